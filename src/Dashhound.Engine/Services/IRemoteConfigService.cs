namespace Dashhound.Engine.Services;

public enum RemoteFetchStatus { Success, Failure, Pending }

public enum RemoteFetchFailure { None, Throttled, Error }

/// <summary>
/// Remote settings: defaults given in code, values fetched from a source with a cache expiry, and the
/// fetched values taking effect only once activated. Fetch may complete on another thread, so
/// implementations keep their state safe to read from the game loop meanwhile.
/// </summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>
    /// Fetches unless values younger than <paramref name="cacheExpiration"/> are kept. The task fails
    /// when the fetch failed; the status below tells why.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Puts the last fetched values in force; false when there was nothing new.</summary>
    bool Activate();

    RemoteFetchStatus LastFetchStatus { get; }
    RemoteFetchFailure LastFetchFailureReason { get; }
    /// <summary>When the values last fetched were fetched (UTC).</summary>
    DateTime FetchTime { get; }
    /// <summary>Until when a throttled source refuses fetches (UTC).</summary>
    DateTime ThrottledEndTime { get; }

    /// <summary>The value in force: activated, else the default, else an empty value.</summary>
    RemoteConfigValue GetValue(string key);
}

/// <summary>One remote setting as text, read as a number on demand.</summary>
public readonly struct RemoteConfigValue
{
    public RemoteConfigValue(string text) => StringValue = text ?? "";

    public string StringValue { get; }

    /// <summary>The value as a number; text that is not a number reads as 0.</summary>
    public double DoubleValue =>
        double.TryParse(StringValue, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d) ? d : 0d;

    public static RemoteConfigValue From(object? value) => new(value switch
    {
        null => "",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    });

    public override string ToString() => StringValue;
}
