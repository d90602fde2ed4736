using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Physics;

/// <summary>Trigger contacts, solids for the character controller, and raycasts.</summary>
public sealed class PhysicsWorld
{
    // Room for the most colliders a long run has switched on at once (over 128), so a run does not grow it.
    readonly List<Collider> colliders = new(512);
    readonly TriggerContacts contacts = new();
    readonly ControllerMover mover;
    int nextId;

    /// <summary>
    /// A collider that moved further than this between two checks was placed there (a pooled object reused,
    /// a teleport) and is not swept along the way. The fastest dog covers about 26 units in one capped frame.
    /// </summary>
    public float teleportDistance = 60f;

    internal PhysicsWorld(World world)
    {
        _ = world;
        mover = new ControllerMover(colliders);
    }

    /// <summary>Colliders taking part now: enabled, on active objects.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Trigger contacts that are open (began and have not ended).</summary>
    public int ContactCount => contacts.ContactCount;

    /// <summary>Pairs that reached the exact swept test in the last check; near the number of neighbours, not n squared.</summary>
    public int PairsTestedLastStep => contacts.PairsTested;

    internal void Add(Collider c)
    {
        if (c.physicsIndex >= 0) return;
        if (c.id == 0) c.id = ++nextId;
        c.generation++;
        c.hasLastBounds = false;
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

    /// <summary>
    /// Tells the contact check that the object's tree was placed, not moved, since the last check, so
    /// nothing between the old and new positions is met. Moves longer than <see cref="teleportDistance"/>
    /// are taken as placements anyway.
    /// </summary>
    public void Teleported(GameObject root)
    {
        var comps = root.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider c) c.hasLastBounds = false;
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++) Teleported(t.GetChild(i).gameObject);
    }

    internal CollisionFlags MoveController(CharacterController cc, Vector3 motion) => mover.Move(cc, motion);

    /// <summary>Finds the contacts that began or ended since the last check and tells both sides.</summary>
    internal void Step()
    {
        contacts.Step(colliders, teleportDistance);
    }

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/>, on a layer in
    /// <paramref name="layerMask"/>. Colliders that contain the ray's origin are not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = true)
    {
        hit = default;
        float len = ray.direction.Length();
        if (!(len > 1e-12f) || !(maxDistance >= 0f)) return false;
        var dir = ray.direction / len;
        float best = maxDistance;
        bool any = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger && !hitTriggers) continue;
            if ((layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (!c.RaycastShape(ray.origin, dir, best, out float d, out var n)) continue;
            if (any && d >= best) continue;
            best = d;
            any = true;
            hit = new RaycastHit { collider = c, distance = d, normal = n, point = ray.origin + dir * d };
        }
        return any;
    }

    public bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = true)
        => Raycast(ray, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Adds to <paramref name="into"/> every collider taking part now whose box shares volume with
    /// <paramref name="box"/> (touching is not enough). A plain scan: meant for placing things, not per frame.
    /// </summary>
    public void OverlapBox(in Bounds box, List<Collider> into, bool hitTriggers = true)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger && !hitTriggers) continue;
            if (c.WorldBounds().Overlaps(box)) into.Add(c);
        }
    }
}
