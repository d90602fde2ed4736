/*
 * Checks calls scheduled by method name: when they fire, how they are cancelled, how names are
 * found and what happens when their object is switched off. Tests schedule on a Probe or a small
 * behaviour, step the world in frames of 0.02 s, and read call counts, the shared log or the frame
 * numbers gathered by Record. Delays run on game time, so a delay of 0.1 s is due on the fifth
 * frame. A scheduled method can also be a routine, which is then started and not merely called.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Timing;

public sealed class InvokeTests : WorldTest
{
    /// <summary>
    /// Frame numbers as the world's clock counts them from its start, including frames run before
    /// Record was called.
    /// </summary>
    readonly List<long> pingFrames = new();

    Probe Pinger() => Probe("p");

    /// <summary>
    /// Steps one frame at a time and notes each frame in which the count of Ping calls changed. Two
    /// calls in one frame would give a single entry.
    /// </summary>
    void Record(Probe p, int frames)
    {
        int seen = p.Calls;
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            if (p.Calls != seen) { pingFrames.Add(world.Clock.frameCount); seen = p.Calls; }
        }
    }

    [Fact]
    public void ADelayedCallFiresOnceOnTheFrameItIsDue()
    {
        var p = Pinger();
        p.Invoke("Ping", 0.1f);
        Assert.True(p.IsInvoking("Ping"));
        Record(p, 10);
        Assert.Equal(new long[] { 5 }, pingFrames);
        Assert.False(p.IsInvoking("Ping"));
        Assert.False(p.IsInvoking());
    }

    [Fact]
    public void ARepeatingCallFiresOnEveryBoundary()
    {
        var p = Pinger();
        p.InvokeRepeating("Ping", 0.1f, 0.1f);
        Record(p, 30);
        Assert.Equal(new long[] { 5, 10, 15, 20, 25, 30 }, pingFrames);
        Assert.True(p.IsInvoking("Ping"));
    }

    [Fact]
    public void CancelByNameStopsOnlyThatName()
    {
        var p = Pinger();
        p.InvokeRepeating("Ping", 0.02f, 0.02f);
        p.Invoke("Pong", 0.1f);
        // Due at 0.06 s, the third frame. The expected count of 3 includes the Ping of that same
        // frame, after the ones at 0.02 and 0.04 s.
        p.Invoke("StopPinging", 0.06f);
        Frames(10);
        Assert.Equal(3, p.Calls);
        Assert.False(p.IsInvoking("Ping"));
        Assert.Contains("p.Pong", log);

        p.InvokeRepeating("Ping", 0.02f, 0.02f);
        p.Invoke("Pong", 0.02f);
        // Cancelling by name must leave the waiting Pong alone. The call without a name below then
        // drops that one too, and the count stays at 3.
        p.CancelInvoke("Ping");
        Assert.True(p.IsInvoking("Pong"));
        Assert.True(p.IsInvoking());
        p.CancelInvoke();
        Assert.False(p.IsInvoking());
        Frames(5);
        Assert.Equal(3, p.Calls);
    }

    [Fact]
    public void NothingFiresWhileTheScaleIsZero()
    {
        var p = Pinger();
        p.Invoke("Ping", 0.04f);
        p.InvokeRepeating("Pong", 0.02f, 0.02f);
        world.Clock.timeScale = 0f;
        Frames(100);
        Assert.Equal(0, p.Calls);
        Assert.DoesNotContain("p.Pong", log);
        Assert.True(p.IsInvoking("Ping"));

        world.Clock.timeScale = 1f;
        Record(p, 3);
        // The hundred stopped frames count as frames but bring no game time. The delay of 0.04 s
        // then takes two more, which gives frame 102.
        Assert.Equal(new long[] { 102 }, pingFrames);
    }

    [Fact]
    public void ANameResolvedOnceForATypeCallsEachObjectItsOwnMethod()
    {
        var a = Probe("a");
        var b = Probe("b");
        var c = Probe("c");
        a.Invoke("Ping", 0.02f);
        // Prepares the name without scheduling a call: no "b.Pong" may appear in the log.
        b.PrepareInvoke("Pong");
        b.InvokeRepeating("Ping", 0.02f, 0.02f);
        c.Invoke("Pong", 0.04f);
        Frames(3);
        Assert.Equal(1, a.Calls);
        Assert.Equal(3, b.Calls);
        Assert.Equal(0, c.Calls);
        // Frame 1 gives a.Ping and b.Ping, frame 2 gives b.Ping and c.Pong, and frame 3 gives the
        // last b.Ping. The order within a frame is part of the check.
        Assert.Equal(new[] { "a.Ping", "b.Ping", "b.Ping", "c.Pong", "b.Ping" }, log.Where(l => l.EndsWith("Ping") || l.EndsWith("Pong")).ToArray());
    }

    [Theory]
    [InlineData("Pnig")]
    [InlineData("ping")]
    [InlineData("Update2")]
    public void AMissingNameFailsAtTheCallSite(string name)
    {
        // "ping" fails because names are matched by case. The error comes at once and not a second
        // later when the call would be due, and a refused call leaves nothing pending.
        var p = Pinger();
        var e = Assert.Throws<MissingMethodException>(() => p.Invoke(name, 1f));
        Assert.Contains(name, e.Message);
        Assert.Throws<MissingMethodException>(() => p.InvokeRepeating(name, 1f, 1f));
        Assert.False(p.IsInvoking());
        // A repeat interval of zero is refused even though the name is valid.
        Assert.Throws<ArgumentOutOfRangeException>(() => p.InvokeRepeating("Ping", 0f, 0f));
    }

    /// <summary>
    /// A call that ends with its object fires in the frame a routine's wait of the same length ends, and
    /// both are dropped together when the object (or a parent) is switched off, but not when only the
    /// behaviour is disabled.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("disable", true)]
    [InlineData("self", false)]
    [InlineData("parent", false)]
    public void ACallThatEndsWithItsObjectKeepsARoutinesTiming(string switchedOff, bool fires)
    {
        var parent = new GameObject("parent");
        var p = Probe("p");
        p.transform.SetParent(parent.transform, keepWorld: false);
        // Sits on the same object as the probe, so that switching off the object or its parent
        // reaches both the call and the routine.
        var timer = p.gameObject.AddComponent<Countdown>();
        Frames(3);
        p.InvokeWhileActive("Ping", 0.25f);
        // Started in the same frame and with the same 0.25 s as the call above, which makes their
        // end frames comparable.
        var routine = timer.StartCoroutine(timer.Tick(0.25f));
        Frames(2);
        switch (switchedOff)
        {
            case "disable": p.enabled = false; timer.enabled = false; break;
            case "self": p.gameObject.SetActive(false); break;
            case "parent": parent.SetActive(false); break;
        }
        // Switching the object on again shows that the call and the routine were dropped, not just
        // paused. A paused one would finish within the 30 frames recorded below, which cover 0.6
        // s.
        if (switchedOff is "self" or "parent")
        {
            Frames(2);
            (switchedOff == "self" ? p.gameObject : parent).SetActive(true);
        }
        Record(p, 30);
        Assert.Equal(fires, routine.State == RoutineState.Done);
        // Compares with the frame in which the routine ended, so the test fixes that both agree
        // and not which frame it is.
        Assert.Equal(fires ? new[] { timer.doneAt } : Array.Empty<long>(), pingFrames.ToArray());
        Assert.False(p.IsInvoking("Ping"));
    }

    [Fact]
    public void ANamedRoutineIsStartedWhenItsCallComesDue()
    {
        var host = new GameObject("host").AddComponent<Countdown>();
        host.Invoke("Count", 0.02f);
        Frames(1);
        // Calling an iterator method runs none of its body, so a tick on the first frame proves
        // that the result was started as a routine.
        Assert.Equal(1, host.ticks);
        Frames(2);
        Assert.Equal(3, host.ticks);
    }

    [Fact]
    public void ANameFoundOnceForATypeCallsEachBehaviourItself()
    {
        // Names are found once per type; every copy of that type must still be called on itself, and a
        // method of a base type on the derived behaviour that asked.
        var first = new GameObject("first").AddComponent<LateCountdown>();
        var second = new GameObject("second").AddComponent<LateCountdown>();
        first.Invoke("Bump", 0.02f);
        // 0.05 s is two and a half frames, so this call fires on the third, within the second
        // batch of frames. Count, with no delay, ticks on frames 1, 2 and 3.
        second.Invoke("Bump", 0.05f);
        second.Invoke("Count", 0f);
        Frames(1);
        Assert.Equal((1, 0), (first.bumps, second.bumps));
        Assert.Equal((0, 1), (first.ticks, second.ticks));
        Frames(3);
        Assert.Equal((1, 1), (first.bumps, second.bumps));
        Assert.Equal((0, 3), (first.ticks, second.ticks));
    }

    class Bumper : Behaviour
    {
        public int bumps;
        /// <summary>
        /// Private in the base class, where an ordinary reflection lookup on the derived type does
        /// not find it, so the search by name has to go through base types too.
        /// </summary>
        void Bump() => bumps++;
    }

    sealed class LateCountdown : Bumper
    {
        public int ticks;
        IEnumerator<Wait> Count()
        {
            for (int i = 0; i < 3; i++) { ticks++; yield return Wait.NextFrame; }
        }
    }

    sealed class Countdown : Behaviour
    {
        public int ticks;
        /// <summary>
        /// Stays at -1 until the wait has ended, a value no frame number can have.
        /// </summary>
        public long doneAt = -1;

        public IEnumerator<Wait> Tick(float seconds)
        {
            yield return Wait.ForSeconds(seconds);
            doneAt = World.Clock.frameCount;
        }

        /// <summary>
        /// Ticks once per frame for three frames. It is private, so the tests reach it by name
        /// only.
        /// </summary>
        IEnumerator<Wait> Count()
        {
            for (int i = 0; i < 3; i++) { ticks++; yield return Wait.NextFrame; }
        }
    }
}
