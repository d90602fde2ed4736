using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Tests.Support;

/// <summary>Every piece under a root with its local pose, in tree order: a reused copy must match a never-used one.</summary>
public static class TreePoses
{
    public static List<(string, Vector3, Quaternion, Vector3)> Of(GameObject root)
    {
        var all = new List<(string, Vector3, Quaternion, Vector3)>();
        void Walk(Transform t)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i);
                all.Add((child.gameObject.name, child.LocalPosition, child.LocalRotation, child.LocalScale));
                Walk(child);
            }
        }
        Walk(root.transform);
        return all;
    }
}
