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
    ProgramResult Play(TempFolder temp, string script, Action<SqliteKeyValueStore>? savedBefore = null)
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
        return ProgramRun.Start(screen.Display,
            "--script", temp.File(script), "--fixed-step", "0.0166", "--frames", "4000", "--seed", "7", "--data-dir", data);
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
}
