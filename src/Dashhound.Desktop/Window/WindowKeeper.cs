using Dashhound.Engine.Storage;
using Raylib_cs;

namespace Dashhound.Desktop.Window;

/// <summary>
/// Puts the window back where the player left it and notes where it goes: the place is saved once it
/// has held still for half a second (not on every frame of a drag), and again when the window closes.
/// Fullscreen and minimised states are not a place; the window's own place under them is kept.
/// </summary>
internal sealed class WindowKeeper
{
    const int StillFrames = 30;

    readonly IKeyValueStore store;
    WindowRect last;
    int still;

    public WindowKeeper(IKeyValueStore store) { this.store = store; }

    /// <summary>Moves and sizes the fresh window as saved, when that still fits its monitor.</summary>
    public void Restore()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var fit = WindowPlacement.Fitting(WindowPlacement.Saved(store), Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (fit is not WindowRect r)
        {
            if (WindowPlacement.Saved(store) is { } old) Engine.Diagnostics.DebugLog.Log($"The saved window {old} does not fit this screen; the default size is used.");
            return;
        }
        Raylib.SetWindowSize(r.Width, r.Height);
        Raylib.SetWindowPosition(r.X, r.Y);
        last = r;
        Engine.Diagnostics.DebugLog.Log($"Window put back at {r.X},{r.Y}, {r.Width} x {r.Height}.");
    }

    public void Frame()
    {
        if (!Measure(out var now)) return;
        if (now != last) { last = now; still = 0; return; }
        if (++still == StillFrames) WindowPlacement.Save(store, now);
    }

    public void Closing()
    {
        if (Measure(out var now)) WindowPlacement.Save(store, now);
    }

    static bool Measure(out WindowRect rect)
    {
        rect = default;
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized()) return false;
        var p = Raylib.GetWindowPosition();
        rect = new WindowRect((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return rect.Width >= WindowPlacement.MinWidth && rect.Height >= WindowPlacement.MinHeight;
    }
}
