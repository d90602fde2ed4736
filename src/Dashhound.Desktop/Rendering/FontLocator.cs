/*
 * Gives the bold and regular faces as file paths, or null when neither route finds one. Each
 * request asks the fc-match tool first, and only an unusable answer or a failure there leads to
 * the walk of /usr/share/fonts. Nothing is cached, so every call starts the tool again.
 */
using System.Diagnostics;

namespace Dashhound.Desktop.Rendering;

/// <summary>Finds the interface's TrueType fonts: fontconfig first, then a walk of the usual font folder.</summary>
internal static class FontLocator
{
    public static string? Bold() => Find("DejaVu Sans:bold", "DejaVuSans-Bold.ttf", bold: true);
    public static string? Regular() => Find("DejaVu Sans", "DejaVuSans.ttf", bold: false);

    static string? Find(string pattern, string preferredFile, bool bold)
    {
        var viaFontconfig = AskFontconfig(pattern);
        if (viaFontconfig != null) return viaFontconfig;
        return SearchFolder("/usr/share/fonts", preferredFile, bold);
    }

    static string? AskFontconfig(string pattern)
    {
        try
        {
            // An argument list, never a shell: the pattern is passed as it stands.
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            // Prints the matched file's path alone, so the output needs only a trim before it is
            // checked.
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            return IsUsable(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A missing fc-match lands here as a Win32Exception; null sends Find on to the folder
            // walk.
            return null;
        }
    }

    /// <summary>
    /// The preferred file name wins as soon as it is met; otherwise the first sans face of the
    /// right weight is returned.
    /// </summary>
    internal static string? SearchFolder(string root, string preferredFile, bool bold)
    {
        if (!Directory.Exists(root)) return null;
        string? fallback = null;
        try
        {
            foreach (var file in Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories))
            {
                var name = Path.GetFileName(file);
                if (string.Equals(name, preferredFile, StringComparison.OrdinalIgnoreCase)) return file;
                bool isBold = name.Contains("Bold", StringComparison.OrdinalIgnoreCase);
                bool isPlain = !isBold && !name.Contains("Italic", StringComparison.OrdinalIgnoreCase)
                    && !name.Contains("Oblique", StringComparison.OrdinalIgnoreCase);
                // The walk goes on after this, since the preferred file may still come. For the
                // regular face, "LiberationSans-Regular.ttf" qualifies and
                // "LiberationSans-Italic.ttf" does not.
                if (fallback == null && name.Contains("Sans", StringComparison.OrdinalIgnoreCase) && (bold ? isBold : isPlain))
                    fallback = file;
            }
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException) { }
        // After an unreadable folder ends the walk, this still holds any face found before it.
        return fallback;
    }

    /// <summary>
    /// Fontconfig may match other formats, such as a .ttc collection; those are turned down here.
    /// </summary>
    static bool IsUsable(string path) =>
        path.Length > 0 && File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
