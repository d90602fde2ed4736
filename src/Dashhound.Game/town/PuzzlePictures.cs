/*
 * Paints a square picture of a building from its blueprint and cuts it into four quarter textures,
 * each available in colour or in grey. Piece hands its texture a callback that gets the whole
 * picture from Picture, copies one quarter and passes the pixels through Grey if asked. Picture
 * has Paint draw a building once and keeps the pixels, so the pieces of a building share one
 * painting.
 */
using Dashhound.Engine.Rendering;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.SpriteCanvas;
using Kind = Dashhound.Game.Town.TownBuildings.Kind;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Town;

/// <summary>
/// The four-piece picture of each building, painted from the building's own shape and colours: a
/// finished building under a blue sky. Each piece is one quarter, in colour or in grey.
/// </summary>
public static class PuzzlePictures
{
    const int Size = 192, Half = Size / 2;
    /// <summary>
    /// Finished pictures by building number, read and written only under the lock in Picture.
    /// Entries are never dropped, so a later change to a blueprint would not show.
    /// </summary>
    static readonly Dictionary<int, uint[]> painted = new();

    /// <summary>Piece q (0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right) of building b.</summary>
    public static ProceduralTexture Piece(int building, int quarter, bool colour) =>
        new($"puzzle {building} {quarter} {(colour ? "colour" : "grey")}", Half, Half, (w, h) =>
        {
            var full = Picture(building);
            var px = new uint[w * h];
            // The remainder picks the column and the division the row: quarter 2 starts at x = 0,
            // y = 96. The copy relies on w and h being no larger than Half.
            int ox = quarter % 2 * Half, oy = quarter / 2 * Half;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    uint c = full[(oy + y) * Size + ox + x];
                    px[y * w + x] = colour ? c : Grey(c);
                }
            return px;
        });

    /// <summary>
    /// Pixels are packed with red in the top byte and alpha in the lowest; alpha passes through
    /// unchanged.
    /// </summary>
    static uint Grey(uint rgba)
    {
        float r = (rgba >> 24 & 0xFF) / 255f, g = (rgba >> 16 & 0xFF) / 255f, b = (rgba >> 8 & 0xFF) / 255f;
        float l = 0.3f * r + 0.55f * g + 0.15f * b;
        // Squeezes the brightness into 0.35 to 0.85, so black becomes 89 and white 216: a grey
        // piece looks pale and flat but its outlines can still be made out.
        l = 0.35f + l * 0.5f;
        byte v = (byte)Math.Clamp((int)(l * 255f), 0, 255);
        return (uint)(v << 24 | v << 16 | v << 8) | (rgba & 0xFF);
    }

    /// <summary>
    /// Painting happens inside the lock, so two threads asking for the same building cannot both
    /// paint it. The result is the stored array itself, so callers must only read it.
    /// </summary>
    static uint[] Picture(int building)
    {
        lock (painted)
        {
            if (painted.TryGetValue(building, out var done)) return done;
            var c = new SpriteCanvas(Size, Size);
            Paint(c, TownBuildings.ById(building));
            return painted[building] = c.ToPixels();
        }
    }

    /// <summary>
    /// Coordinates run from 0 to 1 with y pointing down, and later shapes cover earlier ones, so
    /// the order is background, building, windows, door.
    /// </summary>
    static void Paint(SpriteCanvas c, TownBuildings.Blueprint s)
    {
        c.Fill(Box(0f, 0f, 1f, 1f), Color.Rgb(140, 206, 250));
        c.Fill(Circle(0.86f, 0.12f, 0.06f), Color.Rgb(255, 230, 120));
        c.Fill(Ellipse(0.16f, 0.12f, 0.1f, 0.04f), Color.White.WithAlpha(0.9f));
        c.Fill(Box(0f, 0.82f, 1f, 1f), Color.Rgb(110, 180, 80));
        c.Fill(Box(0.42f, 0.82f, 0.58f, 1f), Color.Rgb(226, 214, 190));
        var rim = P.Ink;
        const float r = 0.012f;
        float ground = 0.84f;
        // Tall kinds are scaled by about half as much, so that their heights do not all end at the
        // upper limit.
        float hScale = s.Kind is Kind.Tower or Kind.Lighthouse ? 0.045f : 0.095f;
        // A smaller value means a taller building. Height 4 at 0.095 gives 0.46; height 6 would
        // give 0.27 and is held at 0.3, which leaves room for the church spire, whose tip is 0.26
        // higher.
        float top = Math.Clamp(ground - s.Height * hScale, 0.3f, 0.5f);
        float w = Math.Clamp(s.Width * 0.11f, 0.42f, 0.72f);
        float x0 = 0.5f - w / 2f, x1 = 0.5f + w / 2f;
        switch (s.Kind)
        {
            // The castle uses fixed proportions and ignores top and w; its side towers come last
            // so that they overlap the ends of the wall.
            case Kind.Castle:
                c.Outlined(Box(0.14f, 0.52f, 0.86f, ground), s.Wall, rim, r);
                c.Outlined(Box(0.34f, 0.3f, 0.66f, ground), s.Wall, rim, r);
                c.Outlined(Polygon(0.01f, 0.32f, 0.31f, 0.5f, 0.12f, 0.68f, 0.31f), s.Roof, rim, r);
                foreach (float tx in new[] { 0.14f, 0.86f })
                {
                    c.Outlined(Box(tx - 0.08f, 0.4f, tx + 0.08f, ground), s.Wall, rim, r);
                    c.Outlined(Polygon(0.01f, tx - 0.1f, 0.41f, tx, 0.26f, tx + 0.1f, 0.41f), s.Roof, rim, r);
                }
                c.Outlined(Box(0.44f, 0.66f, 0.56f, ground, 0.05f), s.Accent, rim, r);
                break;
            case Kind.Tower:
            case Kind.Lighthouse:
                c.Outlined(Box(x0, top + 0.1f, x1, ground), s.Wall, rim, r);
                c.Outlined(Box(x0 - 0.03f, top, x1 + 0.03f, top + 0.12f), s.Accent, rim, r);
                c.Outlined(Polygon(0.01f, x0 - 0.05f, top + 0.01f, 0.5f, top - 0.16f, x1 + 0.05f, top + 0.01f), s.Roof, rim, r);
                if (s.Kind == Kind.Tower) c.Outlined(Circle(0.5f, top + 0.06f, 0.045f), Color.White, rim, r);
                else c.Fill(Box(x0, 0.5f, x1, 0.56f), s.Roof);
                break;
            case Kind.Dome:
                c.Outlined(Box(x0, top + 0.08f, x1, ground), s.Wall, rim, r);
                // Cutting the circle with everything above the wall's top edge leaves a half disc
                // as the dome.
                c.Outlined(Intersect(Circle(0.5f, top + 0.08f, w * 0.32f), Box(0f, 0f, 1f, top + 0.08f)), s.Roof, rim, r);
                // Four columns with three equal gaps, the outer two centred 0.04 inside the walls.
                // For w = 0.5 the centres are 0.29, 0.43, 0.57 and 0.71.
                for (int i = 0; i < 4; i++) c.Fill(Box(x0 + 0.04f + i * (w - 0.08f) / 3f - 0.012f, top + 0.2f, x0 + 0.04f + i * (w - 0.08f) / 3f + 0.012f, ground), s.Accent);
                break;
            case Kind.Church:
                c.Outlined(Box(x0, top + 0.1f, x1, ground), s.Wall, rim, r);
                c.Outlined(Polygon(0.01f, x0 - 0.03f, top + 0.11f, 0.5f, top - 0.04f, x1 + 0.03f, top + 0.11f), s.Roof, rim, r);
                c.Outlined(Box(0.44f, top - 0.1f, 0.56f, top + 0.14f), s.Wall, rim, r);
                c.Outlined(Polygon(0.01f, 0.42f, top - 0.09f, 0.5f, top - 0.26f, 0.58f, top - 0.09f), s.Roof, rim, r);
                break;
            default:
                bool flat = s.Kind is Kind.Block or Kind.Shop;
                c.Outlined(Box(x0, top, x1, ground), s.Wall, rim, r);
                if (flat) c.Outlined(Box(x0 - 0.02f, top - 0.04f, x1 + 0.02f, top + 0.02f), s.Roof, rim, r);
                else c.Outlined(Polygon(0.01f, x0 - 0.04f, top + 0.01f, 0.5f, top - 0.16f, x1 + 0.04f, top + 0.01f), s.Roof, rim, r);
                if (s.Kind == Kind.Shop) c.Outlined(Polygon(0.01f, x0, ground - 0.2f, x1, ground - 0.2f, x1 + 0.03f, ground - 0.14f, x0 - 0.03f, ground - 0.14f), s.Accent, rim, r);
                break;
        }
        // Windows in rows, and the door.
        if (s.Kind is not (Kind.Castle or Kind.Tower or Kind.Lighthouse))
        {
            float wy = top + 0.06f;
            // Rows stop starting at 0.68, just above the door. With top at 0.46 there are two, at
            // 0.52 and 0.64.
            for (float y = wy; y < ground - 0.16f; y += 0.12f)
                for (float x = x0 + 0.05f; x < x1 - 0.07f; x += 0.11f)
                    c.Fill(Box(x, y, x + 0.06f, y + 0.07f, 0.008f), Color.Rgb(120, 180, 230));
        }
        // Drawn after the windows to cover any behind it, and for every kind; on a castle it sits
        // inside the gate.
        c.Outlined(Box(0.46f, ground - 0.12f, 0.54f, ground, 0.01f), Color.Rgb(130, 80, 50), rim, r * 0.8f);
        c.Fill(Box(0f, 0f, 1f, 0.012f), rim);
        c.Fill(Box(0f, 0.988f, 1f, 1f), rim);
    }
}
