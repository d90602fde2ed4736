/*
 * Draws the town's icons as procedural textures, each from a callback that lays shapes on a canvas
 * in fractions of the picture, with y growing downward, so a roof's peak has a smaller y than its
 * eave. Shapes go down back to front, and a later one hides the joints of those before it. Static
 * fields are set in textual order, so the roof and wall colours must stay above the house
 * pictures, which are requested as soon as their field is set. ForSlot then hands the props panel
 * the finished picture for a slot.
 */
using Dashhound.Engine.Rendering;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.SpriteCanvas;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Town;

/// <summary>The town's pictures: one per house for its build button, one per prop kind, the arrows and the map.</summary>
public static class TownIcons
{
    const float Rim = IconRim;

    /// <summary>
    /// Roofs and Walls are both indexed by house number and hold six colours each, so a house count
    /// above six needs an entry added to both, or drawing the new house runs past the end.
    /// </summary>
    static readonly Color[] Roofs =
    {
        Color.Rgb(196, 70, 56), Color.Rgb(80, 90, 120), Color.Rgb(120, 84, 64), Color.Rgb(60, 110, 90), Color.Rgb(150, 60, 80), Color.Rgb(70, 70, 90),
    };
    static readonly Color[] Walls =
    {
        Color.Rgb(250, 236, 206), Color.Rgb(190, 220, 240), Color.Rgb(240, 214, 170), Color.Rgb(214, 236, 200), Color.Rgb(250, 220, 230), Color.Rgb(226, 222, 240),
    };

    /// <summary>The pictures on the build button, one per house, in the house's own proportions.</summary>
    public static readonly ProceduralTexture[] Houses = Enumerable.Range(0, TownBalance.HouseCount).Select(HousePicture).ToArray();

    /// <summary>
    /// The sizes chosen by h drive the body, roof and windows, so changing one moves them together.
    /// A number past 4 takes the last case, the same body as house 4, and differs by its colours
    /// and the piece added at its side.
    /// </summary>
    static ProceduralTexture HousePicture(int h) => Icon("town-house-" + h, c =>
    {
        // Width and eave height of the body, then the roof's peak, per house shape.
        (float w, float eave) = h switch { 0 => (0.6f, 0.5f), 1 => (0.5f, 0.36f), 2 => (0.76f, 0.56f), 3 => (0.4f, 0.3f), 4 => (0.5f, 0.48f), _ => (0.5f, 0.48f) };
        // The body is centred on 0.5. House 0 has w 0.6 and eave 0.5, giving walls from 0.2 to 0.8
        // and a peak at 0.3; house 3 rises 0.26 above its eave of 0.3, to 0.04.
        float x0 = 0.5f - w / 2f, x1 = 0.5f + w / 2f, peak = eave - (h == 3 ? 0.26f : 0.2f);
        c.Fill(Ellipse(0.5f, 0.93f, 0.46f, 0.05f), P.Green.WithAlpha(0.9f));
        // The side wing starts 0.02 inside the right wall, 0.73 against 0.75, and is drawn before
        // the body, so the body covers the seam.
        if (h == 4) c.Outlined(Box(x1 - 0.02f, 0.58f, x1 + 0.2f, 0.9f), Walls[h], P.Ink, Rim);
        // Joining the turret and its pointed roof first gives them one outline. Its right edge at
        // 0.28 runs behind the body, which starts at 0.25.
        if (h == 5) c.Outlined(Union(Box(0.1f, 0.34f, 0.28f, 0.9f), Polygon(0.01f, 0.06f, 0.36f, 0.19f, 0.08f, 0.32f, 0.36f)), Walls[h], P.Ink, Rim);
        // The chimney's foot reaches down to 0.32, below the roof slope at that point, so the roof
        // drawn later hides it and only the top stands out.
        if (h == 1) c.Outlined(Box(0.6f, 0.16f, 0.68f, 0.32f), Color.Rgb(160, 80, 60), P.Ink, Rim);
        c.Outlined(Box(x0, eave, x1, 0.9f), Walls[h], P.Ink, Rim);
        c.Outlined(Polygon(0.02f, x0 - 0.06f, eave + 0.02f, 0.5f, peak, x1 + 0.06f, eave + 0.02f), Roofs[h], P.Ink, Rim);
        c.Fill(Box(0.44f, 0.7f, 0.56f, 0.9f, 0.02f), Color.Rgb(120, 70, 44));
        // Houses 1 and 3 have high eaves, so their windows hang 0.1 below the eave, at 0.46 and
        // 0.4; the others share a fixed height.
        float wy = h is 1 or 3 ? eave + 0.1f : 0.6f;
        c.Fill(Box(x0 + 0.06f, wy, x0 + 0.16f, wy + 0.1f, 0.01f), Color.Rgb(120, 180, 230));
        // Only house 3, 0.4 wide, fails this test and keeps a single window on the left.
        if (w > 0.45f) c.Fill(Box(x1 - 0.16f, wy, x1 - 0.06f, wy + 0.1f, 0.01f), Color.Rgb(120, 180, 230));
    });

