using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Track.Content;

/// <summary>
/// The street's drawn textures. Each face of a shape shows the texture once, times its tiling, so the
/// tiling says how many bricks, windows or dashes a face carries.
/// </summary>
public static class TrackTextures
{
    static uint Rgba(int r, int g, int b) => (uint)((r << 24) | (g << 16) | (b << 8) | 0xFF);

    /// <summary>Tarmac with a dashed white line at both lane edges; laid along Z, one dash per tile.</summary>
    public static readonly ProceduralTexture Road = new("road lanes", 64, 32, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Grain: a cheap hash keeps the tarmac from looking like flat paint.
                int n = ((x * 73856093) ^ (y * 19349663)) & 15;
                int g = 78 + n / 3;
                uint c = Rgba(g, g + 2, g + 10);
                bool dashRow = y < h * 0.6f;
                int edge = x * 3 / w; // three lanes across the face
                int within = x - edge * w / 3;
                if (dashRow && edge > 0 && within < 1) c = Rgba(246, 242, 228);
                // Sleepers under each lane's rails.
                if (y % 8 < 2 && (within > 3 && within < w / 3 - 3)) c = Rgba(96, 80, 66);
                px[y * w + x] = c;
            }
        return px;
    }) { TilingX = 1f, TilingY = 16f };

    public static readonly ProceduralTexture Paving = new("paving", 32, 32, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool joint = x % 16 == 0 || y % 16 == 0;
                int n = ((x * 31 + y * 17) * 2654435) >> 28 & 7;
                px[y * w + x] = joint ? Rgba(178, 166, 150) : Rgba(224 + n, 212 + n, 194 + n);
            }
        return px;
    }) { TilingX = 1f, TilingY = 24f };

    public static readonly ProceduralTexture Brick = new("brick", 64, 64, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
        {
            int course = y / 8;
            for (int x = 0; x < w; x++)
            {
                int shift = course % 2 == 0 ? 0 : 8;
                bool mortar = y % 8 == 7 || (x + shift) % 16 == 15;
                int n = ((((x + shift) / 16) * 7 + course * 13) % 5) * 6;
                px[y * w + x] = mortar ? Rgba(214, 204, 190) : Rgba(176 + n, 84 + n / 2, 62);
            }
        }
        return px;
    }) { TilingX = 3f, TilingY = 2f };

    public static readonly ProceduralTexture Plaster = new("plaster", 32, 32, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int n = ((x * 92837111) ^ (y * 689287499)) >> 27 & 7;
                px[y * w + x] = Rgba(240 - n, 232 - n, 218 - n);
            }
        return px;
    }) { TilingX = 2f, TilingY = 2f };

    /// <summary>A house front: two storeys of windows with frames and sills over a coloured wall.</summary>
    public static readonly ProceduralTexture HouseWindows = new("house windows", 64, 64, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int cx = x % 32, cy = y % 32;
                bool frame = cx >= 8 && cx < 24 && cy >= 6 && cy < 24;
                bool glass = cx >= 10 && cx < 22 && cy >= 8 && cy < 22 && cx != 16;
                bool sill = cx >= 7 && cx < 25 && cy >= 24 && cy < 26;
                uint c = 0xFFFFFFFF; // white wall, tinted per house
                if (frame) c = Rgba(250, 250, 250);
                if (glass) c = cy < 14 ? Rgba(150, 196, 226) : Rgba(104, 150, 190);
                if (sill) c = Rgba(190, 180, 170);
                px[y * w + x] = c;
            }
        return px;
    }) { TilingX = 3f, TilingY = 1f };

    /// <summary>Train side: a row of windows over a painted band, doors every few windows; tinted red or green.</summary>
    public static readonly ProceduralTexture TrainSide = new("train side", 128, 32, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int cx = x % 32;
                bool door = x / 32 == 1 && cx >= 10 && cx < 22 && y >= 6 && y < 30;
                bool window = !door && cx >= 5 && cx < 27 && y >= 6 && y < 16;
                bool band = y >= 20 && y < 23;
                uint c = Rgba(255, 255, 255);
                if (band) c = Rgba(250, 236, 200);
                if (window) c = y < 10 ? Rgba(170, 214, 236) : Rgba(90, 130, 170);
                if (door) c = (cx == 16 || y < 8) ? Rgba(60, 60, 70) : (y < 16 ? Rgba(120, 170, 210) : Rgba(205, 205, 212));
                if (y >= 30) c = Rgba(70, 70, 76);
                px[y * w + x] = c;
            }
        return px;
    }) { TilingX = 2f, TilingY = 1f };

    /// <summary>Red and white chevrons of the barricades.</summary>
    public static readonly ProceduralTexture Stripes = new("stripes", 32, 16, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = ((x + y) / 8) % 2 == 0 ? Rgba(232, 56, 48) : Rgba(250, 250, 246);
        return px;
    }) { TilingX = 3f, TilingY = 1f };

    /// <summary>Planks with iron bands for the chests.</summary>
    public static readonly ProceduralTexture Planks = new("planks", 32, 32, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool band = x < 3 || x >= w - 3 || (y >= 14 && y < 17);
                bool seam = y % 8 == 0;
                px[y * w + x] = band ? Rgba(120, 110, 100) : seam ? Rgba(110, 66, 36) : Rgba(170, 108, 58);
            }
        return px;
    });
}
