using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Runner;

/// <summary>
/// Brings the dog back to its running loop after a move, plays the landing intro when the player is
/// first shown, and restores the run look after the unicorn run. Sits on the holder of the models, whose
/// local orientation it straightens again after moves.
/// </summary>
public sealed class PlayerAnimationController : Behaviour
{
    public const float IntroSeconds = 0.5f;

    public static PlayerAnimationController? instance;

    static PlayerAnimationController() => ProcessStatics.Register(static () => instance = null);

    protected override void Awake()
    {
        instance = this;
        // Every lane change and landing asks for this by name; resolved now rather than in the run.
        PrepareInvoke(nameof(PlayRunAnimation));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => StartCoroutine(Intro());

    IEnumerator<Wait> Intro()
    {
        SoundFxManager.instance?.OnLanding?.Play();
        var player = PlayerScript.instance;
        if (player?.Landing_Particle != null && player.midpoint != null && player.playerFBX != null)
            Instantiate(player.Landing_Particle, player.midpoint.Position, Quaternion.Identity, player.playerFBX.transform);
        yield return Wait.ForSeconds(IntroSeconds);
        // Runs whether or not play has begun: the dog is shown already trotting on the spot.
        PlayerScript.instance?.PlayOnModel("Run");
    }

    public void PlayRunAnimation()
    {
        var player = PlayerScript.instance;
        if (player == null) return;
        player.isRolling = false;
        if (Game.gameState != Game.GameState.Playing) return;
        var power = PlayerPowerManager.instance;
        if (power != null && power.isJetpackEnabled) return;
        player.PlayOnModel("Run");
        // Riding, the unicorn stays under the dog through its moves; the ride's end takes it away.
        if (power == null || !power.isUnicornRunPower)
        {
            player.unicornFBX?.SetActive(false);
            transform.LocalRotation = Quaternion.Identity;
        }
    }

    public void OnUnicornRunDisable()
    {
        if (Game.gameState != Game.GameState.Playing) return;
        var power = PlayerPowerManager.instance;
        if (power != null && power.isJetpackEnabled) return;
        PlayerScript.instance?.PlayOnModel("Run");
        var bar = HudController.Instance?.doubleTapPowerBar;
        if (bar != null) bar.fillAmount = 1f;
    }
}
