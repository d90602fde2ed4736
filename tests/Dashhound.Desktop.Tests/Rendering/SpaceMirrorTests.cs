using System.Numerics;
using Dashhound.Desktop.Rendering;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using EngineCamera = Dashhound.Engine.Rendering.Camera;

namespace Dashhound.Desktop.Tests.Rendering;

public class SpaceMirrorTests
{
    // Raylib matrices are for column vectors: clip = P * V * M * v.
    static Vector4 Apply(Matrix4x4 raylibMatrix, Vector4 v) => Vector4.Transform(v, Matrix4x4.Transpose(raylibMatrix));

    static Vector2 ToNdc(EngineCamera cam, Matrix4x4 raylibModel, Vector3 local)
    {
        var world = Apply(raylibModel, new Vector4(local, 1f));
        var clip = Apply(SpaceMirror.Projection(cam, 9f / 16f), Apply(SpaceMirror.View(cam), world));
        Assert.True(clip.W > 0, "point should be in front of the camera");
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }

    [Theory]
    [InlineData(0f, 20f)]    // behind and above the dog, looking down the street
    [InlineData(90f, 0f)]    // turned to face +X
    [InlineData(-135f, 10f)] // turned round towards the start of the street
    public void ThingsOnTheCamerasRightAndAboveItLandRightAndUpOnScreen(float yaw, float pitch)
    {
        using var world = new World();
        var go = new GameObject("Main Camera");
        go.transform.Position = new Vector3(1f, 4f, -7f);
        go.transform.Rotation = MathUtil.Euler(new Vector3(pitch, yaw, 0f));
        var cam = go.AddComponent<EngineCamera>();
        var t = go.transform;
        var ahead = t.Position + t.Forward * 10f;

        var right = ToNdc(cam, Matrix4x4.Identity, SpaceMirror.Point(ahead + t.Right * 2f));
        var left = ToNdc(cam, Matrix4x4.Identity, SpaceMirror.Point(ahead - t.Right * 2f));
        var up = ToNdc(cam, Matrix4x4.Identity, SpaceMirror.Point(ahead + t.Up * 2f));

        Assert.True(right.X > 0.05f, $"right went to {right}");
        Assert.True(left.X < -0.05f, $"left went to {left}");
        Assert.True(up.Y > 0.05f, $"up went to {up}");
    }

    [Fact]
    public void ModelMatrixPlacesTheRightLaneOnTheRightAndKeepsWinding()
    {
        using var world = new World();
        var camGo = new GameObject("Main Camera");
        camGo.transform.Position = new Vector3(0f, 3f, -6f);
        var cam = camGo.AddComponent<EngineCamera>();

        var lane2 = new GameObject("lane 2 box");
        lane2.transform.Position = new Vector3(2.5f, 0f, 10f);
        lane2.transform.Rotation = MathUtil.Euler(new Vector3(0f, 30f, 0f));
        var model = SpaceMirror.Model(lane2.transform.LocalToWorldMatrix());

        var centre = ToNdc(cam, model, Vector3.Zero);
        Assert.True(centre.X > 0.05f, $"lane 2 drew at {centre}");

        // A mirror would flip every triangle and the street would vanish behind back-face culling.
        Assert.True(model.GetDeterminant() > 0f);

        // The object's own +X axis (its right) must still point right on screen.
        var side = ToNdc(cam, model, SpaceMirror.Point(Vector3.UnitX));
        Assert.True(side.X > centre.X);
    }
}
