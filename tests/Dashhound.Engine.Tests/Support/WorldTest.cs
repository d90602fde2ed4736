using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Engine.Tests.Support;

/// <summary>A fresh world per test, stepped at a fixed 0.02 s unless a test says otherwise.</summary>
public abstract class WorldTest : IDisposable
{
    public const float Step = 0.02f;

    protected readonly World world = new();
    protected readonly List<string> log = new();

    protected WorldTest() => DebugLog.Clear();

    protected void Frames(int count, float dt = Step) => world.StepFrames(count, dt);

    /// <summary>An object carrying a <see cref="Probe"/> that writes into the shared log.</summary>
    protected Probe Probe(string label, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(label, parent, active);
        return go.Add(new Probe(log, label));
    }

    /// <summary>Log lines written since the last call, then forgotten.</summary>
    protected string[] Drain()
    {
        var lines = log.ToArray();
        log.Clear();
        return lines;
    }

    public virtual void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
