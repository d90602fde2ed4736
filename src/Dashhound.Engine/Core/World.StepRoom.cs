namespace Dashhound.Engine.Core;

public sealed partial class World
{
    /// <summary>Room kept in each step list beyond every behaviour built: holes not yet closed up and the odd object made mid-run.</summary>
    const int StepRoomSpare = 256;

    /// <summary>
    /// Gives each per-frame step list room for every behaviour the world holds, asleep ones too (pool
    /// spares wake mid-run and join the lists then), so a run that wakes more of them than ever before
    /// does not grow a list in its frame. Meant for the end of a scene's warm-up; it allocates then.
    /// </summary>
    public void ReserveStepRoom()
    {
        var update = new Dictionary<int, int>();
        var late = new Dictionary<int, int>();
        var fixedStep = new Dictionary<int, int>();
        int behaviours = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go == null || go.IsDestroyed) continue;
            var components = go.components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not Behaviour b) continue;
                behaviours++;
                var info = BehaviourTypeInfo.Of(b.GetType());
                int order = b.UpdateOrder;
                if (info.HasUpdate) update[order] = update.GetValueOrDefault(order) + 1;
                if (info.HasLateUpdate) late[order] = late.GetValueOrDefault(order) + 1;
                if (info.HasFixedUpdate) fixedStep[order] = fixedStep.GetValueOrDefault(order) + 1;
            }
        }
        foreach (var (order, n) in update) updaters.Reserve(order, n + StepRoomSpare);
        foreach (var (order, n) in late) lateUpdaters.Reserve(order, n + StepRoomSpare);
        foreach (var (order, n) in fixedStep) fixedUpdaters.Reserve(order, n + StepRoomSpare);
        // The next scene's behaviours all wait for their start in its first frame.
        pendingStart.EnsureCapacity(behaviours + StepRoomSpare);
    }
}
