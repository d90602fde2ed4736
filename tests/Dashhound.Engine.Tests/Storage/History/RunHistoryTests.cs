/*
 * Checks the run history in two ways: that a store file lacking the history tables gains them
 * without losing its values, and that the memory and SQLite versions behave alike. Shared tests
 * take a kind from Histories and work through IRunHistory, so one set of expectations binds both.
 * File tests keep their store in a TempFolder and reopen it where lasting storage matters.
 */
using Dashhound.Engine.Storage;
using Dashhound.Engine.Storage.History;
using Microsoft.Data.Sqlite;

namespace Dashhound.Engine.Tests.Storage.History;

public sealed class RunHistoryTests
{
    /// <summary>
    /// Distance copies the score, so expected distance totals are sums of scores.
    /// </summary>
    static RunRecord Run(int score, int dog = 0, int coins = 0) =>
        new() { PlayedAt = new DateTime(2026, 12, 24, 20, 0, 0), Score = score, Coins = coins, Distance = score, Dog = dog, EndedBy = "Train" };

    /// <summary>A store file as the game wrote it before the history existed: the entries table only.</summary>
    static void WriteOldStore(string path)
    {
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // when the store opens it next.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText =
            "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
            "INSERT INTO entries VALUES ('coins', 1, 1234), ('highScore', 1, 987), ('issoundon', 3, 'False');";
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void A_store_from_before_the_history_opens_with_its_values_and_gains_an_empty_history_at_the_current_version()
    {
        using var folder = new TempFolder();
        WriteOldStore(folder.File());

        var store = folder.Open();
        Assert.Null(store.StartupProblem);
        Assert.Equal(1234, store.GetInt("coins"));
        Assert.Equal(987, store.GetInt("highScore"));
        Assert.Equal("False", store.GetString("issoundon"));
        Assert.Equal(0, store.RunHistory.Totals().Runs);
        Assert.IsType<SqliteRunHistory>(store.RunHistory);
        store.RunHistory.Save(Run(50));
        // Disposed first, so that what is read next comes from the file and not from the open
        // store.
        store.Dispose();

        // Reopened: the version is recorded, the step is not run again, the run is kept.
        var again = folder.Open();
        Assert.Equal(1, again.RunHistory.Totals().Runs);
        Assert.Equal(1234, again.GetInt("coins"));
        using var c = new SqliteConnection($"Data Source={folder.File()};Pooling=False");
        c.Open();
        // The recorded version equals the number of migration steps, so adding a step raises the
        // expected value by itself.
        Assert.Equal(SqliteRunHistory.Steps.Count, SchemaMigrations.VersionOf(c, SqliteRunHistory.Family));
    }

    public static TheoryData<string> Histories => new() { "memory", "file" };

    static IRunHistory Make(string kind, TempFolder folder) => kind == "memory" ? new MemoryRunHistory() : folder.Open().RunHistory;

    [Theory]
    [MemberData(nameof(Histories))]
    public void Top_ten_is_by_score_with_the_earlier_run_first_on_a_tie_and_latest_is_oldest_first(string kind)
    {
        using var folder = new TempFolder();
        var h = Make(kind, folder);
        // Twelve scores, so the top ten must drop 1 and 3. The two 80s, at positions 1 and 3, test
        // the tie by their ids.
        int[] scores = { 5, 80, 12, 80, 300, 7, 44, 1, 99, 60, 250, 3 };
        var ids = scores.Select(s => h.Save(Run(s))).ToArray();

        var top = h.Top(10);
        Assert.Equal(new[] { 300, 250, 99, 80, 80, 60, 44, 12, 7, 5 }, top.Select(r => r.Score));
        Assert.Equal(ids[1], top[3].Id);
        Assert.Equal(ids[3], top[4].Id);
        // The newest three are chosen but handed back in the order they were saved.
        Assert.Equal(new[] { 60, 250, 3 }, h.Latest(3).Select(r => r.Score));
        Assert.Equal(scores.Length, h.Latest(30).Count);
    }

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_run_saved_again_under_its_id_replaces_its_row_and_totals_add_up_with_the_favourite_dog(string kind)
    {
        using var folder = new TempFolder();
        var h = Make(kind, folder);
        long id = h.Save(Run(100, dog: 2, coins: 10));
        // The copy carries the first run's id, so it takes over that row instead of adding one.
        h.Save(Run(400, dog: 2, coins: 30) with { Id = id });
        h.Save(Run(50, dog: 1, coins: 5));
        h.Save(Run(60, dog: 2, coins: 5));
        h.Save(Run(70, dog: 2, coins: 5));

        var totals = h.Totals();
        Assert.Equal(4, totals.Runs);
        // The replaced run's 10 coins must be gone: 30 + 5 + 5 + 5 = 45. Distance likewise is 400
        // + 50 + 60 + 70 = 580, and dog 2 ran three of the four.
        Assert.Equal(45, totals.Coins);
        Assert.Equal(580, totals.Distance);
        Assert.Equal(2, totals.FavouriteDog);
        Assert.Equal(400, h.Top(1)[0].Score);
        Assert.Equal("Train", h.Top(1)[0].EndedBy);

        h.Clear();
        // With no runs left the favourite dog is null, not 0, which could be read as a dog's
        // number.
        Assert.Equal(new RunTotals(0, 0, 0, null), h.Totals());
    }

    /// <summary>
    /// The run's recorder fills one row again at each game over: every save keeps what it was given then,
    /// whether the row goes to a new id or back to its own, inside a grouped write or not, and the file
    /// reads the same after it is opened again (date to the second, a cause outside plain letters).
    /// </summary>
    [Theory]
    [MemberData(nameof(Histories))]
    public void A_row_filled_again_for_each_save_keeps_each_save_as_it_was(string kind)
    {
        using var folder = new TempFolder();
        var store = kind == "file" ? folder.Open() : null;
        var h = store?.RunHistory ?? new MemoryRunHistory();
        var row = Run(100, dog: 1, coins: 7);
        long first = h.Save(row);
        row.Id = first;
        row.Score = row.Distance = 250;
        row.EndedBy = "Zug über Brücke";
        row.PlayedAt = new DateTime(2026, 12, 25, 3, 4, 5);
        // For the memory history store is null; a using statement accepts null and simply disposes
        // nothing, so the same line saves with and without a grouped write.
        using (store?.WriteTogether()) Assert.Equal(first, h.Save(row));
        // An id of 0 asks for a new row; leaving the first id in place would overwrite the earlier
        // run.
        row.Id = 0;
        row.Score = row.Distance = 30;
        row.EndedBy = "left";
        long second = h.Save(row);
        // Changed after the save and not saved again: a history that kept the object itself
        // instead of its values would report 999 below.
        row.Score = 999;
        Assert.NotEqual(first, second);

        if (store != null)
        {
            store.Dispose();
            store = folder.Open();
            h = store.RunHistory;
        }
        var runs = h.Latest(5);
        Assert.Equal(new[] { (first, 250, "Zug über Brücke"), (second, 30, "left") }, runs.Select(r => (r.Id, r.Score, r.EndedBy)).ToArray());
        Assert.Equal(new DateTime(2026, 12, 25, 3, 4, 5), runs[0].PlayedAt);
        // Two rows remain from three saves: coins 7 + 7, distance 250 + 30, both with dog 1.
        Assert.Equal(new RunTotals(2, 14, 280, 1), h.Totals());
        store?.Dispose();
    }
}
