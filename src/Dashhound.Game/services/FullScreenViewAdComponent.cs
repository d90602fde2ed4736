using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>
/// A full-screen kind whose ad is created, then loaded, and reports through events: one ad at a time,
/// shown only once loaded, and a close loads the next from the first id again.
/// </summary>
public abstract class FullScreenViewAdComponent<TView> : FullScreenAdComponent where TView : class, IFullScreenAdView
{
    public TView? AdView;

    readonly NumberedLogLine loadingLine = new(" Loading with ID Number"), loadedLine = new(" Loaded with ID Number");
    readonly NamedLogLine failedLine = new(" Failed to Load");
    Action? onClosed, onLoaded;
    Action<AdError>? onFailed;

    /// <summary>The word this kind's log lines start with.</summary>
    protected abstract string LogName { get; }

    protected abstract TView CreateView(string adUnitId);

    public void LoadAd()
    {
        AdLoading = true;
        DropView();
        var id = CurrentId();
        if (id == null) return;
        Log(loadingLine.Of(LogName, AdCount));
        AdView = CreateView(id);
        AdView.OnAdClosed += onClosed ??= AdClosed;
        AdView.OnAdFailedToLoad += onFailed ??= AdFailedtoLoad;
        AdView.OnAdLoaded += onLoaded ??= AdLoaded;
        AdView.LoadAd(AdRequest.Plain);
    }

    protected override void Reload() => LoadAd();

    internal override void WarmLogLines()
    {
        for (int i = 0; i < AdUnitID.Count; i++)
        {
            loadingLine.Of(LogName, i);
            loadedLine.Of(LogName, i);
        }
        failedLine.Of(LogName);
    }

    // Every handler comes off, so a late answer for an old ad cannot touch the current one.
    void DropView()
    {
        if (AdView == null) return;
        AdView.OnAdClosed -= onClosed;
        AdView.OnAdFailedToLoad -= onFailed;
        AdView.OnAdLoaded -= onLoaded;
        Detach(AdView);
        AdView.Destroy();
        AdView = null;
    }

    /// <summary>Takes off the handlers a kind adds to its ad of its own accord.</summary>
    protected virtual void Detach(TView view) { }

    public bool isAdAvailable() => LoadedViewOrLoad() != null;

    /// <summary>The loaded ad; with none, null, and a load started unless one is already running.</summary>
    protected TView? LoadedViewOrLoad()
    {
        if (AdView != null && AdView.IsLoaded()) return AdView;
        if (!AdLoading) LoadAd();
        return null;
    }

    public void AdLoaded() => Log(loadedLine.Of(LogName, AdCount));

    public void AdFailedtoLoad(AdError error) => FallThrough(failedLine.Of(LogName));

    public void AdClosed()
    {
        AdLoading = false;
        AdCount = 0;
        LoadAd();
    }
}
