using System.Text.RegularExpressions;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Tests.Support;
using Dashhound.Engine.Storage;

namespace Dashhound.Desktop.Tests.EndToEnd;

/// <summary>
/// The real program under its own virtual screen, played from outside by the scripts beside this file:
/// by mouse, by keyboard, and through saves, a game over, a pause and the leave question.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class ScriptedPlayTests
{
    readonly VirtualScreen screen;

    public ScriptedPlayTests(VirtualScreen screen) { this.screen = screen; }

    static string ScriptsFolder => Path.Combine(AppContext.BaseDirectory, "EndToEnd", "scripts");

    /// <summary>Plays a script with its screenshots in the temp folder; the save file may be filled in first.</summary>
    ProgramResult Play(TempFolder temp, string script, Action<SqliteKeyValueStore>? savedBefore = null, params string[] extra)
    {
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        if (savedBefore != null)
        {
            using var store = SqliteKeyValueStore.OpenInFolder(data);
            savedBefore(store);
        }
        var text = File.ReadAllText(Path.Combine(ScriptsFolder, script)).Replace("$SHOTS", temp.Path);
        File.WriteAllText(temp.File(script), text);
        return ProgramRun.Start(screen.Display, new[]
        {
            "--script", temp.File(script), "--fixed-step", "0.0166", "--frames", "5000", "--seed", "7", "--data-dir", data,
            // Straight to the game scene: the splash before it has its own tests.
            "--scene", "1",
        }.Concat(extra).ToArray());
    }

    static void AssertPicture(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {Path.GetFileName(path)}");
        var image = PngImage.Read(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, $"{Path.GetFileName(path)} has only {image.DistinctColours()} colours");
        Assert.True(image.LargestColourShare() < 0.5, $"one colour covers {image.LargestColourShare():P0} of {Path.GetFileName(path)}");
    }

    static string Log(TempFolder temp) => File.ReadAllText(temp.File("data/" + LogFile.FileName));
    static string Events(TempFolder temp) => File.ReadAllText(temp.File("data/analytics.jsonl"));

    static int Stored(TempFolder temp, string key)
    {
        using var store = SqliteKeyValueStore.OpenInFolder(temp.File("data"));
        return store.GetInt(key, 0);
    }

    static void WithStock(SqliteKeyValueStore store)
    {
        store.SetInt("PowerIndex1", 2);
        store.SetInt("PowerIndex2", 1);
        store.SetInt("PowerIndex3", 1);
    }

    [SkippableTheory]
    [InlineData("mouse-start.txt")]
    [InlineData("keyboard-start.txt")]
    public void From_the_picker_and_the_home_screen_through_the_intro_into_a_run_that_ends_in_a_crash(string script)
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();

        var result = Play(temp, script, WithStock);

        Assert.True(result.ExitCode == 0, result.ToString());
        foreach (var shot in new[] { "menu", "picker", "intro", "hud", "crash" }) AssertPicture(temp.File(shot + ".png"));
        var events = Events(temp);
        Assert.Contains("\"mainmenu_to_gameplay_loading\"", events);
        Assert.Contains("\"gameovercall\"", events);
        // The magnet button was pressed once, by the pointer or by its number key.
        Assert.Equal(1, Stored(temp, "PowerIndex1"));
    }

    static int Sum(string log, string pattern) =>
        Regex.Matches(log, pattern).Sum(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

    [SkippableFact]
    public void Two_saves_a_game_over_a_restart_and_a_later_launch_that_leaves_keep_the_wallet_to_the_coin()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        const int start = 500;
        // A smaller window draws faster; the scripts' points are on the reference screen whatever its size.
        string[] small = { "--width", "360", "--height", "640" };

        var saves = Play(temp, "saves.txt", s => s.SetInt("coins", start), small);
        Assert.True(saves.ExitCode == 0, saves.ToString());
        var log = Log(temp);
        Assert.True(Regex.Matches(log, "Wallet: a save cost 200 coins").Count == 1, log);
        Assert.Matches(@"House ad shown: \w+ \(Rewarded\)", log);
        Assert.True(Regex.Matches(log, "Wallet: banked").Count >= 3, log);
        foreach (var shot in new[] { "chest", "saveme-coins", "saveme-video", "video", "new-best", "game-over", "next-run", "second-run" })
            Assert.True(PngImage.Read(temp.File(shot + ".png")).DistinctColours() > 50, shot);
        // The restart reached a new run.
        Assert.Contains("\"1_time_restart_button_clicked_gameover_panel\"", Events(temp));

        var leaving = Play(temp, "leaving.txt", null, small);
        // Yes to the leave question ends the program cleanly before the script's last wait.
        Assert.True(leaving.ExitCode == 0, leaving.ToString());
        Assert.False(File.Exists(temp.File("still-here.png")), "the program went on after yes to the leave question");
        foreach (var shot in new[] { "pause", "home-again", "leave" }) Assert.True(File.Exists(temp.File(shot + ".png")), shot);

        log = Log(temp);
        int earned = Sum(log, @"Wallet: banked (\d+) coins") + Sum(log, @"Wallet: chests paid (\d+) coins") + Sum(log, @"Wallet: doubled coins paid (\d+) coins");
        int spent = Sum(log, @"Wallet: a save cost (\d+) coins");
        Assert.True(earned > 0, log);
        Assert.Equal(start + earned - spent, Stored(temp, "coins"));
    }

    [SkippableFact]
    public void The_town_from_the_home_screen_finishes_a_building_and_dresses_a_house_both_kept_at_the_next_launch_whose_run_button_starts_a_run()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        const int start = 3000;

        var build = Play(temp, "town-build.txt", s => s.SetInt("coins", start));
        Assert.True(build.ExitCode == 0, build.ToString());
        foreach (var shot in new[] { "welcome", "flight", "b0", "puzzle", "construction", "finished", "map", "dressed" }) AssertPicture(temp.File(shot + ".png"));
        var events = Events(temp);
        Assert.Contains("\"build_button_clicked_mainmenu\"", events);
        Assert.Contains("\"puzzle_build_button_clicked_4th_colorfull_puzzle_activated\"", events);
        Assert.Equal(1, Stored(temp, "EnableBuildPopup"));
        Assert.Equal(4, Stored(temp, "Puzzle0"));
        Assert.Equal(1, Stored(temp, "Texture0"));
        Assert.Equal(1, Stored(temp, "Unlockpressed0"));
        Assert.Equal(1, Stored(temp, "HouseTexture00"));
        Assert.Equal(1, Stored(temp, "ProbsCheck100"));
        Assert.Equal(7, Stored(temp, "Fences0"));
        int spent = start - Stored(temp, "coins");
        // Four pieces, the plot, the brick walls and seven props, each paid once.
        int props = new[] { 0, 7, 25, 9, 13, 10, 11 }.Sum(slot => Dashhound.Game.TownBalance.PropPrices(0)[slot]);
        Assert.Equal(4 * Dashhound.Game.TownBalance.PiecePrice(0) + Dashhound.Game.TownBalance.House_Cash[0] + Dashhound.Game.TownBalance.TexturePrices(0)[0] + props, spent);

        var again = Play(temp, "town-again.txt");
        Assert.True(again.ExitCode == 0, again.ToString());
        foreach (var shot in new[] { "map-again", "dressed-again", "run" }) AssertPicture(temp.File(shot + ".png"));
        // Still finished and still dressed, and Run led into a run that ended in a crash.
        Assert.Equal(1, Stored(temp, "Texture0"));
        Assert.Equal(1, Stored(temp, "HouseTexture00"));
        Assert.Contains("\"gameovercall\"", Events(temp));
    }
}
