namespace Dashhound.Desktop.Cli;

/// <summary>How the program was asked to run, as read from the command line.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static readonly LaunchOptions Default = new();

    public string? DataDir { get; init; }
    /// <summary>Seed of the game's random generator; null picks one at random (and logs it).</summary>
    public int? Seed { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    /// <summary>Frames to run before exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Game time every frame advances by; null follows the real clock.</summary>
    public float? FixedStep { get; init; }
    public string? Script { get; init; }
    public bool Offline { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Function keys open ads and offers on demand (for developers).</summary>
    public bool PreviewKeys { get; init; }
    /// <summary>Local date and time the game's wall clock starts at (it runs on from there); null uses the machine's clock.</summary>
    public DateTime? Clock { get; init; }
    /// <summary>Frame cap in frames per second; 0 lifts it. Null keeps the default (the display's pace, 60 where unknown).</summary>
    public int? MaxFps { get; init; }
    public int Scene { get; init; } = Dashhound.Game.Scenes.Scene0.Index;

    /// <summary>--width or --height was given: that size is wanted, not the one the window was left at.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Write the game's icon as a PNG at this path and exit (the installer's menu icon).</summary>
    public string? WriteIcon { get; init; }

    /// <summary>
    /// The window opens where the player left it and notes where it goes. Not for a window whose size was
    /// asked for, nor for a bounded or scripted run (a test or a capture wants the same window every time).
    /// </summary>
    public bool RemembersWindow => !SizeGiven && Frames == null && Script == null;

    /// <summary>A bounded, fixed-step run is a test or a capture: nobody is watching, so it need not wait for the display.</summary>
    public bool RunsUnthrottled => FixedStep != null && Frames != null;
}
