using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>
/// The rewarded video. The service's reward event only raises <see cref="isRewarded"/>; the caller's
/// callback runs in this component's next per-frame step, on the game loop, once.
/// </summary>
public sealed class Rewarded : FullScreenAdComponent
{
    public IRewardedAd? AdView;
    public bool isRewarded;
    public Action? RewardHandle;

    public void LoadAd()
    {
        AdLoading = true;
        DropView();
        var id = CurrentId();
        if (id == null) return;
        Log("Rewarded Loading with ID Number" + AdCount);
        AdView = Service.CreateRewarded(id);
        AdView.OnAdClosed += AdClosed;
        AdView.OnAdFailedToLoad += AdFailedtoLoad;
        AdView.OnAdLoaded += AdLoaded;
        AdView.LoadAd(AdRequest.Plain);
    }

    protected override void Reload() => LoadAd();

    void DropView()
    {
        if (AdView == null) return;
        AdView.OnAdClosed -= AdClosed;
        AdView.OnAdFailedToLoad -= AdFailedtoLoad;
        AdView.OnAdLoaded -= AdLoaded;
        AdView.OnUserEarnedReward -= RewardedCompleted;
        AdView.Destroy();
        AdView = null;
    }

    public bool isAdAvailable()
    {
        bool ready = AdView != null && AdView.IsLoaded();
        if (!ready && !AdLoading) LoadAd();
        return ready;
    }

    /// <summary>Shows the loaded video; with none loaded it starts a load and the callback is dropped.</summary>
    public void ShowAd(Action? callback)
    {
        isRewarded = false;
        Log("Rewarded Show Called");
        if (AdView != null && AdView.IsLoaded())
        {
            RewardHandle = callback;
            AdView.OnUserEarnedReward -= RewardedCompleted;
            AdView.OnUserEarnedReward += RewardedCompleted;
            AdView.Show();
        }
        else if (!AdLoading) LoadAd();
    }

    public void RewardedCompleted(AdReward reward) => isRewarded = true;

    protected override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        // Taken before the call: one video pays one reward, whatever the callback does.
        var handle = RewardHandle;
        RewardHandle = null;
        handle?.Invoke();
    }

    public void AdLoaded() => Log("Rewarded Loaded with ID Number" + AdCount);

    public void AdFailedtoLoad(AdError error) => FallThrough("Rewarded Failed to Load");

    public void AdClosed()
    {
        AdCount = 0;
        AdLoading = false;
        LoadAd();
    }
}
