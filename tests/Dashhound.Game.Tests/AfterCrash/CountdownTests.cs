using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class CountdownTests
{
    [Fact]
    public void Below_the_best_score_the_countdown_ends_in_an_interstitial_and_the_final_panel()
    {
        using var s = new AfterCrashScene();
        s.world.Store.SetInt("highScore", 900);
        s.StartRun();
        s.Crash(score: 899);
        Assert.Equal("5", s.Panel.timerText!.text);
        s.Seconds(2.02f);
        Assert.Equal("3", s.Panel.timerText.text);
        int before = s.Interstitials;
        s.Seconds(3.05f);
        Assert.Equal(before + 1, s.Interstitials);
        Assert.True(s.Panel.gameOverPanel!.ActiveSelf);
        Assert.False(s.Panel.saveMePanel!.ActiveSelf);
        Assert.False(s.Panel.rateUsPopHighScore!.ActiveSelf);
        Assert.Equal(900, s.Best);
        // The town is not in the game: its button stays hidden.
        Assert.False(s.Panel.buildButton!.ActiveSelf);
    }

    [Fact]
    public void Equalling_the_best_score_celebrates_before_the_final_panel()
    {
        using var s = new AfterCrashScene();
        s.world.Store.SetInt("highScore", 900);
        s.StartRun();
        s.Crash(score: 900);
        int before = s.Interstitials;
        s.RunOutCountdown();
        Assert.Equal(before, s.Interstitials);
        Assert.True(s.Panel.rateUsPopHighScore!.ActiveSelf);

        s.Tap(AfterCrashScene.ButtonIn(s.Panel.rateUsPopHighScore, "NoButton"));
        Assert.Equal(GameManager.GameState.HighScorePanel, s.Top);
        Assert.Equal("900", s.HighScore.bestScoreShow!.text);
        Assert.True(s.HighScore.characters[s.Manager.gameStats.PlayerSelect].ActiveSelf);
        Assert.Equal(before + 1, s.Interstitials);

        // The interstitial holds the game until it is closed; the celebration then runs its time.
        s.CloseAd();
        s.Seconds(GameOverPannel.HighScoreSeconds - 0.1f);
        Assert.Equal(GameManager.GameState.HighScorePanel, s.Top);
        s.Seconds(0.2f);
        Assert.Equal(GameManager.GameState.GameOver, s.Top);
        Assert.True(s.Panel.gameOverPanel!.ActiveSelf);
        Assert.False(s.Panel.saveMePanel!.ActiveSelf);
        Assert.Equal(1, s.Events("gameoverpanel"));
    }

    [Theory]
    [InlineData(299, null)]
    [InlineData(300, "run_above_300_meters")]
    [InlineData(1650, "run_above_1200_meters")]
    [InlineData(20000, "run_above_20000_meters")]
    public void A_game_over_logs_the_highest_distance_mark_reached(int score, string? expected)
    {
        using var s = new AfterCrashScene();
        s.StartRun();
        s.Crash(score: score);
        Assert.Equal(score, s.Run.score);
        var marks = s.log.FindAll(l => l.StartsWith("Analytics: run_above_", StringComparison.Ordinal));
        if (expected == null) Assert.Empty(marks);
        else Assert.Equal(new[] { "Analytics: " + expected }, marks);
    }
}
