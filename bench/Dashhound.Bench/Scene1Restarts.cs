using System.Diagnostics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.UI;
using Dashhound.Game;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Scenes;

namespace Dashhound.Bench;

/// <summary>
/// Scene 1 over a long stretch of play with restarts, as a player goes through it: the self-playing dog
/// runs for a while, then meets a wall across the street; after every other crash the run is
/// saved with coins and goes on, after the others the game-over panel's restart starts a fresh run
/// (which loads the scene again). The first run and its restart are the warm-up; every frame after it
/// counts, by kind: frames of a run under way, frames of the crash and the panels, and the frames in
/// which the scene was loaded again (a restart rebuilds the whole scene, reported apart).
/// </summary>
static class Scene1Restarts
{
    const float FrameStep = 1f / 60f;
    /// <summary>How long the player steers before it lets the dog crash.</summary>
    const float SteerSeconds = 40f;
    /// <summary>A dog that has not met the wall by then (it should within a second) is made to crash.</summary>
    const float CrashSeconds = 10f;

    sealed class Tally
    {
        public int frames, allocating;
        public long bytes, worst;
        public readonly List<double> ms = new();

        public void Add(long allocated, double frameMs)
        {
            frames++;
            bytes += allocated;
            if (allocated > 0) allocating++;
            worst = Math.Max(worst, allocated);
            ms.Add(frameMs);
        }

        public string Line() => frames == 0
            ? "none"
            : $"{(double)bytes / frames:F1} bytes a frame ({bytes} in {frames} frames, {allocating} frames allocated, worst {worst}), " +
              $"median {Percentiles.Of(ms.ToArray(), 0.5):F3} ms";
    }

    public static void Run(int seed, float minutes, bool sampleAllocations, bool fileStore = false, bool returning = false)
    {
        // With the store file the game writes on a player's machine (every banking, save and run row goes
        // to it on the main thread, inside the frame), rather than the store in memory.
        string? folder = fileStore ? Directory.CreateTempSubdirectory("dashhound-restarts-").FullName : null;
        try { Run(seed, minutes, sampleAllocations, folder, returning); }
        finally { if (folder != null) Directory.Delete(folder, recursive: true); }
    }

