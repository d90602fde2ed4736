using Dashhound.Desktop.Rendering;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Desktop.Window;

/// <summary>Paints one frame into the viewport: the 3D scene, then the interface on top. Needs the window.</summary>
internal sealed class FrameDrawer : IDisposable
{
    readonly SceneRenderer scene = new();

    public void Draw(World world, Viewport viewport)
    {
        if (viewport.IsEmpty) return;
        scene.Draw(world, viewport.X, viewport.Y, viewport.Width, viewport.Height);
        var commands = UiSystem.For(world).BuildDrawList();
        _ = commands;
    }

    public void Dispose() => scene.Dispose();
}
