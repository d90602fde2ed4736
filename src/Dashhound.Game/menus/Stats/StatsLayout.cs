/*
 * Lays out the stats popup and hands each label, bar and row that changes to the StatsScreen it
 * returns; captions and titles stay fixed. The three sections are stacked by offsets from the
 * panel's top, and the lower two add ChartH to theirs, so a taller chart pushes them down but does
 * not make the panel higher. Bars and best mark share one parent, the base line, and so one set of
 * coordinates.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus.Stats;

/// <summary>The stats popup as the scene holds it: a bar chart on a dark plate, four totals and the top ten.</summary>
public static class StatsLayout
{
    const float Width = 980f, Height = 1480f;
    const float ChartW = 880f, ChartH = 500f;
    /// <summary>
    /// Widening the mark narrows BestMarkReach below: 880 / 2 - 20 - 330 / 2 = 255 units to either
    /// side, which keeps 20 clear at the chart's edge.
    /// </summary>
    public const float BestMarkW = 330f;
    /// <summary>How far the best mark's middle may stand from the chart's middle and stay inside the chart.</summary>
    public const float BestMarkReach = ChartW / 2f - 20f - BestMarkW / 2f;

    public static StatsScreen Build(GameObject root)
    {
        var panel = Popup(root, "Stats", new Vector2(Width, Height), out var popup);
        // The screen has to exist before the close button, which is given its Close method.
        var screen = popup.AddComponent<StatsScreen>();
        Label(panel, "Title", "STATS", 84f, Top, new Vector2(0f, 80f), new Vector2(900f, 110f), color: P.Gold);
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, screen.Close)
            .gameObject.AddComponent<KeyboardDefault>();

        BuildChart(panel, screen);
        BuildTotals(panel, screen);
        BuildTop(panel, screen);
        return screen;
    }

    static void BuildChart(GameObject panel, StatsScreen screen)
    {
        Body(panel, "ChartTitle", "LAST 30 RUNS", 40f, Top, new Vector2(0f, 165f), new Vector2(900f, 56f));
        // The offset points at the plate's middle: 200 + 250 = 450, so the chart runs from 200 to
        // 700 below the panel's top.
        var plate = Plate(panel, "Chart", Top, new Vector2(0f, 200f + ChartH / 2f), new Vector2(ChartW, ChartH), P.Ink.WithAlpha(0.85f), 30f);
        // Bars stand on a base line near the plate's bottom and grow upwards from it.
        var baseLine = Node(plate.gameObject, "Bars", Bottom, new Vector2(0f, -40f), new Vector2(ChartW - 60f, 4f));
        Plate(baseLine, "Base", Centre, Vector2.Zero, new Vector2(ChartW - 60f, 4f), Color.White.WithAlpha(0.5f), 2f);
        int n = StatsScreen.ChartRuns;
        // Each run gets an equal slot of the 820 units. For n = 30 a slot is about 27.3 wide, the
        // bar takes 19.3 of it, and the middles run from about -396 to 396. The title's 30 is
        // plain text and does not follow ChartRuns.
        float slot = (ChartW - 60f) / n;
        var bars = new Image[n];
        for (int i = 0; i < n; i++)
        {
            float x = -((ChartW - 60f) / 2f) + slot * (i + 0.5f);
            // Up is negative, so a bar stands on the base line when its middle is at minus half
            // its height: -50 for 100. A change of height has to move the middle too.
            var bar = Plate(baseLine, "Bar" + i, Centre, new Vector2(x, -50f), new Vector2(slot - 8f, 100f), P.PanelBlue, 6f);
            bar.outline = 3f;
            bar.outlineColor = P.PanelBlueDark;
            bars[i] = bar;
        }
        screen.bars = bars;
        // Comes to 350: measured up from the base line, 40 above the plate's bottom, that leaves
        // 110 free at the top, where the scale label sits.
        screen.barHeight = ChartH - 150f;
        screen.chartScale = Label(plate.gameObject, "Scale", "", 30f, TopLeft, new Vector2(90f, 30f), new Vector2(160f, 40f), TextAlign.Left, P.GoldLight);
        screen.chartEmpty = Label(plate.gameObject, "Empty", "No runs yet: go and run!", 46f, Centre, Vector2.Zero, new Vector2(800f, 80f));

        // Wide enough for "BEST" and a six-figure score beside the star.
        var mark = Node(baseLine, "BestMark", Centre, Vector2.Zero, new Vector2(BestMarkW, 60f), active: false);
        Picture(mark, "Star", UiTextures.Star, Left, new Vector2(24f, 0f), new Vector2(56f, 56f));
        screen.bestMarkText = Label(mark, "Text", "BEST", 32f, Left, new Vector2(190f, 0f), new Vector2(260f, 50f), TextAlign.Left, P.Gold);
        screen.bestMark = mark;
    }

    static void BuildTotals(GameObject panel, StatsScreen screen)
    {
        // The first row's middle is at 790 and the second's at 920. Tiles 430 wide at -225 and 225
        // leave 20 between them and together span 880, the chart's width.
        float y = 200f + ChartH + 90f;
        screen.runsText = Tile(panel, "Runs", "RUNS", -225f, y);
        screen.coinsText = Tile(panel, "Coins", "COINS EARNED", 225f, y);
        screen.distanceText = Tile(panel, "Distance", "DISTANCE", -225f, y + 130f);
        screen.dogText = Tile(panel, "Dog", "FAVOURITE DOG", 225f, y + 130f);
    }

    static Text Tile(GameObject panel, string name, string caption, float x, float y)
    {
        var tile = Plate(panel, name, Top, new Vector2(x, y), new Vector2(430f, 116f), P.PanelBlue, 26f);
        tile.outline = 5f;
        tile.outlineColor = P.PanelBlueDark;
        Label(tile.gameObject, "Caption", caption, 28f, Top, new Vector2(0f, 24f), new Vector2(410f, 40f), color: P.GoldLight, drop: false);
        // Only the value's label goes back to the caller, since it is the part the screen
        // rewrites.
        return Label(tile.gameObject, "Value", "0", 50f, Top, new Vector2(0f, 76f), new Vector2(410f, 60f));
    }

    static void BuildTop(GameObject panel, StatsScreen screen)
    {
        float y = 200f + ChartH + 330f;
        Body(panel, "TopTitle", "TOP 10", 44f, Top, new Vector2(0f, y), new Vector2(900f, 56f));
        var rows = new Text[StatsScreen.TopRuns];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows start empty, so a place with no run stays blank. The tenth is centred at 1030 +
            // 56 + 9 * 37 = 1419 and ends at 1438, inside the panel's 1480; more rows would need
            // more height.
            rows[i] = Body(panel, "Top" + (i + 1), "", 32f, Top, new Vector2(20f, y + 56f + i * 37f), new Vector2(820f, 38f), TextAlign.Left);
        }
        screen.topRows = rows;
    }
}
