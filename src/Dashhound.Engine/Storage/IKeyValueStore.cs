namespace Dashhound.Engine.Storage;

/// <summary>
/// The durable map from string keys to one integer, float or string each. Reads name the default for an
/// absent key; a write is durable when the call returns.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Every key, for tools and tests.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>
    /// Makes the writes until the scope is disposed one durable step: after a crash either all of them are
    /// saved or none. Money that moves between two keys (a pending amount into the wallet) must not be
    /// counted twice or lost halfway. Scopes nest; the outermost one commits.
    /// </summary>
    IDisposable WriteTogether() => NoScope.Instance;

    /// <summary>Copies everything saved so far into the store's main file, so that file alone holds it.</summary>
    void Checkpoint() { }

    internal sealed class NoScope : IDisposable
    {
        public static readonly NoScope Instance = new();
        public void Dispose() { }
    }
}
