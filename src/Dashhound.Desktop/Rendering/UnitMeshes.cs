using System.Numerics;
using Dashhound.Engine.Rendering;
using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// One indexed mesh per shape, each spanning -0.5..0.5 on every axis so a renderer's size scales it directly.
/// Round shapes also come in a coarse version for when they are only a few pixels across (a coin far up the
/// street): there its 24 sides and an octagon cover the same pixels, at a fraction of the triangles.
/// </summary>
internal sealed class UnitMeshes : IDisposable
{
    // Capsules keep round ends: one mesh per height-to-diameter proportion, in quarter steps.
    const float CapsuleStep = 0.25f;
    const float CapsuleMaxRatio = 8f;

    readonly Mesh[] meshes = new Mesh[8];
    readonly Dictionary<int, Mesh> capsules = new();
    readonly Mesh[] tinyMeshes = new Mesh[8];
    readonly Dictionary<int, Mesh> tinyCapsules = new();

    public UnitMeshes()
    {
        meshes[(int)Shape.Box] = MeshBuilder.Box();
        meshes[(int)Shape.Cylinder] = RoundMeshes.Cylinder(14);
        meshes[(int)Shape.Sphere] = RoundMeshes.Sphere(10, 14);
        meshes[(int)Shape.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        meshes[(int)Shape.Cone] = RoundMeshes.Cone(14);
        meshes[(int)Shape.Wedge] = MeshBuilder.Wedge();
        meshes[(int)Shape.Disc] = RoundMeshes.Cylinder(24);
        meshes[(int)Shape.Capsule] = Capsule(0, tiny: false).mesh;
        tinyMeshes[(int)Shape.Cylinder] = RoundMeshes.Cylinder(8);
        tinyMeshes[(int)Shape.Sphere] = RoundMeshes.Sphere(5, 8);
        tinyMeshes[(int)Shape.Cone] = RoundMeshes.Cone(8);
        tinyMeshes[(int)Shape.Disc] = RoundMeshes.Cylinder(10);
    }

    /// <summary>Whether the shape has a coarse version (see <see cref="For"/>).</summary>
    public static bool IsRound(Shape shape) => shape is Shape.Cylinder or Shape.Sphere or Shape.Cone or Shape.Disc or Shape.Capsule;

    /// <summary>
    /// Mesh key for batching, the mesh, and the engine-space matrix that fits it to the unit box; with
    /// <paramref name="tiny"/> a round shape's coarse version.
    /// </summary>
    public (int key, Mesh mesh, Matrix4x4 fit) For(Shape shape, Vector3 size, bool tiny = false)
    {
        tiny &= IsRound(shape);
        switch (shape)
        {
            case Shape.Capsule:
            {
                float ratio = MathF.Abs(size.X) < 1e-6f ? 1f : MathF.Abs(size.Y / size.X);
                int step = (int)MathF.Round((Math.Clamp(ratio, 1f, CapsuleMaxRatio) - 1f) / CapsuleStep);
                var (mesh, height) = Capsule(step, tiny);
                return ((tiny ? 300 : 100) + step, mesh, Matrix4x4.CreateScale(1f, 1f / height, 1f));
            }
            default:
                return tiny ? (50 + (int)shape, tinyMeshes[(int)shape], Matrix4x4.Identity)
                    : ((int)shape, meshes[(int)shape], Matrix4x4.Identity);
        }
    }

    const int CapsuleSteps = (int)((CapsuleMaxRatio - 1f) / CapsuleStep) + 1;
    int warmed;

    /// <summary>Whether every capsule proportion is built, plain and coarse.</summary>
    public bool CapsulesWarm => warmed >= 2 * CapsuleSteps;

    /// <summary>
    /// Builds the next capsule proportion not yet built: a dog, a chaser or a pickup of a proportion met for
    /// the first time mid-run built its mesh in that frame, allocating and holding it back.
    /// </summary>
    public void WarmNextCapsule()
    {
        if (CapsulesWarm) return;
        Capsule(warmed % CapsuleSteps, tiny: warmed >= CapsuleSteps);
        warmed++;
    }

    (Mesh mesh, float height) Capsule(int step, bool tiny)
    {
        float height = 1f + step * CapsuleStep;
        var cache = tiny ? tinyCapsules : capsules;
        if (!cache.TryGetValue(step, out var mesh))
        {
            mesh = tiny ? MeshBuilder.Capsule(height, slices: 8, capRings: 2) : MeshBuilder.Capsule(height);
            cache[step] = mesh;
        }
        return (mesh, height);
    }

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++)
            if (i != (int)Shape.Capsule) Raylib.UnloadMesh(meshes[i]);
        foreach (var m in capsules.Values) Raylib.UnloadMesh(m);
        capsules.Clear();
        foreach (var m in tinyMeshes) if (m.VaoId != 0 || m.VertexCount > 0) Raylib.UnloadMesh(m);
        foreach (var m in tinyCapsules.Values) Raylib.UnloadMesh(m);
        tinyCapsules.Clear();
    }
}
