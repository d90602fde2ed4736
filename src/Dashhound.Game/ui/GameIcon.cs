/*
 * Builds one static texture whose painter layers the tile, a translucent highlight, then one large
 * pad and four toes, so the paw covers the highlight.
 */
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Ui.SpriteCanvas;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Ui;

/// <summary>The game's own icon for the window and the desktop's menus: a white paw on an orange tile.</summary>
public static class GameIcon
{
    public const int Size = 256;

    public static readonly ProceduralTexture Texture = new("game-icon", Size, Size, (w, h) =>
    {
        var c = new SpriteCanvas(w, h);
        c.Outlined(Box(0.04f, 0.04f, 0.96f, 0.96f, 0.2f), P.Orange, P.OrangeDark, 0.035f);
        c.Fill(Box(0.1f, 0.08f, 0.9f, 0.4f, 0.16f), Color.White.WithAlpha(0.18f));
        const float rim = 0.03f;
        // Outlined puts the rim inside the shape, so the pads keep their outer size: a toe 0.075
        // in half-width keeps 0.045 of white.
        c.Outlined(Ellipse(0.5f, 0.64f, 0.2f, 0.16f), Color.White, P.Ink, rim);
        c.Outlined(Ellipse(0.26f, 0.44f, 0.075f, 0.1f), Color.White, P.Ink, rim);
        c.Outlined(Ellipse(0.41f, 0.3f, 0.075f, 0.1f), Color.White, P.Ink, rim);
        c.Outlined(Ellipse(0.59f, 0.3f, 0.075f, 0.1f), Color.White, P.Ink, rim);
        c.Outlined(Ellipse(0.74f, 0.44f, 0.075f, 0.1f), Color.White, P.Ink, rim);
        return c.ToPixels();
    });
}
