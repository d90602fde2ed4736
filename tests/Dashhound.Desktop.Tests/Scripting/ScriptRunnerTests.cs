/*
 * Runs parsed scripts against a world without a window and checks in which frame, and at which
 * position, the input arrives. A test calls the runner's BeforeFrame first and World.Step second,
 * then reads the pointer and keys from world.Input; swapping the two calls would shift the
 * expected frame numbers. Replay wraps that loop for tests that need just a list of presses and
 * releases, while the others drive the loop themselves to look at the runner or the world in
 * between.
 */
using System.Numerics;
using Dashhound.Desktop.Scripting;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;

namespace Dashhound.Desktop.Tests.Scripting;

/// <summary>Replays scripts into a headless world at a fixed step and records what the game saw, frame by frame.</summary>
public sealed class ScriptRunnerTests
{
    const float Step = 1f / 60f;

    sealed record Seen(long Frame, string What, Vector2 Position);

    /// <summary>
    /// The default viewport is half the 1080 by 1920 script space, so script distances halve. A
    /// runner passed in takes the place of one parsed from the script text.
    /// </summary>
    static List<Seen> Replay(string script, int frames, int width = 540, int height = 960, ScriptRunner? runner = null)
    {
        using var world = new World();
        world.Input.ScreenWidth = width;
        world.Input.ScreenHeight = height;
        runner ??= new ScriptRunner(ScriptParser.Parse(script));
        var seen = new List<Seen>();
        for (int f = 0; f < frames; f++)
        {
            runner.BeforeFrame(world);
            world.Step(Step);
            var input = world.Input;
            long frame = world.Clock.frameCount;
            if (input.PointerDown) seen.Add(new Seen(frame, "down", input.PointerPosition));
            if (input.PointerUp) seen.Add(new Seen(frame, "up", input.PointerPosition));
            // Walks the enum's numeric values, so a key outside Escape to PadSelect would go
            // unrecorded. Key entries carry a default position, as just the pointer has one.
            for (var k = KeyCode.Escape; k <= KeyCode.PadSelect; k++)
            {
                if (input.GetKeyDown(k)) seen.Add(new Seen(frame, "down " + k, default));
                if (input.GetKeyUp(k)) seen.Add(new Seen(frame, "up " + k, default));
            }
        }
        return seen;
    }

    [Fact]
    public void Reference_positions_become_the_viewports_pixels_with_y_up()
    {
        // The waits keep the three pointer commands in separate frames. Script y grows downwards
        // and is flipped after scaling: 540 480 becomes x = 270 and y = 960 - 240 = 720.
        var seen = Replay("down 0 0\nwait 1f\nup 1080 1920\nwait 1f\ndown 540 480", 4);

        Assert.Equal(new Vector2(0, 960), seen[0].Position);
        Assert.Equal(new Vector2(540, 0), seen[1].Position);
        Assert.Equal(new Vector2(270, 720), seen[2].Position);
    }

    /// <summary>
    /// A wait uses up its frames before the next command runs: 10 frames fill frames 1 to 10, so
    /// the key falls in frame 11. Half a second is 30 steps, giving 31, and a wait of 0 costs no
    /// frame.
    /// </summary>
    [Theory]
    [InlineData("wait 10f\nkeydown p", 11)]
    [InlineData("wait 0f\nkeydown p", 1)]
    [InlineData("wait 0.5\nkeydown p", 31)]
    [InlineData("keydown p", 1)]
    public void Waits_hold_the_next_command_for_exactly_their_frames_or_seconds(string script, long expectedFrame)
    {
        var seen = Replay(script, 40);
        Assert.Equal(expectedFrame, Assert.Single(seen).Frame);
    }

