/*
 * Puts the SQLite store in front of unusable files, a path that cannot be created, a locked file,
 * a full file and writes after closing, and checks that it still answers reads and writes. Each
 * test prepares the trouble, opens the store, then looks at IsDurable, StartupProblem or
 * WriteProblem and at the number of lines in DebugLog. That log is shared static state, so the
 * constructor clears it before each test. A damaged file must be moved aside unchanged, whereas a
 * file that is merely locked must stay where it is.
 */
using System.Text.RegularExpressions;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Dashhound.Engine.Tests.Storage;

/// <summary>Files that cannot be used, folders that cannot be written, writes that fail: the game keeps going.</summary>
public sealed class SqliteStoreProblemTests : IDisposable
{
    /// <summary>
    /// Created per test and not shared as a class fixture, so tests can use the store's default
    /// file name and search the folder for moved files without meeting those of another test.
    /// </summary>
    readonly TempFolder folder = new();

    public SqliteStoreProblemTests() => DebugLog.Clear();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Counts lines and not occurrences, which lets the tests tell one report from a repeated one.
    /// </summary>
    static int LogLinesContaining(string text) => DebugLog.Recent().Count(l => l.Contains(text, StringComparison.Ordinal));

    public static TheoryData<string> UnusableFiles => new() { "garbage", "truncated", "foreign table" };

    /// <summary>
    /// Leaves an unusable file at the path with no connection open on it, so that the store under
    /// test is free to move it.
    /// </summary>
    static void MakeUnusable(string kind, string path)
    {
        switch (kind)
        {
            case "garbage":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "truncated":
                // A real store cut short: the header promises pages that are not there.
                using (var s = new SqliteKeyValueStore(path))
                    for (int i = 0; i < 300; i++) s.SetString("k" + i, new string('x', 200));
                // Read only after the using block has closed the store, when the log has been
                // folded into the file. The 300 texts of 200 characters fill many pages, so half
                // the file lacks pages its header counts.
                var whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "foreign table":
                using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // A valid database whose "entries" table has none of the columns the store
                    // uses, so the trouble shows only when the table is used and not when the file
                    // is opened.
                    cmd.CommandText = "CREATE TABLE entries (name TEXT)";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
    }

    [Theory, MemberData(nameof(UnusableFiles))]
    public void AnUnusableFileIsMovedAsideReportedOnceAndTheGameStartsFresh(string kind)
    {
        var path = folder.File();
        MakeUnusable(kind, path);
        // Kept to prove that the file moved aside is the same byte for byte, so a player's data
        // could still be recovered from it.
        var original = File.ReadAllBytes(path);

        var store = folder.Open(path);

        Assert.True(store.IsDurable);
        Assert.Empty(store.Keys);
        // The pattern also matches log and shared-memory companions moved under the same name, so
        // these are filtered out before exactly one file is demanded.
        var aside = Directory.GetFiles(folder.Path, SqliteKeyValueStore.FileName + ".corrupt-*")
            .Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        var moved = Assert.Single(aside);
        // Eight digits of date and six of time, with nothing after them: the first file of a given
        // second gets no number.
        Assert.Matches(new Regex(@"dashhound\.db\.corrupt-\d{8}-\d{6}$"), moved);
        Assert.Equal(original, File.ReadAllBytes(moved));
        Assert.NotNull(store.StartupProblem);
        Assert.Contains(moved, store.StartupProblem);
        Assert.Equal(1, LogLinesContaining(moved));

        // The fresh file is a working store and the next start is clean.
        store.SetInt("coins", 3);
        store.Dispose();
        var next = folder.Open(path);
        Assert.Null(next.StartupProblem);
        Assert.Equal(3, next.GetInt("coins"));
    }

    [Fact]
    public void TwoUnusableFilesInTheSameSecondGetDifferentNames()
    {
        var path = folder.File();
        var at = new DateTime(2026, 12, 23, 7, 15, 0);
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(path, "not a store " + i);
            // The fixed clock gives both files the same stamp. The first keeps the plain name and
            // the second gets "-2", so the earlier file is not overwritten. Disposing the store
            // frees the path for the next round.
            new SqliteKeyValueStore(path, () => at).Dispose();
        }
        Assert.Equal("not a store 0", File.ReadAllText(path + ".corrupt-20261223-071500"));
        Assert.Equal("not a store 1", File.ReadAllText(path + ".corrupt-20261223-071500-2"));
    }

