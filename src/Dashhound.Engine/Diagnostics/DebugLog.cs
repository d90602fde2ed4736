namespace Dashhound.Engine.Diagnostics;

/// <summary>
/// The developer log: diagnostic lines that are never shown to the player. Lines are kept in a small
/// ring so tests can read what was written, and forwarded to the file sink (the desktop's log) as spans.
/// A line written as an interpolated string (<c>DebugLog.Log($"banked {n} coins")</c>) is formatted into
/// a buffer kept for it, and the ring keeps its characters in slots it reuses, so a line logged in the
/// middle of play allocates nothing.
/// </summary>
public static class DebugLog
{
    const int Capacity = 512;
    // Every slot made at once with room for an ordinary line, so the first lines of play do not make them.
    const int SlotChars = 128;
    static readonly char[][] ring = MakeSlots();
    static readonly int[] lengths = new int[Capacity];
    static int next;
    static int count;
    static readonly object gate = new();

    /// <summary>Receives every line as a string (tests that collect lines; it costs a string a line).</summary>
    public static Action<string>? Sink { get; set; }

    /// <summary>Receives a line from a span; the desktop appends it to its file.</summary>
    public delegate void SpanSink(ReadOnlySpan<char> line);

    /// <summary>Receives every line as a span: writing it costs nothing.</summary>
    public static SpanSink? LineSink { get; set; }

    public static SpanSink? MeasureSink { get; set; }

    /// <summary>
    /// A measurement line the program writes again and again while it runs (the frame rate every few
    /// seconds), made in a caller's buffer. It goes to the sink only, not into the ring.
    /// </summary>
    public static void LogMeasure(ReadOnlySpan<char> line) => MeasureSink?.Invoke(line);

    public static void Log(string line) => Write(line.AsSpan(), line);

    public static void Log(ref LogLine line)
    {
        Write(line.Written, null);
        line.Release();
    }

    public static void Warning(string line) => Prefixed("warning: ", line);
    public static void Warning(ref LogLine line) => Prefixed("warning: ", ref line);
    public static void Error(string line) => Prefixed("error: ", line);
    public static void Error(ref LogLine line) => Prefixed("error: ", ref line);

    static void Prefixed(string prefix, string line)
    {
        var l = new LogLine(line.Length, 0);
        l.AppendLiteral(line);
        Prefixed(prefix, ref l);
    }

    static void Prefixed(string prefix, ref LogLine line)
    {
        line.Prefix(prefix);
        Log(ref line);
    }

    static void Write(ReadOnlySpan<char> line, string? asString)
    {
        lock (gate)
        {
            ref var slot = ref ring[next];
            if (slot.Length < line.Length) slot = new char[line.Length];
            line.CopyTo(slot);
            lengths[next] = line.Length;
            next = (next + 1) % Capacity;
            if (count < Capacity) count++;
        }
        LineSink?.Invoke(line);
        Sink?.Invoke(asString ?? line.ToString());
    }

    static char[][] MakeSlots()
    {
        var slots = new char[Capacity][];
        for (int i = 0; i < Capacity; i++) slots[i] = new char[SlotChars];
        return slots;
    }

    /// <summary>Most recent lines, oldest first.</summary>
    public static IReadOnlyList<string> Recent()
    {
        lock (gate)
        {
            var list = new List<string>(count);
            int start = (next - count + Capacity) % Capacity;
            for (int i = 0; i < count; i++)
            {
                int at = (start + i) % Capacity;
                list.Add(new string(ring[at], 0, lengths[at]));
            }
            return list;
        }
    }

    public static bool Contains(string line)
    {
        lock (gate)
        {
            int start = (next - count + Capacity) % Capacity;
            for (int i = 0; i < count; i++)
            {
                int at = (start + i) % Capacity;
                if (ring[at].AsSpan(0, lengths[at]).SequenceEqual(line)) return true;
            }
            return false;
        }
    }

    public static void Clear()
    {
        lock (gate) { next = 0; count = 0; }
    }
}
