using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// The interface's soft drop shadows as one textured layer each. The look is six widening, fading
/// rounded copies of the panel below it; painting six translucent layers per panel cost the software
/// rasteriser more than the rest of the interface, so the same layers are added up once into a small
/// texture and drawn as a nine-patch whose straight middle stretches to the panel's size.
/// </summary>
internal sealed class ShadowPatches : IDisposable
{
    public const int Layers = 6;
    // Drop below the panel, as a share of the shadow's size.
    const float Drop = 0.35f;

    // A bound on textures kept; past it they are all let go and built again as needed.
    const int MostKept = 128;
    // Sized for the bound, so a new panel size met mid-run adds its texture without growing the table.
    readonly Dictionary<(int w, int h, int radius, int size), (Texture2D texture, NPatchInfo patch)> patches = new(MostKept + 1);
    // The texels of the patch being built, kept: a panel size met for the first time in a run costs its
    // texture, not an array for the collector.
    RlColor[] pixels = new RlColor[64 * 64];
    const int SizeStep = 4;

    static int Step(int pixels) => Math.Max(SizeStep, pixels / SizeStep * SizeStep);

    /// <summary>Paints the shadow of a panel at <paramref name="rect"/> (screen pixels) under a panel of the given opacity.</summary>
    public void Paint(Rectangle rect, float radius, float size, float alpha)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || size <= 0f) return;
        int s = Math.Max(1, (int)MathF.Round(size));
        int r = Math.Max(0, (int)MathF.Round(radius));
        // Beyond this the panel's straight middle is all that grows, and one texture serves every length.
        int longest = 2 * (r + s) + 4;
        // Sizes go in steps of a few pixels, the nine-patch stretching the difference: a panel that pulses
        // or slides in would otherwise want a new texture for every size it passes through.
        int w = Math.Min(Step((int)MathF.Floor(rect.Width)), longest);
        int h = Math.Min(Step((int)MathF.Floor(rect.Height)), longest);
        var key = (w, h, r, s);
        if (!patches.TryGetValue(key, out var p))
        {
            if (patches.Count >= MostKept) Dispose();
            patches[key] = p = Build(w, h, r, s);
        }

        float left = s / 2f, top = Drop * s - s / 4f;
        var dest = new Rectangle(rect.X - left, rect.Y + top, rect.Width + s, rect.Height + s);
        byte a = (byte)Math.Clamp((int)MathF.Round(255f * alpha), 0, 255);
        Raylib.DrawTextureNPatch(p.texture, p.patch, dest, Vector2.Zero, 0f, new RlColor((byte)255, (byte)255, (byte)255, a));
    }

    /// <summary>The six layers over a panel of w x h, added up; texel (0, 0) is the shadow's top-left.</summary>
    unsafe (Texture2D, NPatchInfo) Build(int w, int h, int radius, int size)
    {
        float left = size / 2f, top = Drop * size - size / 4f;
        int tw = w + size, th = h + size;
        if (pixels.Length < tw * th) pixels = new RlColor[Math.Max(tw * th, pixels.Length * 2)];
        // One sample at each texel's centre, as the rasteriser decides which pixels a layer covers.
        const int Sub = 1;
        for (int y = 0; y < th; y++)
            for (int x = 0; x < tw; x++)
            {
                float sum = 0f;
                for (int sy = 0; sy < Sub; sy++)
                    for (int sx = 0; sx < Sub; sx++)
                    {
                        // The point in the panel's own pixels.
                        var pt = new Vector2(x + (sx + 0.5f) / Sub - left, y + (sy + 0.5f) / Sub + top);
                        float clear = 1f;
                        for (int i = 1; i <= Layers; i++)
                        {
                            float grow = size * i / (float)Layers;
                            float lx = -grow * 0.5f, ly = Drop * size - grow * 0.25f, lw = w + grow, lh = h + grow;
                            // Raylib's rounded rects never round more than half the shorter side.
                            float lr = MathF.Min(radius + grow * 0.5f, MathF.Min(lw, lh) / 2f);
                            if (Inside(pt, lx, ly, lw, lh, lr)) clear *= 1f - 0.10f * (1f - (i - 1f) / Layers);
                        }
                        sum += 1f - clear;
                    }
                pixels[y * tw + x] = new RlColor((byte)0, (byte)0, (byte)0, (byte)Math.Clamp((int)MathF.Round(255f * sum / (Sub * Sub)), 0, 255));
            }
        Texture2D texture;
        fixed (RlColor* data = pixels)
        {
            var image = new Image { Data = data, Width = tw, Height = th, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // The middle row and column lie where every layer runs straight; they stretch to the panel's size.
        int midX = (tw - 1) / 2, midY = Math.Clamp((int)(h / 2f + 0.375f * size), 0, th - 1);
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, tw, th),
            Left = midX, Right = tw - midX - 1, Top = midY, Bottom = th - midY - 1,
            Layout = NPatchLayout.NinePatch,
        };
        return (texture, patch);
    }

    static bool Inside(Vector2 p, float x, float y, float w, float h, float r)
    {
        var half = new Vector2(w / 2f, h / 2f);
        var q = Vector2.Abs(p - new Vector2(x, y) - half) - (half - new Vector2(r, r));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) <= r;
    }

    public void Dispose()
    {
        foreach (var p in patches.Values) Raylib.UnloadTexture(p.texture);
        patches.Clear();
    }
}
