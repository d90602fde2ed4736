using System.Text.Json;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Desktop.Services;

/// <summary>
/// Analytics kept on the player's own machine: each event is one JSON line (name, UTC time, session)
/// appended to analytics.jsonl in the data folder. A file that cannot be written costs the event, never
/// the game: failures are reported once in the log and swallowed.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    readonly object gate = new();
    readonly Func<DateTime> utcNow;
    bool failureReported;

    public JsonLinesAnalytics(string path, string? session = null, Func<DateTime>? utcNow = null)
    {
        Path = path;
        Session = session ?? Guid.NewGuid().ToString("N");
        this.utcNow = utcNow ?? (static () => DateTime.UtcNow);
    }

    public static JsonLinesAnalytics InFolder(string dataFolder) => new(System.IO.Path.Combine(dataFolder, FileName));

    public string Path { get; }
    public string Session { get; }

    public void LogEvent(string name)
    {
        try
        {
            var line = JsonSerializer.Serialize(new AnalyticsLine(name ?? "", utcNow().ToUniversalTime().ToString("O"), Session),
                AnalyticsJson.Default.AnalyticsLine);
            lock (gate) File.AppendAllText(Path, line + "\n");
        }
        catch (Exception e)
        {
            lock (gate)
            {
                if (failureReported) return;
                failureReported = true;
            }
            DebugLog.Warning($"Analytics events cannot be written to {Path}: {e.Message}");
        }
    }
}

public sealed record AnalyticsLine(string name, string time, string session);

[System.Text.Json.Serialization.JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJson : System.Text.Json.Serialization.JsonSerializerContext
{
}
