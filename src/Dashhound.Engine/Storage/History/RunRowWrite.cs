using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dashhound.Engine.Storage.History;

/// <summary>
/// The history's one write during play (a run's row at each of its game overs), through statements prepared
/// once and bound from buffers kept for them, so a crash writes its row without allocating.
/// </summary>
internal sealed class RunRowWrite : IDisposable
{
    const string Values = "played_at = ?1, score = ?2, coins = ?3, distance = ?4, dog = ?5, ended_by = ?6";

    readonly RawStatement insert, update;
    readonly char[] date = new char[32];
    byte[] dateBytes = new byte[64];
    byte[] textBytes = new byte[128];

    public RunRowWrite(SqliteConnection connection, string table, int waitSeconds)
    {
        insert = new RawStatement(connection,
            $"INSERT INTO {table} (played_at, score, coins, distance, dog, ended_by) VALUES (?1, ?2, ?3, ?4, ?5, ?6) RETURNING id", waitSeconds);
        update = new RawStatement(connection, $"UPDATE {table} SET {Values} WHERE id = ?7", waitSeconds);
    }

    /// <summary>Writes the row: a new one when its id is 0. The row's id, and null or what went wrong.</summary>
    public (long id, string? problem) Write(RunRecord run, string dateFormat)
    {
        var statement = run.Id == 0 ? insert : update;
        var stmt = statement.Handle;
        run.PlayedAt.TryFormat(date, out int written, dateFormat, CultureInfo.InvariantCulture);
        raw.sqlite3_bind_text(stmt, 1, RawStatement.Utf8(date.AsSpan(0, written), ref dateBytes));
        raw.sqlite3_bind_int64(stmt, 2, run.Score);
        raw.sqlite3_bind_int64(stmt, 3, run.Coins);
        raw.sqlite3_bind_int64(stmt, 4, run.Distance);
        raw.sqlite3_bind_int64(stmt, 5, run.Dog);
        raw.sqlite3_bind_text(stmt, 6, RawStatement.Utf8(run.EndedBy, ref textBytes));
        if (run.Id != 0) raw.sqlite3_bind_int64(stmt, 7, run.Id);
        try
        {
            string? problem = statement.Step(firstRow: run.Id == 0);
            if (problem != null) return (run.Id, problem);
            return (run.Id == 0 ? statement.Column(0) : run.Id, null);
        }
        finally { statement.Reset(); }
    }


    public void Dispose()
    {
        insert.Dispose();
        update.Dispose();
    }
}
