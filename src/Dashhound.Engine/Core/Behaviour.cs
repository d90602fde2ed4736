using Dashhound.Engine.Physics;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Timing;

namespace Dashhound.Engine.Core;

/// <summary>
/// A component with lifecycle steps. Override only what you need: the world notices which per-frame
/// steps a type overrides and calls only those.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledFlag = true;
    internal bool awoken;
    internal bool enabledApplied;
    internal bool started;
    internal bool startQueued;
    internal bool inUpdateLists;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    /// <summary>The update order read when the behaviour joined the step lists.</summary>
    internal int listedOrder;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            // A component set up before it is attached has no world yet; attaching applies the flag.
            if (gameObject is not null) World.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>
    /// Where the behaviour's per-frame steps run among the others': lower first, and within one order by
    /// when each started. Read once, at the start step. See <see cref="ExecutionOrder"/> for the game's.
    /// </summary>
    public virtual int UpdateOrder => ExecutionOrder.Default;

    public bool isActiveAndEnabled => enabledFlag && !IsRemoved && gameObject.ActiveInHierarchy;

    /// <summary>Runs once, the first time the object is active in the hierarchy.</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, before the first per-frame step.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    /// <summary>Runs after all movement of the frame.</summary>
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>A trigger contact began with <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>A trigger contact with <paramref name="other"/> ended.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    // ---- delayed and repeating calls by method name ----

    /// <summary>Calls the named parameterless method after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) =>
        World.Invokes.Schedule(this, methodName, ResolveMethod(methodName), delay, -1f);

    /// <summary>Calls the named method after <paramref name="delay"/> game seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        if (rate <= 0f) throw new ArgumentOutOfRangeException(nameof(rate), "A repeating call needs a positive rate.");
        World.Invokes.Schedule(this, methodName, ResolveMethod(methodName), delay, rate);
    }

    /// <summary>
    /// Like <see cref="Invoke"/>, but dropped when the object is switched off, as a routine is. For the
    /// tail of a timed effect that used to be a routine: it comes due in the same frame the routine's wait
    /// would have ended, without making a routine and its iterator per event.
    /// </summary>
    public void InvokeWhileActive(string methodName, float delay) =>
        World.Invokes.Schedule(this, methodName, ResolveMethod(methodName), delay, -1f, endsWhenInactive: true);

    /// <summary>
    /// Resolves a named call ahead of its first use, so that the first <see cref="Invoke"/> or
    /// <see cref="InvokeRepeating"/> by that name allocates nothing (a type's first copies do it as they are built).
    /// </summary>
    public void PrepareInvoke(string methodName) => ResolveMethod(methodName);

    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);
    public void CancelInvoke() => World.Invokes.Cancel(this, null);
    public bool IsInvoking(string methodName) => World.Invokes.IsPending(this, methodName);
    public bool IsInvoking() => World.Invokes.IsPending(this, null);

    /// <summary>
    /// The named method, found once per type. A name this type does not have fails here, at the call
    /// site, rather than silently when the call comes due.
    /// </summary>
    internal NamedCall ResolveMethod(string methodName) => NamedCall.For(this, methodName);

    // ---- timed routines ----

    /// <summary>Starts a routine; it runs up to its first wait at once, and stops when this object is deactivated or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine != null) World.Routines.Stop(routine); }

    /// <summary>
    /// Starts a routine on the handle this behaviour kept from an earlier start (stopping it if it still
    /// runs), so a routine started again and again makes no new handle. Only for a handle no other code
    /// keeps: anyone still holding it would see the new routine.
    /// </summary>
    public Routine RestartCoroutine(Routine? kept, IEnumerator<Wait> routine) => World.Routines.Restart(kept, this, routine);

    /// <summary>A handle with nothing on it, for <see cref="RestartCoroutine"/>; made as the behaviour is built, its first start makes nothing either.</summary>
    public Routine NewRoutineHandle() => new(this, Routine.Nothing) { State = RoutineState.Done };
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    // ---- shortcuts that read like scene code ----

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => World.Current!.Instantiate(template, position, rotation, parent);

    public static GameObject Instantiate(Template template, Transform? parent = null)
        => World.Current!.Instantiate(template, parent);

    public static void Destroy(GameObject? target, float delay = 0f) { if (target != null) target.World.Destroy(target, delay); }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current!.FindObjectOfType<T>(includeInactive);
}
