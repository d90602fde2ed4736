/*
 * Paints two square textures for each entry of CharacterColors, one in colour and one as a dark
 * outline, and hands them out by index. The arrays are built once, when the class initialises, but
 * each entry holds only a painter that runs when its texture is first drawn. That painter takes
 * the signed-distance shapes shared by the dogs, adds what the index selects (coat, markings,
 * pattern, accessory) and lays them on a SpriteCanvas, later fills covering earlier ones. The
 * index is thus a dog's identity here: reordering CharacterColors means renumbering the cases in
 * Pattern, Accessory and AccessoryFace too.
 */
using System.Numerics;
using Dashhound.Engine.Rendering;
using Shape = Dashhound.Game.Ui.SpriteCanvas.Shape;
using Dashhound.Game.Runner.Models;
using static Dashhound.Game.Ui.SpriteCanvas;

namespace Dashhound.Game.Ui;

/// <summary>
/// The 2D picture of each dog, painted from the same colours and accessory as its 3D model, so the dog
/// on the splash, the story, the intro, the celebration and the new-best screen is the dog that runs.
/// Side view, running, facing right; also a dark silhouette for dogs still to be bought.
/// </summary>
public static class DogPortraits
{
    public const int Size = 256;

    static readonly Color Ink = UiPalette.Ink;
    /// <summary>
    /// Static fields initialise from top to bottom, so Body, Head and the other shapes below are
    /// still null while Make runs. This works because Make only stores painters; painting inside
    /// Make would fail.
    /// </summary>
    static readonly ProceduralTexture[] Portraits = Make(silhouette: false);
    static readonly ProceduralTexture[] Silhouettes = Make(silhouette: true);

    /// <summary>Dog <paramref name="index"/> in its own coat and accessory.</summary>
    public static ProceduralTexture For(int index) => Portraits[Wrap(index)];

    /// <summary>Dog <paramref name="index"/> as a flat dark shape: a dog still to be bought.</summary>
    public static ProceduralTexture SilhouetteOf(int index) => Silhouettes[Wrap(index)];

    /// <summary>
    /// C#'s % keeps the sign of its left side, so Count is added before a second %: -1 becomes
    /// Count - 1, and Count becomes 0.
    /// </summary>
    static int Wrap(int i) => ((i % CharacterColors.Count) + CharacterColors.Count) % CharacterColors.Count;

    static ProceduralTexture[] Make(bool silhouette)
    {
        var list = new ProceduralTexture[CharacterColors.Count];
        for (int i = 0; i < list.Length; i++)
        {
            // The painter runs after the loop has ended and a for loop shares one i among its
            // lambdas, so without this copy each painter would see i equal to list.Length.
            int index = i;
            list[i] = new ProceduralTexture((silhouette ? "ui-dog-shadow-" : "ui-dog-") + CharacterColors.Names[i], Size, Size, (w, h) =>
            {
                var c = new SpriteCanvas(w, h);
                Paint(c, index, silhouette);
                return c.ToPixels();
            });
        }
        return list;
    }

    // A chunky toy-like dog, in proportion with the 3D model's round body and big head.
    static readonly Shape Body = Ellipse(0.45f, 0.57f, 0.29f, 0.19f);
    static readonly Shape Head = Circle(0.76f, 0.36f, 0.16f);
    static readonly Shape Snout = Ellipse(0.9f, 0.43f, 0.1f, 0.075f);
    static readonly Shape Ear = Polygon(0.03f, 0.63f, 0.3f, 0.7f, 0.1f, 0.8f, 0.27f);
    static readonly Shape Tail = Segment(0.19f, 0.5f, 0.08f, 0.3f, 0.09f);
    /// <summary>
    /// Both back legs are strokes 0.12 thick with round ends. Their lower ends, like those of
    /// FrontLegs, are repeated as paw centres in Paint, so move them together.
    /// </summary>
    static readonly Shape BackLegs = Union(Segment(0.27f, 0.66f, 0.14f, 0.84f, 0.12f), Segment(0.35f, 0.68f, 0.38f, 0.88f, 0.12f));
    static readonly Shape FrontLegs = Union(Segment(0.57f, 0.68f, 0.66f, 0.87f, 0.12f), Segment(0.63f, 0.63f, 0.83f, 0.73f, 0.12f));
    /// <summary>
    /// Union takes the smallest distance, so overlapping parts merge into one outline.
    /// </summary>
    static readonly Shape Whole = Union(Union(Union(Body, Head), Union(Snout, Ear)), Union(Tail, Union(BackLegs, FrontLegs)));

