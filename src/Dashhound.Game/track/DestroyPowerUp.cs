using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Track;

/// <summary>
/// Child marker of a spawned pickup or set piece: once the camera has passed it, the piece goes (a pickup
/// back to the spawn pool, anything else destroyed) and the street may show a pickup again.
/// </summary>
public sealed class DestroyPowerUp : Behaviour, IPoolWarm
{
    protected override void Start() => InvokeRepeating(nameof(CheckForCameraPosition), 1f, 1f);

    public void Warm() => PrepareInvoke(nameof(CheckForCameraPosition));

    public void CheckForCameraPosition()
    {
        var camera = Camera.main;
        var parent = transform.parent;
        if (camera == null || parent == null) return;
        if (transform.Position.Z >= camera.transform.Position.Z) return;
        if (PowerUpGenerator.instance != null) PowerUpGenerator.instance.isPowerOnScreen = false;
        SpawnPool.Finish(parent.gameObject);
    }
}