    public static readonly ProceduralTexture Flower = Icon("town-flower", c =>
    {
        c.Fill(Segment(0.5f, 0.5f, 0.5f, 0.92f, 0.08f), P.Green);
        c.Fill(Ellipse(0.36f, 0.78f, 0.12f, 0.06f), P.Green);
        for (int i = 0; i < 5; i++)
        {
            // Five petals stand 72 degrees apart on a ring of radius 0.17, the first at the right,
            // (0.67, 0.36). The gold centre comes after the loop because it covers their inner
            // edges.
            float a = i * MathF.PI * 2f / 5f;
            c.Outlined(Circle(0.5f + MathF.Cos(a) * 0.17f, 0.36f + MathF.Sin(a) * 0.17f, 0.13f), Color.White, P.Ink, Rim * 0.7f);
        }
        c.Outlined(Circle(0.5f, 0.36f, 0.1f), P.Gold, P.Ink, Rim * 0.7f);
    });

    public static readonly ProceduralTexture Fence = Icon("town-fence", c =>
    {
        // Rails and pickets are gathered into one shape before drawing, so the ink runs round the
        // whole fence and not across each crossing.
        SpriteCanvas.Shape s = Box(0.08f, 0.5f, 0.92f, 0.6f);
        s = Union(s, Box(0.08f, 0.72f, 0.92f, 0.8f));
        for (int i = 0; i < 4; i++)
        {
            float x = 0.14f + i * 0.24f;
            s = Union(s, Polygon(0.01f, x, 0.3f, x + 0.08f, 0.2f, x + 0.16f, 0.3f, x + 0.16f, 0.9f, x, 0.9f));
        }
        c.Outlined(s, Color.White, P.Ink, Rim);
    });

    public static readonly ProceduralTexture Umbrella = Icon("town-umbrella", c =>
    {
        c.Fill(Segment(0.5f, 0.3f, 0.5f, 0.9f, 0.05f), P.Ink);
        // The box keeps only the part of the circle above 0.5, leaving a dome from 0.1 to 0.5 that
        // hides the top of the pole drawn before it.
        c.Outlined(Intersect(Circle(0.5f, 0.52f, 0.42f), Box(0f, 0f, 1f, 0.5f)), Color.White, P.Ink, Rim);
        c.Fill(Box(0.3f, 0.82f, 0.7f, 0.88f, 0.02f), P.Ink);
    });

    public static readonly ProceduralTexture Mailbox = Icon("town-mailbox", c =>
    {
        c.Fill(Box(0.44f, 0.5f, 0.56f, 0.92f), Color.Rgb(150, 104, 64));
        c.Outlined(Union(Box(0.18f, 0.3f, 0.82f, 0.56f), Intersect(Circle(0.5f, 0.42f, 0.32f), Box(0.18f, 0.1f, 0.82f, 0.56f))), Color.White, P.Ink, Rim);
        c.Fill(Box(0.3f, 0.4f, 0.6f, 0.45f, 0.02f), P.Ink);
        c.Fill(Box(0.72f, 0.14f, 0.78f, 0.4f), P.Red);
    });

