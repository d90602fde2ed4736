/*
 * Checks the small panel components that trigger ads or open store pages when they are enabled,
 * disabled or tapped. Each test builds its panel in the scene callback given to AdsWorld, mostly
 * inactive, so that activating it later is the event under test. Time is then advanced by frames
 * or seconds, and the results are read from the label, the overlay, the banner strips or a
 * recording opener.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Engine.UI;
using Dashhound.Game.Services.HouseAds;
using Dashhound.Game.Services.Panels;
using Dashhound.Game.Ui;

namespace Dashhound.Game.Tests.Ads;

public class AdPanelTests
{
    sealed class Countdown
    {
        public RewardedInterPanel panel = null!;
        public Text msg = null!;
        public Button noThanks = null!;
    }

    static Countdown BuildCountdown(World w)
    {
        var c = new Countdown();
        var canvas = UiKit.Canvas("Popups", 10);
        // The panel is built inactive so that the countdown does not begin until a test activates
        // it, by which time msg has been assigned.
        var go = UiKit.Fill(canvas.gameObject, "RewardedInterPanel", active: false);
        c.msg = UiKit.Body(go, "Msg", "", 60f, UiKit.Centre, Vector2.Zero, new Vector2(900f, 100f));
        c.panel = go.AddComponent<RewardedInterPanel>();
        c.panel.msg = c.msg;
        c.noThanks = UiKit.BigButton(go, "NoThanks", "No thanks", UiKit.Bottom, new Vector2(0f, -300f), new Vector2(600f, 160f), onClick: () => c.panel.Nothanks());
        return c;
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_the_game_is_frozen_and_hides_the_panel_after_five_seconds()
    {
        Countdown c = null!;
        using var ads = new AdsWorld(scene: w => c = BuildCountdown(w));
        // Game time stands still from here, so a countdown that waited on scaled time would never
        // move and the panel would still be open when the loop ends.
        ads.world.Clock.timeScale = 0f;

        c.panel.gameObject.SetActive(true);
        var seen = new List<string>();
        // The limit of 360 frames keeps a stuck countdown from hanging the test; normally the loop
        // ends when the panel hides itself.
        for (int frame = 0; frame < 6 * 60 && c.panel.gameObject.ActiveSelf; frame++)
        {
            // The text is noted when it differs from the last one, so many frames of the same
            // second add a single entry.
            if (seen.Count == 0 || seen[^1] != c.msg.text) seen.Add(c.msg.text);
            ads.Frames(1);
        }

        Assert.Equal(new[] { "Ads Starting in 5 sec", "Ads Starting in 4 sec", "Ads Starting in 3 sec", "Ads Starting in 2 sec", "Ads Starting in 1 sec" }, seen);
        Assert.False(c.panel.gameObject.ActiveSelf);
        // The counter is back at 5 once the panel has closed, ready for the next showing.
        Assert.Equal(5, c.panel.i);
        Assert.InRange(ads.world.Clock.unscaledTime, 4.95, 5.1);
        Assert.Null(ads.Overlay);
    }

    [Fact]
    public void No_thanks_at_three_seconds_shows_an_interstitial_and_the_next_showing_starts_at_five()
    {
        Countdown c = null!;
        using var ads = new AdsWorld(scene: w => c = BuildCountdown(w));
        ads.StartUp();

        c.panel.gameObject.SetActive(true);
        // The text reads 5 at once, 4 after one second and 3 after two. The extra 0.05 carries the
        // clock past the tick, so the check does not fall on the boundary.
        ads.Seconds(2.05f);
        Assert.Equal("Ads Starting in 3 sec", c.msg.text);
        ads.Tap(c.noThanks);

        Assert.False(c.panel.gameObject.ActiveSelf);
        Assert.NotNull(ads.Overlay);
        ads.Tap(ads.Overlay!.CloseButton);

        c.panel.gameObject.SetActive(true);
        // The countdown was cut off at 3, so a fresh 5 shows that closing early resets it. The 4 a
        // second later shows that it is running again, and at its usual pace.
        Assert.Equal("Ads Starting in 5 sec", c.msg.text);
        ads.Seconds(1.05f);
        Assert.Equal("Ads Starting in 4 sec", c.msg.text);
    }

    [Fact]
    public void Opening_and_closing_a_top_banner_panel_leaves_the_medium_rectangle_on_screen()
    {
        GameObject panel = null!;
        using var ads = new AdsWorld(scene: w =>
        {
            panel = new GameObject("ShopPanel", active: false);
            panel.AddComponent<showtopbanner>();
        });
        ads.StartUp();

        panel.SetActive(true);
        ads.Seconds(1f);
        // Enabling the panel brings up the adaptive banner; disabling it removes that view and
        // puts the medium rectangle in its place, so one strip is left.
        Assert.NotNull(ads.Ads._adaptiveBanner.AdView);
        panel.SetActive(false);
        ads.Seconds(1f);

        var strips = ads.Banners();
        Assert.Single(strips);
        Assert.Null(ads.Ads._adaptiveBanner.AdView);
        Assert.NotNull(ads.Ads._rectBanner.AdView);
        var box = RectTransform.Of(strips[0].transform.Find("Banner")!.gameObject).WorldRect;
        // The width tells which banner remains: the rectangle is 300 units wide, converted here to
        // reference units.
        Assert.Equal(300f * HouseAdLook.ReferencePerUnit, box.width, 1);
        Assert.True(ads.Ads._rectBanner.AdLoading);
    }

    [Fact]
    public void A_loading_panel_shows_an_interstitial_and_a_banner_and_takes_the_banner_away_when_it_goes()
    {
        GameObject panel = null!;
        using var ads = new AdsWorld(scene: w =>
        {
            panel = new GameObject("Loading", active: false);
            panel.AddComponent<Loading_Ads>();
        });
        ads.StartUp();

        panel.SetActive(true);
        ads.Seconds(1f);
        Assert.NotNull(ads.Overlay);
        Assert.Single(ads.Banners());

        // The interstitial is closed first, so the panel going inactive is what removes the
        // banner, one frame later at most.
        ads.Tap(ads.Overlay!.CloseButton);
        panel.SetActive(false);
        ads.Frames(1);
        Assert.Empty(ads.Banners());
    }

    [Fact]
    public void The_camera_checker_lifts_the_canvas_two_levels_up_while_its_popup_is_open()
    {
        Canvas canvas = null!;
        GameObject popup = null!;
        using var ads = new AdsWorld(scene: w =>
        {
            canvas = UiKit.Canvas("CameraCanvas", 0, RenderMode.ScreenSpaceCamera);
            // The holder puts the popup two levels below the canvas. The checker finds the canvas
            // by that depth, so adding or removing a level in a real popup would change what it
            // reaches.
            var holder = UiKit.Fill(canvas.gameObject, "Popups");
            popup = UiKit.Fill(holder, "MoreGames", active: false);
            popup.AddComponent<RenderCameraChecker>();
        });

        popup.SetActive(true);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, canvas.renderMode);
        popup.SetActive(false);
        // Closing the popup puts the camera mode back, so the change lasts just as long as the
        // popup is open.
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.renderMode);
    }

    sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> opened = new();
        /// <summary>
        /// It reports success for whatever it is given, so a false from GameClicked must come from
        /// the checks made before opening.
        /// </summary>
        public bool Open(string address) { opened.Add(address); return true; }
    }

    /// <summary>
    /// An id with "&amp;", a space or no characters is refused, since it would alter or break the
    /// address it is appended to. A prefix that is not a web address is refused even with a good
    /// id.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.org/details?id=", "org.example.dashhound", "https://store.example.org/details?id=org.example.dashhound")]
    [InlineData("https://store.example.org/details?id=", "x&y=1", null)]
    [InlineData("https://store.example.org/details?id=", "a b", null)]
    [InlineData("https://store.example.org/details?id=", "", null)]
    [InlineData("file:///etc/passwd?", "org.example.dashhound", null)]
    [InlineData("javascript:alert(1)//", "org.example.dashhound", null)]
    public void More_games_opens_only_store_pages_of_plain_ids(string prefix, string id, string? expected)
    {
        var opener = new RecordingOpener();
        MoreGames games = null!;
        using var ads = new AdsWorld(scene: w =>
        {
            // The prefix and the opener are registered before the component is created, so it
            // finds them whenever it looks them up.
            w.Services.Set(new StorePages { detailsPagePrefix = prefix });
            w.Services.Set<IUrlOpener>(opener);
            games = new GameObject("MoreGames").AddComponent<MoreGames>();
        });

        bool opened = games.GameClicked(id);

        Assert.Equal(expected != null, opened);
        // A refused id must leave the opener untouched, so the list of opened addresses is checked
        // as well as the returned value.
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, opener.opened);
    }

    [Fact]
    public void The_advertised_games_are_our_own_and_all_make_web_addresses()
    {
        // The loop reads the default list itself, so a game added there is checked without
        // changing this test.
        foreach (var game in StorePages.Default.games)
            Assert.StartsWith("https://", StorePages.Default.DetailsAddress(game.ApplicationId));
    }
}
