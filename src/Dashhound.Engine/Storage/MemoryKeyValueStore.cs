namespace Dashhound.Engine.Storage;

/// <summary>The store contract held in memory: for tests and as the read cache of the durable store.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    protected readonly Dictionary<string, StoredValue> entries = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => entries.TryGetValue(key, out var v) ? v.AsInt(defaultValue) : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => entries.TryGetValue(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;
    public string GetString(string key, string defaultValue = "") => entries.TryGetValue(key, out var v) ? v.AsString(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));
    public void SetString(string key, string value) => Put(key, StoredValue.Of(value ?? ""));

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (entries.Remove(key)) Removed(key);
    }

    public void DeleteAll()
    {
        entries.Clear();
        RemovedAll();
    }

    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>In memory every write is already all-or-nothing; the durable store groups them in one transaction.</summary>
    public virtual IDisposable WriteTogether() => IKeyValueStore.NoScope.Instance;

    /// <summary>Nothing to copy in memory; the durable store folds its log into the main file.</summary>
    public virtual void Checkpoint() { }

    /// <summary>Number of writes so far (tests use it to check that reads do not write).</summary>
    public int WriteCount { get; private set; }

    void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Written(key, value);
        entries[key] = value;
        WriteCount++;
    }

    /// <summary>Persists one entry before the memory copy changes, so a failed write leaves both as they were.</summary>
    protected virtual void Written(string key, StoredValue value) { }
    protected virtual void Removed(string key) { }
    protected virtual void RemovedAll() { }
}
