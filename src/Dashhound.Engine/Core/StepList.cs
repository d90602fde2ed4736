namespace Dashhound.Engine.Core;

/// <summary>
/// The behaviours of one kind of per-frame step (update, late or fixed), run by ascending update order
/// (<see cref="Behaviour.UpdateOrder"/>) and, within one order, in the order they started. Each order has
/// its own list, so joining costs an append; each behaviour keeps its slot, so leaving costs the same
/// however many there are, and the holes are closed up now and then.
/// </summary>
internal sealed class StepList
{
    sealed class Group
    {
        public readonly int order;
        public readonly List<Behaviour?> items = new();
        // Behaviours built ahead that will join at their first start.
        public int reserved;
        public Group(int order) { this.order = order; }
    }

    public enum Kind { Update, Late, Fixed }

    readonly Kind kind;
    // Ascending by order; a scene uses a handful of orders, so a plain list searched in line is enough.
    readonly List<Group> groups = new();

    public StepList(Kind kind) { this.kind = kind; }

    public void Add(Behaviour b)
    {
        var group = GroupOf(b.listedOrder, create: true)!;
        var items = group.items;
        // Reserved before the scene's own joined (a restart builds the spares with the scene): the list that
        // fills up grows once, past everything reserved for it.
        if (items.Count == items.Capacity && group.reserved > 0) items.Capacity = items.Count + group.reserved;
        Slot(b) = items.Count;
        items.Add(b);
    }

    /// <summary>Room for one more behaviour of <paramref name="order"/> that is built ahead and joins later.</summary>
    public void Reserve(int order)
    {
        var group = GroupOf(order, create: true)!;
        group.reserved++;
        group.items.EnsureCapacity(group.items.Count + group.reserved);
    }

    /// <summary>Leaves a hole where the behaviour was; 1 when it was listed, else 0.</summary>
    public int Vacate(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot < 0) return 0;
        var group = GroupOf(b.listedOrder, create: false);
        if (group != null && slot < group.items.Count && group.items[slot] == b) group.items[slot] = null;
        slot = -1;
        return 1;
    }

    public void Run()
    {
        int g = 0;
        while (g < groups.Count)
        {
            var group = groups[g];
            // Indexed loops over lists that only grow at a start, which never happens inside a step pass.
            var items = group.items;
            int n = items.Count;
            for (int i = 0; i < n; i++)
            {
                var b = items[i];
                // A pooled copy told to start again waits for that start, as a new copy is not listed before its own.
                if (b == null || !b.started || !b.isActiveAndEnabled) continue;
                switch (kind)
                {
                    case Kind.Update: b.Update(); break;
                    case Kind.Late: b.LateUpdate(); break;
                    default: b.FixedUpdate(); break;
                }
            }
            // Room made during the pass (a warm-up reserving it) can add a group of an earlier order and
            // shift this one along the list: go on after this group's order, never over it again.
            if (g < groups.Count && groups[g] == group) { g++; continue; }
            g = 0;
            while (g < groups.Count && groups[g].order <= group.order) g++;
        }
    }

    public void CloseHoles()
    {
        for (int g = 0; g < groups.Count; g++)
        {
            var items = groups[g].items;
            int kept = 0;
            for (int i = 0; i < items.Count; i++)
            {
                var b = items[i];
                if (b == null) continue;
                items[kept] = b;
                Slot(b) = kept;
                kept++;
            }
            items.RemoveRange(kept, items.Count - kept);
        }
    }

    Group? GroupOf(int order, bool create)
    {
        int i = 0;
        for (; i < groups.Count; i++)
        {
            if (groups[i].order == order) return groups[i];
            if (groups[i].order > order) break;
        }
        if (!create) return null;
        var group = new Group(order);
        groups.Insert(i, group);
        return group;
    }

    ref int Slot(Behaviour b)
    {
        if (kind == Kind.Update) return ref b.updateSlot;
        if (kind == Kind.Late) return ref b.lateSlot;
        return ref b.fixedSlot;
    }
}
