/*
 * Plays the splash scene from launch to the menus and checks the time, the saved keys and the
 * screens on the way. Each test builds its own SplashScene, steps it by frames or seconds, taps or
 * presses keys, then reads the bar, the scene number and the store. A first launch goes from the
 * consent popup to the bar, the story and scene 1, while a store with consent already saved skips
 * both popup and story. What is saved before the scene is built therefore decides which path a
 * test takes.
 */
using Dashhound.Engine.Core;
using Dashhound.Game.Menus;
using Dashhound.Game.Menus.Splash;
using Dashhound.Game.Scenes;
using Dashhound.Game.Services;

namespace Dashhound.Game.Tests.Splash;

public sealed class SplashTests
{
    [Fact]
    public void The_first_launch_waits_on_the_consent_then_fills_the_bar_in_ten_seconds_and_tells_the_story()
    {
        using var s = new SplashScene();
        // A bar that ran without consent would stand near 30 by now, so the 0 below shows that it
        // waits.
        s.Seconds(3f);
        Assert.True(s.PopupShown);
        Assert.Equal(0f, s.Bar);
        Assert.False(s.ButtonNamed("OkWaiting").interactable);
        Assert.False(s.world.Store.HasKey(AutoLoadNextScene.ConsentKey) && s.world.Store.GetInt(AutoLoadNextScene.ConsentKey) == 1);

        s.Tap("Accept");
        Assert.False(s.Splash.AcceptButton!.ActiveSelf);
        Assert.True(s.Splash.AfterOk!.ActiveSelf);
        s.Tap("Ok");
        Assert.False(s.PopupShown);
        Assert.Equal(1, s.world.Store.GetInt(AutoLoadNextScene.ConsentKey));

        // Until returns the seconds it waited, so the range checks the fill time itself; 20 is
        // only the limit of the wait.
        float filled = s.Until(() => s.Bar == 100f, 20f);
        Assert.InRange(filled, 9.9f, 10.1f);
        s.Frames(30);
        // Nothing greets a first launch: the app-open card waits for a returning player.
        Assert.Null(s.Ad);
        Assert.True(s.StoryShown);
        Assert.Equal(Scene0.Index, s.Scene);
    }

    [Fact]
    public void A_story_left_alone_hands_over_to_the_menus_sixty_three_seconds_later_with_one_ad_manager()
    {
        using var s = new SplashScene();
        s.ToTheStory();
        var ads = AdsManagerWrapper.Instance;
        Assert.NotNull(ads);

        // 59.5 s and then 1 s more bracket the story's end at about 60 s; the 2.3 to 2.7 s left
        // after 60.5 s bring the total to about 63 s.
        s.Seconds(59.5f);
        Assert.True(s.StoryShown);
        s.Seconds(1f);
        Assert.False(s.StoryShown);
        Assert.Equal(Scene0.Index, s.Scene);
        float left = s.Until(() => s.Scene == Scene1.Index, 5f);
        Assert.InRange(left, 2.3f, 2.7f);

        // The ad manager made by the splash lives on; scene 1 and its reloads make no second one.
        Assert.Same(ads, AdsManagerWrapper.Instance);
        s.world.Scenes.LoadScene(Scene1.Index);
        s.Frames(2);
        // Inactive objects are counted too, so a second manager that was merely switched off would
        // still fail here.
        Assert.Single(s.world.FindObjectsOfType<AdsManagerWrapper>(includeInactive: true));
        Assert.Same(ads, AdsManagerWrapper.Instance);
    }

    [Fact]
    public void A_later_launch_asks_nothing_fills_the_bar_and_goes_straight_to_the_menus()
    {
        using var s = new SplashScene(SplashScene.Consented);
        var shown = new List<string>();
        s.Frames(1);
        Assert.False(s.PopupShown);
        while (s.Scene == Scene0.Index)
        {
            // One text is noted per frame while scene 0 is up, so the count doubles as a clock:
            // 600 entries at 60 frames a second are ten seconds. The 720 limit below stops the
            // loop if the splash never leaves.
            shown.Add(s.Splash.ProgressText!.text);
            Assert.False(s.StoryShown);
            Assert.True(shown.Count < 12 * 60, "the splash never left");
            s.Frames(1);
        }
        Assert.InRange(shown.Count, 10 * 60 - 3, 10 * 60 + 3);
        Assert.Equal("100 %", shown[^1]);
        Assert.All(shown, t => Assert.InRange(int.Parse(t.Replace(" %", "")), 0, 100));
        Assert.NotNull(GameManager.Instance);
        Assert.Single(s.world.FindObjectsOfType<AdsManagerWrapper>(includeInactive: true));
    }

