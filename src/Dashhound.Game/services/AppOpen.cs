using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>The app-open ad: shown on request and, with <see cref="OnFocus"/>, on every return to the foreground.</summary>
public sealed class AppOpen : FullScreenAdComponent
{
    public IAppOpenAd? AdView;
    /// <summary>Show on every return to the foreground and reload after a show.</summary>
    public bool OnFocus;
    bool subscribed;
    int loadAttempt;

    protected override void Awake()
    {
        if (!OnFocus) return;
        Service.AppStateChanged += OnAppStateChanged;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed) World.Services.Get<IAdService>()!.AppStateChanged -= OnAppStateChanged;
    }

    public void OnAppStateChanged(AppState state)
    {
        DebugLog.Log("App State is " + state);
        if (state == AppState.Foreground) ShowAd();
    }

    public bool IsAdAvailable
    {
        get
        {
            bool ready = AdView != null;
            if (!ready && !AdLoading) LoadAd();
            return ready;
        }
    }

    public void ShowAd()
    {
        if (AdView != null)
        {
            Log("Open Ad Showed");
            AdLoading = false;
            AdView.Show();
            // Shown once: the next foreground waits for a fresh one rather than showing this again.
            AdView = null;
            OnFocus = true;
        }
        if (!AdLoading && OnFocus)
        {
            AdCount = 0;
            LoadAd();
        }
    }

    public void LoadAd()
    {
        AdLoading = true;
        AdView = null;
        var id = CurrentId();
        if (id == null) return;
        Log("Open Ad Loading ID Number" + AdCount);
        int attempt = ++loadAttempt;
        Service.LoadAppOpen(id, AdOrientation.LandscapeLeft, AdRequest.Plain, (ad, error) => { if (attempt == loadAttempt) adLoadCallback(ad, error); });
    }

    protected override void Reload() => LoadAd();

    public void adLoadCallback(IAppOpenAd? ad, AdError? error)
    {
        if (error != null || ad == null) { FallThrough("App Open Failed to Load"); return; }
        Log("Open Ad Loaded ID Number" + AdCount);
        AdView = ad;
    }
}
