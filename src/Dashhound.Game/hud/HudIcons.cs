using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner.Models;
using Dashhound.Game.Ui;
using static Dashhound.Game.Hud.IconCanvas;

namespace Dashhound.Game.Hud;

/// <summary>
/// The run screen's pictures, drawn by code: coin, chest, the power-ups, the unicorn badges of each
/// character and the gesture arrows of the first runs. Each is built once and shared.
/// </summary>
public static class HudIcons
{
    const int Size = 128;
    static readonly Color Ink = UiPalette.Ink;

    public static readonly ProceduralTexture Coin = Make("hud coin", c => DrawCoin(c, 0.5f, 0.5f, 0.44f));

    public static readonly ProceduralTexture Chest = Make("hud chest", c =>
    {
        var brown = Color.Rgb(156, 92, 44);
        var brownDark = Color.Rgb(112, 62, 30);
        c.Outlined(Box(0.5f, 0.64f, 0.40f, 0.22f, 0.04f), brown, Ink)
         .Outlined(Box(0.5f, 0.37f, 0.42f, 0.14f, 0.10f), brownDark, Ink)
         .Fill(Box(0.30f, 0.52f, 0.045f, 0.34f), UiPalette.Gold)
         .Fill(Box(0.70f, 0.52f, 0.045f, 0.34f), UiPalette.Gold)
         .Outlined(Box(0.5f, 0.50f, 0.08f, 0.09f, 0.02f), UiPalette.GoldLight, Ink, 0.025f)
         .Fill(Circle(0.5f, 0.50f, 0.025f), Ink);
    });

    public static readonly ProceduralTexture Magnet = Make("hud magnet", c =>
    {
        // A U open upwards: two legs and the lower half of a thick ring.
        var bend = Clip(Ring(0.5f, 0.5f, 0.22f, 0.09f), p => 0.5f - p.Y);
        var legs = Union(Box(0.28f, 0.36f, 0.09f, 0.15f), Box(0.72f, 0.36f, 0.09f, 0.15f));
        var body = Union(bend, legs);
        c.Fill(body, Ink, 0.035f)
         .Fill(body, UiPalette.Red)
         .Fill(Box(0.28f, 0.26f, 0.09f, 0.06f), UiPalette.Silver)
         .Fill(Box(0.72f, 0.26f, 0.09f, 0.06f), UiPalette.Silver);
    });

    public static readonly ProceduralTexture DoubleCoins = Make("hud double coins", c =>
    {
        DrawCoin(c, 0.38f, 0.40f, 0.30f);
        DrawCoin(c, 0.62f, 0.62f, 0.30f);
    });

    public static readonly ProceduralTexture Jetpack = Make("hud jetpack", c =>
    {
        var flame = Union(Polygon(0.26f, 0.66f, 0.46f, 0.66f, 0.36f, 0.94f), Polygon(0.54f, 0.66f, 0.74f, 0.66f, 0.64f, 0.94f));
        var inner = Union(Polygon(0.31f, 0.66f, 0.41f, 0.66f, 0.36f, 0.82f), Polygon(0.59f, 0.66f, 0.69f, 0.66f, 0.64f, 0.82f));
        var tanks = Union(Capsule(0.36f, 0.22f, 0.36f, 0.56f, 0.13f), Capsule(0.64f, 0.22f, 0.64f, 0.56f, 0.13f));
        c.Fill(flame, UiPalette.Orange)
         .Fill(inner, UiPalette.GoldLight)
         .Outlined(tanks, UiPalette.Silver, Ink)
         .Fill(Union(Box(0.36f, 0.40f, 0.13f, 0.05f), Box(0.64f, 0.40f, 0.13f, 0.05f)), UiPalette.Red);
    });

    public static readonly ProceduralTexture Boost = Make("hud boost", c =>
    {
        var bolt = Polygon(0.58f, 0.06f, 0.22f, 0.56f, 0.46f, 0.56f, 0.38f, 0.94f, 0.80f, 0.40f, 0.54f, 0.40f);
        c.Outlined(bolt, UiPalette.Gold, Ink, 0.04f);
    });

    public static readonly ProceduralTexture Shield = Make("hud shield burst", c =>
    {
        c.Fill(Star(0.5f, 0.5f, 0.48f, 0.30f, 10), UiPalette.Sky.WithAlpha(0.7f))
         .Fill(Star(0.5f, 0.5f, 0.34f, 0.16f, 5), UiPalette.White);
    });

    public static readonly ProceduralTexture Tap = Make("hud double tap", c =>
    {
        c.Fill(Ring(0.5f, 0.5f, 0.40f, 0.035f), UiPalette.White.WithAlpha(0.6f))
         .Fill(Ring(0.5f, 0.5f, 0.27f, 0.04f), UiPalette.White)
         .Outlined(Circle(0.5f, 0.5f, 0.13f), UiPalette.GoldLight, Ink, 0.03f);
    });

