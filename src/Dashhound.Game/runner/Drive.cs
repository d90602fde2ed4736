using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Runner;

/// <summary>
/// A stretch of road that sends a car past when the dog runs through it. The dog touches it with several
/// colliders at once, and may touch it again soon after, so it rests for a while after every touch.
/// </summary>
public sealed class Drive : Behaviour, Track.IPoolWarm
{
    /// <summary>The player's layer: only the dog sets a car going.</summary>
    public const int DriverLayer = 11;
    public const float CarLifetime = 6f;
    public const float RestAfterTouch = 2f;

    public Template? Car;
    public Transform? point;
    public bool trigger;

    protected override void OnEnable() => trigger = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.layer != DriverLayer) return;
        if (trigger && Car != null && point != null)
        {
            // The scene keeps a car or two for this; one more is built when they are all out.
            var car = Track.SpawnPool.instance is { } pool && pool.Keeps(Car)
                ? pool.Spawn(Car, point.Position, Quaternion.Identity)
                : Instantiate(Car, point.Position, Quaternion.Identity);
            DebugLog.Log("Checkkk");
            Track.SpawnPool.FinishAfter(car, CarLifetime);
        }
        trigger = false;
        // One rest at a time, counted from the latest touch: a second touch during the rest must not leave
        // the first touch's re-arm pending, or two cars could leave less than the rest apart.
        CancelInvoke(nameof(triggercheck));
        Invoke(nameof(triggercheck), RestAfterTouch);
    }

    public void triggercheck() => trigger = true;

    public void Warm() => PrepareInvoke(nameof(triggercheck));
}
