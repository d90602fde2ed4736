namespace Dashhound.Engine.Timing;

/// <summary>
/// Game and real time of one world. Game time is real time times the time scale; the frame step is
/// capped so a stalled or minimized window does not hand the game one huge frame.
/// </summary>
public sealed class GameClock
{
    /// <summary>Tolerance for "due now" comparisons, so a call due exactly on a step fires on that step.</summary>
    public const double Epsilon = 1e-6;

    public float timeScale = 1f;
    public float maximumDeltaTime = 0.1f;
    public float fixedDeltaTime = 0.02f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    /// <summary>Game time at the current fixed step, while fixed steps run.</summary>
    public double fixedTime { get; private set; }
    public long frameCount { get; private set; }
    public bool inFixedStep { get; internal set; }

    double fixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0f) || float.IsInfinity(realDelta)) realDelta = 0f;
        unscaledDeltaTime = MathF.Min(realDelta, maximumDeltaTime);
        float scale = timeScale < 0f ? 0f : timeScale;
        deltaTime = unscaledDeltaTime * scale;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
        frameCount++;
        fixedAccumulator += deltaTime;
    }

    /// <summary>True while another fixed step is due in this frame; none while the time scale is 0.</summary>
    internal bool TakeFixedStep()
    {
        if (fixedDeltaTime <= 0f || fixedAccumulator + Epsilon < fixedDeltaTime) return false;
        fixedAccumulator -= fixedDeltaTime;
        fixedTime += fixedDeltaTime;
        return true;
    }
}
