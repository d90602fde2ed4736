using System.Buffers.Binary;
using Dashhound.Engine.Rendering;
using Raylib_cs;

namespace Dashhound.Desktop.Rendering;

/// <summary>GPU copies of procedural textures, uploaded the first time each is drawn and kept by id.</summary>
internal sealed class TextureCache : IDisposable
{
    readonly Dictionary<int, Texture2D> textures = new(256);
    readonly TextureWrap wrap;
    readonly bool mipmaps;

    public TextureCache(TextureWrap wrap, bool mipmaps)
    {
        this.wrap = wrap;
        this.mipmaps = mipmaps;
    }

    public int Count => textures.Count;

    public bool Has(ProceduralTexture source) => textures.ContainsKey(source.Id);

    readonly List<ProceduralTexture> missing = new();

    /// <summary>Notes a texture about to be drawn; <see cref="BuildNoted"/> then makes the pixels of the new ones together.</summary>
    public void Note(ProceduralTexture source)
    {
        if (!textures.ContainsKey(source.Id) && !missing.Contains(source)) missing.Add(source);
    }

    /// <summary>
    /// Builds the pixels of the textures noted since the last call on all cores: the first frame meets
    /// most textures at once, and building them one after another held it back by tens of milliseconds.
    /// </summary>
    public void BuildNoted()
    {
        if (missing.Count > 1) Parallel.For(0, missing.Count, i => _ = missing[i].Pixels);
        missing.Clear();
    }

    public Texture2D Get(ProceduralTexture source)
    {
        if (textures.TryGetValue(source.Id, out var tex)) return tex;
        tex = Upload(source);
        textures[source.Id] = tex;
        return tex;
    }

    /// <summary>Raylib's 1x1 white texture: untextured materials multiply by it.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>0xRRGGBBAA words as R, G, B, A bytes in memory.</summary>
    internal static byte[] ToRgbaBytes(uint[] pixels, int count)
    {
        var bytes = new byte[count * 4];
        WriteRgba(pixels, bytes.AsSpan());
        return bytes;
    }

    static void WriteRgba(uint[] pixels, Span<byte> into)
    {
        int count = into.Length / 4;
        for (int i = 0; i < count && i < pixels.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(into.Slice(i * 4, 4), pixels[i]);
    }

    // The upload's bytes, kept: a texture met for the first time mid-run costs no array for the collector.
    byte[] uploadBytes = new byte[128 * 128 * 4];

    unsafe Texture2D Upload(ProceduralTexture source)
    {
        int w = Math.Max(1, source.Width), h = Math.Max(1, source.Height);
        bool mipmapped = mipmaps && IsPowerOfTwo(w) && IsPowerOfTwo(h);
        if (uploadBytes.Length < w * h * 4) uploadBytes = new byte[w * h * 4];
        var bytes = uploadBytes.AsSpan(0, w * h * 4);
        bytes.Clear();
        WriteRgba(source.Pixels, bytes);
        // The GPU holds the picture now; the pixels were about as much memory again, for nothing.
        source.ReleasePixels();
        Texture2D tex;
        fixed (byte* p = bytes)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (mipmapped)
            {
                // Built here, not by the driver: a software driver compiles a shader for its first mipmap
                // generation, which held the first frame back by most of a tenth of a second.
                var copy = Raylib.ImageCopy(image);
                Raylib.ImageMipmaps(&copy);
                tex = Raylib.LoadTextureFromImage(copy);
                Raylib.UnloadImage(copy);
            }
            else tex = Raylib.LoadTextureFromImage(image);
        }
        // Bilinear within the nearest mip level: blending two levels doubled the texture reads of the software
        // rasteriser, and under the fog the step between levels does not show.
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, wrap);
        return tex;
    }

    static bool IsPowerOfTwo(int v) => (v & (v - 1)) == 0;

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
