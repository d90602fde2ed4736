/*
 * Checks what a game over writes down: wallet coins, best score, missions, save price and chest
 * pay. Most tests crash a run with chosen coins and score, then compare the wallet with a sum
 * worked out by hand. Coins are banked when the panel opens, so a run that is saved and crashes
 * again must add only what is new since the last banking. Rewarded videos are waited out with the
 * scene's own ad length plus a small margin.
 */
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Hud;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class BookkeepingTests
{
    [Fact]
    public void The_run_coins_are_in_the_wallet_as_soon_as_the_panel_opens()
    {
        using var s = new AfterCrashScene(startCoins: 10);
        s.StartRun();
        s.Crash(score: 120, coins: 25);
        Assert.True(s.Panel.CountdownRunning);
        // 10 in the wallet plus 25 from the run, banked while the countdown is still running and
        // before any button is pressed.
        Assert.Equal(35, s.Coins);
        Assert.Equal("35", s.Panel.savemetotalCoinText!.text);
        Assert.Equal("25", s.Panel.coinText!.text);
        Assert.Equal("120", s.Panel.scoreText!.text);
        Assert.Equal(120, s.Best);
    }

    [Fact]
    public void Doubling_this_runs_coins_pays_them_twice_more()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Crash(score: 60, coins: 40);
        Assert.Equal(40, s.Coins);
        s.Tap(s.PanelButton("Coin2XBtn"));
        Assert.Equal(GameManager.MODE_2XCOINS, GameManager.CURRMODE);
        s.Seconds(s.ads.rewardedSeconds + 0.1f);
        // The 40 coins are already banked, so the video adds the doubled count on top: 40 + 80 =
        // 120. The run's own counter ends at 80, not 120.
        Assert.Equal(120, s.Coins);
        Assert.Equal(80, s.Run.coinsCollected);
        Assert.False(s.Panel.Coin2XBtn!.ActiveSelf);
        // Still the same game over: the run is not continued by a doubling.
        Assert.Equal(GameManager.GameState.GameOver, s.Top);
    }

    [Fact]
    public void The_next_run_doubling_pays_at_the_next_runs_game_over()
    {
        using var s = new AfterCrashScene();
        // Keeps a score of 30 from being a new best, which would put the rating question between
        // the countdown and the final panel.
        s.world.Store.SetInt("highScore", 10000);
        s.StartRun();
        s.Crash(score: 30, coins: 10);
        s.RunOutCountdown();
        s.CloseAd();
        s.Tap(s.PanelButton("Restart"));
        s.Tap(AfterCrashScene.ButtonIn(s.Panel.popup2xLoading!, "Watch"));
        s.Seconds(s.ads.rewardedSeconds + 0.1f);
        Assert.True(GameManager.isRewarded2xEnabled);
        // This run's coins stay as they were.
        Assert.Equal(10, s.Coins);

        s.Seconds(GameOverPannel.LeaveSeconds + 0.2f);
        s.SettleScene();
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
        s.Crash(score: 30, coins: 7);
        // The flag is used up by the game over that pays it: 7 coins become 14, and the wallet
        // goes from 10 to 24.
        Assert.False(GameManager.isRewarded2xEnabled);
        Assert.Equal(14, s.Run.coinsCollected);
        Assert.Equal(24, s.Coins);
    }

    [Fact]
    public void Missions_unlock_by_coins_and_score_and_Mission7_at_the_fifth_game_over()
    {
        using var s = new AfterCrashScene();
        var store = s.world.Store;
        store.SetString("Mission3", "Unlocked");
        s.StartRun();
        // The values sit between the thresholds: 1000 coins pass 499 but not 1500, and a score of
        // 1000 just passes 999.
        s.Crash(score: 1000, coins: 1000);
        Assert.Equal("Unlocked", store.GetString("Mission0", ""));    // coins above 499
        Assert.Equal("Unlocked", store.GetString("Mission1", ""));    // score above 999
        Assert.Equal("", store.GetString("Mission10", ""));           // needs 1500 coins
        Assert.Equal("", store.GetString("Mission11", ""));           // needs 5000
        Assert.True(ScriptDontDestory.Instance!.missionCompleteCheck);
        Assert.Equal(1, s.Manager.missionEightCounter);

        // The first crash has already counted one game over. Each pass checks that Mission7 is
        // still locked, continues the same run by video and crashes again, so the counter reaches
        // 5 on the last pass.
        for (int crash = 2; crash <= 5; crash++)
        {
            Assert.Equal("", store.GetString("Mission7", ""));
            s.Tap(s.PanelButton("SaveWithVideo"));
            s.Seconds(s.ads.rewardedSeconds + 0.1f);
            s.Crash(score: 5);
        }
        Assert.Equal(5, s.Manager.missionEightCounter);
        Assert.Equal("Unlocked", store.GetString("Mission7", ""));
    }

    [Fact]
    public void A_second_game_over_of_one_run_banks_only_the_new_coins_at_a_raised_price()
    {
        using var s = new AfterCrashScene(startCoins: 500);
        s.StartRun();
        s.Crash(score: 80, coins: 30);
        Assert.Equal(530, s.Coins);
        Assert.Equal(200, s.Play.firstTimeSaveCoins);
        // Uses up part of the first countdown, so that the 5 shown after the second crash proves a
        // restart and not a clock that never moved.
        s.Seconds(3f);
        s.Tap(s.PanelButton("SaveWithCoins"));
        s.Seconds(0.5f);
        Assert.Equal(330, s.Coins);

        s.Frames(5);
        s.Crash(score: 150, coins: 12);
        Assert.Equal(42, s.Run.coinsCollected);
        // 530 - 200 for the save leaves 330, and only the 12 new coins are added. Banking the
        // run's full 42 again would give 372.
        Assert.Equal(342, s.Coins);
        Assert.Equal(300, s.Play.firstTimeSaveCoins);
        Assert.Equal("300", s.Panel.saveCoinText!.text);
        // A fresh countdown from 5, and the save-me card again.
        Assert.Equal("5", s.Panel.timerText!.text);
        Assert.True(s.Panel.saveMePanel!.ActiveSelf);
        Assert.False(s.Panel.gameOverPanel!.ActiveSelf);
        // 4.5 seconds is still inside the countdown of 5, and 0.6 more makes 5.1, just past its
        // end.
        s.Seconds(4.5f);
        Assert.True(s.Panel.CountdownRunning);
        s.Seconds(0.6f);
        Assert.False(s.Panel.CountdownRunning);
        Assert.Equal(342, s.Coins);
    }

    [Fact]
    public void Chests_are_paid_once_per_run_and_the_clock_waits_while_they_are_collected()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Run.OnChestCollected();
        s.Run.OnChestCollected();
        s.Crash(score: 20, coins: 5);
        var popup = s.Panel.ClaimChestPop_up!;
        Assert.True(popup.ActiveSelf);
        Assert.Equal("x2", s.Panel.chestCountText!.text);
        // The chests card is narrower than the offer's: the offer waits out of sight, not around its edges.
        Assert.False(s.Panel.saveMePanel!.ActiveInHierarchy);
        s.Seconds(3f);
        Assert.Equal("5", s.Panel.timerText!.text);

        s.Tap(AfterCrashScene.ButtonIn(popup, "Collect"));
        // 5 run coins are banked at the crash and the two chests pay 100 between them, which is 50
        // each.
        Assert.Equal(105, s.Coins);
        s.Seconds(chestPopup_Script.CloseDelay + 0.05f);
        Assert.False(popup.ActiveSelf);
        Assert.True(s.Panel.saveMePanel.ActiveInHierarchy);
        Assert.Equal("5", s.Panel.timerText.text);
        // The countdown starts only once the chest card has closed, so its first tick comes a
        // second after that.
        s.Seconds(1.05f);
        Assert.Equal("4", s.Panel.timerText.text);
        s.Tap(s.PanelButton("SaveWithVideo"));
        s.Seconds(s.ads.rewardedSeconds + 0.1f);

        // One more chest after the save: only that one is paid at the next game over.
        s.Run.OnChestCollected();
        s.Crash(score: 30);
        Assert.True(popup.ActiveSelf);
        Assert.False(s.Panel.saveMePanel.ActiveInHierarchy);
        Assert.Equal("x1", s.Panel.chestCountText.text);
        s.Tap(AfterCrashScene.ButtonIn(popup, "Collect"));
        // The second crash brings no new coins, so the wallet grows by one chest: 105 + 50 = 155.
        // Paying the first two again would give 255.
        Assert.Equal(155, s.Coins);
        s.Seconds(chestPopup_Script.CloseDelay + 0.05f);
        Assert.True(s.Panel.saveMePanel.ActiveInHierarchy);
    }
}
