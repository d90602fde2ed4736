using System.Diagnostics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.UI;
using Dashhound.Game;
using Dashhound.Game.Autoplay;
using Dashhound.Game.Scenes;
using Dashhound.Game.Track;

namespace Dashhound.Bench;

/// <summary>
/// The real scene 1 (street, pools, triggers, HUD) played by the self-playing dog at 60 frames a second;
/// a frame is the world's step plus the interface's draw list, as the window makes it.
/// Only frames spent inside a run count: the menus, the crash panel and the scene reload of a restart
/// are reported apart, since the budget is for a run under way.
/// </summary>
static class Scene1Bench
{
    const float FrameStep = 1f / 60f;

    public static void Run(int seed, int warmupFrames, int measuredFrames, bool sampleAllocations = false)
    {
        DebugLog.Clear();
        using var world = new World(seed: seed);
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        var (bot, botMeter) = BotMeter.Attach(world);
        bool loaded = false;
        world.Scenes.SceneLoaded += _ => loaded = true;
        long buildStart = Stopwatch.GetTimestamp();
        world.Scenes.LoadScene(Scene1.Index);
        double buildMs = Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;

        int toRun = 0;
        while (!InRun() && toRun < 60 * 60) { world.Step(FrameStep); toRun++; }
        if (!InRun())
        {
            Console.WriteLine($"scene 1: the bot did not get into a run within {toRun} frames");
            return;
        }
        world.StepFrames(warmupFrames, FrameStep);
        double planBefore = bot.PlanMs, botBefore = bot.UpdateMs;
        float zBefore = PlayerZ();

        var samples = new double[measuredFrames];
        var bytes = new long[measuredFrames];
        using var sampler = sampleAllocations ? new AllocationSampler() : null;
        sampler?.Begin();
        BenchMarks.Log.SteadyBegin();
        int counted = 0, skipped = 0, reloads = 0, allocatingFrames = 0, gcBefore = GC.CollectionCount(0);
        long runBytes = 0, worstBytes = 0;
        double outsideMs = 0, interfaceMs = 0;
        var ui = UiSystem.For(world);
        int total = 0;
        long botBytesBefore = botMeter.Bytes;
        while (counted < measuredFrames && total < measuredFrames * 4)
        {
            total++;
            bool before = InRun();
            loaded = false;
            long bot0 = botMeter.Bytes;
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            double botMs = bot.UpdateMs;
            long t0 = Stopwatch.GetTimestamp();
            world.Step(FrameStep);
            // The window lays the interface out into its draw list every frame: that is the HUD's share.
            long ui0 = Stopwatch.GetTimestamp();
            ui.BuildDrawList();
            interfaceMs += Stopwatch.GetElapsedTime(ui0).TotalMilliseconds;
            // The bot looks at the whole street and plans in its own step; that is the harness, not the game.
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds - (bot.UpdateMs - botMs);
            // The bot's own allocations are the harness's, as its time is.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - a0 - (botMeter.Bytes - bot0);
            if (loaded) reloads++;
            // When the bot finds no restart button after a crash, the scene is loaded again as a restart would.
            if (bot.Stopped) world.Scenes.LoadScene(Scene1.Index);
            if (before && InRun() && !loaded)
            {
                samples[counted] = ms;
                bytes[counted++] = allocated;
                runBytes += allocated;
                if (allocated > 0) allocatingFrames++;
                worstBytes = Math.Max(worstBytes, allocated);
            }
            else
            {
                skipped++;
                outsideMs += ms;
            }
        }
        sampler?.End();
        BenchMarks.Log.SteadyEnd();
        int collections = GC.CollectionCount(0) - gcBefore;
        var run = samples.AsSpan(0, counted).ToArray();
        double sum = 0;
        foreach (var s in run) sum += s;
        double planMs = bot.PlanMs - planBefore, botTotal = bot.UpdateMs - botBefore;

        Console.WriteLine($"scene 1, seed {seed}: built in {buildMs:F1} ms, run under way after {toRun} frames, {warmupFrames} warm-up frames");
        Console.WriteLine($"world: {world.ObjectCount} objects, {world.Physics.ColliderCount} colliders, pools {PoolCensus(world)}");
        Console.WriteLine($"dog ran {PlayerZ() - zBefore:F0} m over the measured frames; " +
                          $"run frames: {counted} of {total} stepped ({skipped} outside a run, {outsideMs:F0} ms in all, {reloads} scene reloads, {bot.runs.Count} runs ended)");
        if (counted == 0) return;
        Console.WriteLine($"run frame ms: median {Percentiles.Of(run, 0.5):F3}, p99 {Percentiles.Of(run, 0.99):F3}, max {run[^1]:F3}, " +
                          $"mean {sum / counted:F3} (the interface's draw list {interfaceMs / total:F3} of it; the bot's own {botTotal / total:F3} per frame, " +
                          $"{planMs / total:F3} of it planning, left out)");
        Console.WriteLine($"run allocated per frame: {(double)runBytes / counted:F1} bytes ({runBytes} in total, {allocatingFrames} frames allocated, " +
                          $"worst {worstBytes}; the bot's own {(double)(botMeter.Bytes - botBytesBefore) / total:F1} a frame, left out), " +
                          $"gen0 collections over all frames: {collections}");
        Console.WriteLine($"run allocated per minute of play: {string.Join(", ", Minutes(bytes, counted))}");
        sampler?.Print();
    }

    static bool InRun() =>
        Game.Game.gameState == Game.Game.GameState.Playing &&
        GameManager.Instance?.currentState == GameManager.GameState.HUDController;

    static IEnumerable<string> Minutes(long[] bytes, int count)
    {
        for (int start = 0; start < count; start += 3600)
        {
            long sum = 0;
            for (int i = start; i < Math.Min(count, start + 3600); i++) sum += bytes[i];
            yield return $"{sum / 1024} KB";
        }
    }

    static float PlayerZ() => Game.Runner.PlayerScript.instance?.transform.Position.Z ?? 0f;

    static string PoolCensus(World world)
    {
        var pools = new List<ObjectPooling>();
        world.FindObjectsOfType(pools, includeInactive: true);
        int sum = 0;
        var parts = new List<string>();
        foreach (var p in pools.OrderBy(p => p.name))
        {
            sum += p.objectArrayList.Count;
            parts.Add($"{p.name} {p.objectArrayList.Count}");
        }
        return $"{sum} pooled in {pools.Count} pools ({string.Join(", ", parts)})";
    }
}
