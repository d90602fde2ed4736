/*
 * Paints the interface's icons as static textures, where a field hands Icon a name and a callback
 * that composes shapes on a canvas. Coordinates are fractions of the picture with y growing
 * downward, so a smaller y is higher up. Calls paint in order and later fills cover earlier ones,
 * so moving a line can hide a detail or expose a base meant to be tucked away. Shapes joined with
 * Union before Outlined share one rim, while shapes outlined separately show a rim where they
 * meet. Colours come mainly from UiPalette, and Glow skips the canvas to compute its pixels
 * itself.
 */
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Ui.SpriteCanvas;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Ui;

/// <summary>
/// The interface's pictures, painted by code the first time they are drawn. Each icon carries its own
/// colours and a dark rim, so it reads on any panel without a tint; tinting white still works for
/// the few that are meant to take a button's colour (play, arrow, home, close).
/// </summary>
public static class UiTextures
{
    /// <summary>
    /// Outline width handed to most Outlined calls, so changing it reweights those icons together.
    /// The cat, the dog, the unicorn's horn and the chest's clasp pass 0.03 instead and would not
    /// follow.
    /// </summary>
    const float Rim = IconRim;

    public static readonly ProceduralTexture Coin = Icon("ui-coin", c =>
    {
        // The dark disc sits lower than the gold face: it spans y 0.03 to 0.97 and the face 0.06
        // to 0.88. That leaves an edge of 0.03 on top and 0.09 below, which makes the coin look
        // thick.
        c.Fill(Circle(0.5f, 0.5f, 0.47f), P.GoldDark);
        c.Fill(Circle(0.5f, 0.47f, 0.41f), P.Gold);
        c.Fill(Ring(0.5f, 0.47f, 0.31f, 0.04f), P.GoldDark.WithAlpha(0.6f));
        c.Fill(Star(0.5f, 0.48f, 0.2f, 0.09f, 0.01f), P.GoldLight);
        c.Fill(Ellipse(0.34f, 0.3f, 0.08f, 0.05f), Color.White.WithAlpha(0.7f));
    });

    public static readonly ProceduralTexture Star = Icon("ui-star", c =>
    {
        // The qualified name is the shape builder, not the texture field being initialised here.
        c.Outlined(SpriteCanvas.Star(0.5f, 0.53f, 0.47f, 0.21f, 0.02f), P.Gold, P.GoldDark, Rim);
        c.Fill(SpriteCanvas.Star(0.47f, 0.49f, 0.18f, 0.08f), P.GoldLight);
    });

    public static readonly ProceduralTexture Lock = Icon("ui-lock", c =>
    {
        // Two rings on the same radius, a wide dark one under a narrower silver one, give the
        // shackle its edge. The body comes after them and covers the shackle's lower part, so it
        // seems to go into the lock.
        c.Fill(Ring(0.5f, 0.4f, 0.2f, 0.11f), P.GreyDark);
        c.Fill(Ring(0.5f, 0.4f, 0.2f, 0.06f), P.Silver);
        c.Outlined(Box(0.2f, 0.42f, 0.8f, 0.92f, 0.08f), P.Gold, P.GoldDark, Rim);
        // Keyhole: a circle joined to a slot that starts at the circle's centre, so no gap shows
        // between them.
        c.Fill(Union(Circle(0.5f, 0.62f, 0.07f), Box(0.47f, 0.62f, 0.53f, 0.78f, 0.02f)), P.GoldDark);
    });

    /// <summary>
    /// Body shared by both sound icons. It must be painted first, because the waves or the cross
    /// are laid over it.
    /// </summary>
    static void Speaker(SpriteCanvas c)
    {
        // The first number is not a coordinate; the rest are x, y pairs, here six points. The same
        // holds for the other Polygon calls, so points must be added or removed two numbers at a
        // time.
        var body = Polygon(0.02f, 0.12f, 0.38f, 0.3f, 0.38f, 0.52f, 0.16f, 0.52f, 0.84f, 0.3f, 0.62f, 0.12f, 0.62f);
        c.Outlined(body, Color.White, P.Ink, Rim);
    }

    public static readonly ProceduralTexture SoundOn = Icon("ui-sound-on", c =>
    {
        Speaker(c);
        // Keeps just the part of a ring right of x 0.58, which turns full rings around the centre
        // into sound waves leaving the speaker. The inner one reaches about x 0.7 and the outer
        // about 0.86.
        var halfPlane = Box(0.58f, 0f, 1f, 1f);
        c.Fill(Intersect(Ring(0.5f, 0.5f, 0.2f, 0.09f), halfPlane), P.Ink);
        c.Fill(Intersect(Ring(0.5f, 0.5f, 0.2f, 0.05f), halfPlane), Color.White);
        c.Fill(Intersect(Ring(0.5f, 0.5f, 0.36f, 0.09f), halfPlane), P.Ink);
        c.Fill(Intersect(Ring(0.5f, 0.5f, 0.36f, 0.05f), halfPlane), Color.White);
    });

