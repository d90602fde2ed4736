/*
 * Runs the shared store contract on SQLite files and adds tests of what only a file can show:
 * durability, crash recovery, grouped writes and the table layout. The crash tests copy the
 * database and its "-wal" log while the store is still open, then open the copy as the next start
 * would. The class shares one TempFolder among its tests, so each test needs a file name of its
 * own. Stores opened through the folder are closed when the folder is disposed, after the last
 * test of the class.
 */
using Dashhound.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Dashhound.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : KeyValueStoreContract, IClassFixture<TempFolder>
{
    readonly TempFolder folder;

    public SqliteKeyValueStoreTests(TempFolder folder) => this.folder = folder;

    protected override IKeyValueStore Create()
    {
        // One file per test: tests of one class share the folder.
        var store = new SqliteKeyValueStore(folder.File(Guid.NewGuid().ToString("N") + ".db"));
        // The store can fall back to memory when its file is unusable. Without these two checks, a
        // fallback could satisfy much of the contract without ever touching the disk.
        Assert.Null(store.StartupProblem);
        Assert.True(store.IsDurable);
        return store;
    }

    /// <summary>
    /// Closes the first store before opening its path again, so the values can only come from the
    /// file. The new store belongs to the folder, which disposes it, while the base class still
    /// holds the closed one.
    /// </summary>
    protected override IKeyValueStore Reopen(IKeyValueStore store)
    {
        var sqlite = (SqliteKeyValueStore)store;
        sqlite.Dispose();
        return folder.Open(sqlite.FilePath);
    }

    /// <summary>
    /// Writes the entries that AssertMixedEntries expects, so the two must be changed together.
    /// They cover the three kinds, the extremes int.MinValue, NaN and negative infinity, an empty
    /// text, a change of kind and a deleted key.
    /// </summary>
    static void WriteMixedEntries(IKeyValueStore s)
    {
        s.SetInt("coins", 1250);
        s.SetInt("highScore", int.MinValue);
        s.SetFloat("magnetValue", 2.5f);
        s.SetFloat("nan", float.NaN);
        s.SetFloat("inf", float.NegativeInfinity);
        s.SetString("issoundon", "False");
        s.SetString("empty", "");
        s.SetString("Mission3", "Completed");
        s.SetInt("Mission3", 7); // a later write of another kind replaces the kind too
        s.SetInt("gone", 1);
        s.DeleteKey("gone");
    }

    static void AssertMixedEntries(IKeyValueStore s)
    {
        // Eight keys remain of the nine written, since "gone" was deleted. "Mission3" leads
        // because capitals sort first in ordinal order.
        Assert.Equal(new[] { "Mission3", "coins", "empty", "highScore", "inf", "issoundon", "magnetValue", "nan" },
            s.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(1250, s.GetInt("coins"));
        Assert.Equal(int.MinValue, s.GetInt("highScore"));
        Assert.Equal(2.5f, s.GetFloat("magnetValue"));
        // With 1 as the default, a lost NaN would read as 1 and fail, so it cannot be confused
        // with an absent key.
        Assert.True(float.IsNaN(s.GetFloat("nan", 1f)));
        Assert.Equal(float.NegativeInfinity, s.GetFloat("inf"));
        Assert.Equal("False", s.GetString("issoundon"));
        Assert.Equal("", s.GetString("empty", "x"));
        Assert.True(s.HasKey("empty"));
        Assert.Equal(7, s.GetInt("Mission3"));
        Assert.Equal("none", s.GetString("Mission3", "none"));
        // Kinds survive: text never turns into a number and numbers never into text.
        Assert.Equal(-1, s.GetInt("issoundon", -1));
        Assert.Equal("none", s.GetString("magnetValue", "none"));
        Assert.False(s.HasKey("gone"));
    }

    [Fact]
    public void ReopeningKeepsEveryValueAndKind()
    {
        var path = folder.File("reopen.db");
        var first = folder.Open(path);
        WriteMixedEntries(first);
        first.Dispose();
        Assert.False(File.Exists(path + "-wal")); // closing folds the log into the file

        var again = folder.Open(path);
        Assert.Null(again.StartupProblem);
        AssertMixedEntries(again);
    }

    [Fact]
    public void EveryWriteIsInTheFilesBeforeTheSetterReturns()
    {
        // Copy the file and its log while the connection is still open, as a crash would leave them.
        var path = folder.File("live.db");
        var live = folder.Open(path);
        WriteMixedEntries(live);

        var crashed = folder.File("crashed.db");
        File.Copy(path, crashed);
        // Recent writes may be only in the log, so the database file alone would not show them.
        // The copy throws if there is no log, which makes its presence part of the test.
        File.Copy(path + "-wal", crashed + "-wal");
        var recovered = folder.Open(crashed);
        Assert.Null(recovered.StartupProblem);
        AssertMixedEntries(recovered);
    }

    [Fact]
    public void WritesDuringARunAllocateNothingAndEachIsInTheFileAtOnce()
    {
        // Coins banked as they are picked write the same few keys again and again.
        var path = folder.File("run.db");
        var store = folder.Open(path);
        string[] keys = { "pendingRunCoins", "speed", "word" };
        string[] words = { "D", "DO", "DOG" };
        // Writes each key once and opens a nested group before measuring, so that one-time costs
        // of first use fall outside the count. The checkpoint below serves the same end.
        store.SetInt(keys[0], 0); store.SetFloat(keys[1], 0f); store.SetString(keys[2], "");
        using (store.WriteTogether()) using (store.WriteTogether()) store.SetInt(keys[0], 0);
        store.Checkpoint();
        // Counts the bytes allocated on this thread only, so tests running in parallel on other
        // threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 30; i++)
        {
            store.SetInt(keys[0], i);
            store.SetFloat(keys[1], i * 0.5f);
            // A crash banks the run's coins and its letters together, then folds the log into the file.
            using (store.WriteTogether())
            {
                // Groups may be nested, and the inner one must be as free of allocation as the
                // outer.
                using (store.WriteTogether()) store.SetString(keys[2], words[i % 3]);
            }
            // Runs at 10, 20 and 30, which brings the checkpoint into the measured stretch as
            // well.
            if (i % 10 == 0) store.Checkpoint();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // These writes follow the last checkpoint, so the copied log must carry them. The new text
        // has a letter outside ASCII and was not among the words written during the loop.
        using (store.WriteTogether())
        {
            store.SetInt(keys[0], 31);
            store.SetString(keys[2], "D\u00f6g");
        }

        var crashed = folder.File("run-crashed.db");
        File.Copy(path, crashed);
        File.Copy(path + "-wal", crashed + "-wal");
        var recovered = folder.Open(crashed);
        Assert.Equal(31, recovered.GetInt(keys[0]));
        // The last pass wrote 30 * 0.5 = 15, and the group after the loop left this key alone.
        Assert.Equal(15f, recovered.GetFloat(keys[1]));
        Assert.Equal("D\u00f6g", recovered.GetString(keys[2]));
        store.Dispose();
    }

    [Fact]
    public void WritesGroupedTogetherReachTheFileAllAtOnceOrNotAtAll()
    {
        var path = folder.File("together.db");
        var store = folder.Open(path);
        store.SetInt("coins", 10);
        // Copies the files as they stand at this moment. The log is copied only if it exists, and
        // each call needs a new name because File.Copy refuses to overwrite.
        string Crash(string name)
        {
            var copy = folder.File(name);
            File.Copy(path, copy);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            return copy;
        }
        string midway;
        using (store.WriteTogether())
        {
            store.SetInt("coins", 60);
            store.SetInt("pendingRunCoins", 0);
            // Taken while the group is still open: the copy must show coins at 10 and no
            // "pendingRunCoins", although both setters have already returned.
            midway = Crash("together-midway.db");
        }
        var afterwards = Crash("together-after.db");

        var lost = folder.Open(midway);
        // Comparing both values as one tuple shows that they moved together: (10, false) before
        // the group closed, (60, true) after it.
        Assert.Equal((10, false), (lost.GetInt("coins"), lost.HasKey("pendingRunCoins")));
        var kept = folder.Open(afterwards);
        Assert.Equal((60, true), (kept.GetInt("coins"), kept.HasKey("pendingRunCoins")));
        lost.Dispose(); kept.Dispose(); store.Dispose();
    }

    [Fact]
    public void TheFileIsInWriteAheadModeWithOneTypedRowPerKey()
    {
        var path = folder.File("layout.db");
        var s = folder.Open(path);
        s.SetInt("i", 3);
        s.SetFloat("f", 0.1f);
        s.SetString("t", "3");

        // Reads through a connection of its own while the store is open. Without pooling,
        // disposing it really closes the file, so no handle is left to hinder the folder's
        // removal.
        using var peek = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        peek.Open();
        using var mode = peek.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", mode.ExecuteScalar());
        using var rows = peek.CreateCommand();
        rows.CommandText = "SELECT key, kind, typeof(value) FROM entries ORDER BY key";
        using var r = rows.ExecuteReader();
        var seen = new List<string>();
        while (r.Read()) seen.Add($"{r.GetString(0)}:{r.GetInt64(1)}:{r.GetString(2)}");
        // Each row reads key, kind and SQLite's own type: kind 1 holds an integer, 2 a real and 3
        // a text. The text "3" must stay text and not be converted to a number by the column.
        Assert.Equal(new[] { "f:2:real", "i:1:integer", "t:3:text" }, seen);
    }

    [Fact]
    public void RowsThatDoNotMatchTheirKindAreSkippedAndTheRestLoads()
    {
        var path = folder.File("odd.db");
        // Opening and closing once creates the table that the edit below fills by hand.
        folder.Open(path).Dispose();
        using (var edit = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            edit.Open();
            using var cmd = edit.CreateCommand();
            // Only the first row is consistent. The second claims kind 1 but holds text, and the
            // third has a kind the store does not know. Neither may stop the load or count as a
            // startup problem.
            cmd.CommandText = "INSERT INTO entries VALUES ('good', 1, 5), ('textAsInt', 1, 'five'), ('unknownKind', 9, 1)";
            cmd.ExecuteNonQuery();
        }

        var s = folder.Open(path);
        Assert.Null(s.StartupProblem);
        Assert.Equal(new[] { "good" }, s.Keys);
        Assert.Equal(5, s.GetInt("good"));
    }
}
