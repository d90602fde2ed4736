using System.Globalization;
using System.Text;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

/// <summary>A stretch of text in one style.</summary>
internal struct TextSegment
{
    public string text;
    public float size;
    public bool bold;
    public bool hasColor;
    public Color color;
}

/// <summary>
/// Splits markup into styled segments: &lt;color=#rrggbb&gt; (or #rrggbbaa, or a plain colour name),
/// &lt;b&gt;, &lt;size=N&gt; (reference units) and &lt;i&gt; (accepted, drawn upright), each closed by its
/// &lt;/tag&gt;. A tag that does not parse stays in the text as written, so a typo shows instead of
/// swallowing words; a stray closing tag is dropped; an unclosed tag runs to the end.
/// </summary>
internal sealed class RichTextParser
{
    readonly StringBuilder pending = new();
    readonly List<Color> colors = new();
    readonly List<float> sizes = new();
    int boldDepth;
    float baseSize;
    bool baseBold;
    TextSegment pendingStyle;

    public void Parse(string markup, float baseSize, bool baseBold, List<TextSegment> into)
    {
        pending.Clear(); colors.Clear(); sizes.Clear(); boldDepth = 0;
        this.baseSize = baseSize; this.baseBold = baseBold;
        int i = 0;
        while (i < markup.Length)
        {
            char c = markup[i];
            if (c == '<')
            {
                int close = markup.IndexOf('>', i + 1);
                if (close > i && TryApplyTag(markup.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            // Tags that change nothing (a stray close, bold inside bold) leave one run unbroken.
            var style = CurrentStyle();
            if (pending.Length > 0 && !SameStyle(style, pendingStyle)) Flush(into);
            if (pending.Length == 0) pendingStyle = style;
            pending.Append(c);
            i++;
        }
        Flush(into);
    }

    TextSegment CurrentStyle() => new()
    {
        size = sizes.Count > 0 ? sizes[^1] : baseSize,
        bold = baseBold || boldDepth > 0,
        hasColor = colors.Count > 0,
        color = colors.Count > 0 ? colors[^1] : default,
    };

    static bool SameStyle(in TextSegment a, in TextSegment b) =>
        a.size == b.size && a.bold == b.bold && a.hasColor == b.hasColor && a.color == b.color;

    bool TryApplyTag(ReadOnlySpan<char> tag)
    {
        tag = tag.Trim();
        if (Is(tag, "b")) { boldDepth++; return true; }
        if (Is(tag, "/b")) { if (boldDepth > 0) boldDepth--; return true; }
        if (Is(tag, "i") || Is(tag, "/i")) return true;
        if (Is(tag, "/color")) { if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); return true; }
        if (Is(tag, "/size")) { if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); return true; }
        if (StartsWith(tag, "color="))
        {
            var colour = ParseColor(Unquote(tag[6..]));
            if (colour == null) return false;
            colors.Add(colour.Value);
            return true;
        }
        if (StartsWith(tag, "size="))
        {
            if (!float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0f) || float.IsInfinity(size))
                return false;
            sizes.Add(size);
            return true;
        }
        return false;
    }

    void Flush(List<TextSegment> into)
    {
        if (pending.Length == 0) return;
        var segment = pendingStyle;
        segment.text = pending.ToString();
        into.Add(segment);
        pending.Clear();
    }

    static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);
    static bool StartsWith(ReadOnlySpan<char> tag, string prefix) => tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        return v;
    }

    static Color? ParseColor(ReadOnlySpan<char> v)
    {
        if (v.Length > 0 && v[0] == '#') return Color.FromHex(v.ToString());
        return v.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "orange" => new Color(1f, 0.65f, 0f),
            _ => null,
        };
    }
}
