/*
 * Fixes the rotation conventions and checks that Transform carries poses through parents in both
 * directions. Angles are in degrees, +Z is forward and +X is right. The first two tests work
 * mostly on MathUtil's conversions; the last two set local or world values on parented objects and
 * read the other kind back, with parents moved and turned so that the two differ.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Mathematics;

public sealed class TransformTests : WorldTest
{
    [Fact]
    public void EulerYawOfNinetyTurnsForwardToTheRight()
    {
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 90, 0)));
        // Pitching down by a positive X angle tips forward towards -Y; rolling by Z turns right to up.
        AssertClose(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(90, 0, 0)));
        AssertClose(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, MathUtil.Euler(0, 0, 90)));
        var go = new GameObject("dog");
        go.transform.LocalEulerAngles = new Vector3(0, 90, 0);
        AssertClose(Vector3.UnitX, go.transform.Forward);
        // The same yaw takes right, +X at rest, to -Z.
        AssertClose(-Vector3.UnitZ, go.transform.Right);
    }

    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 0, 90, 0 }, { 30, 45, 60 }, { 350, 10, 180 }, { 89, 200, 5 }, { 270, 30, 0 }, { 90, 0, 0 }, { 10, 359, 359 },
    };

    [Theory, MemberData(nameof(Angles))]
    public void EulerAnglesRoundTripAsTheSameRotation(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var e = MathUtil.ToEuler(q);
        foreach (var c in new[] { e.X, e.Y, e.Z }) Assert.InRange(c, 0f, 360f);
        var back = MathUtil.Euler(e);
        // Several angle triples can describe one rotation, so rotations are compared, not angles;
        // Abs is there because q and -q turn alike.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{x},{y},{z} came back as {e}");
    }

    [Fact]
    public void WorldPoseComposesThroughParents()
    {
        var street = new GameObject("street");
        street.transform.Position = new Vector3(10, 0, 0);
        street.transform.Rotation = MathUtil.Euler(0, 90, 0);
        street.transform.LocalScale = new Vector3(2, 2, 2);
        var car = new GameObject("car", street);
        car.transform.LocalPosition = new Vector3(0, 1, 1);
        car.transform.LocalRotation = MathUtil.Euler(0, 90, 0);

        // Scale, then turn, then shift: (0, 1, 1) doubles to (0, 2, 2), the yaw of 90 makes it (2,
        // 2, 0), and adding (10, 0, 0) gives (12, 2, 0).
        AssertClose(new Vector3(12, 2, 0), car.transform.Position);
        AssertClose(-Vector3.UnitZ, car.transform.Forward);
        AssertClose(new Vector3(0, 180, 0), car.transform.EulerAngles, 1e-3f);

        car.transform.Position = new Vector3(10, 0, -4);
        // The way back: (0, 0, -4) from the street, turned back to (4, 0, 0) and halved by the
        // scale.
        AssertClose(new Vector3(2, 0, 0), car.transform.LocalPosition);
        car.transform.Rotation = Quaternion.Identity;
        AssertClose(Vector3.UnitZ, car.transform.Forward);
        AssertClose(car.transform.Position, street.transform.TransformPoint(car.transform.LocalPosition));
        AssertClose(car.transform.LocalPosition, street.transform.InverseTransformPoint(car.transform.Position));
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseUnlessAskedNotTo()
    {
        var pool = new GameObject("pool");
        pool.transform.Position = new Vector3(0, 0, 50);
        pool.transform.Rotation = MathUtil.Euler(0, -90, 0);
        var coin = new GameObject("coin");
        coin.transform.Position = new Vector3(1, 2, 3);
        coin.transform.Rotation = MathUtil.Euler(0, 30, 0);

        coin.transform.SetParent(pool.transform);
        AssertClose(new Vector3(1, 2, 3), coin.transform.Position);
        AssertClose(new Vector3(0, 30, 0), coin.transform.EulerAngles, 1e-3f);

        coin.transform.SetParent(null);
        AssertClose(new Vector3(1, 2, 3), coin.transform.Position);

        // Now the local numbers are kept instead, so the coin jumps in the world, from (1, 2, 3)
        // to (-3, 2, 51).
        coin.transform.SetParent(pool.transform, keepWorld: false);
        AssertClose(new Vector3(1, 2, 3), coin.transform.LocalPosition);
        // The coin is already the pool's child, so this would close a loop; the refusal must leave
        // the tree as it was.
        Assert.Throws<InvalidOperationException>(() => pool.transform.SetParent(coin.transform));
        Assert.Same(pool.transform, coin.transform.parent);
        Assert.Equal(1, pool.transform.childCount);
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
