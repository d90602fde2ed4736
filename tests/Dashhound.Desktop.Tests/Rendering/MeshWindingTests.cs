using System.Numerics;
using Dashhound.Desktop.Rendering;

namespace Dashhound.Desktop.Tests.Rendering;

/// <summary>
/// The renderer culls back faces, so every triangle of a solid must wind counter-clockwise seen from
/// outside: for a convex solid, all its corners then lie on or behind the plane of each face.
/// </summary>
public class MeshWindingTests
{
    public static IEnumerable<object[]> Shapes() => new[]
    {
        new object[] { "box" }, new object[] { "wedge" }, new object[] { "capsule" }, new object[] { "tall capsule" },
        new object[] { "cylinder" }, new object[] { "coin" }, new object[] { "cone" }, new object[] { "sphere" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_solid_faces_outward(string shape)
    {
        var built = shape switch
        {
            "box" => MeshBuilder.BoxShape(),
            "wedge" => MeshBuilder.WedgeShape(),
            "capsule" => MeshBuilder.CapsuleShape(1f),
            "cylinder" => RoundMeshes.CylinderShape(14),
            "coin" => RoundMeshes.CylinderShape(24),
            "cone" => RoundMeshes.ConeShape(14),
            "sphere" => RoundMeshes.SphereShape(10, 14),
            "tall capsule" => MeshBuilder.CapsuleShape(3f),
            _ => throw new ArgumentException(shape),
        };
        var corners = built.Corners;
        Assert.True(corners.Count >= 12 && corners.Count % 3 == 0);
        for (int t = 0; t < corners.Count; t += 3)
        {
            var a = corners[t];
            var n = Vector3.Normalize(Vector3.Cross(corners[t + 1] - a, corners[t + 2] - a));
            foreach (var p in corners)
                Assert.True(Vector3.Dot(n, p - a) < 1e-4f, $"{shape}: triangle {t / 3} ({a}, {corners[t + 1]}, {corners[t + 2]}) faces inward");
        }
    }
}
