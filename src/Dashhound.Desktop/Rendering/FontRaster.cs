using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// One face rasterised into a mipmapped atlas in memory, ready to become a texture. All of it is CPU work,
/// so it runs on a worker thread while the window opens; only the upload needs the window's thread.
/// Mipmaps are built here rather than by the GPU driver because a software driver compiles a shader for
/// its first mipmap generation of each pixel format, which cost about a tenth of a second at start.
/// </summary>
internal sealed unsafe class FontRaster
{
    public const int GlyphPadding = 4;

    GlyphInfo* glyphs;
    Rectangle* recs;
    Image atlas;
    // The atlas's coverage alone, when the texture can be made from it (then the image is already let go).
    byte* coverage;
    readonly int count, baseSize;

    FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int baseSize)
    {
        this.glyphs = glyphs; this.recs = recs; this.atlas = atlas; this.count = count; this.baseSize = baseSize;
        if (AlphaTexture.Possible)
        {
            coverage = AlphaTexture.CoverageOf(atlas);
            Raylib.UnloadImage(atlas);
            this.atlas.Data = null;
        }
    }

    /// <summary>The face in the file at <paramref name="path"/>, or null when it cannot be read.</summary>
    public static FontRaster? Rasterise(string? path, int size, int[] codepoints)
    {
        if (path == null) return null;
        int bytes = 0;
        byte* data;
        var name = System.Text.Encoding.UTF8.GetBytes(path + "\0");
        fixed (byte* n = name) data = Raylib.LoadFileData((sbyte*)n, &bytes);
        if (data == null || bytes == 0) return null;
        GlyphInfo* glyphs;
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes, size, cps, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(data);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        Raylib.ImageMipmaps(&atlas);
        // Each glyph's own picture is only needed to build the atlas; text is drawn from the atlas, so the
        // pictures (megabytes at this size) are let go now. Unloading the font later frees nothing twice.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontRaster(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>Uploads the atlas and hands the glyph tables over to the font; call once, on the window's thread.</summary>
    public Font ToFont()
    {
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = coverage != null ? AlphaTexture.Upload(coverage, atlas.Width, atlas.Height, atlas.Mipmaps) : Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        if (coverage != null) System.Runtime.InteropServices.NativeMemory.Free(coverage);
        else Raylib.UnloadImage(atlas);
        coverage = null;
        atlas = default;
        glyphs = null;
        recs = null;
        return font;
    }
}
