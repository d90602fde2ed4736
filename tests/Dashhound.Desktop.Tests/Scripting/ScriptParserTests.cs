/*
 * Checks how the text of a play script becomes a list of steps, and how mistakes in it are
 * reported. Parse gets text directly and its steps are compared field by field, while KeyNamed is
 * tested on its own for names and aliases. Bad text must end in a ScriptException that carries a
 * list of problems; a source that is too large fails in ParseFile with InvalidDataException
 * instead. The tests share no state.
 */
using Dashhound.Desktop.Scripting;
using Dashhound.Engine.Controls;

namespace Dashhound.Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void Every_command_reads_with_comments_and_blank_lines_ignored()
    {
        var steps = ScriptParser.Parse("""
            # a comment line
            wait 1.5      # trailing comment
            wait 10f

            down 540 960
            move 600 900
            up 700 900
            swipe 540 1500 540 500
            swipe 100 200 300 400 0.5
            key Left
            keydown space
            keyup SPACE
            screenshot shots/run #1.png
            quit
            """);

        Assert.Equal(
            new[]
            {
                ScriptAction.Wait, ScriptAction.WaitFrames, ScriptAction.Down, ScriptAction.Move, ScriptAction.Up, ScriptAction.Swipe,
                ScriptAction.Swipe, ScriptAction.Key, ScriptAction.KeyDown, ScriptAction.KeyUp, ScriptAction.Screenshot, ScriptAction.Quit,
            },
            steps.Select(s => s.Action));
        Assert.Equal(1.5f, steps[0].Seconds);
        // The f suffix makes the number a frame count, kept in Frames and not in Seconds.
        Assert.Equal(10, steps[1].Frames);
        Assert.Equal((540f, 960f), (steps[2].X, steps[2].Y));
        // The first swipe gives four coordinates and no duration, so the parser's default fills
        // in; the second brings its own 0.5.
        Assert.Equal(ScriptParser.DefaultSwipeSeconds, steps[5].Seconds);
        Assert.Equal((100f, 200f, 300f, 400f, 0.5f), (steps[6].X, steps[6].Y, steps[6].X2, steps[6].Y2, steps[6].Seconds));
        Assert.Equal(KeyCode.LeftArrow, steps[7].Key);
        Assert.Equal(KeyCode.Space, steps[9].Key);
        // A '#' inside a word belongs to the path; only one after a space starts a comment.
        Assert.Equal("shots/run", steps[10].Path);
        Assert.Equal(new[] { 2, 3, 5 }, steps.Take(3).Select(s => s.Line));
    }

    [Theory]
    [InlineData("esc", KeyCode.Escape)]
    [InlineData("Enter", KeyCode.Enter)]
    [InlineData("p", KeyCode.P)]
    [InlineData("F11", KeyCode.F11)]
    [InlineData("7", KeyCode.Alpha7)]
    [InlineData("padsouth", KeyCode.PadSouth)]
    [InlineData("UpArrow", KeyCode.UpArrow)]
    public void Keys_are_named_as_the_game_names_them_or_by_a_short_alias(string name, KeyCode expected) =>
        Assert.Equal(expected, ScriptParser.KeyNamed(name));

    [Theory]
    [InlineData("jump", "unknown command 'jump'")]
    [InlineData("wait", "wait takes SECONDS or FRAMESf")]
    [InlineData("wait -1", "wait cannot go back in time")]
    [InlineData("wait 2.5f", "whole number of frames")]
    [InlineData("wait 1,5", "wait needs a number, not '1,5'")]
    [InlineData("down 10", "down takes X Y")]
    [InlineData("move 1200 10", "x must be within 0..1080")]
    [InlineData("up 10 2000", "y must be within 0..1920")]
    [InlineData("swipe 1 2 3 4 0", "a swipe takes more than 0")]
    [InlineData("key", "key takes NAME")]
    [InlineData("key none", "unknown key 'none'")]
    [InlineData("key 12", "unknown key '12'")]
    [InlineData("screenshot", "screenshot needs a file path")]
    [InlineData("quit now", "quit takes nothing")]
    [InlineData("\u001b]0;pwned\u0007", "unknown command '\\u001b]0;pwned\\u0007'")]
    [InlineData("key \u202Eesc", "unknown key '\\u202eesc'")]
    public void A_bad_line_is_reported_with_its_number_and_what_is_wrong(string line, string expected)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse("wait 1\n" + line, "play.txt"));
        var problem = Assert.Single(error.Problems);
        Assert.StartsWith("play.txt:2: ", problem);
        Assert.Contains(expected, problem);
        // Shown escaped: a terminal never receives the line's control characters.
        Assert.DoesNotContain(problem, c => char.IsControl(c) || c == '\u202E');
    }

    [Fact]
    public void A_device_or_an_endless_file_as_the_script_is_refused_at_once()
    {
        // The device never ends, so reading has to stop at a limit; the time bound below catches a
        // reader that takes in far too much first.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var error = Assert.Throws<InvalidDataException>(() => ScriptParser.ParseFile("/dev/zero"));
        Assert.Contains("larger than", error.Message);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"took {watch.Elapsed}");
    }

    [Fact]
    public void All_bad_lines_are_reported_at_once()
    {
        // The \r\n after the second line has to count as one break, or the last problem would be
        // numbered 4 instead of 3.
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse("bogus\nwait 1\r\nkey nope\n", "s"));
        // Four characters cover the name, the number and both colons, so the wording of the
        // problems is left open here.
        Assert.Equal(new[] { "s:1:", "s:3:" }, error.Problems.Select(p => p[..4]));
    }
}
