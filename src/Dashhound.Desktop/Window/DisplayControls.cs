namespace Dashhound.Desktop.Window;

/// <summary>
/// How the window paces and dresses its frames, changeable at any time from code (a settings screen, the
/// command line) and from the keyboard (F3 shows the frame counter). The window applies a change at the
/// start of its next frame; reading and setting these allocates nothing, so a caller may do it every frame.
/// </summary>
public sealed class DisplayControls
{
    public const int DefaultMaxFps = 60;

    int maxFps = DefaultMaxFps;

    /// <summary>Frames per second at most; 0 lifts the cap (the frame rate is then the machine's, or the screen's with <see cref="VSync"/>).</summary>
    public int MaxFps
    {
        get => maxFps;
        set => maxFps = Math.Max(0, value);
    }

    /// <summary>Wait for the screen's refresh before showing a frame (no tearing; the screen's rate is then the most).</summary>
    public bool VSync { get; set; }

    /// <summary>Frames per second and the time of a frame, in a corner of the picture.</summary>
    public bool ShowFrameCounter { get; set; }
}
