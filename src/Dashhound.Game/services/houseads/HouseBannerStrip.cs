using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>
/// Draws a house banner: a strip across the top of the window (standard and adaptive sizes) or a
/// boxed card (the medium rectangle). Banners do not hold the game, but presses on them stay on them.
/// </summary>
public static class HouseBannerStrip
{
    /// <summary>The banner's canvas; its "Banner" child is the strip.</summary>
    public static GameObject Build(HouseAdService service, HouseAdCard card, AdSize size, AdPosition position)
    {
        var canvas = UiKit.Canvas("HouseBanner", HouseAdService.BannerSortOrder);
        service.World.DontDestroyOnLoad(canvas.gameObject);
        var box = new Vector2(size.Width * HouseAdLook.ReferencePerUnit, size.Height * HouseAdLook.ReferencePerUnit);
        box.X = MathF.Min(box.X, UiScreen.ReferenceWidth);
        var anchor = position switch { AdPosition.Bottom => UiKit.Bottom, AdPosition.Center => UiKit.Centre, _ => UiKit.Top };
        float y = position switch { AdPosition.Bottom => -box.Y * 0.5f, AdPosition.Center => 0f, _ => box.Y * 0.5f };
        bool tall = box.Y > box.X * 0.5f;

        var strip = UiKit.Panel(canvas.gameObject, "Banner", anchor, new Vector2(0f, y), box, card.Face, card.Rim);
        strip.cornerRadius = tall ? UiKit.PanelRadius : 20f;
        strip.shadow = 16f;
        strip.outline = 5f;
        if (tall) BuildBox(strip.gameObject, card, box);
        else BuildStrip(strip.gameObject, card, box);
        // A press anywhere on the banner is its call to action, as on a real banner.
        var press = strip.gameObject.AddComponent<Button>();
        press.keyboardFocus = false;
        press.onClick.AddListener(() => service.AskFeature(card.Feature));
        return canvas.gameObject;
    }

    /// <summary>Lays out every line of a strip now, as its first draw would, so that first draw has nothing to make.</summary>
    public static void LayOutWords(GameObject banner)
    {
        var texts = new List<Text>();
        banner.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts) _ = text.PreferredHeight;
    }

    static void BuildStrip(GameObject strip, HouseAdCard card, Vector2 box)
    {
        float h = box.Y;
        var measure = UiSystem.For(strip.World).TextMeasurer;
        UiKit.Plate(strip, "IconBack", UiKit.Left, new Vector2(h * 0.6f, 0f), new Vector2(h * 0.86f, h * 0.86f), P.White.WithAlpha(0.22f), h * 0.43f);
        UiKit.Picture(strip, "Icon", card.Icon, UiKit.Left, new Vector2(h * 0.6f, 0f), new Vector2(h * 0.74f, h * 0.74f));
        // The call to action takes the room its words need; title and line shrink to what is left.
        float ctaFont = MathF.Min(40f, h * 0.26f);
        float ctaWidth = measure.MeasureWidth(card.Cta, ctaFont, true) + 56f;
        float textLeft = h * 1.15f;
        float textWidth = box.X - textLeft - ctaWidth - 48f;
        float lineFont = Fit(measure, card.Line, h * 0.2f, textWidth);
        // A line too small to read is left out, and the title takes the strip's middle alone.
        bool withLine = lineFont >= h * 0.17f;
        float titleFont = Fit(measure, card.Title, withLine ? h * 0.3f : h * 0.34f, textWidth);
        UiKit.Label(strip, "Title", card.Title, titleFont, UiKit.Left, new Vector2(textLeft + textWidth * 0.5f, withLine ? -h * 0.17f : 0f), new Vector2(textWidth, h * 0.42f), TextAlign.Left);
        if (withLine)
            UiKit.Body(strip, "Line", card.Line, lineFont, UiKit.Left, new Vector2(textLeft + textWidth * 0.5f, h * 0.22f), new Vector2(textWidth, h * 0.3f), TextAlign.Left, P.White.WithAlpha(0.92f));
        Cta(strip, card, UiKit.Right, new Vector2(-ctaWidth * 0.5f - 24f, 0f), new Vector2(ctaWidth, h * 0.56f), ctaFont);
        Badge(strip, new Vector2(38f, 20f));
    }

    static float Fit(ITextMeasurer measure, string text, float fontSize, float width)
    {
        float w = measure.MeasureWidth(text, fontSize, true);
        return w <= width || w <= 0f ? fontSize : fontSize * width / w;
    }

    static void BuildBox(GameObject strip, HouseAdCard card, Vector2 box)
    {
        var hero = UiKit.Plate(strip, "Hero", UiKit.Top, new Vector2(0f, box.Y * 0.3f), new Vector2(box.X - 60f, box.Y * 0.48f), P.White.WithAlpha(0.2f), 30f).gameObject;
        UiKit.Picture(hero, "Icon", card.Icon, UiKit.Centre, Vector2.Zero, new Vector2(box.Y * 0.38f, box.Y * 0.38f));
        UiKit.Picture(hero, "Sparkle", UiTextures.Star, UiKit.Centre, new Vector2(box.X * 0.3f, -box.Y * 0.12f), new Vector2(70f, 70f));
        UiKit.Label(strip, "Title", card.Title, 60f, UiKit.Top, new Vector2(0f, box.Y * 0.62f), new Vector2(box.X - 60f, 80f));
        var line = UiKit.Body(strip, "Line", card.Line, 38f, UiKit.Top, new Vector2(0f, box.Y * 0.74f), new Vector2(box.X - 100f, 90f), color: P.White.WithAlpha(0.92f));
        line.wrap = true;
        Cta(strip, card, UiKit.Bottom, new Vector2(0f, -box.Y * 0.09f), new Vector2(box.X * 0.5f, 84f), 40f);
        Badge(strip, new Vector2(50f, 30f));
    }

    static void Cta(GameObject parent, HouseAdCard card, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var pill = UiKit.Plate(parent, "Cta", anchor, position, size, P.Gold, size.Y * 0.5f);
        pill.outline = 5f;
        pill.outlineColor = P.GoldDark;
        UiKit.Body(pill.gameObject, "Text", card.Cta, fontSize, UiKit.Centre, Vector2.Zero, size);
    }

    static void Badge(GameObject parent, Vector2 position)
    {
        var badge = UiKit.Plate(parent, "Badge", UiKit.TopLeft, position, new Vector2(64f, 36f), P.Ink.WithAlpha(0.55f), 12f);
        UiKit.Body(badge.gameObject, "Text", "Ad", 26f, UiKit.Centre, Vector2.Zero, new Vector2(64f, 36f), color: P.White);
    }
}
