/*
 * Tests World.ReserveSteps, which makes room in the step lists for behaviours that are still
 * asleep. One test measures that waking many reserved spares costs almost no memory in the frame
 * they join. The other reserves room in the middle of an Update pass and checks by step counts
 * that the pass neither repeats nor skips a behaviour.
 */
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Tests.Core;

public sealed class StepRoomTests : Support.WorldTest
{
    sealed class Spare : Behaviour
    {
        /// <summary>
        /// Tells a missed step from a doubled one, as each frame must add exactly one.
        /// </summary>
        public int steps;
        protected internal override void Update() => steps++;
        protected internal override void LateUpdate() { }
    }

    [Fact]
    public void Spares_that_wake_all_at_once_after_the_room_is_reserved_join_the_step_lists_without_growing_them()
    {
        // A street's worth of pool spares, asleep, as a scene's warm-up leaves them.
        var spares = Enumerable.Range(0, 1500).Select(i => new GameObject("spare " + i, null, active: false).AddComponent<Spare>()).ToArray();
        Frames(2);
        foreach (var spare in spares) world.ReserveSteps(spare.gameObject);
        Frames(1);
        for (int i = 0; i < spares.Length; i++) spares[i].gameObject.SetActive(true);
        // Read after the spares are activated, so only the frame in which they start and join the
        // lists is measured. The counter is for this thread alone. Growing one list to 1500
        // references of 8 bytes would take 12,000 bytes, far over the limit of 1024.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(1);
        long grown = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.All(spares, s => Assert.Equal(1, s.steps));
        Assert.True(grown < 1024, $"waking the spares allocated {grown} bytes");
    }

    sealed class EarlyStepper : Behaviour
    {
        /// <summary>
        /// Places its room ahead of the behaviours that have the default order, in the part of the
        /// list the running pass has already gone by.
        /// </summary>
        public override int UpdateOrder => ExecutionOrder.Input;
        protected internal override void Update() { }
    }

    sealed class Reserver : Behaviour
    {
        public int steps;
        public GameObject? spare;
        protected internal override void Update()
        {
            // A scene's warm-up reserves room for the spares it builds in the middle of the update pass.
            if (++steps == 1) World.ReserveSteps(spare!);
        }
    }

    [Fact]
    public void Room_reserved_during_the_update_pass_for_an_earlier_order_steps_no_behaviour_twice()
    {
        var early = new GameObject("asleep, earlier order", null, active: false).AddComponent<EarlyStepper>();
        var steppers = Enumerable.Range(0, 5).Select(i => new GameObject("stepper " + i).AddComponent<Spare>()).ToArray();
        // Created after the five steppers, so they have stepped by the time it reserves. If the
        // room opened before them shifted the list under the running pass, one could step again
        // and count 2. The spare must be set before the first frame, as Update uses it without a
        // check.
        var reserver = new GameObject("warm-up").AddComponent<Reserver>();
        reserver.spare = early.gameObject;
        Frames(1);
        Assert.Equal(1, reserver.steps);
        Assert.All(steppers, s => Assert.Equal(1, s.steps));
        Frames(1);
        Assert.All(steppers, s => Assert.Equal(2, s.steps));
    }
}
