using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Services.Panels;

/// <summary>
/// A countdown before an ad: "Ads Starting in 5 sec" down to 1, then the panel hides itself. It counts
/// real seconds, so it runs out even while the game is paused.
/// </summary>
public sealed class RewardedInterPanel : Behaviour
{
    public const int Seconds = 5;

    public Text? msg;
    /// <summary>Seconds left.</summary>
    public int i = Seconds;
    /// <summary>The no-thanks button shows an interstitial.</summary>
    public bool NothankAd = true;

    Routine? countdown;

    protected override void OnEnable() => countdown = StartCoroutine(Countdown());

    IEnumerator<Wait> Countdown()
    {
        while (true)
        {
            if (i <= 0)
            {
                i = Seconds;
                gameObject.SetActive(false);
                yield break;
            }
            if (msg != null) msg.text = "Ads Starting in " + i + " sec";
            yield return Wait.ForRealSeconds(1f);
            i--;
        }
    }

    public void Nothanks()
    {
        StopCoroutine(countdown);
        countdown = null;
        i = Seconds;
        if (NothankAd) AdsManagerWrapper.Instance?.ShowInterstitial();
        gameObject.SetActive(false);
    }
}