    [Fact]
    public void A_key_tap_is_down_in_one_frame_and_up_in_the_next()
    {
        var seen = Replay("key space\nkey space", 5);

        // The second tap starts in the frame that releases the first, so frame 2 reports both an
        // up and a down. Sorting by frame and then by text makes the result independent of the
        // order in which Replay notes them.
        Assert.Equal(new[] { (1L, "down Space"), (2L, "down Space"), (2L, "up Space"), (3L, "up Space") },
            seen.Select(s => (s.Frame, s.What)).OrderBy(s => s.Frame).ThenBy(s => s.What));
    }

    [Fact]
    public void A_swipe_presses_at_its_start_moves_over_its_duration_and_releases_at_its_end()
    {
        using var world = new World();
        world.Input.ScreenWidth = 540;
        world.Input.ScreenHeight = 960;
        var runner = new ScriptRunner(ScriptParser.Parse("swipe 540 1500 540 500 0.1\nkeydown enter"));
        var positions = new List<(long Frame, bool Down, bool Up, Vector2 At)>();
        for (int f = 0; f < 12; f++)
        {
            runner.BeforeFrame(world);
            world.Step(Step);
            positions.Add((world.Clock.frameCount, world.Input.PointerDown, world.Input.PointerUp, world.Input.PointerPosition));
        }

        Assert.True(positions[0].Down);
        // Halved and flipped, the start y of 1500 becomes 960 - 750 = 210, and the end y of 500
        // becomes 960 - 250 = 710.
        Assert.Equal(new Vector2(270, 210), positions[0].At);
        var release = positions.Single(p => p.Up);
        Assert.Equal(7, release.Frame); // 0.1 s at 60 frames a second, after the press frame
        Assert.Equal(new Vector2(270, 710), release.At);
        // The pointer travels upwards the whole time in between.
        var between = positions.Where(p => p.Frame > 1 && p.Frame < 7).Select(p => p.At.Y).ToList();
        Assert.Equal(between.OrderBy(y => y), between);
        Assert.All(between, y => Assert.InRange(y, 210f, 710f));
        // The next command waits for a frame of its own after the release.
        Assert.True(world.Input.GetKey(KeyCode.Enter));
    }

    [Fact]
    public void Quit_stops_the_script_and_screenshots_are_handed_to_the_window()
    {
        using var world = new World();
        // Screenshots take no frame of their own: the first is queued in frame 1, the wait covers
        // frames 1 and 2, and frame 3 queues the second and quits. The key after quit must stay
        // up.
        var runner = new ScriptRunner(ScriptParser.Parse("screenshot a.png\nwait 2f\nscreenshot b.png\nquit\nkeydown p"));

        runner.BeforeFrame(world);
        Assert.Equal(new[] { "a.png" }, runner.PendingScreenshots);
        // Whoever takes the screenshots empties the list; left alone, a.png would still be there
        // beside b.png in the last check.
        runner.PendingScreenshots.Clear();
        world.Step(Step);
        runner.BeforeFrame(world);
        world.Step(Step);
        Assert.False(runner.QuitRequested);
        runner.BeforeFrame(world);
        world.Step(Step);

        Assert.True(runner.QuitRequested);
        Assert.Equal(new[] { "b.png" }, runner.PendingScreenshots);
        Assert.False(world.Input.GetKey(KeyCode.P));
    }

    [Fact]
    public void Waits_in_seconds_go_on_while_the_game_is_paused()
    {
        using var world = new World();
        // With a time scale of 0 the scaled game time stands still, so the wait can end just by
        // counting unscaled time.
        world.Clock.timeScale = 0f;
        var runner = new ScriptRunner(ScriptParser.Parse("wait 0.25\nkeydown esc"));
        int frames = 0;
        // The cap of 100 frames turns a wait that never ends into a failed assertion instead of a
        // hanging test.
        while (!world.Input.GetKey(KeyCode.Escape) && frames < 100)
        {
            runner.BeforeFrame(world);
            world.Step(Step);
            frames++;
        }
        // A quarter of a second is 15 steps, and the key goes down in the frame after them.
        Assert.Equal(16, frames);
    }
}
