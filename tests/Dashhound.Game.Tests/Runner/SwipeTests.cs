using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Game.Runner;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Runner;

public sealed class SwipeTests : RunScene
{
    /// <summary>A 100-pixel drag at <paramref name="degreesFromLeft"/> from the left-pointing axis, upwards or downwards.</summary>
    static Vector2 Drag(float degreesFromLeft, bool up)
    {
        float r = degreesFromLeft * MathF.PI / 180f;
        return new Vector2(-MathF.Cos(r), (up ? 1f : -1f) * MathF.Sin(r)) * 100f;
    }

    [Theory]
    [InlineData(0f, true, SwipeDirection.Left)]
    [InlineData(1f, true, SwipeDirection.Left)]
    [InlineData(1f, false, SwipeDirection.Left)]
    [InlineData(44.9f, true, SwipeDirection.Left)]
    [InlineData(45.1f, true, SwipeDirection.Up)]
    [InlineData(90f, true, SwipeDirection.Up)]
    [InlineData(134.9f, true, SwipeDirection.Up)]
    [InlineData(135.1f, true, SwipeDirection.Right)]
    [InlineData(180f, true, SwipeDirection.Right)]
    [InlineData(179f, false, SwipeDirection.Right)]
    [InlineData(30f, false, SwipeDirection.Left)]
    [InlineData(44.9f, false, SwipeDirection.Left)]
    [InlineData(45.1f, false, null)]          // leaning left of straight down by 22.5 to 45 degrees: ignored
    [InlineData(55f, false, null)]
    [InlineData(67.4f, false, null)]
    [InlineData(67.6f, false, SwipeDirection.Down)]
    [InlineData(90f, false, SwipeDirection.Down)]
    [InlineData(134.9f, false, SwipeDirection.Down)]  // leaning right by up to 45 degrees is still a slide
    [InlineData(135.1f, false, SwipeDirection.Right)]
    public void Drags_are_classified_by_their_angle_to_the_left(float degrees, bool up, SwipeDirection? expected)
    {
        var start = new Vector2(500f, 900f);
        Assert.Equal(expected, SwipeControl.Classify(start, start + Drag(degrees, up), out _));
    }

    [Fact]
    public void Swipes_steer_the_dog_in_a_run()
    {
        StartRun();
        SwipeBy(-200f, 5f);
        Assert.Equal(0, Player.currentLane);
        SwipeBy(300f, -10f);
        Assert.Equal(1, Player.currentLane);
        Seconds(0.5f);

        SwipeBy(0f, 200f);
        Assert.True(Player.hasJumpedFromGround);
        StepUntil(() => !Player.hasJumpedFromGround, 120);

        SwipeBy(0f, -200f);
        Assert.True(Player.isRolling);
        Assert.Contains("Down", Engine.Diagnostics.DebugLog.Recent());
    }

    [Theory]
    [InlineData(19f, 1)]
    [InlineData(20f, 2)]
    public void A_release_closer_than_20_pixels_is_a_tap(float pixels, int expectedLane)
    {
        StartRun();
        SwipeBy(pixels, 0f);
        Assert.Equal(expectedLane, Player.currentLane);
    }

    [Fact]
    public void Two_counted_taps_are_a_double_tap_and_a_press_shorter_than_21_ms_is_not_counted()
    {
        StartRun();
        SwipeBy(0f, 0f, holdFrames: 1);   // 1/60 s: too short to count
        Assert.Equal(0, Swipes.TapCount);
        SwipeBy(0f, 0f, holdFrames: 2);   // 2/60 s
        Assert.Equal(1, Swipes.TapCount);
        SwipeBy(5f, 5f, holdFrames: 2);
        Assert.Equal(0, Swipes.TapCount); // the hook was called and the count cleared

        // A tap then a swipe: the swipe's release is the double tap, and it still steers.
        SwipeBy(0f, 0f, holdFrames: 2);
        Assert.Equal(1, Swipes.TapCount);
        SwipeBy(100f, 0f, holdFrames: 2);
        Assert.Equal(0, Swipes.TapCount);
        Assert.Equal(2, Player.currentLane);
    }

    [Fact]
    public void The_double_tap_is_not_counted_away_during_a_unicorn_run()
    {
        StartRun();
        Power.isUnicornRunPower = true;
        SwipeBy(0f, 0f, holdFrames: 2);
        SwipeBy(0f, 0f, holdFrames: 2);
        Assert.Equal(2, Swipes.TapCount);
    }

    [Fact]
    public void Swipes_and_keys_are_ignored_off_the_run_screen_and_outside_play()
    {
        Frames(1);
        SwipeBy(200f, 0f);
        Key(KeyCode.RightArrow);
        Assert.Equal(1, Player.currentLane);   // main menu

        StartRunNow();
        Frames(1);   // the run screen's start step puts the run into play; end it after that
        Game.gameState = Game.GameState.GameOver;
        SwipeBy(200f, 0f);
        Key(KeyCode.D);
        Assert.Equal(1, Player.currentLane);   // run screen, but not playing
    }

    static void StartRunNow() => Support.RunStarter.StartRun();

    [Fact]
    public void A_press_made_before_play_is_not_recorded()
    {
        Frames(1);
        StartRunNow();
        Frames(1);   // after the run screen's start step, which puts the run into play
        Game.gameState = Game.GameState.Start;
        world.Input.QueuePointerDown(Centre);
        Frames(3);
        Game.gameState = Game.GameState.Playing;
        world.Input.QueuePointerUp(Centre + new Vector2(-200f, 0f));
        Frames(1);
        // Measured from the last recorded press (none yet: the origin), so this is no left swipe.
        Assert.Equal(1, Player.currentLane);
        Assert.Equal(Vector2.Zero, Swipes.touchStartingPos);
    }

    [Fact]
    public void A_started_run_moves_the_dog_at_the_start_speed()
    {
        Frames(1);
        StartRunNow();
        Frames(1);
        Assert.Equal(GameManager.GameState.HUDController, Manager.currentState);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        float z = Player.transform.Position.Z;
        Seconds(1f);
        Assert.InRange(Player.transform.Position.Z - z, Manager.playerStartSpeed - 1f, Manager.playerStartSpeed + 1f);
    }

    [Theory]
    [InlineData(KeyCode.LeftArrow, 0)]
    [InlineData(KeyCode.A, 0)]
    [InlineData(KeyCode.PadLeft, 0)]
    [InlineData(KeyCode.RightArrow, 2)]
    [InlineData(KeyCode.D, 2)]
    [InlineData(KeyCode.PadRight, 2)]
    public void Keys_change_lane_once_per_press(KeyCode key, int lane)
    {
        StartRun();
        world.Input.QueueKeyDown(key);
        Frames(30);   // held: still one move
        Assert.Equal(lane, Player.currentLane);
        world.Input.QueueKeyUp(key);
        Frames(1);
        Key(key);
        Assert.Equal(lane, Player.currentLane);   // the edge refuses the second
    }

    [Theory]
    [InlineData(KeyCode.UpArrow)]
    [InlineData(KeyCode.W)]
    [InlineData(KeyCode.PadUp)]
    public void Up_keys_jump(KeyCode key)
    {
        StartRun();
        Key(key);
        Assert.True(Player.hasJumpedFromGround);
    }

    [Theory]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.S)]
    [InlineData(KeyCode.PadDown)]
    public void Down_keys_slide(KeyCode key)
    {
        StartRun();
        Key(key);
        Assert.True(Player.isRolling);
        Assert.Equal(1, Player.skidCount);
    }
}
