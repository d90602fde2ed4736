using Dashhound.Engine.Core;

namespace Dashhound.Engine.Physics;

/// <summary>
/// Finds trigger contacts once per frame. Each collider is swept from its bounds at the last check to its
/// bounds now, so contacts do not depend on the frame rate. The broad phase is a sort-and-sweep on Z (the
/// street is long in Z): the list stays sorted from frame to frame, so the insertion sort does little work
/// and the cost grows with the neighbours each collider has, not with the square of their number.
/// </summary>
/// <remarks>
/// Rules the game can rely on:
/// - A contact needs two enabled colliders of active objects, at least one a trigger, on different objects.
///   Colliders of one object, or of an object and its descendants, never meet: the dog's reaches and kick
///   box travel with it and would otherwise touch it for ever.
/// - Enter goes to every active, enabled behaviour of both objects, once per overlap, in the order the
///   overlaps began within the frame; exit goes the same way when the shapes stop sharing volume.
///   A shape crossed completely between two checks gets enter and then exit in the same frame.
/// - A collider that stops taking part (switched off, its object deactivated or destroyed) ends its
///   contacts silently: no exit reaches objects that are already gone. Switched on again while still
///   overlapping, it starts a fresh contact at the next check.
/// - Handlers may switch colliders off, deactivate or destroy objects: contacts found in the same frame
///   for a collider that no longer takes part, or whose object is being destroyed, are dropped.
/// - A collider that moved further than <see cref="PhysicsWorld.teleportDistance"/> since the last check
///   was placed, not moved, and is not swept along the way.
/// </remarks>
internal sealed class TriggerContacts
{
    struct Contact
    {
        public long key;
        public Collider a, b;
        public int genA, genB;
    }

    struct Found
    {
        public long key;
        public Collider a, b;
        public int genA, genB;
        public float enter;
        public bool staysInside;
    }

    // Sized past the most pairs a long run holds at once (more than 64), so a run never grows them.
    readonly List<Contact> contacts = new(256);
    readonly HashSet<long> contactKeys = new(256);
    // Sized like the contacts above: they double if a street ever needs more, but a long run does not.
    Collider[] sweepList = new Collider[512];
    int sweepCount;
    Found[] found = new Found[64];
    int foundCount;
    Contact[] ended = new Contact[64];
    int endedCount;

    public int ContactCount => contacts.Count;
    /// <summary>Pairs that reached the exact test in the last check (a measure of broad-phase quality).</summary>
    public int PairsTested { get; private set; }

