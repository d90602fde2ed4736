using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>What every house full-screen ad shares: one load at a time, shown at most once, inert once destroyed.</summary>
public abstract class HouseFullScreenAd
{
    protected readonly HouseAdService service;
    protected string adUnitId;
    bool loading, loaded, shown, open;
    readonly Action<AdError?> answer;
    readonly Action closed;

    /// <summary>An ad nobody asked for, held to the service's pacing.</summary>
    protected readonly bool paced;

    protected HouseFullScreenAd(HouseAdService service, string adUnitId, bool paced = false)
    {
        this.service = service;
        this.adUnitId = adUnitId;
        this.paced = paced;
        answer = Answer;
        closed = Closed;
    }

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action? OnAdClosed;

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Destroyed, with no load to answer and no card of its own on screen: nothing of this ad can happen any
    /// more, so the service may make it over as a new one.
    /// </summary>
    internal bool Spent => IsDestroyed && !loading && !open;

    /// <summary>Made over as a new ad for an id, as if just created.</summary>
    internal void MakeNew(string adUnitId)
    {
        this.adUnitId = adUnitId;
        loading = loaded = shown = open = false;
        IsDestroyed = false;
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdClosed = null;
        ClearOwnEvents();
    }

    protected virtual void ClearOwnEvents() { }

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed || loading || loaded) return;
        loading = true;
        service.Load(adUnitId, answer, paced);
    }

    void Answer(AdError? error)
    {
        loading = false;
        if (IsDestroyed) { service.Retire(this); return; }
        if (error != null) { OnAdFailedToLoad?.Invoke(error); return; }
        loaded = true;
        OnAdLoaded?.Invoke();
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
        if (service.Open(kindLabel, videoSeconds, onEarned, closed, paced)) shown = open = true;
    }

    void Closed()
    {
        open = false;
        OnAdClosed?.Invoke();
        if (IsDestroyed) service.Retire(this);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (Spent) service.Retire(this);
    }
}

public sealed class HouseInterstitialAd : HouseFullScreenAd, IInterstitialAd
{
    public const string KindLabel = "Ad";
    public HouseInterstitialAd(HouseAdService service, string adUnitId) : base(service, adUnitId, paced: true) { }
    public void Show() => ShowCard(KindLabel, 0f, null);
}

public sealed class HouseRewardedAd : HouseFullScreenAd, IRewardedAd
{
    readonly Action earned;

    public HouseRewardedAd(HouseAdService service, string adUnitId) : base(service, adUnitId) { earned = Earned; }

    public event Action<AdReward>? OnUserEarnedReward;

    public const string KindLabel = "Rewarded";
    public void Show() => ShowCard(KindLabel, service.Settings.rewardedSeconds, earned);

    void Earned() => OnUserEarnedReward?.Invoke(HouseAdCard.Reward);

    protected override void ClearOwnEvents() => OnUserEarnedReward = null;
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
