using Dashhound.Desktop.Rendering;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Desktop.Window;

/// <summary>Paints one frame into the viewport: the 3D scene, then the interface on top. Needs the window.</summary>
internal sealed class FrameDrawer : IDisposable
{
    readonly SceneRenderer scene = new();
    readonly UiPainter ui = new();

    /// <summary>Lays the world's interface out with the font it is painted in.</summary>
    public void Adopt(World world) => UiSystem.For(world).TextMeasurer = ui.Measurer;

    public void Draw(World world, Viewport viewport)
    {
        if (viewport.IsEmpty) return;
        scene.Draw(world, viewport.X, viewport.Y, viewport.Width, viewport.Height);
        ui.Draw(UiSystem.For(world).BuildDrawList(), viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
    }
}
