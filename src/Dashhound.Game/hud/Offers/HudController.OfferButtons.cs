using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Routines;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud.Offers;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;
using Dashhound.Game.Services;

namespace Dashhound.Game.Hud;

/// <summary>
/// The buttons of the two offers a pickup opens mid-run. The power manager puts the offer up and hides
/// the street's pooled objects; these buttons take it down again: a skateboard (or car) ride or a head
/// start for a video or for coins, or no thanks. Whatever closes an offer puts the pooled objects back,
/// so the street never stays empty.
/// </summary>
public sealed partial class HudController
{
    Routine? noCoinsRoutine;

    static PlayerPowerManager? Power => PlayerPowerManager.instance;

    /// <summary>The skateboard offer is on screen and not yet answered.</summary>
    public bool SkateOfferOpen => yellow_panel_skate != null ? yellow_panel_skate.ActiveSelf : Power is { isSkate: true };

    /// <summary>The head-start offer is on screen and not yet answered.</summary>
    public bool HeadStartOfferOpen => yellow_panel != null ? yellow_panel.ActiveSelf : Power is { isHeadstart: true } && !headbool;

    // ---- the skateboard offer ----

    public void OnSkateVideoClicked() => ShowVideo(rewardAfterVideoSkate);

    /// <summary>A video paid out: the ride is free. A reward that arrives after the offer was closed gives nothing.</summary>
    public void rewardAfterVideoSkate()
    {
        if (!SkateOfferOpen)
        {
            DebugLog.Log("Skateboard reward after its offer closed: ignored.");
            return;
        }
        skateReward();
    }

    public void skateReward()
    {
        cross?.SetActive(false);
        CloseSkateOffer();
        Power?.EnableSkateBoard();
        RestorePooledChildren();
    }

    public void OnCoinButtonSkate()
    {
        if (!TryPay(OfferPrices.SkateCoins)) return;
        CloseSkateOffer();
        cross?.SetActive(false);
        Power?.EnableSkateBoard();
        RestorePooledChildren();
    }

    public void OnCross()
    {
        var power = Power;
        if (power != null) power.isSkate = false;
        CloseSkateOffer();
        cross?.SetActive(false);
        RestorePooledChildren();
    }

    void CloseSkateOffer()
    {
        var power = Power;
        if (power != null)
        {
            (OfferPrices.RideIsSkateboard ? power.Skate_Model_items : power.car_Model)?.SetActive(false);
            power.skate_Camera?.SetActive(false);
        }
        Skate_Coin?.SetActive(false);
        Skate_Video?.SetActive(false);
        yellow_panel_skate?.SetActive(false);
        HideNoCoins();
    }

    // ---- the head-start offer ----

    public void OnHeadVideo() => ShowVideo(rewardAfterVideoHeadstart);

    public void rewardAfterVideoHeadstart()
    {
        if (!HeadStartOfferOpen)
        {
            DebugLog.Log("Head-start reward after its offer closed: ignored.");
            return;
        }
        var power = Power;
        if (power != null) power.isHeadstart = true;
        headbool = true;
        headStart = true;
        CloseHeadStartOffer();
        RestorePooledChildren();
        BeginHeadStart();
    }

    public void HeadStartLogic()
    {
        if (!TryPay(GamePlayGUI.HeadCoins_Check)) return;
        headbool = true;
        headStart = true;
        var power = Power;
        if (power != null) power.isHeadstart = true;
        CloseHeadStartOffer();
        RestorePooledChildren();
        BeginHeadStart();
    }

    public void OnHeadCross()
    {
        var power = Power;
        if (power != null) power.isHeadstart = false;
        CloseHeadStartOffer();
        RestorePooledChildren();
    }

    void CloseHeadStartOffer()
    {
        var power = Power;
        power?.HeadStart_Cam?.SetActive(false);
        power?.HeadStart_Items?.SetActive(false);
        HeadStart_video?.SetActive(false);
        HeadStart_button?.SetActive(false);
        yellow_panel?.SetActive(false);
        Head_Cross?.SetActive(false);
        HideNoCoins();
    }

    /// <summary>A head start runs as a boost without the boost's timer or bar; the score keeper ends it by frames.</summary>
    void BeginHeadStart()
    {
        isDisabled_power = true;
        var player = PlayerScript.instance;
        if (player != null) player.isenemy = false;
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._Slide);
        player?.Color_Sprites?.SetActive(true);
        var power = Power;
        if (power != null) power.isBoostpower = true;
        player?.AnimCam?.SetActive(true);
        if (player != null) player.speedDuetoPowerup = GameManager.Instance?.SpeedBoostDuetoPowerup ?? 2f;
    }

    /// <summary>
    /// Closes whichever offer is still waiting for an answer, as its cross would. The run ends with
    /// nothing to answer for: a save or a restart must find the street whole again.
    /// </summary>
    public void DeclineOpenOffers()
    {
        if (SkateOfferOpen) OnCross();
        if (HeadStartOfferOpen) OnHeadCross();
    }

    public void enableEnemy()
    {
        var player = PlayerScript.instance;
        if (player != null) player.isenemy = true;
    }

    // ---- shared ----

    void ShowVideo(Action reward)
    {
        var ads = AdsManagerWrapper.Instance;
        if (ads == null)
        {
            DebugLog.Warning("No ad manager: the offer's video cannot be shown.");
            return;
        }
        ads.ShowRewardedVideo(reward);
    }

    /// <summary>
    /// Takes an offer's price from the wallet, or shows the not-enough-coins notice. The price is paid:
    /// a coin button that only looked at the balance would hand out rides for nothing.
    /// </summary>
    bool TryPay(int price)
    {
        var stats = GameManager.Instance?.gameStats;
        if (stats == null || stats.CoinsCount < price)
        {
            if (noCoinsRoutine != null) StopCoroutine(noCoinsRoutine);
            noCoinsRoutine = isActiveAndEnabled ? StartCoroutine(noCoins()) : null;
            return false;
        }
        stats.CoinsCount -= price;
        return true;
    }

    /// <summary>The notice shows for a moment; pressed again, it shows its full time again.</summary>
    public IEnumerator<Wait> noCoins()
    {
        notEnoughCoins?.SetActive(true);
        yield return Wait.ForSeconds(OfferPrices.NoCoinsSeconds);
        notEnoughCoins?.SetActive(false);
        noCoinsRoutine = null;
    }

    void HideNoCoins()
    {
        if (noCoinsRoutine != null) StopCoroutine(noCoinsRoutine);
        noCoinsRoutine = null;
        notEnoughCoins?.SetActive(false);
    }

    static void RestorePooledChildren() => Power?.SetPooledChildren(true);
}
