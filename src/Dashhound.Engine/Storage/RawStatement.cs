using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dashhound.Engine.Storage;

/// <summary>
/// A statement prepared once on the store's connection and stepped straight through the SQLite
/// library, for the writes a run makes again and again: stepping it allocates nothing. A locked file is
/// waited for as long as the connection's other commands wait; a failure comes back as a message
/// worded as the connection's own errors are, so the store's log lines read the same either way.
/// </summary>
internal sealed class RawStatement : IDisposable
{
    readonly sqlite3 db;
    readonly int waitSeconds;
    sqlite3_stmt? statement;

    public RawStatement(SqliteConnection connection, string sql, int waitSeconds)
    {
        db = connection.Handle ?? throw new InvalidOperationException("the connection is not open");
        this.waitSeconds = waitSeconds;
        int rc = raw.sqlite3_prepare_v2(db, sql, out statement);
        if (rc != raw.SQLITE_OK) throw new SqliteException(Describe(rc), rc);
    }

    public sqlite3_stmt Handle => statement ?? throw new ObjectDisposedException(nameof(RawStatement));

    /// <summary>True while the connection has a transaction open.</summary>
    public bool InTransaction => raw.sqlite3_get_autocommit(db) == 0;

    /// <summary>Runs the statement to its end (or, with <paramref name="firstRow"/>, to its first row, read through
    /// <see cref="Column"/> before <see cref="Reset"/>); null when it went through, else what went wrong.</summary>
    public string? Step(bool firstRow = false)
    {
        var stmt = Handle;
        long start = Stopwatch.GetTimestamp();
        while (true)
        {
            int rc = raw.sqlite3_step(stmt);
            if (rc == raw.SQLITE_DONE || (firstRow && rc == raw.SQLITE_ROW)) return null;
            raw.sqlite3_reset(stmt);
            bool locked = rc == raw.SQLITE_BUSY || rc == raw.SQLITE_LOCKED;
            if (!locked || Stopwatch.GetElapsedTime(start).TotalSeconds >= waitSeconds) return Describe(rc);
            Thread.Sleep(1);
        }
    }

    /// <summary>The characters as UTF-8 in a buffer the caller keeps, grown only for text longer than any before.</summary>
    public static ReadOnlySpan<byte> Utf8(ReadOnlySpan<char> text, ref byte[] buffer)
    {
        int most = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length);
        if (buffer.Length < most) buffer = new byte[Math.Max(most, buffer.Length * 2)];
        return buffer.AsSpan(0, System.Text.Encoding.UTF8.GetBytes(text, buffer));
    }

    public long Column(int index) => raw.sqlite3_column_int64(Handle, index);

    public void Reset()
    {
        raw.sqlite3_reset(Handle);
        raw.sqlite3_clear_bindings(Handle);
    }

    string Describe(int rc) => $"SQLite Error {rc}: '{raw.sqlite3_errmsg(db).utf8_to_string()}'.";

    public void Dispose()
    {
        statement?.Dispose();
        statement = null;
    }
}
