using System.Diagnostics;
using Dashhound.Desktop.Rendering;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Desktop.Window;

/// <summary>Paints one frame into the viewport: the 3D scene, then the interface on top. Needs the window.</summary>
internal sealed class FrameDrawer : IDisposable
{
    readonly SceneRenderer scene = new();
    readonly UiPainter ui = new();

    /// <summary>Shapes and draw calls of the last scene drawn.</summary>
    public int LastShapes => scene.LastInstances;
    public int LastDrawCalls => scene.LastDrawCalls;
    internal SceneRenderer Scene => scene;
    /// <summary>CPU time of the last frame's scene and interface drawing (before the picture is presented).</summary>
    public double LastSceneMs { get; private set; }
    public double LastInterfaceMs { get; private set; }
    public double LastPrepareMs => scene.LastPrepareMilliseconds;

    /// <summary>Lays the world's interface out with the font it is painted in.</summary>
    public void Adopt(World world) => UiSystem.For(world).TextMeasurer = ui.Measurer;

    /// <summary>Starts the window's frame and paints the world into it; the caller may add to it before <see cref="Present"/>.</summary>
    public void Paint(World world, Viewport viewport)
    {
        Raylib_cs.Raylib.BeginDrawing();
        // The scene clears its own viewport; only bars beside a letterboxed picture need the black.
        if (viewport.X > 0 || viewport.Y > 0 || viewport.Width < Raylib_cs.Raylib.GetRenderWidth() || viewport.Height < Raylib_cs.Raylib.GetRenderHeight())
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Draw(world, viewport);
    }

    /// <summary>Hands the painted frame to the screen (and waits there when the frame rate is capped).</summary>
    public void Present() => Raylib_cs.Raylib.EndDrawing();

    /// <summary>Paints a line of text over the finished picture (the frame counter).</summary>
    public void Overlay(ReadOnlySpan<char> text, Viewport viewport)
    {
        if (!viewport.IsEmpty) ui.DrawOverlay(text, viewport.X, viewport.Y, viewport.Height);
    }

    public void Notice(ReadOnlySpan<char> text, Viewport viewport)
    {
        if (!viewport.IsEmpty) ui.DrawNotice(text, viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    public void Draw(World world, Viewport viewport)
    {
        if (viewport.IsEmpty) return;
        long t0 = Stopwatch.GetTimestamp();
        scene.Draw(world, viewport.X, viewport.Y, viewport.Width, viewport.Height);
        long t1 = Stopwatch.GetTimestamp();
        ui.Draw(UiSystem.For(world).BuildDrawList(), viewport.X, viewport.Y, viewport.Width, viewport.Height);
        PlayerNotices.Draw(ui.Font, viewport);
        LastSceneMs = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        LastInterfaceMs = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
    }
}
