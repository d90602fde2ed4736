using System.Numerics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.Particles;

/// <summary>How a particle mixes with what lies behind it.</summary>
public enum ParticleBlend : byte
{
    /// <summary>Covers by its alpha: dust, smoke, the shield's bubble.</summary>
    Alpha,
    /// <summary>Adds light and never darkens: sparkles, flames, magnet sparks.</summary>
    Additive,
}

/// <summary>The picture a particle is drawn with; the renderer keeps one of each.</summary>
public enum ParticleSprite : byte
{
    /// <summary>A round blob that fades to its edge.</summary>
    Soft,
    /// <summary>A four-pointed twinkle.</summary>
    Spark,
    /// <summary>A thin bright ring.</summary>
    Ring,
    /// <summary>A see-through ball with a bright rim and a highlight.</summary>
    Bubble,
    /// <summary>A lumpy cloud.</summary>
    Smoke,
}

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace : byte
{
    /// <summary>They stay where they were born: dust and trails fall behind a running dog.</summary>
    World,
    /// <summary>They move with the emitter: a flame under a flying dog, a bubble around it.</summary>
    Local,
}

/// <summary>
/// The look and motion of one kind of particle. Read-only once built and shared by every emitter that
/// uses it, like a material. Sizes are in world units, times in game seconds, colours fade from start
/// to end over a particle's life (alpha included).
/// </summary>
public sealed class ParticlePreset
{
    public ParticlePreset(string name) => Name = name;

    public string Name { get; }
    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;
    public ParticleSprite Sprite { get; init; } = ParticleSprite.Soft;
    public ParticleSpace Space { get; init; } = ParticleSpace.World;

    public float LifetimeMin { get; init; } = 0.5f;
    public float LifetimeMax { get; init; } = 0.8f;
    /// <summary>A life of forever: the particle lasts until its emitter stops (a bubble, a halo).</summary>
    public bool Endless { get; init; }

    public float SizeStart { get; init; } = 0.5f;
    public float SizeEnd { get; init; } = 1f;
    /// <summary>Each particle's size is scaled by a random factor in [1 - jitter, 1 + jitter].</summary>
    public float SizeJitter { get; init; } = 0.2f;
    /// <summary>A gentle swell and shrink while alive (endless particles breathe with it).</summary>
    public float Pulse { get; init; }
    public float PulseRate { get; init; } = 6f;

    public Color ColorStart { get; init; } = Color.White;
    /// <summary>Each particle starts at a random mix of <see cref="ColorStart"/> and this.</summary>
    public Color? ColorStartAlt { get; init; }
    public Color ColorEnd { get; init; } = Color.White.WithAlpha(0f);
    /// <summary>Share of the life over which the particle fades in from nothing, so it never pops.</summary>
    public float FadeIn { get; init; } = 0.1f;

    /// <summary>Main direction of travel (need not be unit length: its length is the speed).</summary>
    public Vector3 Velocity { get; init; }
    /// <summary>A random push of up to this speed in any direction, added to <see cref="Velocity"/>.</summary>
    public float Scatter { get; init; }
    /// <summary>Speed away from the emitter (negative: towards it), along the line from the emitter to the birth point.</summary>
    public float RadialSpeed { get; init; }
    public Vector3 Gravity { get; init; }
    /// <summary>Share of the speed lost per second.</summary>
    public float Drag { get; init; }
    /// <summary>Drawn out along its motion by this many units per unit of speed: streaks, sparks, flames.</summary>
    public float Stretch { get; init; }
    /// <summary>Turn of the sprite, radians per second, random in [-spin, spin].</summary>
    public float Spin { get; init; }

    /// <summary>Births are centred this far from the emitter (dust at the paws of an emitter at the dog's middle).</summary>
    public Vector3 Offset { get; init; }
    /// <summary>Births fill a box of these half extents around the emitter...</summary>
    public Vector3 BoxExtents { get; init; }
    /// <summary>...or, when above zero, a flat ring of this radius around the emitter's up axis.</summary>
    public float RingRadius { get; init; }

    /// <summary>Particles per second while an emitter is emitting.</summary>
    public float Rate { get; init; }
    /// <summary>Particles let out at once when an emitter is switched on.</summary>
    public int Burst { get; init; }
    /// <summary>The pool's size: the most particles one emitter keeps alive.</summary>
    public int MaxParticles { get; init; } = 32;

    /// <summary>Longest a particle of this kind can live (for effects that wait until their puff is over).</summary>
    public float LongestLife => Endless ? float.PositiveInfinity : LifetimeMax;
}
