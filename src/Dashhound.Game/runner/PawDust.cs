using Dashhound.Engine.Core;
using Dashhound.Engine.Particles;
using Dashhound.Game.Powerups;
using Dashhound.Game.Powerups.Effects;

namespace Dashhound.Game.Runner;

/// <summary>
/// Dust at the dog's paws: a light stream while it runs on the street, and a ring of dust where it
/// lands after a jump or a fall. Watches the capsule's ground contact, so it needs no call from the moves.
/// </summary>
public sealed class PawDust : Behaviour
{
    /// <summary>Less time in the air than this (a kerb, a step) lands without a puff.</summary>
    public const float AirTimeForPuff = 0.25f;

    public PlayerScript? player;
    ParticleEmitter? stream, landing;
    float airTime;

    /// <summary>
    /// The dust on <paramref name="holder"/>, built with the dog: its two emitters come first on the object, so
    /// they wake and start before the dust that steers them, and with their presets, so they are sized for them.
    /// </summary>
    public static PawDust Build(GameObject holder, PlayerScript player)
    {
        var stream = holder.AddComponent<ParticleEmitter>();
        stream.preset = ParticleLooks.RunDust;
        var landing = holder.AddComponent<ParticleEmitter>();
        landing.preset = ParticleLooks.LandingPuff;
        landing.burstOnEnable = 0;
        var dust = holder.AddComponent<PawDust>();
        dust.player = player;
        dust.stream = stream;
        dust.landing = landing;
        return dust;
    }

    /// <summary>Makes the emitters' particles ahead of the dog's first appearance.</summary>
    public void Warm()
    {
        stream?.Warm();
        landing?.Warm();
    }

    protected override void Update()
    {
        var p = player;
        if (p?.controller == null || stream == null || landing == null) return;
        var power = PlayerPowerManager.instance;
        bool onFoot = power == null || (!power.isJetpackEnabled && !power.isSkate);
        bool running = Game.gameState == Game.GameState.Playing && onFoot;
        bool grounded = p.controller.isGrounded;

        stream.emitting = running && grounded;
        if (!grounded) { airTime += Engine.Time.deltaTime; return; }
        if (running && airTime >= AirTimeForPuff) landing.Emit(landing.preset.Burst);
        airTime = 0f;
    }
}
