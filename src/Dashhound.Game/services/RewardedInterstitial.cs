/*
 * Shows a rewarded interstitial and pays in two steps: the ad's reward answer only raises a flag,
 * and a later Update runs the caller's stored callback, outside the ad's own call.
 */
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>The rewarded interstitial: loaded through one answer callback; every show loads the next at once.</summary>
public sealed class RewardedInterstitial : CallbackAdComponent<IRewardedInterstitialAd>
{
    public bool isRewarded;
    public Action? RewardHandle;

    protected override string LoadingLine => "RewardInterStitial Loading ID Number";
    protected override string FailedLine => "RewardInterStitial Failed to Load";

    protected override void RequestLoad(string adUnitId, Action<IRewardedInterstitialAd?, AdError?> answer) =>
        Service.LoadRewardedInterstitial(adUnitId, AdRequest.Plain, answer);

    public bool IsAdAvailable() => LoadedAdOrLoad() != null;

    public void ShowAd(Action? callback)
    {
        var ad = LoadedAdOrLoad();
        // Leaves before the new callback is stored, so it is dropped and an earlier RewardHandle
        // stays as it was.
        if (ad == null) return;
        RewardHandle = callback;
        Log("RewardInterStitial Showed");
        AdLoading = false;
        ad.Show(RewardedCompleted);
        AdCount = 0;
        LoadAd();
    }

    public void RewardedCompleted(AdReward reward) => isRewarded = true;

    /// <summary>
    /// Both go by ref because paying clears them; later frames then do nothing until another reward
    /// raises the flag.
    /// </summary>
    protected override void Update() => RewardPayout.PayIfEarned(ref isRewarded, ref RewardHandle);
}
