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
    /// <summary>The least that is cleared ahead, whatever the pace.</summary>
    public const float Ahead = 60f;
    /// <summary>A saved dog gets this long of clear street at its pace, so it does not meet the same trains again at once.</summary>
    public const float ClearSeconds = 3f;

    /// <summary>How far ahead is cleared for a dog running at <paramref name="speed"/> units a second.</summary>
    public static float AheadFor(float speed) => MathF.Max(Ahead, speed * ClearSeconds);

    static readonly string[] ObstacleTags = { "Train", "SmallBarigade", "LargeBarigade", "NewPatchHurdle" };
    // Kept and sized for a busy street, so a save makes nothing; one pair per thread, as worlds are.
    [ThreadStatic] static List<Collider>? keptColliders;
    [ThreadStatic] static List<GameObject>? keptTagged;

    /// <summary>Makes this thread's kept lists ahead of the first save (the panel does it as it wakes).</summary>
    public static void Prepare()
    {
        keptTagged ??= new List<GameObject>(256);
        keptColliders ??= new List<Collider>(64);
    }

    /// <summary>Switches off every obstacle whose colliders reach into the stretch around <paramref name="z"/>; the count.</summary>
    public static int ClearAround(World world, float z, float speed = 0f)
    {
        float ahead = AheadFor(speed);
        int cleared = 0;
        var tagged = keptTagged ??= new List<GameObject>(256);
        for (int t = 0; t < ObstacleTags.Length; t++)
        {
            tagged.Clear();
            world.FindGameObjectsWithTag(ObstacleTags[t], tagged);
            for (int i = 0; i < tagged.Count; i++)
            {
                var root = tagged[i];
                if (!root.ActiveInHierarchy || !Reaches(root, z - Behind, z + ahead)) continue;
                root.SetActive(false);
                cleared++;
            }
        }
        tagged.Clear();
        keptColliders?.Clear();
        return cleared;
    }

    static bool Reaches(GameObject root, float from, float to)
    {
        var colliders = keptColliders ??= new List<Collider>(64);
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
