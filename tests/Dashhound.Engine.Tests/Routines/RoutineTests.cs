using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Routines;

public sealed class RoutineTests : WorldTest
{
    /// <summary>Logs the frame it resumes on after each wait.</summary>
    IEnumerator<Wait> Resumes(string label, params Wait[] waits)
    {
        log.Add($"{label}@{Time.frameCount}");
        foreach (var w in waits)
        {
            yield return w;
            log.Add($"{label}@{Time.frameCount}");
        }
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceThenEachFrameAfterTheUpdates()
    {
        var p = Probe("p");
        Frames(1);
        Drain();
        // The routine starts inside the second frame's Update, and clearing OnUpdate keeps later
        // frames from starting another. Its first line, r@2, is written during the StartCoroutine
        // call, hence before that frame's LateUpdate.
        p.OnUpdate = () => { p.StartCoroutine(Resumes("r", Wait.NextFrame, Wait.NextFrame)); p.OnUpdate = null; };
        Frames(3, 0.01f);
        Assert.Equal(new[] { "p.Update", "r@2", "p.LateUpdate", "p.Update", "r@3", "p.LateUpdate", "p.Update", "r@4", "p.LateUpdate" },
            Lines("p.Update", "r@", "p.LateUpdate"));
    }

    [Fact]
    public void GameSecondsResumeOnTheFrameTheyAreDueAndPauseWithTheScale()
    {
        var p = Probe("p");
        var r = p.StartCoroutine(Resumes("r", Wait.ForSeconds(0.1f), Wait.ForSeconds(0.04f)));
        Frames(4);
        Assert.Equal(new[] { "r@0" }, Lines("r@"));
        Frames(1);
        Assert.Equal(new[] { "r@0", "r@5" }, Lines("r@"));

        // Frames 6 to 35 pass with game time standing still, so the 0.04 s wait begun on frame 5
        // uses up only frames 36 and 37.
        world.Clock.timeScale = 0f;
        Frames(30);
        Assert.True(r.IsRunning);
        world.Clock.timeScale = 1f;
        Frames(2);
        Assert.Equal(new[] { "r@0", "r@5", "r@37" }, Lines("r@"));
        Assert.Equal(RoutineState.Done, r.State);
    }

    [Fact]
    public void RealSecondsRunWhileTheGameIsPaused()
    {
        var p = Probe("p");
        world.Clock.timeScale = 0f;
        p.StartCoroutine(Resumes("r", Wait.ForRealSeconds(0.1f)));
        Frames(5);
        Assert.Equal(new[] { "r@0", "r@5" }, Lines("r@"));
    }

    [Fact]
    public void UntilResumesOnTheFrameTheConditionHolds()
    {
        var p = Probe("p");
        bool open = false;
        // The first wait ends on frame 4, the first one to see open as true. The second then holds
        // through frames 5 and 6 and ends on frame 7, after open is cleared.
        p.StartCoroutine(Resumes("r", Wait.Until(() => open), Wait.While(() => open)));
        Frames(3);
        open = true;
        Frames(1);
        Frames(2);
        open = false;
        Frames(1);
        Assert.Equal(new[] { "r@0", "r@4", "r@7" }, Lines("r@"));
    }

    [Fact]
    public void DeactivatingOrDestroyingTheObjectStopsItsRoutinesForGood()
    {
        var a = Probe("a");
        var b = Probe("b");
        var ra = a.StartCoroutine(Resumes("ra", Wait.NextFrame, Wait.NextFrame, Wait.NextFrame));
        var rb = b.StartCoroutine(Resumes("rb", Wait.NextFrame, Wait.NextFrame, Wait.NextFrame));
        Frames(1);
        // Deactivation stops ra at once, so it has no line for frame 2. Destroy takes effect at
        // the end of the frame, so rb still gets its step on frame 2 before it is stopped.
        a.gameObject.SetActive(false);
        Behaviour.Destroy(b.gameObject);
        Frames(1);
        // Waking the object again must not revive its old routine; the three frames that follow
        // would show it.
        a.gameObject.SetActive(true);
        Frames(3);
        Assert.Equal(new[] { "ra@0", "ra@1" }, Lines("ra@"));
        Assert.Equal(new[] { "rb@0", "rb@1", "rb@2" }, Lines("rb@"));
        Assert.Equal(RoutineState.Stopped, ra.State);
        Assert.Equal(RoutineState.Stopped, rb.State);
        Assert.Throws<InvalidOperationException>(() => new GameObject("off", active: false)
            .Add(new Probe(log, "off")).StartCoroutine(Resumes("never")));
    }

    [Fact]
    public void StopCoroutineStopsOneAndStopAllStopsOnlyThatComponents()
    {
        var a = Probe("a");
        var other = a.gameObject.Add(new Probe(log, "other"));
        var one = a.StartCoroutine(Resumes("one", Wait.NextFrame, Wait.NextFrame));
        a.StartCoroutine(Resumes("two", Wait.NextFrame, Wait.NextFrame));
        other.StartCoroutine(Resumes("three", Wait.NextFrame, Wait.NextFrame));
        // Stopped before any frame has run, so only the line written at the start remains.
        a.StopCoroutine(one);
        Frames(1);
        // Both components sit on one object, yet routine three keeps running: the call covers the
        // routines started through a, not those of the whole object.
        a.StopAllCoroutines();
        Frames(2);
        Assert.Equal(new[] { "one@0" }, Lines("one@"));
        Assert.Equal(new[] { "two@0", "two@1" }, Lines("two@"));
        Assert.Equal(new[] { "three@0", "three@1", "three@2" }, Lines("three@"));
    }

    [Fact]
    public void AStaleHandleStopsNothingElse()
    {
        var p = Probe("p");
        // With no waits the body runs to its end inside StartCoroutine, so the handle comes back
        // already Done.
        var finished = p.StartCoroutine(Resumes("old"));
        Assert.Equal(RoutineState.Done, finished.State);
        var fresh = p.StartCoroutine(Resumes("new", Wait.NextFrame));
        // Neither a finished handle nor null may disturb the routine started afterwards, and null
        // must not throw.
        p.StopCoroutine(finished);
        p.StopCoroutine(null);
        Frames(1);
        Assert.Equal(new[] { "new@0", "new@1" }, Lines("new@"));
        Assert.Equal(RoutineState.Done, fresh.State);
    }

    [Fact]
    public void ARoutineCanStopItselfAndStartOthers()
    {
        var p = Probe("p");
        IEnumerator<Wait> Parent()
        {
            yield return Wait.NextFrame;
            p.StartCoroutine(Resumes("child", Wait.NextFrame));
            // This stops the child just started and the running parent too. The parent's current
            // step still goes on to its next yield, which is why "parent went on" is logged but
            // "parent resumed" is not, and the child has no line for frame 2.
            p.StopAllCoroutines();
            log.Add("parent went on");
            yield return Wait.NextFrame;
            log.Add("parent resumed");
        }
        p.StartCoroutine(Parent());
        Frames(3);
        Assert.Equal(new[] { "child@1", "parent went on" }, Lines("child@", "parent"));
    }

    /// <summary>
    /// A kept handle started again runs its new body exactly as a new routine would, in the same frames and
    /// last in the stepping order, stops what still ran on it, and is the same handle every time; started
    /// from inside the routine it holds (or from another routine's step), a new handle is taken instead.
    /// </summary>
    [Theory]
    [InlineData("ended")]
    [InlineData("running")]
    [InlineData("compacted")]
    [InlineData("fresh")]
    public void AKeptHandleStartsAgainAsANewRoutineWould(string before)
    {
        var p = Probe("p");
        var kept = p.NewRoutineHandle();
        Assert.False(kept.IsRunning);
        // In the "fresh" case the handle has not held a routine yet. In the "running" case no
        // frame passes before the restart below, so the first body is still in its 0.1 s wait.
        if (before != "fresh") kept = p.RestartCoroutine(kept, Resumes("first", Wait.ForSeconds(0.1f)));
        if (before is "ended" or "compacted") Frames(10);
        if (before == "compacted")
        {
            // Enough ended routines for the runner to drop them from its list.
            for (int i = 0; i < 4; i++) p.StartCoroutine(Resumes("other"));
            Frames(1);
        }
        var other = p.StartCoroutine(Resumes("second", Wait.NextFrame, Wait.NextFrame));
        var again = p.RestartCoroutine(kept, Resumes("again", Wait.NextFrame, Wait.ForSeconds(0.05f)));
        Assert.Same(kept, again);
        // A plain new routine with the same waits serves as the yardstick for the restarted one.
        var fresh = p.StartCoroutine(Resumes("fresh", Wait.NextFrame, Wait.ForSeconds(0.05f)));
        long start = Time.frameCount;
        Frames(6);
        // Cuts the label and the @ off each line and subtracts the starting frame, so cases that
        // began on different frames can share one expectation.
        string[] Frame(string label) => Lines(label + "@").Select(l => (long.Parse(l[(label.Length + 1)..]) - start).ToString()).ToArray();
        Assert.Equal(Frame("fresh"), Frame("again"));
        // Start on 0, next frame on 1, then 0.05 s: two more frames of 0.02 s give only 0.04, so
        // the third, frame 4, is the one that resumes it.
        Assert.Equal(new[] { "0", "1", "4" }, Frame("again"));
        // After the other routine, as a new one would be.
        var order = log.Where(l => l.StartsWith("second@") || l.StartsWith("again@")).Take(4).ToArray();
        Assert.Equal(new[] { "second@", "again@", "second@", "again@" }, order.Select(l => l[..(l.IndexOf('@') + 1)]).ToArray());
        // The six frames run above are enough for the old 0.1 s wait to fall due, so a first body
        // left running would have added a second line.
        if (before == "running") Assert.DoesNotContain(log, l => l.StartsWith("first@") && l != "first@0");
        Assert.Equal(RoutineState.Done, again.State);
        Assert.Equal(RoutineState.Done, other.State);
    }

    [Fact]
    public void AHandleStartedAgainFromInsideItsOwnRoutineTakesANewOne()
    {
        var p = Probe("p");
        Routine? kept = p.NewRoutineHandle();
        IEnumerator<Wait> Restarter()
        {
            yield return Wait.NextFrame;
            // The handle's own routine is in the middle of a step here, so the call returns
            // another handle. The new body runs to its first wait inside the call, which puts
            // next@1 ahead of "new" in the log.
            var next = p.RestartCoroutine(kept, Resumes("next", Wait.NextFrame));
            log.Add(ReferenceEquals(next, kept) ? "same" : "new");
            kept = next;
            yield return Wait.NextFrame;
            log.Add("restarter went on");
        }
        var first = kept = p.RestartCoroutine(kept, Restarter());
        Frames(3);
        Assert.Equal(new[] { "next@1", "new", "next@2" }, Lines("new", "same", "next@", "restarter"));
        // The replaced routine finishes its current step and is then stopped at its yield, so
        // "restarter went on" is missing from the log.
        Assert.Equal(RoutineState.Stopped, first.State);
        Assert.Equal(RoutineState.Done, kept.State);
    }

    /// <summary>
    /// Keeps the log's order and leaves the log untouched, unlike Drain, which empties it.
    /// </summary>
    string[] Lines(params string[] prefixes) => log.Where(l => prefixes.Any(l.StartsWith)).ToArray();
}
