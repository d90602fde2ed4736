/*
 * Checks the daily spin wheel from its angle rule to the coins it pays. Home builds a menu scene
 * on a stepped clock, Wheel finds the wheel whether or not it is showing, and ColourUnderPointer
 * samples the painted face, so rule, picture and payout can be compared. The tests that spin read
 * their results from the store, while the rule for which day a spin is due is tested on a memory
 * store with no scene.
 */
using Dashhound.Engine.Timing;
using Dashhound.Engine.Mathematics;
using Dashhound.Game.Daily;
using Dashhound.Game.Tests.Menus;

namespace Dashhound.Game.Tests.Daily;

public sealed class SpinWheelTests
{
    /// <summary>Home on a stepped clock after the first launch's consent, with the calendar already claimed today.</summary>
    static MenuScene Home(SteppedWallClock clock, Engine.Storage.IKeyValueStore? store = null)
    {
        var scene = new MenuScene(w =>
        {
            // The store has to be replaced first, or the consent and the calendar time below would
            // be written to the one thrown away.
            if (store != null) w.Store = store;
            w.WallClock = clock;
            w.Store.SetInt("GDRPEnable", 1);
            w.Store.SetString("SYSTEM_TIME", DailyRewardTime.Format(clock.Now));
        });
        scene.Frames(2);
        // The picker is tapped only if it is up, since a scene may open without it.
        if (scene.Picker.isActiveAndEnabled) scene.Tap(scene.Picker.gameObject, "Home");
        scene.Frames(2);
        return scene;
    }

    /// <summary>
    /// Inactive objects are included because a wheel that is not due is switched off, and the tests
    /// need to see that.
    /// </summary>
    static DailyRewardSpinWheel Wheel(MenuScene s) => s.world.FindObjectOfType<DailyRewardSpinWheel>(includeInactive: true)!;

    /// <summary>The colour the face shows under the pointer (straight up from the middle) when the wheel is turned by z.</summary>
    static Engine.Rendering.Color ColourUnderPointer(float z)
    {
        var face = DailyTextures.WheelFace;
        // The point under the pointer, turned back into the unturned picture: picture angle 90 - z, a third of the way in.
        float a = (90f - z) * MathF.PI / 180f;
        int x = (int)((0.5f + 0.3f * MathF.Cos(a)) * face.Width);
        // Picture rows count downwards, so the sine is subtracted: z = 0 gives an angle of 90
        // degrees and a pixel at half the width and a fifth of the height, above the middle.
        int y = (int)((0.5f - 0.3f * MathF.Sin(a)) * face.Height);
        uint rgba = face.Pixels[y * face.Width + x];
        return new Engine.Rendering.Color(((rgba >> 24) & 255) / 255f, ((rgba >> 16) & 255) / 255f, ((rgba >> 8) & 255) / 255f, (rgba & 255) / 255f);
    }

    /// <summary>
    /// The cases fit equal sectors of 45 degrees that include their upper edge: 45 gives 1, 100
    /// lies between 90 and 135 and gives 3, and 359.9 would give 8, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(45f, 1)]
    [InlineData(315f, 7)]
    [InlineData(359.9f, 0)]
    [InlineData(100f, 3)]
    public void The_sector_paid_is_the_sector_drawn_under_the_pointer_even_at_the_boundaries(float z, int sector)
    {
        Assert.Equal(sector, SpinWheelArt.SectorForAngle(z));
        // The picture angle can be negative (z = 315 gives -225), so SectorAt has to wrap it.
        Assert.Equal(sector, DailyTextures.SectorAt(90f - z));
        // Just inside the boundary on either side, the painted face agrees with the rule.
        foreach (float nudge in new[] { -1f, 1f })
        {
            // A nudge can leave the circle, as 0 - 1 = -1, which has to become 359 before the rule
            // is asked.
            float at = SpinWheelArt.Normalise(z + nudge);
            var expected = SpinWheelArt.SectorColors[SpinWheelArt.SectorForAngle(at)];
            var seen = ColourUnderPointer(at);
            Assert.True(MathF.Abs(seen.r - expected.r) < 0.02f && MathF.Abs(seen.g - expected.g) < 0.02f && MathF.Abs(seen.b - expected.b) < 0.02f,
                $"at {at} the face shows {seen}, the rule pays sector {SpinWheelArt.SectorForAngle(at)}");
        }
    }

