using System.Globalization;
using System.Net;
using System.Text.Json;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Desktop.Services;

/// <summary>
/// Remote settings from a JSON object (key to number, text or flag) read from a file or an http(s)
/// address. Fetched values are cached in the data folder with their fetch time: a fetch within the
/// cache expiry reuses them, and the cached values are in force from the start of the next session.
/// </summary>
public sealed class JsonRemoteConfig : IRemoteConfigService
{
    public const string CacheFileName = "remote-values-cache.json";
    /// <summary>Remote settings are a handful of numbers; anything bigger is not ours.</summary>
    public const int MaxSourceBytes = 256 * 1024;
    static readonly TimeSpan DefaultThrottle = TimeSpan.FromHours(1);

    readonly object gate = new();
    readonly string? source;
    readonly string cachePath;
    readonly Func<bool> offline;
    readonly Func<DateTime> utcNow;
    readonly HttpMessageHandler? handler;
    readonly bool absentFileIsEmpty;
    readonly Dictionary<string, RemoteConfigValue> defaults = new(StringComparer.Ordinal);
    Dictionary<string, RemoteConfigValue> active = new(StringComparer.Ordinal);
    Dictionary<string, RemoteConfigValue>? fetched;
    RemoteFetchStatus status = RemoteFetchStatus.Success;
    RemoteFetchFailure failure;
    DateTime fetchTime = DateTime.MinValue, throttledUntil = DateTime.MinValue;

    /// <param name="source">A file path (relative to the data folder) or an http or https address; empty means none.</param>
    /// <param name="absentFileIsEmpty">
    /// The file is optional (the game's own default name): while nobody has put one there, the fetch
    /// succeeds with no values and the built-in defaults stand. A file named on purpose that is not there
    /// stays a failed fetch, and so does one that is there but cannot be read.
    /// </param>
    public JsonRemoteConfig(string? source, string dataFolder, Func<bool>? offline = null, Func<DateTime>? utcNow = null,
        HttpMessageHandler? handler = null, bool absentFileIsEmpty = false)
    {
        this.absentFileIsEmpty = absentFileIsEmpty;
        DataFolder = dataFolder;
        this.source = string.IsNullOrWhiteSpace(source) ? null : source.Trim();
        cachePath = Path.Combine(dataFolder, CacheFileName);
        this.offline = offline ?? (static () => false);
        this.utcNow = utcNow ?? (static () => DateTime.UtcNow);
        this.handler = handler;
        LoadCache(out var cached, out _, activate: true);
    }

    public string DataFolder { get; }

