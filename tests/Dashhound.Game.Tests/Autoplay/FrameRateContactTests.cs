using Dashhound.Engine.Controls;
using Dashhound.Game.Menus;
using Xunit.Abstractions;

namespace Dashhound.Game.Tests.Autoplay;

/// <summary>
/// The same seeded run, steered by the same timed key presses, meets the same coins and the same crash
/// whether the game runs at 20 or at 144 frames per second.
/// </summary>
public class FrameRateContactTests
{
    // Moves fall on quarter seconds, which both frame rates land on exactly, so each move starts at the
    // same moment of game time at both rates. The jumps rise on the same arc at both rates.
    static readonly (float at, KeyCode key)[] Script =
    {
        (1.25f, KeyCode.UpArrow), (2.0f, KeyCode.LeftArrow), (2.75f, KeyCode.UpArrow),
        (3.5f, KeyCode.RightArrow), (4.75f, KeyCode.RightArrow), (5.5f, KeyCode.UpArrow),
        (6.5f, KeyCode.DownArrow), (7.5f, KeyCode.LeftArrow), (9.0f, KeyCode.DownArrow),
        (10.5f, KeyCode.LeftArrow), (11.0f, KeyCode.UpArrow), (11.5f, KeyCode.LeftArrow),
        (12.75f, KeyCode.RightArrow), (13.25f, KeyCode.UpArrow), (14.0f, KeyCode.RightArrow),
        (15.5f, KeyCode.DownArrow), (17.0f, KeyCode.LeftArrow), (18.0f, KeyCode.UpArrow),
    };

    const float RunStartsAt = 1f;

    readonly ITestOutputHelper output;

    public FrameRateContactTests(ITestOutputHelper output) => this.output = output;

    // A day whose word is not yet spelled puts a letter in place of the first power-up; any fixed day gives
    // the same street, and the run then grazes a coin in the middle of the lane change at 11.5 s.
    static readonly DateTime WordPendingDay = new(2026, 12, 24, 12, 0, 0);

    [Theory]
    [InlineData(5, false)]
    [InlineData(17, false)]
    [InlineData(17, true)]
    public void Coins_and_crash_match_at_20_and_144_frames_per_second(int seed, bool wordPending)
    {
        DateTime? day = wordPending ? WordPendingDay : null;
        var slow = Play(seed, 1f / 20f, day);
        var fast = Play(seed, 1f / 144f, day);
        output.WriteLine($"20 fps: {slow.coins} coins, crash at z {slow.crashZ:0.00}; 144 fps: {fast.coins} coins, crash at z {fast.crashZ:0.00}");

        Assert.True(slow.coins > 0, "the script collected nothing, so it compares nothing");
        // Each move begins at the same moment at both rates, so it must begin at the same place along the
        // street too; otherwise a coin met at the edge of a lane change is met at one rate only.
        Assert.Equal(slow.movesAtZ.Count, fast.movesAtZ.Count);
        for (int i = 0; i < slow.movesAtZ.Count; i++) Assert.Equal(slow.movesAtZ[i], fast.movesAtZ[i], 0.05f);
        Assert.Equal(slow.coins, fast.coins);
        Assert.NotNull(slow.crashZ);
        Assert.NotNull(fast.crashZ);
        // The crash is noticed at the end of the frame that meets the obstacle: one slow frame of travel apart at most.
        Assert.InRange(slow.crashZ!.Value - fast.crashZ!.Value, -0.5f, 50f * (1f / 20f) + 0.5f);
    }

    static (int coins, float? crashZ, List<float> movesAtZ) Play(int seed, float dt, DateTime? wordPendingOn)
    {
        using var run = new BotWorld(seed, dt, withBot: false, wordPendingOn);
        while (run.Time < RunStartsAt - 1e-4f) run.Frame();
        RunStart.Begin();

        int next = 0;
        KeyCode held = KeyCode.None;
        float? crashZ = null;
        var movesAtZ = new List<float>();
        while (run.Time < 40f && crashZ == null)
        {
            if (held != KeyCode.None)
            {
                run.world.Input.QueueKeyUp(held);
                held = KeyCode.None;
            }
            // Queued in the frame that ends at the move's time, so the next frame starts with it.
            else if (next < Script.Length && run.Time >= RunStartsAt + Script[next].at - 1e-4f)
            {
                held = Script[next++].key;
                run.world.Input.QueueKeyDown(held);
                movesAtZ.Add(run.Player!.transform.Position.Z);
            }
            run.Frame();
            if (Game.gameState == Game.GameState.GameOver) crashZ = run.Player!.transform.Position.Z;
        }
        return (run.Gui!.coinsCollected, crashZ, movesAtZ);
    }
}
