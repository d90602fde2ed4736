namespace Dashhound.Engine.UI;

/// <summary>
/// The character buffers of counters (<see cref="Text.SetNumber"/>), kept when their label goes: a
/// restart builds every label again, and the new score and coin counters take the old buffers instead of
/// making new ones in the run's first frames. One store per thread, as each world is stepped on one.
/// </summary>
internal static class CounterBuffers
{
    const int Chars = 32;
    const int MostKept = 256;

    [ThreadStatic] static Stack<char[]>? kept;

    public static char[] Take(int room)
    {
        if (room <= Chars && kept is { Count: > 0 } k) return k.Pop();
        return new char[Math.Max(room, Chars)];
    }

    public static void Return(char[]? buffer)
    {
        if (buffer == null || buffer.Length != Chars) return;
        var k = kept ??= new Stack<char[]>(MostKept);
        if (k.Count < MostKept) k.Push(buffer);
    }
}
