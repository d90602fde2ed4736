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
}
