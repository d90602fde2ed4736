/*
 * Builds and owns the GPU meshes the replay draws with. The constructor makes the fixed shapes, so
 * a Raylib window must be open by then. For returns a mesh with the matrix that fits it to a unit
 * shape, and makes capsules on demand by proportion. Wedge and Capsule collect faces in Triangles,
 * whose Upload copies them to Raylib memory and to the GPU. Dispose must run while the window is
 * still open.
 */
using System.Numerics;
using Dashhound.Engine.Rendering;
using Raylib_cs;

namespace Dashhound.RenderBench;

/// <summary>
/// The meshes a plain Raylib program would draw the shapes with: Raylib's own generators where it has
/// them, flat triangle lists for the box, ramp and capsule. Fixed here on purpose, so the replay stays
/// the same yardstick while the game's own meshes change.
/// </summary>
sealed class NaiveMeshes : IDisposable
{
    /// <summary>
    /// Indexed by the Shape value. Capsules live in the dictionary below, so their slot here stays
    /// unfilled and For does not read it.
    /// </summary>
    readonly Mesh[] meshes = new Mesh[8];
    /// <summary>
    /// Keyed by the height step from For, which runs from 0 to 28, so the cache stops at 29 meshes.
    /// </summary>
    readonly Dictionary<int, Mesh> capsules = new();

    public NaiveMeshes()
    {
        meshes[(int)Shape.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        meshes[(int)Shape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 14);
        meshes[(int)Shape.Sphere] = Raylib.GenMeshSphere(0.5f, 10, 14);
        meshes[(int)Shape.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        meshes[(int)Shape.Cone] = Raylib.GenMeshCone(0.5f, 1f, 14);
        meshes[(int)Shape.Wedge] = Wedge();
        meshes[(int)Shape.Disc] = Raylib.GenMeshCylinder(0.5f, 1f, 24);
    }

    /// <summary>The mesh and the Raylib-space matrix that fits it to the unit shape.</summary>
    public (Mesh mesh, Matrix4x4 fit) For(Shape shape, Vector3 size)
    {
        switch (shape)
        {
            case Shape.Cylinder: case Shape.Cone: case Shape.Disc:
                // Raylib builds these standing on y = 0 and one unit tall; half a unit down
                // centres them on the origin like the other shapes.
                return (meshes[(int)shape], Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
            case Shape.Capsule:
            {
                // Size (1, 2.1, 1) has ratio 2.1, so step is round(1.1 / 0.25) = 4 and the mesh is
                // 2 tall. Sharing a mesh between near proportions keeps the caps almost round
                // without one mesh per size. A width near zero counts as ratio 1, and flatter
                // shapes use step 0, a sphere.
                float ratio = MathF.Abs(size.X) < 1e-6f ? 1f : MathF.Abs(size.Y / size.X);
                int step = (int)MathF.Round((Math.Clamp(ratio, 1f, 8f) - 1f) / 0.25f);
                float height = 1f + step * 0.25f;
                if (!capsules.TryGetValue(step, out var mesh)) capsules[step] = mesh = Capsule(height);
                // Squeezes the mesh back to unit height, because the model matrix stretches it
                // again by the real size.
                return (mesh, Matrix4x4.CreateScale(1f, 1f / height, 1f));
            }
            default:
                return (meshes[(int)shape], Matrix4x4.Identity);
        }
    }

    static Mesh Wedge()
    {
        var t = new Triangles();
        const float h = 0.5f;
        Vector3 bl0 = new(-h, -h, -h), br0 = new(h, -h, -h), bl1 = new(-h, -h, h), br1 = new(h, -h, h);
        Vector3 tl1 = new(-h, h, h), tr1 = new(h, h, h);
        t.Quad(bl0, br0, br1, bl1); t.Quad(bl1, br1, tr1, tl1); t.Quad(bl0, br0, tr1, tl1);
        t.Add(bl0, bl1, tl1); t.Add(br0, br1, tr1);
        return t.Upload();
    }

    static Mesh Capsule(float height, int slices = 12, int capRings = 4)
    {
        var t = new Triangles();
        // Half the length of the straight part: height 2 gives 0.5, height 1 gives 0.
        float r = 0.5f, half = MathF.Max(0f, height / 2f - r);
        var rings = new List<(float y, float radius)>();
        for (int i = 0; i <= capRings; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            rings.Add((-half + r * MathF.Sin(a), r * MathF.Cos(a)));
        }
        // The second cap starts with a full-radius ring just as the first ended with one; the band
        // between the two is the straight wall. At height 1 they coincide, and Add drops the empty
        // triangles.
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
                // At a pole the ring shrinks to a point, so one of the two triangles in each slice
                // would have no area and is left out.
                if (r0 > 1e-4f) t.Add(p00, p01, p11);
                if (r1 > 1e-4f) t.Add(p00, p11, p10);
            }
        }
        return t.Upload();
    }

    /// <summary>Flat-shaded triangles of a convex solid around the origin, each turned to face outwards.</summary>
    sealed class Triangles
    {
        readonly List<Vector3> p = new(), n = new();

        public void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a);
            // Slivers are dropped here because normalizing a zero-length cross product would give
            // NaN normals.
            if (normal.LengthSquared() < 1e-12f) return;
            // The swap and the negation belong together: winding decides culling, the normal
            // decides light, and the two must agree.
            if (Vector3.Dot(normal, (a + b + c) / 3f) < 0f) { (b, c) = (c, b); normal = -normal; }
            normal = Vector3.Normalize(normal);
            p.Add(a); p.Add(b); p.Add(c);
            n.Add(normal); n.Add(normal); n.Add(normal);
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) { Add(a, b, c); Add(a, c, d); }

        public unsafe Mesh Upload()
        {
            // Nothing is indexed: each triangle brings its own three vertices, since flat shading
            // needs a separate normal per face.
            var mesh = new Mesh { VertexCount = p.Count, TriangleCount = p.Count / 3 };
            // These arrays must come from Raylib's allocator because UnloadMesh frees them with
            // it.
            mesh.Vertices = (float*)Raylib.MemAlloc((uint)(p.Count * 3 * sizeof(float)));
            mesh.Normals = (float*)Raylib.MemAlloc((uint)(p.Count * 3 * sizeof(float)));
            mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(p.Count * 2 * sizeof(float)));
            for (int i = 0; i < p.Count; i++)
            {
                mesh.Vertices[i * 3] = p[i].X; mesh.Vertices[i * 3 + 1] = p[i].Y; mesh.Vertices[i * 3 + 2] = p[i].Z;
                mesh.Normals[i * 3] = n[i].X; mesh.Normals[i * 3 + 1] = n[i].Y; mesh.Normals[i * 3 + 2] = n[i].Z;
                // Texture coordinates are a flat projection along z: x = -0.5 maps to 0 and y =
                // 0.5 maps to 0. Capsule points beyond half a unit fall outside 0 to 1.
                mesh.TexCoords[i * 2] = p[i].X + 0.5f; mesh.TexCoords[i * 2 + 1] = 0.5f - p[i].Y;
            }
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        foreach (var m in capsules.Values) Raylib.UnloadMesh(m);
    }
}
