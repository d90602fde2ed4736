using Dashhound.Engine.Core;

namespace Dashhound.Game.Services.Panels;

/// <summary>A loading panel: an interstitial and a top banner while it is up, no banner once it goes.</summary>
public sealed class Loading_Ads : Behaviour
{
    protected override void OnEnable()
    {
        var ads = AdsManagerWrapper.Instance;
        if (ads == null) return;
        ads.ShowInterstitial();
        ads.SwapToAdaptiveBanner();
    }

    protected override void OnDisable() => AdsManagerWrapper.Instance?.HideBannerAds();
}
