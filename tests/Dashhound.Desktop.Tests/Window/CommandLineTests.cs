/*
 * Checks how command lines become LaunchOptions, through two readers that must agree.
 * CommandLine.Parse is the full parser and returns options together with a list of errors.
 * QuickOptions.TryRead handles plain, valid lines and returns null for anything else, which leaves
 * the line to the full parser. The tests fix the defaults, the limits and the error wording of the
 * first, then use its result as the yardstick for the second.
 */
using Dashhound.Desktop.Cli;
using Dashhound.Game.Scenes;

namespace Dashhound.Desktop.Tests.Window;

public sealed class CommandLineTests
{
    [Fact]
    public void Without_options_the_game_opens_its_default_window()
    {
        var (options, errors) = CommandLine.Parse();
        Assert.Empty(errors);
        Assert.Equal(LaunchOptions.Default, options);
        // The default size and scene are spelled out as well, so a change to LaunchOptions.Default
        // itself is noticed here.
        Assert.Equal((540, 960, Scene0.Index), (options!.Width, options.Height, options.Scene));
        Assert.False(options.RunsUnthrottled);
        Assert.True(options.RemembersWindow);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var (options, errors) = CommandLine.Parse(
            "--data-dir", "/tmp/d", "--seed", "42", "--width", "720", "--height", "1280", "--fullscreen", "--frames", "30",
            "--screenshot", "s.png", "--fixed-step", "0.0166", "--script", "p.txt", "--offline", "--autoplay", "--clock", "2026-12-31T23:59", "--max-fps", "0", "--scene", "2", "--write-icon", "i.png");

        Assert.Empty(errors);
        // The whole object is compared, so an option stored in the wrong property fails too.
        // SizeGiven has no switch of its own in the line above, yet is expected to be true when a
        // width and height are passed.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/d", Seed = 42, Width = 720, Height = 1280, Fullscreen = true, Frames = 30, Screenshot = "s.png",
            FixedStep = 0.0166f, Script = "p.txt", Offline = true, Autoplay = true, Clock = new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Local), MaxFps = 0, Scene = 2,
            SizeGiven = true, WriteIcon = "i.png",
        }, options);
        Assert.True(options!.RunsUnthrottled);
    }

    [Theory]
    [InlineData("--fixed-step", "0", "--fixed-step takes seconds")]
    [InlineData("--fixed-step", "0.5", "from 0.001 to 0.1")]
    [InlineData("--fixed-step", "0.0005", "from 0.001 to 0.1")]
    [InlineData("--fixed-step", "fast", "not 'fast'")]
    [InlineData("--frames", "0", "--frames must be at least 1")]
    [InlineData("--frames", "many", "--frames takes a whole number, not 'many'")]
    [InlineData("--width", "10", "--width must be from 90 to 8192")]
    [InlineData("--width", "100000", "--width must be from 90 to 8192")]
    [InlineData("--height", "8193", "--height must be from 160 to 8192")]
    [InlineData("--height", "2.5", "--height takes a whole number, not '2.5'")]
    [InlineData("--max-fps", "-1", "--max-fps must be at least 0")]
    [InlineData("--max-fps", "sixty", "--max-fps takes a whole number, not 'sixty'")]
    [InlineData("--seed", "abc", "--seed takes a whole number, not 'abc'")]
    [InlineData("--seed", "99999999999", "--seed takes a whole number")]
    [InlineData("--scene", "x\u001b[31m", "not 'x\\u001b[31m'")]
    [InlineData("--speed", "2", "--speed")]
    [InlineData("--clock", "31/12/2026 23:59", "YYYY-MM-DDTHH:MM")]
    [InlineData("--clock", "2026-02-30T10:00", "not '2026-02-30T10:00'")]
    public void Bad_values_are_refused_with_a_message_in_plain_words(string option, string value, string expected)
    {
        var (options, errors) = CommandLine.Parse(option, value);
        // One bad value yields no options at all, rather than defaults with the bad part dropped.
        Assert.Null(options);
        Assert.Contains(errors, e => e.Contains(expected));
        // No runtime type names, and nothing a terminal would take as a command.
        Assert.DoesNotContain(errors, e => e.Contains("System.") || e.Any(char.IsControl));
    }

    [Fact]
    public void The_bounds_themselves_are_accepted()
    {
        // 8192 is the upper limit of both sides and 0.001 the lower limit of the step. The
        // negative seed shows that seeds are not held to zero or above.
        var (options, errors) = CommandLine.Parse("--width", "8192", "--height", "8192", "--fixed-step", "0.001", "--seed", "-3");
        Assert.Empty(errors);
        Assert.Equal((8192, 8192, 0.001f, -3), (options!.Width, options.Height, options.FixedStep!.Value, options.Seed!.Value));
    }

    /// <summary>
    /// Besides everyday lines, these rows hold number and date forms that both readers must take
    /// alike: 1e-2, +60 and a clock time with seconds. The empty row becomes an empty argument
    /// array.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--frames 2 --data-dir /tmp/d")]
    [InlineData("--scene 1 --frames 2 --fixed-step 0.0166 --screenshot s.png --data-dir /tmp/d --seed 7")]
    [InlineData("--data-dir /tmp/d --seed 42 --width 720 --height 1280 --fullscreen --frames 30 --screenshot s.png --fixed-step 0.0166 --script p.txt --offline --autoplay --clock 2026-12-31T23:59 --max-fps 0 --scene 2 --write-icon i.png --preview-keys")]
    [InlineData("--width 8192 --height 160 --fixed-step 1e-2 --seed -3 --max-fps +60 --clock 2026-01-02T03:04:05")]
    [InlineData("--height 1000")]
    public void The_everyday_line_skips_the_full_parser_and_reads_the_same(string line)
    {
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var (full, errors) = CommandLine.Parse(args);
        Assert.Empty(errors);
        // The full result comes without errors, so a null from the quick reader would fail here as
        // well.
        Assert.Equal(full, QuickOptions.TryRead(args));
    }

    /// <summary>
    /// Null does not mean the line is wrong, only that the quick reader declines it. The rows mix
    /// requests such as --help with repeated options, missing values, other spellings such as
    /// --frames=2, and values outside the limits, such as a width of 89 where 90 is the minimum.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    [InlineData("[diagram] --frames 2")]
    [InlineData("--frames=2")]
    [InlineData("--frames:2")]
    [InlineData("--frames")]
    [InlineData("--frames 2 --frames 3")]
    [InlineData("--offline false")]
    [InlineData("--offline --offline")]
    [InlineData("--data-dir --offline")]
    [InlineData("--data-dir -x")]
    [InlineData("--data-dir @args.rsp")]
    [InlineData("--seed @n")]
    [InlineData("extra")]
    [InlineData("-- --frames 2")]
    [InlineData("--FRAMES 2")]
    [InlineData("--width 89")]
    [InlineData("--height 8193")]
    [InlineData("--frames 0")]
    [InlineData("--max-fps -1")]
    [InlineData("--fixed-step 0.5")]
    [InlineData("--seed 99999999999")]
    [InlineData("--scene x")]
    [InlineData("--clock 2026-02-30T10:00")]
    public void Help_odd_syntax_repeats_and_bad_values_are_left_to_the_full_parser(string line) =>
        Assert.Null(QuickOptions.TryRead(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
}
