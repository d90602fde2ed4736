namespace Dashhound.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all. Without a display GLFW fails, and a later graphics call would take
/// the process down, so the program asks first and says plainly what is missing.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Dashhound needs a display: no X11 or Wayland display is available (set DISPLAY or run under xvfb-run).";

    public const int NoDisplayExitCode = 2;

    /// <summary>
    /// Whether a window can be opened: a display is named and answers. On X11 the answer is a connection held
    /// open until the window has its own (dispose it then); elsewhere nothing is held.
    /// </summary>
    public static bool TryHold(out IDisposable? held)
    {
        held = null;
        if (!NamesDisplay(Environment.GetEnvironmentVariable)) return false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        held = X11Probe.TryOpen();
        return held != null;
    }

    internal static bool NamesDisplay(Func<string, string?> environment)
    {
        // Other systems have a desktop whenever a user session runs the program.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
