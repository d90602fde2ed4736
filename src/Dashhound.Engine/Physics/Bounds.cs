using System.Numerics;

namespace Dashhound.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;
    public Vector3 extents => (max - min) * 0.5f;

    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>True when the boxes touch or overlap (closed boxes).</summary>
    public bool Intersects(in Bounds o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;

    /// <summary>
    /// True only when the boxes share some volume. Contacts use this form so that a dog standing on a
    /// roof, or a coin resting on a floor, is not "inside" what it merely touches.
    /// </summary>
    public bool Overlaps(in Bounds o) =>
        min.X < o.max.X && max.X > o.min.X && min.Y < o.max.Y && max.Y > o.min.Y && min.Z < o.max.Z && max.Z > o.min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    public Bounds Union(in Bounds o) => new(Vector3.Min(min, o.min), Vector3.Max(max, o.max));

    /// <summary>The box linearly between <paramref name="from"/> (t = 0) and <paramref name="to"/> (t = 1).</summary>
    public static Bounds Lerp(in Bounds from, in Bounds to, float t) =>
        new(Vector3.Lerp(from.min, to.min, t), Vector3.Lerp(from.max, to.max, t));
}