    [Fact]
    public void The_wheel_opens_on_a_new_day_spins_for_a_few_seconds_and_pays_the_sector_it_shows_once_a_day()
    {
        // Chosen for the steps below: 3.5 hours on it is 23:30 of the same day, and one hour more
        // is 00:30 in a new day, month and year.
        var clock = new SteppedWallClock(new DateTime(2026, 12, 31, 20, 0, 0));
        using var s = Home(clock);
        var wheel = Wheel(s);
        Assert.True(wheel.gameObject.ActiveInHierarchy);

        s.Tap(wheel.spinButton!.GetComponent<Engine.UI.Button>()!);
        Assert.True(wheel.startSpin);
        int frames = s.StepUntil(() => !wheel.startSpin, 900);
        Assert.InRange(frames * Support.RunScene.Dt, 3f, 7f);

        // Worked out from where the wheel came to rest, so the sector on show is checked
        // separately from the one the wheel recorded and paid.
        float z = SpinWheelArt.Normalise(MathUtil.ToEuler(wheel.wheel!.transform.LocalRotation).Z);
        int shown = SpinWheelArt.SectorForAngle(z);
        Assert.Equal(shown, wheel.lastSector);
        Assert.Equal(Balance.WheelSectors[shown].coins, s.world.Store.GetInt("coins", 0));
        Assert.True(wheel.tryOnNextDayDialogue!.ActiveSelf);
        Assert.Equal((31, 12, 2026), (s.world.Store.GetInt("CurrentDate", 0), s.world.Store.GetInt("CurrentMonth", 0), s.world.Store.GetInt("CurrentYear", 0)));

        // Later the same day the wheel waits; on 1 January it opens again.
        var store = s.world.Store;
        clock.Advance(TimeSpan.FromHours(3.5));
        s.world.Scenes.LoadScene(Scenes.Scene1.Index);
        s.Frames(3);
        Assert.False(Wheel(s).gameObject.ActiveInHierarchy);
        Assert.False(SpinWheelDay.IsDue(store, clock.Now));
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2027, 1, 1, 0, 30, 0), clock.Now);
        s.world.Scenes.LoadScene(Scenes.Scene1.Index);
        s.Frames(3);
        Assert.True(Wheel(s).gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_game_closed_mid_spin_keeps_the_day_unspun_and_pays_nothing()
    {
        var clock = new SteppedWallClock(new DateTime(2026, 6, 1, 9, 0, 0));
        var store = new Engine.Storage.MemoryKeyValueStore();
        // The store is made outside the scene, so it outlives the disposal that stands for closing
        // the game.
        using (var s = Home(clock, store))
        {
            var wheel = Wheel(s);
            s.Tap(wheel.spinButton!.GetComponent<Engine.UI.Button>()!);
            // One second is well short of the three a spin takes at least, so the wheel is still
            // turning when the scene goes.
            s.Seconds(1f);
            Assert.True(wheel.startSpin);
        }
        Assert.True(SpinWheelDay.IsDue(store, clock.Now));
        Assert.Equal(0, store.GetInt("coins", 0));
    }

    [Theory]
    [InlineData(2026, 12, 31, 2026, 12, 31, false)]
    [InlineData(2026, 12, 31, 2027, 1, 1, true)]
    [InlineData(2026, 3, 10, 2026, 4, 5, true)]
    [InlineData(2027, 6, 1, 2026, 6, 1, true)]   // a spin stored on a day still to come: a clock put right
    [InlineData(0, 0, 0, 2026, 6, 1, true)]      // never spun
    public void A_spin_is_due_on_any_day_but_the_day_of_the_last_spin(int y, int m, int d, int ty, int tm, int td, bool due)
    {
        var store = new Engine.Storage.MemoryKeyValueStore();
        // Spun at 23:00 and asked at 00:05: 31 December to 1 January is only 65 minutes, yet a
        // spin is due, so the date decides and not the time passed. Year 0 leaves the store
        // unmarked, as no such date exists.
        if (y != 0) SpinWheelDay.MarkSpun(store, new DateTime(y, m, d, 23, 0, 0));
        Assert.Equal(due, SpinWheelDay.IsDue(store, new DateTime(ty, tm, td, 0, 5, 0)));
    }
}
