/*
 * Plays one run through three crashes and checks that the wallet balances to the coin. The first
 * crash is bought off with coins, the second with a rewarded video, and the third runs out its
 * countdown and goes through the restart popup into a new run.
 */
using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class BalanceTests
{
    [Fact]
    public void Three_crashes_two_saves_and_a_restart_leave_exactly_what_the_run_earned_less_the_save()
    {
        const int start = 1000;
        using var s = new AfterCrashScene(startCoins: start);
        s.world.Store.SetInt("highScore", 100000);
        s.StartRun();

        s.Crash(score: 200, coins: 30);
        // Read before the tap, because a coin save raises the price for the next game over.
        int firstPrice = s.Play.firstTimeSaveCoins;
        s.Tap(s.PanelButton("SaveWithCoins"));
        s.Seconds(0.5f);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);

        s.Frames(10);
        s.Crash(score: 260, coins: 20);
        s.Tap(s.PanelButton("SaveWithVideo"));
        s.Seconds(s.ads.rewardedSeconds + 0.1f);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);

        s.Frames(10);
        s.Crash(score: 300, coins: 10);
        int earned = s.Run.coinsCollected;
        Assert.True(earned >= 60);
        s.RunOutCountdown();
        s.CloseAd();
        s.Tap(s.PanelButton("Restart"));
        s.Tap(AfterCrashScene.ButtonIn(s.Panel.popup2xLoading!, "NoThanks"));
        s.CloseAd();
        s.Seconds(GameOverPannel.LeaveSeconds + 0.2f);
        s.SettleScene();

        Assert.Equal(GameManager.GameState.HUDController, s.Top);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        // With exactly 60 coins earned and a price of 200, this would be 1000 + 60 - 200 = 860.
        Assert.Equal(start + earned - firstPrice, s.Coins);
    }
}
