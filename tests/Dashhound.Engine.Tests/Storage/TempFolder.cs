using Dashhound.Engine.Storage;

namespace Dashhound.Engine.Tests.Storage;

/// <summary>A scratch folder for store files, removed with every store opened in it.</summary>
public sealed class TempFolder : IDisposable
{
    readonly List<SqliteKeyValueStore> stores = new();

    public string Path { get; } = Directory.CreateTempSubdirectory("dashhound-store-").FullName;

    public string File(string name = SqliteKeyValueStore.FileName) => System.IO.Path.Combine(Path, name);

    /// <summary>Opens a store that is disposed with the folder (reopened copies, stores of failing files).</summary>
    public SqliteKeyValueStore Open(string? file = null)
    {
        var s = new SqliteKeyValueStore(file ?? File(), () => DateTime.Now, busyTimeoutSeconds: 1);
        stores.Add(s);
        return s;
    }

    public void Dispose()
    {
        foreach (var s in stores) s.Dispose();
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
