/*
 * Presses Escape in a fresh AfterCrashScene and checks after each press that just one layer went:
 * the ad overlay, the unicorn pop-up or the state on top of the navigation stack. The presses form
 * a chain, each starting from the layers the one before left standing.
 */
using Dashhound.Engine.Controls;
using Dashhound.Game.Menus;
using Dashhound.Game.Progression;
using Dashhound.Game.Services;
using Dashhound.Game.Tests.AfterCrash;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Ui;

/// <summary>Esc peels the screen from the top: a full-screen ad first, then a popup, then the screen's own back step.</summary>
public sealed class BackKeyOrderTests
{
    [Fact]
    public void Esc_closes_the_ad_then_the_popup_and_only_then_asks_to_leave()
    {
        using var s = new AfterCrashScene(startCoins: 500);
        var home = MainMenuScreen.Instance!;
        s.Tap(AfterCrashScene.ButtonIn(home.gameObject, "UnicornUses"));
        Assert.True(home.doulbeTapClick!.ActiveInHierarchy);
        AdsManagerWrapper.Instance!.ShowInterstitial();
        s.Frames(1);
        Assert.NotNull(s.Overlay);

        s.Key(KeyCode.Escape);
        Assert.Null(s.Overlay);
        Assert.True(home.doulbeTapClick.ActiveInHierarchy);
        // The pop-up is no state of its own: MainMenu stays on top with it open or shut, so its
        // visibility is checked separately.
        Assert.Equal(G.MainMenu, s.Top);

        s.Key(KeyCode.Escape);
        Assert.False(home.doulbeTapClick.ActiveInHierarchy);
        Assert.Equal(G.MainMenu, s.Top);

        s.Key(KeyCode.Escape);
        Assert.Equal(G.ExitPopup, s.Top);
    }

    [Fact]
    public void Esc_in_the_dog_picker_goes_home_and_a_run_s_pause_keeps_its_ad_first()
    {
        using var s = new AfterCrashScene();
        s.Tap(AfterCrashScene.ButtonIn(MainMenuScreen.Instance!.gameObject, "Characters"));
        Assert.Equal(G.CharacterSelection, s.Top);
        s.Key(KeyCode.Escape);
        Assert.Equal(G.MainMenu, s.Top);
        // Searching the whole stack, not just its top, also catches an exit question left
        // underneath.
        Assert.DoesNotContain(G.ExitPopup, s.Menus.navigationStack);

        s.StartRun();
        s.Frames(10);
        s.Key(KeyCode.Escape);
        Assert.Equal(G.PAUSEMENU, s.Top);
        Assert.NotNull(s.Overlay);
        s.Key(KeyCode.Escape);
        Assert.Null(s.Overlay);
        Assert.Equal(G.PAUSEMENU, s.Top);
        // Time still stands at zero, so closing the ad did not resume the run; that takes the next
        // press.
        Assert.Equal(0f, s.world.Clock.timeScale);
        s.Key(KeyCode.Escape);
        Assert.Equal(G.HUDController, s.Top);
    }
}
