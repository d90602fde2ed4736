namespace Dashhound.Engine.Diagnostics;

/// <summary>
/// The developer log: diagnostic lines that are never shown to the player. Lines are kept in a small
/// ring so tests can read what was written, and forwarded to an optional sink (the desktop writes a file).
/// </summary>
public static class DebugLog
{
    const int Capacity = 512;
    static readonly string[] ring = new string[Capacity];
    static int next;
    static int count;
    static readonly object gate = new();

    public static Action<string>? Sink { get; set; }

    /// <summary>Receives lines written from a span (<see cref="LogMeasure"/>); the desktop appends them to its file.</summary>
    public delegate void SpanSink(ReadOnlySpan<char> line);
    public static SpanSink? MeasureSink { get; set; }

    /// <summary>
    /// A measurement line the program writes again and again while it runs (the frame rate every few
    /// seconds), made in a caller's buffer so writing it allocates nothing. It goes to the sink only, not
    /// into the ring, which holds strings.
    /// </summary>
    public static void LogMeasure(ReadOnlySpan<char> line) => MeasureSink?.Invoke(line);

    public static void Log(string line)
    {
        lock (gate)
        {
            ring[next] = line;
            next = (next + 1) % Capacity;
            if (count < Capacity) count++;
        }
        Sink?.Invoke(line);
    }

    public static void Warning(string line) => Log("warning: " + line);
    public static void Error(string line) => Log("error: " + line);

    /// <summary>Most recent lines, oldest first.</summary>
    public static IReadOnlyList<string> Recent()
    {
        lock (gate)
        {
            var list = new List<string>(count);
            int start = (next - count + Capacity) % Capacity;
            for (int i = 0; i < count; i++) list.Add(ring[(start + i) % Capacity]);
            return list;
        }
    }

    public static bool Contains(string line) => Recent().Contains(line);

    public static void Clear()
    {
        lock (gate) { next = 0; count = 0; }
    }
}
