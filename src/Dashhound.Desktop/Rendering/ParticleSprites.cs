using Dashhound.Engine.Particles;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// The particle pictures side by side in one strip, white with alpha, so every particle of a frame
/// shares one texture and the colour comes from the particle. Drawn from formulas: no image files.
/// </summary>
internal static class ParticleSprites
{
    public const int Cell = 64;
    public static readonly int Cells = Enum.GetValues<ParticleSprite>().Length;

    /// <summary>RGBA bytes of the strip, <see cref="Cells"/> x <see cref="Cell"/> wide and <see cref="Cell"/> high.</summary>
    public static byte[] Build()
    {
        int w = Cell * Cells;
        var bytes = new byte[w * Cell * 4];
        for (int c = 0; c < Cells; c++)
        for (int y = 0; y < Cell; y++)
        for (int x = 0; x < Cell; x++)
        {
            // Centred coordinates in -1..1 with a pixel of clear border, so neighbours never bleed in.
            float u = (x + 0.5f) / Cell * 2f - 1f, v = (y + 0.5f) / Cell * 2f - 1f;
            u *= 1.04f; v *= 1.04f;
            float a = Alpha((ParticleSprite)c, u, v);
            int i = ((y * w) + c * Cell + x) * 4;
            bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
            bytes[i + 3] = (byte)Math.Clamp((int)(a * 255f + 0.5f), 0, 255);
        }
        return bytes;
    }

    static float Alpha(ParticleSprite sprite, float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r >= 1f) return 0f;
        switch (sprite)
        {
            case ParticleSprite.Soft:
            {
                float k = 1f - r;
                return k * k * (3f - 2f * k);
            }
            case ParticleSprite.Spark:
            {
                float core = MathF.Exp(-r * r * 28f);
                float armX = MathF.Exp(-MathF.Abs(v) * 22f) * (1f - MathF.Abs(u));
                float armY = MathF.Exp(-MathF.Abs(u) * 22f) * (1f - MathF.Abs(v));
                float halo = MathF.Exp(-r * r * 6f) * 0.25f;
                return MathF.Min(1f, core + 0.9f * MathF.Max(armX, armY) + halo);
            }
            case ParticleSprite.Ring:
            {
                float d = (r - 0.78f) / 0.1f;
                return MathF.Exp(-d * d) + MathF.Exp(-r * r * 4f) * 0.08f;
            }
            case ParticleSprite.Bubble:
            {
                float rim = (r - 0.9f) / 0.075f;
                float hx = u + 0.38f, hy = v + 0.42f;
                float highlight = MathF.Exp(-(hx * hx + hy * hy) * 40f) * 0.8f;
                float inside = 0.12f + 0.25f * r * r * r;
                float edge = Math.Clamp((1f - r) * 40f, 0f, 1f);
                return MathF.Min(1f, (inside + MathF.Exp(-rim * rim) * 0.9f + highlight) * edge);
            }
            case ParticleSprite.Smoke:
            {
                // A few overlapping lumps make a cloud rather than a disc.
                float a = 0f;
                a = MathF.Max(a, Lump(u, v, 0f, 0.05f, 0.62f));
                a = MathF.Max(a, Lump(u, v, -0.34f, -0.18f, 0.42f));
                a = MathF.Max(a, Lump(u, v, 0.36f, -0.12f, 0.44f));
                a = MathF.Max(a, Lump(u, v, -0.12f, 0.38f, 0.4f));
                a = MathF.Max(a, Lump(u, v, 0.24f, 0.34f, 0.36f));
                return a * 0.9f;
            }
        }
        return 0f;
    }

    static float Lump(float u, float v, float cx, float cy, float radius)
    {
        float dx = u - cx, dy = v - cy;
        float k = 1f - MathF.Sqrt(dx * dx + dy * dy) / radius;
        return k <= 0f ? 0f : MathF.Min(1f, k * 1.6f);
    }
}
