/*
 * Checks how RemoteValues serves defaults, fetches and activates remote values and spaces out ads,
 * and how CustomAnalytics copes with a failing service. The constructor points the static state at
 * a fresh world and a clock that the test moves by hand. A test then usually installs a scripted
 * service, sets how its fetch will end, and calls Initialize, which starts the fetch and waits for
 * it. Results are read back through getRemoteValue and the lines in DebugLog, which is cleared for
 * each test.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;
using Dashhound.Game.Services;

namespace Dashhound.Game.Tests.Services;

public sealed class RemoteValuesTests : IDisposable
{
    readonly World world = new();
    DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public RemoteValuesTests()
    {
        DebugLog.Clear();
        World.Current = world;
        ProcessStatics.BeginWorld(world);
        // The lambda reads the field at each call, so a test moves the clock just by assigning
        // now.
        RemoteValues.UtcNow = () => now;
    }

    public void Dispose() => world.Dispose();

    /// <summary>A scripted service: the fetch ends the way the test says.</summary>
    sealed class ScriptedService : IRemoteConfigService
    {
        public int fetches, activations;
        /// <summary>
        /// A function and not a ready task, so a script can also throw before there is any task to
        /// return.
        /// </summary>
        public Func<Task> fetch = () => Task.CompletedTask;
        public RemoteFetchStatus status = RemoteFetchStatus.Success;
        public RemoteFetchFailure reason;
        /// <summary>
        /// values holds what is in force; remote holds what the service would deliver, and is
        /// unseen by GetValue until Activate copies it over.
        /// </summary>
        public readonly Dictionary<string, string> values = new(), remote = new();
        /// <summary>
        /// Defaults arrive as objects and are kept as text, so a default and a fetched value are
        /// read the same way.
        /// </summary>
        public void SetDefaults(IReadOnlyDictionary<string, object> d) { foreach (var kv in d) values[kv.Key] = RemoteConfigValue.From(kv.Value).StringValue; }
        /// <summary>
        /// Counted before the scripted fetch runs, so a fetch that throws is counted too. The
        /// caller must ask for an expiry of five hours.
        /// </summary>
        public Task FetchAsync(TimeSpan expiry) { fetches++; Assert.Equal(TimeSpan.FromHours(5), expiry); return fetch(); }
        /// <summary>
        /// Overwrites only the keys found in remote; the other defaults stay in force.
        /// </summary>
        public bool Activate() { activations++; foreach (var kv in remote) values[kv.Key] = kv.Value; return true; }
        public RemoteFetchStatus LastFetchStatus => status;
        public RemoteFetchFailure LastFetchFailureReason => reason;
        /// <summary>
        /// This fixed time and the throttle end below appear word for word in the log lines the
        /// theory expects.
        /// </summary>
        public DateTime FetchTime => new(2026, 3, 1, 11, 0, 0, DateTimeKind.Utc);
        public DateTime ThrottledEndTime => new(2026, 3, 1, 13, 0, 0, DateTimeKind.Utc);
        public RemoteConfigValue GetValue(string key) => new(values.TryGetValue(key, out var v) ? v : "");
    }

    /// <summary>
    /// Returns the service so the test can script it; that must be done before the fetch starts.
    /// </summary>
    ScriptedService Install()
    {
        var s = new ScriptedService();
        world.Services.Set<IRemoteConfigService>(s);
        return s;
    }

    static void Initialize()
    {
        RemoteValues.Instance.iniliaze();
        // Waits at most five seconds. Wait would rethrow the error of a faulted or cancelled task,
        // so the failing cases also show that PendingFetch itself ends without one.
        RemoteValues.Instance.PendingFetch!.Wait(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void The_defaults_answer_before_any_fetch_and_a_second_start_fetches_nothing()
    {
        var service = Install();
        service.status = RemoteFetchStatus.Pending;
        // The task is never completed, so the test calls iniliaze directly: the Initialize helper
        // would sit out its full wait.
        service.fetch = () => new TaskCompletionSource().Task;   // never answers
        RemoteValues.Instance.iniliaze();
        RemoteValues.Instance.iniliaze();
        // The second call finds the start already made and leaves the first fetch alone.
        Assert.Equal(1, service.fetches);
        Assert.Equal(60d, RemoteValues.Instance.getRemoteValue("AdDelay").DoubleValue);
        Assert.Equal("1", RemoteValues.Instance.getRemoteValue("ShowBanner").StringValue);
        Assert.True(DebugLog.Contains("RemoteConfig::Fetching data..."));
        Assert.True(DebugLog.Contains("RemoteConfig::Getting Remote Value for Key: AdDelay Value:60"));
    }

    /// <summary>How the fetch ended, then what the service says of its last fetch: two log lines each.</summary>
    [Theory]
    [InlineData("ok", RemoteFetchStatus.Success, RemoteFetchFailure.None, "Fetch completed successfully!", "Remote data loaded and ready (last fetch time 03/01/2026 11:00:00).")]
    [InlineData("fail", RemoteFetchStatus.Failure, RemoteFetchFailure.Throttled, "Fetch encountered an error.", "Fetch throttled until 03/01/2026 13:00:00")]
    [InlineData("fail", RemoteFetchStatus.Failure, RemoteFetchFailure.Error, "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData("cancel", RemoteFetchStatus.Failure, RemoteFetchFailure.Error, "Fetch canceled.", "Fetch failed for unknown reason")]
    [InlineData("ok", RemoteFetchStatus.Pending, RemoteFetchFailure.None, "Fetch completed successfully!", "Latest Fetch call still pending.")]
    [InlineData("throw", RemoteFetchStatus.Failure, RemoteFetchFailure.Error, "Fetch encountered an error.", "Fetch failed for unknown reason")]
    public void Every_end_of_a_fetch_is_logged(string ending, RemoteFetchStatus status, RemoteFetchFailure reason, string first, string second)
    {
        // How the task ends and what status the service reports are set apart from each other.
        // "ok" with Pending completes without error, yet the default 60 must stay in force.
        var service = Install();
        service.status = status;
        service.reason = reason;
        // Differs from the default of 60, so the last assert can tell whether the fetched values
        // were activated.
        service.remote["AdDelay"] = "30";
        // The first three hand back a task that has already ended; the last throws during the call
        // itself.
        service.fetch = ending switch
        {
            "ok" => () => Task.CompletedTask,
            "fail" => () => Task.FromException(new InvalidOperationException("no")),
            "cancel" => () => Task.FromCanceled(new CancellationToken(true)),
            _ => () => throw new InvalidOperationException("the service itself broke"),
        };
        Initialize();
        var lines = DebugLog.Recent();
        // The second line is looked for directly after the first, so the order of the two is
        // checked as well as their text.
        int at = lines.ToList().IndexOf("RemoteConfig::" + first);
        Assert.True(at >= 0, string.Join("\n", lines));
        Assert.Equal("RemoteConfig::" + second, lines[at + 1]);
        // A failure also says why, in the service's words.
        if (ending is "fail" or "throw")
            Assert.Equal("RemoteConfig::Why the fetch failed: " + (ending == "fail" ? "no" : "the service itself broke"), lines[at + 2]);
        // Only a successful fetch puts the fetched values in force.
        Assert.Equal(status == RemoteFetchStatus.Success ? 30d : 60d, RemoteValues.Instance.getRemoteValue("AdDelay").DoubleValue);
    }

    [Fact]
    public void The_ad_gate_opens_only_after_more_than_the_delay_and_then_starts_again()
    {
        Install();
        Initialize();
        now = now.AddSeconds(60);
        // Exactly 60 s is not yet enough; the delay must be exceeded.
        Assert.False(RemoteValues.Instance.isDealayCompleteForAds());
        Assert.True(DebugLog.Contains("RemoteConfig::Value for Ad Delay is:60"));
        now = now.AddSeconds(0.5);
        // 60.5 s from the start. The refused check half a second earlier did not restart the wait,
        // or this one would fail too.
        Assert.True(RemoteValues.Instance.isDealayCompleteForAds());
        now = now.AddSeconds(30);
        // The opening above restarted the count, so only 30 s have passed.
        Assert.False(RemoteValues.Instance.isDealayCompleteForAds());
        now = now.AddSeconds(31);
        // 30 + 31 = 61 s since the last opening, again past the 60.
        Assert.True(RemoteValues.Instance.isDealayCompleteForAds());
    }

    [Fact]
    public void Without_a_platform_service_the_defaults_still_answer()
    {
        // Nothing is installed here, yet a pending fetch must still exist for the helper to wait
        // on; it ends as a failure of unknown reason.
        Initialize();
        Assert.Equal(60d, RemoteValues.Instance.getRemoteValue("AdDelay").DoubleValue);
        Assert.True(DebugLog.Contains("RemoteConfig::Fetch failed for unknown reason"));
    }

    sealed class BrokenAnalytics : IAnalyticsService
    {
        public void LogEvent(string name) => throw new IOException("disk full");
    }

    sealed class ListAnalytics : IAnalyticsService
    {
        public readonly List<string> names = new();
        public void LogEvent(string name) => names.Add(name);
    }

    [Fact]
    public void Analytics_send_the_name_and_swallow_a_failing_service()
    {
        var list = new ListAnalytics();
        world.Services.Set<IAnalyticsService>(list);
        CustomAnalytics.logDesignEvent("gamestart");
        Assert.Equal(new[] { "gamestart" }, list.names);
        Assert.True(DebugLog.Contains("Analytics: gamestart"));

        // Takes the place of the listing service, so the next event meets the exception.
        world.Services.Set<IAnalyticsService>(new BrokenAnalytics());
        CustomAnalytics.logDesignEvent("gameovercall");
        // The exception stops inside logDesignEvent and only its message reaches the log.
        Assert.True(DebugLog.Contains("Analytics: Error in Analytics: disk full"));
        // The line with the bare event name stands for a completed send, so a failed one must not
        // leave it.
        Assert.False(DebugLog.Contains("Analytics: gameovercall"));
    }
}
