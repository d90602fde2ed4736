/*
 * Ends the unicorn run and the jetpack by resetting flags on the player, the power manager and the
 * power-up generator. DisableUnicornRun finishes by selected character: 0 gets its speed
 * reapplied, 1 goes on to DisableJetPack, others need neither. DisableJetPack also works alone and
 * schedules UniCornHide to swap the models back.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;
using Dashhound.Game.Track;

namespace Dashhound.Game;

/// <summary>Endings of the unicorn run and the jetpack that scene events can call.</summary>
public sealed partial class GameManager
{
    public void DisableUnicornRun()
    {
        HudController.Instance?.doubleTapPower?.SetActive(false);
        var power = PlayerPowerManager.instance;
        if (power != null) power.isUnicornRunPower = false;
        var player = PlayerScript.instance;
        player?.PlayOnModel("Run");

        int selected = gameStats.PlayerSelect;
        if (CurrentPlayerActive != null)
        {
            // An index outside Colors leaves the present texture on and only logs a warning.
            if (selected >= 0 && selected < Colors.Count) CurrentPlayerActive.mainTexture = Colors[selected];
            else DebugLog.Warning($"No coat texture for character {selected}.");
        }

        if (selected == 0)
        {
            speedparticles?.SetActive(false);
            // The speed is worked out from the current score, or from 0 when there is no GUI.
            SpeedLadder.Apply(GamePlayGUI.instance?.score ?? 0);
        }
        else if (selected == 1) DisableJetPack();
    }

    public void DisableJetPack()
    {
        var player = PlayerScript.instance;
        if (player != null)
        {
            player.speedBoostDueToJetPack = 1f;
            player.isJetPackActive = 0;
        }
        var generator = PowerUpGenerator.instance;
        if (generator != null) generator.isPowerOnScreen = false;
        var power = PlayerPowerManager.instance;
        if (power != null)
        {
            power.isJetPackJustTurnedOff = true;
            power.isJetpackEnabled = false;
        }
        SoundManager.Instance?.otherLoop?.Stop();
        // The flags clear at once but the models change a second later, so UniCornHide looks the
        // player up again.
        Invoke(nameof(UniCornHide), 1f);
    }

    public void UniCornHide()
    {
        var player = PlayerScript.instance;
        if (player == null) return;
        player.playerFBX?.SetActive(true);
        player.jetPackObject?.SetActive(false);
    }
}
