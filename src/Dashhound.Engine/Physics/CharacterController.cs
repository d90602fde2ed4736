using System.Numerics;

namespace Dashhound.Engine.Physics;

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// An upright capsule moved by a vector with collisions resolved against solid (non-trigger) colliders:
/// it climbs slopes up to <see cref="slopeLimit"/>, steps up to <see cref="stepOffset"/>, is blocked by
/// taller solids, and reports ground contact after each move.
/// </summary>
/// <remarks>
/// Against the street's boxes the capsule is taken as its bounding box (a square footprint of half-size
/// <see cref="radius"/>): the street is all axis-aligned boxes, and a square never snags on a box corner
/// differently from one lane to the next. It ignores the object's scale; <see cref="center"/> turns with it.
/// Solids on the controller's own object or its children, other controllers, and solids on layers outside
/// <see cref="collisionMask"/> do not block it. There is no implicit ground: the street lays floor colliders.
/// The controller only moves: it takes no part in trigger contacts unless <see cref="detectsTriggers"/>
/// is set, because the runner carries its own trigger body and would otherwise meet every trigger twice.
/// </remarks>
public sealed class CharacterController : Collider
{
    /// <summary>When set, the capsule also meets triggers as a solid collider would.</summary>
    public bool detectsTriggers;
    public float height = 2f;
    public float radius = 0.5f;
    public Vector3 center = new(0, 1, 0);
    public float stepOffset = 0.4f;
    public float slopeLimit = 50f;
    /// <summary>Gap kept from walls it is stopped by, and how far below the feet still counts as ground.</summary>
    public float skinWidth = 0.02f;
    public int collisionMask = ~0;

    public bool isGrounded { get; internal set; }
    public CollisionFlags collisionFlags { get; internal set; }
    /// <summary>Motion actually made by the last move, per second of that move.</summary>
    public Vector3 velocity { get; internal set; }

    internal float HalfHeight => MathF.Max(height * 0.5f, radius);

    /// <summary>Centre offset in world orientation.</summary>
    internal Vector3 WorldCenterOffset => Vector3.Transform(center, transform.Rotation);

    public override Bounds WorldBounds()
    {
        var p = transform.Position + WorldCenterOffset;
        var half = new Vector3(radius, HalfHeight, radius);
        return new Bounds(p - half, p + half);
    }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second) and returns which sides touched.</summary>
    public CollisionFlags Move(Vector3 motion) => World.Physics.MoveController(this, motion);
}
