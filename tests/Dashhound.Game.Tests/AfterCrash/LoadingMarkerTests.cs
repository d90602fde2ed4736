/*
 * Leaves a paused run through the home button and counts the loading screen's two analytics
 * events. The shown event must be logged as soon as the screen opens, and the gone event only by
 * the time the reload has reached the main menu.
 */
using Dashhound.Game.Hud.Pause;

namespace Dashhound.Game.Tests.AfterCrash;

/// <summary>The run's loading screen tells analytics when it is shown and when it goes.</summary>
public sealed class LoadingMarkerTests
{
    [Fact]
    public void Leaving_a_run_from_pause_logs_the_loading_screen_shown_then_gone()
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Frames(10);
        Dashhound.Game.Hud.HudController.Instance!.PauseCallBack();
        s.Frames(1);
        s.CloseAnyAd();
        Assert.Equal(0, s.Events("Loading_Screen_Enabled"));

        s.Tap(s.PauseButton("Home"));
        Assert.True(s.Pause.Loading!.ActiveSelf);
        Assert.Equal(1, s.Events("Loading_Screen_Enabled"));
        Assert.Equal(0, s.Events("Loading_Screen_Disabled"));

        s.Seconds(PauseMenuScript.LeaveSeconds + 0.1f);
        s.SettleScene();
        Assert.Equal(GameManager.GameState.MainMenu, s.Top);
        // Still 1 after the reload, so arriving in the menu does not log the screen as shown a
        // second time.
        Assert.Equal(1, s.Events("Loading_Screen_Enabled"));
        Assert.Equal(1, s.Events("Loading_Screen_Disabled"));
    }
}
