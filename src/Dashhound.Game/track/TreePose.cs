using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>
/// The local pose of every piece of an object tree as it was built, so a copy taken again from a pool
/// can be put back exactly as a new copy stands before it wakes (spinning icons, bobbing bases and
/// turned parts alike).
/// </summary>
public sealed class TreePose
{
    readonly List<Transform> pieces = new();
    readonly List<(Vector3 position, Quaternion rotation, Vector3 scale)> poses = new();

    public TreePose(GameObject root) => Take(root.transform, isRoot: true);

    void Take(Transform t, bool isRoot)
    {
        // The root is placed by whoever takes the copy.
        if (!isRoot)
        {
            pieces.Add(t);
            poses.Add((t.LocalPosition, t.LocalRotation, t.LocalScale));
        }
        for (int i = 0; i < t.childCount; i++) Take(t.GetChild(i), isRoot: false);
    }

    public void Restore()
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var t = pieces[i];
            var (p, r, s) = poses[i];
            // Only what moved is set: setting a turn normalises it, and a piece that never moved must keep
            // the exact turn it was built with, as a new copy's has.
            if (t.LocalPosition != p) t.LocalPosition = p;
            if (t.LocalRotation != r) t.LocalRotation = r;
            if (t.LocalScale != s) t.LocalScale = s;
        }
    }
}
