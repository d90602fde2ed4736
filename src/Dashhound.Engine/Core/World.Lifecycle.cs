using Dashhound.Engine.Rendering;
using Dashhound.Engine.Physics;

namespace Dashhound.Engine.Core;

public sealed partial class World
{
    readonly StepList updaters = new(StepList.Kind.Update);
    readonly StepList lateUpdaters = new(StepList.Kind.Late);
    readonly StepList fixedUpdaters = new(StepList.Kind.Fixed);
    readonly List<Behaviour> pendingStart = new();
    readonly List<GameObject> waitingToWake = new();
    readonly List<(GameObject target, double due)> delayedDestroys = new();
    readonly List<GameObject> destroyNow = new();
    int buildDepth;
    int updaterHoles;

    /// <summary>
    /// While a build scope is open, creation and activation steps are held back; they run in creation
    /// order when the outermost scope closes, so a scene or a template copy is complete before any of it wakes.
    /// </summary>
    public BuildScopeToken BuildScope()
    {
        // A scope opened while an earlier one is waking its objects (a pool filling itself in a creation
        // step) owns only the entries queued after this point, so its copy is awake when Instantiate returns.
        int start = buildDepth == 0 ? waitingToWake.Count : -1;
        buildDepth++;
        return new BuildScopeToken(this, start);
    }

    public readonly struct BuildScopeToken : IDisposable
    {
        readonly World world;
        readonly int start;
        internal BuildScopeToken(World w, int start) { world = w; this.start = start; }
        public void Dispose() => world.EndBuild(start);
    }

    void EndBuild(int start)
    {
        if (--buildDepth > 0) return;
        for (int i = start; i < waitingToWake.Count; i++)
        {
            var go = waitingToWake[i];
            go.waitingToWake = false;
            if (!go.IsDestroyed) Propagate(go);
        }
        waitingToWake.RemoveRange(start, waitingToWake.Count - start);
    }

    void QueueWake(GameObject go)
    {
        if (go.waitingToWake) return;
        go.waitingToWake = true;
        waitingToWake.Add(go);
    }

    internal void RefreshActivation(GameObject go)
    {
        if (buildDepth > 0) { QueueWake(go); return; }
        Propagate(go);
    }

    void Propagate(GameObject go)
    {
        bool was = go.ActiveInHierarchy;
        bool now = go.ComputeActiveInHierarchy();
        go.SetActiveInHierarchyFlag(now);
        if (!now && !was) return;
        var comps = go.components;
        if (now)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Behaviour b) Activate(b);
                if (go.IsDestroyed || !go.ActiveInHierarchy) return;
            }
            // Children see no change when this object's state did not change; any child that changed on
            // its own is refreshed through its own call.
            if (was) return;
        }
        else
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Behaviour b) Deactivate(b);
            Routines.StopAllOf(go);
            Invokes.CancelWhileActiveOf(go);
        }
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) Propagate(t.GetChild(i).gameObject);
    }

    void Activate(Behaviour b)
    {
        if (b.IsRemoved) return;
        if (!b.awoken)
        {
            b.awoken = true;
            b.Awake();
            if (b.IsRemoved || !b.gameObject.ActiveInHierarchy) return;
        }
        if (b.enabled && !b.enabledApplied)
        {
            b.enabledApplied = true;
            b.OnEnable();
            if (!b.started && !b.startQueued)
            {
                b.startQueued = true;
                pendingStart.Add(b);
            }
        }
    }

    void Deactivate(Behaviour b)
    {
        if (!b.enabledApplied) return;
        b.enabledApplied = false;
        b.OnDisable();
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Camera camera) cameras.Add(camera);
        if (c is not Behaviour b) return;
        // A type's steps are looked up when it is first attached (in a scene's or a copy's build), not at its
        // first start, which may come in the middle of a run.
        BehaviourTypeInfo.Of(b.GetType());
        if (buildDepth > 0) { QueueWake(c.gameObject); return; }
        if (c.gameObject.ActiveInHierarchy) Activate(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsRemoved || !b.awoken || !b.gameObject.ActiveInHierarchy) return;
        if (b.enabled) Activate(b);
        else Deactivate(b);
    }

    void RunPendingStarts()
    {
        // Starts may create objects whose own starts join the list; they run in this same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            b.startQueued = false;
            // An object destroyed before its first frame never starts; it only gets its disable and destroy steps.
            if (b.started || b.IsRemoved || !b.isActiveAndEnabled || b.gameObject.IsGone) continue;
            b.started = true;
            EnterUpdateLists(b);
            b.Start();
        }
        pendingStart.Clear();
    }

    void EnterUpdateLists(Behaviour b)
    {
        if (b.inUpdateLists) return;
        b.inUpdateLists = true;
        var info = BehaviourTypeInfo.Of(b.GetType());
        b.listedOrder = b.UpdateOrder;
        if (info.HasUpdate) updaters.Add(b);
        if (info.HasLateUpdate) lateUpdaters.Add(b);
        if (info.HasFixedUpdate) fixedUpdaters.Add(b);
    }

    // ---- destruction ----

    /// <summary>Destroys at the end of this frame, or once <paramref name="delay"/> game seconds have passed.</summary>
    public void Destroy(GameObject target, float delay = 0f)
    {
        if (target.IsDestroyed || target.IsDestroyPending) return;
        if (delay <= 0f)
        {
            target.IsDestroyPending = true;
            destroyNow.Add(target);
        }
        else delayedDestroys.Add((target, Clock.time + delay));
    }

    /// <summary>Destroys at once, with the disable and destroy steps of the whole tree.</summary>
    public void DestroyImmediate(GameObject target)
    {
        if (target.IsDestroyed) return;
        target.transform.DetachFromParentSilently();
        DestroyTree(target);
    }

    void DestroyTree(GameObject go)
    {
        bool wasActive = go.ActiveInHierarchy;
        var t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--) DestroyTree(t.GetChild(i).gameObject);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b)
            {
                if (wasActive) Deactivate(b);
                if (b.awoken) b.OnDestroy();
                ForgetBehaviour(b);
            }
            comps[i].Released();
            comps[i].IsRemoved = true;
        }
        go.SetActiveInHierarchyFlag(false);
        go.IsDestroyed = true;
        go.IsDestroyPending = false;
        Routines.StopAllOf(go);
        Invokes.CancelAllOf(go);
        Unregister(go);
    }

    // Each behaviour remembers its slot in the step lists, so leaving them costs the same however many
    // behaviours there are; the holes are closed up now and then at the end of a frame.
    void ForgetBehaviour(Behaviour b)
    {
        if (!b.inUpdateLists) return;
        b.inUpdateLists = false;
        updaterHoles += updaters.Vacate(b) + lateUpdaters.Vacate(b) + fixedUpdaters.Vacate(b);
    }

    void RunDestruction()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (target.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (due <= Clock.time + Timing.GameClock.Epsilon)
            {
                delayedDestroys.RemoveAt(i);
                if (!target.IsDestroyPending) { target.IsDestroyPending = true; destroyNow.Add(target); }
            }
        }
        for (int i = 0; i < destroyNow.Count; i++)
        {
            var go = destroyNow[i];
            if (go.IsDestroyed) continue;
            go.transform.DetachFromParentSilently();
            DestroyTree(go);
        }
        destroyNow.Clear();
        if (updaterHoles > 64)
        {
            updaters.CloseHoles();
            lateUpdaters.CloseHoles();
            fixedUpdaters.CloseHoles();
            updaterHoles = 0;
        }
        CompactObjects();
    }
}
