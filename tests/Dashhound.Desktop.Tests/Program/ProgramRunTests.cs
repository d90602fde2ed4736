/*
 * Starts the game as a separate process through ProgramRun and judges it by exit code, output,
 * screenshots and the files it leaves in a temporary folder. Tests that draw take their display
 * from the VirtualScreen and are skipped when it has none; those on broken scripts and missing
 * displays expect the program to stop before it needs one. Runs that should play are bounded by a
 * frame count, and a fixed step makes game time independent of the machine's speed.
 */
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Tests.Support;

namespace Dashhound.Desktop.Tests.Program;

/// <summary>The real program, started as a player would start it, on a real (virtual) screen.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class ProgramRunTests
{
    /// <summary>
    /// Handed in by xUnit. Its Display is null when no screen could be had, which the drawing tests
    /// turn into a skip and not a failure.
    /// </summary>
    readonly VirtualScreen screen;

    public ProgramRunTests(VirtualScreen screen) { this.screen = screen; }

    [SkippableFact]
    public void A_short_fixed_step_run_exits_cleanly_and_saves_a_real_picture()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        var shot = temp.File("shots/last.png");

        // Thirty steps of 0.0166 make about half a second of game time (0.498 s), after which the
        // program ends by itself.
        var result = ProgramRun.Start(screen.Display,
            "--frames", "30", "--fixed-step", "0.0166", "--screenshot", shot, "--data-dir", temp.File("data"), "--seed", "5");

        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Read(shot);
        // No size is passed, so this also pins the default picture of 540 by 960, a 9:16 portrait.
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A clean exit can still leave a blank picture, so two measures are taken: enough
        // different colours, and no single colour over half the area.
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the picture looks empty");
        Assert.True(image.LargestColourShare() < 0.5, $"one colour covers {image.LargestColourShare():P0} of the picture");
        Assert.True(File.Exists(temp.File("data/" + SavedData.FileName)), "the saved data file was not created");
        Assert.Contains("Dashhound starts: seed 5", File.ReadAllText(temp.File("data/" + LogFile.FileName)));
    }

    [SkippableFact]
    public void A_wide_window_keeps_a_portrait_picture_between_black_bars()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        var shot = temp.File("wide.png");

        var result = ProgramRun.Start(screen.Display,
            "--width", "900", "--height", "600", "--frames", "5", "--fixed-step", "0.02", "--screenshot", shot, "--data-dir", temp.Path);

        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Read(shot);
        // 600 high gives a 338-pixel picture in the middle; the bars on both sides stay black.
        Assert.Equal(0x000000FFu, image.At(10, 300));
        // The bars are (900 - 338) / 2 = 281 pixels wide, so 10 pixels from either edge is well
        // inside one and the middle column is well inside the picture. The value compared is black
        // at full opacity.
        Assert.Equal(0x000000FFu, image.At(image.Width - 10, 300));
        Assert.NotEqual(0x000000FFu, image.At(image.Width / 2, 100));
    }

    [SkippableFact]
    public void A_scripted_swipe_key_and_screenshot_replay_to_the_end()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        var midway = temp.File("midway.png");
        // The raw string drops the common indentation, so commands start at the first column; only
        // the screenshot path is filled in.
        File.WriteAllText(temp.File("play.txt"), $"""
            # steer left with a swipe, then press a key
            wait 0.2
            swipe 700 1200 300 1200 0.2
            wait 5f
            key right
            screenshot {midway}
            wait 0.1
            quit
            """);

        // The timed waits and the swipe add up to about half a second, while 600 frames last 9.96
        // s, so quit should come first and the frame count is a cap.
        var result = ProgramRun.Start(screen.Display,
            "--script", temp.File("play.txt"), "--fixed-step", "0.0166", "--frames", "600", "--data-dir", temp.Path);

        Assert.True(result.ExitCode == 0, result.ToString());
        // This picture exists only if the replay got past the swipe and the key to its screenshot
        // step.
        Assert.True(PngImage.Read(midway).DistinctColours() > 200);
    }

    [SkippableFact]
    public void A_damaged_save_file_is_set_aside_with_one_message_and_the_game_still_starts()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        // The bytes run 0, 7, 14 and so on, wrapping past 255 (37 * 7 = 259 becomes 3). They are
        // the same on every run and lack the header a SQLite file starts with.
        File.WriteAllBytes(temp.File(SavedData.FileName), Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray());

        var result = ProgramRun.Start(screen.Display, "--frames", "3", "--fixed-step", "0.02", "--data-dir", temp.Path);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("moved to", result.Errors);
        Assert.Single(Directory.GetFiles(temp.Path, SavedData.FileName + ".corrupt-*"));
    }

    [SkippableFact]
    public void A_scene_that_does_not_exist_is_refused_before_the_saved_data_is_opened()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();

        var result = ProgramRun.Start(screen.Display, "--scene", "9", "--frames", "2", "--data-dir", temp.Path);

        Assert.Equal(1, result.ExitCode);
        // Comparing all lines means the refusal is the only output. The missing store file then
        // shows that the scene was checked before the saved data was opened.
        Assert.Equal(new[] { "There is no scene 9." }, result.AllLines);
        Assert.False(File.Exists(temp.File(SavedData.FileName)));
    }

    [Theory]
    [InlineData("wait soon", "play.txt:1: wait needs a number")]
    [InlineData("wait 1\nswipe 1 2 3", "play.txt:2: swipe takes X1 Y1 X2 Y2 [SECONDS]")]
    public void A_broken_script_is_refused_with_its_line_before_any_window_opens(string script, string expected)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("play.txt"), script);

        // A display is named but never reached: the script is read first.
        var result = ProgramRun.Start(":0", "--script", temp.File("play.txt"), "--data-dir", temp.Path);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(expected, result.Errors);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_exits_with_code_2()
    {
        using var temp = new TempFolder();

        var result = ProgramRun.Start(null, "--frames", "5", "--data-dir", temp.Path);

        Assert.Equal(DisplayCheck.NoDisplayExitCode, result.ExitCode);
        // Exact equality over all output, so an extra line from a graphics library would fail the
        // test too.
        Assert.Equal(new[] { DisplayCheck.NoDisplayMessage }, result.AllLines);
        // Nothing is written for a program that cannot start.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }

    [SkippableFact]
    public void A_display_that_cannot_be_reached_is_reported_the_same_way()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X11 display names are a Linux matter");
        using var temp = new TempFolder();

        // A display is named here, unlike in the test above, so the program has to find out that
        // nothing answers and still give the same code and message.
        var result = ProgramRun.Start(":4711", "--frames", "5", "--data-dir", temp.Path);

        Assert.Equal(DisplayCheck.NoDisplayExitCode, result.ExitCode);
        Assert.Equal(new[] { DisplayCheck.NoDisplayMessage }, result.AllLines);
    }
}
