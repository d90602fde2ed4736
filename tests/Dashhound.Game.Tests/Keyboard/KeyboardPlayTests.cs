using Dashhound.Engine.Controls;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Tests.AfterCrash;
using Dashhound.Game.Tests.Menus;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Keyboard;

/// <summary>Scene 1 played with the keyboard alone: no pointer event is queued in these tests.</summary>
public sealed class KeyboardPlayTests
{
    static KeyboardNavigator Keys(Engine.Core.World w) => UiSystem.For(w).Keyboard;

    static string? Focus(Engine.Core.World w)
    {
        // The ring settles on a new screen's default when it is drawn, as on the desktop every frame.
        UiSystem.For(w).BuildDrawList();
        return Keys(w).Focused?.gameObject.name;
    }

    static bool RingDrawn(Engine.Core.World w)
    {
        var list = UiSystem.For(w).BuildDrawList();
        return list.Count > 0 && list[^1].outlineColor == Keys(w).ringColor;
    }

    [Fact]
    public void A_new_player_goes_from_the_dog_picker_home_through_the_intro_into_a_run_and_pauses_it()
    {
        using var s = new MenuScene();
        s.Frames(2);
        Assert.Equal(G.CharacterSelection, s.State);

        // The first key shows the ring on the picker's play button; Tab wraps round to the home button.
        s.Key(KeyCode.Tab);
        Assert.Equal("Select", Focus(s.world));
        Assert.True(RingDrawn(s.world));
        s.Key(KeyCode.Tab);
        Assert.Equal("Home", Focus(s.world));
        s.Key(KeyCode.Enter);
        Assert.Equal(G.MainMenu, s.State);

        Assert.Equal("Play", Focus(s.world));
        s.Key(KeyCode.Enter);
        Assert.True(s.Main.IsIntroPlaying);
        s.Seconds(1f);
        s.Key(KeyCode.Space);
        s.Frames(2);
        Assert.False(s.Main.IsIntroPlaying);
        Assert.Equal(G.HUDController, s.State);
        Assert.Equal(Game.GameState.Playing, Game.gameState);

        // During play the arrows steer and the ring stays away, though the pause button is on screen.
        Assert.False(RingDrawn(s.world));
        s.Key(KeyCode.LeftArrow);
        s.Seconds(0.5f);
        Assert.True(s.Player.transform.Position.X < -6f, $"the dog is at x {s.Player.transform.Position.X}");
        Assert.False(Keys(s.world).RingVisible);

        s.Key(KeyCode.Escape);
        Assert.Equal(G.PAUSEMENU, s.State);
        Assert.Equal("Resume", Focus(s.world));
        s.Key(KeyCode.DownArrow);
        Assert.Equal("Restart", Focus(s.world));
        s.Key(KeyCode.DownArrow);
        Assert.Equal("Home", Focus(s.world));
        s.Key(KeyCode.UpArrow);
        s.Key(KeyCode.UpArrow);
        Assert.Equal("Resume", Focus(s.world));
        s.Key(KeyCode.Enter);
        s.Frames(2);
        Assert.Equal(G.HUDController, s.State);
        s.Seconds(Hud.Pause.ResumeCountdown.Seconds + 0.1f);
        Assert.Equal(1f, s.world.Clock.timeScale);
        Assert.False(RingDrawn(s.world));
    }

