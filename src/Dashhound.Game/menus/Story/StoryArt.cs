using Dashhound.Engine.Rendering;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.SpriteCanvas;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus.Story;

/// <summary>
/// The few pictures the story and the splash need beyond the interface's icons. Most are white so one
/// texture serves every house and hill by its tint; the catcher and the kennel carry their own colours.
/// </summary>
public static class StoryArt
{
    static ProceduralTexture Paint(string name, int w, int h, Action<SpriteCanvas> paint) =>
        new(name, w, h, (pw, ph) =>
        {
            var c = new SpriteCanvas(pw, ph);
            paint(c);
            return c.ToPixels();
        });

    /// <summary>A vertical wash from one colour at the top to another at the bottom, stretched to any size.</summary>
    public static ProceduralTexture Gradient(string name, Color top, Color bottom) =>
        new(name, 4, 128, (w, h) =>
        {
            var px = new uint[w * h];
            for (int y = 0; y < h; y++)
            {
                uint c = Color.Lerp(top, bottom, y / (h - 1f)).ToRgba32();
                for (int x = 0; x < w; x++) px[y * w + x] = c;
            }
            return px;
        });

    public static readonly ProceduralTexture DaySky = Gradient("story-day-sky", Color.Rgb(92, 176, 250), Color.Rgb(206, 236, 255));
    public static readonly ProceduralTexture EveningSky = Gradient("story-evening-sky", Color.Rgb(112, 96, 196), Color.Rgb(255, 178, 126));
    public static readonly ProceduralTexture SplashSky = Gradient("splash-sky", Color.Rgb(70, 142, 236), Color.Rgb(255, 214, 160));

    /// <summary>A roof: a wide triangle with a rounded ridge, white for tinting.</summary>
    public static readonly ProceduralTexture Roof = Paint("story-roof", 128, 64, c =>
        c.Fill(Polygon(0.02f, 0.02f, 0.98f, 0.5f, 0.04f, 0.98f, 0.98f), Color.White));

    /// <summary>The top of a hill, white for tinting.</summary>
    public static readonly ProceduralTexture Hill = Paint("story-hill", 128, 64, c =>
        c.Fill(Ellipse(0.5f, 1f, 0.5f, 0.98f), Color.White));

    /// <summary>The dog's kennel: red roof, wooden walls, a dark round door, its name plate.</summary>
    public static readonly ProceduralTexture Kennel = Paint("story-kennel", 128, 128, c =>
    {
        c.Outlined(Box(0.14f, 0.42f, 0.86f, 0.96f, 0.03f), Color.Rgb(214, 150, 92), P.Ink, 0.03f);
        for (int i = 0; i < 4; i++) c.Fill(Box(0.17f, 0.52f + i * 0.11f, 0.83f, 0.53f + i * 0.11f), Color.Rgb(170, 110, 64));
        c.Outlined(Polygon(0.02f, 0.04f, 0.48f, 0.5f, 0.08f, 0.96f, 0.48f), P.Red, P.Ink, 0.03f);
        c.Fill(Union(Circle(0.5f, 0.7f, 0.17f), Box(0.33f, 0.7f, 0.67f, 0.96f)), P.Ink);
        c.Outlined(Box(0.36f, 0.44f, 0.64f, 0.52f, 0.02f), P.GoldLight, P.GoldDark, 0.012f);
    });

    /// <summary>The dog catcher mid-stride, facing right, net held high.</summary>
    public static readonly ProceduralTexture Catcher = Paint("story-catcher", 128, 160, c =>
    {
        var legs = Union(Segment(0.42f, 0.64f, 0.26f, 0.9f, 0.1f), Segment(0.48f, 0.64f, 0.62f, 0.9f, 0.1f));
        c.Fill(legs, P.Ink);
        c.Fill(Union(Segment(0.42f, 0.64f, 0.26f, 0.88f, 0.065f), Segment(0.48f, 0.64f, 0.62f, 0.88f, 0.065f)), Color.Rgb(60, 90, 160));
        c.Fill(Union(Ellipse(0.22f, 0.93f, 0.08f, 0.04f), Ellipse(0.66f, 0.93f, 0.08f, 0.04f)), P.Ink);
        c.Outlined(Box(0.32f, 0.36f, 0.58f, 0.68f, 0.06f), Color.Rgb(84, 130, 210), P.Ink, 0.025f);
        c.Fill(Box(0.36f, 0.44f, 0.54f, 0.52f, 0.02f), Color.Rgb(250, 210, 80));
        // The arm reaches up to the pole; the net swings ahead of him.
        c.Fill(Segment(0.54f, 0.42f, 0.72f, 0.3f, 0.07f), P.Ink);
        c.Fill(Segment(0.54f, 0.42f, 0.72f, 0.3f, 0.045f), Color.Rgb(84, 130, 210));
        c.Fill(Segment(0.62f, 0.42f, 0.86f, 0.1f, 0.03f), Color.Rgb(130, 88, 50));
        c.Fill(Ring(0.88f, 0.12f, 0.1f, 0.025f), P.Ink);
        c.Fill(Intersect(Circle(0.88f, 0.12f, 0.09f), Box(0f, 0f, 1f, 1f)), Color.White.WithAlpha(0.35f));
        c.Outlined(Circle(0.47f, 0.26f, 0.1f), Color.Rgb(244, 196, 160), P.Ink, 0.025f);
        c.Fill(Union(Box(0.36f, 0.15f, 0.58f, 0.2f, 0.03f), Box(0.5f, 0.18f, 0.66f, 0.21f, 0.015f)), Color.Rgb(60, 90, 160));
        c.Fill(Circle(0.52f, 0.25f, 0.016f), P.Ink);
        c.Fill(Segment(0.49f, 0.31f, 0.55f, 0.31f, 0.016f), P.Ink);
    });

    /// <summary>A red and white striped barrier board.</summary>
    public static readonly ProceduralTexture Barrier = Paint("story-barrier", 128, 64, c =>
    {
        c.Outlined(Box(0.02f, 0.05f, 0.98f, 0.6f, 0.04f), Color.White, P.Ink, 0.03f);
        for (int i = 0; i < 5; i++)
            c.Fill(Intersect(Polygon(0f, 0.05f + i * 0.22f, 0.08f, 0.16f + i * 0.22f, 0.08f, 0.06f + i * 0.22f, 0.58f, -0.05f + i * 0.22f, 0.58f),
                Box(0.04f, 0.08f, 0.96f, 0.57f, 0.03f)), P.Red);
        c.Fill(Union(Box(0.12f, 0.6f, 0.2f, 0.98f), Box(0.8f, 0.6f, 0.88f, 0.98f)), P.GreyDark);
    });
}
