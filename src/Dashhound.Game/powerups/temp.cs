using Dashhound.Engine.Core;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Powerups;

/// <summary>
/// On a track piece that must not stop the dog once a head start runs or the skateboard state is on:
/// its colliders go off for good in the first such frame. Put it only on pieces that are not pooled,
/// since nothing switches them back on.
/// </summary>
// The scene content knows this piece by its lower-case name.
#pragma warning disable CS8981
public sealed class temp : Behaviour
{
    protected override void Update()
    {
        var hud = HudController.Instance;
        var power = PlayerPowerManager.instance;
        if ((hud != null && hud.headStart) || (power != null && power.isSkate)) ObstacleColliders.Set(gameObject, false);
    }
}
#pragma warning restore CS8981
