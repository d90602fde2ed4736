/*
 * Presses the call to action of house ads inside the full menu scene and checks which screen is
 * then on top of the navigation stack. The full-screen test looks for one card per feature and
 * returns to the main menu through BackHome before each, so an earlier press cannot decide the
 * result. The banner test takes whichever card comes up and derives the expected screen from its
 * text.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Services;
using Dashhound.Game.Tests.AfterCrash;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Ads;

/// <summary>A house ad's button does what it says, on a full-screen card and on a banner, from the menus.</summary>
public sealed class HouseAdLinkTests
{
    /// <summary>
    /// Pushes the main menu only if it is not on top already, and switches off the Loading object,
    /// which the "doubling" card leaves active.
    /// </summary>
    static void BackHome(AfterCrashScene s)
    {
        if (s.Top != G.MainMenu) s.Menus.PushMenu(G.MainMenu);
        var home = Dashhound.Game.Menus.MainMenuScreen.Instance!;
        home.Loading?.SetActive(false);
        s.Frames(2);
        Assert.Equal(G.MainMenu, s.Top);
    }

    [Fact]
    public void Each_card_s_call_to_action_opens_its_feature_and_a_run_is_never_left_for_one()
    {
        using var s = new AfterCrashScene();
        foreach (var (feature, opens) in new[] { ("characters", G.CharacterSelection), ("upgrades", G.STORE), ("doubling", G.MainMenu) })
        {
            BackHome(s);
            // Cards take turns: close the others until this one comes.
            for (int i = 0; i < 8; i++)
            {
                AdsManagerWrapper.Instance!.ShowInterstitial();
                s.Frames(1);
                // Leaving the loop here keeps the matching card open for the press below; other
                // cards are closed, and 0.2 s outlasts the scene's 0.05 s load time.
                if (s.Overlay!.Card.Feature == feature) break;
                s.Tap(s.Overlay.CloseButton);
                s.Seconds(0.2f);
            }
            Assert.Equal(feature, s.Overlay!.Card.Feature);
            s.Tap(s.Overlay.CtaButton!);
            Assert.Null(s.Overlay);
            Assert.Equal(opens, s.Top);
            // The main menu is on top both before and after this press, so only the Loading object
            // shows that it had an effect.
            if (feature == "doubling") Assert.True(Dashhound.Game.Menus.MainMenuScreen.Instance!.Loading!.ActiveInHierarchy, "the double-coins offer is up");
            s.Seconds(0.2f);
        }

        // In a run the card only closes: the run goes on.
        BackHome(s);
        s.StartRun();
        AdsManagerWrapper.Instance!.ShowInterstitial();
        s.Frames(1);
        s.Tap(s.Overlay!.CtaButton!);
        Assert.Equal(G.HUDController, s.Top);
    }

    [Fact]
    public void A_press_on_the_banner_opens_what_it_promotes()
    {
        using var s = new AfterCrashScene();
        BackHome(s);
        AdsManagerWrapper.Instance!.SwapToAdaptiveBanner();
        s.Seconds(0.3f);
        GameObject? strip = null;
        // The active check skips strips that exist but are not on show.
        foreach (var o in s.world.AllObjects())
            if (o.name == "Banner" && o.ActiveInHierarchy && o.transform.parent?.gameObject.name == "HouseBanner") strip = o;
        Assert.NotNull(strip);
        string title = Dashhound.Game.Tests.Menus.MenuScene.TextsIn(strip!);
        s.Tap(strip!.GetComponent<Button>()!);
        var expected = title.Contains("dogs") ? G.CharacterSelection : title.Contains("Power-ups") ? G.STORE : G.MainMenu;
        Assert.Equal(expected, s.Top);
    }
}
