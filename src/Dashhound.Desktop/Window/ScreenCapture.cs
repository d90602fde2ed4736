using Raylib_cs;

namespace Dashhound.Desktop.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG at the path given, folders included.</summary>
internal static class ScreenCapture
{
    /// <summary>Null on success, else why the file could not be written.</summary>
    public static string? Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the folder cannot be created ({e.Message})";
        }
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "screenshots are saved as .png files";

        // Whatever is still batched must reach the framebuffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path) ? null : "the image could not be written";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
