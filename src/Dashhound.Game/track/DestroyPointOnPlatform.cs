using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Track;

/// <summary>
/// The recycle marker of a segment: once a second it looks whether the camera has passed it, and then
/// sends its segment to the front of the street.
/// </summary>
public sealed class DestroyPointOnPlatform : Behaviour, IPoolWarm
{
    protected override void Start() => InvokeRepeating(nameof(CheckForCameraPosition), 1f, 1f);

    public void Warm() => PrepareInvoke(nameof(CheckForCameraPosition));

    public void CheckForCameraPosition()
    {
        var camera = Camera.main;
        var segment = transform.parent;
        if (camera == null || segment == null) return;
        if (transform.Position.Z < camera.transform.Position.Z)
            PlatformManager.instance?.RePosition(segment.gameObject);
    }
}
