namespace Dashhound.Engine.Physics;

/// <summary>
/// Whether two shapes met while each moved in a straight line from its bounds at the last check to its
/// bounds now. Both boxes are interpolated, so a fast dog and a coin flying at it meet wherever their
/// paths cross, and a thin trigger crossed between two checks is still met.
/// </summary>
internal static class SweptContact
{
    /// <summary>
    /// True when the shapes share volume at some moment of the step; <paramref name="enter"/> is the first
    /// such moment in 0..1, used to tell contacts in the order they happened.
    /// </summary>
    public static bool Test(Collider a, Collider b, out float enter)
    {
        float lo = 0f, hi = 1f;
        Axis(a.sweepFrom.min.X, a.sweepFrom.max.X, a.sweepTo.min.X, a.sweepTo.max.X,
             b.sweepFrom.min.X, b.sweepFrom.max.X, b.sweepTo.min.X, b.sweepTo.max.X, ref lo, ref hi);
        Axis(a.sweepFrom.min.Y, a.sweepFrom.max.Y, a.sweepTo.min.Y, a.sweepTo.max.Y,
             b.sweepFrom.min.Y, b.sweepFrom.max.Y, b.sweepTo.min.Y, b.sweepTo.max.Y, ref lo, ref hi);
        Axis(a.sweepFrom.min.Z, a.sweepFrom.max.Z, a.sweepTo.min.Z, a.sweepTo.max.Z,
             b.sweepFrom.min.Z, b.sweepFrom.max.Z, b.sweepTo.min.Z, b.sweepTo.max.Z, ref lo, ref hi);
        enter = lo;
        if (!(lo < hi)) return false;
        bool rampA = a is RampCollider, rampB = b is RampCollider;
        if (rampA == rampB) return true;
        return rampA ? UnderSlope((RampCollider)a, b, lo, hi, out enter) : UnderSlope((RampCollider)b, a, lo, hi, out enter);
    }

    /// <summary>Whether the shapes share volume where they are now.</summary>
    public static bool OverlapsNow(Collider a, Collider b)
    {
        if (!a.sweepTo.Overlaps(b.sweepTo)) return false;
        if (a is RampCollider && b is not RampCollider) return a.OverlapsBox(a.sweepTo, b.sweepTo);
        if (b is RampCollider && a is not RampCollider) return b.OverlapsBox(b.sweepTo, a.sweepTo);
        return true;
    }

    // The moments where minA < maxB and minB < maxA on one axis, both sides moving linearly.
    static void Axis(float aMin0, float aMax0, float aMin1, float aMax1,
                     float bMin0, float bMax0, float bMin1, float bMax1, ref float lo, ref float hi)
    {
        Below(aMin0 - bMax0, (aMin1 - aMin0) - (bMax1 - bMax0), ref lo, ref hi);
        Below(bMin0 - aMax0, (bMin1 - bMin0) - (aMax1 - aMax0), ref lo, ref hi);
    }

    // Keeps the part of [lo, hi] where value + rate * t < 0.
    static void Below(float value, float rate, ref float lo, ref float hi)
    {
        if (MathF.Abs(rate) < 1e-12f)
        {
            if (value >= 0f) { lo = 1f; hi = 0f; }
            return;
        }
        float t = -value / rate;
        if (rate > 0f) { if (t < hi) hi = t; }
        else if (t > lo) lo = t;
    }

    /// <summary>
    /// Narrows a box-against-bounds meeting to the part where the box is below the slope. The ramp is taken
    /// where it is now; the gap between the box's bottom and the slope is piecewise linear in t, with one
    /// bend where the box's leading edge passes the ramp's high end, so three samples find its first dip.
    /// </summary>
    static bool UnderSlope(RampCollider ramp, Collider other, float lo, float hi, out float enter)
    {
        var shape = ramp.sweepTo;
        bool rising = ramp.RisesTowardPositiveZ;
        float bend = -1f;
        float edge0 = rising ? other.sweepFrom.max.Z : other.sweepFrom.min.Z;
        float edge1 = rising ? other.sweepTo.max.Z : other.sweepTo.min.Z;
        float end = rising ? shape.max.Z : shape.min.Z;
        if (MathF.Abs(edge1 - edge0) > 1e-12f)
        {
            float t = (end - edge0) / (edge1 - edge0);
            if (t > lo && t < hi) bend = t;
        }
        float p = lo, gp = Gap(ramp, shape, other, lo);
        if (gp < 0f) { enter = lo; return true; }
        for (int i = 0; i < 2; i++)
        {
            float q = i == 0 && bend >= 0f ? bend : hi;
            float gq = Gap(ramp, shape, other, q);
            if (gq < 0f)
            {
                enter = p + (q - p) * gp / (gp - gq);
                return true;
            }
            if (q >= hi) break;
            p = q; gp = gq;
        }
        enter = lo;
        return false;
    }

    static float Gap(RampCollider ramp, in Bounds shape, Collider other, float t)
    {
        var box = Bounds.Lerp(other.sweepFrom, other.sweepTo, t);
        return box.min.Y - ramp.TopOver(shape, box.min.Z, box.max.Z);
    }
}
