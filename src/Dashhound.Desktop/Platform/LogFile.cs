using System.Globalization;
using System.Text;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Desktop.Platform;

/// <summary>
/// The developer log on disk: every debug line, stamped with the time, written as it comes so a crash keeps
/// the lines that led up to it. Each line reaches the file in one append of its own, so lines from another
/// process (a second copy saying why it stops) land whole between ours. A log that grew past a megabyte is
/// moved to "dashhound.log.1" first, by the copy that holds the data folder only.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "dashhound.log";
    const long RotateAtBytes = 1 << 20;

    readonly int fd;
    readonly FileStream? stream;
    readonly DebugLog.SpanSink sink;
    readonly DebugLog.SpanSink measureSink;
    byte[] lineBytes = new byte[2048];
    readonly object gate = new();
    bool disposed;

    LogFile(string path, int fd, FileStream? stream)
    {
        Path = path;
        this.fd = fd;
        this.stream = stream;
        sink = Write;
        measureSink = Write;
    }

    public string Path { get; }

    /// <summary>Opens the log in the folder and routes the debug log to it; null (with the reason) when it cannot be written.</summary>
    public static LogFile? TryOpen(string folder, out string? problem, bool rotate = true)
    {
        problem = null;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var info = new FileInfo(path);
            if (rotate && info.Exists && info.Length > RotateAtBytes) File.Move(path, path + ".1", overwrite: true);
            LogFile log;
            if (Posix.Available)
            {
                // O_APPEND: the kernel puts every write at the end as it is then, whoever else writes.
                int fd = Posix.Open(path, Posix.O_WRONLY | Posix.O_APPEND | Posix.O_CREAT | Posix.O_CLOEXEC, 0b110_100_100);
                if (fd < 0) throw new IOException(Posix.Describe(Posix.LastError));
                log = new LogFile(path, fd, null);
            }
            else
            {
                log = new LogFile(path, -1, new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
            }
            DebugLog.LineSink = log.sink;
            DebugLog.MeasureSink = log.measureSink;
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The log file {path} cannot be written ({e.Message}); running without it.";
            return null;
        }
    }

    public void Write(string line) => Write(line.AsSpan());

    /// <summary>
    /// Stamps and encodes the line in a buffer kept for it, so writing a line allocates nothing (the
    /// buffer grows only for a line longer than any before it).
    /// </summary>
    public void Write(ReadOnlySpan<char> line)
    {
        lock (gate)
        {
            if (disposed) return;
            Span<char> stamp = stackalloc char[24];
            DateTime.Now.TryFormat(stamp, out int n, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            int most = n * 3 + 1 + Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
            if (lineBytes.Length < most) lineBytes = new byte[Math.Max(most, lineBytes.Length * 2)];
            int at = Encoding.UTF8.GetBytes(stamp[..n], lineBytes);
            lineBytes[at++] = (byte)' ';
            at += Encoding.UTF8.GetBytes(line, lineBytes.AsSpan(at));
            lineBytes[at++] = (byte)'\n';
            try
            {
                // A full disk must not stop the game; the lines stay in the in-memory ring.
                if (stream != null)
                {
                    stream.Write(lineBytes, 0, at);
                    stream.Flush();
                }
                else Posix.WriteAll(fd, lineBytes.AsSpan(0, at));
            }
            catch (IOException)
            {
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            if (DebugLog.LineSink == sink) DebugLog.LineSink = null;
            if (DebugLog.MeasureSink == measureSink) DebugLog.MeasureSink = null;
            stream?.Dispose();
            if (fd >= 0) Posix.Close(fd);
        }
    }
}