    public static readonly ProceduralTexture SoundOff = Icon("ui-sound-off", c =>
    {
        Speaker(c);
        // Both dark strokes go down before both red ones. Finishing one bar at a time would let
        // the second dark stroke cut across the first red one at the crossing.
        c.Fill(Segment(0.62f, 0.36f, 0.9f, 0.64f, 0.12f), P.Ink);
        c.Fill(Segment(0.62f, 0.64f, 0.9f, 0.36f, 0.12f), P.Ink);
        c.Fill(Segment(0.62f, 0.36f, 0.9f, 0.64f, 0.06f), P.Red);
        c.Fill(Segment(0.62f, 0.64f, 0.9f, 0.36f, 0.06f), P.Red);
    });

    public static readonly ProceduralTexture Pause = Icon("ui-pause", c =>
    {
        c.Outlined(Box(0.22f, 0.15f, 0.43f, 0.85f, 0.06f), Color.White, P.Ink, Rim);
        c.Outlined(Box(0.57f, 0.15f, 0.78f, 0.85f, 0.06f), Color.White, P.Ink, Rim);
    });

    public static readonly ProceduralTexture Magnet = Icon("ui-magnet", c =>
    {
        // Lower half of a disc with a round hole, forming the bend. Its radii fix where the arms
        // stand: 0.5 - 0.38 = 0.12 and 0.5 - 0.16 = 0.34 are the left arm's sides, mirrored at
        // 0.66 and 0.88. Change the radii and the arms together.
        var u = Subtract(Intersect(Circle(0.5f, 0.5f, 0.38f), Box(0f, 0.5f, 1f, 1f)), Circle(0.5f, 0.5f, 0.16f));
        // The arms run down to 0.52, a little past the bend's flat top at 0.5, so the joined shape
        // has no seam.
        var arms = Union(Box(0.12f, 0.12f, 0.34f, 0.52f), Box(0.66f, 0.12f, 0.88f, 0.52f));
        var shape = Union(Intersect(Union(u, arms), Box(0f, 0.12f, 1f, 0.9f)), Box(0f, 0f, 0f, 0f));
        c.Outlined(shape, P.Red, P.RedDark, Rim);
        c.Fill(Box(0.15f, 0.15f, 0.31f, 0.3f, 0.02f), P.Silver);
        c.Fill(Box(0.69f, 0.15f, 0.85f, 0.3f, 0.02f), P.Silver);
    });

    public static readonly ProceduralTexture DoubleCoins = Icon("ui-double-coins", c =>
    {
        c.Fill(Circle(0.36f, 0.4f, 0.3f), P.GoldDark);
        c.Fill(Circle(0.36f, 0.38f, 0.25f), P.Gold);
        // The front coin is painted over the back one, and only it gets a star because the back
        // coin is partly hidden.
        c.Fill(Circle(0.64f, 0.6f, 0.3f), P.GoldDark);
        c.Fill(Circle(0.64f, 0.58f, 0.25f), P.Gold);
        c.Fill(SpriteCanvas.Star(0.64f, 0.58f, 0.13f, 0.06f), P.GoldLight);
    });

    public static readonly ProceduralTexture Jetpack = Icon("ui-jetpack", c =>
    {
        // Flames go first. They start at y 0.74 and the tanks end at 0.76, so the tanks cover the
        // flames' flat tops.
        c.Fill(Polygon(0.02f, 0.24f, 0.74f, 0.34f, 0.98f, 0.44f, 0.74f), P.Orange);
        c.Fill(Polygon(0.02f, 0.56f, 0.74f, 0.66f, 0.98f, 0.76f, 0.74f), P.Orange);
        c.Fill(Polygon(0.01f, 0.28f, 0.74f, 0.34f, 0.88f, 0.4f, 0.74f), P.Gold);
        c.Fill(Polygon(0.01f, 0.6f, 0.74f, 0.66f, 0.88f, 0.72f, 0.74f), P.Gold);
        c.Outlined(Box(0.2f, 0.14f, 0.48f, 0.76f, 0.12f), P.Silver, P.GreyDark, Rim);
        c.Outlined(Box(0.52f, 0.14f, 0.8f, 0.76f, 0.12f), P.Silver, P.GreyDark, Rim);
        // The strap comes last and bridges the gap between the tanks, from x 0.48 to 0.52.
        c.Fill(Box(0.2f, 0.36f, 0.8f, 0.44f), P.Red);
    });

