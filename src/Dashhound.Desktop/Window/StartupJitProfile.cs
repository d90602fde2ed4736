using System.Runtime;

namespace Dashhound.Desktop.Window;

/// <summary>
/// Remembers which methods the last start compiled and compiles them on spare cores during the next,
/// ahead of the main thread. Compiling the game's code was about half the wait for the first frame; the
/// profile lives beside the program, and where that folder cannot be written the runtime simply does without.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "dashhound.startup.jitprofile";

    public static void Begin()
    {
        try
        {
            ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A start without the profile is only slower.
        }
    }
}
