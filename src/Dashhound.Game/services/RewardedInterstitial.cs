using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>The rewarded interstitial: loaded through one answer callback; every show loads the next at once.</summary>
public sealed class RewardedInterstitial : FullScreenAdComponent
{
    public IRewardedInterstitialAd? AdView;
    public bool isRewarded;
    public Action? RewardHandle;

    public void LoadAd()
    {
        AdLoading = true;
        AdView = null;
        var id = CurrentId();
        if (id == null) return;
        Log("RewardInterStitial Loading ID Number" + AdCount);
        int attempt = ++loadAttempt;
        Service.LoadRewardedInterstitial(id, AdRequest.Plain, (ad, error) => { if (attempt == loadAttempt) adLoadCallback(ad, error); });
    }

    // An answer for a load that a newer one replaced is ignored.
    int loadAttempt;

    protected override void Reload() => LoadAd();

    public void adLoadCallback(IRewardedInterstitialAd? ad, AdError? error)
    {
        if (error != null || ad == null) { FallThrough("RewardInterStitial Failed to Load"); return; }
        AdView = ad;
    }

    public bool IsAdAvailable()
    {
        bool ready = AdView != null;
        if (!ready && !AdLoading) LoadAd();
        return ready;
    }

    public void ShowAd(Action? callback)
    {
        if (AdView != null)
        {
            RewardHandle = callback;
            Log("RewardInterStitial Showed");
            AdLoading = false;
            AdView.Show(RewardedCompleted);
            AdCount = 0;
            LoadAd();
        }
        else if (!AdLoading) LoadAd();
    }

    public void RewardedCompleted(AdReward reward) => isRewarded = true;

    protected override void Update() => RewardPayout.PayIfEarned(ref isRewarded, ref RewardHandle);
}
