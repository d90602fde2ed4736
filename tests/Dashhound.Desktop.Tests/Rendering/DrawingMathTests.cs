using System.Numerics;
using Dashhound.Desktop.Rendering;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using EngineCamera = Dashhound.Engine.Rendering.Camera;

namespace Dashhound.Desktop.Tests.Rendering;

public class DrawingMathTests
{
    [Theory]
    [InlineData(0f, 1f, 20f, 1f, true)]        // straight ahead
    [InlineData(0f, 1f, -5f, 1f, false)]       // behind the camera
    [InlineData(0f, 1f, -5f, 12f, true)]       // behind, but big enough to reach into view (the long street)
    [InlineData(0f, 1f, 0.1f, 0.05f, false)]   // closer than the near clip
    [InlineData(0f, 1f, 130f, 2f, false)]      // past the far clip
    [InlineData(0f, 1f, 118f, 4f, true)]       // straddling the far clip
    [InlineData(40f, 1f, 20f, 1f, false)]      // far off to the right
    [InlineData(7f, 1f, 20f, 1f, true)]        // at the right edge of a 9:16 view (6.5 wide there), partly in
    [InlineData(8.5f, 1f, 20f, 1f, false)]     // just past that edge
    [InlineData(0f, 30f, 20f, 1f, false)]      // high above the view
    public void ShapesOutsideTheViewVolumeAreSkipped(float x, float y, float z, float radius, bool expected)
    {
        using var world = new World();
        var go = new GameObject("Main Camera");
        go.transform.Position = new Vector3(0f, 1f, 0f);
        var cam = go.AddComponent<EngineCamera>();
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 120f;
        var frustum = new ViewFrustum(cam, 9f / 16f);
        Assert.Equal(expected, frustum.MayContain(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void TurnedCameraCullsByItsOwnAxes()
    {
        using var world = new World();
        var go = new GameObject("Main Camera");
        go.transform.Rotation = MathUtil.Euler(new Vector3(0f, 90f, 0f)); // looking along +X
        var frustum = new ViewFrustum(go.AddComponent<EngineCamera>(), 9f / 16f);
        Assert.True(frustum.MayContain(new Vector3(20f, 0f, 0f), 1f));
        Assert.False(frustum.MayContain(new Vector3(0f, 0f, 20f), 1f));
    }

    [Fact]
    public void BoundingSphereOfAScaledShapeCoversItsCorners()
    {
        using var world = new World();
        var cam = new GameObject("Main Camera").AddComponent<EngineCamera>();
        var frustum = new ViewFrustum(cam, 9f / 16f);
        // A long flat slab centred behind the camera whose far end lies in view.
        var slab = Matrix4x4.CreateScale(8f, 0.1f, 200f) * Matrix4x4.CreateTranslation(0f, -1f, -60f);
        Assert.True(frustum.MayContain(slab));
        var small = Matrix4x4.CreateScale(1f) * Matrix4x4.CreateTranslation(0f, -1f, -60f);
        Assert.False(frustum.MayContain(small));
    }

    [Fact]
    public void TexturePixelsKeepTheirChannelsOnUpload()
    {
        var bytes = TextureCache.ToRgbaBytes(new[] { 0x11223344u, 0xFF000080u }, 2);
        Assert.Equal(new byte[] { 0x11, 0x22, 0x33, 0x44, 0xFF, 0x00, 0x00, 0x80 }, bytes);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f)]       // twelve o'clock: top middle
    [InlineData(0.125f, 1f, 0f)]     // top-right corner
    [InlineData(0.25f, 1f, 0.5f)]    // three o'clock: right middle (the sweep is clockwise)
    [InlineData(0.5f, 0.5f, 1f)]     // bottom middle (Y grows downwards)
    [InlineData(0.75f, 0f, 0.5f)]    // left middle
    public void RadialFillSweepsClockwiseFromTheTopAlongTheEdges(float turn, float x, float y)
    {
        var p = UiPainter.EdgePoint(turn);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }
}
