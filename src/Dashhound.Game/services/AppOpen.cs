using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>The app-open ad: shown on request and, with <see cref="OnFocus"/>, on every return to the foreground.</summary>
public sealed class AppOpen : CallbackAdComponent<IAppOpenAd>
{
    /// <summary>Show on every return to the foreground and reload after a show.</summary>
    public bool OnFocus;
    bool subscribed;

    protected override string LoadingLine => "Open Ad Loading ID Number";
    protected override string LoadedLine => "Open Ad Loaded ID Number";
    protected override string FailedLine => "App Open Failed to Load";

    protected override void RequestLoad(string adUnitId, Action<IAppOpenAd?, AdError?> answer) =>
        Service.LoadAppOpen(adUnitId, AdOrientation.LandscapeLeft, AdRequest.Plain, answer);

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
        DebugLog.Log(StateLine(state));
        if (state == AppState.Foreground) ShowAd();
    }

    static string StateLine(AppState state) => state switch
    {
        AppState.Foreground => "App State is Foreground",
        AppState.Background => "App State is Background",
        _ => "App State is " + state,
    };

    public bool IsAdAvailable => LoadedAdOrLoad() != null;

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
}
