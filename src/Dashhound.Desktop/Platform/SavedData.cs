using Dashhound.Engine.Storage;

namespace Dashhound.Desktop.Platform;

/// <summary>Opens the player's saved data in the data folder.</summary>
public static class SavedData
{
    public const string FileName = SqliteKeyValueStore.FileName;

    /// <summary>
    /// The store at <c>folder/dashhound.db</c>, and a problem to tell the player about (a damaged file moved
    /// aside, a folder that cannot be written). The store never fails to open: at worst it keeps the session in memory.
    /// </summary>
    public static (SqliteKeyValueStore Store, string? Problem) Open(string folder)
    {
        var store = new SqliteKeyValueStore(Path.Combine(folder, FileName));
        return (store, store.StartupProblem);
    }
}
