namespace Dashhound.Engine.Timing;

/// <summary>
/// The local date and time as the game's date rules see it (the daily bonus, the wheel, the word of the
/// day). Kept apart from game time, which pauses and scales; every date rule reads this instead of the
/// machine's clock, so tests can step hours and days and the command line can start it at a chosen time.
/// </summary>
public interface IWallClock
{
    DateTime Now { get; }
}

/// <summary>The machine's own local time.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();
    public DateTime Now => DateTime.Now;
}

/// <summary>
/// Starts at a chosen local time and runs on by the seconds a source reports (the world's real time, so a
/// run under a fixed frame step advances it exactly by the frames it plays).
/// </summary>
public sealed class StartedWallClock : IWallClock
{
    readonly DateTime start;
    readonly Func<double> elapsedSeconds;
    readonly double origin;

    public StartedWallClock(DateTime start, Func<double> elapsedSeconds)
    {
        this.start = DateTime.SpecifyKind(start, DateTimeKind.Local);
        this.elapsedSeconds = elapsedSeconds;
        origin = elapsedSeconds();
    }

    public DateTime Now => start.AddSeconds(Math.Max(0d, elapsedSeconds() - origin));
}

/// <summary>A clock that only moves when told: set it, or step it by hours and days.</summary>
public sealed class SteppedWallClock : IWallClock
{
    public SteppedWallClock(DateTime start) => Now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now = Now.Add(by);
}
