/*
 * Saves a few runs to the history, opens the stats screen and checks that the best-score label
 * shows the highest score and that both it and its text lie between the chart's left and right
 * edges.
 */
using Dashhound.Engine.Storage.History;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Tests.Menus.Stats;

public sealed class StatsChartTests
{
    [Theory]
    [InlineData(new[] { 500, 381, 99999 })]   // the best is the newest run: the rightmost bar
    [InlineData(new[] { 999999, 12, 40 })]     // the best is the oldest of a few: far left of the runs on show
    public void The_best_mark_and_its_score_stay_inside_the_chart(int[] scores)
    {
        using var s = new MenuScene();
        s.Frames(2);
        s.Tap(s.Picker.gameObject, "Home");
        var history = RunHistoryRecorder.HistoryOf(s.world);
        var day = new DateTime(2026, 12, 20, 10, 0, 0);
        // Each save moves the day on by one, so array order is order of play and the last score is
        // the newest run.
        foreach (var score in scores)
            history.Save(new RunRecord { PlayedAt = day = day.AddDays(1), Score = score, Coins = 1, Distance = score, EndedBy = "crash" });
        s.Main.OpenStats();
        s.Frames(1);

        var screen = s.Main.statsScreen!;
        var chart = RectTransform.Of(screen.gameObject.transform.Find("Panel")!.Find("Chart")!.gameObject).WorldRect;
        var label = screen.bestMarkText!;
        Assert.Equal("BEST " + scores.Max(), label.text);
        var box = RectTransform.Of(label.gameObject).WorldRect;
        // The edge checks below see only the label's box, so the text is measured too: a long
        // score could spill out of a box that is itself inside the chart.
        float words = UiSystem.For(s.world).TextMeasurer.MeasureWidth(label.text, label.fontSize, true);
        Assert.True(words <= box.width, $"{words} wide words in a {box.width} wide label");
        Assert.InRange(box.x, chart.x, chart.xMax);
        Assert.InRange(box.xMax, chart.x, chart.xMax);
    }
}
