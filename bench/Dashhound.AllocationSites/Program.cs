using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

// Lists where a traced process allocated, biggest first: every call stack of the sampled allocations, and
// the same summed by the first game frames. Only the stretch a benchmark marks as measured counts (or, for
// a trace of the window, what comes after --skip seconds), on one thread if asked, and the scene loads are
// left out (a restart loads the scene again by design). See the README for how to take the trace.
var options = Options.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Dashhound.AllocationSites TRACE.nettrace [--depth N] [--skip SECONDS] [--thread ID] [--top N]");
    return 2;
}
string etlx = TraceLog.CreateFromEventPipeDataFile(options.Path);
try
{
    using var log = new TraceLog(etlx);
    var sites = new Dictionary<string, (long bytes, long count)>();
    var perThread = new Dictionary<int, long>();
    double steadyAt = -1, steadyEnd = double.MaxValue;
    foreach (var ev in log.Events)
    {
        if (ev.ProviderName == "Dashhound-Bench")
        {
            if (ev.EventName.Contains("Begin")) steadyAt = ev.TimeStampRelativeMSec;
            if (ev.EventName.Contains("End")) steadyEnd = ev.TimeStampRelativeMSec;
            continue;
        }
        if (ev is not GCSampledObjectAllocationTraceData a) continue;
        bool measured = options.Skip > 0 ? ev.TimeStampRelativeMSec >= options.Skip * 1000 : steadyAt >= 0;
        if (!measured || ev.TimeStampRelativeMSec > steadyEnd) continue;
        var frames = new List<string>();
        bool load = false;
        for (var s = ev.CallStack(); s != null; s = s.Caller)
        {
            string m = s.CodeAddress.FullMethodName;
            if (string.IsNullOrEmpty(m)) continue;
            int paren = m.IndexOf('(');
            if (paren > 0) m = m[..paren];
            if (m.Contains("ApplyPendingLoad") || m.Contains("SceneManager.Build")) load = true;
            frames.Add(m);
        }
        // The benchmark's own (its tallies, the wall it puts up) are not the game's.
        var firstOurs = frames.FirstOrDefault(f => f.StartsWith("Dashhound.", StringComparison.Ordinal) && !f.StartsWith("Dashhound.Engine", StringComparison.Ordinal));
        if (load || firstOurs?.StartsWith("Dashhound.Bench", StringComparison.Ordinal) == true) continue;
        perThread[ev.ThreadID] = perThread.GetValueOrDefault(ev.ThreadID) + a.TotalSizeForTypeSample;
        if (options.Thread >= 0 && ev.ThreadID != options.Thread) continue;
        var ours = frames.Where(f => f.StartsWith("Dashhound.", StringComparison.Ordinal) && !f.StartsWith("Dashhound.Bench", StringComparison.Ordinal)).Take(options.Depth);
        string key = (frames.Count > 0 ? frames[0] : "?") + "\n    " + string.Join("\n    ", ours);
        var (b, c) = sites.GetValueOrDefault(key);
        sites[key] = (b + a.TotalSizeForTypeSample, c + a.ObjectCountForTypeSample);
    }

    Console.WriteLine($"allocated in the measured stretch (sampled, scene loads left out): {sites.Values.Sum(v => v.bytes)} bytes");
    foreach (var (thread, bytes) in perThread.OrderByDescending(p => p.Value)) Console.WriteLine($"  thread {thread}: {bytes} bytes");
    Console.WriteLine();
    Console.WriteLine("by the first game frames:");
    var groups = new Dictionary<string, long>();
    foreach (var (k, v) in sites)
    {
        var lines = k.Split('\n').Skip(1).Select(l => l.Trim()).Take(2);
        string g = string.Join(" < ", lines);
        groups[g] = groups.GetValueOrDefault(g) + v.bytes;
    }
    foreach (var (g, bytes) in groups.OrderByDescending(p => p.Value).Take(options.Top)) Console.WriteLine($"{bytes,9}  {g}");
    Console.WriteLine();
    Console.WriteLine("every call stack:");
    foreach (var (k, v) in sites.OrderByDescending(p => p.Value.bytes).Take(options.Top)) Console.WriteLine($"{v.bytes,9} B {v.count,6}x  {k}\n");
    return 0;
}
finally
{
    File.Delete(etlx);
}

sealed record Options(string Path, int Depth, double Skip, int Thread, int Top)
{
    public static Options? Parse(string[] args)
    {
        if (args.Length == 0 || !File.Exists(args[0])) return null;
        int depth = 8, thread = -1, top = 60;
        double skip = 0;
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--depth": depth = int.Parse(args[i + 1]); break;
                case "--skip": skip = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--thread": thread = int.Parse(args[i + 1]); break;
                case "--top": top = int.Parse(args[i + 1]); break;
                default: return null;
            }
        }
        return new Options(args[0], depth, skip, thread, top);
    }
}
