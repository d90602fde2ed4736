using System.Buffers;
using System.Text.Json;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;
using Microsoft.Win32.SafeHandles;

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

    // Events come with every crash and panel: each line is written from kept buffers through a file opened
    // once (again after a failure), so sending one makes no garbage.
    readonly ArrayBufferWriter<byte> line = new(256);
    Utf8JsonWriter? writer;
    SafeFileHandle? file;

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
            lock (gate)
            {
                Fill(name ?? "");
                file ??= File.OpenHandle(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                RandomAccess.Write(file, line.WrittenSpan, RandomAccess.GetLength(file));
            }
        }
        catch (Exception e)
        {
            lock (gate)
            {
                file?.Dispose();
                file = null;
                if (failureReported) return;
                failureReported = true;
            }
            DebugLog.Warning($"Analytics events cannot be written to {Path}: {e.Message}");
        }
    }

    // The same line the serializer writes for an AnalyticsLine (same names, order and escaping), then a newline.
    void Fill(string name)
    {
        line.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(line);
        else writer.Reset(line);
        Span<char> time = stackalloc char[40];
        utcNow().ToUniversalTime().TryFormat(time, out int written, "O");
        writer.WriteStartObject();
        writer.WriteString("name", name);
        writer.WriteString("time", time[..written]);
        writer.WriteString("session", Session);
        writer.WriteEndObject();
        writer.Flush();
        line.Write("\n"u8);
    }
}

public sealed record AnalyticsLine(string name, string time, string session);

[System.Text.Json.Serialization.JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJson : System.Text.Json.Serialization.JsonSerializerContext
{
}
