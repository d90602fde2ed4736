using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Powerups;

/// <summary>
/// On an obstacle: while a protecting power is on, the power's reach makes the obstacle step aside (its
/// colliders go off) for a moment. An obstacle pooled before its moment is up still ends the pass, so it
/// comes back solid and the power's own ending is not lost.
/// </summary>
public abstract class ObstaclePass : Behaviour, Track.IPoolWarm
{
    public GameObject? Hurdle;
    public bool isCollided;
    bool passing;

    /// <summary>The tag of the power's reach collider.</summary>
    protected abstract string ReachTag { get; }
    protected abstract float PassSeconds { get; }
    protected abstract bool PowerOn(PlayerPowerManager power);

    /// <summary>What the power does as the obstacle steps aside.</summary>
    protected abstract void Passing();
    /// <summary>What the power does once the obstacle is solid again.</summary>
    protected abstract void Passed();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(ReachTag)) return;
        var power = PlayerPowerManager.instance;
        if (power != null && PowerOn(power)) Pass();
    }

    public void Warm() => PrepareInvoke(nameof(PassEnds));

    // The pass's end is a delayed call dropped when the obstacle is switched off, as the routine it
    // replaces was: it comes due in the same frame and makes nothing per pass.
    void Pass()
    {
        isCollided = true;
        ObstacleColliders.Set(gameObject, false);
        passing = true;
        Passing();
        InvokeWhileActive(nameof(PassEnds), PassSeconds);
    }

    public void PassEnds() => EndPass();

    void EndPass()
    {
        passing = false;
        ObstacleColliders.Set(gameObject, true);
        Passed();
    }

    protected override void OnDisable()
    {
        isCollided = false;
        if (passing) EndPass();
    }
}
