using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Routines;

namespace Dashhound.Game.Powerups;

/// <summary>
/// On an obstacle: while the boost (or a head start) is on, every obstacle its reach meets bursts aside
/// and stays passable for ten seconds; the boost is not used up.
/// </summary>
public sealed class BoostCollisionDetection : Behaviour, Track.IPoolWarm
{
    public const string BoostReachTag = "BoostCollider";
    public const float PassTime = 10f;

    public GameObject? Hurdle;
    public Template? Particle;

    protected override void OnEnable() => ObstacleColliders.Set(gameObject, true);

    // Switched off (passed, or put back in its pool), the obstacle's pass ends with it, as a routine's would.
    protected override void OnDisable() => CancelInvoke(nameof(PassOver));

    public void Warm() => PrepareInvoke(nameof(PassOver));

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(BoostReachTag)) return;
        var power = PlayerPowerManager.instance;
        if (power != null && power.isBoostpower) Collision();
    }

    // A delayed call rather than a routine: it comes due in the same frame and allocates nothing.
    void Collision()
    {
        if (Particle != null)
        {
            var at = transform.childCount > 0 ? transform.GetChild(0).Position : transform.Position;
            if (Track.SpawnPool.instance is { } pool) pool.Spawn(Particle, at, Quaternion.Identity);
            else Instantiate(Particle, at, Quaternion.Identity);
        }
        ObstacleColliders.Set(gameObject, false);
        Invoke(nameof(PassOver), PassTime);
    }

    public void PassOver() => ObstacleColliders.Set(gameObject, true);
}
