namespace Dashhound.Engine.UI;

/// <summary>
/// Every text shape of more than one run (wrapped, marked up, several lines) laid out so far, by what
/// shapes it: the words, size, style, width and the measurer. The words of cards, captions and prompts
/// recur from run to run, and a restart builds the whole interface again; keeping the shapes here, not on
/// each label, lays each out once for the program instead of once per label per scene, and makes showing
/// a card again cost nothing. One table per thread, as each world is stepped on one thread. Shapes are
/// never changed once made, so labels share them; past <see cref="Bound"/> shapes the table starts afresh
/// (the labels keep theirs), which bounds what a text that keeps changing its words can hold.
/// </summary>
internal static class LaidOutTexts
{
    public const int Bound = 2048;

    internal sealed class Shape
    {
        public readonly TextRun[] runs;
        public readonly float blockHeight;
        public Shape(TextRun[] runs, float blockHeight) { this.runs = runs; this.blockHeight = blockHeight; }
    }

    readonly record struct Key(string text, float size, bool bold, bool rich, bool wrap, TextAlign align,
        float spacing, float width, ITextMeasurer measurer, int measurerVersion);

    [ThreadStatic] static Dictionary<Key, Shape>? table;

    /// <summary>Shapes kept on this thread (for tests and the benchmarks).</summary>
    public static int Count => table?.Count ?? 0;

    public static Shape Get(Text t, float width, ITextMeasurer m, int measurerVersion)
    {
        var shapes = table ??= new Dictionary<Key, Shape>(Bound);
        var key = new Key(t.text, t.fontSize, t.bold, t.richText, t.wrap, t.alignment, t.lineSpacing, width, m, measurerVersion);
        if (shapes.TryGetValue(key, out var shape)) return shape;
        if (shapes.Count >= Bound) shapes.Clear();
        var runs = TextLines.ForThisThread.Lay(t, width, m, out float blockHeight);
        shape = new Shape(runs, blockHeight);
        shapes.Add(key, shape);
        return shape;
    }
}
