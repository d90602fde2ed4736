/*
 * Drives the exit popup and the rate-us prompt through an AfterCrashScene that each test builds
 * and disposes for itself. The exit tests press Escape, tap a button found by name and check the
 * top screen, the isExitCall flag, the stack depth and the interstitial count. The rate-us test
 * stays within one session and revives by video after each crash, so its game overs add up.
 */
using Dashhound.Engine.Controls;
using Dashhound.Engine.Services;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class PopupTests
{
    [Fact]
    public void Esc_on_the_main_menu_asks_once_and_no_goes_back()
    {
        using var s = new AfterCrashScene();
        Assert.Equal(GameManager.GameState.MainMenu, s.Top);
        int before = s.Interstitials;

        // Two presses in quick succession: one popup, one interstitial.
        s.world.Input.QueueKeyDown(KeyCode.Escape);
        s.Frames(1);
        s.world.Input.QueueKeyUp(KeyCode.Escape);
        Assert.Equal(GameManager.GameState.ExitPopup, s.Top);
        s.CloseAd();
        s.Frames(1);
        // Taken while the popup is open, so after a no the stack must hold exactly one entry less.
        int depth = s.Menus.navigationStack.Count;
        Assert.True(s.Manager.isExitCall);
        Assert.Equal(before + 1, s.Interstitials);

        s.Tap(AfterCrashScene.ButtonIn(s.Exit.gameObject, "NoButton"));
        Assert.Equal(GameManager.GameState.MainMenu, s.Top);
        Assert.Equal(depth - 1, s.Menus.navigationStack.Count);
        Assert.False(s.Manager.isExitCall);

        s.Key(KeyCode.Escape);
        Assert.Equal(GameManager.GameState.ExitPopup, s.Top);
        // The second opening adds no interstitial, so there is no ad to close before the next
        // Escape.
        Assert.Equal(before + 1, s.Interstitials);
        // Esc on the popup itself is a no.
        s.Key(KeyCode.Escape);
        Assert.Equal(GameManager.GameState.MainMenu, s.Top);
        Assert.False(s.Manager.isExitCall);
        Assert.Equal(depth - 1, s.Menus.navigationStack.Count);
    }

    [Fact]
    public void Yes_asks_the_platform_to_quit()
    {
        using var s = new AfterCrashScene();
        s.world.Store.SetInt("coins", 77);
        s.Key(KeyCode.Escape);
        s.CloseAd();
        var quit = s.world.Services.Get<IApplicationControl>()!;
        Assert.False(quit.QuitRequested);
        s.Tap(AfterCrashScene.ButtonIn(s.Exit.gameObject, "YesButton"));
        Assert.True(quit.QuitRequested);
    }

    [Fact]
    public void The_rate_us_prompt_comes_at_the_sixth_game_over_and_every_fifth_after()
    {
        using var s = new AfterCrashScene();
        var panel = s.Panel;
        s.StartRun();
        // Eleven crashes cover the first prompt at 6 and the next at 6 + 5 = 11; the other nine
        // must show none.
        for (int crash = 1; crash <= 11; crash++)
        {
            s.Crash(score: 10);
            bool prompt = crash == 6 || crash == 11;
            Assert.Equal(prompt, panel.rateUsPop!.ActiveSelf);
            if (prompt)
            {
                Assert.False(panel.saveMePanel!.ActiveSelf);
                Assert.Equal(0f, s.world.Clock.timeScale);
                s.Tap(AfterCrashScene.ButtonIn(panel.rateUsPop, crash == 6 ? "NoButton" : "YesButton"));
                Assert.True(panel.saveMePanel.ActiveSelf);
                Assert.Equal(1f, s.world.Clock.timeScale);
            }
            s.Tap(s.PanelButton("SaveWithVideo"));
            s.Seconds(s.ads.rewardedSeconds + 0.1f);
            Assert.Equal(GameManager.GameState.HUDController, s.Top);
        }
        // The no at crash 6 opens nothing and the yes at crash 11 opens one page, hence a single
        // entry.
        Assert.Equal(new[] { MenuLinks.GamePage }, s.opened);
    }
}
