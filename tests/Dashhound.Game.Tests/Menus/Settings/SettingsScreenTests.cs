/*
 * Drives the settings screen by taps and keys, and checks that a choice takes effect at once as
 * well as being saved. OnHome gets to the home screen, Open slides out the side buttons and enters
 * the settings, and Value and Written find a row's button and read its text. The tests then follow
 * a setting to where it is used: the mixer, the motion flag, the steering of a run, a second
 * launch on the same store, or the store left after erasing.
 */
using Dashhound.Engine.Controls;
using Dashhound.Engine.Storage.History;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Menus.Settings;
using Dashhound.Game.Tests.Menus;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Menus.SettingsScreens;

public sealed class SettingsScreenTests
{
    static MenuScene OnHome(Action<Engine.Core.World>? before = null)
    {
        var s = new MenuScene(before);
        s.Frames(2);
        s.Tap(s.Picker.gameObject, "Home");
        Assert.Equal(G.MainMenu, s.State);
        return s;
    }

    /// <summary>
    /// The side buttons have to be out before Settings is tapped, because a tap lands where the
    /// control is drawn at that moment.
    /// </summary>
    static SettingsScreen Open(MenuScene s)
    {
        s.Tap(s.Main.gameObject, "MenuButton");
        s.Seconds(0.5f);
        s.Tap(s.Main.gameObject, "Settings");
        var screen = s.Main.settingsScreen!;
        Assert.True(screen.gameObject.ActiveSelf);
        return screen;
    }

    /// <summary>The value button of a settings row and the text written on it.</summary>
    static Button Value(SettingsScreen screen, string row) =>
        Find(screen.transform, row)!.Find("Value")!.gameObject.GetComponent<Button>()!;

    /// <summary>
    /// Looks at the object itself first and then at its children in order, so the first match from
    /// the top wins. Null means there is none.
    /// </summary>
    static Engine.Core.Transform? Find(Engine.Core.Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } hit) return hit;
        return null;
    }

    /// <summary>
    /// The label is two objects deep, both called "Text", and the inner one holds the component.
    /// </summary>
    static string Written(Button b) => b.transform.Find("Text")!.Find("Text")!.gameObject.GetComponent<Text>()!.text;

    [Fact]
    public void Settings_are_saved_at_once_reach_the_mixer_and_the_motion_flag_and_come_back_on_the_next_launch()
    {
        using var s = OnHome();
        var screen = Open(s);
        var p = screen.gameObject;

        for (int i = 0; i < 4; i++) s.Tap(p, "Down");  // the first Down is the music row's
        Assert.Equal(0.6f, s.world.Store.GetFloat(SaveKeys.MusicVolume), 3);
        Assert.Equal(0.6f, s.world.Audio.musicVolume, 3);
        // The effects volume has a row of its own and must not move with the music.
        Assert.Equal(1f, s.world.Audio.effectsVolume);
        var bgm = Dashhound.Game.Audio.SoundManager.Instance!.BGM!;
        // The heard volume is the source's own volume times the music setting, so the source's
        // volume is not itself rewritten.
        Assert.Equal(bgm.volume * 0.6f, bgm.EffectiveVolume, 3);

        s.Tap(Value(screen, "ReducedMotion"));
        Assert.Equal("ON", Written(Value(screen, "ReducedMotion")));
        Assert.True(MotionPreference.Reduced);
        Assert.Equal(1, s.world.Store.GetInt(SaveKeys.ReducedMotion));

        var cap = Value(screen, "FrameCap");
        s.Tap(cap);
        s.Tap(cap);
        Assert.Equal(144, new PlayerSettings(s.world.Store).FrameCap);

        // A new launch on the same store: the settings are applied as the scene is built.
        MotionPreference.Reduced = false;
        // The motion flag is static and would outlive the first scene. It was cleared by hand, so
        // only loading from the shared store can make it true again.
        using var next = new MenuScene(w => w.Store = s.world.Store);
        Assert.Equal(0.6f, next.world.Audio.musicVolume, 3);
        Assert.True(MotionPreference.Reduced);
    }

    [Fact]
    public void A_key_chosen_on_the_settings_screen_steers_the_run_and_the_default_key_it_replaced_no_longer_does()
    {
        using var s = OnHome();
        var screen = Open(s);
        var left = Value(screen, "KeyLeft");
        s.Tap(left);
        // While capturing, the next key becomes the binding. Once J has been taken, Escape acts as
        // a normal key again and closes the screen.
        Assert.True(screen.Capturing);
        s.Key(KeyCode.J);
        Assert.False(screen.Capturing);
        Assert.Equal("J", s.world.Store.GetString(KeyBindings.KeyOf(RunAction.Left)));
        Assert.Equal("J", Written(left));
        s.Key(KeyCode.Escape);
        Assert.False(screen.gameObject.ActiveSelf);
        Assert.Equal(G.MainMenu, s.State);

        // MenuScene switches the run's dog off, so it is turned on by hand before the run starts.
        s.Player.gameObject.SetActive(true);
        s.StartRun();
        s.Key(KeyCode.LeftArrow);
        s.Seconds(0.5f);
        // The dog begins near x 0. The old key must leave it within 1 of the middle, while J must
        // carry it past -6.
        Assert.InRange(s.Player.transform.Position.X, -1f, 1f);
        s.Key(KeyCode.J);
        s.Seconds(0.5f);
        Assert.True(s.Player.transform.Position.X < -6f, $"the dog is at x {s.Player.transform.Position.X}");
    }

    [Fact]
    public void Erasing_names_the_coins_and_best_score_then_leaves_a_fresh_store_that_keeps_the_settings()
    {
        using var s = OnHome(w =>
        {
            // Progress and a purchase, which must go, beside a volume setting, which must stay.
            w.Store.SetInt("coins", 777);
            w.Store.SetInt("highScore", 4321);
            w.Store.SetInt("Purchase3", 1);
            w.Store.SetFloat(SaveKeys.EffectsVolume, 0.3f);
        });
        RunHistoryRecorder.HistoryOf(s.world).Save(new RunRecord { Score = 10 });
        var screen = Open(s);
        s.Tap(screen.gameObject, "Erase");
        Assert.True(screen.erasePopup!.ActiveSelf);
        Assert.Contains("777 coins", screen.eraseText!.text);
        Assert.Contains("4321", screen.eraseText.text);
        // The full stop is part of the check: one run must read "1 run." and not "1 runs."
        Assert.Contains("history of 1 run.", screen.eraseText.text);

        // The row and the popup both have a control called "Erase". Searching under the popup
        // picks the one that confirms.
        s.Tap(screen.erasePopup, "Erase");
        s.Frames(3);
        var keys = s.world.Store.Keys.ToHashSet();
        // The home screen reads its counters again after the reload: from nothing.
        Assert.Equal(0, s.world.Store.GetInt("coins", -1));
        // The default of -1 tells a stored 0 from a missing key, so the value must have been
        // written again after the erase.
        Assert.Equal(0, s.world.Store.GetInt("highScore", -1));
        Assert.DoesNotContain("Purchase3", keys);
        Assert.Equal(0.3f, s.world.Store.GetFloat(SaveKeys.EffectsVolume), 3);
        Assert.Equal(0, RunHistoryRecorder.HistoryOf(s.world).Totals().Runs);
        Assert.Equal(G.MainMenu, s.State);
    }
}
