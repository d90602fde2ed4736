using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Storage.History;
using Microsoft.Data.Sqlite;

namespace Dashhound.Engine.Storage;

/// <summary>
/// The durable store: an SQLite file with one row per key. Everything is loaded into memory on open and
/// reads never touch the file; every write is committed before the setter returns.
/// When the file cannot be used the store keeps working in memory and says why in <see cref="StartupProblem"/>,
/// because losing this session's progress is better than a game that will not start.
/// </summary>
public sealed class SqliteKeyValueStore : MemoryKeyValueStore, IDisposable
{
    public const string FileName = "dashhound.db";

    SqliteConnection? connection;
    EntryUpsert? upsert;
    EntryDelete? delete;
    SqliteCommand? deleteAll;
    RawStatement? checkpoint, begin, commit, rollback;
    TogetherScope[] scopes = Array.Empty<TogetherScope>();
    readonly int busyTimeoutSeconds;
    bool together;
    int togetherDepth;
    bool writeFailureReported, checkpointFailureReported;

    public SqliteKeyValueStore(string filePath) : this(filePath, () => DateTime.Now) { }

    internal SqliteKeyValueStore(string filePath, Func<DateTime> now, int busyTimeoutSeconds = 5)
    {
        FilePath = Path.GetFullPath(filePath);
        this.busyTimeoutSeconds = busyTimeoutSeconds;
        var opened = SqliteStoreOpener.Open(FilePath, now, busyTimeoutSeconds);
        foreach (var entry in opened.Entries) entries[entry.Key] = entry.Value;
        StartupProblem = opened.Problem;
        IsReadOnly = opened.ReadOnly;
        if (StartupProblem != null) DebugLog.Warning("store: " + StartupProblem);
        if (opened.Connection != null) Prepare(opened.Connection);
        RunHistory = (connection != null ? SqliteRunHistory.Open(connection, IsReadOnly) : null) ?? (IRunHistory)new MemoryRunHistory();
    }

    /// <summary>The finished runs, in their own table of the same file (in memory when the file is not in use).</summary>
    public IRunHistory RunHistory { get; }

    /// <summary>The store file <see cref="FileName"/> in <paramref name="folder"/> (see <see cref="DataFolder.Resolve"/>).</summary>
    public static SqliteKeyValueStore OpenInFolder(string folder) => new(Path.Combine(folder, FileName));

    public string FilePath { get; }

    /// <summary>Why the saved data could not be used at start, for the program to show once; null when all is well.</summary>
    public string? StartupProblem { get; }

    /// <summary>The last write that reached memory but not the file; null while every write has been saved.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>The open connection, for tests that need to provoke a failing write.</summary>
    internal SqliteConnection? Connection => connection;

    /// <summary>True while writes go to the file.</summary>
    public bool IsDurable => connection != null;

    /// <summary>The file was read but cannot be written: the session plays with what it holds and saves nothing.</summary>
    public bool IsReadOnly { get; }

    void Prepare(SqliteConnection c)
    {
        connection = c;
        upsert = new EntryUpsert(c, busyTimeoutSeconds);

        delete = new EntryDelete(c, busyTimeoutSeconds);

        deleteAll = c.CreateCommand();
        deleteAll.CommandText = "DELETE FROM entries";
        deleteAll.Prepare();

        // TRUNCATE leaves the log empty, so a copy of the main file alone is the whole save.
        checkpoint = new RawStatement(c, "PRAGMA wal_checkpoint(TRUNCATE)", busyTimeoutSeconds);
        // Grouped writes take the write lock at once, as a transaction begun for writing does.
        begin = new RawStatement(c, "BEGIN IMMEDIATE", busyTimeoutSeconds);
        commit = new RawStatement(c, "COMMIT", busyTimeoutSeconds);
        rollback = new RawStatement(c, "ROLLBACK", busyTimeoutSeconds);
    }