    public static readonly ProceduralTexture Shield = Icon("ui-shield", c =>
    {
        var shape = Polygon(0.03f, 0.5f, 0.08f, 0.86f, 0.2f, 0.82f, 0.56f, 0.5f, 0.93f, 0.18f, 0.56f, 0.14f, 0.2f);
        c.Outlined(shape, P.Sky, P.PanelBlueDark, Rim);
        // Translucent shine over the right half only, starting at the centre line x 0.5, so the
        // blue beneath still shows through.
        c.Fill(Polygon(0.02f, 0.5f, 0.2f, 0.74f, 0.28f, 0.71f, 0.55f, 0.5f, 0.8f), Color.White.WithAlpha(0.55f));
    });

    public static readonly ProceduralTexture Boost = Icon("ui-boost", c =>
    {
        var bolt = Polygon(0.02f, 0.58f, 0.05f, 0.2f, 0.56f, 0.46f, 0.56f, 0.38f, 0.95f, 0.8f, 0.42f, 0.54f, 0.42f);
        c.Outlined(bolt, P.Gold, P.OrangeDark, Rim);
    });

    public static readonly ProceduralTexture Skateboard = Icon("ui-skateboard", c =>
    {
        c.Outlined(Box(0.06f, 0.4f, 0.94f, 0.58f, 0.09f), P.Pink, P.PinkDark, Rim);
        c.Fill(Box(0.14f, 0.44f, 0.86f, 0.48f, 0.02f), Color.White.WithAlpha(0.5f));
        c.Outlined(Circle(0.27f, 0.7f, 0.1f), P.Gold, P.Ink, Rim);
        c.Outlined(Circle(0.73f, 0.7f, 0.1f), P.Gold, P.Ink, Rim);
    });

    public static readonly ProceduralTexture Unicorn = Icon("ui-unicorn", c =>
    {
        // The horn is outlined before the head so that the head's upper edge covers its base.
        c.Outlined(Polygon(0.01f, 0.55f, 0.02f, 0.47f, 0.34f, 0.63f, 0.34f), P.Gold, P.GoldDark, 0.03f);
        c.Fill(Polygon(0.04f, 0.22f, 0.3f, 0.3f, 0.14f, 0.36f, 0.32f), P.Pink);
        var head = Union(Ellipse(0.52f, 0.52f, 0.24f, 0.2f), Polygon(0.06f, 0.38f, 0.5f, 0.56f, 0.56f, 0.34f, 0.96f, 0.18f, 0.92f));
        var snout = Ellipse(0.74f, 0.66f, 0.17f, 0.13f);
        // Head, neck and snout are joined before outlining; outlined one by one, they would show
        // rims across the face.
        c.Outlined(Union(head, snout), Color.White, P.Purple, Rim);
        c.Fill(Polygon(0.03f, 0.34f, 0.34f, 0.52f, 0.34f, 0.3f, 0.9f, 0.16f, 0.86f), P.Pink);
        c.Fill(Circle(0.56f, 0.5f, 0.045f), P.Ink);
        c.Fill(Circle(0.82f, 0.66f, 0.02f), P.PurpleDark);
    });

    public static readonly ProceduralTexture Chest = Icon("ui-chest", c =>
    {
        c.Outlined(Box(0.1f, 0.42f, 0.9f, 0.88f, 0.05f), P.Orange, P.OrangeDark, Rim);
        // The lid overlaps the body, reaching down to 0.46 while the body starts at 0.42. The gold
        // band from 0.44 to 0.5 then covers the lid's lower edge, and the clasp goes on top of
        // both.
        c.Outlined(Box(0.1f, 0.18f, 0.9f, 0.46f, 0.14f), P.Orange, P.OrangeDark, Rim);
        c.Fill(Box(0.1f, 0.44f, 0.9f, 0.5f), P.GoldDark);
        c.Outlined(Box(0.42f, 0.38f, 0.58f, 0.6f, 0.03f), P.Gold, P.GoldDark, 0.03f);
    });

    public static readonly ProceduralTexture Home = Icon("ui-home", c =>
    {
        var house = Union(Polygon(0.04f, 0.5f, 0.1f, 0.92f, 0.5f, 0.08f, 0.5f), Box(0.2f, 0.42f, 0.8f, 0.9f, 0.04f));
        c.Outlined(house, Color.White, P.Ink, Rim);
        c.Fill(Box(0.42f, 0.6f, 0.58f, 0.9f, 0.04f), P.Ink);
    });

