using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>
/// The rewarded video. The service's reward event only raises <see cref="isRewarded"/>; the caller's
/// callback runs in this component's next per-frame step, on the game loop, once.
/// </summary>
public sealed class Rewarded : FullScreenViewAdComponent<IRewardedAd>
{
    public bool isRewarded;
    public Action? RewardHandle;
    Action<AdReward>? onEarned;

    protected override string LogName => "Rewarded";

    protected override IRewardedAd CreateView(string adUnitId) => Service.CreateRewarded(adUnitId);

    protected override void Detach(IRewardedAd view) => view.OnUserEarnedReward -= onEarned;

    /// <summary>Shows the loaded video; with none loaded it starts a load and the callback is dropped.</summary>
    public void ShowAd(Action? callback)
    {
        isRewarded = false;
        Log("Rewarded Show Called");
        var view = LoadedViewOrLoad();
        if (view == null) return;
        RewardHandle = callback;
        view.OnUserEarnedReward -= onEarned;
        view.OnUserEarnedReward += onEarned ??= RewardedCompleted;
        view.Show();
    }

    public void RewardedCompleted(AdReward reward) => isRewarded = true;

    protected override void Update() => RewardPayout.PayIfEarned(ref isRewarded, ref RewardHandle);
}
