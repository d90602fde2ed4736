using Dashhound.Engine.Core;
using Dashhound.Engine.Particles;

namespace Dashhound.Game.Track;

/// <summary>A part of a pooled copy that has something to get ready before its first wake-up.</summary>
public interface IPoolWarm
{
    void Warm();
}

/// <summary>
/// Readies a sleeping copy built for a pool, so that its first wake-up in a run allocates nothing:
/// particle emitters size their particles, parts with named calls resolve them, and the world's step lists
/// make room for it.
/// </summary>
public static class PoolWarmth
{
    public static void Prepare(GameObject root)
    {
        PrepareTree(root);
        root.World.ReserveSteps(root);
    }

    static void PrepareTree(GameObject root)
    {
        var comps = root.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IPoolWarm part) part.Warm();
            else if (comps[i] is ParticleEmitter emitter) emitter.Warm();
        }
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++) PrepareTree(t.GetChild(i).gameObject);
    }
}
