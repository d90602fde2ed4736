using Dashhound.Engine.Core;

namespace Dashhound.Engine.Tests.Core;

public sealed class StepRoomTests : Support.WorldTest
{
    sealed class Spare : Behaviour
    {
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
        world.ReserveStepRoom();
        Frames(1);
        for (int i = 0; i < spares.Length; i++) spares[i].gameObject.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(1);
        long grown = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.All(spares, s => Assert.Equal(1, s.steps));
        Assert.True(grown < 1024, $"waking the spares allocated {grown} bytes");
    }
}
