using System.Runtime.CompilerServices;

namespace Dashhound.Engine.Diagnostics;

/// <summary>
/// A log line written as an interpolated string, formatted straight into a buffer kept per thread
/// instead of into a new string. Values format as they would in a string: with the current culture,
/// honouring format and alignment.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    [ThreadStatic] static char[]? spare;

    char[] buffer;
    int length;

    public LogLine(int literalLength, int formattedCount)
    {
        // Taken, not shared: a value whose formatting logs a line of its own gets a buffer of its own.
        buffer = spare ?? new char[256];
        spare = null;
        length = 0;
        Room(literalLength + formattedCount * 11);
    }

    internal readonly ReadOnlySpan<char> Written => buffer.AsSpan(0, length);

    public void AppendLiteral(string s) => Append(s.AsSpan());

    public void AppendFormatted(string? s, int alignment = 0, string? format = null) => Aligned(s.AsSpan(), alignment);

    public void AppendFormatted(ReadOnlySpan<char> s, int alignment = 0, string? format = null) => Aligned(s, alignment);

    // Constrained to the interface, the call formats a number in place without boxing it, even in an
    // unoptimised build; anything else is formatted as a string would format it.
    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null) where T : ISpanFormattable
    {
        int start = length, n;
        while (!value.TryFormat(buffer.AsSpan(length), out n, format, null)) Room(buffer.Length);
        Formatted(start, n, alignment);
    }

    public void AppendFormatted(bool value, int alignment = 0, string? format = null) =>
        Aligned(value ? bool.TrueString : bool.FalseString, alignment);

    public void AppendFormatted(object? value, int alignment = 0, string? format = null)
    {
        string? s = value is IFormattable f ? f.ToString(format, null) : value?.ToString();
        Aligned(s.AsSpan(), alignment);
    }

    void Formatted(int start, int written, int alignment)
    {
        length += written;
        if (alignment != 0) Pad(start, alignment);
    }

    void Aligned(ReadOnlySpan<char> s, int alignment)
    {
        int start = length;
        Append(s);
        if (alignment != 0) Pad(start, alignment);
    }

    void Pad(int start, int alignment)
    {
        int written = length - start, width = Math.Abs(alignment);
        if (written >= width) return;
        int pad = width - written;
        Room(pad);
        if (alignment > 0)
        {
            buffer.AsSpan(start, written).CopyTo(buffer.AsSpan(start + pad));
            buffer.AsSpan(start, pad).Fill(' ');
        }
        else buffer.AsSpan(length, pad).Fill(' ');
        length += pad;
    }

    void Append(ReadOnlySpan<char> s)
    {
        Room(s.Length);
        s.CopyTo(buffer.AsSpan(length));
        length += s.Length;
    }

    internal void Prefix(string prefix)
    {
        Room(prefix.Length);
        buffer.AsSpan(0, length).CopyTo(buffer.AsSpan(prefix.Length));
        prefix.AsSpan().CopyTo(buffer);
        length += prefix.Length;
    }

    void Room(int more)
    {
        if (length + more <= buffer.Length) return;
        var bigger = new char[Math.Max(length + more, buffer.Length * 2)];
        buffer.AsSpan(0, length).CopyTo(bigger);
        buffer = bigger;
    }

    internal void Release()
    {
        spare = buffer;
        length = 0;
    }
}
