using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dashhound.Engine.Storage;

/// <summary>
/// The one write the game makes again and again during a run (coins banked as they are picked, letters,
/// checkpoints), bound from buffers kept for it, so a write allocates nothing. It runs inside whatever
/// transaction the connection has open, as any statement on the connection does.
/// </summary>
internal sealed class EntryUpsert : IDisposable
{
    const string Sql =
        "INSERT INTO entries (key, kind, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    readonly RawStatement statement;
    byte[] keyBytes = new byte[256];
    byte[] textBytes = new byte[256];

    public EntryUpsert(SqliteConnection connection, int waitSeconds) => statement = new RawStatement(connection, Sql, waitSeconds);

    /// <summary>Writes the entry; null when it reached the file, else what went wrong.</summary>
    public string? Write(string key, in StoredValue value)
    {
        var stmt = statement.Handle;
        raw.sqlite3_bind_text(stmt, 1, RawStatement.Utf8(key, ref keyBytes));
        raw.sqlite3_bind_int64(stmt, 2, (long)value.Kind);
        switch (value.Kind)
        {
            case StoredKind.Int: raw.sqlite3_bind_int64(stmt, 3, value.Int); break;
            case StoredKind.Float:
                if (double.IsNaN(value.Float)) raw.sqlite3_bind_null(stmt, 3);
                else raw.sqlite3_bind_double(stmt, 3, value.Float);
                break;
            default: raw.sqlite3_bind_text(stmt, 3, RawStatement.Utf8(value.Text, ref textBytes)); break;
        }
        try { return statement.Step(); }
        finally { statement.Reset(); }
    }


    public void Dispose() => statement.Dispose();
}
