using System.Numerics;

namespace Dashhound.Engine.Physics;

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// An upright capsule moved by a vector with collisions resolved against solid (non-trigger) colliders:
/// it climbs slopes, steps up to <see cref="stepOffset"/>, is blocked by taller solids, and reports
/// ground contact after each move.
/// </summary>
public sealed class CharacterController : Collider
{
    public float height = 2f;
    public float radius = 0.5f;
    public Vector3 center = new(0, 1, 0);
    public float stepOffset = 0.4f;
    public float slopeLimit = 50f;
    public float skinWidth = 0.02f;

    public bool isGrounded { get; internal set; }
    public CollisionFlags collisionFlags { get; internal set; }
    /// <summary>Motion actually made by the last move, per second of that move.</summary>
    public Vector3 velocity { get; internal set; }

    public override Bounds WorldBounds()
    {
        var p = transform.Position + center;
        var half = new Vector3(radius, MathF.Max(height * 0.5f, radius), radius);
        return new Bounds(p - half, p + half);
    }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second) and returns which sides touched.</summary>
    public CollisionFlags Move(Vector3 motion) => World.Physics.MoveController(this, motion);
}
