using System.Numerics;

namespace Dashhound.Engine.Physics;

/// <summary>
/// A solid wedge for slanted trains: a box of <see cref="size"/> around <see cref="center"/> whose top rises
/// in a straight line from its bottom at the -Z face to its full height at the +Z face, so a dog running
/// forward climbs it onto the roof of the train behind it. The ramp works on its world bounds and rises
/// towards +Z, or towards -Z when its object faces backwards; turn it only about Y by 0 or 180 degrees.
/// As a trigger it meets only what is under its slope.
/// </summary>
public sealed class RampCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override Bounds WorldBounds() => BoxCollider.Turned(transform, center, size);

    /// <summary>True when the high end is at +Z.</summary>
    public bool RisesTowardPositiveZ => transform.Forward.Z >= 0f;

    /// <summary>Angle of the slope from the horizontal, in degrees.</summary>
    public float SlopeDegrees
    {
        get
        {
            var b = WorldBounds();
            return SlopeOf(b);
        }
    }

    internal static float SlopeOf(in Bounds b)
    {
        float depth = b.max.Z - b.min.Z, rise = b.max.Y - b.min.Y;
        return depth <= 0f ? 90f : MathF.Atan2(rise, depth) * 180f / MathF.PI;
    }

    /// <summary>Height of the slope at world Z (clamped to the ramp's ends).</summary>
    public float SurfaceHeightAt(float worldZ) => SurfaceAt(WorldBounds(), worldZ, RisesTowardPositiveZ);

    static float SurfaceAt(in Bounds b, float z, bool rising)
    {
        float depth = b.max.Z - b.min.Z;
        if (depth <= 0f) return b.max.Y;
        float t = rising ? (z - b.min.Z) / depth : (b.max.Z - z) / depth;
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return b.min.Y + t * (b.max.Y - b.min.Y);
    }

    // Over a footprint the highest point of the slope is at the footprint's edge nearest the high end.
    internal override float TopOver(in Bounds shape, float footMinZ, float footMaxZ)
    {
        bool rising = RisesTowardPositiveZ;
        return rising
            ? SurfaceAt(shape, MathF.Min(footMaxZ, shape.max.Z), true)
            : SurfaceAt(shape, MathF.Max(footMinZ, shape.min.Z), false);
    }

    internal override bool OverlapsBox(in Bounds shape, in Bounds box) =>
        shape.Overlaps(box) && box.min.Y < TopOver(shape, box.min.Z, box.max.Z);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var b = WorldBounds();
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        normal = default;
        distance = 0f;
        if (!RayBox.Slab(origin.X, direction.X, b.min.X, b.max.X, Vector3.UnitX, ref enter, ref exit, ref normal) ||
            !RayBox.Slab(origin.Y, direction.Y, b.min.Y, b.max.Y, Vector3.UnitY, ref enter, ref exit, ref normal) ||
            !RayBox.Slab(origin.Z, direction.Z, b.min.Z, b.max.Z, Vector3.UnitZ, ref enter, ref exit, ref normal))
            return false;
        float depth = b.max.Z - b.min.Z;
        if (depth > 0f)
        {
            // Under the slope: y - minY <= k * (z - zLow), written as n·p <= offset.
            float k = (b.max.Y - b.min.Y) / depth;
            Vector3 n; float offset;
            if (RisesTowardPositiveZ) { n = new Vector3(0f, 1f, -k); offset = b.min.Y - k * b.min.Z; }
            else { n = new Vector3(0f, 1f, k); offset = b.min.Y + k * b.max.Z; }
            if (!RayBox.HalfSpace(origin, direction, n, offset, ref enter, ref exit, ref normal)) return false;
        }
        distance = enter;
        return enter >= 0f && enter <= exit && enter <= maxDistance;
    }
}
