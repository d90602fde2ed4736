using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups.Effects;
using Dashhound.Game.Runner.Movers;
using Dashhound.Game.Track;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner;

/// <summary>
/// A cat on the street that the dog kicks out of the way: the kick box sends it tumbling, it rides along
/// in front of the dog for a moment and is gone. It never stops the run.
/// </summary>
public sealed class CatCollision : Behaviour, IPoolWarm, IPoolSetBack
{
    public const string KickLayer = "EnemyCollider";
    /// <summary>The dog goes back to its run this long after the kick.</summary>
    public const float RunAgainAfter = 0.1f;
    /// <summary>A kicked cat is gone this long after the kick.</summary>
    public const float GoneAfter = 0.4f;

    /// <summary>Dresses a cat obstacle with the kick: this behaviour, its tumble clip and the tumble itself.</summary>
    public static void Attach(GameObject cat)
    {
        cat.AddComponent<CatCollision>();
        KickedCatFlight.Attach(cat);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.layer != Layers.NameToLayer(KickLayer)) return;
        // A flying cat touches nothing more: a remover that switched it off in mid-air would leave it riding
        // with the dog, back in its pool's hands. Its removal is booked now for the same reason.
        var body = gameObject.GetComponent<Collider>();
        if (body != null) body.enabled = false;
        // Its pool takes it back among its spares when a destroy would have taken it.
        var pool = transform.parent?.gameObject.GetComponent<ObjectPooling>();
        if (pool == null || !pool.TakeBack(gameObject, GoneAfter)) Destroy(gameObject, GoneAfter);
        Invoke(RunAgainCall, RunAgainAfter);

        SoundFxManager.instance?.OnKick?.Play();
        var player = PlayerScript.instance;
        var carrier = GamePlayManager.Instance?.player;
        if (player?.Hit_Particle != null && player.hitParticle_Point != null && carrier != null)
            EffectRecycler.Spawn(player.Hit_Particle, player.hitParticle_Point.Position, carrier.transform);

        gameObject.GetComponent<EngineAnimation>()?.Play(KickedCatFlight.Clip);
        if (carrier != null) transform.SetParent(carrier.transform, keepWorld: true);
    }

    const string RunAgainCall = nameof(RunAgain);

    public void RunAgain() => PlayerScript.instance?.PlayOnModel("Run");

    public void Warm() => PrepareInvoke(RunAgainCall);

    public void SetBack()
    {
        var body = gameObject.GetComponent<Collider>();
        if (body != null) body.enabled = true;
    }
}
