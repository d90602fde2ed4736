using Dashhound.Engine.Core;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Core;

/// <summary>Every step runs behaviours by their update order, and by their start within one order.</summary>
public sealed class UpdateOrderTests : WorldTest
{
    sealed class Stepper : Behaviour
    {
        public int order;
        public List<string> into = null!;
        public override int UpdateOrder => order;
        protected internal override void FixedUpdate() => into.Add("fixed " + name);
        protected internal override void Update() => into.Add("update " + name);
        protected internal override void LateUpdate() => into.Add("late " + name);
    }

    Stepper Start(string name, int order)
    {
        var s = new GameObject(name).AddComponent<Stepper>();
        s.order = order;
        s.into = log;
        // One start a frame, so the start order is the order of the calls.
        Frames(1);
        return s;
    }

    static string[] Expected(params string[] names) =>
        new[] { "fixed", "update", "late" }.SelectMany(step => names.Select(n => step + " " + n)).ToArray();

    [Fact]
    public void Steps_run_by_update_order_whatever_the_start_order_and_by_start_within_one_order()
    {
        // Started from the last to run to the first, with two of the default order started b before a.
        Start("camera", ExecutionOrder.Camera);
        var b = Start("b", ExecutionOrder.Default);
        Start("player", ExecutionOrder.Player);
        Start("a", ExecutionOrder.Default);
        Start("input", ExecutionOrder.Input);
        log.Clear();

        Frames(1);
        Assert.Equal(Expected("input", "player", "b", "a", "camera"), log);

        // Many leave (their slots are closed up at the end of a frame); the order of the rest holds, and
        // a newcomer of an order in use runs after those already there.
        var fillers = Enumerable.Range(0, 80).Select(i => Start("filler" + i, ExecutionOrder.Default)).ToList();
        world.Destroy(b.gameObject);
        foreach (var f in fillers) world.Destroy(f.gameObject);
        Frames(1);
        Start("late player", ExecutionOrder.Player);
        log.Clear();
        Frames(1);
        Assert.Equal(Expected("input", "player", "late player", "a", "camera"), log);
    }
}
