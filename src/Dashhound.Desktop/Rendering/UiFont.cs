using System.Numerics;
using System.Text;
using Dashhound.Engine.UI;
using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// The interface's bold and regular faces, rasterised once at a large size and mipmapped so both big
/// numbers and small labels stay crisp when scaled; the rasterising can start before the window opens.
/// Text goes to Raylib through a reused byte buffer, so drawing a changing score allocates nothing.
/// </summary>
internal sealed class UiFont : IDisposable, ITextMeasurer
{
    const int RasterSize = 96;

    readonly Font bold, regular;
    readonly bool boldOwned, regularOwned;
    byte[] buffer = new byte[256];

    public UiFont()
    {
        var (boldRaster, regularRaster) = TakeFaces();
        (bold, boldOwned) = Upload(boldRaster);
        (regular, regularOwned) = Upload(regularRaster);
        // One face found is better than mixing it with the blocky built-in one.
        if (!regularOwned && boldOwned) regular = bold;
        if (!boldOwned && regularOwned) bold = regular;
        if (!boldOwned) Console.WriteLine("No TrueType font found; the interface uses the built-in font.");
    }

    static Task<(FontRaster? bold, FontRaster? regular)>? pendingFaces;

    /// <summary>
    /// Starts finding and rasterising both faces on worker threads, so that they are ready by the time
    /// the window is open; the next <see cref="UiFont"/> takes them.
    /// </summary>
    public static void BeginLoading() => pendingFaces ??= Task.Run(RasteriseFaces);

    static (FontRaster? bold, FontRaster? regular) TakeFaces()
    {
        BeginLoading();
        var faces = pendingFaces!.GetAwaiter().GetResult();
        pendingFaces = null;
        return faces;
    }

    static (FontRaster?, FontRaster?) RasteriseFaces()
    {
        var codepoints = Codepoints();
        var bold = Task.Run(() => FontRaster.Rasterise(FontLocator.Bold(), RasterSize, codepoints));
        var regular = FontRaster.Rasterise(FontLocator.Regular(), RasterSize, codepoints);
        var faces = (bold.GetAwaiter().GetResult(), regular);
        Window.StartupTimeline.Mark("fonts");
        return faces;
    }

    public Font Face(bool isBold) => isBold ? bold : regular;

    /// <summary>Width of a line (the widest, for several) in the units of <paramref name="fontSize"/>.</summary>
    public float MeasureWidth(string text, float fontSize, bool isBold) => MeasureWidth(text.AsSpan(), fontSize, isBold);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool isBold)
    {
        float widest = 0f;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;
            widest = MathF.Max(widest, MeasureLine(text[start..end], fontSize, isBold));
            start = end + 1;
        }
        return widest;
    }

    public unsafe float MeasureLine(ReadOnlySpan<char> line, float fontSize, bool isBold)
    {
        if (line.IsEmpty || fontSize <= 0f) return 0f;
        fixed (byte* p = Encode(line))
            return Raylib.MeasureTextEx(Face(isBold), (sbyte*)p, fontSize, Spacing(fontSize)).X;
    }

    public unsafe void DrawLine(ReadOnlySpan<char> line, Vector2 position, float fontSize, bool isBold, Raylib_cs.Color color)
    {
        if (line.IsEmpty) return;
        fixed (byte* p = Encode(line))
            Raylib.DrawTextEx(Face(isBold), (sbyte*)p, position, fontSize, Spacing(fontSize), color);
    }

    static float Spacing(float fontSize) => fontSize * 0.01f;

    byte[] Encode(ReadOnlySpan<char> line)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(line, buffer);
        buffer[n] = 0;
        return buffer;
    }

    static (Font font, bool owned) Upload(FontRaster? raster)
    {
        if (raster != null)
        {
            var font = raster.ToFont();
            if (Raylib.IsFontValid(font) && font.Texture.Id != Rlgl.GetTextureIdDefault())
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
            Raylib.UnloadFont(font);
        }
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the interface uses.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715, 0x221E });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (boldOwned) Raylib.UnloadFont(bold);
        if (regularOwned && (!boldOwned || regular.Texture.Id != bold.Texture.Id)) Raylib.UnloadFont(regular);
    }
}
