using Dashhound.Engine.Core;

namespace Dashhound.Engine.Timing;

/// <summary>
/// Delayed and repeating calls addressed by method name, run in game time after the routines.
/// Each entry keeps an explicit state, so a call cancelled while the list is being walked never runs.
/// </summary>
public sealed class InvokeScheduler
{
    sealed class Entry
    {
        public Behaviour owner = null!;
        public string name = "";
        public NamedCall call = null!;
        public double due;
        public float rate;
        public long sequence;
        public bool cancelled;
        public bool whileActive;
    }

    readonly List<Entry> entries = new();
    readonly List<Entry> dueNow = new();
    readonly Stack<Entry> spare = new();
    readonly GameClock clock;
    long sequence;
    // Calls that end when their object is switched off, as a routine does; few are ever pending, so the
    // walk a switched-off object costs is over these alone, not every delayed call.
    readonly List<Entry> whileActive = new(16);

    // A street keeps a repeating check on every obstacle and coin that is out; entries for that many are
    // made with the world, so a busy stretch of a run does not make them.
    const int Stocked = 512;

    internal InvokeScheduler(GameClock clock)
    {
        this.clock = clock;
        entries.Capacity = Stocked;
        dueNow.Capacity = 64;
        for (int i = 0; i < Stocked; i++) spare.Push(new Entry());
    }

    public int Count
    {
        get { int n = 0; foreach (var e in entries) if (!e.cancelled) n++; return n; }
    }

    internal void Schedule(Behaviour owner, string name, NamedCall call, float delay, float rate, bool endsWhenInactive = false)
    {
        var e = spare.Count > 0 ? spare.Pop() : new Entry();
        e.owner = owner; e.name = name; e.call = call;
        e.due = clock.time + Math.Max(0f, delay);
        e.rate = rate; e.sequence = ++sequence; e.cancelled = false;
        e.whileActive = endsWhenInactive;
        entries.Add(e);
        if (endsWhenInactive) whileActive.Add(e);
    }

    /// <summary>Drops the calls made to end with their object (see <see cref="Behaviour.InvokeWhileActive"/>) of <paramref name="go"/>.</summary>
    internal void CancelWhileActiveOf(GameObject go)
    {
        for (int i = 0; i < whileActive.Count; i++)
            if (whileActive[i].owner.gameObject == go) whileActive[i].cancelled = true;
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (e.owner == owner && (name == null || e.name == name)) e.cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.owner == owner && (name == null || e.name == name)) return true;
        return false;
    }

    internal void CancelAllOf(GameObject go)
    {
        foreach (var e in entries)
            if (e.owner.gameObject == go) e.cancelled = true;
    }

    internal void Step()
    {
        // Calls fire in due order; a repeating call that is still behind fires again, up to a bound.
        for (int round = 0; round < 16; round++)
        {
            dueNow.Clear();
            foreach (var e in entries)
                if (!e.cancelled && e.due <= clock.time + GameClock.Epsilon) dueNow.Add(e);
            if (dueNow.Count == 0) break;
            dueNow.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.sequence.CompareTo(b.sequence));
            foreach (var e in dueNow)
            {
                if (e.cancelled) continue;
                if (e.rate > 0f) e.due += e.rate;
                else e.cancelled = true;
                if (e.owner.IsRemoved) { e.cancelled = true; continue; }
                e.call.Run(e.owner);
            }
        }
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].cancelled) continue;
            var e = entries[i];
            entries.RemoveAt(i);
            if (e.whileActive) { whileActive.Remove(e); e.whileActive = false; }
            e.call = null!; e.owner = null!;
            spare.Push(e);
        }
    }
}
