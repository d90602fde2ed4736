using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Powerups;

/// <summary>The boost, the skateboard ride, the two offers and the unicorn run's ending.</summary>
public sealed partial class PlayerPowerManager
{
    Func<bool> skateOpen = null!, headStartOpen = null!;

    /// <summary>Odd counts mean the skateboard, even ones the car.</summary>
    static bool RideIsSkateboard => (GameManager.modelValue & 1) == 1;

    public void EnableSpeedUpPowerUp() => booster();
    public void SkateBoardWorking() => StartCoroutine(HurdleOff());
    public void HeadStartWorking() => StartCoroutine(HurdleoffHeadStart());

    public void DisableBoostText() => Hud?.BoosterText?.SetActive(false);

    /// <summary>Every pickup's speed lines still on the dog; the boost's end removes them all.</summary>
    readonly List<GameObject> boostLines = new(4);

    /// <summary>
    /// Ten seconds of double speed through every obstacle. Two pickups overlap rather than add up: the
    /// first one's end switches the boost off, and with it every pickup's speed lines, so nothing on
    /// screen says the dog is boosting when it is not. Each pickup's end comes by its own delayed call,
    /// dropped like the routine it replaces if the power's object is switched off.
    /// </summary>
    public void booster()
    {
        var hud = Hud;
        var player = Player;
        if (hud != null) hud.boostercheck = true;
        SetPowerUpIcon(hud, BoostIcon, true);
        player?.Color_Sprites?.SetActive(true);
        isBoostpower = true;
        player?.AnimCam?.SetActive(true);
        if (player?.Speedup_Particles != null && player.SpeedUp_particlePoint != null)
        {
            // The lines wait under the dog between boosts rather than being built for every pickup.
            var parent = player.playerFBX?.transform ?? player.transform;
            boostLines.Add(Effects.EffectRecycler.Spawn(player.Speedup_Particles, player.SpeedUp_particlePoint.Position, parent));
        }
        if (player != null) player.speedDuetoPowerup = Manager?.SpeedBoostDuetoPowerup ?? 2f;
        InvokeWhileActive(nameof(EndBoost), BoostTime);
    }

    public void EndBoost()
    {
        isBoostpower = false;
        for (int i = 0; i < boostLines.Count; i++)
            if (boostLines[i].IsAlive()) Effects.EffectRecycler.Finish(boostLines[i]);
        boostLines.Clear();
        var hud = Hud;
        var player = Player;
        player?.AnimCam?.SetActive(false);
        if (player != null) player.isenemy = true;
        player?.Color_Sprites?.SetActive(false);
        SetPowerUpIcon(hud, BoostIcon, false);
        if (hud != null)
        {
            hud.boostercheck = false;
            if (hud.BoosterSlider != null) hud.BoosterSlider.fillAmount = 1f;
        }
    }

    static void SetPowerUpIcon(HudController? hud, int index, bool on)
    {
        if (hud != null && index < hud.powerUp.Count) hud.powerUp[index]?.SetActive(on);
    }

    // ---- the skateboard offer and ride ----

    /// <summary>Opens the skateboard offer: its piece and camera show, the street's pooled objects hide until it closes.</summary>
    public IEnumerator<Wait> HurdleOff()
    {
        isSkate = true;
        var hud = Hud;
        if (hud != null)
        {
            hud.cross?.SetActive(true);
            hud.Skate_Video?.SetActive(true);
            hud.Skate_Coin?.SetActive(true);
            hud.yellow_panel_skate?.SetActive(true);
        }
        (RideIsSkateboard ? Skate_Model_items : car_Model)?.SetActive(true);
        skate_Camera?.SetActive(true);
        SetPooledChildren(false);

        yield return Wait.While(skateOpen);

        Hud?.yellow_panel_skate?.SetActive(false);
        skate_Camera?.SetActive(false);
        SetPooledChildren(true);
    }

    /// <summary>The accepted offer: the dog rides until an obstacle breaks the ride up.</summary>
    public void EnableSkateBoard()
    {
        isSkate = true;
        var player = Player;
        if (player == null) return;
        player.playerFBX?.SetActive(false);
        if (RideIsSkateboard)
        {
            player.SkateBoard?.SetActive(true);
            Invoke(nameof(skatecoll), RideHideDelay);
        }
        else
        {
            player.Car_Dog?.SetActive(true);
            Invoke(nameof(Carcoll), RideHideDelay);
        }
    }

    public void skatecoll() => HideFirstChild(Player?.SkateBoard);
    public void Carcoll() => HideFirstChild(Player?.Car_Dog);

    static void HideFirstChild(GameObject? ride)
    {
        if (ride != null && ride.transform.childCount > 0) ride.transform.GetChild(0).gameObject.SetActive(false);
    }

    // ---- the head-start offer ----

    public IEnumerator<Wait> HurdleoffHeadStart()
    {
        isHeadstart = true;
        var hud = Hud;
        if (hud != null)
        {
            hud.Head_Cross?.SetActive(true);
            hud.HeadStart_video?.SetActive(true);
            hud.HeadStart_button?.SetActive(true);
            hud.yellow_panel?.SetActive(true);
        }
        HeadStart_Items?.SetActive(true);
        HeadStart_Cam?.SetActive(true);
        SetPooledChildren(false);

        yield return Wait.While(headStartOpen);

        HeadStart_Cam?.SetActive(false);
        SetPooledChildren(true);
    }

    /// <summary>Shows or hides the pools' holders; the pooled objects keep their own flags.</summary>
    public void SetPooledChildren(bool on)
    {
        if (PoolingChilds == null) return;
        var t = PoolingChilds.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(on);
    }

    // ---- unicorn run ----

    /// <summary>Ends a unicorn run; nothing starts one yet, so only scene events reach it.</summary>
    public void DisableUnicornRun()
    {
        Hud?.doubleTapPower?.SetActive(false);
        isUnicornRunPower = false;
        var player = Player;
        if (player == null) return;
        player.playerFBX?.SetActive(true);
        player.unicornFBX?.SetActive(false);
        player.PlayOnModel("Run");
    }
}
