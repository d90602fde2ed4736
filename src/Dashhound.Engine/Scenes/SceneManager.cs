using Dashhound.Engine.Core;

namespace Dashhound.Engine.Scenes;

/// <summary>
/// Scenes are built by code, by index. A load replaces every object not marked to survive loads,
/// at the end of the frame; the asynchronous form spreads over a few frames and reports progress.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly Dictionary<int, Action<World>> builders = new();
    int? pendingIndex;
    SceneLoadOperation? pendingAsync;

    internal SceneManager(World world) { this.world = world; }

    /// <summary>Index of the scene built last; -1 before any.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;
    public int LoadCount { get; private set; }
    public event Action<int>? SceneLoaded;

    public void Register(int index, Action<World> build) => builders[index] = build;
    public bool Has(int index) => builders.ContainsKey(index);

    /// <summary>Loads at the end of the current frame (at once when called outside a frame).</summary>
    public void LoadScene(int index)
    {
        if (!builders.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} is registered.");
        pendingIndex = index;
        if (world.Phase == "idle") ApplyPendingLoad();
    }

    public SceneLoadOperation LoadSceneAsync(int index, int frames = 10)
    {
        if (!builders.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} is registered.");
        pendingAsync = new SceneLoadOperation(index, Math.Max(1, frames));
        return pendingAsync;
    }

    internal void ApplyPendingLoad()
    {
        if (pendingAsync != null)
        {
            var op = pendingAsync;
            op.Tick();
            if (op.ReadyToActivate)
            {
                pendingAsync = null;
                Build(op.SceneIndex);
                op.Complete();
            }
        }
        if (pendingIndex is int index)
        {
            pendingIndex = null;
            Build(index);
        }
    }

    void Build(int index)
    {
        foreach (var root in world.RootObjects().ToList())
            if (!root.surviveLoads) world.DestroyImmediate(root);
        ActiveSceneIndex = index;
        LoadCount++;
        using (world.BuildScope()) builders[index](world);
        SceneLoaded?.Invoke(index);
    }
}

/// <summary>Progress of an asynchronous load: rises towards 0.9 while loading, 1 once the scene is built.</summary>
public sealed class SceneLoadOperation
{
    readonly int frames;
    int ticks;

    internal SceneLoadOperation(int index, int frames) { SceneIndex = index; this.frames = frames; }

    public int SceneIndex { get; }
    public float progress { get; private set; }
    public bool isDone { get; private set; }
    /// <summary>When false the load stops at 0.9 until it is set again.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public event Action<SceneLoadOperation>? completed;

    internal bool ReadyToActivate => ticks >= frames && allowSceneActivation;

    internal void Tick()
    {
        if (ticks < frames) ticks++;
        progress = 0.9f * ticks / frames;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
