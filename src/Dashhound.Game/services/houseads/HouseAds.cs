using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>What every house full-screen ad shares: one load at a time, shown at most once, inert once destroyed.</summary>
public abstract class HouseFullScreenAd
{
    protected readonly HouseAdService service;
    protected readonly string adUnitId;
    bool loading, loaded, shown;

    /// <summary>An ad nobody asked for, held to the service's pacing.</summary>
    protected readonly bool paced;

    protected HouseFullScreenAd(HouseAdService service, string adUnitId, bool paced = false)
    {
        this.service = service;
        this.adUnitId = adUnitId;
        this.paced = paced;
    }

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action? OnAdClosed;

    public bool IsDestroyed { get; private set; }

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed || loading || loaded) return;
        loading = true;
        service.Load(adUnitId, error =>
        {
            loading = false;
            if (IsDestroyed) return;
            if (error != null) { OnAdFailedToLoad?.Invoke(error); return; }
            loaded = true;
            OnAdLoaded?.Invoke();
        }, paced);
    }

    // A paced ad loaded earlier waits out the pacing time as if it were not there yet.
    public bool IsLoaded() => loaded && !shown && !IsDestroyed && !(paced && service.PacedNow);

    protected void ShowCard(string kindLabel, float videoSeconds, Action? onEarned)
    {
        if (!IsLoaded())
        {
            DebugLog.Log($"House ad {adUnitId} not shown: nothing loaded");
            return;
        }
        if (service.Open(kindLabel, videoSeconds, onEarned, () => OnAdClosed?.Invoke(), paced)) shown = true;
    }

    public void Destroy() => IsDestroyed = true;
}

public sealed class HouseInterstitialAd : HouseFullScreenAd, IInterstitialAd
{
    public HouseInterstitialAd(HouseAdService service, string adUnitId) : base(service, adUnitId, paced: true) { }
    public void Show() => ShowCard("Ad", 0f, null);
}

public sealed class HouseRewardedAd : HouseFullScreenAd, IRewardedAd
{
    public HouseRewardedAd(HouseAdService service, string adUnitId) : base(service, adUnitId) { }

    public event Action<AdReward>? OnUserEarnedReward;

    public void Show() => ShowCard("Rewarded", service.Settings.rewardedSeconds, () => OnUserEarnedReward?.Invoke(HouseAdCard.Reward));
}

/// <summary>A loaded rewarded interstitial: a video like the rewarded one, shown once.</summary>
public sealed class HouseRewardedInterstitialAd : IRewardedInterstitialAd
{
    readonly HouseAdService service;
    bool used;

    public HouseRewardedInterstitialAd(HouseAdService service) { this.service = service; }

    public void Show(Action<AdReward> onUserEarnedReward)
    {
        if (used) return;
        used = service.Open("Rewarded", service.Settings.rewardedSeconds, () => onUserEarnedReward(HouseAdCard.Reward), static () => { });
    }

    public void Destroy() => used = true;
}

/// <summary>A loaded app-open ad: a welcome card for a returning player, shown once.</summary>
public sealed class HouseAppOpenAd : IAppOpenAd
{
    readonly HouseAdService service;
    bool used;

    public HouseAppOpenAd(HouseAdService service) { this.service = service; }

    public void Show()
    {
        if (used) return;
        // A first launch is never greeted as a return (and gets no app-open card at all while paced).
        used = service.Open(service.FirstLaunch ? "Welcome" : "Welcome back", 0f, null, static () => { }, paced: true);
    }

    public void Destroy() => used = true;
}
