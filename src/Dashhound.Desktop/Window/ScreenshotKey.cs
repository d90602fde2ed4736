using Dashhound.Desktop.Platform;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Desktop.Window;

/// <summary>F12: the picture as it is now, into the player's pictures folder, and a short notice saying where.</summary>
internal sealed class ScreenshotKey
{
    readonly ShotNotice notice = new();
    string? folder;

    /// <summary>Saves the frame drawn so far; call before anything that is not the game's picture is drawn.</summary>
    public void Take()
    {
        folder ??= PicturesFolder.Resolve();
        var path = PicturesFolder.NewShotPath(folder, DateTime.Now);
        var problem = ScreenCapture.Save(path);
        if (problem == null)
        {
            DebugLog.Log("Screenshot saved: " + path);
            notice.Show("Screenshot saved in " + Shorten(folder));
        }
        else
        {
            DebugLog.Error($"The screenshot {path} was not saved: {problem}.");
            notice.Show("The screenshot could not be saved");
        }
    }

    public string? Notice => notice.Current;

    static string Shorten(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
