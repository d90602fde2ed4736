/*
 * Tests what destroying an object does at once and what waits for the end of the frame. Probes
 * write their lifecycle steps to a shared log, which Drain returns and empties, so a test drains
 * the setup steps before the part it compares. Destroy marks an object as gone for lookups
 * straight away, while its steps go on until the frame ends. Delays, running routines, objects
 * that never woke and large waves of destruction are covered too.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Core;

public sealed class DestructionTests : WorldTest
{
    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameButReadsAsGoneAtOnce()
    {
        var killer = Probe("killer");
        var victim = Probe("victim");
        victim.gameObject.AddComponent<Marker>();
        Frames(1);
        Drain();

        killer.OnUpdate = () =>
        {
            // The killer was created first, so the victim's Update is still to come in this pass
            // and shows that a destroyed object finishes its frame.
            Behaviour.Destroy(victim.gameObject);
            Assert.False(victim.gameObject.IsAlive());
            Assert.False(victim.IsAlive());
            Assert.Null(world.FindObjectOfType<Marker>());
        };
        Frames(1);
        // The victim still finishes the frame it was destroyed in, then goes.
        Assert.Equal(new[]
        {
            "killer.FixedUpdate", "victim.FixedUpdate", "killer.Update", "victim.Update",
            "killer.LateUpdate", "victim.LateUpdate", "victim.OnDisable", "victim.OnDestroy",
        }, Drain());
        Assert.True(victim.gameObject.IsDestroyed);
        Assert.False(victim.gameObject.ActiveInHierarchy);

        // Without this the killer would call Destroy and repeat its checks in each later frame.
        killer.OnUpdate = null;
        Frames(2);
        Assert.DoesNotContain(Drain(), l => l.StartsWith("victim"));
        Assert.Equal(1, world.ObjectCount);
    }

    [Fact]
    public void DestroyingAParentTakesItsChildrenAndTheyReadAsGoneAtOnce()
    {
        var parent = Probe("parent");
        var child = Probe("child", parent.gameObject);
        var grandchild = new GameObject("grandchild", child.gameObject);
        Frames(1);
        Drain();

        // Called between frames, so the objects still take part in the whole next frame. Teardown
        // then goes from child to parent. The grandchild has no probe and logs nothing, so it is
        // checked by IsDestroyed.
        Behaviour.Destroy(parent.gameObject);
        Assert.False(child.gameObject.IsAlive());
        Assert.False(grandchild.IsAlive());
        Assert.Null(world.FindObjectOfType<Probe>());

        // A frame of 0.01 s is too short for a fixed step here, which keeps FixedUpdate out of the
        // expected list.
        Frames(1, 0.01f);
        Assert.Equal(new[]
        {
            "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
            "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy",
        }, Drain());
        Assert.True(grandchild.IsDestroyed);
        Assert.Equal(0, world.ObjectCount);
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        var p = Probe("p");
        Behaviour.Destroy(p.gameObject, 0.1f);
        // Four frames make 0.08 s of the 0.1 s delay. The twenty frames at timeScale 0 add
        // nothing, and the one after them brings the total to 0.1.
        Frames(4);
        Assert.True(p.gameObject.IsAlive());

        world.Clock.timeScale = 0f;
        Frames(20);
        Assert.True(p.gameObject.IsAlive());

        world.Clock.timeScale = 1f;
        Frames(1);
        Assert.True(p.gameObject.IsDestroyed);
        Assert.Contains("p.OnDestroy", log);
    }

    [Fact]
    public void AnObjectThatNeverWokeIsDestroyedWithoutLifecycleSteps()
    {
        var p = Probe("sleeper", active: false);
        // OnDisable and OnDestroy are owed only to an object that has woken, so the log stays
        // empty.
        Behaviour.Destroy(p.gameObject);
        Frames(1);
        Assert.True(p.gameObject.IsDestroyed);
        Assert.Empty(Drain());

        // A destroyed object cannot be brought back.
        p.gameObject.SetActive(true);
        Assert.False(p.gameObject.ActiveInHierarchy);
        Assert.Throws<InvalidOperationException>(() => p.gameObject.AddComponent<Marker>());
    }

    [Fact]
    public void RoutinesAndDelayedCallsOfADestroyedObjectStop()
    {
        var p = Probe("p");
        int ticks = 0;
        IEnumerator<Wait> Tick() { while (true) { ticks++; yield return Wait.NextFrame; } }
        var routine = p.StartCoroutine(Tick());
        // Ping is due at 0.02 and 0.04 s, hence two calls after two frames. Pong is due at 0.1 s,
        // in the fifth frame, but the object is gone after the third.
        p.InvokeRepeating("Ping", 0.02f, 0.02f);
        p.Invoke("Pong", 0.1f);
        Frames(2);
        Assert.Equal(2, p.Calls);

        Behaviour.Destroy(p.gameObject);
        Frames(1);
        // The counts are taken after the frame of destruction, because the object may still tick
        // in it. The ten frames that follow run well past the time Pong was due.
        int ticksAtDeath = ticks, callsAtDeath = p.Calls;
        Frames(10);
        Assert.Equal(ticksAtDeath, ticks);
        Assert.Equal(callsAtDeath, p.Calls);
        Assert.DoesNotContain("p.Pong", log);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, world.Routines.Count);
        Assert.Equal(0, world.Invokes.Count);
    }

    [Fact]
    public void SurvivorsKeepSteppingOnceEachThroughWavesOfDestruction()
    {
        // Enough destruction to make the world close up its lists, twice, with survivors in between.
        var probes = Enumerable.Range(0, 300).Select(i => Probe("p" + i)).ToList();
        Frames(1);
        foreach (int wave in new[] { 3, 2 })
        {
            // The first wave keeps indexes divisible by 3, 100 of 300, and the second keeps every
            // other one of those, 50. Creation order must survive both, since the steps and
            // AllObjects are compared in sequence.
            foreach (var p in probes.Where((_, i) => i % wave != 0)) Behaviour.Destroy(p.gameObject);
            probes = probes.Where((_, i) => i % wave == 0).ToList();
            Frames(1);
            // Drops the steps of the frame in which the destroyed probes were still running, so
            // that the log holds just one frame of the survivors.
            Drain();
            Frames(1);
            var updated = log.Where(l => l.EndsWith(".Update")).ToList();
            Assert.Equal(probes.Select(p => p.name + ".Update"), updated);
            Assert.Equal(probes.Count, world.ObjectCount);
            Assert.Equal(probes.Select(p => p.gameObject), world.AllObjects());
        }
    }

    [Fact]
    public void IsAliveIsFalseForNullAndMissingObjects()
    {
        GameObject? none = null;
        Probe? noProbe = null;
        // IsAlive can be called on a null reference, so callers need no null check of their own.
        Assert.False(none.IsAlive());
        Assert.False(noProbe.IsAlive());
        var go = new GameObject("go");
        Assert.True(go.IsAlive());
        // Takes effect inside the call, with no frame needed.
        world.DestroyImmediate(go);
        Assert.False(go.IsAlive());
    }

    sealed class Marker : Component { }
}
