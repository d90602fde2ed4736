using Dashhound.Engine.Core;
using Dashhound.Game.Track;

namespace Dashhound.Game.Scenes;

/// <summary>
/// Builds the copies a run takes instead of building them itself (pool spares, blocks, the first segments,
/// pickups, the chaser, the dog's effects). Not with the scene: that would put them on the way to the first
/// frame on screen. They are built on the scene's second frame, once the first is shown and long before a
/// run can start from the menus; a restart, which goes straight into a run, builds them with the scene.
/// Everything that takes them builds a copy as before when there is none yet.
/// </summary>
public sealed class SceneWarmup : Behaviour
{
    readonly List<Action> steps = new(32);
    int frames;

    /// <summary>Whether the copies have been built.</summary>
    public bool Done { get; private set; }

    /// <summary>The scene's warm-up, made with the first step added to it.</summary>
    public static SceneWarmup For(World world) =>
        world.FindObjectOfType<SceneWarmup>(includeInactive: true) ?? new GameObject("SceneWarmup").AddComponent<SceneWarmup>();

    public void Add(Action step)
    {
        if (Done) step();
        else steps.Add(step);
    }

    public void RunNow()
    {
        if (Done) return;
        Done = true;
        for (int i = 0; i < steps.Count; i++) steps[i]();
        steps.Clear();
        enabled = false;
    }

    protected override void Update()
    {
        if (++frames >= 2) RunNow();
    }

    /// <summary>True when the scene is being loaded for a restart: a run starts in its first frame.</summary>
    public static bool LoadingForRestart(World world)
    {
        var keepers = world.FindObjectsOfType<ScriptDontDestory>(includeInactive: true);
        foreach (var k in keepers)
            if (k.checkFromGameOver) return true;
        return false;
    }
}