    static void Run(int seed, float minutes, bool sampleAllocations, string? folder, bool returning)
    {
        DebugLog.Clear();
        using var file = folder != null ? new Dashhound.Engine.Storage.SqliteKeyValueStore(Path.Combine(folder, Dashhound.Engine.Storage.SqliteKeyValueStore.FileName)) : null;
        using var world = new World(file, seed: seed);
        if (file != null)
        {
            world.Services.Set(file.RunHistory);
            Console.WriteLine($"saved data: the store file in {folder}");
        }
        if (returning)
        {
            // Not a first launch: interstitials are filled (paced as for any player) and closed by the bot.
            world.Services.Set(new Dashhound.Game.Services.HouseAds.AdSettings { firstLaunch = false });
            Console.WriteLine("a returning player: full-screen ads are shown");
        }
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        var (bot, botMeter) = BotMeter.Attach(world);
        bool loaded = false;
        world.Scenes.SceneLoaded += _ => loaded = true;
        world.Scenes.LoadScene(Scene1.Index);
        var ui = UiSystem.For(world);

        var run = new Tally();
        var outside = new Tally();
        var reload = new Tally();
        // The new scene's first frame, where its objects wake and start. After the panel's restart it is the
        // frame after the reload (counted among the crash and panels); a restart the bench makes loads at once,
        // outside a frame, so that frame's starts run in the reload frame: the part after the build is taken.
        var firstFrame = new Tally();
        bool reloadedLastFrame = false;
        int crashes = 0, saves = 0, restarts = 0, forced = 0, stuck = 0;
        bool steady = false;
        int steadyFrames = (int)(minutes * 60f * 60f);
        int stepped = 0;
        long botBytesAtSteady = 0;
        using var sampler = sampleAllocations ? new AllocationSampler() : null;
        int gcAtSteady = 0;

        // One step as the window makes it: the world's step and the interface's draw list.
        void Frame()
        {
            bool before = InRun();
            loaded = false;
            long bot0 = botMeter.Bytes;
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            double botMs = bot.UpdateMs;
            long t0 = Stopwatch.GetTimestamp();
            // When the bot finds no restart button after a crash, the game's own restart is made for it.
            long built = -1;
            if (bot.Stopped)
            {
                stuck++;
                Game.Hud.SaveMe.RunLeaving.IntoNextRun(world);
                if (loaded) built = GC.GetAllocatedBytesForCurrentThread() - a0;
            }
            long t1 = Stopwatch.GetTimestamp();
            world.Step(FrameStep);
            ui.BuildDrawList();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds - (bot.UpdateMs - botMs);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - a0 - (botMeter.Bytes - bot0);
            bool reloadedBefore = reloadedLastFrame;
            reloadedLastFrame = loaded && built < 0;
            if (!steady) return;
            stepped++;
            if (loaded) reload.Add(allocated, ms);
            else if (before && InRun()) run.Add(allocated, ms);
            else outside.Add(allocated, ms);
            if (built >= 0) firstFrame.Add(allocated - built, Stopwatch.GetElapsedTime(t1).TotalMilliseconds - (bot.UpdateMs - botMs));
            else if (reloadedBefore) firstFrame.Add(allocated, ms);
        }

        void Count(int _) => restarts++;

        bool StepUntil(Func<bool> done, float seconds)
        {
            for (int i = 0; i < seconds * 60f; i++)
            {
                if (done()) return true;
                Frame();
            }
            return done();
        }

        if (!StepUntil(InRun, 60f))
        {
            Console.WriteLine("restarts: the bot did not get into a run within a minute");
            return;
        }
        for (int cycle = 0; ; cycle++)
        {
            StepUntil(() => !InRun(), SteerSeconds);
            // A wall across the street ahead, higher than any jump: the dog runs into it whatever it does.
            var wall = Wall(world, PlayerZ() + 30f);
            if (!StepUntil(() => Game.Game.gameState == Game.Game.GameState.GameOver, CrashSeconds))
            {
                forced++;
                GamePlayManager()?.GameIsOver();
            }
            world.Destroy(wall);
            crashes++;
            bool save = cycle % 2 == 1;
            if (save)
            {
                // Save with coins as the save-me card's coin button does, once the card is up: the bot takes
                // the chests first (their card stands over the offer), and is beaten to the restart by the press.
                var stats = GameManager.Instance?.gameStats;
                if (stats != null) stats.CoinsCount = Math.Max(stats.CoinsCount, 100000);
                int loadsBefore = restarts;
                world.Scenes.SceneLoaded += Count;
                bool back = StepUntil(() =>
                {
                    if (InRun() || restarts != loadsBefore) return true;
                    if (GameOverPannel.Instance is { saveMeCheck: false, saveMePanel.ActiveInHierarchy: true } panel) panel.SaveCallBack();
                    return false;
                }, 15f);
                world.Scenes.SceneLoaded -= Count;
                if (back && restarts == loadsBefore) saves++;
            }
            else
            {
                world.Scenes.SceneLoaded += Count;
                StepUntil(InRun, 30f);
                world.Scenes.SceneLoaded -= Count;
            }
            if (!StepUntil(InRun, 30f)) break;
            if (!steady)
            {
                // The first run and its restart were the warm-up.
                steady = true;
                botBytesAtSteady = botMeter.Bytes;
                gcAtSteady = GC.CollectionCount(0);
                sampler?.Begin();
                BenchMarks.Log.SteadyBegin();
            }
            if (stepped >= steadyFrames) break;
        }
        sampler?.End();
        BenchMarks.Log.SteadyEnd();

        Console.WriteLine($"scene 1 with restarts, seed {seed}: {stepped} frames ({stepped / 3600f:F1} min of play) after a warm-up run; " +
                          $"{crashes} crashes ({forced} forced), {saves} saved with coins, {restarts} restarts ({stuck} of them loaded by the bench when the bot found no restart button)");
        Console.WriteLine($"  run under way:      {run.Line()}");
        Console.WriteLine($"  crash and panels:   {outside.Line()}");
        Console.WriteLine($"  scene reloads:      {reload.Line()}");
        Console.WriteLine($"  a new scene's first frame (its starts; in the two above): {firstFrame.Line()}");
        long steadyBytes = run.bytes + outside.bytes;
        int steadyCount = run.frames + outside.frames;
        Console.WriteLine($"  all but the reloads: {(steadyCount == 0 ? 0 : (double)steadyBytes / steadyCount):F1} bytes a frame, " +
                          $"{run.allocating + outside.allocating} frames allocated, worst {Math.Max(run.worst, outside.worst)}; " +
                          $"the bot's own {(botMeter.Bytes - botBytesAtSteady) / Math.Max(1, stepped):F1} a frame, left out; " +
                          $"gen0 collections {GC.CollectionCount(0) - gcAtSteady}");
        Console.WriteLine($"  runs (score, coins): {string.Join(", ", bot.runs.Select(r => $"{r.score}/{r.coins}"))}");
        if (returning) Console.WriteLine($"  full-screen ads closed by the bot: {bot.AdsClosed}");
        sampler?.Print();
    }

    static float PlayerZ() => Game.Runner.PlayerScript.instance?.transform.Position.Z ?? 0f;

    static GameObject Wall(World world, float z)
    {
        var previous = World.Current;
        World.Current = world;
        var wall = new GameObject("Bench wall") { tag = "Train" };
        wall.transform.Position = new System.Numerics.Vector3(0f, 0f, z);
        var box = wall.AddComponent<Dashhound.Engine.Physics.BoxCollider>();
        box.isTrigger = true;
        box.size = new System.Numerics.Vector3(40f, 60f, 2f);
        box.center = new System.Numerics.Vector3(0f, 30f, 0f);
        World.Current = previous;
        return wall;
    }

    static Game.Hud.GamePlayManager? GamePlayManager() => Game.Hud.GamePlayManager.Instance;

    static bool InRun() =>
        Game.Game.gameState == Game.Game.GameState.Playing &&
        GameManager.Instance?.currentState == GameManager.GameState.HUDController;
}
