using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;
using Dashhound.Game.Hud;
using Dashhound.Game.Scenes;

namespace Dashhound.Game.Menus.Settings;

/// <summary>
/// Erases the saved progress: every stored value except the settings, and the run history. The game
/// then starts over from the splash as on a first launch.
/// </summary>
public static class ProgressEraser
{
    /// <summary>What the confirmation names, with this player's own figures.</summary>
    public static string WhatIsLost(World world)
    {
        var stats = GameManager.Instance?.gameStats;
        int coins = stats?.CoinsCount ?? 0, best = stats?.HighScore ?? 0;
        int runs = RunHistoryRecorder.HistoryOf(world).Totals().Runs;
        return $"You lose your {coins} coins and your best\n" +
               $"score of {best}, the dogs and upgrades you\n" +
               "bought, your town, missions, daily rewards\n" +
               $"and the history of {runs} {(runs == 1 ? "run" : "runs")}.\n" +
               "Your settings and keys stay.";
    }

    /// <summary>Leaves a fresh store (with the settings kept) and an empty history, and goes back to the splash.</summary>
    public static void Erase(World world)
    {
        Wipe(world.Store, RunHistoryRecorder.HistoryOf(world));
        // The splash, as on a first launch (a build without it starts over on the home screen).
        world.Scenes.LoadScene(world.Scenes.Has(Scene0.Index) ? Scene0.Index : Scene1.Index);
    }

    public static void Wipe(IKeyValueStore store, Engine.Storage.History.IRunHistory history)
    {
        var kept = new List<(string key, StoredSetting value)>();
        foreach (var key in SettingKeys())
            if (store.HasKey(key)) kept.Add((key, StoredSetting.Read(store, key)));
        store.DeleteAll();
        foreach (var (key, value) in kept) value.Write(store, key);
        history.Clear();
    }

    /// <summary>Every key of the settings and the window's place: these survive erasing the progress.</summary>
    public static IEnumerable<string> SettingKeys()
    {
        yield return SaveKeys.MusicVolume;
        yield return SaveKeys.EffectsVolume;
        yield return SaveKeys.Fullscreen;
        yield return SaveKeys.FrameCap;
        yield return SaveKeys.VerticalSync;
        yield return SaveKeys.FrameCounter;
        yield return SaveKeys.ReducedMotion;
        foreach (var action in KeyBindings.Actions) yield return KeyBindings.KeyOf(action);
        yield return SaveKeys.WindowX;
        yield return SaveKeys.WindowY;
        yield return SaveKeys.WindowWidth;
        yield return SaveKeys.WindowHeight;
    }

    /// <summary>A setting's value of whichever kind it was stored as.</summary>
    readonly record struct StoredSetting(int Kind, int Int, float Float, string Text)
    {
        public static StoredSetting Read(IKeyValueStore store, string key)
        {
            // Settings are stored by one kind each: volumes as floats, key names as text, the rest as integers.
            if (key is SaveKeys.MusicVolume or SaveKeys.EffectsVolume) return new(1, 0, store.GetFloat(key, 1f), "");
            if (key.StartsWith(SaveKeys.KeyPrefix, StringComparison.Ordinal)) return new(2, 0, 0f, store.GetString(key, ""));
            return new(0, store.GetInt(key, 0), 0f, "");
        }

        public void Write(IKeyValueStore store, string key)
        {
            if (Kind == 1) store.SetFloat(key, Float);
            else if (Kind == 2) store.SetString(key, Text);
            else store.SetInt(key, Int);
        }
    }
}
