using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Physics;

/// <summary>
/// A collision shape on an object. Triggers report contacts; solids (non-triggers) also block the
/// character controller. Only enabled colliders of active objects take part.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;

    /// <summary>World-space axis-aligned bounds of the shape now.</summary>
    public abstract Bounds WorldBounds();

    protected internal override void OnEnable() => World.Physics.Add(this);
    protected internal override void OnDisable() => World.Physics.Remove(this);

    internal int physicsIndex = -1;
    internal Bounds lastBounds;
    internal bool hasLastBounds;
}

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;
    public Vector3 extents => (max - min) * 0.5f;

    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    public bool Intersects(in Bounds o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    public Bounds Union(in Bounds o) => new(Vector3.Min(min, o.min), Vector3.Max(max, o.max));
}
