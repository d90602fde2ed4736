using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Scenes;
using Dashhound.Engine.Storage;
using Dashhound.Engine.Timing;
using Dashhound.Engine.Services;

namespace Dashhound.Engine.Core;

/// <summary>
/// Everything that is live: objects, their lifecycle, time, routines, delayed calls, physics, scenes.
/// One world is current at a time; the static shortcuts (<see cref="Time"/>, <see cref="Input"/>) read it.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] static World? current;

    /// <summary>The world that static shortcuts and new objects refer to.</summary>
    public static World? Current { get => current; set => current = value; }

    // Scene 1 holds some four thousand objects and a run creates more between compactions: sized so a
    // long run never regrows the list mid-frame.
    readonly List<GameObject?> objects = new(8192);
    /// <summary>Every camera ever added, so the main camera is found among a handful rather than every object.</summary>
    internal readonly List<Camera> cameras = new();
    int objectHoles;
    int creationCounter;

    public World(IKeyValueStore? store = null, int seed = 1)
    {
        Clock = new GameClock();
        Routines = new RoutineRunner(Clock);
        Invokes = new InvokeScheduler(Clock);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Store = store ?? new MemoryKeyValueStore();
        Random = new GameRandom(seed);
        Render = new RenderSettings();
        Audio = new Audio.AudioMixer(this);
        Current = this;
    }

    public GameClock Clock { get; }
    /// <summary>Local date and time for the date rules; the machine's clock unless a test or the command line sets another.</summary>
    public IWallClock WallClock { get; set; } = SystemWallClock.Instance;
    public RoutineRunner Routines { get; }
    public InvokeScheduler Invokes { get; }
    public PhysicsWorld Physics { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public IKeyValueStore Store { get; set; }
    public GameRandom Random { get; }
    public RenderSettings Render { get; }
    /// <summary>The shapes and suns to draw, kept up to date as they wake and sleep.</summary>
    public RenderRegistry Rendering { get; } = new();
    public Audio.AudioMixer Audio { get; }
    /// <summary>Services the platform provides (ads, analytics, remote values, address opener), by interface type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Frame phases that systems outside the core hook into (the interface's pointer handling, audio timing).</summary>
    public event Action? InputPhase;
    public event Action? EndOfFramePhase;

    /// <summary>
    /// The platform is closing the game (the window closed, a quit, a signal): the last moment to save what
    /// only lives in memory. Raised once, before the store is closed.
    /// </summary>
    public event Action? Quitting;
    bool quitNotified;

    /// <summary>Tells the game it is closing; later calls do nothing.</summary>
    public void NotifyQuitting()
    {
        if (quitNotified) return;
        quitNotified = true;
        Current = this;
        Quitting?.Invoke();
    }

    public int ObjectCount => objects.Count - objectHoles;

    /// <summary>Every live object, in creation order (a snapshot for tools and tests).</summary>
    public List<GameObject> AllObjects()
    {
        var list = new List<GameObject>(ObjectCount);
        foreach (var o in objects) if (o != null && !o.IsDestroyed) list.Add(o);
        return list;
    }

    internal void Register(GameObject go)
    {
        go.isRegistered = true;
        go.creationOrder = ++creationCounter;
        go.objectSlot = objects.Count;
        objects.Add(go);
    }

    void Unregister(GameObject go)
    {
        if (!go.isRegistered) return;
        go.isRegistered = false;
        // The remembered slot keeps removal constant-time, which matters when a scene load empties the world.
        int i = go.objectSlot;
        go.objectSlot = -1;
        if (i >= 0 && objects[i] == go) { objects[i] = null; objectHoles++; }
    }

    void CompactObjects()
    {
        if (objectHoles == 0 || objectHoles * 4 < objects.Count) return;
        int kept = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o == null) continue;
            objects[kept] = o;
            o.objectSlot = kept++;
        }
        objects.RemoveRange(kept, objects.Count - kept);
        objectHoles = 0;
    }

    // ---- templates ----

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject root;
        using (BuildScope())
        {
            root = template.Build();
            if (parent != null) root.transform.SetParent(parent, keepWorld: false);
            root.transform.Position = position;
            root.transform.Rotation = rotation;
        }
        return root;
    }

    /// <summary>A copy placed at the template's own local pose under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        GameObject root;
        using (BuildScope())
        {
            root = template.Build();
            if (parent != null) root.transform.SetParent(parent, keepWorld: false);
        }
        return root;
    }

    /// <summary>
    /// Makes room in the step lists for the behaviours of a copy built ahead (a pool's spare), so its first
    /// start in a run, when it joins them, grows none of them.
    /// </summary>
    public void ReserveSteps(GameObject root)
    {
        var comps = root.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsRemoved || b.inUpdateLists) continue;
            var info = BehaviourTypeInfo.Of(b.GetType());
            int order = b.UpdateOrder;
            if (info.HasUpdate) updaters.Reserve(order);
            if (info.HasLateUpdate) lateUpdaters.Reserve(order);
            if (info.HasFixedUpdate) fixedUpdaters.Reserve(order);
        }
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++) ReserveSteps(t.GetChild(i).gameObject);
    }

    /// <summary>
    /// Runs the start steps of an object's behaviours (and its children's) again at the next start pass,
    /// where a new copy's would run. A pooled copy that is taken again calls it, so it sets itself up at
    /// the same moment of the frame, and in the same order among the others, as a fresh copy would.
    /// Behaviours that are asleep by then start when they next wake.
    /// </summary>
    public void StartAgain(GameObject root)
    {
        var comps = root.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsRemoved) continue;
            b.started = false;
            if (b.startQueued) continue;
            b.startQueued = true;
            pendingStart.Add(b);
        }
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++) StartAgain(t.GetChild(i).gameObject);
    }

    // ---- look-ups ----

    /// <summary>The first live component of type T, in creation order; inactive objects only on request.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o == null || o.IsGone) continue;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o == null || o.IsGone) continue;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            o.GetComponents(list);
        }
        return list;
    }

    /// <summary>The same look-up into a list the caller keeps, for code that asks every frame (the renderer).</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o == null || o.IsGone) continue;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            o.GetComponents(into);
        }
    }

    /// <summary>Active objects carrying the tag.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindGameObjectsWithTag(tag, list);
        return list;
    }

    /// <summary>Adds the active objects carrying the tag to <paramref name="into"/>, for a caller that keeps its list.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> into)
    {
        foreach (var o in objects)
            if (o != null && o.ActiveInHierarchy && !o.IsGone && o.tag == tag) into.Add(o);
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o != null && o.ActiveInHierarchy && !o.IsGone && o.tag == tag) return o;
        return null;
    }

    /// <summary>An active object by name (scene wiring and tests).</summary>
    public GameObject? Find(string name, bool includeInactive = false)
    {
        foreach (var o in objects)
            if (o != null && !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy) && o.name == name) return o;
        return null;
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform;
        while (root.parent != null) root = root.parent;
        root.gameObject.surviveLoads = true;
    }

    internal IEnumerable<GameObject> RootObjects()
    {
        foreach (var o in objects)
            if (o != null && !o.IsDestroyed && o.transform.parent == null) yield return o;
    }

    public void Dispose()
    {
        if (Current == this) Current = null;
    }
}
