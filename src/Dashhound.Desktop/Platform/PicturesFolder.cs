using System.Diagnostics;
using System.Globalization;

namespace Dashhound.Desktop.Platform;

/// <summary>Where F12 puts screenshots: the player's pictures folder as the desktop names it.</summary>
public static class PicturesFolder
{
    /// <summary>
    /// The folder `xdg-user-dir PICTURES` names, else ~/Pictures. A folder that is only the home folder (what
    /// the tool answers when no pictures folder is set up) is not used; ~/Pictures is.
    /// </summary>
    public static string Resolve(Func<string?>? askDesktop = null)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var named = (askDesktop ?? AskXdgUserDir)()?.Trim();
        if (!string.IsNullOrEmpty(named) && Path.IsPathRooted(named)
            && !string.Equals(Path.TrimEndingDirectorySeparator(named), Path.TrimEndingDirectorySeparator(home), StringComparison.Ordinal))
            return named;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>A fresh file name in <paramref name="folder"/> for a screenshot taken at <paramref name="when"/>.</summary>
    public static string NewShotPath(string folder, DateTime when)
    {
        var stamp = when.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"dashhound-{stamp}.png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"dashhound-{stamp}-{n}.png");
        return path;
    }

    static string? AskXdgUserDir()
    {
        try
        {
            // An argument list, no shell; a tool that hangs is given up on quickly.
            var info = new ProcessStartInfo("xdg-user-dir") { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add("PICTURES");
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(1000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
