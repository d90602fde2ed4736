using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dashhound.Engine.Storage;

/// <summary>
/// The one write the game makes again and again during a run (coins banked as they are picked, letters,
/// checkpoints), as a statement prepared once on the store's connection and bound from buffers kept for
/// it, so a write allocates nothing. It runs inside whatever transaction the connection has open, as any
/// statement on the connection does. A locked file is waited for as long as the connection's other
/// commands wait; any failure comes back as a message for the store to report.
/// </summary>
internal sealed class EntryUpsert : IDisposable
{
    const string Sql =
        "INSERT INTO entries (key, kind, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    readonly sqlite3 db;
    readonly int waitSeconds;
    sqlite3_stmt? statement;
    byte[] keyBytes = new byte[256];
    byte[] textBytes = new byte[256];

    public EntryUpsert(SqliteConnection connection, int waitSeconds)
    {
        db = connection.Handle ?? throw new InvalidOperationException("the connection is not open");
        this.waitSeconds = waitSeconds;
        int rc = raw.sqlite3_prepare_v2(db, Sql, out statement);
        if (rc != raw.SQLITE_OK) throw new SqliteException(Describe(rc), rc);
    }

    /// <summary>Writes the entry; null when it reached the file, else what went wrong.</summary>
    public string? Write(string key, in StoredValue value)
    {
        var stmt = statement ?? throw new ObjectDisposedException(nameof(EntryUpsert));
        raw.sqlite3_bind_text(stmt, 1, Encoded(key, ref keyBytes));
        raw.sqlite3_bind_int64(stmt, 2, (long)value.Kind);
        switch (value.Kind)
        {
            case StoredKind.Int: raw.sqlite3_bind_int64(stmt, 3, value.Int); break;
            case StoredKind.Float:
                if (double.IsNaN(value.Float)) raw.sqlite3_bind_null(stmt, 3);
                else raw.sqlite3_bind_double(stmt, 3, value.Float);
                break;
            default: raw.sqlite3_bind_text(stmt, 3, Encoded(value.Text ?? "", ref textBytes)); break;
        }
        try
        {
            long start = Stopwatch.GetTimestamp();
            while (true)
            {
                int rc = raw.sqlite3_step(stmt);
                if (rc == raw.SQLITE_DONE) return null;
                raw.sqlite3_reset(stmt);
                bool locked = rc == raw.SQLITE_BUSY || rc == raw.SQLITE_LOCKED;
                if (!locked || Stopwatch.GetElapsedTime(start).TotalSeconds >= waitSeconds) return Describe(rc);
                Thread.Sleep(1);
            }
        }
        finally
        {
            raw.sqlite3_reset(stmt);
            raw.sqlite3_clear_bindings(stmt);
        }
    }

    static ReadOnlySpan<byte> Encoded(string s, ref byte[] buffer)
    {
        int most = Encoding.UTF8.GetMaxByteCount(s.Length);
        if (buffer.Length < most) buffer = new byte[Math.Max(most, buffer.Length * 2)];
        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(s, buffer));
    }

    // Worded as the connection's own errors are, so the store's log lines read the same whichever way a write failed.
    string Describe(int rc) => $"SQLite Error {rc}: '{raw.sqlite3_errmsg(db).utf8_to_string()}'.";

    public void Dispose()
    {
        statement?.Dispose();
        statement = null;
    }
}
