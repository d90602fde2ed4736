using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Physics;

/// <summary>
/// A collision shape on an object. Triggers report contacts; solids (non-triggers) also block the
/// character controller. Only enabled colliders of active objects take part. A collider's layer is
/// its object's layer.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;

    public int layer => gameObject.layer;

    /// <summary>World-space axis-aligned bounds of the shape now.</summary>
    public Bounds bounds => WorldBounds();

    /// <summary>World-space axis-aligned bounds of the shape now.</summary>
    public abstract Bounds WorldBounds();

    /// <summary>
    /// Height of the shape's top over a horizontal footprint whose Z range is given, with
    /// <paramref name="shape"/> the collider's current world bounds. Flat-topped shapes answer their top.
    /// </summary>
    internal virtual float TopOver(in Bounds shape, float footMinZ, float footMaxZ) => shape.max.Y;

    /// <summary>Whether the shape, standing at <paramref name="shape"/>, shares volume with a box.</summary>
    internal virtual bool OverlapsBox(in Bounds shape, in Bounds box) => shape.Overlaps(box);

    /// <summary>Ray against the shape; <paramref name="direction"/> is unit length. Rays starting inside miss.</summary>
    internal virtual bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
        => RayBox.Cast(WorldBounds(), origin, direction, maxDistance, out distance, out normal);

    protected internal override void OnEnable() => World.Physics.Add(this);
    protected internal override void OnDisable() => World.Physics.Remove(this);

    // ---- bookkeeping of the physics world ----

    /// <summary>Index in the world's list of colliders taking part, or -1.</summary>
    internal int physicsIndex = -1;
    /// <summary>Stable id for pair keys, given at first registration.</summary>
    internal int id;
    /// <summary>Counts registrations, so a contact made before a collider was switched off and on is not taken for a live one.</summary>
    internal int generation;
    internal Bounds lastBounds;
    internal bool hasLastBounds;
    internal bool wasTrigger;
    internal bool inSweepList;
    // Where the shape was at the last check and where it is now, for the swept contact test.
    internal Bounds sweepFrom, sweepTo;
    internal Bounds sweepUnion;
    internal bool movedSinceCheck;
}