    public static readonly ProceduralTexture Play = Icon("ui-play", c =>
        c.Outlined(Polygon(0.06f, 0.26f, 0.14f, 0.88f, 0.5f, 0.26f, 0.86f), Color.White, P.Ink, Rim));

    /// <summary>Points right; turn it for the other directions.</summary>
    public static readonly ProceduralTexture Arrow = Icon("ui-arrow", c =>
    {
        // Two strokes meeting at the tip (0.7, 0.5), joined so that no rim cuts through the
        // corner.
        var chevron = Union(Segment(0.32f, 0.16f, 0.7f, 0.5f, 0.2f), Segment(0.7f, 0.5f, 0.32f, 0.84f, 0.2f));
        c.Outlined(chevron, Color.White, P.Ink, Rim);
    });

    public static readonly ProceduralTexture Close = Icon("ui-close", c =>
    {
        var x = Union(Segment(0.24f, 0.24f, 0.76f, 0.76f, 0.2f), Segment(0.76f, 0.24f, 0.24f, 0.76f, 0.2f));
        c.Outlined(x, Color.White, P.Ink, Rim);
    });

    public static readonly ProceduralTexture Gear = Icon("ui-gear", c =>
    {
        var teeth = Circle(0.5f, 0.5f, 0.3f);
        for (int i = 0; i < 8; i++)
        {
            // Eight spokes, 45 degrees apart. For i = 1 both offsets are about 0.24, so the spoke
            // ends near (0.74, 0.74), beyond the hub's radius of 0.3, and the part sticking out is
            // the tooth.
            float a = i * MathF.PI / 4f;
            float dx = MathF.Cos(a) * 0.34f, dy = MathF.Sin(a) * 0.34f;
            teeth = Union(teeth, Segment(0.5f, 0.5f, 0.5f + dx, 0.5f + dy, 0.15f));
        }
        // The hole is cut after the spokes are joined. They start at the centre, so a hole cut
        // earlier would be filled in again.
        c.Outlined(Subtract(teeth, Circle(0.5f, 0.5f, 0.12f)), Color.White, P.Ink, Rim);
    });

    public static readonly ProceduralTexture Paw = Icon("ui-paw", c =>
    {
        c.Outlined(Ellipse(0.5f, 0.64f, 0.22f, 0.18f), Color.White, P.Ink, Rim);
        c.Outlined(Ellipse(0.24f, 0.42f, 0.08f, 0.11f), Color.White, P.Ink, Rim);
        c.Outlined(Ellipse(0.4f, 0.27f, 0.08f, 0.11f), Color.White, P.Ink, Rim);
        c.Outlined(Ellipse(0.6f, 0.27f, 0.08f, 0.11f), Color.White, P.Ink, Rim);
        c.Outlined(Ellipse(0.76f, 0.42f, 0.08f, 0.11f), Color.White, P.Ink, Rim);
    });

    public static readonly ProceduralTexture Menu = Icon("ui-menu", c =>
    {
        // A step of 0.24 with bars 0.14 high leaves gaps of 0.1: the bars span 0.2 to 0.34, 0.44
        // to 0.58 and 0.68 to 0.82.
        for (int i = 0; i < 3; i++)
            c.Outlined(Box(0.18f, 0.2f + i * 0.24f, 0.82f, 0.34f + i * 0.24f, 0.06f), Color.White, P.Ink, Rim);
    });

    /// <summary>Three rising bars: the run history.</summary>
    public static readonly ProceduralTexture Chart = Icon("ui-chart", c =>
    {
        c.Outlined(Union(Union(Box(0.14f, 0.56f, 0.32f, 0.86f, 0.04f), Box(0.41f, 0.36f, 0.59f, 0.86f, 0.04f)), Box(0.68f, 0.14f, 0.86f, 0.86f, 0.04f)),
            Color.White, P.Ink, Rim);
    });

    public static readonly ProceduralTexture Dots = Icon("ui-dots", c =>
    {
        for (int i = 0; i < 3; i++) c.Outlined(Circle(0.22f + i * 0.28f, 0.5f, 0.1f), Color.White, P.Ink, Rim);
    });


