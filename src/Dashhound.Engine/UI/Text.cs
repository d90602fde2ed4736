namespace Dashhound.Engine.UI;

public enum VerticalAlign : byte { Top, Middle, Bottom }

/// <summary>
/// A label: plain or with markup (see <see cref="RichTextParser"/>), laid out in its rect with the
/// measurer of the interface system and kept until the text or its shape changes, so a counter that
/// changes every frame costs one measurement and no parsing. Each run of each line is one draw command.
/// Labels let presses through by default: a caption on a button must not steal the button's press.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    public float fontSize = 48f;
    public bool bold;
    public TextAlign alignment = TextAlign.Left;
    public VerticalAlign verticalAlignment = VerticalAlign.Middle;
    public bool richText = true;
    /// <summary>Break lines at spaces to fit the rect's width.</summary>
    public bool wrap = true;
    public float lineSpacing = 1f;

    readonly TextLayout layout = new();

    public Text() { raycastTarget = false; }

    public string text
    {
        get
        {
            if (counter) value = counterString ??= new string(counterChars!, 0, counterLength);
            return value;
        }
        set
        {
            counter = false;
            this.value = value ?? "";
        }
    }

    // A counter (the score, the coins) keeps its characters here and is drawn from them: a new value
    // costs no string. Reading `text` makes the string once per value, for whoever asks.
    bool counter;
    int counterValue;
    string? counterLabel;
    char[]? counterChars;
    int counterLength;
    string? counterString;

    /// <summary>
    /// Shows <paramref name="number"/>, after <paramref name="label"/> if one is given ("x3", "BEST 1234"),
    /// without making a string: the characters are written into a buffer the label keeps.
    /// </summary>
    public void SetNumber(int number, string? label = null)
    {
        if (counter && counterValue == number && ReferenceEquals(counterLabel, label)) return;
        int room = (label?.Length ?? 0) + 11;
        if (counterChars == null || counterChars.Length < room)
        {
            CounterBuffers.Return(counterChars);
            counterChars = CounterBuffers.Take(room);
        }
        int at = 0;
        if (label != null) { label.AsSpan().CopyTo(counterChars); at = label.Length; }
        number.TryFormat(counterChars.AsSpan(at), out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        counterLength = at + written;
        counter = true;
        counterValue = number;
        counterLabel = label;
        counterString = null;
    }

    /// <summary>Says what <paramref name="other"/> says (a shadow under a label): its words, or its counter, with no string made.</summary>
    public void ShowSameAs(Text other)
    {
        if (other.counter) SetNumber(other.counterValue, other.counterLabel);
        else if (counter || !ReferenceEquals(value, other.value)) text = other.value;
    }

    internal override void Released()
    {
        // A restart destroys every label, shown or never woken; the next scene's counters take the buffers again.
        CounterBuffers.Return(counterChars);
        counterChars = null;
        counter = false;
    }

    internal bool IsCounter => counter;
    internal int CounterValue => counterValue;
    internal string? CounterLabel => counterLabel;
    internal char[]? CounterBuffer => counterChars;
    internal ReadOnlySpan<char> CounterChars => counterChars.AsSpan(0, counterLength);

    /// <summary>Height of the laid-out lines, in the text's own units (after a draw pass or a call to this).</summary>
    public float PreferredHeight => Layout(UiSystem.For(World), UiLayout.FrameOf(gameObject).size.X).blockHeight;

    TextLayout Layout(UiSystem system, float width)
    {
        if (!layout.IsCurrent(this, width, system.MeasurerVersion)) layout.Build(this, width, system.TextMeasurer, system.MeasurerVersion);
        return layout;
    }

    internal override void Emit(UiSystem system, in UiFrame frame, float alpha, List<UiDrawCommand> into)
    {
        if (!counter && value.Length == 0) return;
        var l = Layout(system, frame.size.X);
        var min = frame.LocalMin;
        float top = verticalAlignment switch
        {
            VerticalAlign.Middle => (frame.size.Y - l.blockHeight) * 0.5f,
            VerticalAlign.Bottom => frame.size.Y - l.blockHeight,
            _ => 0f,
        };
        float fontScale = MathF.Abs(frame.scale.Y);
        for (int i = 0; i < l.RunCount; i++)
        {
            ref readonly var run = ref l.RunAt(i);
            var box = frame.Box(min.X + run.x, min.Y + top + run.y, run.width, run.lineHeight);
            var baseColor = run.hasColor ? run.color.WithAlpha(run.color.a * color.a) : color;
            into.Add(new UiDrawCommand
            {
                kind = UiDrawKind.Text,
                x = box.x, y = box.y, width = box.width, height = box.height,
                color = EffectiveColor(baseColor, alpha),
                text = run.text,
                chars = run.chars,
                charCount = run.charCount,
                fontSize = run.size * fontScale,
                bold = run.bold,
                align = alignment,
                rotation = frame.rotation,
                fillAmount = 1f,
            });
        }
    }
}
