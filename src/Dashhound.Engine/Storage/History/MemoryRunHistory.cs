namespace Dashhound.Engine.Storage.History;

/// <summary>The history for tests and for a session whose store file could not be opened.</summary>
public sealed class MemoryRunHistory : IRunHistory
{
    readonly List<RunRecord> runs = new();
    long nextId = 1;

    public long Save(RunRecord run)
    {
        int at = run.Id == 0 ? -1 : runs.FindIndex(r => r.Id == run.Id);
        // A copy: the caller may fill the same row again for its next save.
        if (at >= 0) { runs[at] = run with { }; return run.Id; }
        var stored = run with { Id = nextId++ };
        runs.Add(stored);
        return stored.Id;
    }

    public IReadOnlyList<RunRecord> Latest(int count) => runs.Skip(Math.Max(0, runs.Count - Math.Max(0, count))).ToList();

    public IReadOnlyList<RunRecord> Top(int count) =>
        runs.OrderByDescending(r => r.Score).ThenBy(r => r.Id).Take(Math.Max(0, count)).ToList();

    public RunTotals Totals() => RunHistoryMath.Totals(runs);

    public void Clear() => runs.Clear();
}

internal static class RunHistoryMath
{
    /// <summary>The totals of <paramref name="runs"/>; the favourite dog is the one run most, the lower index on a tie.</summary>
    public static RunTotals Totals(IEnumerable<RunRecord> runs)
    {
        int count = 0;
        long coins = 0, distance = 0;
        var perDog = new Dictionary<int, int>();
        foreach (var r in runs)
        {
            count++;
            coins += r.Coins;
            distance += r.Distance;
            perDog[r.Dog] = perDog.GetValueOrDefault(r.Dog) + 1;
        }
        int? favourite = perDog.Count == 0 ? null : perDog.OrderByDescending(p => p.Value).ThenBy(p => p.Key).First().Key;
        return new RunTotals(count, coins, distance, favourite);
    }
}
