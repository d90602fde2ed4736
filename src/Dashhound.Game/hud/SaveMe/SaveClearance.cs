using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>
/// A saved dog starts again where it crashed, against the obstacle that stopped it. The obstacles
/// around it and just ahead are taken off the street (back to their pools), so the save is a fresh
/// start rather than a second crash a moment later.
/// </summary>
public static class SaveClearance
{
    public const float Behind = 4f;
    /// <summary>About a second and a half of running at top speed.</summary>
    public const float Ahead = 60f;

    static readonly string[] ObstacleTags = { "Train", "SmallBarigade", "LargeBarigade", "NewPatchHurdle" };
    static readonly List<Collider> colliders = new();

    /// <summary>Switches off every obstacle whose colliders reach into the stretch around <paramref name="z"/>; the count.</summary>
    public static int ClearAround(World world, float z)
    {
        int cleared = 0;
        for (int t = 0; t < ObstacleTags.Length; t++)
        {
            var tagged = world.FindGameObjectsWithTag(ObstacleTags[t]);
            for (int i = 0; i < tagged.Count; i++)
            {
                var root = tagged[i];
                if (!root.ActiveInHierarchy || !Reaches(root, z - Behind, z + Ahead)) continue;
                root.SetActive(false);
                cleared++;
            }
        }
        return cleared;
    }

    static bool Reaches(GameObject root, float from, float to)
    {
        colliders.Clear();
        root.GetComponentsInChildren(colliders);
        if (colliders.Count == 0)
        {
            float z = root.transform.Position.Z;
            return z >= from && z <= to;
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var b = colliders[i].WorldBounds();
            if (b.max.Z >= from && b.min.Z <= to) return true;
        }
        return false;
    }
}
