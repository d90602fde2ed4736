using System.Numerics;

namespace Dashhound.Engine.UI;

/// <summary>
/// Where the 1080 x 1920 reference screen sits in a pixel area: the largest 9:16 rectangle that fits,
/// centred, with bars on the long side (the letterbox).
/// </summary>
public readonly record struct UiViewport(float scale, float offsetX, float offsetY)
{
    /// <summary>Reference point (Y down) to pixels of the area, Y down from its top-left.</summary>
    public Vector2 ToPixels(Vector2 reference) => new(offsetX + reference.X * scale, offsetY + reference.Y * scale);

    /// <summary>Pixels of the area (Y down from its top-left) to a reference point.</summary>
    public Vector2 ToReference(Vector2 pixelsYDown) =>
        scale > 0f ? new((pixelsYDown.X - offsetX) / scale, (pixelsYDown.Y - offsetY) / scale) : Vector2.Zero;
}

/// <summary>The portrait reference screen every interface layout is made on, and conversions to pixels.</summary>
public static class UiScreen
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static UiViewport Fit(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) return new UiViewport(0f, 0f, 0f);
        float scale = MathF.Min(pixelWidth / ReferenceWidth, pixelHeight / ReferenceHeight);
        return new UiViewport(scale, (pixelWidth - ReferenceWidth * scale) * 0.5f, (pixelHeight - ReferenceHeight * scale) * 0.5f);
    }

    /// <summary>
    /// A pointer position as input reports it (pixels, Y growing upwards from the bottom) to reference units
    /// (Y down from the top). Points on the letterbox bars land outside 0..1080 x 0..1920.
    /// </summary>
    public static Vector2 PixelToReference(Vector2 pixelsYUp, int pixelWidth, int pixelHeight) =>
        Fit(pixelWidth, pixelHeight).ToReference(new Vector2(pixelsYUp.X, pixelHeight - pixelsYUp.Y));

    /// <summary>A reference point to the Y-up pixels input uses (handy for tests that press a widget).</summary>
    public static Vector2 ReferenceToPixel(Vector2 reference, int pixelWidth, int pixelHeight)
    {
        var p = Fit(pixelWidth, pixelHeight).ToPixels(reference);
        return new Vector2(p.X, pixelHeight - p.Y);
    }

    public static bool Contains(Vector2 reference) =>
        reference.X >= 0f && reference.Y >= 0f && reference.X <= ReferenceWidth && reference.Y <= ReferenceHeight;
}
