namespace Dashhound.Engine.Services;

/// <summary>
/// The advertising platform as the game uses it: start-up, request settings, and one factory or loader
/// per ad kind. Event handlers of the ads run on the game loop, but game code still treats them as
/// foreign: they change the ad component's own fields and start loads, nothing else.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; the callback gets each mediation adapter's name and readiness.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete);

    void SetRequestConfiguration(AdRequestConfiguration configuration);

    IInterstitialAd CreateInterstitial(string adUnitId);
    IRewardedAd CreateRewarded(string adUnitId);
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Loads a rewarded interstitial; the callback gets the ad or the error, never both.</summary>
    void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded);

    /// <summary>Loads an app-open ad; the callback gets the ad or the error, never both.</summary>
    void LoadAppOpen(string adUnitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    /// <summary>The anchored adaptive banner size for a width in the current orientation (<see cref="AdSize.FullWidth"/> for the screen).</summary>
    AdSize AnchoredAdaptiveSize(int width);

    /// <summary>The app went to the background or came back to the foreground.</summary>
    event Action<AppState>? AppStateChanged;
}

/// <summary>A full-screen ad created first and then loaded, reporting its load and its close through events.</summary>
public interface IFullScreenAdView
{
    event Action? OnAdLoaded;
    event Action<AdError>? OnAdFailedToLoad;
    event Action? OnAdClosed;
    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}

/// <summary>A full-screen ad shown between screens.</summary>
public interface IInterstitialAd : IFullScreenAdView
{
}

/// <summary>A full-screen video that pays a reward when watched to the end.</summary>
public interface IRewardedAd : IFullScreenAdView
{
    /// <summary>The viewer watched long enough to earn the reward.</summary>
    event Action<AdReward>? OnUserEarnedReward;
}

/// <summary>A loaded rewarded interstitial; it is shown once.</summary>
public interface IRewardedInterstitialAd
{
    void Show(Action<AdReward> onUserEarnedReward);
    void Destroy();
}

/// <summary>A banner strip; it appears when its load succeeds and goes when destroyed.</summary>
public interface IBannerView
{
    event Action? OnAdLoaded;
    event Action<AdError>? OnAdFailedToLoad;
    void LoadAd(AdRequest request);
    void Destroy();
}

/// <summary>A loaded app-open ad; it is shown once.</summary>
public interface IAppOpenAd
{
    void Show();
    void Destroy();
}
