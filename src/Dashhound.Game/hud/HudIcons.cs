using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner.Models;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.SpriteCanvas;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud;

/// <summary>
/// Pictures only the run screen uses, on top of the shared kit's icons: the unicorn and power badges of
/// each character, the gesture arrows of the first runs and the double-tap hint.
/// </summary>
public static class HudIcons
{
    const float Rim = IconRim;

    public static readonly ProceduralTexture ArrowUp = Icon("hud-arrow-up", c =>
        c.Outlined(Polygon(0.03f, 0.5f, 0.06f, 0.9f, 0.5f, 0.64f, 0.5f, 0.64f, 0.94f, 0.36f, 0.94f, 0.36f, 0.5f, 0.1f, 0.5f), Color.White, P.Ink, Rim));

    public static readonly ProceduralTexture ArrowDown = Icon("hud-arrow-down", c =>
        c.Outlined(Polygon(0.03f, 0.5f, 0.94f, 0.1f, 0.5f, 0.36f, 0.5f, 0.36f, 0.06f, 0.64f, 0.06f, 0.64f, 0.5f, 0.9f, 0.5f), Color.White, P.Ink, Rim));

    public static readonly ProceduralTexture ArrowsLeftRight = Icon("hud-arrows-left-right", c =>
        c.Outlined(Polygon(0.03f, 0.04f, 0.5f, 0.32f, 0.2f, 0.32f, 0.38f, 0.68f, 0.38f, 0.68f, 0.2f, 0.96f, 0.5f,
            0.68f, 0.8f, 0.68f, 0.62f, 0.32f, 0.62f, 0.32f, 0.8f), Color.White, P.Ink, Rim));

    public static readonly ProceduralTexture Tap = Icon("hud-double-tap", c =>
    {
        c.Fill(Ring(0.5f, 0.5f, 0.4f, 0.06f), Color.White.WithAlpha(0.55f));
        c.Fill(Ring(0.5f, 0.5f, 0.27f, 0.07f), Color.White);
        c.Outlined(Circle(0.5f, 0.5f, 0.14f), P.GoldLight, P.Ink, Rim);
    });

    /// <summary>The unicorn-use icon of each character: the shared unicorn on a ring of the character's coat.</summary>
    public static readonly IReadOnlyList<ProceduralTexture> UnicornBadges = PerCharacter("hud-unicorn", (c, i) =>
    {
        c.Outlined(Circle(0.5f, 0.5f, 0.47f), CharacterColors.CoatColor(i), P.Ink, Rim);
        c.Fill(Circle(0.5f, 0.5f, 0.36f), Color.White.WithAlpha(0.9f));
        Horn(c, 0.5f);
    });

    /// <summary>Each character's power icon on the unicorn bar: the horn on a badge of its markings colour.</summary>
    public static readonly IReadOnlyList<ProceduralTexture> PowerBadges = PerCharacter("hud-power", (c, i) =>
    {
        c.Outlined(Circle(0.5f, 0.5f, 0.47f), CharacterColors.MarkingsColor(i), P.Ink, Rim);
        c.Outlined(Circle(0.5f, 0.5f, 0.33f), CharacterColors.CoatColor(i), P.Ink.WithAlpha(0.4f), 0.02f);
        Horn(c, 0.5f);
    });

    static void Horn(SpriteCanvas c, float x)
    {
        var horn = Polygon(0.01f, x, 0.1f, x + 0.13f, 0.8f, x - 0.13f, 0.8f);
        c.Outlined(horn, P.GoldLight, P.GoldDark, 0.03f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.38f + i * 0.14f;
            c.Fill(Intersect(horn, Segment(x - 0.2f, y + 0.05f, x + 0.2f, y - 0.05f, 0.035f)), P.GoldDark);
        }
        c.Fill(Star(0.77f, 0.25f, 0.09f, 0.035f), P.Pink);
        c.Fill(Star(0.23f, 0.33f, 0.07f, 0.03f), P.Sky);
    }

    static IReadOnlyList<ProceduralTexture> PerCharacter(string name, Action<SpriteCanvas, int> paint)
    {
        var list = new ProceduralTexture[CharacterColors.Count];
        for (int i = 0; i < list.Length; i++)
        {
            int index = i;
            list[i] = Icon($"{name}-{CharacterColors.Names[i].ToLowerInvariant()}", c => paint(c, index));
        }
        return list;
    }
}
