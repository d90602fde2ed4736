using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Ui;

/// <summary>
/// Where banners can show, in reference units: every screen keeps its own controls and counters out of
/// these places, so a banner never hides something the player needs.
/// </summary>
public static class BannerBand
{
    /// <summary>Height of the tallest strip along the top (the adaptive banner; the standard one is shorter).</summary>
    public const float Strip = 60 * HouseAdLook.ReferencePerUnit;

    /// <summary>The medium rectangle, centred at the top, for the screens that show it.</summary>
    public const float RectWidth = 300 * HouseAdLook.ReferencePerUnit, RectHeight = 250 * HouseAdLook.ReferencePerUnit;

    /// <summary>A little air between a banner and the first row under it.</summary>
    public const float Gap = 16f;
}
