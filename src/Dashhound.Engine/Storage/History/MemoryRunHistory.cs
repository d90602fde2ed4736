namespace Dashhound.Engine.Storage.History;

/// <summary>The history for tests and for a session whose store file could not be opened.</summary>
public sealed class MemoryRunHistory : IRunHistory
{
    readonly List<RunRecord> runs = new(64);
    long nextId = 1;

    public long Save(RunRecord run)
    {
        // A loop, not a search by lambda: capturing the row would make a closure at every save.
        int at = -1;
        for (int i = 0; run.Id != 0 && i < runs.Count; i++)
            if (runs[i].Id == run.Id) { at = i; break; }
        // The history's own copy is filled again: the caller may fill the same row again for its next save.
        if (at >= 0)
        {
            var kept = runs[at];
            kept.PlayedAt = run.PlayedAt;
            kept.Score = run.Score;
            kept.Coins = run.Coins;
            kept.Distance = run.Distance;
            kept.Dog = run.Dog;
            kept.EndedBy = run.EndedBy;
            return run.Id;
        }
        var stored = run with { Id = nextId++ };
        runs.Add(stored);
        return stored.Id;
    }

    // Copies, as the file's history reads fresh rows: a kept row is filled again when its run is saved again.
    public IReadOnlyList<RunRecord> Latest(int count) => runs.Skip(Math.Max(0, runs.Count - Math.Max(0, count))).Select(r => r with { }).ToList();

    public IReadOnlyList<RunRecord> Top(int count) =>
        runs.OrderByDescending(r => r.Score).ThenBy(r => r.Id).Take(Math.Max(0, count)).Select(r => r with { }).ToList();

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
