using System.Globalization;
using Dashhound.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Dashhound.Engine.Storage;

/// <summary>
/// Opens the store file and loads every entry, or explains why it could not. A file that is unreadable
/// or not a store is moved aside (with its journal files) so the player's old data is kept for recovery
/// and the game can start fresh; a file that another process holds locked is left alone.
/// </summary>
internal static class SqliteStoreOpener
{
    internal sealed class Result
    {
        public SqliteConnection? Connection;
        public readonly List<KeyValuePair<string, StoredValue>> Entries = new();
        public string? Problem;
        /// <summary>Entries were read from a file that cannot be written; no connection is kept.</summary>
        public bool ReadOnly;
    }

    static readonly string[] JournalSuffixes = { "-wal", "-shm", "-journal" };

    public static Result Open(string path, Func<DateTime> now, int busyTimeoutSeconds)
    {
        var result = new Result();
        var folder = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            result.Problem = $"The data folder {folder} cannot be created ({e.Message}); progress is kept only until the game closes.";
            return result;
        }

        var firstError = TryOpen(path, busyTimeoutSeconds, result);
        if (firstError == null) return result;

        if (IsHeldByAnotherProcess(firstError))
        {
            result.Problem = $"The saved data at {path} is in use by another process ({firstError.Message}); progress is kept only until the game closes.";
            return result;
        }

        if (!File.Exists(path))
        {
            result.Problem = $"Progress cannot be saved: the saved data cannot be created at {path} ({WhyNotWritable(path, firstError)}); progress is kept only until the game closes.";
            return result;
        }

        // A file that can still be read is the player's progress, whatever stops the writing: it is played
        // with as it is and never moved aside. Only a file that cannot be read at all is set aside.
        if (TryOpenReadOnly(path, result) == null)
        {
            result.ReadOnly = true;
            result.Problem = $"Progress cannot be saved: {WhyNotWritable(path, firstError)}. The game plays with the saved data as it is and leaves the file untouched.";
            return result;
        }

        string aside;
        try
        {
            aside = MoveAside(path, now());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result.Problem = $"The saved data at {path} cannot be read ({firstError.Message}) nor moved aside ({e.Message}); progress is kept only until the game closes.";
            return result;
        }

