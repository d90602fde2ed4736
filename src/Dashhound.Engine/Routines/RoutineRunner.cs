using Dashhound.Engine.Core;
using Dashhound.Engine.Timing;

namespace Dashhound.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the per-frame steps.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> running = new();
    readonly GameClock clock;
    int stopped;
    bool stepping;

    internal RoutineRunner(GameClock clock) { this.clock = clock; }

    public int Count => running.Count - stopped;

    internal Routine Start(Behaviour owner, IEnumerator<Wait> body)
    {
        if (!owner.gameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on inactive '{owner.gameObject.name}'.");
        var r = new Routine(owner, body) { listed = true };
        running.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>
    /// Starts <paramref name="body"/> on a handle its owner kept from an earlier start, stopping what still
    /// runs on it; with no such handle it starts a new one. The routine runs exactly as a new one would,
    /// last in the stepping order. While the routines are being stepped (or from inside the kept routine
    /// itself) the list cannot be reordered, and a new handle is taken instead.
    /// </summary>
    internal Routine Restart(Routine? kept, Behaviour owner, IEnumerator<Wait> body)
    {
        if (kept == null || kept.Owner != owner) return Start(owner, body);
        Stop(kept);
        if (stepping || kept.advancing) return Start(owner, body);
        if (!owner.gameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on inactive '{owner.gameObject.name}'.");
        // An ended routine waits in the list for the next compaction, counted among the stopped ones.
        if (kept.listed)
        {
            running.Remove(kept);
            stopped--;
        }
        kept.body = body;
        kept.current = default;
        kept.resumeAt = 0;
        kept.resumeFrame = 0;
        kept.State = RoutineState.Running;
        kept.listed = true;
        running.Add(kept);
        Advance(kept);
        return kept;
    }

    internal void Stop(Routine r)
    {
        if (r.State != RoutineState.Running) return;
        r.State = RoutineState.Stopped;
        stopped++;
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) Stop(running[i]);
    }

    internal void StopAllOf(GameObject go)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner.gameObject == go) Stop(running[i]);
    }

    internal void Step()
    {
        // Routines started during this loop were already advanced once and wait for a later frame.
        stepping = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var r = running[i];
                if (r.State != RoutineState.Running || !IsDue(r)) continue;
                Advance(r);
            }
        }
        finally { stepping = false; }
        if (stopped > 0 && stopped * 2 >= running.Count) Compact();
    }

    bool IsDue(Routine r)
    {
        if (clock.frameCount < r.resumeFrame) return false;
        switch (r.current.Kind)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.GameSeconds: return clock.time + GameClock.Epsilon >= r.resumeAt;
            case WaitKind.RealSeconds: return clock.unscaledTime + GameClock.Epsilon >= r.resumeAt;
            case WaitKind.Until: return r.current.Condition!();
            case WaitKind.While: return !r.current.Condition!();
            default: return true;
        }
    }

    void Advance(Routine r)
    {
        bool more;
        r.advancing = true;
        try { more = r.body.MoveNext(); }
        catch
        {
            Stop(r);
            throw;
        }
        finally { r.advancing = false; }
        if (r.State != RoutineState.Running) return;
        if (!more)
        {
            r.State = RoutineState.Done;
            stopped++;
            return;
        }
        r.current = r.body.Current;
        r.resumeFrame = clock.frameCount + 1;
        r.resumeAt = r.current.Kind switch
        {
            WaitKind.GameSeconds => clock.time + r.current.Seconds,
            WaitKind.RealSeconds => clock.unscaledTime + r.current.Seconds,
            _ => 0,
        };
        if (r.current.Kind is WaitKind.Until or WaitKind.While && r.current.Condition == null)
            throw new InvalidOperationException("A conditional wait needs a condition.");
    }

    void Compact()
    {
        running.RemoveAll(static r =>
        {
            if (r.State == RoutineState.Running) return false;
            r.listed = false;
            return true;
        });
        stopped = 0;
    }
}
