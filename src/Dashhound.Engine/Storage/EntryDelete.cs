using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dashhound.Engine.Storage;

/// <summary>
/// The delete a crash makes (the run's pending coins, once they are banked), bound from a buffer kept for it,
/// so it allocates nothing; it runs inside whatever transaction the connection has open, as the writes do.
/// </summary>
internal sealed class EntryDelete : IDisposable
{
    readonly RawStatement statement;
    byte[] keyBytes = new byte[256];

    public EntryDelete(SqliteConnection connection, int waitSeconds) =>
        statement = new RawStatement(connection, "DELETE FROM entries WHERE key = ?1", waitSeconds);

    /// <summary>Deletes the entry; null when the file has it gone, else what went wrong.</summary>
    public string? Delete(string key)
    {
        raw.sqlite3_bind_text(statement.Handle, 1, RawStatement.Utf8(key, ref keyBytes));
        try { return statement.Step(); }
        finally { statement.Reset(); }
    }

    public void Dispose() => statement.Dispose();
}