    public void SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        lock (gate)
        {
            defaults.Clear();
            foreach (var kv in values) defaults[kv.Key] = RemoteConfigValue.From(kv.Value);
        }
    }

    public RemoteFetchStatus LastFetchStatus { get { lock (gate) return status; } }
    public RemoteFetchFailure LastFetchFailureReason { get { lock (gate) return failure; } }
    public DateTime FetchTime { get { lock (gate) return fetchTime; } }
    public DateTime ThrottledEndTime { get { lock (gate) return throttledUntil; } }

    public RemoteConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var v)) return v;
            return defaults.TryGetValue(key, out var d) ? d : new RemoteConfigValue("");
        }
    }

    public bool Activate()
    {
        lock (gate)
        {
            if (fetched == null) return false;
            active = fetched;
            fetched = null;
            return true;
        }
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = utcNow();
        lock (gate)
        {
            if (LoadCache(out var cached, out var cachedAt, activate: false) && now - cachedAt < cacheExpiration)
            {
                fetched = cached;
                fetchTime = cachedAt;
                Succeeded();
                return;
            }
            if (now < throttledUntil) throw Failed(RemoteFetchFailure.Throttled, "the source asked to wait");
            status = RemoteFetchStatus.Pending;
        }

        Dictionary<string, RemoteConfigValue> values;
        try
        {
            if (source == null) throw new InvalidOperationException("no remote settings source is set");
            if (offline()) throw new InvalidOperationException("offline");
            values = await ReadSourceAsync(source).ConfigureAwait(false) is { } text ? Parse(text) : new(StringComparer.Ordinal);
        }
        catch (ThrottledException t)
        {
            lock (gate) throttledUntil = utcNow() + t.RetryAfter;
            throw Failed(RemoteFetchFailure.Throttled, t.Message);
        }
        catch (OperationCanceledException)
        {
            Failed(RemoteFetchFailure.Error, "the request timed out");
            throw;
        }
        catch (Exception e)
        {
            throw Failed(RemoteFetchFailure.Error, e.Message);
        }

        lock (gate)
        {
            fetched = values;
            fetchTime = utcNow();
            // Nothing to keep when there was no file: one put there later counts from the next start.
            if (values.Count > 0 || !absentFileIsEmpty) SaveCache(values, fetchTime);
            Succeeded();
        }
    }

    void Succeeded()
    {
        status = RemoteFetchStatus.Success;
        failure = RemoteFetchFailure.None;
    }

    Exception Failed(RemoteFetchFailure reason, string why)
    {
        lock (gate)
        {
            status = RemoteFetchStatus.Failure;
            failure = reason;
        }
        return new RemoteFetchException("Remote settings were not fetched: " + why);
    }

    /// <summary>The source's text, or null for an optional file that is not there.</summary>
    async Task<string?> ReadSourceAsync(string from)
    {
        if (IsWebAddress(from))
        {
            using var client = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
            client.Timeout = TimeSpan.FromSeconds(10);
            client.MaxResponseContentBufferSize = MaxSourceBytes;
            using var response = await client.GetAsync(from).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
                throw new ThrottledException(response.Headers.RetryAfter?.Delta ?? DefaultThrottle);
            response.EnsureSuccessStatusCode();
            return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        // Only plain paths besides web addresses: a setting must not reach other kinds of address.
        if (from.Contains("://", StringComparison.Ordinal)) throw new InvalidOperationException("only files and http(s) addresses are read");
        var path = Path.IsPathRooted(from) ? from : Path.Combine(DataFolder, from);
        // A time limit too: a pipe nobody writes to must not keep the fetch pending for the whole session.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            return await Platform.BoundedFile.ReadTextAsync(path, MaxSourceBytes, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (absentFileIsEmpty && e is FileNotFoundException or DirectoryNotFoundException)
        {
            // A fresh install has no file: that is the normal case, not a fault worth an error in the log.
            DebugLog.Log($"Remote settings: no file at {path}; the built-in values stand");
            return null;
        }
    }

    public static bool IsWebAddress(string s) =>
        Uri.TryCreate(s, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
        && (s.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || s.StartsWith("https://", StringComparison.OrdinalIgnoreCase));

    /// <summary>A JSON object of settings; nested values are kept as their JSON text.</summary>
    public static Dictionary<string, RemoteConfigValue> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("remote settings must be a JSON object");
        var values = new Dictionary<string, RemoteConfigValue>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            values[p.Name] = new RemoteConfigValue(p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString() ?? "",
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Null => "",
                _ => p.Value.GetRawText(),
            });
        }
        return values;
    }

    // ---- the cache in the data folder ----

    bool LoadCache(out Dictionary<string, RemoteConfigValue> values, out DateTime at, bool activate)
    {
        values = new(StringComparer.Ordinal);
        at = DateTime.MinValue;
        try
        {
            if (!File.Exists(cachePath)) return false;
            using var doc = JsonDocument.Parse(Platform.BoundedFile.ReadText(cachePath, MaxSourceBytes));
            var root = doc.RootElement;
            at = DateTime.Parse(root.GetProperty("fetchTime").GetString() ?? "", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            values = Parse(root.GetProperty("values").GetRawText());
            if (activate) lock (gate) active = new Dictionary<string, RemoteConfigValue>(values, StringComparer.Ordinal);
            return true;
        }
        catch (Exception e)
        {
            // A damaged cache only costs the cached values; the next fetch writes a fresh one.
            DebugLog.Warning($"Remote settings cache {cachePath} is unreadable: {e.Message}");
            values = new(StringComparer.Ordinal);
            return false;
        }
    }

    void SaveCache(Dictionary<string, RemoteConfigValue> values, DateTime at)
    {
        try
        {
            using var stream = new MemoryStream();
            using (var w = new Utf8JsonWriter(stream))
            {
                w.WriteStartObject();
                w.WriteString("fetchTime", at.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
                w.WriteStartObject("values");
                foreach (var kv in values) w.WriteString(kv.Key, kv.Value.StringValue);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            var tmp = cachePath + ".tmp";
            File.WriteAllBytes(tmp, stream.ToArray());
            File.Move(tmp, cachePath, overwrite: true);
        }
        catch (Exception e)
        {
            DebugLog.Warning($"Remote settings cache {cachePath} cannot be written: {e.Message}");
        }
    }

    sealed class ThrottledException : Exception
    {
        public ThrottledException(TimeSpan retryAfter) : base("the source asked to wait") => RetryAfter = retryAfter;
        public TimeSpan RetryAfter { get; }
    }
}

public sealed class RemoteFetchException : Exception
{
    public RemoteFetchException(string message) : base(message) { }
}
