using System.Numerics;

namespace Dashhound.Engine.Physics;

/// <summary>
/// A box of <see cref="size"/> around <see cref="center"/> in local units, scaled and turned with the object.
/// Contacts and the character controller use its world bounds (exact for unturned boxes, which is all the
/// street has); raycasts test the turned box itself, so a tap on a turned building hits what is drawn.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override Bounds WorldBounds() => Turned(transform, center, size);

    /// <summary>World bounds of a local box carried by a transform.</summary>
    internal static Bounds Turned(Core.Transform t, Vector3 center, Vector3 size)
    {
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

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var m = transform.LocalToWorldMatrix();
        distance = 0f; normal = default;
        if (!Matrix4x4.Invert(m, out var inv)) return false;
        // The local ray keeps the world ray's parameter, so distances come back in world units.
        var lo = Vector3.Transform(origin, inv);
        var ld = Vector3.TransformNormal(direction, inv);
        var local = Bounds.FromCenterSize(center, size);
        if (!RayBox.Cast(local, lo, ld, maxDistance, out distance, out var ln)) return false;
        normal = Vector3.Normalize(Vector3.TransformNormal(ln, Matrix4x4.Transpose(inv)));
        return true;
    }
}
