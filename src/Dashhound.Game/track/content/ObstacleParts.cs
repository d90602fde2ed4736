using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Track.Content;

/// <summary>Pieces every pooled obstacle shares: its crash trigger, the power detectors, its clean-up marker.</summary>
public static class ObstacleParts
{
    /// <summary>The obstacle's own trigger, on its root so that tag, removers and power detectors all see one object.</summary>
    public static BoxCollider Trigger(GameObject root, Vector3 size, Vector3 center)
    {
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = center;
        return box;
    }

    public static BoxCollider Solid(GameObject parent, string name, Vector3 size, Vector3 center)
    {
        var box = parent.CreateChild(name).AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
        return box;
    }

    /// <summary>The shield, skateboard and boost let a protected dog through by switching this obstacle's colliders off.</summary>
    public static void PowerDetectors(GameObject root)
    {
        root.AddComponent<ShieldCollisionDetection>();
        root.AddComponent<SkateBoardDetectionScript>();
        root.AddComponent<BoostCollisionDetection>().Particle = Powerups.Effects.PowerupEffects.BoostBurst;
    }

    /// <summary>Returns the obstacle to its pool once the camera has passed <paramref name="depth"/> (its far end).</summary>
    public static void CleanUpMarker(GameObject root, float depth)
    {
        root.CreateChild("DestroyObstacle", new Vector3(0f, 0f, depth)).AddComponent<DestroyObstacle>();
    }
}
