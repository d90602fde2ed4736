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
    // The box again as plain numbers: the planner reads them thousands of times per plan.
    public float minX, minY, minZ, maxX, maxY, maxZ;
    public bool rampRisesForward;
    /// <summary>A slanted trigger: only what is under its slope touches it.</summary>
    public bool slopedTrigger;
    public int value;

    /// <summary>Height of a ramp's slope at a world Z, clamped to its ends.</summary>
    public readonly float RampHeightAt(float z)
    {
        float depth = maxZ - minZ;
        if (depth <= 0f) return maxY;
        float t = rampRisesForward ? (z - minZ) / depth : (maxZ - z) / depth;
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return minY + t * (maxY - minY);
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

    /// <summary>Looking every object over is the costly part, and pooled pieces are placed well beyond the planning reach, so the list of colliders is renewed only this often.</summary>
    public const float RefreshSeconds = 0.25f;

    readonly List<Collider> scratch = new();
    readonly List<Collider> known = new();
    // Room for the busiest stretch of street the dog looks at, so reading it never grows the list mid-run.
    readonly List<Thing> things = new(512);
    double lastRefresh = double.NegativeInfinity;
    World? knownWorld;

    public List<Thing> Things => things;

    /// <summary>Forgets the colliders seen so far (a scene was loaded).</summary>
    public void Forget()
    {
        known.Clear();
        lastRefresh = double.NegativeInfinity;
    }

    /// <summary>Fills the view with what lies between <paramref name="fromZ"/> and <paramref name="toZ"/>, the dog's own colliders left out.</summary>
    public void Read(World world, GameObject player, float fromZ, float toZ)
    {
        double now = world.Clock.time;
        if (knownWorld != world || now - lastRefresh >= RefreshSeconds || now < lastRefresh) Refresh(world, player);
        things.Clear();
        for (int i = 0; i < known.Count; i++)
        {
            var c = known[i];
            if (!c.IsAlive() || !c.isActiveAndEnabled) continue;
            var b = c.WorldBounds();
            if (b.max.Z < fromZ || b.min.Z > toZ) continue;
            if (!Classify(c, out var kind, out int value)) continue;
            things.Add(new Thing
            {
                kind = kind,
                box = b,
                minX = b.min.X, minY = b.min.Y, minZ = b.min.Z,
                maxX = b.max.X, maxY = b.max.Y, maxZ = b.max.Z,
                value = value,
                rampRisesForward = c is RampCollider ramp && ramp.RisesTowardPositiveZ,
                slopedTrigger = c.isTrigger && c is RampCollider,
            });
        }
        things.Sort(static (a, b) => a.minZ.CompareTo(b.minZ));
    }

    void Refresh(World world, GameObject player)
    {
        knownWorld = world;
        lastRefresh = world.Clock.time;
        known.Clear();
        world.FindObjectsOfType(scratch);
        var playerRoot = player.transform;
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            if (c is CharacterController || IsUnder(c.transform, playerRoot)) continue;
            if (Classify(c, out _, out _)) known.Add(c);
        }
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
