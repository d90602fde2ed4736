using System.Numerics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.Particles;

/// <summary>One live particle, kept by value in its emitter's pool.</summary>
public struct Particle
{
    /// <summary>World position, or the offset from the emitter for local-space presets.</summary>
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float life;
    /// <summary>Size factor of this particle (the preset's jitter).</summary>
    public float scale;
    public float angle;
    public float spin;
    /// <summary>Its own mix of the preset's start colours.</summary>
    public Color start;

    /// <summary>Age over life, 0 at birth and 1 at the end; endless particles stay at 0.</summary>
    public readonly float Progress => float.IsPositiveInfinity(life) ? 0f : MathF.Min(1f, age / life);
}
