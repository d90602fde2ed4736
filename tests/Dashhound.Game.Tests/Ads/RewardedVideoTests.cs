/*
 * Follows full-screen ads from request to close: when the reward is paid, what happens to the
 * game's time scale, and whether the next ad gets loaded. Each test counts payouts in a local
 * variable raised by the callback it passes in. Stepping goes through AdsWorld in real seconds,
 * which keep running while an open ad holds the time scale at 0. Many tests step on after the
 * close, both to catch a late or second payout and to give the next load time to answer.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Services.HouseAds;
using Dashhound.Game.Ui;

namespace Dashhound.Game.Tests.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void A_video_watched_to_the_end_pays_once_on_the_next_frame_with_the_time_scale_given_back()
    {
        using var ads = new AdsWorld();
        ads.StartUp();
        // A scale other than 1 tells giving back the earlier value apart from a plain reset to 1.
        ads.world.Clock.timeScale = 0.75f;
        int paid = 0;

        ads.Ads.ShowRewardedVideo(() => paid++);
        var overlay = ads.Overlay;
        Assert.NotNull(overlay);
        Assert.True(overlay!.IsVideo);
        Assert.Equal(0f, ads.world.Clock.timeScale);

        int frames = ads.StepUntil(() => ads.Ads._rewarded.isRewarded);
        // Five seconds of real time, although game time stood still the whole while.
        Assert.InRange(frames * AdsWorld.Dt, 4.95f, 5.05f);
        // On the frame that sets isRewarded the ad is already gone and the scale restored, but the
        // callback has yet to run.
        Assert.Equal(0, paid);
        Assert.Null(ads.Overlay);
        Assert.Equal(0.75f, ads.world.Clock.timeScale);

        ads.Frames(1);
        Assert.Equal(1, paid);
        ads.Seconds(3f);
        Assert.Equal(1, paid);
        // The next video is already on its way.
        Assert.True(ads.Ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_takes_no_press_meant_for_the_game()
    {
        int gamePresses = 0;
        using var ads = new AdsWorld(scene: w =>
        {
            var canvas = UiKit.Canvas("Game", 0);
            // This button covers the whole 1080 by 1920 reference area, so a press that got past
            // the ad would be counted wherever it landed.
            UiKit.BigButton(canvas.gameObject, "Behind", "Play", UiKit.Centre, System.Numerics.Vector2.Zero, new(1080f, 1920f), onClick: () => gamePresses++);
        });
        ads.StartUp();
        int paid = 0;

        ads.Ads.ShowRewardedVideo(() => paid++);
        ads.Seconds(2f);
        // The ad must take this press and also stay open, because its close button is pressed
        // next.
        ads.TapAt(new(540f, 1800f));
        Assert.Equal(0, gamePresses);
        ads.Tap(ads.Overlay!.CloseButton);

        Assert.Null(ads.Overlay);
        Assert.Equal(1f, ads.world.Clock.timeScale);
        ads.Seconds(8f);
        Assert.Equal(0, paid);
        Assert.False(ads.Ads._rewarded.isRewarded);
        Assert.True(ads.Ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void With_no_video_loaded_a_request_starts_a_load_and_never_calls_back()
    {
        using var ads = new AdsWorld(s => s.failingIds.UnionWith(s.IdsOf(AdKind.Rewarded)));
        ads.StartUp();
        ads.Seconds(2f);
        // Cleared so that the loading line checked below can only come from this request, not from
        // start-up.
        DebugLog.Clear();
        int paid = 0;

        ads.Ads.ShowRewardedVideo(() => paid++);
        Assert.True(DebugLog.Contains("Rewarded Loading with ID Number0"));
        Assert.True(ads.Ads._rewarded.AdLoading);

        // The ids start to fill again; the new video loads but the dropped request stays dropped.
        ads.settings.failingIds.Clear();
        ads.Seconds(10f);
        Assert.Null(ads.Overlay);
        Assert.Equal(0, paid);
        Assert.True(ads.Ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void Without_network_the_menu_manager_shows_its_notice_and_no_video_plays()
    {
        GameObject? notice = null;
        using var ads = new AdsWorld(scene: w =>
        {
            new GameObject("GameManager") { tag = GameManager.Tag }.AddComponent<GameManager>();
            var menus = new GameObject("MenuManager") { tag = MenuManager.Tag }.AddComponent<MenuManager>();
            notice = new GameObject("NoInternet", active: false);
            menus.No_InternetPicture = notice;
        });
        ads.StartUp();
        // Set after StartUp, when a video has already been loaded, so the missing network is what
        // stops it from playing.
        ads.settings.online = false;
        int paid = 0;

        ads.Ads.ShowRewardedVideo(() => paid++);
        ads.Frames(1);
        Assert.True(notice!.ActiveSelf);
        Assert.Null(ads.Overlay);

        // The notice goes away by itself; nothing in the test closes it.
        ads.Seconds(2.1f);
        Assert.False(notice.ActiveSelf);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_rewarded_interstitial_pays_its_callback_once_and_loads_the_next_at_once()
    {
        using var ads = new AdsWorld(s => s.rewardedSeconds = 1f);
        ads.StartUp();
        int paid = 0;

        ads.Ads.ShowRewardedInterStitial(() => paid++);
        Assert.NotNull(ads.Overlay);
        // The next load is already out while this ad is still on screen, before its close.
        Assert.True(ads.Ads._rewardInter.AdLoading);
        // The video is cut to one second above, so 1.2 s takes it past its end.
        ads.Seconds(1.2f);
        Assert.Equal(1, paid);
        ads.Seconds(2f);
        Assert.Equal(1, paid);
        Assert.True(ads.Ads._rewardInter.IsAdAvailable());
    }

    [Fact]
    public void An_interstitial_holds_the_game_until_its_button_closes_it()
    {
        using var ads = new AdsWorld();
        ads.StartUp();
        ads.world.Clock.timeScale = 0.5f;
        double gameTime = ads.world.Clock.time;

        ads.Ads.ShowInterstitial();
        ads.Seconds(3f);
        // Exact equality holds because a time scale of 0 adds nothing to game time in those three
        // seconds.
        Assert.Equal(gameTime, ads.world.Clock.time);
        Assert.NotNull(ads.Overlay);

        ads.Tap(ads.Overlay!.CtaButton!);
        Assert.Null(ads.Overlay);
        Assert.Equal(0.5f, ads.world.Clock.timeScale);
        // Closing loads the next one from the first id.
        Assert.True(ads.Ads._inter.AdLoading);
        Assert.Equal(0, ads.Ads._inter.AdCount);
    }
}
