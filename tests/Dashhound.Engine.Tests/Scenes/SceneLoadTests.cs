/*
 * Checks what a scene load destroys, keeps and builds, and when it happens. The constructor
 * registers two builders, and each test loads them by index through world.Scenes, then looks at
 * the surviving objects or at the lifecycle lines that the probes write to the log. Drain is
 * called before the step under test so that only its own lines are compared.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Scenes;

public sealed class SceneLoadTests : WorldTest
{
    public SceneLoadTests()
    {
        world.Scenes.Register(0, w =>
        {
            var manager = new GameObject("Manager");
            manager.Add(new Probe(log, "manager"));
            // Marks the manager to outlive loads; Splash is left unmarked so that it shows the
            // opposite.
            w.DontDestroyOnLoad(manager);
            new GameObject("Splash").Add(new Probe(log, "splash"));
        });
        world.Scenes.Register(1, _ => new GameObject("Menus").Add(new Probe(log, "menus")));
    }

    [Fact]
    public void MarkedObjectsSurviveALoadAndEverythingElseGoes()
    {
        world.Scenes.LoadScene(0);
        var manager = world.Find("Manager")!;
        var splash = world.Find("Splash")!;
        var splashChild = new GameObject("Bar", splash);
        Frames(1);
        Drain();

        world.Scenes.LoadScene(1);
        Assert.True(manager.IsAlive());
        Assert.True(splash.IsDestroyed);
        Assert.True(splashChild.IsDestroyed);
        // The old scene is taken down completely before the new one wakes, and the manager hears
        // nothing of the change.
        Assert.Equal(new[] { "splash.OnDisable", "splash.OnDestroy", "menus.Awake", "menus.OnEnable" }, Drain());
        Assert.Equal(new[] { "Manager", "Menus" }, world.AllObjects().Select(o => o.name));
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);

        // Loading the first scene again brings a second manager; telling them apart is the game's business.
        world.Scenes.LoadScene(0);
        Assert.Equal(2, world.AllObjects().Count(o => o.name == "Manager"));
    }

    [Fact]
    public void ALoadAskedForDuringAFrameHappensAtItsEnd()
    {
        world.Scenes.LoadScene(0);
        var splash = world.Find("Splash")!.GetComponent<Probe>()!;
        Frames(1);
        Drain();
        // Asked for in the middle of Update, the load must let both LateUpdate calls finish before
        // Splash is torn down.
        splash.OnUpdate = () => world.Scenes.LoadScene(1);
        Frames(1, 0.01f);
        Assert.Equal(new[]
        {
            "manager.Update", "splash.Update", "manager.LateUpdate", "splash.LateUpdate",
            "splash.OnDisable", "splash.OnDestroy", "menus.Awake", "menus.OnEnable",
        }, Drain());
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void AnAsynchronousLoadReportsRisingProgressAndCompletes()
    {
        world.Scenes.LoadScene(0);
        var op = world.Scenes.LoadSceneAsync(1, frames: 5);
        int completions = 0;
        op.completed += _ => completions++;
        var progress = new List<float>();
        // The limit of ten makes a load that does not finish fail at the assertion below instead
        // of looping forever.
        for (int i = 0; i < 10 && !op.isDone; i++)
        {
            Frames(1);
            progress.Add(op.progress);
            if (!op.isDone) Assert.Null(world.Find("Menus"));
        }
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, completions);
        // Equal to its own sorted copy means progress did not fall at any point, though it may
        // repeat a value.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(progress.Count >= 3, "the load should spread over several frames");
        Assert.NotNull(world.Find("Menus"));
        Assert.Null(world.Find("Splash"));
    }

    [Fact]
    public void AnAsynchronousLoadWaitsAtNineTenthsUntilActivationIsAllowed()
    {
        var op = world.Scenes.LoadSceneAsync(1, frames: 2);
        // Ten frames are far more than the two asked for, so only the flag can be holding the load
        // back.
        op.allowSceneActivation = false;
        Frames(10);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress, 5);
        op.allowSceneActivation = true;
        Frames(1);
        Assert.True(op.isDone);
    }

    [Fact]
    public void AnUnknownSceneFailsAtTheCall()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadScene(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadSceneAsync(-1));
    }
}