    [Fact]
    public void Saves_by_coins_and_by_video_the_countdown_and_play_again_are_all_reached_by_keys()
    {
        using var s = new AfterCrashScene(startCoins: 1000);
        var w = s.world;
        s.StartRun();
        s.Key(KeyCode.RightArrow);
        s.Crash(score: 40);
        // Steering counted as keyboard use: the panel comes up with the ring on its first button.
        Assert.Equal("SaveWithCoins", Focus(w));
        s.Key(KeyCode.Enter);
        Assert.Equal(800, s.Coins);
        s.Seconds(GameOverPannel.PlayerSaveDelay + 0.05f);
        Assert.Equal(G.HUDController, s.Top);
        Assert.Equal(Game.GameState.Playing, Game.gameState);

        s.Seconds(1.1f);
        s.Crash(score: 80);
        s.Key(KeyCode.DownArrow);
        Assert.Equal("SaveWithVideo", Focus(w));
        s.Key(KeyCode.Enter);
        for (int i = 0; i < 30 && s.Overlay == null; i++) s.Frames(1);
        Assert.NotNull(s.Overlay);
        // The video's close button is its default; watched to the end, it saves the run.
        Assert.Equal("Close", Focus(w));
        s.Seconds(s.ads.rewardedSeconds + GameOverPannel.PlayerSaveDelay + 0.3f);
        Assert.Null(s.Overlay);
        Assert.Equal(G.HUDController, s.Top);
        Assert.Equal(800, s.Coins);

        s.Seconds(1.1f);
        s.Crash(score: 120);
        s.RunOutCountdown();
        // On the way to the last panel come the new-best question, a house ad and the celebration: each
        // takes Enter for its default (the safe answer, the ad's close), the celebration ends by itself.
        var seen = new List<string>();
        for (int i = 0; i < 600 && !(s.Panel.gameOverPanel!.ActiveInHierarchy && Focus(w) == "Restart"); i++)
        {
            if (Focus(w) is { } name)
            {
                seen.Add(name);
                s.Key(KeyCode.Enter);
            }
            s.Frames(1);
        }
        Assert.Equal(new[] { "NoButton", "Close" }, seen);
        s.Key(KeyCode.Enter);
        // Next the doubled-coins offer (no thanks by default) and an ad, then the reload into a new run.
        Assert.True(s.Panel.popup2xLoading!.ActiveSelf);
        Assert.Equal("NoThanks", Focus(w));
        s.Key(KeyCode.Enter);
        for (int i = 0; i < 30 && s.Overlay == null; i++) s.Frames(1);
        Assert.Equal("Close", Focus(w));
        s.Key(KeyCode.Enter);
        s.Seconds(GameOverPannel.LeaveSeconds + 0.2f);
        s.SettleScene();
        s.Frames(2);
        Assert.Equal(G.HUDController, Manager.currentState);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }

    static GameManager Manager => GameManager.Instance!;

    [Fact]
    public void Number_keys_press_the_power_up_buttons_during_play_but_not_through_the_pause_menu()
    {
        using var s = new AfterCrashScene(before: w =>
        {
            w.Store.SetInt(HudController.StockKeys[0], 1);
            w.Store.SetInt(HudController.StockKeys[2], 2);
        });
        s.StartRun();
        var power = Dashhound.Game.Powerups.PlayerPowerManager.instance!;

        s.Key(KeyCode.Escape);
        Assert.Equal(G.PAUSEMENU, s.Top);
        s.Key(KeyCode.Alpha1);
        Assert.False(power.isMagnetEnabled);
        // The pause's interstitial takes the first Esc; the next one resumes.
        if (s.Overlay != null) s.Key(KeyCode.Escape);
        Assert.Null(s.Overlay);
        Assert.Equal(G.PAUSEMENU, s.Top);
        s.Key(KeyCode.Escape);
        s.Frames(2);
        Assert.Equal(G.HUDController, s.Top);

        s.Key(KeyCode.Alpha1);
        Assert.True(power.isMagnetEnabled);
        Assert.Equal(0, s.world.Store.GetInt(HudController.StockKeys[0], -1));
        s.Key(KeyCode.Alpha3);
        Assert.Equal(1, s.world.Store.GetInt(HudController.StockKeys[2], -1));
        // The jetpack button is hidden with no stock: its key does nothing.
        s.Key(KeyCode.Alpha2);
        Assert.Equal(0, s.world.Store.GetInt(HudController.StockKeys[1], 0));
        Assert.False(power.isJetpackEnabled);
    }
}
