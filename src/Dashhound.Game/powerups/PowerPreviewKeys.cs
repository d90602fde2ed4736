using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Powerups;

/// <summary>
/// Letter keys that start a power-up during a run, so its effects can be looked at without waiting for
/// the pickup: M magnet, X double coins, J jetpack, H shield, B boost. Only with the preview option.
/// </summary>
public sealed class PowerPreviewKeys : Behaviour
{
    protected override void Update()
    {
        var power = PlayerPowerManager.instance;
        if (power == null || Game.gameState != Game.GameState.Playing) return;
        bool any = true;
        if (Input.GetKeyDown(KeyCode.M)) { power.EnableMagnet(); PlayerCollisionDetector.Instance?.MagnetParticless(); }
        else if (Input.GetKeyDown(KeyCode.X)) { power.EnableDoubleCoin(); PlayerScript_DoubleGlow(true); }
        else if (Input.GetKeyDown(KeyCode.J)) power.EnableJetPack();
        else if (Input.GetKeyDown(KeyCode.H)) power.EnableShield();
        else if (Input.GetKeyDown(KeyCode.B)) power.EnableSpeedUpPowerUp();
        else any = false;
        if (any) GamePlayManager.Instance?.playerSaveParticle?.SetActive(true);
    }

    static void PlayerScript_DoubleGlow(bool on) => Runner.PlayerScript.instance?.doublePower_particle?.SetActive(on);
}
