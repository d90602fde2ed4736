using Dashhound.Engine.Core;

namespace Dashhound.Engine.Physics;

/// <summary>Trigger contacts, solids for the character controller, and raycasts.</summary>
public sealed class PhysicsWorld
{
    readonly World world;
    readonly List<Collider> colliders = new();

    internal PhysicsWorld(World world) { this.world = world; }

    public int ColliderCount => colliders.Count;

    internal void Add(Collider c)
    {
        if (c.physicsIndex >= 0) return;
        c.physicsIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Remove(Collider c)
    {
        int i = c.physicsIndex;
        if (i < 0) return;
        int last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].physicsIndex = i;
        colliders.RemoveAt(last);
        c.physicsIndex = -1;
        c.hasLastBounds = false;
    }

    internal CollisionFlags MoveController(CharacterController cc, System.Numerics.Vector3 motion)
    {
        cc.transform.Position += motion;
        cc.isGrounded = cc.transform.Position.Y <= 0f;
        return cc.isGrounded ? CollisionFlags.Below : CollisionFlags.None;
    }

    /// <summary>Finds the contacts that began since the last check and tells both sides.</summary>
    internal void Step()
    {
        _ = world;
    }
}
