using Dashhound.Game;

namespace Dashhound.Desktop.Window;

/// <summary>
/// Keeps the window in line with the player's saved display settings, read from the store every frame so
/// a change on the settings screen is on screen in the same frame. F11 and F3 flip the saved fullscreen
/// and frame-counter settings, so the settings screen and the next launch agree with the keys. A frame
/// cap from the command line wins over the saved one; a bounded, fixed-step run (a test or a capture)
/// runs as fast as it can whatever the settings say.
/// </summary>
public sealed class DisplaySettingsBridge
{
    readonly DisplayControls display;
    readonly int? maxFpsOption;
    readonly bool unthrottled;
    readonly Action<bool> setFullscreen;
    readonly Func<bool> isFullscreen;

    public DisplaySettingsBridge(DisplayControls display, int? maxFpsOption, bool unthrottled, Func<bool> isFullscreen, Action<bool> setFullscreen)
    {
        this.display = display;
        this.maxFpsOption = maxFpsOption;
        this.unthrottled = unthrottled;
        this.isFullscreen = isFullscreen;
        this.setFullscreen = setFullscreen;
    }

    public void Frame(PlayerSettings settings, bool fullscreenKey, bool counterKey)
    {
        if (fullscreenKey) settings.Fullscreen = !isFullscreen();
        if (counterKey) settings.FrameCounter = !settings.FrameCounter;
        bool full = settings.Fullscreen;
        if (full != isFullscreen()) setFullscreen(full);

        display.MaxFps = unthrottled ? 0 : maxFpsOption ?? settings.FrameCap;
        display.VSync = !unthrottled && settings.VerticalSync;
        display.ShowFrameCounter = settings.FrameCounter;
    }
}
