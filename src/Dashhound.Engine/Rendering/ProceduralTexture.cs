namespace Dashhound.Engine.Rendering;

/// <summary>
/// A texture drawn by code: a size and a generator of RGBA pixels (row 0 at the top). The renderer builds
/// the pixels once, the first time the texture is drawn, and keys its copy by <see cref="Id"/>.
/// </summary>
public sealed class ProceduralTexture
{
    static int nextId;
    readonly Func<int, int, uint[]> generate;
    uint[]? pixels;

    public ProceduralTexture(string name, int width, int height, Func<int, int, uint[]> generate)
    {
        Name = name; Width = width; Height = height; this.generate = generate;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Repeat of the texture across the surface it covers.</summary>
    public float TilingX { get; init; } = 1f;
    public float TilingY { get; init; } = 1f;

    /// <summary>Pixels as 0xRRGGBBAA, built on first use.</summary>
    public uint[] Pixels => pixels ??= generate(Width, Height);

    /// <summary>Lets the pixels go once a copy lives elsewhere (a GPU texture); they are painted again if asked for.</summary>
    public void ReleasePixels() => pixels = null;
}
