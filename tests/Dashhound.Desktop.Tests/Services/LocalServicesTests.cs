/*
 * Tests the desktop's file-based analytics log and its remote settings, which come from a file or
 * a web address. Tests work in a temporary folder and most of them on a clock they move by hand,
 * so event times, cache expiry and throttling can be checked exactly. For the settings the path is
 * SetDefaults, then FetchAsync, then Activate: a fetched value stays out of GetValue until it is
 * activated, and a failed fetch leaves the defaults standing. Web requests end in a canned message
 * handler, so no network is needed.
 */
using System.Net;
using System.Text.Json;
using Dashhound.Desktop.Services;
using Dashhound.Engine.Services;

namespace Dashhound.Desktop.Tests.Services;

public sealed class LocalServicesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not see one
    /// another's files, and Dispose removes the folder after each.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("dashhound-services-").FullName;
    /// <summary>
    /// The services get this clock as a lambda that reads the field, so moving it forward in a test
    /// also moves time for objects that already exist.
    /// </summary>
    DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_event_is_one_json_line_with_name_time_and_session()
    {
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, "analytics.jsonl"), "s1", () => now);
        analytics.LogEvent("gamestart");
        analytics.LogEvent("quote \" and\nnewline");
        // Two lines for two events also shows that the newline inside the second name was escaped;
        // written raw, it would split that event over two lines.
        var lines = File.ReadAllLines(analytics.Path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("gamestart", first.RootElement.GetProperty("name").GetString());
        Assert.Equal("2026-03-01T12:00:00.0000000Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("s1", first.RootElement.GetProperty("session").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("quote \" and\nnewline", second.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void Event_lines_are_written_exactly_as_the_serializer_writes_them()
    {
        // Covers quotes, control characters, accents, markup signs, an emoji outside the basic
        // plane, an empty name and null, where escaping done by hand could drift from the
        // serializer's.
        string?[] names = { "gamestart", "quote \" and\nnewline", "café_ünïcode", "<b>&'+", "tab\tback\\slash", "dog 🐕", "", null };
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, "analytics.jsonl"), "s1", () => now);
        foreach (var name in names)
        {
            analytics.LogEvent(name!);
            // Steps of 1.25 seconds give the timestamps fractions, so their digits are compared as
            // well and not just zeros.
            now = now.AddSeconds(1.25);
        }
        var lines = File.ReadAllLines(analytics.Path);
        Assert.Equal(names.Length, lines.Length);
        var time = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        // The loop advances its own time in the same steps as the clock above. A null name is
        // expected to be logged as an empty one.
        for (int i = 0; i < names.Length; i++, time = time.AddSeconds(1.25))
            Assert.Equal(JsonSerializer.Serialize(new AnalyticsLine(names[i] ?? "", time.ToString("O"), "s1"), AnalyticsJson.Default.AnalyticsLine), lines[i]);
    }

    [Fact]
    public void Analytics_write_again_once_the_folder_is_there()
    {
        // The parent folder does not exist yet, so the first event cannot be written. It must
        // neither throw nor stop later writes, and it is not kept for later: the file ends up with
        // one line.
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, "later", "analytics.jsonl"), "s1", () => now);
        analytics.LogEvent("lost");
        Directory.CreateDirectory(Path.Combine(folder, "later"));
        analytics.LogEvent("kept");
        var line = Assert.Single(File.ReadAllLines(analytics.Path));
        Assert.Contains("\"kept\"", line);
    }

    [Theory]
    [InlineData("missing-folder/analytics.jsonl")]
    [InlineData("")]   // the data folder itself: a directory, not a file
    public void Analytics_never_throw_when_the_file_cannot_be_written(string relative)
    {
        // There is no assertion, because an exception from either call would fail the test. The
        // second call checks that an earlier failure does not make the next one throw.
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, relative));
        analytics.LogEvent("gamestart");
        analytics.LogEvent("gameovercall");
    }

    /// <summary>
    /// Builds a settings service on the test's folder and clock, with 60 and 1 as the defaults the
    /// tests fall back on. A handler stands in for the network when the source is a web address.
    /// </summary>
    JsonRemoteConfig Config(string? source, HttpMessageHandler? handler = null, bool offline = false)
    {
        var c = new JsonRemoteConfig(source, folder, () => offline, () => now, handler);
        c.SetDefaults(new Dictionary<string, object> { ["AdDelay"] = 60, ["ShowBanner"] = 1 });
        return c;
    }

    /// <summary>
    /// Returns the exception instead of letting it through, so a test can go on to check the status
    /// afterwards; null means the fetch succeeded. The five hours are the age up to which cached
    /// values are good enough.
    /// </summary>
    static async Task<Exception?> Fetch(JsonRemoteConfig c)
    {
        try { await c.FetchAsync(TimeSpan.FromHours(5)); return null; }
        catch (Exception e) { return e; }
    }

    [Fact]
    public async Task A_file_source_is_fetched_activated_and_cached_for_five_hours()
    {
        File.WriteAllText(Path.Combine(folder, "remote.json"), """{ "AdDelay": 30, "ShowBanner": false }""");
        var c = Config("remote.json");
        Assert.Null(await Fetch(c));
        Assert.Equal(RemoteFetchStatus.Success, c.LastFetchStatus);
        Assert.Equal(60d, c.GetValue("AdDelay").DoubleValue);   // fetched, not yet in force
        Assert.True(c.Activate());
        Assert.Equal(30d, c.GetValue("AdDelay").DoubleValue);
        // A JSON boolean is readable as text, in lower case, although the default for this name
        // was a number.
        Assert.Equal("false", c.GetValue("ShowBanner").StringValue);
        Assert.Equal(now, c.FetchTime);

        // Within the expiry the cache answers, even for a new session whose source changed.
        File.WriteAllText(Path.Combine(folder, "remote.json"), """{ "AdDelay": 10 }""");
        // Four hours after the fetch is still inside the five, so the new object has to answer 30
        // although the file now says 10.
        now = now.AddHours(4);
        var next = Config("remote.json");
        Assert.Equal(30d, next.GetValue("AdDelay").DoubleValue);   // last activated values from the start
        Assert.Null(await Fetch(next));
        next.Activate();
        Assert.Equal(30d, next.GetValue("AdDelay").DoubleValue);

        // This makes 5.5 hours since the real fetch. Had the cached answer at four hours restarted
        // the expiry, just 1.5 hours would count and the old 30 would come back.
        now = now.AddHours(1.5);
        var later = Config("remote.json");
        Assert.Null(await Fetch(later));
        later.Activate();
        Assert.Equal(10d, later.GetValue("AdDelay").DoubleValue);
    }

    /// <summary>
    /// Gives the same answer to any request and counts the requests, so a test can prove that none
    /// was sent.
    /// </summary>
    sealed class Answer : HttpMessageHandler
    {
        public readonly HttpStatusCode code;
        public readonly string body;
        public int calls;
        public Answer(HttpStatusCode code, string body) { this.code = code; this.body = body; }
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            calls++;
            var r = new HttpResponseMessage(code) { Content = new StringContent(body) };
            // A 429 reply also says how long to wait, as a span of ten minutes and not as a date,
            // so the client has to add it to its own clock.
            if (code == HttpStatusCode.TooManyRequests) r.Headers.RetryAfter = new System.Net.Http.Headers.RetryConditionHeaderValue(TimeSpan.FromMinutes(10));
            return Task.FromResult(r);
        }
    }

    [Fact]
    public async Task An_address_that_says_too_many_requests_throttles_until_its_retry_time()
    {
        var server = new Answer(HttpStatusCode.TooManyRequests, "");
        var c = Config("https://config.invalid/remote.json", server);
        Assert.NotNull(await Fetch(c));
        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailure.Throttled), (c.LastFetchStatus, c.LastFetchFailureReason));
        // The clock has not moved since the request, so the end time must be exactly ten minutes
        // after now.
        Assert.Equal(now.AddMinutes(10), c.ThrottledEndTime);
        Assert.NotNull(await Fetch(c));
        Assert.Equal(1, server.calls);   // no second request while throttled
        Assert.Equal(60d, c.GetValue("AdDelay").DoubleValue);
    }

    /// <summary>Every way a fetch can fail leaves the defaults in force.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("absent.json", false)]
    [InlineData("broken.json", false)]
    [InlineData("list.json", false)]
    [InlineData("ftp://config.invalid/remote.json", false)]
    [InlineData("file:///etc/hostname", false)]
    [InlineData("https://config.invalid/remote.json", true)]
    [InlineData("http://config.invalid/error", false)]
    public async Task A_failed_fetch_is_an_error_and_keeps_the_defaults(string? source, bool offline)
    {
        // Both files are written in each case, but matter just where the source names them: one is
        // cut off in the middle, the other is valid JSON with a list where named values are
        // expected.
        File.WriteAllText(Path.Combine(folder, "broken.json"), "{ \"AdDelay\": ");
        File.WriteAllText(Path.Combine(folder, "list.json"), "[1, 2]");
        // A request that does get through is answered with a 500, which is what makes the plain
        // http address fail.
        var c = Config(source, new Answer(HttpStatusCode.InternalServerError, "oops"), offline);
        Assert.NotNull(await Fetch(c));
        // These failures must be told apart from throttling, which has an end time to wait for.
        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailure.Error), (c.LastFetchStatus, c.LastFetchFailureReason));
        // Nothing was fetched, so there is nothing to put in force and Activate says so.
        Assert.False(c.Activate());
        Assert.Equal(60d, c.GetValue("AdDelay").DoubleValue);
    }

    /// <summary>
    /// The game's own settings file is optional: a fresh install has none, which is no failure. One that is
    /// there but cannot be read, or a file the settings name that is missing, still is.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, 60d)]
    [InlineData(null, """{ "AdDelay": 30 }""", true, 30d)]
    [InlineData(null, "{ \"AdDelay\": ", false, 60d)]
    [InlineData(null, "<folder>", false, 60d)]
    [InlineData("mine.json", null, false, 60d)]
    public async Task The_own_settings_file_may_be_missing_but_not_broken(string? named, string? content, bool succeeds, double adDelay)
    {
        // Without a name the file goes where the service looks by default. Null content leaves it
        // absent, and the folder marker puts a directory in its place: the path exists but cannot
        // be read as a file.
        var file = Path.Combine(folder, named ?? LocalServices.DefaultRemoteSource);
        if (content == "<folder>") Directory.CreateDirectory(file);
        else if (content != null) File.WriteAllText(file, content);
        var world = new Dashhound.Engine.Core.World();
        // Goes through the real registration instead of Config, because the difference between a
        // default source and a named one is made from these settings.
        LocalServices.RegisterAnalyticsAndRemoteValues(world, new Dashhound.Desktop.Platform.DesktopSettings { DataFolder = folder, RemoteValuesSource = named });
        var c = world.Services.Get<IRemoteConfigService>()!;
        c.SetDefaults(new Dictionary<string, object> { ["AdDelay"] = 60 });

        Exception? error = null;
        // Caught here because Fetch takes the concrete class, while the registered service is
        // known by its interface.
        try { await c.FetchAsync(TimeSpan.FromHours(5)); }
        catch (Exception e) { error = e; }

        Assert.Equal(succeeds, error == null);
        Assert.Equal(succeeds ? RemoteFetchStatus.Success : RemoteFetchStatus.Failure, c.LastFetchStatus);
        // Called after failures too: a failed fetch must leave nothing that Activate could bring
        // into force, so the value stays 60.
        c.Activate();
        Assert.Equal(adDelay, c.GetValue("AdDelay").DoubleValue);
        // No file, nothing cached: a file put there later counts from the next start.
        if (content == null) Assert.False(File.Exists(Path.Combine(folder, JsonRemoteConfig.CacheFileName)));
        world.Dispose();
    }

    /// <summary>A device or a pipe reports no length: the limit must hold by reading, not by asking.</summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("huge.json")]
    public async Task A_device_or_an_oversized_file_as_the_source_is_refused_quickly(string source)
    {
        // The nines alone reach the limit and the JSON around them adds 17 bytes. The text is
        // otherwise valid, so size is the one reason to refuse it.
        File.WriteAllText(Path.Combine(folder, "huge.json"), "{ \"AdDelay\": \"" + new string('9', JsonRemoteConfig.MaxSourceBytes) + "\" }");
        var c = Config(source);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var error = await Fetch(c);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"took {watch.Elapsed}");
        Assert.Contains("larger than", error?.Message);
        Assert.Equal(RemoteFetchStatus.Failure, c.LastFetchStatus);
        Assert.Equal(60d, c.GetValue("AdDelay").DoubleValue);
    }

    [Fact]
    public async Task A_web_address_is_read_when_online()
    {
        // The number arrives as a JSON string and still has to read as the double 45.
        var c = Config("http://config.invalid/remote.json", new Answer(HttpStatusCode.OK, """{ "AdDelay": "45" }"""));
        Assert.Null(await Fetch(c));
        c.Activate();
        Assert.Equal(45d, c.GetValue("AdDelay").DoubleValue);
    }

    [Fact]
    public void A_damaged_cache_is_ignored()
    {
        // No fetch follows: creating the service over an unreadable cache must not throw, and the
        // value has to come from the defaults.
        File.WriteAllText(Path.Combine(folder, JsonRemoteConfig.CacheFileName), "not json");
        var c = Config("remote.json");
        Assert.Equal(60d, c.GetValue("AdDelay").DoubleValue);
    }
}
