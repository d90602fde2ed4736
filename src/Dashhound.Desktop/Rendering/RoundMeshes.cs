using System.Numerics;
using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Round unit shapes centred on the origin (spanning -0.5..0.5), smooth-shaded, with no more rings than
/// their outline needs: a cylinder or cone is straight from end to end, so one band of quads draws the same
/// picture as the eight Raylib's generators stack up (a coin was 432 triangles, it is now 96).
/// </summary>
internal static class RoundMeshes
{
    /// <summary>An upright cylinder of diameter and height 1: one band of sides, flat caps.</summary>
    public static Mesh Cylinder(int slices) => CylinderShape(slices).Upload();

    internal static MeshBuilder CylinderShape(int slices)
    {
        var b = new MeshBuilder();
        const float r = 0.5f, h = 0.5f;
        for (int s = 0; s < slices; s++)
        {
            float u0 = s / (float)slices, u1 = (s + 1) / (float)slices;
            var (n0, n1) = (Around(u0), Around(u1));
            int b0 = b.Corner(n0 * r - Vector3.UnitY * h, n0, new Vector2(u0, 0f));
            int b1 = b.Corner(n1 * r - Vector3.UnitY * h, n1, new Vector2(u1, 0f));
            int t0 = b.Corner(n0 * r + Vector3.UnitY * h, n0, new Vector2(u0, 1f));
            int t1 = b.Corner(n1 * r + Vector3.UnitY * h, n1, new Vector2(u1, 1f));
            b.Outward(b0, b1, t1);
            b.Outward(b0, t1, t0);
        }
        Cap(b, slices, h, Vector3.UnitY);
        Cap(b, slices, -h, -Vector3.UnitY);
        return b;
    }

    /// <summary>A cone of base diameter 1 standing on y = -0.5 with its tip at y = 0.5.</summary>
    public static Mesh Cone(int slices) => ConeShape(slices).Upload();

    internal static MeshBuilder ConeShape(int slices)
    {
        var b = new MeshBuilder();
        const float r = 0.5f, h = 0.5f;
        for (int s = 0; s < slices; s++)
        {
            float u0 = s / (float)slices, u1 = (s + 1) / (float)slices, um = (u0 + u1) / 2f;
            // Along a line from the rim to the tip the slope and so the normal stay the same; the tip gets
            // the normal of its slice's middle.
            int b0 = b.Corner(Around(u0) * r - Vector3.UnitY * h, Slope(u0), new Vector2(u0, 0f));
            int b1 = b.Corner(Around(u1) * r - Vector3.UnitY * h, Slope(u1), new Vector2(u1, 0f));
            int tip = b.Corner(Vector3.UnitY * h, Slope(um), new Vector2(um, 1f));
            b.Outward(b0, b1, tip);
        }
        Cap(b, slices, -h, -Vector3.UnitY);
        return b;

        static Vector3 Slope(float u)
        {
            var a = Around(u);
            // Height 1 over radius 0.5: the side leans out by r / height.
            return Vector3.Normalize(new Vector3(a.X, 0.5f, a.Z));
        }
    }

    /// <summary>A sphere of diameter 1 from <paramref name="rings"/> bands pole to pole and <paramref name="slices"/> around.</summary>
    public static Mesh Sphere(int rings, int slices) => SphereShape(rings, slices).Upload();

    internal static MeshBuilder SphereShape(int rings, int slices)
    {
        var b = new MeshBuilder();
        var grid = new int[rings + 1, slices + 1];
        for (int k = 0; k <= rings; k++)
        {
            float phi = MathF.PI * k / rings;
            for (int s = 0; s <= slices; s++)
            {
                float u = s / (float)slices;
                var n = Around(u) * MathF.Sin(phi) + Vector3.UnitY * MathF.Cos(phi);
                grid[k, s] = b.Corner(n * 0.5f, Vector3.Normalize(n), new Vector2(u, k / (float)rings));
            }
        }
        for (int k = 0; k < rings; k++)
            for (int s = 0; s < slices; s++)
            {
                if (k > 0) b.Outward(grid[k, s], grid[k, s + 1], grid[k + 1, s + 1]);
                if (k < rings - 1) b.Outward(grid[k, s], grid[k + 1, s + 1], grid[k + 1, s]);
            }
        return b;
    }

    static void Cap(MeshBuilder b, int slices, float y, Vector3 normal)
    {
        int centre = b.Corner(new Vector3(0f, y, 0f), normal, Vector2.Zero);
        for (int s = 0; s < slices; s++)
        {
            int r0 = b.Corner(Around(s / (float)slices) * 0.5f + new Vector3(0f, y, 0f), normal, Vector2.Zero);
            int r1 = b.Corner(Around((s + 1) / (float)slices) * 0.5f + new Vector3(0f, y, 0f), normal, Vector2.Zero);
            b.Outward(centre, r0, r1);
        }
    }

    /// <summary>The unit direction in the ground plane a turn fraction round from +X.</summary>
    static Vector3 Around(float turn)
    {
        float a = turn * MathF.Tau;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }
}
