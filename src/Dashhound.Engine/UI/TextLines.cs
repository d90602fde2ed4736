/*
 * Lay turns a text into styled segments, then walks them with a cursor: PlaceSegment splits at
 * newlines, PlacePiece fits words, AddRun appends a run at the cursor, and EndLine sets the line's
 * height, top and alignment once its width is known. The cursor fields carry over between
 * segments, so differently styled segments can share a line. This state lives on the instance, so
 * one Lay must finish before another starts on the same thread.
 */
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

/// <summary>
/// Breaks styled segments into lines and runs: at newlines and, when wrapping, at spaces; a word longer
/// than the width overflows rather than being cut. One per thread, used only while a layout is made.
/// </summary>
internal sealed class TextLines
{
    /// <summary>
    /// Created on first use, because an initializer on a thread-static field would run for one
    /// thread only.
    /// </summary>
    [ThreadStatic] static TextLines? current;
    public static TextLines ForThisThread => current ??= new TextLines();

    readonly List<TextSegment> segments = new();
    readonly RichTextParser parser = new();
    readonly List<TextRun> runs = new();

    ITextMeasurer measurer = null!;
    float maxWidth, cursorX, lineTop, lineMaxSize, spacing;
    int lineFirstRun;
    TextAlign align;
    bool wrap;

    /// <summary>
    /// With a width of 100, a line of 60 moves 20 when centred and 40 when right-aligned; a line of
    /// 140 gets -20 or -40, so it overflows to the left.
    /// </summary>
    public static float Shift(TextAlign align, float maxWidth, float lineWidth) => align switch
    {
        TextAlign.Center => (maxWidth - lineWidth) * 0.5f,
        TextAlign.Right => maxWidth - lineWidth,
        _ => 0f,
    };

    /// <summary>Lays the text out; the runs are a new array the caller keeps.</summary>
    public TextRun[] Lay(Text t, float width, ITextMeasurer m, out float blockHeight)
    {
        segments.Clear();
        runs.Clear();
        var source = t.text;
        if (t.richText && source.IndexOf('<') >= 0) parser.Parse(source, t.fontSize, t.bold, segments);
        else if (source.Length > 0) segments.Add(new TextSegment { text = source, size = t.fontSize, bold = t.bold });

        measurer = m; maxWidth = width; wrap = t.wrap && width > 0f; align = t.alignment;
        spacing = t.lineSpacing; cursorX = 0f; lineTop = 0f; lineMaxSize = 0f; lineFirstRun = 0;
        for (int s = 0; s < segments.Count; s++) PlaceSegment(segments[s]);
        // Closes the last line, which no newline ended; only then does lineTop equal the full
        // height.
        EndLine(t.fontSize);
        blockHeight = lineTop;
        measurer = null!;
        var laid = runs.ToArray();
        segments.Clear();
        runs.Clear();
        return laid;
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
        // An empty piece still counts towards the line's height, so a blank line keeps its
        // segment's size.
        if (start >= end) { lineMaxSize = MathF.Max(lineMaxSize, seg.size); return; }
        float whole = Measure(seg, start, end);
        if (!wrap || cursorX + whole <= maxWidth) { AddRun(seg, start, end, whole); return; }

        // With a width of 50 and 10 per character, "aaa bbb" becomes "aaa" and "bbb", and the
        // space at the break is dropped.
        int runStart = start, i = start;
        var text = seg.text;
        while (i < end)
        {
            int j = i;
            while (j < end && text[j] == ' ') j++;
            while (j < end && text[j] != ' ') j++;
            // Without this check, a word wider than an empty line would break before itself
            // forever, as i would not advance.
            bool somethingOnLine = i > runStart || cursorX > 0f;
            if (somethingOnLine && cursorX + Measure(seg, runStart, j) > maxWidth)
            {
                int keep = i;
                while (keep > runStart && text[keep - 1] == ' ') keep--;
                // Nothing is added when the break falls at the segment's start, after runs of
                // earlier segments.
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
        float height = size * TextLayout.LineHeightFactor * spacing;
        float shift = Shift(align, maxWidth, cursorX);
        for (int r = lineFirstRun; r < runs.Count; r++)
        {
            // TextRun is a struct, so the changed copy must be written back.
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
