using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// A texture that only carries coverage: one byte a texel, read by shaders as white with that alpha, which is
/// what a glyph atlas's two channels (white, coverage) said in twice the memory. The software GL driver keeps
/// every texture in the process's memory, and the interface's two mipmapped faces were 11 MB of it.
/// Needs the GL call that maps a texture's channels, looked up in the system's GL library; where it is not
/// found, callers keep the two-channel form.
/// </summary>
internal static unsafe class AlphaTexture
{
    const int GL_TEXTURE_2D = 0x0DE1, GL_TEXTURE_SWIZZLE_RGBA = 0x8E46, GL_ONE = 1, GL_RED = 0x1903;

    static readonly delegate* unmanaged<int, int, int*, void> texParameteriv = Find();

    public static bool Available => texParameteriv != null;

    static delegate* unmanaged<int, int, int*, void> Find()
    {
        // The library the window's GL comes from on Linux; elsewhere the two-channel form stays.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
        return NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var f) ? (delegate* unmanaged<int, int, int*, void>)f : null;
    }

    /// <summary>
    /// The second byte of every pair of a white-and-coverage image, mip levels included (each level is
    /// half the pairs of the one before, so the levels stay in order); free with <see cref="NativeMemory.Free"/>.
    /// </summary>
    public static byte* CoverageOf(Image grayAlpha)
    {
        // The levels' sizes as the image's mipmaps were made: each side halved, down to 1.
        int w = grayAlpha.Width, h = grayAlpha.Height, total = 0;
        for (int level = 0; level < grayAlpha.Mipmaps; level++)
        {
            total += Raylib.GetPixelDataSize(w, h, PixelFormat.UncompressedGrayAlpha);
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        var source = (byte*)grayAlpha.Data;
        var coverage = (byte*)NativeMemory.Alloc((nuint)(total / 2));
        for (int i = 0; i < total / 2; i++) coverage[i] = source[2 * i + 1];
        return coverage;
    }

    /// <summary>Uploads coverage made by <see cref="CoverageOf"/>; call on the window's thread, only when <see cref="Available"/>.</summary>
    public static Texture2D Upload(byte* coverage, int width, int height, int mipmaps)
    {
        uint id = Rlgl.LoadTexture(coverage, width, height, PixelFormat.UncompressedGrayscale, mipmaps);
        // Raylib shows a one-channel texture as grey and opaque; coverage is white that fades.
        Rlgl.EnableTexture(id);
        int* swizzle = stackalloc int[] { GL_ONE, GL_ONE, GL_ONE, GL_RED };
        texParameteriv(GL_TEXTURE_2D, GL_TEXTURE_SWIZZLE_RGBA, swizzle);
        Rlgl.DisableTexture();
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedGrayscale };
    }
}
