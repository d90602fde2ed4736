using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>The interstitial: shown whenever asked while one is loaded; closing it loads the next.</summary>
public sealed class Interstitial : FullScreenAdComponent
{
    public IInterstitialAd? AdView;

    public void LoadAd()
    {
        AdLoading = true;
        DropView();
        var id = CurrentId();
        if (id == null) return;
        Log("Inter Loading with ID Number" + AdCount);
        AdView = Service.CreateInterstitial(id);
        AdView.OnAdClosed += AdClosed;
        AdView.OnAdFailedToLoad += AdFailedtoLoad;
        AdView.OnAdLoaded += AdLoaded;
        AdView.LoadAd(AdRequest.Plain);
    }

    protected override void Reload() => LoadAd();

    // Every handler comes off, so a late answer for an old ad cannot touch the current one.
    void DropView()
    {
        if (AdView == null) return;
        AdView.OnAdClosed -= AdClosed;
        AdView.OnAdFailedToLoad -= AdFailedtoLoad;
        AdView.OnAdLoaded -= AdLoaded;
        AdView.Destroy();
        AdView = null;
    }

    public bool isAdAvailable()
    {
        bool ready = AdView != null && AdView.IsLoaded();
        if (!ready && !AdLoading) LoadAd();
        return ready;
    }

    public void ShowAd()
    {
        Log("Inter Show Called");
        if (AdView != null && AdView.IsLoaded()) AdView.Show();
        else if (!AdLoading) LoadAd();
    }

    public void AdLoaded() => Log("Inter Loaded with ID Number" + AdCount);

    public void AdFailedtoLoad(AdError error) => FallThrough("Inter Failed to Load");

    public void AdClosed()
    {
        AdLoading = false;
        DropView();
        AdCount = 0;
        LoadAd();
    }
}
