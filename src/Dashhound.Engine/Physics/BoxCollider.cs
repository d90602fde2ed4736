using System.Numerics;

namespace Dashhound.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/> in local units, scaled and turned with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override Bounds WorldBounds()
    {
        var t = transform;
        var m = t.LocalToWorldMatrix();
        var c = Vector3.Transform(center, m);
        var h = size * 0.5f;
        // Extent of a transformed box along each world axis: sum of the absolute matrix columns times the half size.
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return new Bounds(c - e, c + e);
    }
}
