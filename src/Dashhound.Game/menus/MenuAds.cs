using Dashhound.Engine.Services;
using Dashhound.Game.Services;

namespace Dashhound.Game.Menus;

/// <summary>
/// The ad calls the menus make, in one place, handed to the ad manager when the scene has one. Every
/// banner the menus show sits at the top.
/// </summary>
public static class MenuAds
{
    /// <summary>
    /// Video offers in the menus (double coins before a run, free coins). Switched off, or with no video
    /// loaded, they stay out of sight and the run starts straight away instead of asking.
    /// </summary>
    public static bool VideoOffersEnabled = true;

    static MenuAds() => ProcessStatics.Register(static () => VideoOffersEnabled = true);

    static AdsManagerWrapper? Ads => AdsManagerWrapper.Instance;

    public static void HideBannerAds() => Ads?.HideBannerAds();
    public static void ShowAdaptiveBanner() => Ads?.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
    public static void ShowRectBanner() => Ads?.ShowRectBanner(AdPosition.Top, AdSize.MediumRectangle);
    public static void ShowInterstitial() => Ads?.ShowInterstitial();

    /// <summary>The big rectangle in place of whatever banner was up.</summary>
    public static void ShowOnlyRectBanner() => Ads?.SwapToRectBanner();

    /// <summary>The strip along the top in place of whatever banner was up.</summary>
    public static void ShowOnlyAdaptiveBanner() => Ads?.SwapToAdaptiveBanner();

    /// <summary>The video that doubles the coming run's coins; the reward dispatch pays it by the mode set here.</summary>
    public static void ShowDoubleCoinsVideo()
    {
        GameManager.CURRMODE = GameManager.MODE_DOUBLECOINS;
        ShowRewardedVideo(RewardUser);
    }

    /// <summary>A rewarded video; the callback runs only when one was watched to the end.</summary>
    public static void ShowRewardedVideo(Action callback) => Ads?.ShowRewardedVideo(callback);

    /// <summary>The shared reward dispatch: it pays the screen the current reward mode names.</summary>
    public static void RewardUser() => Ads?.RewardUser();

    /// <summary>Whether a video offer may be put in front of the player.</summary>
    public static bool RewardedVideosAvailable => VideoOffersEnabled && Ads != null && Ads.IsRewardedVideoAvailable();
}