        var secondError = TryOpen(path, busyTimeoutSeconds, result);
        result.Problem = secondError == null
            ? $"The saved data at {path} could not be read ({firstError.Message}); it was moved to {aside} and the game starts fresh."
            : $"The saved data at {path} could not be read ({firstError.Message}) and was moved to {aside}, but a new file cannot be made ({secondError.Message}); progress is kept only until the game closes.";
        return result;
    }

    /// <summary>Opens, configures and loads; null on success, else the failure with nothing left open.</summary>
    static Exception? TryOpen(string path, int busyTimeoutSeconds, Result result)
    {
        SqliteConnection? connection = null;
        try
        {
            // No pooling: a pooled handle would keep the file open after Dispose, and after a move aside a
            // reopen would be handed the old file back.
            var cs = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                // Another instance of the game may hold a lock for a moment; wait for it rather than fail.
                DefaultTimeout = busyTimeoutSeconds,
            }.ToString();
            connection = new SqliteConnection(cs);
            connection.Open();
            // FULL syncs on every commit: a value is on disk, not just in the OS cache, when the setter
            // returns. Saves are a few per second at most, so the cost of a sync each is affordable.
            Execute(connection, "PRAGMA synchronous=FULL");
            Check(connection);
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            result.Entries.Clear();
            Load(connection, result.Entries);
            Configure(connection);
            ProbeWrite(connection);
            result.Connection = connection;
            return null;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            result.Entries.Clear();
            return e;
        }
    }

    /// <summary>
    /// Reads the entries without writing anything. Without a log to replay the file is opened as immutable,
    /// which needs no side files, so even a folder that cannot be written gives up its data.
    /// </summary>
    static Exception? TryOpenReadOnly(string path, Result result)
    {
        Exception? error = null;
        foreach (bool immutable in new[] { !HasLogData(path), false })
        {
            SqliteConnection? connection = null;
            try
            {
                var cs = new SqliteConnectionStringBuilder
                {
                    DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                }.ToString();
                connection = new SqliteConnection(cs);
                connection.Open();
                Check(connection);
                result.Entries.Clear();
                // A file with no tables at all was never written: it holds nothing, which is not damage.
                if (Scalar(connection, "SELECT count(*) FROM sqlite_master") is long n && n > 0) Load(connection, result.Entries);
                return null;
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException or IOException or UnauthorizedAccessException or UriFormatException)
            {
                result.Entries.Clear();
                error ??= e;
            }
            finally
            {
                connection?.Dispose();
            }
        }
        return error;
    }

    static bool HasLogData(string path)
    {
        var wal = new FileInfo(path + "-wal");
        return wal.Exists && wal.Length > 0;
    }

    /// <summary>Proves the file takes writes now, not at the first coin: a file that only reads must be known at start.</summary>
    static void ProbeWrite(SqliteConnection connection)
    {
        using var tx = connection.BeginTransaction(deferred: false);
        using (var cmd = connection.CreateCommand())
        {
            cmd.Transaction = tx;
            cmd.CommandText = "INSERT OR REPLACE INTO entries (key, kind, value) VALUES (char(1) || 'write-probe', 1, 0)";
            cmd.ExecuteNonQuery();
        }
        tx.Rollback();
    }

    /// <summary>Says in the player's words why the file cannot be written.</summary>
    static string WhyNotWritable(string path, Exception error)
    {
        var folder = Path.GetDirectoryName(path);
        if (File.Exists(path) && !Writable(path)) return $"the saved data {path} is read-only";
        if (!string.IsNullOrEmpty(folder) && !Writable(folder)) return $"the data folder {folder} is read-only";
        return $"the saved data {path} cannot be written ({error.Message})";
    }

    static bool Writable(string path)
    {
        if (OperatingSystem.IsWindows()) return !File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        return access(path, 2 /* W_OK */) == 0;
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int access(string path, int mode);

    /// <summary>Checks the file without changing it, so a file that turns out unusable is moved aside as it was.</summary>
    static void Check(SqliteConnection connection)
    {
        // Catches damaged pages that a plain open would only stumble on at some later write.
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
            throw new InvalidOperationException("integrity check failed: " + check);
    }

    static void Configure(SqliteConnection connection)
    {
        // WAL: a commit appends to the log instead of rewriting pages, so a crash mid-write never tears the
        // main file, and a commit costs one sync of the log.
        var mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            DebugLog.Warning($"store: the file system refused the write-ahead log (journal mode {mode}); writes stay durable but slower");
    }

    static void Load(SqliteConnection connection, List<KeyValuePair<string, StoredValue>> into)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = cmd.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var raw = reader.GetValue(2);
            if (TryDecode((StoredKind)reader.GetInt64(1), raw, out var value)) into.Add(new(key, value));
            else skipped++;
        }
        if (skipped > 0) DebugLog.Warning($"store: skipped {skipped} entries whose kind and value do not match");
    }

    internal static bool TryDecode(StoredKind kind, object raw, out StoredValue value)
    {
        switch (kind, raw)
        {
            case (StoredKind.Int, long i):
                value = new StoredValue(StoredKind.Int, i, 0, null);
                return true;
            case (StoredKind.Float, double d):
                value = new StoredValue(StoredKind.Float, 0, d, null);
                return true;
            case (StoredKind.Float, long i):
                value = new StoredValue(StoredKind.Float, 0, i, null);
                return true;
            // SQLite cannot hold NaN, so a NaN float is written as NULL.
            case (StoredKind.Float, DBNull):
                value = new StoredValue(StoredKind.Float, 0, double.NaN, null);
                return true;
            case (StoredKind.String, string s):
                value = new StoredValue(StoredKind.String, 0, 0, s);
                return true;
            default:
                value = default;
                return false;
        }
    }

    static bool IsHeldByAnotherProcess(Exception e) =>
        e is SqliteException s && s.SqliteErrorCode is 5 /* SQLITE_BUSY */ or 6 /* SQLITE_LOCKED */;

    /// <summary>Renames the file and its journals to one dated name; returns the new name of the file.</summary>
    static string MoveAside(string path, DateTime when)
    {
        var stamp = when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++) aside = $"{path}.corrupt-{stamp}-{n}";

        File.Move(path, aside);
        foreach (var suffix in JournalSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
