using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>
/// Remote settings: built-in defaults, one fetch per app start once the player has consented, and an
/// ad-delay gate that measures the time since the last ad against "AdDelay".
/// </summary>
public sealed class RemoteValues
{
    public const string ShowBannerKey = "ShowBanner";
    public const string AdDelayKey = "AdDelay";
    public static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(5);
    const string Prefix = "RemoteConfig::";

    static RemoteValues? _instance;
    static readonly object gate = new();

    /// <summary>The clock the gate reads; tests replace it.</summary>
    public static Func<DateTime> UtcNow = static () => DateTime.UtcNow;

    /// <summary>The moment the ad-delay gate was last reset (UTC).</summary>
    public static DateTime Time1ForAds;

    static RemoteValues() => ProcessStatics.Register(static () =>
    {
        lock (gate) _instance = null;
        Time1ForAds = default;
        UtcNow = static () => DateTime.UtcNow;
    });

    public bool is_initialized;
    public Dictionary<string, object> defaults = new();
    IRemoteConfigService service = new DefaultsOnlyRemoteConfig();

    public static RemoteValues Instance
    {
        get
        {
            lock (gate) return _instance ??= new RemoteValues();
        }
    }

    /// <summary>The fetch started by <see cref="iniliaze"/>, for callers that want to wait for it.</summary>
    public Task? PendingFetch { get; private set; }

    public void iniliaze()
    {
        if (is_initialized) return;
        defaults = new Dictionary<string, object> { [ShowBannerKey] = 1, [AdDelayKey] = 60 };
        // Without a platform service the defaults still answer every lookup.
        service = World.Current?.Services.Get<IRemoteConfigService>() ?? new DefaultsOnlyRemoteConfig();
        service.SetDefaults(defaults);
        Time1ForAds = UtcNow();
        PendingFetch = Fetch();
        is_initialized = true;
    }

    Task Fetch()
    {
        Log("Fetching data...");
        Task request;
        try
        {
            request = service.FetchAsync(CacheExpiration);
        }
        catch (Exception e)
        {
            request = Task.FromException(e);
        }
        var svc = service;
        // The answer may come on another thread: it only logs and activates, and touches no game state.
        return request.ContinueWith(t => FetchComplete(svc, t), TaskScheduler.Default);
    }

    static void FetchComplete(IRemoteConfigService svc, Task request)
    {
        if (request.IsCanceled) Log("Fetch canceled.");
        else if (request.IsFaulted) Log("Fetch encountered an error.");
        else Log("Fetch completed successfully!");

        switch (svc.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                svc.Activate();
                Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Remote data loaded and ready (last fetch time {0}).", svc.FetchTime));
                break;
            case RemoteFetchStatus.Failure:
                if (svc.LastFetchFailureReason == RemoteFetchFailure.Throttled)
                    Log("Fetch throttled until " + svc.ThrottledEndTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
                else
                    Log("Fetch failed for unknown reason");
                break;
            case RemoteFetchStatus.Pending:
                Log("Latest Fetch call still pending.");
                break;
        }
        // The service's own words come last, so a player's log says what went wrong (no file, a bad address, too big).
        var why = request.IsFaulted ? request.Exception?.GetBaseException().Message : null;
        if (!string.IsNullOrWhiteSpace(why)) Log("Why the fetch failed: " + why);
    }

    public RemoteConfigValue getRemoteValue(string key)
    {
        var value = service.GetValue(key);
        Log("Getting Remote Value for Key: " + key + " Value:" + value.StringValue);
        return value;
    }

    /// <summary>True, and the gate resets, once more than "AdDelay" seconds have passed since it last did.</summary>
    public bool isDealayCompleteForAds()
    {
        double s = (UtcNow() - Time1ForAds).TotalSeconds;
        double d = service.GetValue(AdDelayKey).DoubleValue;
        Log("Value for Ad Delay is:" + d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log("Value for SecondsPassed is: " + s.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (s > d)
        {
            Time1ForAds = UtcNow();
            return true;
        }
        return false;
    }

    public void setTime1ForAds() => Time1ForAds = UtcNow();

    static void Log(string line) => DebugLog.Log(Prefix + line);
}
