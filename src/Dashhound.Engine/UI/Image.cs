using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

/// <summary>
/// A picture (a procedural texture tinted by <see cref="Graphic.color"/>) or, without a sprite, a plain
/// rounded rect. With a fill method, only <see cref="fillAmount"/> of it shows (power-up bars, timers).
/// </summary>
public sealed class Image : Graphic
{
    public ProceduralTexture? sprite;
    public float cornerRadius;
    public float shadow;
    public float outline;
    public Color outlineColor = Color.Black;
    public FillMethod fillMethod = FillMethod.None;
    float fill = 1f;

    /// <summary>Portion shown, kept in 0..1 (game code drains bars below zero by small steps).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : value < 0f ? 0f : value > 1f ? 1f : value;
    }

    internal override void Emit(UiSystem system, in UiFrame frame, float alpha, List<UiDrawCommand> into)
    {
        var r = frame.Rect;
        float k = MathF.Min(MathF.Abs(frame.scale.X), MathF.Abs(frame.scale.Y));
        into.Add(new UiDrawCommand
        {
            // A filled bar is an image even without a sprite: the painter crops images by their fill.
            kind = sprite == null && fillMethod == FillMethod.None ? UiDrawKind.Rect : UiDrawKind.Image,
            x = r.x, y = r.y, width = r.width, height = r.height,
            color = EffectiveColor(color, alpha),
            cornerRadius = cornerRadius * k,
            shadow = shadow * k,
            outline = outline * k,
            outlineColor = outlineColor.WithAlpha(outlineColor.a * alpha),
            texture = sprite,
            fillAmount = fillMethod == FillMethod.None ? 1f : fill,
            fillMethod = fillMethod,
            rotation = frame.rotation,
        });
    }
}
