/*
 * Checks the history row that a run leaves behind when it ends in a crash. Both tests drive
 * AfterCrashScene through the same path: start, crash, pay coins for a save, wait until play
 * resumes, crash again. After each crash they read the rows back through
 * RunHistoryRecorder.HistoryOf, and there must be exactly one, with its values brought up to date.
 */
using Dashhound.Game.Hud;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Engine.Timing;
using Dashhound.Game.Tests.AfterCrash;

namespace Dashhound.Game.Tests.RunScreen;

public sealed class RunHistoryRecorderTests
{
    [Fact]
    public void A_crash_writes_the_run_and_a_saved_run_that_crashes_again_rewrites_the_same_row()
    {
        using var s = new AfterCrashScene(startCoins: 1000);
        s.world.Store.SetInt("playerSelect", 3);
        s.StartRun();
        // The hit has to be noted before the crash, since the row written then takes its EndedBy
        // from it.
        RunHistoryRecorder.NoteHit("Train");
        s.Crash(score: 50, coins: 4);
        var history = RunHistoryRecorder.HistoryOf(s.world);
        var first = Assert.Single(history.Latest(30));
        Assert.Equal((50, 4, 50, 3, "Train"), (first.Score, first.Coins, first.Distance, first.Dog, first.EndedBy));

        s.Tap(s.PanelButton("SaveWithCoins"));
        // Waits beyond the save delay so that the run is back in play before it crashes again.
        s.Seconds(GameOverPannel.PlayerSaveDelay + 1.2f);
        RunHistoryRecorder.NoteHit("LargeBarigade");
        s.Crash(score: 120, coins: 2);

        var last = Assert.Single(history.Latest(30));
        Assert.Equal(first.Id, last.Id);
        // Coins add up over the save, 4 + 2 = 6, while the score is simply the newest one, 120.
        Assert.Equal((120, 6, "LargeBarigade"), (last.Score, last.Coins, last.EndedBy));
    }

    [Fact]
    public void A_run_is_stamped_by_the_game_wall_clock_not_the_machine_clock()
    {
        using var s = new AfterCrashScene(startCoins: 1000);
        // A date far from today, so a stamp from the machine's clock cannot pass by chance.
        var clock = new SteppedWallClock(new DateTime(2031, 2, 3, 23, 59, 0));
        s.world.WallClock = clock;
        s.StartRun();
        s.Crash(score: 10, coins: 1);
        var history = RunHistoryRecorder.HistoryOf(s.world);
        Assert.Equal(new DateTime(2031, 2, 3, 23, 59, 0), Assert.Single(history.Latest(30)).PlayedAt);

        // Saved over midnight: the same row, stamped when the run finally ended.
        s.Tap(s.PanelButton("SaveWithCoins"));
        // 23:59 plus two minutes is 00:01 on the next day, so a stamp kept from the first crash
        // would differ in both date and time.
        clock.Advance(TimeSpan.FromMinutes(2));
        s.Seconds(GameOverPannel.PlayerSaveDelay + 1.2f);
        s.Crash(score: 30, coins: 1);
        Assert.Equal(new DateTime(2031, 2, 4, 0, 1, 0), Assert.Single(history.Latest(30)).PlayedAt);
    }
}
