using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>The interstitial: shown whenever asked while one is loaded; closing it loads the next.</summary>
public sealed class Interstitial : FullScreenViewAdComponent<IInterstitialAd>
{
    protected override string LogName => "Inter";

    protected override IInterstitialAd CreateView(string adUnitId) => Service.CreateInterstitial(adUnitId);

    public void ShowAd()
    {
        Log("Inter Show Called");
        LoadedViewOrLoad()?.Show();
    }
}
