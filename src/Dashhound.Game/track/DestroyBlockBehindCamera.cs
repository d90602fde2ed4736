using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Track;

/// <summary>
/// On a block: a block has nothing left to do once its obstacles are placed (they belong to their pools),
/// so it goes back to the block generator for reuse when the camera passes it instead of piling up for
/// the whole run.
/// </summary>
public sealed class DestroyBlockBehindCamera : Behaviour, IPoolWarm
{
    protected override void Start() => InvokeRepeating(nameof(CheckForCameraPosition), 1f, 1f);

    public void Warm() => PrepareInvoke(nameof(CheckForCameraPosition));

    public void CheckForCameraPosition()
    {
        var camera = Camera.main;
        if (camera == null || transform.Position.Z >= camera.transform.Position.Z) return;
        if (BlockManager.instance is { } blocks) blocks.Recycle(gameObject);
        else Destroy(gameObject);
    }
}
