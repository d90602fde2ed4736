/*
 * Checks the feel of a crash: camera shake, flash and a short slow motion that must not delay the
 * game-over panel. Most of the tests call GameIsOver directly and step a few frames at a time,
 * since the effect is over within a fraction of a second. The shake is measured from outside, as
 * the camera's distance from the place its follower computes. Time.timeScale and the
 * reduced-motion setting are static, so a test that changes them puts them back.
 */
using System.Numerics;
using Dashhound.Engine;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class CrashImpactTests
{
    static CameraFollowScript Follow(AfterCrashScene s) => s.world.FindObjectOfType<CameraFollowScript>()!;

    /// <summary>How far the shake has put the camera from where the follower wants it.</summary>
    static float Jolt(CameraFollowScript f)
    {
        // Rebuilds the follower's target position from its own fields; without a shake the
        // distance to it is zero to three decimals.
        var wanted = new Vector3(f.currentXPos, f.currentBaseHeight + f.currentHeight, f.target!.Position.Z + f.distance);
        return Vector3.Distance(f.transform.Position, wanted);
    }

    static float MaxJolt(AfterCrashScene s, CameraFollowScript f, int frames)
    {
        float most = 0f;
        // Takes the peak over several frames, because a shake can pass close to its resting place
        // in any single one.
        for (int i = 0; i < frames; i++) { s.Frames(1); most = MathF.Max(most, Jolt(f)); }
        return most;
    }

    [Fact]
    public void A_crash_jolts_flashes_and_slows_then_catches_up_and_hands_back_the_exact_clock_with_the_panel_on_time()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Seconds(0.5f);
        var follow = Follow(s);
        var impact = CrashImpact.instance!;
        Assert.Equal(0f, Jolt(follow), 3);

        s.Play.GameIsOver();
        Assert.Equal(CrashImpact.SlowScale, Time.timeScale);
        Assert.True(impact.IsFlashing);
        Assert.True(impact.flash!.gameObject.ActiveInHierarchy);
        // Three windows of six frames each: the first and last are compared, and the middle one
        // only lets the shake fade.
        float early = MaxJolt(s, follow, 6);
        MaxJolt(s, follow, 6);
        float late = MaxJolt(s, follow, 6);
        Assert.True(early > 0.2f, $"the crash barely moved the camera ({early})");
        Assert.True(late < early * 0.6f, $"the jolt did not die away ({early} then {late})");

        // Slowed, then a little fast until game time has caught up with the wall clock.
        Assert.Equal(CrashImpact.CatchUpScale, Time.timeScale);
        s.Seconds(0.35f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(impact.IsSlowing);
        Assert.False(impact.flash.gameObject.ActiveInHierarchy);
        Assert.False(follow.shake.IsShaking);
        Assert.Equal(0f, Jolt(follow), 3);

        // The panel still comes the usual time after the crash, by the clock on the wall.
        const float sinceCrash = 18 * AfterCrashScene.Dt + 0.35f;
        // Subtracts the 18 stepped frames and the 0.35 seconds already spent, to stop 0.05 seconds
        // before the panel is due. The next 0.1 seconds then cross that moment.
        s.Seconds(GamePlayManager.GameOverDelay - sinceCrash - 0.05f);
        Assert.NotEqual(GameManager.GameState.GameOver, s.Top);
        s.Seconds(0.1f);
        Assert.Equal(GameManager.GameState.GameOver, s.Top);
    }

    [Fact]
    public void With_reduced_motion_a_crash_neither_shakes_nor_flashes_but_still_gives_back_the_clock()
    {
        using var s = new AfterCrashScene();
        MotionPreference.Reduced = true;
        try
        {
            s.StartRun();
            s.Seconds(0.5f);
            var follow = Follow(s);
            s.Play.GameIsOver();
            Assert.False(follow.shake.IsShaking);
            Assert.False(CrashImpact.instance!.IsFlashing);
            Assert.Equal(0f, MaxJolt(s, follow, 12), 3);
            Assert.False(CrashImpact.instance.flash!.gameObject.ActiveInHierarchy);
            // The slow motion is not part of what reduced motion turns off, so the clock needs
            // time to come back to 1.
            s.Seconds(0.5f);
            Assert.Equal(1f, Time.timeScale);
        }
        finally { MotionPreference.Reduced = false; }
    }

    [Fact]
    public void A_save_in_the_slow_motion_runs_at_full_speed_at_once_and_a_pause_keeps_its_own_stopped_clock()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Play.GameIsOver();
        s.Frames(2);
        // Starts the run again while the clock is still slowed; one frame later the speed must be
        // normal, with no catch-up phase.
        s.Play.StartGame();
        s.Frames(1);
        Assert.Equal(1f, Time.timeScale);

        s.Play.GameIsOver();
        s.Frames(2);
        // Stops the clock as a pause does, in the middle of the slow motion. The effect would
        // normally end within the next half second, and must not set the clock going again.
        Time.timeScale = 0f;
        s.Seconds(0.5f);
        Assert.Equal(0f, Time.timeScale);
        Time.timeScale = 1f;
    }
}
