/*
 * Follows the save-me countdown from 5 to its end and checks which screen comes next. A score
 * below the best leads through an interstitial to the final panel, while one that equals or beats
 * it goes by way of the rating question and the celebration. Further tests check that a second
 * crash of a saved run gets a full countdown again, and that a game over logs a single distance
 * mark.
 */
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
        // One point short of the best, the closest score that must still count as ordinary.
        s.Crash(score: 899);
        Assert.Equal("5", s.Panel.timerText!.text);
        s.Seconds(2.02f);
        Assert.Equal("3", s.Panel.timerText.text);
        int before = s.Interstitials;
        // 2.02 + 3.05 makes 5.07 seconds, just past the end of the countdown.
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
        // A tie is enough to celebrate; the score does not have to be higher.
        s.Crash(score: 900);
        int before = s.Interstitials;
        s.RunOutCountdown();
        // On this path the interstitial is held back until the rating question is answered.
        Assert.Equal(before, s.Interstitials);
        Assert.True(s.Panel.rateUsPopHighScore!.ActiveSelf);

        s.Tap(AfterCrashScene.ButtonIn(s.Panel.rateUsPopHighScore, "NoButton"));
        Assert.Equal(GameManager.GameState.HighScorePanel, s.Top);
        Assert.Equal("900", s.HighScore.bestScoreShow!.text);
        Assert.True(s.HighScore.characters[s.Manager.gameStats.PlayerSelect].ActiveSelf);
        Assert.Equal(before + 1, s.Interstitials);

        // The interstitial holds the game until it is closed; the celebration then runs its time.
        s.CloseAd();
        // The two waits bracket the end of the celebration: still up 0.1 seconds before its time,
        // gone 0.1 seconds after.
        s.Seconds(GameOverPannel.HighScoreSeconds - 0.1f);
        Assert.Equal(GameManager.GameState.HighScorePanel, s.Top);
        s.Seconds(0.2f);
        Assert.Equal(GameManager.GameState.GameOver, s.Top);
        Assert.True(s.Panel.gameOverPanel!.ActiveSelf);
        Assert.False(s.Panel.saveMePanel!.ActiveSelf);
        Assert.Equal(1, s.Events("gameoverpanel"));
    }

    /// <summary>
    /// Every game over of a run counts down on the same kept steps: after a save, the next crash's clock
    /// starts again at 5, ticks on the same seconds and ends in the final panel, as the first one would have.
    /// </summary>
    [Fact]
    public void A_game_over_after_a_save_counts_down_from_the_start_as_the_first_did()
    {
        using var s = new AfterCrashScene(startCoins: 1000);
        s.world.Store.SetInt("highScore", 900);
        s.StartRun();
        // Reads the timer at once and then after each of four seconds, giving five readings. A
        // call therefore uses up 4 seconds of the countdown and leaves about one, in which the
        // save button can still be tapped.
        string[] Clock()
        {
            var seen = new List<string> { s.Panel.timerText!.text };
            for (int i = 0; i < 4; i++) { s.Seconds(1f); seen.Add(s.Panel.timerText.text); }
            return seen.ToArray();
        }
        s.Crash(score: 50);
        Assert.True(s.Panel.CountdownRunning);
        var first = Clock();
        s.Tap(s.PanelButton("SaveWithCoins"));
        s.Seconds(GameOverPannel.PlayerSaveDelay + 1f);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        // The save has to stop the old countdown, or it would go on to open the final panel during
        // the continued run.
        Assert.False(s.Panel.CountdownRunning);

        s.Crash(score: 80);
        Assert.True(s.Panel.CountdownRunning);
        Assert.Equal(first, Clock());
        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, first);
        int before = s.Interstitials;
        // The second reading took 4 seconds, so 1.1 more makes 5.1 and runs the countdown out.
        s.Seconds(1.1f);
        Assert.False(s.Panel.CountdownRunning);
        Assert.Equal(before + 1, s.Interstitials);
        Assert.True(s.Panel.gameOverPanel!.ActiveSelf);
        Assert.False(s.Panel.saveMePanel!.ActiveSelf);
    }

    /// <summary>
    /// 299 and 300 pin the lowest mark to the exact metre. A score of 1650 falls between marks and
    /// logs the one below it, 1200.
    /// </summary>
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
        // Collects the distance marks in the log, so logging the lower marks as well as the
        // highest would fail the comparison.
        var marks = s.log.FindAll(l => l.StartsWith("Analytics: run_above_", StringComparison.Ordinal));
        if (expected == null) Assert.Empty(marks);
        else Assert.Equal(new[] { "Analytics: " + expected }, marks);
    }
}
