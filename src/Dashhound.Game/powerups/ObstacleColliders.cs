using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Powerups;

/// <summary>
/// Switches every collider of an obstacle at once: a train's solid body and its trigger both step aside
/// for a protected dog, so it neither crashes nor gets stuck against the nose.
/// </summary>
public static class ObstacleColliders
{
    public static void Set(GameObject obstacle, bool on)
    {
        var list = obstacle.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider c && !c.IsRemoved) c.enabled = on;
    }
}
