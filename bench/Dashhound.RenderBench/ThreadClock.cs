namespace Dashhound.RenderBench;

/// <summary>
/// CPU time of this process's threads from /proc, grouped as the main thread, the software GL driver's
/// workers (threads named "llvmpipe-N") and the rest. Clock ticks are 10 ms, so blocks last seconds.
/// </summary>
sealed class ThreadClock
{
    public readonly record struct Reading(double MainMs, double GlMs, double OtherMs);

    static readonly int Pid = Environment.ProcessId;
    const double MsPerTick = 10.0;

    public static Reading Read()
    {
        double main = 0, gl = 0, other = 0;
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
            if (tid == Pid) main += ms;
            else if (comm.StartsWith("llvmpipe", StringComparison.Ordinal)) gl += ms;
            else other += ms;
        }
        return new Reading(main, gl, other);
    }
}