    public static readonly ProceduralTexture Hydrant = Icon("town-hydrant", c =>
    {
        var body = Union(Box(0.32f, 0.34f, 0.68f, 0.86f, 0.04f), Circle(0.5f, 0.34f, 0.18f));
        body = Union(body, Box(0.2f, 0.48f, 0.8f, 0.6f, 0.03f));
        body = Union(body, Box(0.24f, 0.84f, 0.76f, 0.92f, 0.02f));
        c.Outlined(body, Color.White, P.Ink, Rim);
        c.Fill(Circle(0.5f, 0.6f, 0.06f), P.Ink.WithAlpha(0.6f));
    });

    public static readonly ProceduralTexture DogHouse = Icon("town-doghouse", c =>
    {
        c.Outlined(Polygon(0.02f, 0.12f, 0.46f, 0.5f, 0.12f, 0.88f, 0.46f, 0.82f, 0.9f, 0.18f, 0.9f), Color.Rgb(214, 84, 60), P.Ink, Rim);
        c.Fill(Union(Circle(0.5f, 0.64f, 0.14f), Box(0.36f, 0.64f, 0.64f, 0.9f)), P.Ink);
    });

    public static readonly ProceduralTexture Tree = Icon("town-tree", c =>
    {
        c.Outlined(Box(0.43f, 0.56f, 0.57f, 0.92f, 0.02f), Color.Rgb(112, 78, 54), P.Ink, Rim);
        c.Outlined(Union(Circle(0.5f, 0.36f, 0.26f), Union(Circle(0.32f, 0.5f, 0.18f), Circle(0.68f, 0.5f, 0.18f))), Color.Rgb(84, 170, 70), P.Ink, Rim);
        c.Fill(Circle(0.4f, 0.34f, 0.05f), P.Red);
        c.Fill(Circle(0.62f, 0.46f, 0.05f), P.Red);
    });

    /// <summary>Points left: the back arrow of the paging.</summary>
    public static readonly ProceduralTexture ArrowLeft = Icon("town-arrow-left", c =>
        c.Outlined(Union(Segment(0.68f, 0.16f, 0.3f, 0.5f, 0.2f), Segment(0.3f, 0.5f, 0.68f, 0.84f, 0.2f)), Color.White, P.Ink, Rim));

    /// <summary>A folded map with a pin.</summary>
    public static readonly ProceduralTexture Map = Icon("town-map", c =>
    {
        c.Outlined(Polygon(0.02f, 0.1f, 0.24f, 0.37f, 0.14f, 0.63f, 0.24f, 0.9f, 0.14f, 0.9f, 0.8f, 0.63f, 0.9f, 0.37f, 0.8f, 0.1f, 0.9f), Color.Rgb(250, 240, 210), P.Ink, Rim);
        c.Fill(Segment(0.37f, 0.16f, 0.37f, 0.8f, 0.02f), P.Ink.WithAlpha(0.4f));
        c.Fill(Segment(0.63f, 0.24f, 0.63f, 0.88f, 0.02f), P.Ink.WithAlpha(0.4f));
        c.Outlined(Union(Circle(0.5f, 0.42f, 0.14f), Polygon(0.01f, 0.38f, 0.48f, 0.62f, 0.48f, 0.5f, 0.7f)), P.Red, P.Ink, Rim * 0.8f);
        c.Fill(Circle(0.5f, 0.42f, 0.05f), Color.White);
    });

    /// <summary>The icon of the props panel's buttons for slot s.</summary>
    public static ProceduralTexture ForSlot(int slot)
    {
        // Groups are tested before the slot number, so a slot outside the five named groups ends
        // at the last line: slot 10 is the dog house and whatever remains gets the tree.
        var group = PropSlots.GroupOf(slot);
        if (group == PropSlots.Flowers) return Flower;
        if (group == PropSlots.Fences) return Fence;
        if (group == PropSlots.Umbrellas) return Umbrella;
        if (group == PropSlots.Boxes) return Mailbox;
        if (group == PropSlots.Hydrants) return Hydrant;
        return slot == 10 ? DogHouse : Tree;
    }
}
