using Dashhound.Engine.Controls;
using Dashhound.Engine.Services;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Tests.AfterCrash;

/// <summary>
/// Between a crash and the save-me panel (1.5 s) the run is over: none of the ways into the pause menu
/// opens it, so a restart chosen from a pause cannot be swallowed by the panel that follows.
/// </summary>
public sealed class CrashPauseTests
{
    public enum Way { Button, P, Escape, FocusLoss }

    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.P)]
    [InlineData(Way.Escape)]
    [InlineData(Way.FocusLoss)]
    public void A_crashed_run_cannot_be_paused(Way way)
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Frames(10);
        s.Play.GameIsOver();
        s.Seconds(0.3f);

        switch (way)
        {
            case Way.Button: s.Tap(AfterCrashScene.ButtonIn(HudController.Instance!.gameObject, "PauseButton")); break;
            case Way.P: s.Key(KeyCode.P); break;
            case Way.Escape: s.Key(KeyCode.Escape); break;
            default: AppStateEvents.For(s.world).Raise(AppState.Background); s.Frames(2); break;
        }

        Assert.DoesNotContain(GameManager.GameState.PAUSEMENU, s.Menus.navigationStack);
        Assert.True(s.world.Clock.timeScale > 0f, "the game was frozen as by a pause");
        s.Seconds(GamePlayManager.GameOverDelay);
        Assert.Equal(GameManager.GameState.GameOver, s.Top);
    }
}
