using System.Diagnostics;
using Xunit.Abstractions;

namespace Dashhound.Game.Tests.Autoplay;

/// <summary>
/// The self-playing dog runs scene 1 for ten minutes of game time, restarting after every crash. Nothing
/// may throw, and the world must not keep growing: live objects, colliders and pools level off once the
/// first runs have filled the pools.
/// </summary>
public class SoakTests
{
    const float GameSeconds = 600f;
    const float SampleEvery = 30f;

    readonly ITestOutputHelper output;

    public SoakTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    // A thirtieth of a second rather than a sixtieth keeps the soak near half a minute of wall time; the
    // obstacle rows and the frame-rate test cover the finer steps.
    [InlineData(1f / 30f, 11)]
    [InlineData(1f / 20f, 23)]
    public void Ten_minutes_of_self_play_stay_bounded(float dt, int seed)
    {
        using var run = new BotWorld(seed, dt);
        var clock = Stopwatch.StartNew();
        var samples = new List<Census>();
        float nextSample = SampleEvery;
        while (run.Time < GameSeconds)
        {
            run.Frame();
            if (run.Time >= nextSample)
            {
                samples.Add(run.Count());
                nextSample += SampleEvery;
            }
        }
        clock.Stop();

        output.WriteLine($"step {dt:0.0000}s, seed {seed}, wall {clock.Elapsed.TotalSeconds:0.0}s, restarts by reload {run.Reloads}, moves {run.bot!.MovesMade}");
        foreach (var r in run.bot.runs)
            output.WriteLine($"run: score {r.score}, coins {r.coins}, crash at z {r.crashZ:0.0}, {r.seconds:0.0}s");
        int live = Game.gameState == Game.GameState.Playing ? run.Gui?.score ?? 0 : 0;
        if (live > 0) output.WriteLine($"run still going at the end: score {live}, coins {run.Gui!.coinsCollected}");
        foreach (var s in samples) output.WriteLine(s.ToString());

        // Every crash was followed by a run the bot started by itself.
        Assert.Equal(0, run.Reloads);
        int best = Math.Max(live, run.bot.runs.Count == 0 ? 0 : run.bot.runs.Max(r => r.score));
        Assert.True(best >= 3000, $"the best run scored only {best}");

        Assert.True(samples.Count >= 19, "the soak did not reach ten minutes");
        AssertLevelsOff(samples, s => s.objects, "live objects");
        AssertLevelsOff(samples, s => s.colliders, "colliders");
        AssertLevelsOff(samples, s => s.PoolTotal, "pooled objects");
        foreach (var pool in samples[^1].pools.Keys)
            AssertLevelsOff(samples, s => s.pools.GetValueOrDefault(pool), pool);
    }

    /// <summary>
    /// The second half of the soak may not rise meaningfully above the highest count of the first half:
    /// a leak of even one object per run or per segment shows up over ten minutes.
    /// </summary>
    static void AssertLevelsOff(List<Census> samples, Func<Census, int> count, string what)
    {
        int half = samples.Count / 2;
        int early = samples.Take(half).Max(count);
        int late = samples.Skip(half).Max(count);
        Assert.True(late <= early * 1.2 + 20, $"{what} kept growing: at most {early} in the first five minutes, {late} later");
    }
}
