using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>
/// One banner slot. A show while a banner loads or is on screen is ignored; a hide always clears the
/// slot, and a banner that arrives after a hide is destroyed on arrival, so nothing is left on screen.
/// </summary>
public sealed class BannerAd : AdUnitComponent
{
    public IBannerView? AdView;
    public AdSize BannerSize = AdSize.Banner;
    public AdPosition BannerPos = AdPosition.Top;
    public bool AdHideCalled;
    /// <summary>Ignore the requested size and fill the screen's width at the adaptive height.</summary>
    public bool isAdaptiveAd;
    public AdSize adaptiveSize;

    readonly NumberedLogLine loadingLine = new(" Loading with ID Number"), loadedLine = new(" Loaded with ID Number");
    readonly NamedLogLine failedLine = new(" Failed to Load");
    Action? onLoaded;
    Action<AdError>? onFailed;

    public void ShowAd(AdPosition position, AdSize size)
    {
        if (AdLoading) return;
        BannerSize = size;
        BannerPos = position;
        AdHideCalled = false;
        AdCount = 0;
        LoadAd();
    }

    public void LoadAd()
    {
        AdLoading = true;
        DropView();
        var id = CurrentId();
        if (id == null) return;
        Log(loadingLine.Of(gameObject.name, AdCount));
        var size = BannerSize;
        if (isAdaptiveAd) size = adaptiveSize = Service.AnchoredAdaptiveSize(AdSize.FullWidth);
        AdView = Service.CreateBanner(id, size, BannerPos);
        AdView.OnAdFailedToLoad += onFailed ??= AdFailedtoLoad;
        AdView.OnAdLoaded += onLoaded ??= AdLoaded;
        AdView.LoadAd(AdRequest.Plain);
    }

    protected override void Reload() => LoadAd();

    internal override void WarmLogLines()
    {
        for (int i = 0; i < AdUnitID.Count; i++)
        {
            loadingLine.Of(gameObject.name, i);
            loadedLine.Of(gameObject.name, i);
        }
        failedLine.Of(gameObject.name);
    }

    void DropView()
    {
        if (AdView == null) return;
        AdView.OnAdFailedToLoad -= onFailed;
        AdView.OnAdLoaded -= onLoaded;
        AdView.Destroy();
        AdView = null;
    }

    public void AdLoaded()
    {
        Log(loadedLine.Of(gameObject.name, AdCount));
        if (!AdHideCalled) return;
        AdLoading = false;
        DropView();
    }

    public void AdFailedtoLoad(AdError error)
    {
        if (AdCount >= AdUnitID.Count - 1 && AdView != null) AdView.OnAdFailedToLoad -= onFailed;
        FallThrough(failedLine.Of(gameObject.name));
    }

    public void HideAd()
    {
        AdHideCalled = true;
        AdLoading = false;
        DropView();
    }
}
