using Dashhound.Game.Hud;
using Dashhound.Game.Hud.SaveMe;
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
        RunHistoryRecorder.NoteHit("Train");
        s.Crash(score: 50, coins: 4);
        var history = RunHistoryRecorder.HistoryOf(s.world);
        var first = Assert.Single(history.Latest(30));
        Assert.Equal((50, 4, 50, 3, "Train"), (first.Score, first.Coins, first.Distance, first.Dog, first.EndedBy));

        s.Tap(s.PanelButton("SaveWithCoins"));
        s.Seconds(GameOverPannel.PlayerSaveDelay + 1.2f);
        RunHistoryRecorder.NoteHit("LargeBarigade");
        s.Crash(score: 120, coins: 2);

        var last = Assert.Single(history.Latest(30));
        Assert.Equal(first.Id, last.Id);
        Assert.Equal((120, 6, "LargeBarigade"), (last.Score, last.Coins, last.EndedBy));
    }
}
