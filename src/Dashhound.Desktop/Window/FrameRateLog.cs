using System.Diagnostics;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Desktop.Window;

/// <summary>
/// Writes the frame rate to the log every few seconds, with where a frame's time went (the game's step,
/// building the picture, handing it to the screen) and how much the scene drew, so a slow machine or a
/// slow stretch of street shows in the log rather than only as a feeling.
/// </summary>
internal sealed class FrameRateLog
{
    public const double EverySeconds = 5.0;

    long windowStart = Stopwatch.GetTimestamp();
    long allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    int frames;
    readonly char[] text = new char[512];
    double prepMs, stepMs, sceneMs, interfaceMs, drawMs, presentMs;

    /// <summary>Adds one frame's phases in milliseconds; logs and starts over once the period is up.</summary>
    public void Add(double step, double draw, double present, FrameDrawer drawer)
    {
        frames++;
        stepMs += step;
        drawMs += draw;
        sceneMs += drawer.LastSceneMs;
        prepMs += drawer.LastPrepareMs;
        interfaceMs += drawer.LastInterfaceMs;
        presentMs += present;
        double seconds = Stopwatch.GetElapsedTime(windowStart).TotalSeconds;
        if (seconds < EverySeconds) return;
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / frames;
        // Made in a kept buffer: the line that reports allocation must not be what allocates.
        var line = new LineBuffer(text).Add(frames / seconds, "F1").Add(" frames per second over ").Add(seconds, "F1").Add(" s; a frame: step ").Add(stepMs / frames, "F2")
            .Add(" ms, draw ").Add(drawMs / frames, "F2").Add(" ms (scene ").Add(sceneMs / frames, "F2").Add(" of which preparing ").Add(prepMs / frames, "F2")
            .Add(", interface ").Add(interfaceMs / frames, "F2").Add("), present ").Add(presentMs / frames, "F2").Add(" ms; ")
            .Add(drawer.LastShapes).Add(" shapes in ").Add(drawer.LastDrawCalls).Add(" draw calls; ").Add(allocated).Add(" bytes allocated a frame; managed heap ")
            .Add(GC.GetTotalMemory(false) / (1024 * 1024)).Add(" MB");
        DebugLog.LogMeasure(line.Text);
        windowStart = Stopwatch.GetTimestamp();
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        frames = 0;
        prepMs = stepMs = sceneMs = interfaceMs = drawMs = presentMs = 0;
    }
}

/// <summary>Appends text and numbers into a caller's char buffer; what does not fit is left off.</summary>
internal ref struct LineBuffer
{
    readonly Span<char> buffer;
    int length;

    public LineBuffer(Span<char> buffer) { this.buffer = buffer; length = 0; }

    public ReadOnlySpan<char> Text => buffer[..length];

    public LineBuffer Add(ReadOnlySpan<char> s)
    {
        int n = Math.Min(s.Length, buffer.Length - length);
        s[..n].CopyTo(buffer[length..]);
        length += n;
        return this;
    }

    public LineBuffer Add(double v, string format)
    {
        if (v.TryFormat(buffer[length..], out int n, format, System.Globalization.CultureInfo.InvariantCulture)) length += n;
        return this;
    }

    public LineBuffer Add(long v)
    {
        if (v.TryFormat(buffer[length..], out int n, default, System.Globalization.CultureInfo.InvariantCulture)) length += n;
        return this;
    }
}