    [Fact]
    public void AnEmptyFileIsANewStoreNotACorruptOne()
    {
        var path = folder.File();
        // SQLite takes a file of zero bytes for a new database, so there is nothing to move aside
        // or report.
        File.WriteAllBytes(path, Array.Empty<byte>());
        var store = folder.Open(path);
        Assert.Null(store.StartupProblem);
        Assert.True(store.IsDurable);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void AFolderThatCannotBeMadeFallsBackToMemoryAndSaysSo()
    {
        // A plain file where the folder should be: no folder can be created beneath it, even for root.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        var store = folder.Open(Path.Combine(blocker, "dashhound", SqliteKeyValueStore.FileName));

        Assert.False(store.IsDurable);
        Assert.Contains("cannot be created", store.StartupProblem);
        Assert.Equal(1, LogLinesContaining("cannot be created"));
        store.SetInt("coins", 9);
        store.DeleteKey("coins");
        store.SetString("issoundon", "False");
        Assert.Equal("False", store.GetString("issoundon"));
        Assert.Single(DebugLog.Recent()); // memory-only writes add nothing to the one report
    }

    [Fact]
    public void AFileLockedByAnotherProcessIsLeftAloneAndTheGameRunsInMemory()
    {
        var path = folder.File();
        using (var s = new SqliteKeyValueStore(path)) s.SetInt("coins", 40);
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using (var cmd = other.CreateCommand())
        {
            // In write-ahead mode a writer does not keep readers out, so the file is first
            // switched to a rollback journal. There an exclusive transaction blocks reading as
            // well, and the store cannot load.
            cmd.CommandText = "PRAGMA journal_mode=DELETE; BEGIN EXCLUSIVE;";
            cmd.ExecuteNonQuery();
        }

        var store = folder.Open(path);

        Assert.False(store.IsDurable);
        Assert.Contains("in use", store.StartupProblem);
        // A busy file may be perfectly good, so it must not be treated as corrupt. The 40 read at
        // the end confirms that its data survived.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        // The lock has to be gone before the last open, or that store would run in memory too and
        // read 0.
        using (var cmd = other.CreateCommand()) { cmd.CommandText = "ROLLBACK"; cmd.ExecuteNonQuery(); }
        other.Close();
        Assert.Equal(40, folder.Open(path).GetInt("coins"));
    }

    [Fact]
    public void AFailingWriteKeepsTheValueForThisSessionAndIsLoggedOncePerStretch()
    {
        var path = folder.File();
        var store = folder.Open(path);
        store.SetInt("coins", 1);
        // Cap the file at its present size: the next large write fails as on a full disk.
        using (var cap = store.Connection!.CreateCommand())
        {
            // SQLite keeps this limit per connection, so it must be set on the store's own. The
            // store opened at the end of the test is not bound by it.
            cap.CommandText = "PRAGMA max_page_count = " + PageCount(store.Connection);
            cap.ExecuteNonQuery();
        }

        var big = new string('x', 100_000);
        store.SetString("a", big);
        store.SetString("b", big);

        Assert.Equal(big, store.GetString("b"));
        Assert.NotNull(store.WriteProblem);
        // Two writes failed in a row, but they belong to one stretch and give one line.
        Assert.Equal(1, LogLinesContaining("saving"));

        store.SetInt("coins", 2); // a small write fits again and ends the stretch
        store.SetString("c", big);
        // The successful write of coins ended the first stretch, so the next failure is reported
        // anew and the count goes from 1 to 2.
        Assert.Equal(2, LogLinesContaining("saving"));

        store.Dispose();
        var again = folder.Open(path);
        Assert.Equal(2, again.GetInt("coins"));
        // "a" was readable only in the session that wrote it. The coins value of 2, written
        // between the failures, did reach the file.
        Assert.False(again.HasKey("a"));
    }

    [Fact]
    public void WritesAfterCloseStayInMemoryAndAreReported()
    {
        var store = folder.Open();
        store.Dispose();
        store.SetInt("coins", 5);
        store.DeleteAll();
        store.SetInt("coins", 6);
        Assert.Equal(6, store.GetInt("coins"));
        Assert.Contains("after the file was closed", store.WriteProblem);
        // Two writes and a DeleteAll come after the close, yet they add a single line between
        // them.
        Assert.Equal(1, LogLinesContaining("after the file was closed"));
    }

    static long PageCount(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA page_count";
        // SQLite integers arrive boxed as long, so a direct cast to int would throw.
        return (long)cmd.ExecuteScalar()!;
    }
}
