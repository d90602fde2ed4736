using Dashhound.Engine.Core;

namespace Dashhound.Engine.Routines;

public enum RoutineState : byte { Running, Done, Stopped }

/// <summary>
/// A running routine. The runner never hands out a handle again by itself, so a stale handle can only stop
/// its own routine; only the behaviour that keeps a handle may start a routine on it again
/// (<see cref="Core.Behaviour.RestartCoroutine"/>).
/// </summary>
public sealed class Routine
{
    internal IEnumerator<Wait> body;
    internal Wait current;
    internal double resumeAt;
    internal long resumeFrame;
    /// <summary>In the runner's list (until a compaction drops it once it has ended).</summary>
    internal bool listed;
    /// <summary>Its body is running now (a restart from inside it takes a new handle).</summary>
    internal bool advancing;

    internal Routine(Behaviour owner, IEnumerator<Wait> body) { Owner = owner; this.body = body; }

    internal static readonly IEnumerator<Wait> Nothing = Enumerable.Empty<Wait>().GetEnumerator();

    public Behaviour Owner { get; }
    public RoutineState State { get; internal set; }
    public bool IsRunning => State == RoutineState.Running;
}
