using Dashhound.Engine.Rendering;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.SpriteCanvas;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud.Offers;

/// <summary>Pictures only the offers use, painted like the rest of the interface's icons.</summary>
public static class OfferIcons
{
    const float Rim = IconRim;

    /// <summary>The toy car from the side: a red tub, a windscreen and fat yellow wheels.</summary>
    public static readonly ProceduralTexture Car = Icon("offer-car", c =>
    {
        c.Outlined(Box(0.06f, 0.42f, 0.94f, 0.72f, 0.12f), P.Red, P.RedDark, Rim);
        c.Outlined(Polygon(0.02f, 0.5f, 0.44f, 0.58f, 0.2f, 0.64f, 0.2f, 0.6f, 0.44f), P.Sky, P.Ink, 0.03f);
        c.Fill(Box(0.14f, 0.48f, 0.5f, 0.53f, 0.02f), Color.White.WithAlpha(0.5f));
        c.Fill(Circle(0.9f, 0.52f, 0.04f), P.GoldLight);
        c.Outlined(Circle(0.28f, 0.74f, 0.14f), P.Ink, P.Ink, Rim);
        c.Outlined(Circle(0.28f, 0.74f, 0.07f), P.Gold, P.GoldDark, 0.02f);
        c.Outlined(Circle(0.74f, 0.74f, 0.14f), P.Ink, P.Ink, Rim);
        c.Outlined(Circle(0.74f, 0.74f, 0.07f), P.Gold, P.GoldDark, 0.02f);
    });

    /// <summary>The head start: a rocket climbing on its flame.</summary>
    public static readonly ProceduralTexture Rocket = Icon("offer-rocket", c =>
    {
        c.Fill(Polygon(0.05f, 0.38f, 0.72f, 0.5f, 0.98f, 0.62f, 0.72f), P.Orange);
        c.Fill(Polygon(0.05f, 0.44f, 0.72f, 0.5f, 0.88f, 0.56f, 0.72f), P.GoldLight);
        c.Outlined(Polygon(0.04f, 0.3f, 0.58f, 0.2f, 0.8f, 0.4f, 0.7f), P.Red, P.RedDark, 0.03f);
        c.Outlined(Polygon(0.04f, 0.7f, 0.58f, 0.8f, 0.8f, 0.6f, 0.7f), P.Red, P.RedDark, 0.03f);
        c.Outlined(Union(Ellipse(0.5f, 0.42f, 0.15f, 0.34f), Box(0.37f, 0.5f, 0.63f, 0.74f, 0.04f)), P.Silver, P.Ink, Rim);
        c.Outlined(Circle(0.5f, 0.38f, 0.08f), P.Sky, P.Ink, 0.03f);
        c.Fill(Intersect(Ellipse(0.5f, 0.42f, 0.15f, 0.34f), Box(0f, 0f, 1f, 0.2f)), P.Red);
    });
}
