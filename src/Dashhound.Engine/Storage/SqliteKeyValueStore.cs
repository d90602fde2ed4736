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

    // Kinds are boxed once so a write allocates only the boxed value itself.
    static readonly object IntKind = (long)StoredKind.Int;
    static readonly object FloatKind = (long)StoredKind.Float;
    static readonly object StringKind = (long)StoredKind.String;

    SqliteConnection? connection;
    SqliteCommand? upsert;
    SqliteCommand? delete;
    SqliteCommand? deleteAll;
    SqliteParameter? upsertKey, upsertKind, upsertValue, deleteKey;
    bool writeFailureReported;

    public SqliteKeyValueStore(string filePath) : this(filePath, () => DateTime.Now) { }

    internal SqliteKeyValueStore(string filePath, Func<DateTime> now, int busyTimeoutSeconds = 5)
    {
        FilePath = Path.GetFullPath(filePath);
        var opened = SqliteStoreOpener.Open(FilePath, now, busyTimeoutSeconds);
        foreach (var entry in opened.Entries) entries[entry.Key] = entry.Value;
        StartupProblem = opened.Problem;
        if (StartupProblem != null) DebugLog.Warning("store: " + StartupProblem);
        if (opened.Connection != null) Prepare(opened.Connection);
        RunHistory = (connection != null ? SqliteRunHistory.Open(connection) : null) ?? (IRunHistory)new MemoryRunHistory();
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

    void Prepare(SqliteConnection c)
    {
        connection = c;
        upsert = c.CreateCommand();
        upsert.CommandText =
            "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: the value is bound as what it is, so the column keeps integer, real or text.
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        upsert.Prepare();

        delete = c.CreateCommand();
        delete.CommandText = "DELETE FROM entries WHERE key = $key";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();

        deleteAll = c.CreateCommand();
        deleteAll.CommandText = "DELETE FROM entries";
        deleteAll.Prepare();
    }

    protected override void Written(string key, StoredValue value)
    {
        if (upsert == null) { Lost($"'{key}' was written after the file was closed or could not be opened"); return; }
        upsertKey!.Value = key;
        switch (value.Kind)
        {
            case StoredKind.Int:
                upsertKind!.Value = IntKind;
                upsertValue!.Value = value.Int;
                break;
            case StoredKind.Float:
                upsertKind!.Value = FloatKind;
                upsertValue!.Value = double.IsNaN(value.Float) ? DBNull.Value : value.Float;
                break;
            default:
                upsertKind!.Value = StringKind;
                upsertValue!.Value = value.Text ?? "";
                break;
        }
        Run(upsert, key);
    }

    protected override void Removed(string key)
    {
        if (delete == null) { Lost($"'{key}' was deleted after the file was closed or could not be opened"); return; }
        deleteKey!.Value = key;
        Run(delete, key);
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
            WriteProblem = $"saving {what} failed: {e.Message}";
            if (!writeFailureReported) DebugLog.Error("store: " + WriteProblem);
            writeFailureReported = true;
        }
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
        upsert?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
        upsert = delete = deleteAll = null;
        // Closing the last connection checkpoints the log into the main file and removes it.
        connection?.Dispose();
        connection = null;
    }
}
