using System.Diagnostics;

namespace Dashhound.Desktop.Window;

/// <summary>
/// Frames per second and the mean frame time over the last half second, kept as text in a reused buffer
/// so showing it every frame allocates nothing.
/// </summary>
internal sealed class FrameCounter
{
    const double PeriodSeconds = 0.5;

    readonly char[] text = new char[32];
    int length;
    long periodStart = Stopwatch.GetTimestamp();
    int frames;

    public FrameCounter() => Format(0, 0);

    public ReadOnlySpan<char> Text => text.AsSpan(0, length);

    /// <summary>Counts a frame presented now.</summary>
    public void Tick()
    {
        frames++;
        double seconds = Stopwatch.GetElapsedTime(periodStart).TotalSeconds;
        if (seconds < PeriodSeconds) return;
        Format(frames / seconds, seconds * 1000.0 / frames);
        frames = 0;
        periodStart = Stopwatch.GetTimestamp();
    }

    void Format(double fps, double ms)
    {
        var span = text.AsSpan();
        int n = 0;
        ((int)Math.Round(fps)).TryFormat(span, out int w, provider: System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        " FPS  ".AsSpan().CopyTo(span[n..]);
        n += 6;
        ms.TryFormat(span[n..], out w, "F1", System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        " ms".AsSpan().CopyTo(span[n..]);
        length = n + 3;
    }
}
