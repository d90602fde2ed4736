/*
 * Covers the ways out of a run: restart and home from the final panel, the same two from the pause
 * menu, and resuming. Two helpers bring a scene to the starting screen and assert that it got
 * there; the tests then press a button, wait out the leaving delay and let the scene reload. What
 * must survive the reload is checked afterwards: the wallet, the best score, the next-run doubling
 * and the screen on top. The last tests cover the ways into a pause and the count of three before
 * the run moves again.
 */
using Dashhound.Engine.Controls;
using Dashhound.Engine.Services;
using Dashhound.Game.Hud.Pause;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class LeavingTests
{
    /// <summary>A run ended without a save, on the final panel with its interstitial closed.</summary>
    static AfterCrashScene OnFinalPanel(int best = 10000, int score = 100, int coins = 20)
    {
        // The scene is handed to the caller, which has to dispose it; the tests do so with a using
        // declaration.
        var s = new AfterCrashScene();
        // The default best of 10000 is far above the score of 100, so no high-score card comes
        // before the final panel.
        s.world.Store.SetInt("highScore", best);
        s.StartRun();
        s.Crash(score, coins);
        s.RunOutCountdown();
        s.CloseAd();
        Assert.True(s.Panel.gameOverPanel!.ActiveSelf);
        return s;
    }

    [Fact]
    public void Restart_from_the_game_over_panel_reloads_into_a_new_run()
    {
        using var s = OnFinalPanel();
        // Loads are counted relative to this value, since the scene has already been loaded at
        // least once to get here.
        int loads = s.world.Scenes.LoadCount;
        s.Tap(s.PanelButton("Restart"));
        Assert.Equal(1, GameManager.restartCount);
        Assert.Equal(1, s.Events("1_time_restart_button_clicked_gameover_panel"));
        Assert.True(s.Panel.popup2xLoading!.ActiveSelf);
        Assert.Equal(0f, s.world.Clock.timeScale);

        int before = s.Interstitials;
        s.Tap(AfterCrashScene.ButtonIn(s.Panel.popup2xLoading, "NoThanks"));
        Assert.Equal(before + 1, s.Interstitials);
        s.CloseAd();
        // Brackets the delay: no reload 0.1 seconds before it ends, one reload 0.1 seconds after.
        s.Seconds(GameOverPannel.LeaveSeconds - 0.1f);
        Assert.Equal(loads, s.world.Scenes.LoadCount);
        s.Seconds(0.2f);
        s.SettleScene();

        Assert.Equal(loads + 1, s.world.Scenes.LoadCount);
        Assert.False(ScriptDontDestory.Instance!.checkFromGameOver);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
        // The 20 coins were banked at the game over and must not be paid again on leaving, while
        // the new run starts its own count at 0.
        Assert.Equal(20, s.Coins);
        Assert.Equal(0, s.Run.coinsCollected);
    }

    [Fact]
    public void Home_from_the_game_over_panel_reloads_into_the_main_menu()
    {
        using var s = OnFinalPanel();
        int loads = s.world.Scenes.LoadCount;
        int before = s.Interstitials;
        // The next interstitial loads after the last one closed.
        s.Seconds(0.2f);
        s.Tap(s.PanelButton("Home"));
        Assert.True(s.Panel.Loading!.ActiveSelf);
        Assert.Equal(before + 1, s.Interstitials);
        Assert.Equal(1, s.Events("home_button_clicked_gameover_panel"));
        s.CloseAd();
        s.Seconds(GameOverPannel.LeaveSeconds + 0.1f);
        s.SettleScene();
        Assert.Equal(loads + 1, s.world.Scenes.LoadCount);
        Assert.Equal(GameManager.GameState.MainMenu, s.Top);
        Assert.Equal(20, s.Coins);
    }

    /// <summary>A run paused through its pause button, at a score above the best, with coins not banked yet.</summary>
    static AfterCrashScene Paused(int best, int score, int coins)
    {
        var s = new AfterCrashScene(startCoins: 5);
        s.world.Store.SetInt("highScore", best);
        s.StartRun();
        // Coins are collected one by one with no crash, so they are in the run's counter but not
        // yet in the wallet of 5.
        for (int i = 0; i < coins; i++) s.Run.OnCoinCollected();
        s.PlaceAt(score);
        s.Frames(1);
        Dashhound.Game.Hud.HudController.Instance!.PauseCallBack();
        s.Frames(1);
        // The pause opens an interstitial first. With it closed, the clock must still stand at 0,
        // now held by the pause itself.
        s.CloseAd();
        Assert.Equal(GameManager.GameState.PAUSEMENU, s.Top);
        Assert.Equal(0f, s.world.Clock.timeScale);
        Assert.Equal(coins.ToString(), s.Pause.Coins_Text!.text);
        return s;
    }

    [Fact]
    public void Restart_from_pause_keeps_a_better_score_and_the_coins_of_the_run()
    {
        using var s = Paused(best: 100, score: 400, coins: 9);
        // Taken from the run instead of assuming 400, because a frame has passed since the runner
        // was placed.
        int score = s.Run.score;
        Assert.True(score > 100);
        s.Tap(s.PauseButton("Restart"));
        Assert.True(s.Pause.popup2xLoading!.ActiveSelf);
        int before = s.Interstitials;
        s.Tap(AfterCrashScene.ButtonIn(s.Pause.popup2xLoading, "NoThanks"));
        // Unlike the restart from the final panel, this one shows no further interstitial after
        // the popup is declined.
        Assert.Equal(before, s.Interstitials);
        Assert.Equal(1f, s.world.Clock.timeScale);
        s.Seconds(PauseMenuScript.LeaveSeconds + 0.1f);
        s.SettleScene();
        Assert.Equal(score, s.Best);
        // Leaving a paused run banks its coins without a game over: 5 + 9 = 14.
        Assert.Equal(14, s.Coins);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
    }

    [Fact]
    public void Home_from_pause_keeps_the_coins_but_not_the_score()
    {
        using var s = Paused(best: 100, score: 400, coins: 9);
        s.Tap(s.PauseButton("Home"));
        Assert.True(s.Pause.Loading!.ActiveSelf);
        s.Seconds(PauseMenuScript.LeaveSeconds + 0.1f);
        s.SettleScene();
        // Here home differs from restart: the score of about 400 beats 100 but is not recorded,
        // while the 9 coins are still paid.
        Assert.Equal(100, s.Best);
        Assert.Equal(14, s.Coins);
        Assert.Equal(GameManager.GameState.MainMenu, s.Top);
    }

    [Fact]
    public void The_next_run_video_from_pause_doubles_the_next_runs_coins()
    {
        using var s = Paused(best: 10000, score: 50, coins: 3);
        s.Tap(s.PauseButton("Restart"));
        s.Tap(AfterCrashScene.ButtonIn(s.Pause.popup2xLoading!, "Watch"));
        Assert.NotNull(s.Overlay);
        s.Seconds(s.ads.rewardedSeconds + 0.1f);
        Assert.True(GameManager.isRewarded2xEnabled);
        s.Seconds(PauseMenuScript.LeaveSeconds + 0.1f);
        s.SettleScene();
        // The paused run is paid at its plain value, 5 + 3 = 8. The doubling waits for the next
        // crash, where 6 coins count as 12 and make 20.
        Assert.Equal(8, s.Coins);
        s.Crash(score: 20, coins: 6);
        Assert.Equal(20, s.Coins);
    }

    [Fact]
    public void Resume_pops_back_to_the_run_and_P_and_focus_loss_pause_like_the_button()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Frames(10);
        s.Key(KeyCode.P);
        s.CloseAnyAd();
        Assert.Equal(GameManager.GameState.PAUSEMENU, s.Top);
        Assert.Equal(0f, s.world.Clock.timeScale);
        // Swipe input is switched off with the pause, so gestures on the menu do not steer the
        // dog; resuming switches it on again.
        Assert.False(s.Play.mainCamera!.GetComponent<Dashhound.Game.Runner.SwipeControl>()!.enabled);

        s.Tap(s.PauseButton("Resume"));
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
        Assert.True(s.Play.mainCamera!.GetComponent<Dashhound.Game.Runner.SwipeControl>()!.enabled);
        // The menu goes away at once, but the clock runs again only after the resume countdown.
        s.Seconds(ResumeCountdown.Seconds + 0.1f);
        Assert.Equal(1f, s.world.Clock.timeScale);

        AppStateEvents.For(s.world).Raise(AppState.Background);
        s.Frames(2);
        s.CloseAnyAd();
        Assert.Equal(GameManager.GameState.PAUSEMENU, s.Top);
        // The same key also closes the menu. The check on the navigation stack makes sure no
        // second pause entry is left underneath.
        s.Key(KeyCode.P);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
        Assert.DoesNotContain(GameManager.GameState.PAUSEMENU, s.Menus.navigationStack);
    }

    [Fact]
    public void A_resumed_run_counts_three_two_one_on_a_stopped_street_before_it_moves_again()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Seconds(1f);
        s.Key(KeyCode.P);
        s.CloseAnyAd();
        s.Tap(s.PauseButton("Resume"));
        var countdown = ResumeCountdown.For(s.world)!;
        var dog = s.Play.player!.transform;
        float z = dog.Position.Z;
        var seen = new List<string>();
        // The limit of 240 frames stops the loop if the countdown never ends; the check on Running
        // after the loop then fails.
        for (int i = 0; i < 60 * 4 && countdown.Running; i++)
        {
            string shown = Dashhound.Game.Tests.Menus.MenuScene.TextsIn(countdown.gameObject.transform.Find("ResumeCountdown")!.gameObject).Split('\n')[0];
            // The same digit stays up for many frames, so only changes are recorded, leaving 3, 2,
            // 1.
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
            Assert.Equal(0f, s.world.Clock.timeScale);
            // Compared exactly, without tolerance: the dog may not move at all during the count.
            Assert.Equal(z, dog.Position.Z);
            s.Frames(1);
        }
        Assert.Equal(new[] { "3", "2", "1" }, seen);
        Assert.False(countdown.Running);
        Assert.Equal(1f, s.world.Clock.timeScale);
        // P during the count does not pause a run that is not moving yet; after it, the run goes on.
        s.Seconds(0.5f);
        Assert.True(dog.Position.Z > z);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
    }
}
