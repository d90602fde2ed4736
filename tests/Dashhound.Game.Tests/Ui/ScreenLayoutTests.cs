/*
 * Gathers layout faults over a whole walk instead of stopping at the first bad screen. Check and
 * its town counterpart Look let a screen settle, then add what LayoutCheck.Faults reports under
 * that screen's name to the shared list, and the assert ending each test prints them all. xUnit
 * builds a new instance per test, so the list starts empty. The steps are one chain: a tap relies
 * on the screen the earlier steps left, so none can be moved alone.
 */
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Progression;
using Dashhound.Game.Tests.AfterCrash;
using Dashhound.Game.Tests.Support;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Ui;

/// <summary>
/// Walks the screens of scene 1 the player's way, with the banners the game puts up loaded, and checks
/// each with <see cref="LayoutCheck"/>: every button of every screen, whoever added it.
/// </summary>
public sealed class ScreenLayoutTests
{
    readonly List<string> faults = new();

    void Check(AfterCrashScene s, string screen)
    {
        // Banners answer their loads after a short real-time delay; popups finish popping in.
        s.Seconds(0.4f);
        faults.AddRange(LayoutCheck.Faults(s.world, screen));
    }

    /// <summary>
    /// Gives an ad up to 20 frames to appear before tapping its close button. If none comes it
    /// returns quietly, so it can follow steps where an ad is only possible.
    /// </summary>
    static void CloseAd(AfterCrashScene s)
    {
        for (int i = 0; i < 20 && s.Overlay == null; i++) s.Frames(1);
        if (s.Overlay != null) s.Tap(s.Overlay.CloseButton);
    }

    /// <summary>
    /// Null means no button of that name is showing under the root, which lets a caller skip the
    /// tap.
    /// </summary>
    static Button? FindActive(GameObject root, string name)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        return buttons.Find(b => b.gameObject.name == name && b.gameObject.ActiveInHierarchy);
    }

    static GameObject Home(AfterCrashScene s) => MainMenuScreen.Instance!.gameObject;

    [Fact]
    public void Every_screen_keeps_its_controls_clear_of_the_banners_and_of_each_other()
    {
        using var s = new AfterCrashScene(startCoins: 5000);
        Assert.Equal(G.MainMenu, s.Top);
        Check(s, "home");

        s.Tap(AfterCrashScene.ButtonIn(Home(s), "UnicornUses"));
        Check(s, "unicorn pop-up");
        s.Tap(AfterCrashScene.ButtonIn(MainMenuScreen.Instance!.doulbeTapClick!, "Close"));

        s.Tap(AfterCrashScene.ButtonIn(Home(s), "MenuButton"));
        Check(s, "home, side buttons out");
        s.Tap(AfterCrashScene.ButtonIn(Home(s), "MoreGames"));
        Check(s, "more games");
        s.Tap(AfterCrashScene.ButtonIn(MainMenuScreen.Instance!.moregamesPopup!, "Close"));
        s.Tap(AfterCrashScene.ButtonIn(Home(s), "Settings"));
        Check(s, "settings");
        s.Key(KeyCode.Escape);
        s.Frames(2);
        Assert.Equal(G.MainMenu, s.Top);
        s.Tap(AfterCrashScene.ButtonIn(Home(s), "MenuButton"));

        s.Key(KeyCode.Escape);
        CloseAd(s);
        Check(s, "leave question");
        // The question has to go before the next step, which taps a button on the home screen.
        s.Key(KeyCode.Escape);

        s.Tap(AfterCrashScene.ButtonIn(Home(s), "Characters"));
        var picker = s.world.FindObjectOfType<Character_Selection>()!;
        Check(s, "dog picker");
        s.Tap(AfterCrashScene.ButtonIn(picker.gameObject, "Next"));
        Check(s, "dog picker, a dog for sale");
        s.Tap(AfterCrashScene.ButtonIn(picker.gameObject, "Home"));

        s.Tap(AfterCrashScene.ButtonIn(Home(s), "Store"));
        var store = s.world.FindObjectOfType<_StoreManagers>()!;
        Check(s, "store");
        s.Tap(AfterCrashScene.ButtonIn(store.gameObject, "Home"));
        CloseAd(s);

        s.Tap(AfterCrashScene.ButtonIn(Home(s), "Play"));
        Check(s, "double-coins offer");
        s.Tap(AfterCrashScene.ButtonIn(MainMenuScreen.Instance!.popup2xLoading!, "NoThanks"));
        CloseAd(s);
        // Lets the game get from the declined offer into the run; the assert ends the walk here if
        // it did not, since the later steps need a run.
        s.Seconds(11f);
        Assert.Equal(G.HUDController, s.Top);
        Check(s, "run");

        var hud = s.world.FindObjectOfType<Hud.HudController>()!;
        s.Tap(AfterCrashScene.ButtonIn(hud.gameObject, "PauseButton"));
        CloseAd(s);
        Check(s, "pause");
        s.Tap(s.PauseButton("Resume"));
        s.Seconds(4f);

        s.Crash(score: 10);
        Check(s, "save-me");
        s.RunOutCountdown();
        CloseAd(s);
        Check(s, "after the countdown");
        // On to the last panel: each question answered by its own "no" and the celebration let run.
        for (int i = 0; i < 8 && !s.Panel.gameOverPanel!.ActiveInHierarchy; i++)
        {
            // With no such button showing, the pass just lets a second go by, so panels that move
            // on by themselves advance too. Eight passes bound the wait, and the assert after the
            // loop fails if the last panel never came.
            var later = FindActive(s.Panel.gameObject, "NoButton");
            if (later != null) s.Tap(later);
            s.Seconds(1f);
            CloseAd(s);
        }
        Assert.True(s.Panel.gameOverPanel!.ActiveInHierarchy);
        Check(s, "game over");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
    [Fact]
    public void The_town_keeps_its_controls_clear_of_the_banners_from_the_welcome_to_the_house_plots()
    {
        using var town = new Town.TownScene();
        void Look(string screen)
        {
            town.Seconds(0.4f);
            faults.AddRange(LayoutCheck.Faults(town.world, screen));
        }

        Look("town welcome");
        town.Tap(town.Screens.welcome!.BuildPanel!, "Play");
        Look("town tour");
        // Time for the tour to play out and the first building's panel to open.
        town.Seconds(11f);
        Look("town, the first building's panel");
        town.Tap(town.Screens.mapScreen!, "Houses");
        Look("house plots");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
