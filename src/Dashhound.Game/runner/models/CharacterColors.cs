using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Runner.Models;

/// <summary>
/// The eleven coats. <see cref="Textures"/> is the game manager's per-character texture list;
/// <see cref="SharedCoat"/> is the one material every player model's coat uses, so setting its main
/// texture recolours whichever dog is on screen. Markings (muzzle, belly, paws) keep each character's own colour.
/// </summary>
public static class CharacterColors
{
    public const int Count = 11;

    public static readonly string[] Names =
    {
        "Goldie", "Cocoa", "Domino", "Frost", "Duke", "Rusty", "Biscuit", "Peaches", "Slate", "Merlin", "Sunny",
    };

    /// <summary>Main coat colour and markings colour of each character.</summary>
    static readonly (Color coat, Color marks, CoatPattern pattern)[] Palette =
    {
        (Color.Rgb(222, 168, 84), Color.Rgb(250, 232, 196), CoatPattern.Plain),
        (Color.Rgb(128, 78, 44), Color.Rgb(214, 160, 104), CoatPattern.Plain),
        (Color.Rgb(246, 246, 242), Color.Rgb(250, 250, 250), CoatPattern.Spots),
        (Color.Rgb(150, 158, 170), Color.Rgb(244, 246, 250), CoatPattern.Plain),
        (Color.Rgb(46, 42, 44), Color.Rgb(196, 132, 70), CoatPattern.Plain),
        (Color.Rgb(186, 82, 42), Color.Rgb(248, 238, 226), CoatPattern.Plain),
        (Color.Rgb(240, 218, 176), Color.Rgb(150, 100, 60), CoatPattern.Plain),
        (Color.Rgb(236, 170, 140), Color.Rgb(252, 236, 228), CoatPattern.Curls),
        (Color.Rgb(120, 132, 150), Color.Rgb(206, 212, 222), CoatPattern.Brindle),
        (Color.Rgb(40, 40, 48), Color.Rgb(244, 244, 244), CoatPattern.Patches),
        (Color.Rgb(232, 136, 50), Color.Rgb(252, 238, 212), CoatPattern.Plain),
    };

    enum CoatPattern : byte { Plain, Spots, Curls, Brindle, Patches }

    public static Color CoatColor(int index) => Palette[Wrap(index)].coat;
    public static Color MarkingsColor(int index) => Palette[Wrap(index)].marks;

    static int Wrap(int index) => ((index % Count) + Count) % Count;

    /// <summary>One texture per character index; pixels are drawn the first time the renderer asks.</summary>
    public static IReadOnlyList<ProceduralTexture> Textures { get; } = MakeTextures();

    /// <summary>The player's coat material: the run scene points every player model's coat at it.</summary>
    public static Material SharedCoat { get; } = new("player coat", Color.White, Textures[0]);

    /// <summary>A coat material of its own, for models shown side by side (the character carousel, menus).</summary>
    public static Material CreateCoat(int index) => new($"coat {Names[Wrap(index)]}", Color.White, Textures[Wrap(index)]);

    static readonly Dictionary<uint, Material> Solids = new();

    /// <summary>A shared plain material per colour (markings, eyes, accessories); treat it as read-only.</summary>
    public static Material Solid(Color c, float glow = 0f)
    {
        uint key = c.ToRgba32() ^ (uint)(glow * 255f) * 2654435761u;
        lock (Solids)
        {
            if (!Solids.TryGetValue(key, out var m))
            {
                m = new Material($"solid {c.ToRgba32():X8}", c);
                if (glow > 0f) m.emission = c * glow;
                Solids[key] = m;
            }
            return m;
        }
    }

    static ProceduralTexture[] MakeTextures()
    {
        var list = new ProceduralTexture[Count];
        for (int i = 0; i < Count; i++)
        {
            int index = i;
            list[i] = new ProceduralTexture($"coat {Names[i]}", 32, 32, (w, h) => Draw(index, w, h));
        }
        return list;
    }

    /// <summary>Fur grain over the coat colour, plus the character's pattern.</summary>
    static uint[] Draw(int index, int w, int h)
    {
        var (coat, marks, pattern) = Palette[index];
        var px = new uint[w * h];
        uint seed = (uint)(index * 7919 + 17);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            seed ^= seed << 13; seed ^= seed >> 17; seed ^= seed << 5;
            float grain = ((seed & 0xFF) / 255f - 0.5f) * 0.08f;
            var c = coat;
            float u = x / (float)w, v = y / (float)h;
            switch (pattern)
            {
                case CoatPattern.Spots:
                    if (Spot(u, v, index)) c = Color.Rgb(30, 30, 34);
                    break;
                case CoatPattern.Curls:
                    grain += 0.06f * MathF.Sin(u * 40f) * MathF.Sin(v * 40f);
                    break;
                case CoatPattern.Brindle:
                    grain += 0.07f * MathF.Sin((u * 3f + v) * 25f);
                    break;
                case CoatPattern.Patches:
                    if (MathF.Sin(u * 9f + 1f) * MathF.Sin(v * 7f) > 0.45f) c = marks;
                    break;
            }
            c = new Color(Math.Clamp(c.r + grain, 0f, 1f), Math.Clamp(c.g + grain, 0f, 1f), Math.Clamp(c.b + grain, 0f, 1f));
            px[y * w + x] = c.ToRgba32();
        }
        return px;
    }

    static bool Spot(float u, float v, int index)
    {
        for (int k = 0; k < 9; k++)
        {
            float cx = ((k * 37 + index * 11) % 97) / 97f, cy = ((k * 53 + 7) % 89) / 89f;
            float dx = u - cx, dy = v - cy;
            if (dx * dx + dy * dy < 0.006f) return true;
        }
        return false;
    }
}
