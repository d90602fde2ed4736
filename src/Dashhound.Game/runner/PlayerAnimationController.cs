using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;
using Dashhound.Game.Powerups.Effects;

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
        PrepareInvoke(nameof(IntroOver));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The intro is a delayed call rather than a routine: it comes once per scene, in the frame the dog first
    // shows, which for a restart is the new scene's first frame. Like the routine it was, it ends if the dog
    // is taken off stage before it is over.
    protected override void Start()
    {
        SoundFxManager.instance?.OnLanding?.Play();
        var player = PlayerScript.instance;
        if (player?.Landing_Particle != null && player.midpoint != null && player.playerFBX != null)
            Land(player.Landing_Particle, player.midpoint.Position, player.playerFBX.transform, player.transform);
        InvokeWhileActive(nameof(IntroOver), IntroSeconds);
    }

    /// <summary>
    /// The landing dust on the chosen dog: the copy the scene's warm-up left asleep under the dog
    /// (<paramref name="waiting"/>), or a new one. Either wakes here, as a new copy would at the end of its build.
    /// </summary>
    static void Land(Template dust, Vector3 at, Transform dog, Transform waiting)
    {
        var copy = EffectRecycler.Take(dust, waiting);
        if (copy == null)
        {
            Instantiate(dust, at, Quaternion.Identity, dog);
            return;
        }
        copy.transform.SetParent(dog, keepWorld: false);
        copy.transform.Position = at;
        copy.transform.Rotation = Quaternion.Identity;
        copy.SetActive(true);
    }

    // Runs whether or not play has begun: the dog is shown already trotting on the spot.
    public void IntroOver() => PlayerScript.instance?.PlayOnModel("Run");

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
