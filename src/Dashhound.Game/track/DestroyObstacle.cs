using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Track;

/// <summary>
/// Child marker of a pooled obstacle or coin: once a second while out on the street it looks whether the
/// camera has passed it, and then switches its parent off, which hands the object back to its pool.
/// </summary>
public sealed class DestroyObstacle : Behaviour, IPoolWarm
{
    const string Check = nameof(CheckForCameraPosition);

    protected override void OnEnable() => InvokeRepeating(Check, 1f, 1f);

    protected override void OnDisable() => CancelInvoke(Check);

    public void Warm() => PrepareInvoke(Check);

    public void CheckForCameraPosition()
    {
        var camera = Camera.main;
        var parent = transform.parent;
        if (camera == null || parent == null) return;
        if (transform.Position.Z < camera.transform.Position.Z) parent.gameObject.SetActive(false);
    }
}
