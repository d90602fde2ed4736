using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// A texture that only carries coverage: one byte a texel, read by shaders as white with that alpha, which is
/// what a glyph atlas's two channels (white, coverage) said in twice the memory. The software GL driver keeps
/// every texture in the process's memory, and the interface's two mipmapped faces were 11 MB of it.
/// Needs the GL call that maps a texture's channels, looked up in the system's GL library; where it is not
/// found, the coverage is uploaded in the two-channel form after all.
/// </summary>
internal static unsafe class AlphaTexture
{
    const int GL_TEXTURE_2D = 0x0DE1, GL_TEXTURE_SWIZZLE_RGBA = 0x8E46, GL_ONE = 1, GL_RED = 0x1903;

    // Looked up on the window's thread once the window is open. Loading the GL library from a worker while
    // the main thread opens the window let the driver's start race its own, and one start in ten or so
    // then crashed inside the window's opening.
    static delegate* unmanaged<int, int, int*, void> texParameteriv;
    static bool lookedUp;

    /// <summary>Whether coverage alone may be kept for upload: decided without touching GL, so any thread may ask.</summary>
    public static bool Possible => OperatingSystem.IsLinux();

    static delegate* unmanaged<int, int, int*, void> Find()
    {
        // The window's GL is loaded by now; this only finds the same library again.
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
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

    /// <summary>
    /// Uploads coverage made by <see cref="CoverageOf"/>; call on the window's thread, after the window opened.
    /// Where the channel mapping is missing, the coverage goes up as white with that alpha, the two-channel form.
    /// </summary>
    public static Texture2D Upload(byte* coverage, int width, int height, int mipmaps)
    {
        if (!lookedUp)
        {
            texParameteriv = Find();
            lookedUp = true;
        }
        if (texParameteriv == null) return UploadWhiteWithAlpha(coverage, width, height, mipmaps);
        uint id = Rlgl.LoadTexture(coverage, width, height, PixelFormat.UncompressedGrayscale, mipmaps);
        // Raylib shows a one-channel texture as grey and opaque; coverage is white that fades.
        Rlgl.EnableTexture(id);
        int* swizzle = stackalloc int[] { GL_ONE, GL_ONE, GL_ONE, GL_RED };
        texParameteriv(GL_TEXTURE_2D, GL_TEXTURE_SWIZZLE_RGBA, swizzle);
        Rlgl.DisableTexture();
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedGrayscale };
    }

    static Texture2D UploadWhiteWithAlpha(byte* coverage, int width, int height, int mipmaps)
    {
        int total = 0;
        for (int level = 0, w = width, h = height; level < mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h;
        var pairs = (byte*)NativeMemory.Alloc((nuint)(total * 2));
        for (int i = 0; i < total; i++) { pairs[2 * i] = 255; pairs[2 * i + 1] = coverage[i]; }
        uint id = Rlgl.LoadTexture(pairs, width, height, PixelFormat.UncompressedGrayAlpha, mipmaps);
        NativeMemory.Free(pairs);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
