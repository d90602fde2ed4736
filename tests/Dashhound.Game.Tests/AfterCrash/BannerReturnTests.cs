/*
 * Drives a run through crashes, saves, a restart and a pause, and checks which banner is on screen
 * at each point. The tests tell the banners apart by height alone: under 200 units counts as the
 * strip, over 500 as the rectangle. Each check first lets 0.3 seconds pass, so it sees the settled
 * state.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Tests.AfterCrash;

/// <summary>The run's banner: the strip is back whenever the run is, the pause brings its own ad and the big rectangle.</summary>
public sealed class BannerReturnTests
{
    /// <summary>Heights of the banners on screen now, in reference units (the strip is short, the rectangle tall).</summary>
    static List<float> Banners(AfterCrashScene s)
    {
        var heights = new List<float>();
        // Inactive and destroyed objects are skipped, and the parent's name is matched too, so
        // another object that happens to be called Banner is not counted.
        foreach (var o in s.world.AllObjects())
            if (o.name == "Banner" && o.ActiveInHierarchy && o.IsAlive() && o.transform.parent?.gameObject.name == "HouseBanner")
                heights.Add(RectTransform.Of(o).WorldRect.height);
        return heights;
    }

    static void AssertStrip(AfterCrashScene s)
    {
        s.Seconds(0.3f);
        var up = Banners(s);
        Assert.Single(up);
        Assert.True(up[0] < 200f, $"a banner {up[0]} high is not the strip");
    }

    [Fact]
    public void A_run_shows_the_strip_and_gets_it_back_after_a_coin_save_and_after_a_restart()
    {
        using var s = new AfterCrashScene(startCoins: 1000);
        // A best score far above the crash scores keeps the high-score cards out of the way, so
        // the countdown leads straight to the final panel.
        s.world.Store.SetInt("highScore", 10000);
        s.StartRun();
        AssertStrip(s);

        s.Crash(score: 40);
        s.Tap(s.PanelButton("SaveWithCoins"));
        s.Seconds(GameOverPannel.PlayerSaveDelay + 0.2f);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
        AssertStrip(s);

        s.Crash(score: 60);
        s.RunOutCountdown();
        s.CloseAd();
        s.Tap(s.PanelButton("Restart"));
        s.Tap(AfterCrashScene.ButtonIn(s.Panel.popup2xLoading!, "NoThanks"));
        s.CloseAd();
        s.Seconds(GameOverPannel.LeaveSeconds + 0.2f);
        s.SettleScene();
        s.Seconds(1f);
        Assert.Equal(GameManager.GameState.HUDController, s.Top);
        AssertStrip(s);
    }

    [Fact]
    public void The_pause_shows_an_interstitial_then_the_rectangle_and_resuming_brings_the_strip_back()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Seconds(0.3f);
        int before = s.Interstitials;
        s.Tap(AfterCrashScene.ButtonIn(HudController.Instance!.gameObject, "PauseButton"));
        Assert.Equal(before + 1, s.Interstitials);
        s.CloseAd();
        // Game time is stopped here, yet the banner still has to appear within the next 0.3
        // seconds.
        Assert.Equal(0f, s.world.Clock.timeScale);
        s.Seconds(0.3f);
        var up = Banners(s);
        Assert.Single(up);
        Assert.True(up[0] > 500f, "the pause shows the medium rectangle");

        s.Tap(s.PauseButton("Resume"));
        AssertStrip(s);

        // Hiding must leave no banner at all, neither strip nor rectangle.
        HudController.Instance!.HideBannerAd();
        s.Seconds(0.3f);
        Assert.Empty(Banners(s));
    }

    [Fact]
    public void Save_pressed_without_the_coins_keeps_the_banner_of_the_save_me_card()
    {
        // With an empty wallet the save is refused: the not-enough-coins notice opens and the run
        // stays over, so the card's single banner must survive the press.
        using var s = new AfterCrashScene(startCoins: 0);
        s.StartRun();
        s.Crash(score: 40);
        s.Seconds(0.3f);
        Assert.Single(Banners(s));
        s.Tap(s.PanelButton("SaveWithCoins"));
        s.Seconds(0.3f);
        Assert.True(s.Panel.notEnoughCoin!.ActiveSelf);
        Assert.Single(Banners(s));
    }
}