    public static readonly ProceduralTexture ArrowUp = Make("hud arrow up", c =>
        c.Outlined(Polygon(0.5f, 0.06f, 0.90f, 0.50f, 0.64f, 0.50f, 0.64f, 0.94f, 0.36f, 0.94f, 0.36f, 0.50f, 0.10f, 0.50f), UiPalette.White, Ink, 0.04f));

    public static readonly ProceduralTexture ArrowDown = Make("hud arrow down", c =>
        c.Outlined(Polygon(0.5f, 0.94f, 0.10f, 0.50f, 0.36f, 0.50f, 0.36f, 0.06f, 0.64f, 0.06f, 0.64f, 0.50f, 0.90f, 0.50f), UiPalette.White, Ink, 0.04f));

    public static readonly ProceduralTexture ArrowsLeftRight = Make("hud arrows left right", c =>
        c.Outlined(Polygon(0.04f, 0.5f, 0.32f, 0.20f, 0.32f, 0.38f, 0.68f, 0.38f, 0.68f, 0.20f, 0.96f, 0.5f,
            0.68f, 0.80f, 0.68f, 0.62f, 0.32f, 0.62f, 0.32f, 0.80f), UiPalette.White, Ink, 0.04f));

    /// <summary>The unicorn-use badge of each character, ringed in its coat colour.</summary>
    public static readonly IReadOnlyList<ProceduralTexture> UnicornBadges = PerCharacter("hud unicorn", DrawUnicornBadge);

    /// <summary>Each character's power icon on the unicorn bar: the horn on a badge of its markings colour.</summary>
    public static readonly IReadOnlyList<ProceduralTexture> PowerBadges = PerCharacter("hud power", (c, i) =>
    {
        c.Outlined(Circle(0.5f, 0.5f, 0.44f), CharacterColors.MarkingsColor(i), Ink, 0.03f);
        DrawHorn(c);
    });

    static void DrawCoin(IconCanvas c, float x, float y, float r)
    {
        c.Fill(Circle(x, y, r), Ink, 0.035f)
         .Fill(Circle(x, y, r), UiPalette.GoldDark)
         .Fill(Circle(x, y, r * 0.84f), UiPalette.Gold)
         .Fill(Ring(x, y, r * 0.62f, r * 0.05f), UiPalette.GoldDark.WithAlpha(0.7f));
        // A paw print stamped on the face.
        var paw = UiPalette.GoldDark;
        c.Fill(Circle(x, y + r * 0.16f, r * 0.20f), paw);
        for (int i = 0; i < 4; i++)
        {
            float a = -MathF.PI / 2f + (i - 1.5f) * 0.55f;
            c.Fill(Circle(x + MathF.Cos(a) * r * 0.34f, y + r * 0.06f + MathF.Sin(a) * r * 0.34f, r * 0.085f), paw);
        }
        c.Fill(Circle(x - r * 0.32f, y - r * 0.36f, r * 0.12f), UiPalette.White.WithAlpha(0.55f));
    }

    static void DrawUnicornBadge(IconCanvas c, int character)
    {
        c.Outlined(Circle(0.5f, 0.5f, 0.44f), CharacterColors.CoatColor(character), Ink, 0.03f)
         .Fill(Circle(0.5f, 0.5f, 0.34f), UiPalette.White.WithAlpha(0.85f));
        DrawHorn(c);
    }

    static void DrawHorn(IconCanvas c)
    {
        var horn = Polygon(0.5f, 0.10f, 0.64f, 0.80f, 0.36f, 0.80f);
        c.Outlined(horn, UiPalette.GoldLight, Ink, 0.03f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.38f + i * 0.14f;
            c.Fill(Clip(horn, Capsule(0.30f, y + 0.05f, 0.70f, y - 0.05f, 0.018f)), UiPalette.GoldDark);
        }
        c.Fill(Star(0.76f, 0.26f, 0.09f, 0.035f, 4), UiPalette.Pink)
         .Fill(Star(0.24f, 0.34f, 0.07f, 0.03f, 4), UiPalette.Sky);
    }

    static ProceduralTexture Make(string name, Action<IconCanvas> draw) => new(name, Size, Size, (w, h) =>
    {
        var canvas = new IconCanvas(w);
        draw(canvas);
        return canvas.ToPixels();
    });

    static IReadOnlyList<ProceduralTexture> PerCharacter(string name, Action<IconCanvas, int> draw)
    {
        var list = new ProceduralTexture[CharacterColors.Count];
        for (int i = 0; i < list.Length; i++)
        {
            int index = i;
            list[i] = Make($"{name} {CharacterColors.Names[i]}", c => draw(c, index));
        }
        return list;
    }
}
