/*
 * Checks what the run screen sets up when a run starts and how long its hints stay. Each test
 * prepares render settings, stats or store keys first and only then calls StartRunWithHud, because
 * the screen's start is what reads or changes them. The assertions then look at the live objects,
 * some of them after stepping game time.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Tests.RunScreen;

public sealed class HudStartTests : HudScene
{
    [Fact]
    public void The_run_screen_stays_down_on_the_menu_and_its_start_puts_the_run_into_play()
    {
        Frames(30);
        Assert.False(Hud.gameObject.ActiveInHierarchy);
        Assert.NotEqual(Game.GameState.Playing, Game.gameState);

        // Switched off first, so that finding it on below shows the start did it.
        world.Render.fog = false;
        StartRunWithHud();

        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.Equal(220f, CameraObject.GetComponent<Camera>()!.farClipPlane);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, Run.mainCanvas!.GetComponent<Canvas>()!.renderMode);
        var look = world.Render;
        Assert.True(look.fog);
        Assert.Equal((100f, 150f), (look.fogStartDistance, look.fogEndDistance));
        // The fog is set once; both of its repeating checks are gone.
        Assert.False(Hud.IsInvoking(nameof(HudController.FogTrueFunc)));
        Assert.True(Hud.IsInvoking(nameof(HudController.PowerUpCreate)));
        Assert.True(Hud.IsInvoking(nameof(HudController.modelsGenerator)));
        // The pause button freezes the run and opens the pause menu.
        var pause = Hud.transform.Find("PauseButton")!.gameObject;
        Assert.True(pause.ActiveInHierarchy);
        Tap(pause);
        Assert.Equal(0f, world.Clock.timeScale);
        Assert.Equal(GameManager.GameState.PAUSEMENU, Manager.currentState);
    }

    [Fact]
    public void The_first_run_ever_shows_the_double_tap_hint_for_three_seconds_and_the_unicorn_icon_for_four()
    {
        // A stock of four gives the icon's text a value that can only match if it was read from
        // the stock.
        Manager.gameStats.UnicornPurchase = 4;
        StartRunWithHud();

        Assert.True(Hud.doubleTapGamePlayIcon!.ActiveSelf);
        Assert.Equal(1, Manager.gameStats.FirstTimeDoubleTapIconShow);
        Assert.True(Hud.unicornIcon!.ActiveSelf);
        Assert.Equal("4", Hud.iconText!.text);

        // The steps bracket each limit: 2.9 seconds is before the hint's three, 3.1 is after it,
        // and 4.1 is past the icon's four.
        Seconds(2.9f);
        Assert.True(Hud.doubleTapGamePlayIcon!.ActiveSelf);
        Seconds(0.2f);
        Assert.False(Hud.doubleTapGamePlayIcon!.ActiveSelf);
        Assert.True(Hud.unicornIcon!.ActiveSelf);
        Seconds(1f);
        Assert.False(Hud.unicornIcon!.ActiveSelf);
    }

    [Fact]
    public void A_later_run_has_no_double_tap_hint_and_the_icons_follow_the_chosen_character()
    {
        // The first run sets this to 1 when it shows the hint, so setting it beforehand makes this
        // a later run.
        Manager.gameStats.FirstTimeDoubleTapIconShow = 1;
        Manager.gameStats.PlayerSelect = 3;
        StartRunWithHud();

        Assert.False(Hud.doubleTapGamePlayIcon!.ActiveSelf);
        // The chosen character's number is also the index of its badge, and the very same sprite
        // object is expected.
        Assert.Same(HudIcons.UnicornBadges[3], Hud.unicornIcon!.GetComponent<Image>()!.sprite);
        Assert.Same(HudIcons.PowerBadges[3], Hud.powerIcon!.sprite);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_jetpack_button_shows_only_when_one_was_won(int key, bool shown)
    {
        world.Store.SetInt("Jetpack", key);
        StartRunWithHud();
        Assert.Equal(shown, Hud.Jetpack_Button!.ActiveSelf);
    }
}
