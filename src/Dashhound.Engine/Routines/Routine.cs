using Dashhound.Engine.Core;

namespace Dashhound.Engine.Routines;

public enum RoutineState : byte { Running, Done, Stopped }

/// <summary>A running routine. Handles are never reused, so a stale handle can only stop its own routine.</summary>
public sealed class Routine
{
    internal readonly IEnumerator<Wait> body;
    internal Wait current;
    internal double resumeAt;
    internal long resumeFrame;

    internal Routine(Behaviour owner, IEnumerator<Wait> body) { Owner = owner; this.body = body; }

    public Behaviour Owner { get; }
    public RoutineState State { get; internal set; }
    public bool IsRunning => State == RoutineState.Running;
}
