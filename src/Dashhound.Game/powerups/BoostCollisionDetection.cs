using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Routines;

namespace Dashhound.Game.Powerups;

/// <summary>
/// On an obstacle: while the boost (or a head start) is on, every obstacle its reach meets bursts aside
/// and stays passable for ten seconds; the boost is not used up.
/// </summary>
public sealed class BoostCollisionDetection : Behaviour
{
    public const string BoostReachTag = "BoostCollider";
    public const float PassTime = 10f;

    public GameObject? Hurdle;
    public Template? Particle;

    protected override void OnEnable() => ObstacleColliders.Set(gameObject, true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(BoostReachTag)) return;
        var power = PlayerPowerManager.instance;
        if (power != null && power.isBoostpower) StartCoroutine(Collision());
    }

    IEnumerator<Wait> Collision()
    {
        if (Particle != null)
        {
            var at = transform.childCount > 0 ? transform.GetChild(0).Position : transform.Position;
            Instantiate(Particle, at, Quaternion.Identity);
        }
        ObstacleColliders.Set(gameObject, false);
        yield return Wait.ForSeconds(PassTime);
        ObstacleColliders.Set(gameObject, true);
    }
}
