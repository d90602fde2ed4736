using System.Numerics;
using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Collects the triangles of a convex solid and uploads them as an indexed mesh: corners shared by
/// neighbouring triangles (same place, normal and texture point) are stored once, so the GPU shades each
/// once. Each triangle is turned to face away from a point inside the solid, so callers list corners in any
/// order. The point must be strictly inside: a face whose plane passes through it (the wedge's slope passes
/// through the origin) could not tell in from out. <see cref="Triangle"/> adds a flat face; <see cref="Corner"/>
/// and <see cref="Outward"/> build smooth surfaces with normals of their own.
/// </summary>
internal sealed class MeshBuilder
{
    readonly Vector3 inside;

    /// <param name="inside">A point strictly inside the solid; the origin for solids centred on it.</param>
    public MeshBuilder(Vector3 inside = default) => this.inside = inside;

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();
    readonly Dictionary<(Vector3, Vector3, Vector2), int> shared = new();

    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        var centroid = (a + b + c) / 3f;
        if (Vector3.Dot(n, centroid - inside) < 0f) { (b, c) = (c, b); n = -n; }
        n = Vector3.Normalize(n);
        Indexed(Corner(a, n, FlatUv(a, n)), Corner(b, n, FlatUv(b, n)), Corner(c, n, FlatUv(c, n)));
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A corner, stored once however many triangles use it; its index.</summary>
    public int Corner(Vector3 p, Vector3 n, Vector2 uv)
    {
        if (shared.TryGetValue((p, n, uv), out int i)) return i;
        i = positions.Count;
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        shared[(p, n, uv)] = i;
        return i;
    }

    /// <summary>A triangle of corners as given: counter-clockwise seen from outside (Raylib's front faces).</summary>
    void Indexed(int a, int b, int c)
    {
        indices.Add(a); indices.Add(b); indices.Add(c);
    }

    /// <summary>A triangle of corners, turned to face away from the point inside.</summary>
    public void Outward(int a, int b, int c)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, (positions[a] + positions[b] + positions[c]) / 3f - inside) < 0f) (b, c) = (c, b);
        Indexed(a, b, c);
    }

    // Project along the face's main axis so a texture lies flat on every side.
    static Vector2 FlatUv(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        return a.Y >= a.X && a.Y >= a.Z ? new Vector2(p.X + 0.5f, p.Z + 0.5f)
            : a.X >= a.Z ? new Vector2(p.Z + 0.5f, 0.5f - p.Y)
            : new Vector2(p.X + 0.5f, 0.5f - p.Y);
    }

    /// <summary>Corners of every triangle so far, three per triangle, in drawing order.</summary>
    internal IReadOnlyList<Vector3> Corners => indices.Select(i => positions[i]).ToList();

    public int TriangleCount => indices.Count / 3;

    public unsafe Mesh Upload()
    {
        int count = positions.Count;
        if (count > ushort.MaxValue) throw new InvalidOperationException($"a mesh of {count} corners does not fit 16-bit indices");
        var mesh = new Mesh { VertexCount = count, TriangleCount = indices.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (int i = 0; i < count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X; mesh.Vertices[i * 3 + 1] = positions[i].Y; mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X; mesh.Normals[i * 3 + 1] = normals[i].Y; mesh.Normals[i * 3 + 2] = normals[i].Z;
            mesh.TexCoords[i * 2] = uvs[i].X; mesh.TexCoords[i * 2 + 1] = uvs[i].Y;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A unit box whose textures stand upright on the sides (row 0 of an image at the top).</summary>
    public static Mesh Box() => BoxShape().Upload();

    internal static MeshBuilder BoxShape()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * sign * h;
                var u = axis == 0 ? Vector3.UnitZ * h : Vector3.UnitX * h;
                var v = axis == 1 ? Vector3.UnitZ * h : Vector3.UnitY * h;
                b.Quad(n - u - v, n + u - v, n + u + v, n - u + v);
            }
        return b;
    }

    /// <summary>A box whose top rises from the bottom edge at -Z to the top edge at +Z (ramps).</summary>
    public static Mesh Wedge() => WedgeShape().Upload();

    internal static MeshBuilder WedgeShape()
    {
        // The centroid of the wedge's cross-section (a right triangle): a third of the way in from the square corner.
        var b = new MeshBuilder(new Vector3(0f, -1f / 6f, 1f / 6f));
        const float h = 0.5f;
        Vector3 bl0 = new(-h, -h, -h), br0 = new(h, -h, -h), bl1 = new(-h, -h, h), br1 = new(h, -h, h);
        Vector3 tl1 = new(-h, h, h), tr1 = new(h, h, h);
        b.Quad(bl0, br0, br1, bl1);   // bottom
        b.Quad(bl1, br1, tr1, tl1);   // tall end
        b.Quad(bl0, br0, tr1, tl1);   // slope
        b.Triangle(bl0, bl1, tl1);    // sides
        b.Triangle(br0, br1, tr1);
        return b;
    }

    /// <summary>
    /// A capsule of diameter 1 and the given total height (at least 1): round ends stay round however
    /// tall it is, because the renderer picks the mesh by proportion instead of stretching one.
    /// </summary>
    public static Mesh Capsule(float height, int slices = 12, int capRings = 4) => CapsuleShape(height, slices, capRings).Upload();

    internal static MeshBuilder CapsuleShape(float height, int slices = 12, int capRings = 4)
    {
        var b = new MeshBuilder();
        float r = 0.5f, half = MathF.Max(0f, height / 2f - r);
        // Rings from the bottom pole to the top pole; the two middle rings bound the straight part.
        var rings = new List<(float y, float radius)>();
        for (int i = 0; i <= capRings; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            rings.Add((-half + r * MathF.Sin(a), r * MathF.Cos(a)));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2f * i / capRings;
            rings.Add((half + r * MathF.Sin(a), r * MathF.Cos(a)));
        }
        for (int k = 0; k + 1 < rings.Count; k++)
        {
            var (y0, r0) = rings[k];
            var (y1, r1) = rings[k + 1];
            for (int s = 0; s < slices; s++)
            {
                float a0 = MathF.Tau * s / slices, a1 = MathF.Tau * (s + 1) / slices;
                var p00 = new Vector3(MathF.Cos(a0) * r0, y0, MathF.Sin(a0) * r0);
                var p01 = new Vector3(MathF.Cos(a1) * r0, y0, MathF.Sin(a1) * r0);
                var p10 = new Vector3(MathF.Cos(a0) * r1, y1, MathF.Sin(a0) * r1);
                var p11 = new Vector3(MathF.Cos(a1) * r1, y1, MathF.Sin(a1) * r1);
                if (r0 > 1e-4f) b.Triangle(p00, p01, p11);
                if (r1 > 1e-4f) b.Triangle(p00, p11, p10);
            }
        }
        return b;
    }
}