    static void Paint(SpriteCanvas c, int index, bool silhouette)
    {
        var coat = CharacterColors.CoatColor(index);
        var marks = CharacterColors.MarkingsColor(index);
        if (silhouette)
        {
            var shade = Color.Rgb(40, 44, 64);
            // Accessories 0, 2, 3 and 5 have no outline: Accessory returns a constant distance of
            // 1, which is outside everywhere, so the union leaves the plain dog.
            c.Outlined(Union(Whole, Accessory(index)), shade, Color.Rgb(20, 22, 34), 0.03f);
            return;
        }

        // Rim first, then the parts from back to front.
        c.Fill(Union(Whole, Accessory(index)), Ink);
        // In unit coordinates, about 6 pixels of 256. Ink stays visible wherever no inset part
        // covers it.
        var rim = 0.024f;
        c.Fill(Inset(Union(Tail, BackLegs), rim), Shade(coat, 0.85f));
        c.Fill(Inset(Body, rim), coat);
        // The belly ellipse reaches down to 0.80 but the body ends at 0.76, so the intersection
        // keeps the markings off the rim.
        c.Fill(Intersect(Inset(Body, rim), Ellipse(0.48f, 0.7f, 0.22f, 0.1f)), marks);
        Pattern(c, index, Inset(Body, rim), coat, marks);
        c.Fill(Inset(FrontLegs, rim), coat);
        // A paw of radius 0.065 shrinks to 0.041, just wider than the leg's inset half-thickness
        // of 0.036, so it caps the leg end.
        c.Fill(Inset(Union(Circle(0.14f, 0.84f, 0.065f), Circle(0.38f, 0.88f, 0.065f)), rim), marks);
        c.Fill(Inset(Union(Circle(0.66f, 0.87f, 0.065f), Circle(0.83f, 0.73f, 0.065f)), rim), marks);
        c.Fill(Inset(Head, rim), coat);
        c.Fill(Inset(Snout, rim), marks);
        c.Fill(Inset(Ear, rim), Shade(coat, 0.72f));
        // Eye with a glint, nose, and a little tongue.
        c.Fill(Circle(0.8f, 0.32f, 0.034f), Ink);
        c.Fill(Circle(0.812f, 0.31f, 0.012f), Color.White);
        c.Fill(Circle(0.98f, 0.41f, 0.03f), Ink);
        c.Fill(Ellipse(0.9f, 0.505f, 0.03f, 0.02f), UiPalette.Pink);
        // Last, because some accessories lie over the face: the sunglasses must cover the eye.
        AccessoryFace(c, index);
    }

    /// <summary>
    /// Adding to a signed distance shrinks the shape: a point 0.03 deep with by = 0.024 stays
    /// inside at -0.006, while one 0.01 deep falls outside at 0.014. A part no deeper than by
    /// disappears.
    /// </summary>
    static Shape Inset(Shape s, float by) => p => s(p) + by;

    static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>
    /// Each mark is intersected with the inset body, so it cannot spill over the rim. Indexes
    /// without a case keep a plain coat.
    /// </summary>
    static void Pattern(SpriteCanvas c, int index, Shape body, Color coat, Color marks)
    {
        switch (index)
        {
            case 2: // spots
                foreach (var (x, y, r) in new[] { (0.3f, 0.52f, 0.04f), (0.42f, 0.48f, 0.035f), (0.55f, 0.55f, 0.04f), (0.36f, 0.62f, 0.03f), (0.62f, 0.47f, 0.028f) })
                    c.Fill(Intersect(body, Circle(x, y, r)), Color.Rgb(30, 30, 34));
                break;
            case 7: // curls
                // Seven small rings from x = 0.26 to 0.59, alternating between y = 0.5 and 0.56.
                for (int k = 0; k < 7; k++)
                    c.Fill(Intersect(body, Ring(0.26f + k * 0.055f, 0.5f + (k % 2) * 0.06f, 0.022f, 0.008f)), Shade(coat, 1.12f));
                break;
            case 8: // brindle
                for (int k = 0; k < 6; k++)
                    c.Fill(Intersect(body, Segment(0.24f + k * 0.07f, 0.44f, 0.2f + k * 0.07f, 0.64f, 0.012f)), Shade(coat, 0.72f));
                break;
            case 9: // patches
                c.Fill(Intersect(body, Ellipse(0.5f, 0.52f, 0.09f, 0.07f)), marks);
                c.Fill(Intersect(body, Circle(0.3f, 0.55f, 0.05f)), marks);
                break;
        }
    }

