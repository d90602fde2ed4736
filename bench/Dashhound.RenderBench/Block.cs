/*
 * Times a repeated frame callback and turns the counts into per-frame figures. Block.Measure reads
 * thread CPU, allocation and the stopwatch around a loop and keeps the differences in one Block.
 * Totals collects such blocks and divides summed costs by summed frames, so a block weighs by what
 * it ran. Line formats the result as one report row.
 */
using System.Diagnostics;

namespace Dashhound.RenderBench;

/// <summary>Frames, wall time, thread CPU and managed allocation of one stretch of frames.</summary>
sealed class Block
{
    public int Frames;
    public double WallMs;
    public double MainMs, GlMs, OtherMs;
    public long MainThreadBytes, AllBytes;

    public static Block Measure(double seconds, Action frame)
    {
        var b = new Block();
        var cpu0 = ThreadClock.Read();
        // The precise process total is slow to read, so both reads stay outside the stretch that
        // WallMs covers. The thread CPU readings lie outside the byte counters, which keeps their
        // own allocations out of the figures.
        long bytes0 = GC.GetAllocatedBytesForCurrentThread(), all0 = GC.GetTotalAllocatedBytes(true);
        long t0 = Stopwatch.GetTimestamp();
        // The time is checked before each frame, so the last one runs to its end and WallMs comes
        // out somewhat above the request.
        while (Stopwatch.GetElapsedTime(t0).TotalSeconds < seconds)
        {
            frame();
            b.Frames++;
        }
        b.WallMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        b.MainThreadBytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        b.AllBytes = GC.GetTotalAllocatedBytes(true) - all0;
        var cpu = ThreadClock.Between(cpu0, ThreadClock.Read());
        b.MainMs = cpu.MainMs;
        b.GlMs = cpu.GlMs;
        b.OtherMs = cpu.OtherMs;
        return b;
    }
}

/// <summary>Blocks of one kind added up.</summary>
sealed class Totals
{
    readonly List<Block> blocks = new();
    public void Add(Block b) => blocks.Add(b);

    int Frames => blocks.Sum(b => b.Frames);
    /// <summary>
    /// 100 frames in 1 s plus 100 in 3 s give 200 / 4 = 50, not the mean of the two rates.
    /// </summary>
    public double Fps => Frames / (blocks.Sum(b => b.WallMs) / 1000.0);
    public double FrameMs => blocks.Sum(b => b.WallMs) / Frames;
    public double MainMsPerFrame => blocks.Sum(b => b.MainMs) / Frames;
    public double GlMsPerFrame => blocks.Sum(b => b.GlMs) / Frames;
    public double OtherMsPerFrame => blocks.Sum(b => b.OtherMs) / Frames;
    public double MainBytesPerFrame => (double)blocks.Sum(b => b.MainThreadBytes) / Frames;
    public double AllBytesPerFrame => (double)blocks.Sum(b => b.AllBytes) / Frames;
    /// <summary>Frames per second of each block, to show how steady the machine was.</summary>
    public string Spread => string.Join(" ", blocks.Select(b => (b.Frames / (b.WallMs / 1000.0)).ToString("F0")));

    public string Line(string name) =>
        $"{name,-7} {Fps,7:F1} fps ({FrameMs:F2} ms a frame; blocks {Spread}); CPU a frame: main {MainMsPerFrame:F2} ms, " +
        $"GL workers {GlMsPerFrame:F2} ms, other {OtherMsPerFrame:F2} ms; allocated a frame: main thread {MainBytesPerFrame:F1} B, all threads {AllBytesPerFrame:F1} B";
}
