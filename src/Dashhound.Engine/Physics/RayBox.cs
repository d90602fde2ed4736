using System.Numerics;

namespace Dashhound.Engine.Physics;

/// <summary>Slab test of a ray against an axis-aligned box.</summary>
internal static class RayBox
{
    /// <summary>
    /// Entry distance and face normal of the ray into the box within <paramref name="maxDistance"/>.
    /// A ray that starts inside the box misses it, so a camera inside a trigger still finds what it looks at.
    /// </summary>
    public static bool Cast(in Bounds b, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        normal = default;
        if (!Slab(o.X, d.X, b.min.X, b.max.X, Vector3.UnitX, ref enter, ref exit, ref normal) ||
            !Slab(o.Y, d.Y, b.min.Y, b.max.Y, Vector3.UnitY, ref enter, ref exit, ref normal) ||
            !Slab(o.Z, d.Z, b.min.Z, b.max.Z, Vector3.UnitZ, ref enter, ref exit, ref normal))
        {
            distance = 0f;
            return false;
        }
        distance = enter;
        return enter >= 0f && enter <= exit && enter <= maxDistance;
    }

    /// <summary>Narrows the ray's [enter, exit] interval by one pair of parallel faces.</summary>
    internal static bool Slab(float o, float d, float min, float max, Vector3 axis, ref float enter, ref float exit, ref Vector3 normal)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float t1 = (min - o) / d, t2 = (max - o) / d;
        var n = -axis;
        if (t1 > t2) { (t1, t2) = (t2, t1); n = axis; }
        if (t1 > enter) { enter = t1; normal = n; }
        if (t2 < exit) exit = t2;
        return enter <= exit;
    }

    /// <summary>Narrows the interval by a half-space n·p &lt;= offset (n not necessarily unit length).</summary>
    internal static bool HalfSpace(Vector3 o, Vector3 d, Vector3 n, float offset, ref float enter, ref float exit, ref Vector3 normal)
    {
        float dn = Vector3.Dot(n, d), on = Vector3.Dot(n, o);
        if (MathF.Abs(dn) < 1e-12f) return on <= offset;
        float t = (offset - on) / dn;
        if (dn < 0f) { if (t > enter) { enter = t; normal = Vector3.Normalize(n); } }
        else if (t < exit) exit = t;
        return enter <= exit;
    }
}
