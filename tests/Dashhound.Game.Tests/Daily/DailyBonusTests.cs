/*
 * Plays the daily gift calendar through the real menu scene, on a clock the tests move by hand.
 * Home opens the scene with an optional prepared save, Claim presses the button of the next step,
 * and Relaunch loads the scene again in the same world, so the store and the clock carry over
 * while the scene is built anew. The usual order is therefore claim, advance the clock, relaunch,
 * then look at the calendar again. Progress lives in two store entries, the number of steps
 * claimed and a time from which the next one is counted.
 */
using Dashhound.Engine.Audio;
using Dashhound.Engine.Timing;
using Dashhound.Game.Audio;
using Dashhound.Game.Daily;
using Dashhound.Game.Tests.Menus;

namespace Dashhound.Game.Tests.Daily;

public sealed class DailyBonusTests
{
    static readonly DateTime Start = new(2026, 12, 24, 10, 0, 0);

    /// <summary>Scene 1 on a stepped clock, past the dog picker and home; the calendar starts with the home screen.</summary>
    static MenuScene Home(SteppedWallClock clock, Action<Engine.Storage.IKeyValueStore>? save = null)
    {
        var scene = MenuScene.WithCalendarDue(w =>
        {
            // The clock and the prepared save go in before the home screen opens, because the
            // calendar decides there whether a gift is due.
            w.WallClock = clock;
            save?.Invoke(w.Store);
        });
        scene.Frames(2);
        scene.Tap(scene.Picker.gameObject, "Home");
        scene.Frames(2);
        return scene;
    }

    /// <summary>
    /// Searches the scene on each call; after Relaunch a calendar fetched earlier belongs to the
    /// previous load, so fetch it again.
    /// </summary>
    static _DailyRewards Calendar(MenuScene s) => s.world.FindObjectOfType<_DailyRewards>()!;

    /// <summary>The game closed and opened again on the same save: the scene loads anew and the home screen starts.</summary>
    static void Relaunch(MenuScene s)
    {
        s.world.Scenes.LoadScene(Scenes.Scene1.Index);
        s.Frames(3);
        // The dog picker may not be showing after a reload, so Home is pressed only when it is.
        if (s.Picker.isActiveAndEnabled) s.Tap(s.Picker.gameObject, "Home");
        s.Frames(2);
    }

    static void Claim(MenuScene s)
    {
        var c = Calendar(s);
        // The count of claimed steps doubles as the index of the next button: with five claimed,
        // Claim_Btn[5] is the sixth step. It is read before the tap, which moves the count on.
        int d = c.Claimed;
        s.Tap(Engine.UI.RectTransform.Of(c.Claim_Btn[d]).gameObject.GetComponent<Engine.UI.Button>()!);
    }

    [Fact]
    public void A_first_launch_opens_the_calendar_and_its_claim_pays_fifty_coins_to_the_store_and_the_counter()
    {
        var clock = new SteppedWallClock(Start);
        using var s = Home(clock);
        var c = Calendar(s);
        Assert.True(c.PopupPanel!.ActiveInHierarchy);
        Assert.True(c.Claim_Btn[0].ActiveInHierarchy);

        Claim(s);
        Assert.Equal(50, s.world.Store.GetInt("coins", 0));
        Assert.Equal("50", s.Main.lifeTimecoins[0].text);
        Assert.Equal(1, s.world.Store.GetInt("CURRUENT_DAY", 0));
        Assert.True(c.Claimed_Image[0].ActiveSelf);
        Assert.Equal(1, s.Plays(SoundFxManager.instance!.chestBoxOpen));
        Assert.Equal("Next gift in 24h 00m", c.statusText!.text);
        // A second press of a hidden claim finds nothing due.
        c.ClaimYourRewardCallback();
        Assert.Equal(50, s.world.Store.GetInt("coins", 0));
    }

    /// <summary>
    /// The limit is exactly 1440 minutes: 1439 is too early, 1440 is enough, and 10080, a whole
    /// week, still brings one step only.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    [InlineData(7 * 24 * 60, true)]
    public void The_next_step_is_due_a_full_day_after_the_claim_and_a_week_away_brings_only_that_one(int minutes, bool due)
    {
        var clock = new SteppedWallClock(Start);
        using var s = Home(clock);
        Claim(s);
        clock.Advance(TimeSpan.FromMinutes(minutes));
        Relaunch(s);

        var c = Calendar(s);
        Assert.Equal(due, c.PopupPanel!.ActiveInHierarchy);
        Assert.Equal(due, c.IsDue);
        // With nothing due the panel is closed and there is no button to press, so the early row
        // ends here.
        if (!due) return;
        Claim(s);
        // The first claim paid 50 and the second 100; a larger total would mean the week away had
        // paid for missed days too.
        Assert.Equal(150, s.world.Store.GetInt("coins", 0));
        Assert.False(c.IsDue);
        Assert.False(c.Claim_Btn[2].ActiveSelf);
    }

    [Fact]
    public void Step_six_gives_dog_one_and_the_seventh_claim_the_jetpack_button_and_ends_the_calendar()
    {
        var clock = new SteppedWallClock(Start);
        // Five steps already claimed make the sixth the next one, and with no claim time saved it
        // is due at once.
        using var s = Home(clock, store => store.SetInt("CURRUENT_DAY", 5));
        Claim(s);
        Assert.Equal(1, s.world.Store.GetInt("Purchase", 0));
        Assert.Equal(1, s.world.Store.GetInt("playerSelect", 0));

        clock.Advance(TimeSpan.FromDays(1));
        Relaunch(s);
        Claim(s);
        Assert.Equal(1, s.world.Store.GetInt("Jetpack", 0));
        Assert.Equal(7, s.world.Store.GetInt("CURRUENT_DAY", 0));

        // Long enough for another gift to fall due, so a closed panel shows that the calendar has
        // ended and is not merely waiting.
        clock.Advance(TimeSpan.FromDays(3));
        Relaunch(s);
        Assert.False(Calendar(s).PopupPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_claim_time_more_than_a_day_ahead_counts_from_now_instead_of_locking_the_calendar()
    {
        var clock = new SteppedWallClock(Start);
        using var s = Home(clock, store => store.SetString("SYSTEM_TIME", DailyRewardTime.Format(Start.AddDays(200))));
        Assert.False(Calendar(s).IsDue);
        // Opening the calendar has replaced the time 200 days ahead with the present one, so the
        // wait shrinks to the single day advanced below.
        Assert.Equal(Start, DailyRewardTime.Parse(s.world.Store.GetString("SYSTEM_TIME", "")));

        clock.Advance(TimeSpan.FromDays(1));
        Relaunch(s);
        Assert.True(Calendar(s).IsDue);
    }

    /// <summary>
    /// Text that cannot be read falls back to 11 November 2020, a past date, so a damaged entry
    /// leaves the gift due instead of blocking it.
    /// </summary>
    [Theory]
    [InlineData("11/11/2020", 2020, 11, 11)]
    [InlineData("2026-12-24T10:05:07", 2026, 12, 24)]
    [InlineData("not a date", 2020, 11, 11)]
    public void Stored_times_read_back_exactly_and_the_first_launch_default_lies_in_the_past(string text, int y, int m, int d)
    {
        Assert.Equal(new DateTime(y, m, d), DailyRewardTime.Parse(text).Date);
        var at = new DateTime(2027, 3, 4, 5, 6, 7);
        // Compares down to the second, whereas the check on the row's text looks at the date
        // alone.
        Assert.Equal(at, DailyRewardTime.Parse(DailyRewardTime.Format(at)));
    }
}
