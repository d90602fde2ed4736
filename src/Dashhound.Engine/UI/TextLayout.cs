using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

/// <summary>One styled stretch of one line, placed relative to the top-left of the text block.</summary>
internal struct TextRun
{
    public string text;
    public float x, y, width, lineHeight, size;
    public bool bold;
    public bool hasColor;
    public Color color;
}

/// <summary>
/// Lines and runs of one text, kept until something that shapes them changes. Lines break at newlines
/// and, when wrapping, at spaces; a word longer than the width overflows rather than being cut.
/// </summary>
internal sealed class TextLayout
{
    public const float LineHeightFactor = 1.2f;

    readonly List<TextSegment> segments = new();
    readonly RichTextParser parser = new();
    public readonly List<TextRun> runs = new();
    public float blockHeight;

    // The inputs the cached runs were made from.
    string? keyText;
    float keySize, keyWidth, keySpacing;
    bool keyBold, keyRich, keyWrap;
    TextAlign keyAlign;
    int keyMeasurer = -1;

    // Layout state while building.
    ITextMeasurer measurer = null!;
    float maxWidth, cursorX, lineTop, lineMaxSize, spacing;
    int lineFirstRun;
    TextAlign align;
    bool wrap;

    public bool IsCurrent(Text t, float width, int measurerVersion) =>
        string.Equals(keyText, t.text) && keySize == t.fontSize && keyBold == t.bold && keyRich == t.richText
        && keyWrap == t.wrap && keyAlign == t.alignment && keySpacing == t.lineSpacing && keyWidth == width
        && keyMeasurer == measurerVersion;

    public void Build(Text t, float width, ITextMeasurer m, int measurerVersion)
    {
        keyText = t.text; keySize = t.fontSize; keyBold = t.bold; keyRich = t.richText; keyWrap = t.wrap;
        keyAlign = t.alignment; keySpacing = t.lineSpacing; keyWidth = width; keyMeasurer = measurerVersion;

        segments.Clear();
        runs.Clear();
        var source = t.text;
        if (t.richText && source.IndexOf('<') >= 0) parser.Parse(source, t.fontSize, t.bold, segments);
        else if (source.Length > 0) segments.Add(new TextSegment { text = source, size = t.fontSize, bold = t.bold });

        measurer = m; maxWidth = width; wrap = t.wrap && width > 0f; align = t.alignment;
        spacing = t.lineSpacing; cursorX = 0f; lineTop = 0f; lineMaxSize = 0f; lineFirstRun = 0;
        for (int s = 0; s < segments.Count; s++) PlaceSegment(segments[s]);
        EndLine(t.fontSize);
        blockHeight = lineTop;
    }

    void PlaceSegment(in TextSegment seg)
    {
        var text = seg.text;
        int pos = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', pos);
            PlacePiece(seg, pos, nl < 0 ? text.Length : nl);
            if (nl < 0) return;
            EndLine(seg.size);
            pos = nl + 1;
        }
    }

    void PlacePiece(in TextSegment seg, int start, int end)
    {
        if (start >= end) { lineMaxSize = MathF.Max(lineMaxSize, seg.size); return; }
        float whole = Measure(seg, start, end);
        if (!wrap || cursorX + whole <= maxWidth) { AddRun(seg, start, end, whole); return; }

        int runStart = start, i = start;
        var text = seg.text;
        while (i < end)
        {
            int j = i;
            while (j < end && text[j] == ' ') j++;
            while (j < end && text[j] != ' ') j++;
            bool somethingOnLine = i > runStart || cursorX > 0f;
            if (somethingOnLine && cursorX + Measure(seg, runStart, j) > maxWidth)
            {
                int keep = i;
                while (keep > runStart && text[keep - 1] == ' ') keep--;
                if (keep > runStart) AddRun(seg, runStart, keep, Measure(seg, runStart, keep));
                EndLine(seg.size);
                while (i < end && text[i] == ' ') i++;
                runStart = i;
                continue;
            }
            i = j;
        }
        if (runStart < end) AddRun(seg, runStart, end, Measure(seg, runStart, end));
    }

    float Measure(in TextSegment seg, int start, int end) =>
        measurer.MeasureWidth(Slice(seg.text, start, end), seg.size, seg.bold);

    static string Slice(string s, int start, int end) => start == 0 && end == s.Length ? s : s.Substring(start, end - start);

    void AddRun(in TextSegment seg, int start, int end, float width)
    {
        runs.Add(new TextRun
        {
            text = Slice(seg.text, start, end), x = cursorX, width = width, size = seg.size,
            bold = seg.bold, hasColor = seg.hasColor, color = seg.color,
        });
        cursorX += width;
        lineMaxSize = MathF.Max(lineMaxSize, seg.size);
    }

    void EndLine(float fallbackSize)
    {
        float size = lineMaxSize > 0f ? lineMaxSize : fallbackSize;
        float height = size * LineHeightFactor * spacing;
        float shift = align switch
        {
            TextAlign.Center => (maxWidth - cursorX) * 0.5f,
            TextAlign.Right => maxWidth - cursorX,
            _ => 0f,
        };
        for (int r = lineFirstRun; r < runs.Count; r++)
        {
            var run = runs[r];
            run.x += shift; run.y = lineTop; run.lineHeight = height;
            runs[r] = run;
        }
        lineTop += height;
        lineFirstRun = runs.Count;
        cursorX = 0f;
        lineMaxSize = 0f;
    }
}
