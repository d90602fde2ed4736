using System.Diagnostics.Tracing;

namespace Dashhound.Bench;

/// <summary>
/// Marks where the measured stretch of a benchmark begins and ends, so that a trace of the process
/// (allocations with their call stacks) can be cut to the frames the figures count.
/// </summary>
[EventSource(Name = "Dashhound-Bench")]
sealed class BenchMarks : EventSource
{
    public static readonly BenchMarks Log = new();

    [Event(1)] public void SteadyBegin() => WriteEvent(1);
    [Event(2)] public void SteadyEnd() => WriteEvent(2);
}
