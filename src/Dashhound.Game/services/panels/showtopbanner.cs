#pragma warning disable CS8981 // the panel keeps the name its scenes bind it by

using Dashhound.Engine.Core;

namespace Dashhound.Game.Services.Panels;

/// <summary>Swaps the banner form: the slim adaptive strip while this panel is open, the medium rectangle after.</summary>
public sealed class showtopbanner : Behaviour
{
    protected override void OnEnable()
    {
        var ads = AdsManagerWrapper.Instance;
        if (ads == null) return;
        ads.SwapToAdaptiveBanner();
    }

    protected override void OnDisable()
    {
        var ads = AdsManagerWrapper.Instance;
        if (ads == null) return;
        ads.SwapToRectBanner();
    }
}
