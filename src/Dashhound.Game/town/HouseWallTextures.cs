/*
 * Computes seven wall textures pixel by pixel, with no image files. Wall wraps a pattern method in
 * a 64 by 64 ProceduralTexture, and each pattern turns x and y into a colour through Shade,
 * usually with a little Grain. The results depend only on the coordinates, so a texture comes out
 * the same each time.
 */
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Town;

/// <summary>
/// The seven wall finishes a house can wear, drawn by code like the street's walls: brick, timber frame,
/// clapboard, stone, striped stucco, fish-scale shingles and logs. The texture panel shows the same
/// pictures as its swatches.
/// </summary>
public static class HouseWallTextures
{
    /// <summary>
    /// Names and All are parallel: an index means the same finish in both, so reorder or extend
    /// them together.
    /// </summary>
    public static readonly string[] Names = { "BRICK", "TIMBER", "CLAPBOARD", "STONE", "STUCCO", "SHINGLE", "LOGS" };

    public static readonly ProceduralTexture[] All =
    {
        Wall("house-brick", Brick),
        Wall("house-timber", Timber),
        Wall("house-clapboard", Clapboard),
        Wall("house-stone", Stone),
        Wall("house-stucco", Stucco),
        Wall("house-shingle", Shingle),
        Wall("house-logs", Logs),
    };

    /// <summary>
    /// Pixels are stored row by row, so (x, y) lands at y * w + x.
    /// </summary>
    static ProceduralTexture Wall(string name, Func<int, int, uint> pixel) =>
        new(name, 64, 64, (w, h) =>
        {
            var pixels = new uint[w * h];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++) pixels[y * w + x] = pixel(x, y);
            return pixels;
        }) { TilingX = 2f, TilingY = 2f };

    /// <summary>
    /// Packs red into the top byte and full alpha into the lowest: 196, 86, 64 gives 0xC45640FF.
    /// Parts must be 0 to 255 or they spill into their neighbours.
    /// </summary>
    static uint Rgb(int r, int g, int b) => (uint)(r << 24 | g << 16 | b << 8 | 0xFF);

    /// <summary>A small fixed grain so flat colour reads as a material.</summary>
    static int Grain(int x, int y) => (int)((uint)(x * 73856093 ^ y * 19349663) % 13) - 6;

    /// <summary>
    /// Clamping keeps every part within the range Rgb needs.
    /// </summary>
    static uint Shade(int r, int g, int b, int d) => Rgb(Math.Clamp(r + d, 0, 255), Math.Clamp(g + d, 0, 255), Math.Clamp(b + d, 0, 255));

    /// <summary>
    /// Odd rows shift by half a brick. At (0, 8), row 1 gives tone 3 * 6 = 18, hence 178, 77, 64
    /// before grain.
    /// </summary>
    static uint Brick(int x, int y)
    {
        int row = y / 8, offset = row % 2 == 0 ? 0 : 8;
        bool mortar = y % 8 == 7 || (x + offset) % 16 == 15;
        if (mortar) return Shade(226, 214, 196, Grain(x, y) / 2);
        int tone = ((x + offset) / 16 + row * 3) % 4 * 6;
        return Shade(196 - tone, 86 - tone / 2, 64, Grain(x, y));
    }

    static uint Timber(int x, int y)
    {
        bool beam = x % 32 < 4 || y % 32 < 4 || Math.Abs(x % 32 - y % 32) < 2;
        return beam ? Shade(112, 72, 46, Grain(x, y)) : Shade(250, 238, 206, Grain(x, y) / 2);
    }

    static uint Clapboard(int x, int y)
    {
        int band = y % 8;
        int d = band == 0 ? -40 : band == 1 ? -18 : 0;
        return Shade(118, 170, 222, d + Grain(x, y) / 2);
    }

    /// <summary>
    /// Each course shifts by 7 more, wrapped at 20, so upright joints do not line up.
    /// </summary>
    static uint Stone(int x, int y)
    {
        int row = y / 12, offset = row * 7 % 20;
        bool joint = y % 12 == 11 || (x + offset) % 20 == 19;
        if (joint) return Shade(120, 118, 112, 0);
        int tone = ((x + offset) / 20 * 5 + row * 11) % 5 * 9;
        return Shade(196 - tone, 190 - tone, 176 - tone, Grain(x, y));
    }

    static uint Stucco(int x, int y)
    {
        bool stripe = x % 16 < 8;
        return stripe ? Shade(150, 214, 180, Grain(x, y) / 2) : Shade(244, 250, 236, Grain(x, y) / 2);
    }

    /// <summary>
    /// The rim covers the two lowest pixel rows of a scale, plus the corners of the row above.
    /// </summary>
    static uint Shingle(int x, int y)
    {
        int row = y / 8, offset = row % 2 == 0 ? 0 : 4;
        int cx = (x + offset) % 8 - 4, cy = y % 8;
        bool edge = cx * cx + (cy - 2) * (cy - 2) > 14 && cy > 4;
        return edge ? Shade(170, 70, 110, 0) : Shade(238, 128, 164, Grain(x, y) - cy * 2);
    }

    /// <summary>
    /// The cosine rounds each log: -4 beside the dark gaps, rising to 9 in the middle.
    /// </summary>
    static uint Logs(int x, int y)
    {
        int band = y % 10;
        int d = band is 0 or 9 ? -50 : (int)(Math.Cos((band - 4.5) / 4.5 * Math.PI / 2) * 20) - 10;
        return Shade(226, 170, 70, d + Grain(x, y));
    }
}
