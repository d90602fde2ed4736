using System.Globalization;
using Dashhound.Engine.Core;
using Dashhound.Engine.Storage.History;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner.Models;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus.Stats;

/// <summary>
/// The run history on the home screen: the last runs' scores as bars with the best marked, the totals
/// over every run, and the ten best runs. Read from the history each time it opens.
/// </summary>
public sealed class StatsScreen : Behaviour
{
    public const int ChartRuns = 30;
    public const int TopRuns = 10;

    public Image[] bars = Array.Empty<Image>();
    /// <summary>Full height of a bar of the best score, in reference units.</summary>
    public float barHeight = 360f;
    public GameObject? bestMark;
    public Text? bestMarkText, chartEmpty, chartScale;
    public Text? runsText, coinsText, distanceText, dogText;
    public Text[] topRows = Array.Empty<Text>();

    /// <summary>The frame Esc closed this screen, so the home screen does not take the same press.</summary>
    public long backTakenFrame = -1;

    public void Open()
    {
        gameObject.SetActive(true);
        Refresh();
    }

    public void Close() => gameObject.SetActive(false);

    protected override void Update()
    {
        if (!World.Input.BackPressed) return;
        backTakenFrame = Engine.Time.frameCount;
        Close();
    }

    public void Refresh()
    {
        var history = RunHistoryRecorder.HistoryOf(World);
        ShowChart(history.Latest(ChartRuns));
        var totals = history.Totals();
        SetText(runsText, totals.Runs.ToString(CultureInfo.InvariantCulture));
        SetText(coinsText, totals.Coins.ToString(CultureInfo.InvariantCulture));
        SetText(distanceText, totals.Distance.ToString(CultureInfo.InvariantCulture) + " m");
        SetText(dogText, totals.FavouriteDog is int d ? DogName(d) : "-");
        var top = history.Top(TopRuns);
        for (int i = 0; i < topRows.Length; i++)
            SetText(topRows[i], i < top.Count ? TopLine(i, top[i]) : $"{i + 1}.  -");
    }

    void ShowChart(IReadOnlyList<RunRecord> runs)
    {
        int best = -1;
        int max = 0;
        for (int i = 0; i < runs.Count; i++)
            if (best < 0 || runs[i].Score > runs[best].Score) best = i;
        if (best >= 0) max = Math.Max(1, runs[best].Score);
        // The label's holder carries its drop as well as the words.
        chartEmpty?.transform.parent?.gameObject.SetActive(runs.Count == 0);
        SetText(chartScale, runs.Count == 0 ? "" : max.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < bars.Length; i++)
        {
            var bar = bars[i];
            // The newest run is the rightmost bar; with fewer runs the left bars stay empty.
            int at = i - (bars.Length - runs.Count);
            bool shown = at >= 0 && at < runs.Count;
            bar.gameObject.SetActive(shown);
            if (!shown) continue;
            float h = MathF.Max(8f, barHeight * runs[at].Score / max);
            var rt = RectTransform.Of(bar.gameObject);
            rt.sizeDelta = new System.Numerics.Vector2(rt.sizeDelta.X, h);
            rt.anchoredPosition = new System.Numerics.Vector2(rt.anchoredPosition.X, -h / 2f);
            bar.color = at == best ? P.Gold : P.PanelBlue;
            bar.outlineColor = at == best ? P.GoldDark : P.PanelBlueDark;
            if (at == best && bestMark != null)
            {
                bestMark.SetActive(true);
                var mark = RectTransform.Of(bestMark);
                var barRt = RectTransform.Of(bar.gameObject);
                mark.anchoredPosition = new System.Numerics.Vector2(Math.Clamp(barRt.anchoredPosition.X, -StatsLayout.BestMarkReach, StatsLayout.BestMarkReach), -h - 48f);
                SetText(bestMarkText, "BEST " + runs[at].Score.ToString(CultureInfo.InvariantCulture));
            }
        }
        if (best < 0) bestMark?.SetActive(false);
    }

    static string TopLine(int rank, RunRecord r) =>
        $"{rank + 1}.  {r.Score}   {DogName(r.Dog)}   {r.Coins} coins   {r.PlayedAt.ToString("d MMM", CultureInfo.InvariantCulture)}";

    static string DogName(int dog) => dog >= 0 && dog < CharacterColors.Names.Length ? CharacterColors.Names[dog] : "Dog " + (dog + 1);

    static void SetText(Text? t, string value)
    {
        if (t != null && t.text != value) t.text = value;
    }
}
