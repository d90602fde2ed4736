/*
 * Keeps the frame cap and vertical sync last sent to Raylib and compares each Apply call's
 * controls against them.
 */
using Raylib_cs;

namespace Dashhound.Desktop.Window;

/// <summary>Puts the display controls into effect, calling the window library only when something changed.</summary>
internal sealed class DisplayPacer
{
    /// <summary>
    /// Null until the first Apply, so even a cap of 0 is sent then.
    /// </summary>
    int? appliedMaxFps;
    bool? appliedVSync;

    public void Apply(DisplayControls controls)
    {
        if (appliedMaxFps != controls.MaxFps)
        {
            appliedMaxFps = controls.MaxFps;
            Raylib.SetTargetFPS(controls.MaxFps);
        }
        if (appliedVSync != controls.VSync)
        {
            appliedVSync = controls.VSync;
            // Off on the first call also counts as a change, so the window's own flag decides
            // whether there is anything to clear.
            if (controls.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else if (Raylib.IsWindowState(ConfigFlags.VSyncHint)) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
