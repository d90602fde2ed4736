/*
 * Checks that a quit requested from inside the game, through its IApplicationControl service,
 * shows up as QuitRequested on the session.
 */
using Dashhound.Desktop.Cli;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Services;
using Dashhound.Engine.Storage;
using Dashhound.Desktop.Tests.Support;

namespace Dashhound.Desktop.Tests.Window;

public sealed class GameQuitTests
{
    [Fact]
    public void The_games_own_quit_ends_the_frame_loop_like_a_scripts()
    {
        var options = LaunchOptions.Default with { Scene = PlaceholderScene.Index };
        using var session = new GameSession(options, new MemoryKeyValueStore(), new DesktopSettings { Seed = 3 });
        session.World.Scenes.Register(PlaceholderScene.Index, PlaceholderScene.Build);
        session.Start();
        // Checked beforehand, so the later true can only come from the Quit call.
        Assert.False(session.QuitRequested);
        session.World.Services.Require<IApplicationControl>().Quit();
        Assert.True(session.QuitRequested);
    }
}