    [Fact]
    public void The_consent_is_asked_once_and_a_double_confirm_starts_one_bar()
    {
        // Both scenes share this store, so the second one starts with what the first one saved.
        var disk = new Engine.Storage.MemoryKeyValueStore();
        using (var first = new SplashScene(store: disk))
        {
            first.Frames(2);
            first.Tap("Accept");
            // One confirm already closes the popup, so the handler is called directly to get a
            // second one in.
            first.Splash.OnOkButtonClicked();
            first.Splash.OnOkButtonClicked();
            first.Seconds(1f);
            // One second of a ten-second fill is about 10; two fills adding to the same bar would
            // come to about 20.
            Assert.InRange(first.Bar, 9f, 11f);
        }
        using var again = new SplashScene(store: disk);
        again.Frames(2);
        Assert.False(again.PopupShown);
        Assert.True(again.Bar > 0f);
    }

    [Fact]
    public void The_keyboard_alone_accepts_confirms_and_plays_on_from_the_story()
    {
        using var s = new SplashScene();
        s.Frames(2);
        s.Key(Engine.Controls.KeyCode.Enter);
        s.Key(Engine.Controls.KeyCode.Enter);
        Assert.Equal(1, s.world.Store.GetInt(AutoLoadNextScene.ConsentKey));
        s.Until(() => s.StoryShown, 20f);
        s.Frames(2);
        s.Key(Engine.Controls.KeyCode.Enter);
        // The short limit tells Play from the other ways out: Skip takes about three seconds and
        // an untouched story about sixty-three.
        s.Until(() => s.Scene == Scene1.Index, 0.2f);
    }

    [Theory]
    [InlineData("https://dashhound.example.org/privacy", true)]
    [InlineData("http://dashhound.example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("dashhound.example.org/privacy", false)]
    [InlineData("", false)]
    public void The_privacy_button_opens_only_a_web_address_from_the_settings(string address, bool opens)
    {
        // The address is static and outlives the scene, so it is put back in the finally block
        // even when an assertion fails.
        string kept = MenuLinks.PrivacyPolicy;
        try
        {
            MenuLinks.PrivacyPolicy = address;
            using var s = new SplashScene();
            s.Frames(2);
            s.Tap("Privacy");
            Assert.Equal(opens ? new[] { address } : Array.Empty<string>(), s.opened);
            // Reading the policy is not an answer, so the popup has to stay up.
            Assert.True(s.PopupShown);
        }
        finally { MenuLinks.PrivacyPolicy = kept; }
    }

    [Fact]
    public void The_tip_alternates_between_the_first_two_every_1_2_seconds()
    {
        using var s = new SplashScene();
        var tips = s.world.FindObjectOfType<loading_tips_manager>()!;
        tips.texts = new[] { "one", "two", "three" };
        // The samples fall at 1.25, 2.45 and 3.65 s, each 0.05 s after a multiple of 1.2 s. The
        // third text is there to show that it gets no turn.
        s.Seconds(1.25f);
        Assert.Equal("one", tips.main_text!.text);
        s.Seconds(1.2f);
        Assert.Equal("two", tips.main_text.text);
        s.Seconds(1.2f);
        Assert.Equal("one", tips.main_text.text);
    }

    [Fact]
    public void A_returning_player_is_welcomed_back_by_the_app_open_card_and_a_first_launch_by_nothing()
    {
        using var first = new SplashScene();
        first.ToTheStory();
        first.Seconds(2f);
        Assert.Null(first.Ad);

        using var back = new SplashScene(store =>
        {
            SplashScene.Consented(store);
            // The launch record is set along with the consent, before the scene loads, to make
            // this a returning player.
            store.SetInt(Dashhound.Game.Services.HouseAds.LaunchRecord.Key, 3);
        });
        back.Until(() => back.Ad != null, 20f);
        Assert.Contains("Welcome back", MenusText(back.Ad!.gameObject));
    }

    static string MenusText(Engine.Core.GameObject root) => Dashhound.Game.Tests.Menus.MenuScene.TextsIn(root);
}
