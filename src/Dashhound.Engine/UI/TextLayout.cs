using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

/// <summary>One styled stretch of one line, placed relative to the top-left of the text block.</summary>
internal struct TextRun
{
    /// <summary>The run's words; null for a counter, whose characters are <see cref="chars"/>.</summary>
    public string? text;
    public char[]? chars;
    public int charCount;
    public float x, y, width, lineHeight, size;
    public bool bold;
    public bool hasColor;
    public Color color;
}

/// <summary>
/// Lines and runs of one text, kept until something that shapes them changes. Lines break at newlines
/// and, when wrapping, at spaces; a word longer than the width overflows rather than being cut.
/// A text that is one line in one style (counters, captions, most labels) is kept in place and costs
/// nothing to lay out again; any other shape comes from <see cref="LaidOutTexts"/>, which keeps each
/// distinct shape once for the whole program, so a card or caption seen again (in a scene built
/// afresh on a restart, too) is not laid out, measured and stored again.
/// </summary>
internal sealed class TextLayout
{
    public const float LineHeightFactor = 1.2f;

    TextRun single;
    TextRun[] many = Array.Empty<TextRun>();
    public int RunCount { get; private set; }
    public float blockHeight;

    // The inputs the kept runs were made from.
    string? keyText;
    float keySize, keyWidth, keySpacing;
    bool keyBold, keyRich, keyWrap;
    TextAlign keyAlign;
    int keyMeasurer = -1;

    public ref readonly TextRun RunAt(int i) => ref RunCount == 1 && many.Length == 0 ? ref single : ref many[i];

    // A counter's key: its value and label, in place of the words.
    bool keyCounter;
    int keyNumber;
    string? keyLabel;

    public bool IsCurrent(Text t, float width, int measurerVersion) =>
        (t.IsCounter
            ? keyCounter && keyNumber == t.CounterValue && ReferenceEquals(keyLabel, t.CounterLabel)
            : !keyCounter && string.Equals(keyText, t.text)) && keySize == t.fontSize && keyBold == t.bold && keyRich == t.richText
        && keyWrap == t.wrap && keyAlign == t.alignment && keySpacing == t.lineSpacing && keyWidth == width
        && keyMeasurer == measurerVersion;

    public void Build(Text t, float width, ITextMeasurer m, int measurerVersion)
    {
        keyCounter = t.IsCounter;
        if (keyCounter && BuildCounter(t, width, m, measurerVersion)) return;
        keyCounter = false;
        keyText = t.text; keySize = t.fontSize; keyBold = t.bold; keyRich = t.richText; keyWrap = t.wrap;
        keyAlign = t.alignment; keySpacing = t.lineSpacing; keyWidth = width; keyMeasurer = measurerVersion;

        var source = t.text;
        float lineHeight = t.fontSize * LineHeightFactor * t.lineSpacing;
        if (source.Length == 0)
        {
            many = Array.Empty<TextRun>();
            RunCount = 0;
            blockHeight = lineHeight;
            return;
        }
        bool plain = !(t.richText && source.Contains('<')) && !source.Contains('\n');
        if (plain)
        {
            float whole = m.MeasureWidth(source, t.fontSize, t.bold);
            if (!(t.wrap && width > 0f) || whole <= width)
            {
                many = Array.Empty<TextRun>();
                single = new TextRun
                {
                    text = source, x = TextLines.Shift(t.alignment, width, whole), y = 0f, width = whole,
                    lineHeight = lineHeight, size = t.fontSize, bold = t.bold,
                };
                RunCount = 1;
                blockHeight = lineHeight;
                return;
            }
        }
        var shaped = LaidOutTexts.Get(t, width, m, measurerVersion);
        many = shaped.runs;
        RunCount = shaped.runs.Length;
        blockHeight = shaped.blockHeight;
    }

    /// <summary>
    /// A counter is one run drawn from the characters its label keeps, measured without a string; false
    /// when it would have to wrap (a label with spaces in a narrow box), which the words' layout does.
    /// </summary>
    bool BuildCounter(Text t, float width, ITextMeasurer m, int measurerVersion)
    {
        var chars = t.CounterChars;
        float whole = m.MeasureWidth(chars, t.fontSize, t.bold);
        if (t.wrap && width > 0f && whole > width && chars.Contains(' ')) return false;
        keyNumber = t.CounterValue; keyLabel = t.CounterLabel; keyText = null;
        keySize = t.fontSize; keyBold = t.bold; keyRich = t.richText; keyWrap = t.wrap;
        keyAlign = t.alignment; keySpacing = t.lineSpacing; keyWidth = width; keyMeasurer = measurerVersion;
        float lineHeight = t.fontSize * LineHeightFactor * t.lineSpacing;
        many = Array.Empty<TextRun>();
        single = new TextRun
        {
            chars = t.CounterBuffer, charCount = chars.Length, x = TextLines.Shift(t.alignment, width, whole), y = 0f,
            width = whole, lineHeight = lineHeight, size = t.fontSize, bold = t.bold,
        };
        RunCount = chars.Length == 0 ? 0 : 1;
        blockHeight = lineHeight;
        return true;
    }
}
