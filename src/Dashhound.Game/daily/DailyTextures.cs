/*
 * Draws the daily screens' pictures from simple shapes instead of image files. Coordinates run
 * from 0 to 1 across a picture with Y down, and later fills cover earlier ones, so the order of
 * calls is the order of layers. The two wheel pictures find each point's sector through AngleOf
 * and SectorAt, which defer to SpinWheelArt, so a change to the sector order there repaints them
 * too.
 */
using Dashhound.Engine.Rendering;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.SpriteCanvas;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Daily;

/// <summary>The daily screens' pictures: the calendar, the wheel, its pointer, the tick and the target.</summary>
public static class DailyTextures
{
    const float Rim = IconRim;

    public static readonly ProceduralTexture Tick = Icon("daily-tick", c =>
    {
        c.Fill(Circle(0.5f, 0.5f, 0.46f), P.GreenDark);
        c.Fill(Circle(0.5f, 0.5f, 0.4f), P.Green);
        // Two thick strokes meet at (0.45, 0.67): a short one down to it and a long one up to the
        // right.
        c.Fill(Union(Segment(0.3f, 0.52f, 0.45f, 0.67f, 0.07f), Segment(0.45f, 0.67f, 0.72f, 0.36f, 0.07f)), P.White);
    });

    public static readonly ProceduralTexture Calendar = Icon("daily-calendar", c =>
    {
        c.Outlined(Box(0.12f, 0.18f, 0.88f, 0.9f, 0.08f), P.Paper, P.Ink, Rim);
        c.Fill(Box(0.16f, 0.22f, 0.84f, 0.4f, 0.05f), P.Red);
        c.Fill(Box(0.28f, 0.08f, 0.36f, 0.3f, 0.03f), P.Ink);
        c.Fill(Box(0.64f, 0.08f, 0.72f, 0.3f, 0.03f), P.Ink);
        c.Fill(Star(0.5f, 0.64f, 0.2f, 0.09f, 0.01f), P.Gold);
    });

    public static readonly ProceduralTexture WheelIcon = Icon("daily-wheel-icon", c =>
    {
        c.Fill(Circle(0.5f, 0.52f, 0.44f), P.Ink);
        for (int s = 0; s < 8; s++)
        {
            // A copy for each pass, so the shape function keeps its own sector however late it is
            // called.
            int sector = s;
            c.Fill(Intersect(Circle(0.5f, 0.52f, 0.39f), p => SectorAt(AngleOf(p.X, p.Y + 0.02f)) == sector ? -1f : 1f), SpinWheelArt.SectorColors[s]);
        }
        c.Fill(Circle(0.5f, 0.52f, 0.08f), P.Gold);
        c.Fill(Polygon(0.01f, 0.42f, 0.02f, 0.58f, 0.02f, 0.5f, 0.18f), P.Red);
    });

    public static readonly ProceduralTexture Target = Icon("daily-target", c =>
    {
        c.Fill(Circle(0.5f, 0.5f, 0.44f), P.RedDark);
        c.Fill(Circle(0.5f, 0.5f, 0.38f), P.White);
        c.Fill(Circle(0.5f, 0.5f, 0.28f), P.Red);
        c.Fill(Circle(0.5f, 0.5f, 0.17f), P.White);
        c.Fill(Circle(0.5f, 0.5f, 0.08f), P.Red);
    });

    public static readonly ProceduralTexture Pointer = Icon("daily-pointer", c =>
        c.Outlined(Polygon(0.03f, 0.2f, 0.1f, 0.8f, 0.1f, 0.5f, 0.9f), P.Red, P.RedDark, Rim * 1.5f));

    /// <summary>The wheel's face: eight coloured sectors inside a gold rim with studs.</summary>
    public static readonly ProceduralTexture WheelFace = new("daily-wheel", 512, 512, (w, h) =>
    {
        var c = new SpriteCanvas(w, h);
        c.Fill(Circle(0.5f, 0.5f, 0.5f), P.GoldDark);
        c.Fill(Circle(0.5f, 0.5f, 0.47f), P.Gold);
        for (int s = 0; s < 8; s++)
        {
            int sector = s;
            // The function returns -1 inside the sector and 1 outside, which cuts the disc down to
            // one wedge.
            c.Fill(Intersect(Circle(0.5f, 0.5f, 0.43f), p => SectorAt(AngleOf(p.X, p.Y)) == sector ? -1f : 1f), SpinWheelArt.SectorColors[s]);
        }
        for (int s = 0; s < 8; s++)
        {
            // Studs sit 45 degrees apart in the middle of the gold ring, which spans 0.43 to 0.47.
            // For s = 1 the angle is 90 degrees, giving (0.5, 0.05), the top.
            float a = (135f - 45f * s) * MathF.PI / 180f;
            c.Fill(Circle(0.5f + 0.45f * MathF.Cos(a), 0.5f - 0.45f * MathF.Sin(a), 0.014f), P.White);
        }
        c.Fill(Circle(0.5f, 0.5f, 0.09f), P.GoldDark);
        c.Fill(Circle(0.5f, 0.5f, 0.07f), P.GoldLight);
        return c.ToPixels();
    });

    /// <summary>The angle of a point of a picture about its centre, in degrees counter-clockwise from the right (pictures run Y down).</summary>
    public static float AngleOf(float x, float y) => MathF.Atan2(0.5f - y, x - 0.5f) * 180f / MathF.PI;

    /// <summary>The sector painted at a picture angle; <see cref="SpinWheelArt.SectorUnderPointer"/> reads it at the pointer.</summary>
    public static int SectorAt(float angle) => SpinWheelArt.SectorUnderPointer(90f - angle);
}