    public void Step(List<Collider> live, float teleportDistance)
    {
        Refresh(live, teleportDistance);
        SortOnZ();
        ReviewContacts();
        FindNewContacts();
        ForgetEndedKeys();
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            c.lastBounds = c.sweepTo;
            c.hasLastBounds = true;
        }
        Dispatch();
    }

    void Refresh(List<Collider> live, float teleportDistance)
    {
        float limit2 = teleportDistance * teleportDistance;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            var now = c.WorldBounds();
            var from = c.hasLastBounds ? c.lastBounds : now;
            bool placed = !c.hasLastBounds || (now.center - from.center).LengthSquared() > limit2;
            if (placed) from = now;
            c.movedSinceCheck = placed || from != now || c.wasTrigger != c.isTrigger;
            c.wasTrigger = c.isTrigger;
            c.sweepFrom = from;
            c.sweepTo = now;
            c.sweepUnion = from.Union(now);
            if (!c.inSweepList)
            {
                c.inSweepList = true;
                if (sweepCount == sweepList.Length) Array.Resize(ref sweepList, sweepCount * 2);
                sweepList[sweepCount++] = c;
            }
        }
        // Drop colliders that left since the last check, keeping the order of the rest.
        int kept = 0;
        for (int i = 0; i < sweepCount; i++)
        {
            var c = sweepList[i];
            if (c.physicsIndex < 0) { c.inSweepList = false; continue; }
            sweepList[kept++] = c;
        }
        for (int i = kept; i < sweepCount; i++) sweepList[i] = null!;
        sweepCount = kept;
    }

    void SortOnZ()
    {
        var list = sweepList;
        for (int i = 1; i < sweepCount; i++)
        {
            var c = list[i];
            float key = c.sweepUnion.min.Z;
            int j = i - 1;
            while (j >= 0 && list[j].sweepUnion.min.Z > key) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
    }

    void ReviewContacts()
    {
        endedCount = 0;
        for (int i = contacts.Count - 1; i >= 0; i--)
        {
            var k = contacts[i];
            bool live = TakesPart(k.a, k.genA) && TakesPart(k.b, k.genB);
            if (live && SweptContact.OverlapsNow(k.a, k.b)) continue;
            if (live)
            {
                if (endedCount == ended.Length) Array.Resize(ref ended, endedCount * 2);
                ended[endedCount++] = k;
            }
            else contactKeys.Remove(k.key);
            contacts[i] = contacts[^1];
            contacts.RemoveAt(contacts.Count - 1);
        }
    }

    // An ended pair keeps its key through the search for new contacts: it overlapped at the start of the
    // sweep, and must not read as a fresh meeting in the same check.
    void ForgetEndedKeys()
    {
        for (int i = 0; i < endedCount; i++) contactKeys.Remove(ended[i].key);
    }

    void FindNewContacts()
    {
        foundCount = 0;
        int tested = 0;
        var list = sweepList;
        for (int i = 0; i < sweepCount; i++)
        {
            var a = list[i];
            var ua = a.sweepUnion;
            if (a is CharacterController { detectsTriggers: false }) continue;
            for (int j = i + 1; j < sweepCount; j++)
            {
                var b = list[j];
                var ub = b.sweepUnion;
                if (ub.min.Z > ua.max.Z) break;
                if (!a.isTrigger && !b.isTrigger) continue;
                if (b is CharacterController { detectsTriggers: false }) continue;
                // Two colliders that both stood still were already checked against each other last time.
                if (!a.movedSinceCheck && !b.movedSinceCheck) continue;
                if (ua.min.X >= ub.max.X || ua.max.X <= ub.min.X || ua.min.Y >= ub.max.Y || ua.max.Y <= ub.min.Y) continue;
                if (OneBody(a.gameObject, b.gameObject)) continue;
                long key = PairKey(a, b);
                if (contactKeys.Contains(key)) continue;
                tested++;
                if (!SweptContact.Test(a, b, out float enter)) continue;
                if (foundCount == found.Length) Array.Resize(ref found, foundCount * 2);
                bool lowFirst = a.id < b.id;
                found[foundCount++] = new Found
                {
                    key = key,
                    a = lowFirst ? a : b, b = lowFirst ? b : a,
                    genA = lowFirst ? a.generation : b.generation,
                    genB = lowFirst ? b.generation : a.generation,
                    enter = enter,
                    staysInside = SweptContact.OverlapsNow(a, b),
                };
            }
        }
        PairsTested = tested;
        // Earliest first, so a power-up's wider reach switches an obstacle off before the dog's own trigger gets there.
        for (int i = 1; i < foundCount; i++)
        {
            var f = found[i];
            int j = i - 1;
            while (j >= 0 && found[j].enter > f.enter) { found[j + 1] = found[j]; j--; }
            found[j + 1] = f;
        }
    }

    void Dispatch()
    {
        for (int i = 0; i < endedCount; i++)
        {
            var k = ended[i];
            ended[i] = default;
            if (!Deliverable(k.a, k.genA) || !Deliverable(k.b, k.genB)) continue;
            SendExit(k.a, k.b);
        }
        endedCount = 0;
        for (int i = 0; i < foundCount; i++)
        {
            var f = found[i];
            found[i] = default;
            if (!Deliverable(f.a, f.genA) || !Deliverable(f.b, f.genB)) continue;
            if (f.staysInside && contactKeys.Add(f.key))
                contacts.Add(new Contact { key = f.key, a = f.a, b = f.b, genA = f.genA, genB = f.genB });
            SendEnter(f.a, f.b);
            if (!f.staysInside && Deliverable(f.a, f.genA) && Deliverable(f.b, f.genB)) SendExit(f.a, f.b);
        }
        foundCount = 0;
    }

    /// <summary>An object and everything it carries (reaches, kick boxes) move as one body and never meet.</summary>
    static bool OneBody(GameObject a, GameObject b)
    {
        if (a == b) return true;
        for (var t = a.transform.parent; t != null; t = t.parent) if (t.gameObject == b) return true;
        for (var t = b.transform.parent; t != null; t = t.parent) if (t.gameObject == a) return true;
        return false;
    }

    static bool TakesPart(Collider c, int generation) => c.physicsIndex >= 0 && c.generation == generation;

    static bool Deliverable(Collider c, int generation) => TakesPart(c, generation) && c.gameObject.IsAlive();

    static long PairKey(Collider a, Collider b)
    {
        int lo = a.id < b.id ? a.id : b.id, hi = a.id < b.id ? b.id : a.id;
        return ((long)lo << 32) | (uint)hi;
    }

    static void SendEnter(Collider a, Collider b)
    {
        Tell(a.gameObject, b, enter: true);
        Tell(b.gameObject, a, enter: true);
    }

    static void SendExit(Collider a, Collider b)
    {
        Tell(a.gameObject, b, enter: false);
        Tell(b.gameObject, a, enter: false);
    }

    static void Tell(GameObject go, Collider other, bool enter)
    {
        // Indexed, and re-reading the count: a handler may add components while we walk them.
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            if (enter) b.OnTriggerEnter(other);
            else b.OnTriggerExit(other);
        }
    }

    /// <summary>Forgets every contact (scene loads clear the world anyway; tests use it).</summary>
    public void Clear()
    {
        contacts.Clear();
        contactKeys.Clear();
    }
}
