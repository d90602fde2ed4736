/*
 * Composes the scenery of the story's pictures from tinted sprites and rounded plates. Sprite and
 * Block fix the placement rule, and the larger props are built from them or from the UiKit calls
 * beneath them. Pieces are created back to front, so the order of calls inside a prop decides what
 * covers what. Motion comes from components attached here (Pulse, Drift, Bob), and nothing is kept
 * between calls beyond the fixed colours.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus.Splash;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus.Story;

/// <summary>
/// Props for the story's little pictures and the splash's street, placed by their middle from the
/// top left of the picture they belong to (Y down, reference units).
/// </summary>
public static class StoryStage
{
    public static readonly Color Coat = Color.Rgb(226, 160, 86);
    public static readonly Color Tarmac = Color.Rgb(78, 80, 96);
    public static readonly Color Pavement = Color.Rgb(222, 208, 188);
    public static readonly Color Grass = Color.Rgb(118, 190, 92);
    public static readonly Color GrassDark = Color.Rgb(84, 156, 74);

    /// <summary>
    /// House picks by remainder from both tables. With six walls and three roofs, a given wall
    /// comes with the same roof each time; changing either count changes the pairs.
    /// </summary>
    static readonly Color[] Walls =
    {
        Color.Rgb(238, 150, 120), Color.Rgb(250, 214, 120), Color.Rgb(150, 200, 232), Color.Rgb(240, 230, 212),
        Color.Rgb(176, 218, 160), Color.Rgb(230, 170, 204),
    };
    static readonly Color[] Roofs = { Color.Rgb(176, 72, 60), Color.Rgb(86, 100, 140), Color.Rgb(132, 86, 66) };

    public static Image Sprite(GameObject parent, string name, ProceduralTexture sprite, float x, float y, float w, float h, Color? tint = null) =>
        Picture(parent, name, sprite, TopLeft, new Vector2(x, y), new Vector2(w, h), tint);

    /// <summary>
    /// A radius of half the shorter side gives a disc or a pill, which is how the sun, tree crowns
    /// and road markings get their shape.
    /// </summary>
    public static Image Block(GameObject parent, string name, float x, float y, float w, float h, Color color, float radius = 0f) =>
        Plate(parent, name, TopLeft, new Vector2(x, y), new Vector2(w, h), color, radius);

    public static void Sky(GameObject parent, ProceduralTexture sky, float w, float h) => Sprite(parent, "Sky", sky, w / 2f, h / 2f, w, h);

    /// <summary>
    /// The glow is twice as wide as the disc and is drawn first, so it shows as a halo. Despite its
    /// name, spin attaches a Pulse, and to the disc alone.
    /// </summary>
    public static void Sun(GameObject parent, float x, float y, float r, bool spin = true)
    {
        Sprite(parent, "SunGlow", UiTextures.Glow, x, y, r * 4f, r * 4f, P.GoldLight.WithAlpha(0.8f));
        var sun = Block(parent, "Sun", x, y, r * 2f, r * 2f, Color.Rgb(255, 226, 110), r);
        if (spin) sun.gameObject.AddComponent<Pulse>().amount = 0.04f;
    }

    public static void Cloud(GameObject parent, float x, float y, float w, float drift = 0f, float range = 0f)
    {
        var cloud = Sprite(parent, "Cloud", UiTextures.Cloud, x, y, w, w * 0.7f, Color.White.WithAlpha(0.92f));
        // With a drift of zero the cloud gets no Drift component and range is ignored.
        if (drift != 0f) cloud.gameObject.AddComponent<Drift>().Set(drift, range);
    }

    /// <summary>
    /// Takes the base line instead of the middle: a bottom of 720 with a height of 260 puts the
    /// middle at 590.
    /// </summary>
    public static void Hill(GameObject parent, float x, float bottom, float w, float h, Color color) =>
        Sprite(parent, "Hill", StoryArt.Hill, x, bottom - h / 2f, w, h, color);

    /// <summary>A house with a roof, lit windows and a door, standing on <paramref name="ground"/>.</summary>
    public static void House(GameObject parent, int look, float x, float ground, float w, float h)
    {
        // The remainder lets callers pass a running index: look 7 gives wall 1 and roof 1. A
        // negative look would index outside the tables and throw.
        var wall = Walls[look % Walls.Length];
        var house = Node(parent, "House", TopLeft, new Vector2(x, ground - h / 2f), new Vector2(w, h));
        var face = Plate(house, "Wall", Centre, Vector2.Zero, new Vector2(w, h), wall, 6f);
        face.outline = 4f;
        face.outlineColor = P.Ink.WithAlpha(0.5f);
        // The height h covers the walls alone. The roof overlaps them by 0.03 h, rises 0.39 h
        // above them and overhangs by 8 percent of the width on each side.
        Picture(house, "Roof", StoryArt.Roof, Top, new Vector2(0f, -h * 0.18f), new Vector2(w * 1.16f, h * 0.42f), Roofs[look % Roofs.Length]);
        // Both limits are exclusive: a house 150 wide gets two columns, and one 230 high gets a
        // single row.
        int columns = w > 150f ? 3 : 2;
        int rows = h > 230f ? 2 : 1;
        float cell = w / (columns + 1);
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            // Columns are spaced evenly about the middle: a width of 160 gives cells of 40 and
            // windows at -40, 0 and 40. The second row ends above the door, at about 0.56 h
            // against 0.78 h.
            var window = Plate(house, "Window", Top, new Vector2((c + 1) * cell - w / 2f, h * 0.22f + r * h * 0.26f), new Vector2(cell * 0.55f, h * 0.15f), Color.Rgb(255, 236, 150), 6f);
            window.outline = 4f;
            window.outlineColor = Color.Rgb(255, 255, 255, 200);
        }
        Plate(house, "Door", Bottom, new Vector2(0f, -h * 0.11f), new Vector2(w * 0.22f, h * 0.22f), Color.Rgb(120, 78, 52), 8f);
    }

    public static void Tree(GameObject parent, float x, float ground, float size)
    {
        Block(parent, "Trunk", x, ground - size * 0.3f, size * 0.16f, size * 0.6f, Color.Rgb(120, 82, 56), 6f);
        // The crown reaches from 0.28 to 1.28 of size above the ground, so it hides the upper half
        // of the trunk.
        var crown = Block(parent, "Crown", x, ground - size * 0.78f, size, size, GrassDark, size / 2f);
        crown.outline = 5f;
        crown.outlineColor = Color.Rgb(60, 120, 60);
        Block(parent, "Leaves", x - size * 0.14f, ground - size * 0.9f, size * 0.5f, size * 0.5f, Grass, size / 4f);
    }

    /// <summary>A street seen from the side: kerb, tarmac and dashed markings from <paramref name="top"/> down.</summary>
    public static void Street(GameObject parent, float w, float top, float depth)
    {
        Block(parent, "Pavement", w / 2f, top + 14f, w, 28f, Pavement);
        Block(parent, "Road", w / 2f, top + 28f + depth / 2f, w, depth, Tarmac);
        // x is the middle of a 100 unit dash, so the test drops a dash that would cross the right
        // edge. A width of 940 gets five, from 60 to 780.
        for (float x = 60f; x + 50f <= w; x += 180f) Block(parent, "Marking", x, top + 28f + depth * 0.5f, 100f, 14f, Color.Rgb(245, 240, 225), 7f);
    }

    /// <summary>
    /// The holder stays put while the body inside it hops, so the shadow remains on the ground.
    /// Zero hops leaves the dog still. Moving the returned holder moves dog and shadow together.
    /// </summary>
    public static GameObject Dog(GameObject parent, float x, float y, float size, float hops = 3f, float hopHeight = 24f)
    {
        var holder = Node(parent, "Dog", TopLeft, new Vector2(x, y), new Vector2(size, size));
        Picture(holder, "Shadow", UiTextures.Glow, Centre, new Vector2(0f, size * 0.42f), new Vector2(size * 0.8f, size * 0.18f), P.Ink.WithAlpha(0.45f));
        var body = Picture(holder, "Body", UiTextures.DogSide, Centre, Vector2.Zero, new Vector2(size, size), Coat);
        holder.AddComponent<SelectedHeroView>().coat = body;
        if (hops > 0f)
        {
            var bob = body.gameObject.AddComponent<Bob>();
            bob.hopsPerSecond = hops;
            bob.height = hopHeight;
            bob.tilt = 4f;
        }
        return holder;
    }

    public static void Coin(GameObject parent, float x, float y, float size)
    {
        var coin = Sprite(parent, "Coin", UiTextures.Coin, x, y, size, size);
        coin.gameObject.AddComponent<Pulse>().amount = 0.08f;
    }

    public static void SpeedLines(GameObject parent, float x, float y)
    {
        // Going down, the lines get shorter and shift left: widths 90, 74 and 58, with the middle
        // one level with y.
        for (int i = 0; i < 3; i++) Block(parent, "Speed", x - i * 20f, y + i * 34f - 34f, 90f - i * 16f, 10f, Color.White.WithAlpha(0.8f), 5f);
    }
}
