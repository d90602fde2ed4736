using System.Globalization;
using Dashhound.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Dashhound.Engine.Storage.History;

/// <summary>
/// The run history in its own table of the store file, on the store's connection. A failing query is
/// logged and answered with nothing: a lost history line must never stop the game.
/// </summary>
public sealed class SqliteRunHistory : IRunHistory, IDisposable
{
    public const string Family = "run_history";
    public const string Table = "run_history";
    const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>The table's versions; append a step to change it, never edit one that has shipped.</summary>
    public static readonly IReadOnlyList<string> Steps = new[]
    {
        $"CREATE TABLE IF NOT EXISTS {Table} (id INTEGER PRIMARY KEY AUTOINCREMENT, played_at TEXT NOT NULL, score INTEGER NOT NULL, " +
        "coins INTEGER NOT NULL, distance INTEGER NOT NULL, dog INTEGER NOT NULL, ended_by TEXT NOT NULL)",
    };

    const string Columns = "id, played_at, score, coins, distance, dog, ended_by";

    readonly SqliteConnection connection;
    readonly bool readOnly;
    // Made at the first save (after the table is there); a locked file is waited for as the store's own writes wait.
    RunRowWrite? write;
    const int WaitSeconds = 5;

    SqliteRunHistory(SqliteConnection connection, bool readOnly)
    {
        this.connection = connection;
        this.readOnly = readOnly;
    }

    /// <summary>
    /// The history on <paramref name="connection"/>, its table made or brought up to date; null when that fails.
    /// A store that may not be written is not upgraded: its history is shown when it has one, and nothing is added.
    /// </summary>
    public static SqliteRunHistory? Open(SqliteConnection connection, bool readOnly = false)
    {
        try
        {
            if (readOnly)
            {
                using var probe = connection.CreateCommand();
                probe.CommandText = $"SELECT count(*) FROM sqlite_master WHERE name = '{SchemaMigrations.VersionTable}'";
                bool current = probe.ExecuteScalar() is long n && n > 0 && SchemaMigrations.VersionOf(connection, Family) == Steps.Count;
                return current ? new SqliteRunHistory(connection, readOnly: true) : null;
            }
            SchemaMigrations.Apply(connection, Family, Steps);
            return new SqliteRunHistory(connection, readOnly: false);
        }
        catch (SqliteException e)
        {
            DebugLog.Error("run history: the table cannot be prepared: " + e.Message);
            return null;
        }
    }

    public long Save(RunRecord run)
    {
        // The player was told once that progress cannot be saved; a history line is no exception.
        if (readOnly) return run.Id;
        try
        {
            write ??= new RunRowWrite(connection, Table, WaitSeconds);
            var (id, problem) = write.Write(run, DateFormat);
            if (problem != null) DebugLog.Error("run history: a run was not saved: " + problem);
            return id;
        }
        catch (SqliteException e)
        {
            DebugLog.Error("run history: a run was not saved: " + e.Message);
            return run.Id;
        }
    }

    public IReadOnlyList<RunRecord> Latest(int count) =>
        Query($"SELECT * FROM (SELECT {Columns} FROM {Table} ORDER BY id DESC LIMIT $n) ORDER BY id", count);

    public IReadOnlyList<RunRecord> Top(int count) =>
        Query($"SELECT {Columns} FROM {Table} ORDER BY score DESC, id ASC LIMIT $n", count);

    public RunTotals Totals()
    {
        try
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = $"SELECT COUNT(*), COALESCE(SUM(coins), 0), COALESCE(SUM(distance), 0) FROM {Table}";
            using var r = cmd.ExecuteReader();
            r.Read();
            int runs = (int)r.GetInt64(0);
            long coins = r.GetInt64(1), distance = r.GetInt64(2);
            using var fav = connection.CreateCommand();
            fav.CommandText = $"SELECT dog FROM {Table} GROUP BY dog ORDER BY COUNT(*) DESC, dog ASC LIMIT 1";
            int? dog = fav.ExecuteScalar() is long d ? (int)d : null;
            return new RunTotals(runs, coins, distance, dog);
        }
        catch (SqliteException e)
        {
            DebugLog.Error("run history: the totals cannot be read: " + e.Message);
            return default;
        }
    }

    public void Clear()
    {
        if (readOnly) return;
        try
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = $"DELETE FROM {Table}";
            cmd.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            DebugLog.Error("run history: the runs cannot be erased: " + e.Message);
        }
    }

    /// <summary>Lets its prepared statements go; the store does it before it closes the connection.</summary>
    public void Dispose()
    {
        write?.Dispose();
        write = null;
    }

    IReadOnlyList<RunRecord> Query(string sql, int count)
    {
        var list = new List<RunRecord>();
        try
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = sql;
            cmd.Parameters.AddWithValue("$n", Math.Max(0, count));
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                DateTime.TryParseExact(r.GetString(1), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at);
                list.Add(new RunRecord
                {
                    Id = r.GetInt64(0), PlayedAt = at, Score = r.GetInt32(2), Coins = r.GetInt32(3),
                    Distance = r.GetInt32(4), Dog = r.GetInt32(5), EndedBy = r.GetString(6),
                });
            }
        }
        catch (SqliteException e)
        {
            DebugLog.Error("run history: the runs cannot be read: " + e.Message);
        }
        return list;
    }
}
