using Dashhound.Desktop.Rendering;
using Dashhound.Game.Ui;
using Raylib_cs;

namespace Dashhound.Desktop.Window;

/// <summary>The game's icon as the window library takes it: on the window, and as a PNG for the desktop's menus.</summary>
internal static class IconImage
{
    /// <summary>Hands the icon's pixels to <paramref name="use"/> as a Raylib image, pinned for the call.</summary>
    static unsafe T With<T>(Func<Image, T> use)
    {
        var t = GameIcon.Texture;
        var bytes = Prepare();
        fixed (byte* p = bytes)
        {
            var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return use(image);
        }
    }

    static byte[]? rgba;

    /// <summary>Draws the icon's pixels now (any thread), so that setting it later costs nothing.</summary>
    public static byte[] Prepare()
    {
        var t = GameIcon.Texture;
        return rgba ??= TextureCache.ToRgbaBytes(t.Pixels, t.Width * t.Height);
    }

    public static void SetOnWindow() => With(image => { Raylib.SetWindowIcon(image); return true; });

    /// <summary>Writes the icon as a PNG; null on success, else why not.</summary>
    public static string? Write(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "the icon is written as a .png file";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the folder cannot be created ({e.Message})";
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        return With(image => Raylib.ExportImage(image, path)) ? null : "the image could not be written";
    }
}
