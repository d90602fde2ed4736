using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Autoplay;

namespace Dashhound.Game.Tests.Autoplay;

/// <summary>
/// After a crash the self-playing dog makes its own way back into a run through the screens a player
/// meets: the save offer running out, the chests' pop-up, the celebration of a new best, and the
/// full-screen ads that hold the game until they are closed.
/// </summary>
public class RestartTests
{
    [Fact]
    public void After_each_crash_the_bot_closes_the_ads_and_plays_again_without_help()
    {
        using var run = new BotWorld(seed: 3, dt: 1f / 30f, returning: true);
        // The first crash is a new best (celebration, then the final panel); the second is not.
        for (int crash = 1; crash <= 2; crash++)
        {
            StepUntil(run, () => Game.gameState == Game.GameState.Playing && run.Player is { } p && p.gameObject.ActiveInHierarchy, "into a run");
            run.Frames(30);
            Wall(run.Player!.transform.Position.Z + 40f);
            StepUntil(run, () => Game.gameState == Game.GameState.GameOver, "the crash");
            StepUntil(run, () => Game.gameState == Game.GameState.Playing, $"playing again after crash {crash}");

            Assert.Equal(crash, run.bot!.runs.Count);
            Assert.Equal(1f, run.world.Clock.timeScale);
        }
        Assert.Equal(0, run.Reloads);
        Assert.False(run.bot!.Stopped);
        Assert.True(run.bot.AdsClosed >= 1, "no full-screen ad came up, so this showed nothing about closing one");
    }

    [Fact]
    public void From_the_first_launch_splash_the_bot_agrees_to_the_notice_leaves_the_story_and_runs()
    {
        Engine.Diagnostics.DebugLog.Clear();
        using var world = new World(seed: 5);
        world.Scenes.Register(Scenes.Scene0.Index, Scenes.Scene0.Build);
        world.Scenes.Register(Scenes.Scene1.Index, Scenes.Scene1.Build);
        var bot = AutoPlayer.Attach(world);
        world.Scenes.LoadScene(Scenes.Scene0.Index);
        while (Game.gameState != Game.GameState.Playing)
        {
            Assert.True(world.Clock.unscaledTime < 60.0, "the bot did not get from the splash into a run within a minute");
            Assert.False(bot.Stopped);
            world.Step(1f / 30f);
        }
        Assert.Equal(Scenes.Scene1.Index, world.Scenes.ActiveSceneIndex);
    }

    /// <summary>A crash trigger across the whole street and higher than any jump.</summary>
    static void Wall(float z)
    {
        var wall = new GameObject("Wall") { tag = "Train" };
        wall.transform.Position = new Vector3(0f, 0f, z);
        var box = wall.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(40f, 60f, 2f);
        box.center = new Vector3(0f, 30f, 0f);
    }

    static void StepUntil(BotWorld run, Func<bool> done, string what)
    {
        double limit = run.world.Clock.unscaledTime + 60.0;
        while (!done())
        {
            Assert.True(run.world.Clock.unscaledTime < limit, $"no {what} within a minute");
            Assert.False(run.bot!.Stopped, $"the bot gave up before {what}");
            run.Frame();
        }
    }
}
