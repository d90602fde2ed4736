using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>
/// For developers, only with --preview-keys: function keys show each kind, so every house ad can be
/// seen and tried without playing to the screen that shows it. F5 interstitial, F6 rewarded video, F7 adaptive banner, F8 medium rectangle,
/// F9 standard banner, F10 hides the banners.
/// </summary>
public sealed class HouseAdPreviewKeys : Behaviour
{
    protected override void Update()
    {
        var ads = AdsManagerWrapper.Instance;
        if (ads == null) return;
        if (Input.GetKeyDown(KeyCode.F5)) ads.ShowInterstitial();
        if (Input.GetKeyDown(KeyCode.F6)) ads.ShowRewardedVideo(() => Engine.Diagnostics.DebugLog.Log("Preview video paid out"));
        if (Input.GetKeyDown(KeyCode.F7)) ads.SwapToAdaptiveBanner();
        if (Input.GetKeyDown(KeyCode.F8)) ads.SwapToRectBanner();
        if (Input.GetKeyDown(KeyCode.F9)) { ads.HideBannerAds(); ads.ShowBanner(AdPosition.Top, AdSize.Banner); }
        if (Input.GetKeyDown(KeyCode.F10)) ads.HideBannerAds();
    }
}
