/*
 * Checks how the world's clock turns the frame times given to Frames into game time, real time and
 * fixed steps, and how wall clocks report the date. In ClockTests a Probe's callbacks record what
 * a behaviour sees inside its update steps, and the clock's totals are compared afterwards. Fixed
 * steps last 0.02 s of game time, and time left over is carried into the next frame.
 * WallClockTests needs no frames: it moves its time sources by hand.
 */
using Dashhound.Engine.Timing;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Timing;

public sealed class ClockTests : WorldTest
{
    [Fact]
    public void GameTimeIsRealTimeTimesTheScale()
    {
        world.Clock.timeScale = 0.5f;
        float seen = -1f;
        Probe("p").OnUpdate = () => seen = Time.deltaTime;
        Frames(10);
        // A frame of 0.02 s at scale 0.5 gives 0.01 s of game time, so ten frames make 0.1 s of
        // game time and 0.2 s of real time.
        Assert.Equal(0.01f, seen, 6);
        Assert.Equal(0.1, world.Clock.time, 6);
        Assert.Equal(0.2, world.Clock.unscaledTime, 6);
        Assert.Equal(0.02f, Time.unscaledDeltaTime, 6);

        world.Clock.timeScale = 0f;
        Frames(10);
        Assert.Equal(0.1, world.Clock.time, 6);
        Assert.Equal(0.4, world.Clock.unscaledTime, 6);
        // Update still runs at scale zero, which is why the recorded delta changes from 0.01 to 0.
        Assert.Equal(0f, seen);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(0.25f)]
    public void AStalledFrameIsCappedAtATenthOfASecond(float stall)
    {
        int fixedSteps = 0;
        Probe("p").OnFixed = () => fixedSteps++;
        Frames(1, stall);
        Assert.Equal(0.1f, world.Clock.deltaTime, 6);
        Assert.Equal(0.1, world.Clock.unscaledTime, 6);
        // Both stalls are cut to 0.1 s, and 0.1 / 0.02 = 5. The cap thus also limits how many
        // fixed steps one frame can bring.
        Assert.Equal(5, fixedSteps);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void ABrokenFrameTimeCountsAsNoTime(float dt)
    {
        Frames(1, dt);
        Assert.Equal(0.0, world.Clock.time);
        // The frame is still counted, although no time passes in it.
        Assert.Equal(1, world.Clock.frameCount);
    }

    [Theory]
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.01f, new[] { 0, 1, 0, 1 })]
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })]
    [InlineData(0.004f, new[] { 0, 0, 0, 0, 1 })]
    public void FixedStepsOfTwoHundredthsRunZeroOneOrSeveralTimesPerFrame(float dt, int[] expected)
    {
        // At 0.05 s the first frame runs two steps and keeps 0.01 s. The second then has 0.06 s
        // and runs three. At 0.004 s it takes five frames to gather one step.
        int count = 0;
        Probe("p").OnFixed = () => count++;
        var perFrame = new List<int>();
        for (int i = 0; i < expected.Length; i++)
        {
            count = 0;
            Frames(1, dt);
            perFrame.Add(count);
        }
        Assert.Equal(expected, perFrame);
    }

    [Fact]
    public void SixtyFramesAtSixtyHertzMakeFiftyFixedStepsAndFixedStepsSeeTheirOwnTime()
    {
        var p = Probe("p");
        int count = 0;
        float fixedDelta = 0f, lastFixedTime = 0f;
        // Inside a fixed step, Time must report the step's own length and time and not those of
        // the frame, here 1/60 s.
        p.OnFixed = () => { count++; fixedDelta = Time.deltaTime; lastFixedTime = Time.time; };
        Frames(6, 1f / 60f);
        // Six frames make 0.1 s, or five steps, and all sixty make 1 s, or fifty. Rounding of 1/60
        // must not lose or add a step.
        Assert.Equal(5, count);
        Frames(54, 1f / 60f);
        Assert.Equal(50, count);
        Assert.Equal(0.02f, fixedDelta, 6);
        Assert.Equal(1f, lastFixedTime, 4);
    }

    [Fact]
    public void NoFixedStepsRunWhileTheScaleIsZero()
    {
        int count = 0;
        Probe("p").OnFixed = () => count++;
        world.Clock.timeScale = 0f;
        Frames(50);
        Assert.Equal(0, count);
        world.Clock.timeScale = 2f;
        Frames(1);
        // The frame brings 0.02 * 2 = 0.04 s, so two steps. More would mean that the fifty stopped
        // frames had saved up time.
        Assert.Equal(2, count);
    }
}

public sealed class WallClockTests
{
    [Fact]
    public void A_started_clock_runs_on_from_its_start_by_the_seconds_its_source_reports()
    {
        // Starts at 100 to show that only the difference since construction counts. Adding 61 s to
        // 23:59:00 gives 00:00:01 in the next year.
        double seconds = 100;
        var clock = new StartedWallClock(new DateTime(2026, 12, 31, 23, 59, 0), () => seconds);
        Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 0), clock.Now);
        seconds += 61;
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 1), clock.Now);
        // The start was given without a kind, yet the clock must report local time.
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    [Fact]
    public void A_world_reads_the_machine_clock_until_given_another()
    {
        using var world = new Dashhound.Engine.Core.World();
        Assert.IsType<SystemWallClock>(world.WallClock);
        var stepped = new SteppedWallClock(new DateTime(2026, 3, 1, 8, 0, 0));
        world.WallClock = stepped;
        stepped.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new DateTime(2026, 3, 2, 8, 0, 0), world.WallClock.Now);
    }
}
