/*
 * Builds the street in a seeded world, runs uncounted warm-up frames, then times each measured
 * step on its own while the allocation and gen0 counters span the whole loop. Reporting waits
 * until both counters are read, so its own strings stay out of the figures.
 */
using System.Diagnostics;
using Dashhound.Engine.Core;

namespace Dashhound.Bench;

/// <summary>Steps the street at 60 frames a second and times each frame.</summary>
static class FrameBench
{
    public const float FrameStep = 1f / 60f;

    public static void Run(int warmupFrames, int measuredFrames)
    {
        using var world = new World(seed: 7);
        var scene = StreetScene.Build(world);
        world.StepFrames(warmupFrames, FrameStep);

        // Allocated before the byte counter is first read, so the array is not charged to the
        // frames.
        var samples = new double[measuredFrames];
        int gcBefore = GC.CollectionCount(0);
        // Counts this thread only; work a step handed to another thread would not show.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            world.Step(FrameStep);
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - gcBefore;

        double total = 0;
        foreach (var s in samples) total += s;
        Console.WriteLine($"world: {world.ObjectCount} objects, {world.Physics.ColliderCount} colliders, " +
                          $"{warmupFrames} warm-up + {measuredFrames} measured frames of {FrameStep * 1000:F2} ms");
        // Percentiles.Of sorts samples in place and runs first, so samples[^1] is the slowest
        // frame, not the last one stepped. With 3600 samples the median is index 1799.
        Console.WriteLine($"frame ms: median {Percentiles.Of(samples, 0.5):F3}, p99 {Percentiles.Of(samples, 0.99):F3}, " +
                          $"max {samples[^1]:F3}, mean {total / measuredFrames:F3}");
        Console.WriteLine($"allocated per frame: {(double)allocated / measuredFrames:F1} bytes ({allocated} in total), gen0 collections: {collections}");
        // Sanity figures: a zero here means a system did not run, and the timings above flatter it.
        int blinks = 0, pulses = 0;
        foreach (var b in scene.Blinkers) blinks += b.blinks;
        foreach (var p in scene.Pulsers) pulses += p.pulses;
        Console.WriteLine($"runner z {scene.Runner.transform.Position.Z:F0}, trigger enters {scene.Runner.triggerEnters}, " +
                          $"delayed calls {blinks}, routine steps {pulses}");
    }
}
