using Microsoft.Data.Sqlite;

namespace Dashhound.Engine.Storage.History;

/// <summary>
/// Brings one table family of the store file up to date. Each family has its version in
/// "schema_versions"; a file without that table or row is at version 0. Steps run in order, each in
/// its own transaction together with the new version number, so an interrupted upgrade is redone from
/// the last finished step and never leaves a half-built table behind. Steps only add: a store written by
/// an older build opens unchanged except for the new tables.
/// </summary>
public static class SchemaMigrations
{
    public const string VersionTable = "schema_versions";

    /// <summary>Runs the steps after the stored version; returns the version the file is at now.</summary>
    public static int Apply(SqliteConnection connection, string family, IReadOnlyList<string> steps)
    {
        Execute(connection, null, $"CREATE TABLE IF NOT EXISTS {VersionTable} (family TEXT PRIMARY KEY NOT NULL, version INTEGER NOT NULL)");
        int version = VersionOf(connection, family);
        for (int v = version; v < steps.Count; v++)
        {
            using var tx = connection.BeginTransaction();
            Execute(connection, tx, steps[v]);
            using (var set = connection.CreateCommand())
            {
                set.Transaction = tx;
                set.CommandText = $"INSERT INTO {VersionTable} (family, version) VALUES ($f, $v) ON CONFLICT (family) DO UPDATE SET version = excluded.version";
                set.Parameters.AddWithValue("$f", family);
                set.Parameters.AddWithValue("$v", v + 1);
                set.ExecuteNonQuery();
            }
            tx.Commit();
            version = v + 1;
        }
        return version;
    }

    public static int VersionOf(SqliteConnection connection, string family)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = $"SELECT version FROM {VersionTable} WHERE family = $f";
        cmd.Parameters.AddWithValue("$f", family);
        return cmd.ExecuteScalar() is long v ? (int)v : 0;
    }

    static void Execute(SqliteConnection connection, SqliteTransaction? tx, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
