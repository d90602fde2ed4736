using Dashhound.Engine.Core;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>
/// What every ad kind shares: its ordered ad unit ids, the index of the one being tried, and whether a
/// load is running (or a loaded ad waits). A failed load falls through to the next id; after the last
/// the kind rests until the next show or availability check.
/// </summary>
public abstract class AdUnitComponent : Behaviour
{
    public List<string> AdUnitID = new();
    public int AdCount;
    public bool AdLoading;

    protected IAdService Service => World.Services.Require<IAdService>();

    /// <summary>The id to load now; null (and the kind left idle) when none are configured.</summary>
    protected string? CurrentId()
    {
        if (AdUnitID.Count == 0)
        {
            AdLoading = false;
            Log($"{gameObject.name} has no ad unit ids");
            return null;
        }
        if (AdCount < 0 || AdCount >= AdUnitID.Count) AdCount = 0;
        return AdUnitID[AdCount];
    }

    /// <summary>Moves to the next id and loads it; after the last id logs the failure and goes idle. True when it loads again.</summary>
    protected bool FallThrough(string failedLine)
    {
        if (AdCount < AdUnitID.Count - 1)
        {
            AdCount++;
            Reload();
            return true;
        }
        Log(failedLine);
        AdCount = 0;
        AdLoading = false;
        return false;
    }

    protected abstract void Reload();

    /// <summary>Makes the kind's log lines for every id ahead of its loads.</summary>
    internal virtual void WarmLogLines() { }

    protected static void Log(string line)
    {
        var manager = AdsManagerWrapper.Instance;
        if (manager != null) manager.Log(line);
        else Engine.Diagnostics.DebugLog.Log(line);
    }
}

/// <summary>A full-screen kind that start-up may be told not to load (<see cref="Active"/>).</summary>
public abstract class FullScreenAdComponent : AdUnitComponent
{
    /// <summary>When set, start-up does not request this kind's first load.</summary>
    public bool Active;
}
