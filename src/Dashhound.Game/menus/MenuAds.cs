namespace Dashhound.Game.Menus;

/// <summary>
/// The ad calls the menus make, in one place. Until the ad manager is part of the scene they do nothing,
/// and the controls that would lead to a video are kept out of sight.
/// </summary>
public static class MenuAds
{
    public static void HideBannerAds() { }
    public static void ShowAdaptiveBanner() { }
    public static void ShowRectBanner() { }
    public static void ShowInterstitial() { }

    /// <summary>A rewarded video; the callback runs only when one was watched to the end.</summary>
    public static void ShowRewardedVideo(Action callback) { }

    /// <summary>The shared reward dispatch: it pays the screen the current reward mode names.</summary>
    public static void RewardUser() { }

    /// <summary>Whether a video offer may be shown at all.</summary>
    public static bool RewardedVideosAvailable => false;
}
