namespace Dashhound.RenderBench;

/// <summary>
/// CPU time of this process's threads from /proc, grouped as the main thread, the software GL driver's
/// workers (threads named "llvmpipe-N") and the rest. Clock ticks are 10 ms, so blocks last seconds.
/// </summary>
sealed class ThreadClock
{
    public readonly record struct Reading(double MainMs, double GlMs, double OtherMs);

    /// <summary>CPU of each thread alive at both readings (or born in between), so threads that end mid-block do not count negative.</summary>
    public static Reading Between(Dictionary<int, (double ms, int kind)> before, Dictionary<int, (double ms, int kind)> after)
    {
        var sums = new double[3];
        foreach (var (tid, now) in after)
            sums[now.kind] += now.ms - (before.TryGetValue(tid, out var then) ? then.ms : 0);
        return new Reading(sums[0], sums[1], sums[2]);
    }

    static readonly int Pid = Environment.ProcessId;
    const double MsPerTick = 10.0;

    /// <summary>Thread id to its CPU so far and its kind (0 main, 1 GL worker, 2 other).</summary>
    public static Dictionary<int, (double ms, int kind)> Read()
    {
        var threads = new Dictionary<int, (double ms, int kind)>();
        foreach (var dir in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string stat, comm;
            try
            {
                stat = File.ReadAllText(Path.Combine(dir, "stat"));
                comm = File.ReadAllText(Path.Combine(dir, "comm")).Trim();
            }
            catch (IOException) { continue; }
            // Fields after the command name in brackets: state is the 3rd field, utime the 14th, stime the 15th.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            double ms = (long.Parse(fields[11]) + long.Parse(fields[12])) * MsPerTick;
            int tid = int.Parse(Path.GetFileName(dir));
            threads[tid] = (ms, tid == Pid ? 0 : comm.StartsWith("llvmpipe", StringComparison.Ordinal) ? 1 : 2);
        }
        return threads;
    }
}
