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
        DebugLog.Log($"{frames / seconds:F1} frames per second over {seconds:F1} s; a frame: step {stepMs / frames:F2} ms, " +
                     $"draw {drawMs / frames:F2} ms (scene {sceneMs / frames:F2} of which preparing {prepMs / frames:F2}, interface {interfaceMs / frames:F2}), present {presentMs / frames:F2} ms; " +
                     $"{drawer.LastShapes} shapes in {drawer.LastDrawCalls} draw calls; " +
                     $"{(GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / frames} bytes allocated a frame");
        windowStart = Stopwatch.GetTimestamp();
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        frames = 0;
        prepMs = stepMs = sceneMs = interfaceMs = drawMs = presentMs = 0;
    }
}