    /// <summary>The accessory's outline, joined to the dog's so the rim runs round both.</summary>
    static Shape Accessory(int index) => index switch
    {
        1 => Union(Ellipse(0.76f, 0.25f, 0.13f, 0.07f), Box(0.8f, 0.24f, 0.96f, 0.28f, 0.02f)),
        4 => Polygon(0.01f, 0.66f, 0.26f, 0.66f, 0.16f, 0.71f, 0.21f, 0.76f, 0.13f, 0.81f, 0.21f, 0.86f, 0.16f, 0.86f, 0.26f),
        6 => Box(0.3f, 0.34f, 0.52f, 0.46f, 0.04f),
        7 => Union(Ellipse(0.7f, 0.24f, 0.05f, 0.035f), Ellipse(0.8f, 0.24f, 0.05f, 0.035f)),
        8 => Ring(0.76f, 0.38f, 0.155f, 0.025f),
        9 => Polygon(0.01f, 0.62f, 0.27f, 0.9f, 0.27f, 0.78f, 0.02f),
        10 => Union(Box(0.64f, 0.24f, 0.9f, 0.27f, 0.01f), Box(0.69f, 0.08f, 0.85f, 0.26f, 0.01f)),
        _ => p => 1f,
    };

    /// <summary>
    /// Colours the accessory over the finished dog. Shapes that also appear in Accessory are inset
    /// here so the ink painted earlier shows as their rim; the others are painted directly, with no
    /// rim.
    /// </summary>
    static void AccessoryFace(SpriteCanvas c, int index)
    {
        const float rim = 0.022f;
        switch (index)
        {
            case 0: // collar with tag
                c.Fill(Segment(0.66f, 0.44f, 0.7f, 0.54f, 0.035f), Color.Rgb(210, 40, 50));
                c.Fill(Circle(0.7f, 0.57f, 0.025f), Color.Rgb(250, 200, 60));
                break;
            case 1: // cap
                // These are the same shapes as case 1 of Accessory, written out again, so change
                // both together.
                c.Fill(Inset(Union(Ellipse(0.76f, 0.25f, 0.13f, 0.07f), Box(0.8f, 0.24f, 0.96f, 0.28f, 0.02f)), rim), Color.Rgb(40, 110, 220));
                break;
            case 2: // scarf
                c.Fill(Segment(0.64f, 0.44f, 0.7f, 0.55f, 0.05f), Color.Rgb(230, 60, 60));
                c.Fill(Segment(0.66f, 0.52f, 0.6f, 0.66f, 0.03f), Color.Rgb(250, 240, 240));
                break;
            case 3: // sunglasses
                c.Fill(Segment(0.7f, 0.33f, 0.86f, 0.33f, 0.012f), Color.Rgb(230, 60, 140));
                c.Fill(Ellipse(0.81f, 0.345f, 0.05f, 0.033f), Color.Rgb(20, 20, 30));
                break;
            case 4: // crown
                c.Fill(Inset(Accessory(4), rim), Color.Rgb(250, 200, 50));
                c.Fill(Circle(0.76f, 0.22f, 0.018f), Color.Rgb(220, 30, 60));
                break;
            case 5: // bandana
                c.Fill(Polygon(0.01f, 0.62f, 0.46f, 0.72f, 0.5f, 0.64f, 0.62f), Color.Rgb(220, 50, 40));
                break;
            case 6: // backpack
                c.Fill(Inset(Accessory(6), rim), Color.Rgb(240, 140, 30));
                c.Fill(Box(0.34f, 0.39f, 0.48f, 0.44f, 0.02f), Color.Rgb(200, 90, 20));
                break;
            case 7: // bow
                c.Fill(Inset(Accessory(7), rim * 0.6f), Color.Rgb(250, 110, 170));
                c.Fill(Circle(0.75f, 0.24f, 0.02f), Color.Rgb(230, 70, 140));
                break;
            case 8: // headphones
                // The outline ring is 0.025 thick, only 0.0125 deep, so an inset by rim would
                // erase it; a thinner ring is drawn instead. The box keeps just the arc above y =
                // 0.36 as the headband.
                c.Fill(Intersect(Ring(0.76f, 0.38f, 0.155f, 0.016f), Box(0f, 0f, 1f, 0.36f)), Color.Rgb(40, 40, 50));
                c.Fill(Ellipse(0.72f, 0.4f, 0.035f, 0.055f), Color.Rgb(60, 220, 160));
                break;
            case 9: // wizard hat
                c.Fill(Inset(Accessory(9), rim), Color.Rgb(90, 50, 170));
                c.Fill(Star(0.78f, 0.18f, 0.03f, 0.013f), Color.Rgb(250, 220, 80));
                break;
            case 10: // top hat
                // The brim is 0.03 tall, so 0.015 deep: the full 0.022 would erase it, while
                // 0.0132 leaves a thin line.
                c.Fill(Inset(Accessory(10), rim * 0.6f), Color.Rgb(25, 25, 30));
                c.Fill(Box(0.69f, 0.21f, 0.85f, 0.235f), Color.Rgb(200, 40, 40));
                break;
        }
    }
}
