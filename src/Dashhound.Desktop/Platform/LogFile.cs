using System.Globalization;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Desktop.Platform;

/// <summary>
/// The developer log on disk: every debug line, stamped with the time, flushed as it is written so a crash
/// keeps the lines that led up to it. A log that grew past a megabyte is moved to "dashhound.log.1" first.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "dashhound.log";
    const long RotateAtBytes = 1 << 20;

    readonly StreamWriter writer;
    readonly Action<string> sink;
    readonly object gate = new();
    bool disposed;

    LogFile(string path, StreamWriter writer) { Path = path; this.writer = writer; sink = Write; }

    public string Path { get; }

    /// <summary>Opens the log in the folder and routes the debug log to it; null (with the reason) when it cannot be written.</summary>
    public static LogFile? TryOpen(string folder, out string? problem)
    {
        problem = null;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > RotateAtBytes) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var log = new LogFile(path, new StreamWriter(stream) { AutoFlush = true });
            DebugLog.Sink = log.sink;
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The log file {path} cannot be written ({e.Message}); running without it.";
            return null;
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            if (disposed) return;
            try
            {
                writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                writer.Write(' ');
                writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the lines stay in the in-memory ring.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            if (DebugLog.Sink == sink) DebugLog.Sink = null;
            writer.Dispose();
        }
    }
}
