using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Daily;

/// <summary>
/// The unicorn ride a double tap starts: one use from the stock (stored at once), then the dog rides the
/// unicorn for the game manager's ride seconds while the unicorn bar drains. An obstacle met on the way
/// is ridden through once, and the ride ends there; otherwise it ends when the time is up. A double tap
/// with no use in stock shows the empty stock on the unicorn icon for a moment and leaves the run alone.
/// </summary>
public sealed class UnicornRide : Behaviour
{
    /// <summary>Where the dog sits on the unicorn's back, in the models' holder.</summary>
    public static readonly Vector3 Saddle = new(0f, 1.55f, -0.15f);
    public const float SaddleScale = 0.8f;

    public static UnicornRide? Current => GameManager.Instance?.GetComponent<UnicornRide>();

    GameObject? riderModel;
    Vector3 riderPosition;
    Vector3 riderScale = Vector3.One;

    public bool IsRiding => PlayerPowerManager.instance?.isUnicornRunPower == true;

    /// <summary>The double tap: starts a ride when one can start; says whether it did.</summary>
    public bool Begin()
    {
        var gm = GameManager.Instance;
        var power = PlayerPowerManager.instance;
        var player = PlayerScript.instance;
        if (gm == null || power == null || player == null) return false;
        if (gm.currentState != GameManager.GameState.HUDController || Game.gameState != Game.GameState.Playing) return false;
        // Flying, skating or on the head start the dog already has a ride of its own.
        if (power.isUnicornRunPower || power.isJetpackEnabled || power.isSkate || power.isHeadstart) return false;

        var hud = HudController.Instance;
        var stats = gm.gameStats;
        int stock = stats.UnicornPurchase;
        if (stock <= 0)
        {
            hud?.DoubleTapBuyerPopUpActive();
            return false;
        }
        stats.UnicornPurchase = stock - 1;
        power.isUnicornRunPower = true;
        DebugLog.Log($"Unicorn ride: {stock - 1} left in stock");

        if (hud != null)
        {
            if (hud.doubleTapPowerBar != null) hud.doubleTapPowerBar.fillAmount = 1f;
            hud.doubleTapPower?.SetActive(true);
            hud.DoubleTapBuyerPopUpActive();
        }
        Mount(player);
        SoundFxManager.instance?.powerupSound?.Play();
        MissionsLogic.Reach(World.Store, 4);
        CancelInvoke(nameof(TimeUp));
        Invoke(nameof(TimeUp), Math.Max(1, gm.unicronPowerDuration));
        return true;
    }

    /// <summary>
    /// A jetpack picked up on the way takes over: the dog flies alone and the ride is over. Late in the
    /// frame, so the pickup's own frame is drawn without the unicorn under the flying figure.
    /// </summary>
    protected override void LateUpdate()
    {
        if (IsRiding && PlayerPowerManager.instance is { isJetpackEnabled: true }) GiveWayToJetpack();
    }

    /// <summary>
    /// Ends the ride without the ride's usual ending, which puts the dog back on its feet and, for dog 1,
    /// ends a flight: the jetpack figure is what shows now, and its flight runs its full time.
    /// </summary>
    void GiveWayToJetpack()
    {
        CancelInvoke(nameof(TimeUp));
        Dismount();
        var power = PlayerPowerManager.instance;
        if (power != null) power.isUnicornRunPower = false;
        HudController.Instance?.doubleTapPower?.SetActive(false);
        DebugLog.Log("Unicorn ride: over, the jetpack takes over");
    }

    /// <summary>The ride's time is over.</summary>
    public void TimeUp()
    {
        if (!IsRiding) return;
        End();
    }

    /// <summary>
    /// An obstacle met while riding: no crash, the feedback sprite, the bar gone; dog 1 is put back on its
    /// feet through the double-tap save, every other dog switches the obstacle off. The ride ends there.
    /// </summary>
    public void PassObstacle(GameObject obstacle)
    {
        var hud = HudController.Instance;
        if (hud != null)
        {
            hud.doubleTapSpriteAnim?.SetActive(true);
            hud.doubleTapPower?.SetActive(false);
        }
        Invoke(nameof(HideSprite), 2.5f);
        int selected = GameManager.Instance?.gameStats.PlayerSelect ?? 0;
        if (selected == 1) hud?.DoubleTapSavePlayer();
        else obstacle.SetActive(false);
        End();
    }

    public void HideSprite()
    {
        // The double-tap save's safe moment hides it itself when it ends.
        if (HudController.Instance is { } hud && PlayerCollisionDetector.Instance is { enabled: true }) hud.doubleTapSpriteAnim?.SetActive(false);
    }

    void End()
    {
        CancelInvoke(nameof(TimeUp));
        Dismount();
        GameManager.Instance?.DisableUnicornRun();
        PlayerPowerManager.instance?.DisableUnicornRun();
        PlayerAnimationController.instance?.OnUnicornRunDisable();
        DebugLog.Log("Unicorn ride: over");
    }

    void Mount(PlayerScript player)
    {
        player.unicornFBX?.SetActive(true);
        riderModel = player.playerFBX;
        if (riderModel == null) return;
        riderPosition = riderModel.transform.LocalPosition;
        riderScale = riderModel.transform.LocalScale;
        riderModel.transform.LocalPosition = riderPosition + Saddle;
        riderModel.transform.LocalScale = riderScale * SaddleScale;
    }

    /// <summary>Puts the dog back on its own feet; also after a ride a crash or a save cut short.</summary>
    public void Dismount()
    {
        if (riderModel != null)
        {
            riderModel.transform.LocalPosition = riderPosition;
            riderModel.transform.LocalScale = riderScale;
            riderModel = null;
        }
        PlayerScript.instance?.unicornFBX?.SetActive(false);
    }
}
