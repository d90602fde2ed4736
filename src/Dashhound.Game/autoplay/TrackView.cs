using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Autoplay;

/// <summary>What a collider ahead means to a runner.</summary>
public enum ThingKind : byte
{
    /// <summary>A crash on touch ("Train", "SmallBarigade", "NewPatchHurdle").</summary>
    Hazard,
    /// <summary>A crash on touch unless the dog is rolling ("LargeBarigade").</summary>
    HazardUnlessRolling,
    /// <summary>A train's flank: touching it sends the dog back to the lane it came from.</summary>
    SideWall,
    Coin,
    Pickup,
    /// <summary>Something to stand on or to run into: a roof, a floor, a wall.</summary>
    Solid,
    /// <summary>A slope the dog runs up onto a roof.</summary>
    Ramp,
}

/// <summary>One collider ahead, as read this frame.</summary>
public struct Thing
{
    public ThingKind kind;
    public Bounds box;
    public bool rampRisesForward;
    /// <summary>A slanted trigger: only what is under its slope touches it.</summary>
    public bool slopedTrigger;
    public int value;

    /// <summary>Height of a ramp's slope at a world Z, clamped to its ends.</summary>
    public readonly float RampHeightAt(float z)
    {
        float depth = box.max.Z - box.min.Z;
        if (depth <= 0f) return box.max.Y;
        float t = rampRisesForward ? (z - box.min.Z) / depth : (box.max.Z - z) / depth;
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return box.min.Y + t * (box.max.Y - box.min.Y);
    }
}

/// <summary>
/// The colliders in a stretch of street ahead of the dog, sorted by their near end. Read from the
/// world's live colliders by tag and bounds only, so it sees the street exactly as the dog's trigger will.
/// </summary>
public sealed class TrackView
{
    public const int CoinValue = 1;
    public const int ChestValue = 3;
    public const int PickupValue = 4;

    readonly List<Collider> scratch = new();
    readonly List<Thing> things = new();

    public List<Thing> Things => things;

    /// <summary>Fills the view with what lies between <paramref name="fromZ"/> and <paramref name="toZ"/>, the dog's own colliders left out.</summary>
    public void Read(World world, GameObject player, float fromZ, float toZ)
    {
        things.Clear();
        world.FindObjectsOfType(scratch);
        var playerRoot = player.transform;
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            if (!c.enabled || c is CharacterController) continue;
            if (IsUnder(c.transform, playerRoot)) continue;
            var b = c.WorldBounds();
            if (b.max.Z < fromZ || b.min.Z > toZ) continue;
            if (!Classify(c, out var kind, out int value)) continue;
            things.Add(new Thing
            {
                kind = kind,
                box = b,
                value = value,
                rampRisesForward = c is RampCollider ramp && ramp.RisesTowardPositiveZ,
                slopedTrigger = c.isTrigger && c is RampCollider,
            });
        }
        things.Sort(static (a, b) => a.box.min.Z.CompareTo(b.box.min.Z));
        scratch.Clear();
    }

    static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>Solids are whatever blocks the capsule; triggers count only by the tags the dog's dispatcher acts on.</summary>
    public static bool Classify(Collider c, out ThingKind kind, out int value)
    {
        value = 0;
        if (!c.isTrigger)
        {
            kind = c is RampCollider ? ThingKind.Ramp : ThingKind.Solid;
            return true;
        }
        kind = default;
        switch (c.gameObject.tag)
        {
            case "Train":
            case "SmallBarigade":
            case "NewPatchHurdle":
                kind = ThingKind.Hazard; return true;
            case "LargeBarigade":
                kind = ThingKind.HazardUnlessRolling; return true;
            case "Side Collider":
                kind = ThingKind.SideWall; return true;
            case "Coin":
                kind = ThingKind.Coin; value = CoinValue; return true;
            case "Chest":
                kind = ThingKind.Coin; value = ChestValue; return true;
            case "MagnetPower":
            case "DoubleCoin":
            case "JatPackPower":
            case "shield":
            case "BoostPower":
            case "Headstart":
            case "SkateModel":
            case "alphabet":
                kind = ThingKind.Pickup; value = PickupValue; return true;
            default:
                return false;
        }
    }
}
