using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Hud;

/// <summary>The unicorn-use icon on demand and the double-tap save that a unicorn run ends in.</summary>
public sealed partial class HudController
{
    public const float DoubleTapSaveSafeSeconds = 2f;

    /// <summary>Shows the owned unicorn uses on their icon for a few seconds, except under the pause menu.</summary>
    public void DoubleTapBuyerPopUpActive()
    {
        var gm = GameManager.Instance;
        if (gm != null && gm.currentState == GameManager.GameState.PAUSEMENU) return;
        if (iconText != null) iconText.text = (gm?.gameStats.UnicornPurchase ?? 0).ToString();
        unicornIcon?.SetActive(true);
        Invoke(nameof(HideDoubleTapIcon), UnicornIconSeconds);
    }

    /// <summary>
    /// Puts the dog back on its feet after a unicorn run: back into play, its own coat, the pace of its
    /// score, and two seconds in which nothing can crash it.
    /// </summary>
    public void DoubleTapSavePlayer()
    {
        doubleTapSpriteAnim?.SetActive(true);
        var player = PlayerScript.instance;
        player?.PlayOnModel("Run");
        SetPlayerCollisions(false);
        Game.gameState = Game.GameState.Start;
        GamePlayManager.Instance?.StartGame();
        var power = PlayerPowerManager.instance;
        if (power != null) power.isUnicornRunPower = false;
        GamePlayManager.Instance?.playerSaveParticle?.SetActive(true);

        var gm = GameManager.Instance;
        if (gm?.CurrentPlayerActive != null)
        {
            int selected = gm.gameStats.PlayerSelect;
            if (selected >= 0 && selected < gm.Colors.Count) gm.CurrentPlayerActive.mainTexture = gm.Colors[selected];
        }
        PlayerAnimationController.instance?.OnUnicornRunDisable();
        SpeedLadder.Apply(GamePlayGUI.instance?.score ?? 0);
        Invoke(nameof(PlayerCollider), DoubleTapSaveSafeSeconds);
    }

    /// <summary>The end of the save's safe moment.</summary>
    public void PlayerCollider()
    {
        SetPlayerCollisions(true);
        doubleTapSpriteAnim?.SetActive(false);
        GamePlayManager.Instance?.playerSaveParticle?.SetActive(false);
    }

    static void SetPlayerCollisions(bool on)
    {
        var detector = PlayerCollisionDetector.Instance;
        if (detector != null) detector.enabled = on;
    }
}