    public override IDisposable WriteTogether()
    {
        if (connection == null || begin == null) return IKeyValueStore.NoScope.Instance;
        if (togetherDepth == 0)
        {
            var problem = begin.Step();
            begin.Reset();
            // The writes still go through one by one; only their all-or-nothing is lost.
            together = problem == null;
            if (problem != null) Report($"grouping writes failed: {problem}");
        }
        // One scope object per depth, kept: a scope closes its own depth once however often it is disposed.
        if (scopes.Length <= togetherDepth) Array.Resize(ref scopes, Math.Max(4, scopes.Length * 2));
        var scope = scopes[togetherDepth] ??= new TogetherScope(this);
        togetherDepth++;
        scope.open = true;
        return scope;
    }

    void EndTogether()
    {
        if (togetherDepth == 0 || --togetherDepth > 0) return;
        if (!together) return;
        together = false;
        var problem = commit!.Step();
        commit.Reset();
        if (problem == null) return;
        Report($"saving grouped writes failed: {problem}");
        if (rollback!.InTransaction)
        {
            rollback.Step();
            rollback.Reset();
        }
    }

    sealed class TogetherScope : IDisposable
    {
        readonly SqliteKeyValueStore store;
        public bool open;
        public TogetherScope(SqliteKeyValueStore store) => this.store = store;
        public void Dispose()
        {
            if (!open) return;
            open = false;
            store.EndTogether();
        }
    }

    /// <summary>
    /// Folds the write-ahead log into the main file. Called after the wallet changes and at exit, so a
    /// backup of dashhound.db alone holds the player's progress and a lost log costs seconds at most.
    /// </summary>
    public override void Checkpoint()
    {
        if (checkpoint == null || togetherDepth > 0) return;
        var problem = checkpoint.Step(firstRow: true);
        if (problem != null)
        {
            if (!checkpointFailureReported) DebugLog.Warning($"store: folding the log into the main file failed: {problem}");
            checkpointFailureReported = true;
        }
        // busy, frames in the log, frames copied: a reader elsewhere can hold the copy back.
        else if (checkpoint.Column(0) != 0)
        {
            if (!checkpointFailureReported) DebugLog.Warning("store: the log could not be folded into the main file yet (another connection is reading)");
            checkpointFailureReported = true;
        }
        else checkpointFailureReported = false;
        checkpoint.Reset();
    }

    protected override void Written(string key, StoredValue value)
    {
        if (upsert == null) { Lost($"'{key}' was written after the file was closed or could not be opened"); return; }
        var problem = upsert.Write(key, value);
        if (problem == null) writeFailureReported = false;
        else Report($"saving {key} failed: {problem}");
    }

    protected override void Removed(string key)
    {
        if (delete == null) { Lost($"'{key}' was deleted after the file was closed or could not be opened"); return; }
        var problem = delete.Delete(key);
        if (problem == null) writeFailureReported = false;
        else Report($"saving {key} failed: {problem}");
    }

    protected override void RemovedAll()
    {
        if (deleteAll == null) { Lost("all keys were deleted after the file was closed or could not be opened"); return; }
        Run(deleteAll, "all keys");
    }

    void Run(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
            writeFailureReported = false;
        }
        catch (SqliteException e)
        {
            // A full disk or a vanished folder must not crash a run: the value still counts in memory for
            // this session, and the failure is logged once per stretch of failures rather than every frame.
            Report($"saving {what} failed: {e.Message}");
        }
    }

    void Report(string problem)
    {
        WriteProblem = problem;
        if (!writeFailureReported) DebugLog.Error("store: " + WriteProblem);
        writeFailureReported = true;
    }

    void Lost(string what)
    {
        // Without a file the store is a plain memory store; only a write after Dispose is worth a line.
        if (StartupProblem != null) return;
        WriteProblem = what;
        if (!writeFailureReported) DebugLog.Warning("store: " + what);
        writeFailureReported = true;
    }

    public void Dispose()
    {
        if (togetherDepth > 0) { togetherDepth = 1; EndTogether(); }
        Checkpoint();
        checkpoint?.Dispose();
        begin?.Dispose();
        commit?.Dispose();
        rollback?.Dispose();
        checkpoint = begin = commit = rollback = null;
        upsert?.Dispose();
        delete?.Dispose();
        delete = null;
        deleteAll?.Dispose();
        upsert = null;
        deleteAll = null;
        (RunHistory as IDisposable)?.Dispose();
        // Closing the last connection checkpoints the log into the main file and removes it.
        connection?.Dispose();
        connection = null;
    }
}
