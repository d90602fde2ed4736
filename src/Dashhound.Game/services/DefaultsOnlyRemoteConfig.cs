/*
 * Answers every lookup from an in-memory table that SetDefaults fills, so RemoteValues can run its
 * usual fetch and lookup path without a platform service.
 */
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>Remote settings with nowhere to fetch from: the defaults answer, and a fetch reports an error.</summary>
public sealed class DefaultsOnlyRemoteConfig : IRemoteConfigService
{
    readonly Dictionary<string, RemoteConfigValue> defaults = new(StringComparer.Ordinal);

    public void SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        lock (defaults)
        {
            // Replaces the whole set: a key missing from the new values is forgotten, and the lock
            // keeps GetValue from seeing the table half filled.
            defaults.Clear();
            foreach (var kv in values) defaults[kv.Key] = RemoteConfigValue.From(kv.Value);
        }
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Set before the faulted task is returned, because RemoteValues.FetchComplete reads both
        // properties once that task ends.
        LastFetchStatus = RemoteFetchStatus.Failure;
        LastFetchFailureReason = RemoteFetchFailure.Error;
        return Task.FromException(new InvalidOperationException("No remote settings source."));
    }

    public bool Activate() => false;

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Success;
    public RemoteFetchFailure LastFetchFailureReason { get; private set; }
    public DateTime FetchTime => DateTime.MinValue;
    public DateTime ThrottledEndTime => DateTime.MinValue;

    public RemoteConfigValue GetValue(string key)
    {
        lock (defaults) return defaults.TryGetValue(key, out var v) ? v : new RemoteConfigValue("");
    }
}
