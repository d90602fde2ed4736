/*
 * Pins the order in which the world calls Awake, OnEnable, Start, the three step kinds and
 * OnDisable. Probes write each call to a shared log, and Drain returns and empties it, so each
 * comparison covers only what happened since the last one. Awake and OnEnable run inside the call
 * that makes an object active, or when the outermost build scope closes; Start waits for the next
 * frame's start pass. The tests then vary activity, parents, scopes and the moment of creation.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Core;

public sealed class LifecycleOrderTests : WorldTest
{
    [Fact]
    public void AnActiveObjectWakesAtOnceAndStartsBeforeItsFirstStepOfEachKind()
    {
        Probe("a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Drain());

        Frames(1);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Drain());

        // Too short for a fixed step, so FixedUpdate is missing and, with Start already done, only
        // the two per-frame steps remain.
        Frames(1, 0.01f);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, Drain());
    }

    [Fact]
    public void AnObjectCreatedInactiveWakesWhenFirstActivatedAndOnlyOnce()
    {
        var p = Probe("a", active: false);
        Frames(3);
        Assert.Empty(Drain());

        p.gameObject.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Drain());
        Frames(1);
        Assert.Equal("a.Start", Drain()[0]);

        // Switching off and on again repeats OnEnable but neither Awake nor Start, which come once
        // in an object's life.
        p.gameObject.SetActive(false);
        p.gameObject.SetActive(true);
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable" }, Drain());
        Frames(1);
        Assert.DoesNotContain("a.Start", Drain());
    }

    [Fact]
    public void ActivatingAndDeactivatingInOneCallWakesWithoutStarting()
    {
        // The menu screens rely on this to run their creation steps while staying hidden.
        var p = Probe("menu", active: false);
        p.gameObject.SetActive(true);
        p.gameObject.SetActive(false);
        Assert.Equal(new[] { "menu.Awake", "menu.OnEnable", "menu.OnDisable" }, Drain());

        // Start is still owed after the visit, and waits through hidden frames until the object is
        // active when a frame begins.
        Frames(3);
        Assert.Empty(Drain());

        p.gameObject.SetActive(true);
        Frames(1);
        Assert.Equal(new[] { "menu.OnEnable", "menu.Start", "menu.FixedUpdate", "menu.Update", "menu.LateUpdate" }, Drain());
    }

    [Fact]
    public void ActivityFollowsTheParentChain()
    {
        var parent = Probe("parent", active: false);
        var child = Probe("child", parent.gameObject);
        Assert.Empty(Drain());
        Assert.False(child.gameObject.ActiveInHierarchy);

        parent.gameObject.SetActive(true);
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, Drain());

        // The child is switched off by its own call first, so the order here follows the two calls
        // and says nothing about how one deactivation runs down a tree.
        child.gameObject.SetActive(false);
        parent.gameObject.SetActive(false);
        Assert.Equal(new[] { "child.OnDisable", "parent.OnDisable" }, Drain());

        // The child stays off under a parent that comes back on.
        parent.gameObject.SetActive(true);
        Assert.Equal(new[] { "parent.OnEnable" }, Drain());
        Assert.False(child.gameObject.ActiveInHierarchy);

        // Moving an active object under an inactive parent is a deactivation too.
        var mover = Probe("mover");
        var hidden = new GameObject("hidden", active: false);
        // Clears the mover's own waking steps, leaving only what the move causes.
        Drain();
        mover.transform.SetParent(hidden.transform);
        Assert.Equal(new[] { "mover.OnDisable" }, Drain());
    }

    [Fact]
    public void ObjectsBuiltInAScopeWakeOnlyWhenTheScopeClosesInCreationOrder()
    {
        Probe? found = null;
        using (world.BuildScope())
        {
            var root = Probe("root");
            // The whole tree exists by the time the root wakes, so scene wiring can reach the child.
            root.OnAwake = () => found = root.transform.Find("child")?.gameObject.GetComponent<Probe>();
            // Closing an inner scope wakes nothing: the child and the later sibling both wait for
            // the outer one. Until then even the root reads as inactive in the hierarchy.
            using (world.BuildScope())
            {
                Probe("child", root.gameObject);
            }
            Probe("sibling");
            Assert.Empty(Drain());
            Assert.False(root.gameObject.ActiveInHierarchy);
        }
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable", "sibling.Awake", "sibling.OnEnable" }, Drain());
        Assert.NotNull(found);
    }

    [Fact]
    public void ACopyMadeWhileAScopeWakesIsAwakeWhenInstantiateReturnsAndTheScopeStillWakesTheRest()
    {
        // A pool filling itself in its creation step, inside a scene build.
        var coin = new Template("Coin", () => new GameObject("coin").Add(new Probe(log, "coin")).gameObject);
        using (world.BuildScope())
        {
            var pool = Probe("pool");
            // This runs while the outer scope is closing, with "after" still waiting to wake. The
            // copy must not join that queue, because its maker uses it at once; it wakes between
            // the pool's Awake and OnEnable.
            pool.OnAwake = () =>
            {
                var copy = world.Instantiate(coin);
                log.Add(copy.GetComponent<Probe>()!.isActiveAndEnabled ? "copy awake" : "copy asleep");
            };
            Probe("after");
        }
        Assert.Equal(new[] { "pool.Awake", "coin.Awake", "coin.OnEnable", "copy awake", "pool.OnEnable", "after.Awake", "after.OnEnable" }, Drain());
    }

    [Fact]
    public void AComponentAddedToAnActiveObjectWakesAtOnceAndStartsNextFrame()
    {
        var host = Probe("host");
        Frames(1);
        Drain();

        // Clears itself so that only one probe is added. The newcomer wakes inside the Update pass
        // but takes no step in that frame, not even LateUpdate, because it has not started.
        host.OnUpdate = () => { host.gameObject.Add(new Probe(log, "late")); host.OnUpdate = null; };
        Frames(1);
        Assert.Equal(new[] { "host.FixedUpdate", "host.Update", "late.Awake", "late.OnEnable", "host.LateUpdate" }, Drain());
        Frames(1);
        // Steps run pass by pass over the objects, not object by object, and Start comes before
        // the first FixedUpdate.
        Assert.Equal(new[] { "late.Start", "host.FixedUpdate", "late.FixedUpdate", "host.Update", "late.Update", "host.LateUpdate", "late.LateUpdate" }, Drain());
    }

    [Fact]
    public void ObjectsCreatedInStartStartInTheSamePass()
    {
        var a = Probe("a");
        // The start pass picks up objects added while it runs, so b starts and updates in the same
        // frame as a. An object made during Update, by contrast, waits for the next frame.
        a.OnStart = () => Probe("b");
        Drain();
        Frames(1, 0.01f);
        Assert.Equal(new[] { "a.Start", "b.Awake", "b.OnEnable", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Drain());
    }

    [Fact]
    public void ADisabledComponentWakesButNeitherEnablesNorStepsUntilEnabled()
    {
        // Created inactive so that waking is caused by SetActive, with the component already
        // disabled. Awake depends on the object alone, while OnEnable and the steps need the
        // component enabled too.
        var go = new GameObject("go", active: false);
        var p = go.Add(new Probe(log, "p") { enabled = false });
        go.SetActive(true);
        Frames(2);
        Assert.Equal(new[] { "p.Awake" }, Drain());

        p.enabled = true;
        Frames(1);
        Assert.Equal(new[] { "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, Drain());

        // Takes effect at once: the frame after it adds no step to the log.
        p.enabled = false;
        Frames(1);
        Assert.Equal(new[] { "p.OnDisable" }, Drain());
    }
}