    /// <summary>A cat in mid-dash, side view, facing right.</summary>
    public static readonly ProceduralTexture Cat = Icon("ui-cat", c =>
    {
        var body = Ellipse(0.44f, 0.58f, 0.27f, 0.15f);
        var head = Circle(0.74f, 0.42f, 0.14f);
        var ears = Union(Polygon(0.01f, 0.63f, 0.36f, 0.66f, 0.2f, 0.73f, 0.31f), Polygon(0.01f, 0.76f, 0.3f, 0.83f, 0.18f, 0.86f, 0.34f));
        var tail = Segment(0.2f, 0.52f, 0.06f, 0.28f, 0.07f);
        var legs = Union(Union(Segment(0.28f, 0.66f, 0.16f, 0.82f, 0.07f), Segment(0.36f, 0.68f, 0.4f, 0.86f, 0.07f)),
                         Union(Segment(0.56f, 0.68f, 0.66f, 0.84f, 0.07f), Segment(0.62f, 0.64f, 0.8f, 0.74f, 0.07f)));
        // One silhouette from all the parts, so the rim runs around the whole cat and not around
        // each limb. Belly, eye and nose are filled afterwards because they lie inside it.
        var cat = Union(Union(Union(body, head), Union(ears, tail)), legs);
        c.Outlined(cat, Color.Rgb(70, 70, 84), P.Ink, 0.03f);
        c.Fill(Ellipse(0.47f, 0.63f, 0.17f, 0.07f), Color.Rgb(120, 120, 136));
        c.Fill(Circle(0.79f, 0.4f, 0.03f), P.Gold);
        // The pupil sits 0.01 right of the eye's centre, so the cat looks where it runs.
        c.Fill(Circle(0.8f, 0.4f, 0.014f), P.Ink);
        c.Fill(Circle(0.87f, 0.46f, 0.02f), P.Pink);
    });

    /// <summary>A running dog, side view, facing right, painted white so a tint gives it a coat.</summary>
    public static readonly ProceduralTexture DogSide = Icon("ui-dog-side", c =>
    {
        var body = Ellipse(0.44f, 0.56f, 0.28f, 0.16f);
        var head = Circle(0.76f, 0.38f, 0.14f);
        var snout = Ellipse(0.9f, 0.44f, 0.08f, 0.06f);
        var ear = Polygon(0.02f, 0.66f, 0.3f, 0.72f, 0.12f, 0.8f, 0.28f);
        var tail = Segment(0.18f, 0.5f, 0.07f, 0.3f, 0.07f);
        var legs = Union(Union(Segment(0.26f, 0.64f, 0.12f, 0.84f, 0.08f), Segment(0.34f, 0.66f, 0.38f, 0.88f, 0.08f)),
                         Union(Segment(0.56f, 0.66f, 0.66f, 0.86f, 0.08f), Segment(0.62f, 0.62f, 0.84f, 0.72f, 0.08f)));
        // Joined into one silhouette like the cat. Eye, nose and collar keep their own colours and
        // are painted on top.
        var dog = Union(Union(Union(body, head), Union(snout, ear)), Union(tail, legs));
        c.Outlined(dog, Color.White, P.Ink, 0.03f);
        c.Fill(Circle(0.8f, 0.34f, 0.028f), P.Ink);
        c.Fill(Circle(0.97f, 0.42f, 0.025f), P.Ink);
        c.Fill(Segment(0.6f, 0.46f, 0.66f, 0.5f, 0.05f), P.Red);
    });

    public static readonly ProceduralTexture Cloud = Icon("ui-cloud", c =>
    {
        // The side puffs end at 0.58 + 0.18 = 0.76, exactly where the box ends, which gives the
        // cloud a flat base. It is filled without a rim, unlike the outlined icons.
        var cloud = Union(Union(Circle(0.32f, 0.58f, 0.18f), Circle(0.52f, 0.46f, 0.24f)), Union(Circle(0.72f, 0.58f, 0.18f), Box(0.2f, 0.58f, 0.84f, 0.76f, 0.09f)));
        c.Fill(cloud, Color.White);
    });

    /// <summary>A soft round glow, for spotlights and sparkles behind a hero.</summary>
    public static readonly ProceduralTexture Glow = new("ui-glow", 64, 64, (w, h) =>
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // Adding 0.5 measures from the pixel's centre, which keeps the glow symmetric on an
            // even-sized picture.
            float dx = (x + 0.5f) / w - 0.5f, dy = (y + 0.5f) / h - 0.5f;
            // Doubled so that 1 falls at the middle of a side. Corners come out near 1.4, and the
            // clamp below turns them fully transparent instead of negative.
            float d = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            float a = Math.Clamp(1f - d, 0f, 1f);
            // Squaring softens the fall-off: halfway out, alpha is 0.25 and not 0.5. Only alpha
            // changes, so the glow stays white to its edge and takes a tint evenly. Pixels are
            // stored row by row.
            px[y * w + x] = Color.White.WithAlpha(a * a).ToRgba32();
        }
        return px;
    });
}
