/*
 * Checks how a Text label becomes draw commands: splitting markup into runs, wrapping, aligning,
 * scaling, and reusing earlier layouts and buffers. A fixed-width measurer stands in for a font,
 * so positions can be worked out by hand and its call count shows whether a layout was redone.
 * Most tests set the label's text and read the result through Runs, which builds the whole draw
 * list. The allocation tests call Emit directly into a list they own, after a first draw has
 * warmed things up.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    /// <summary>Every character is 10 units wide at size 20 (half the size), bold or not; counts its calls.</summary>
    sealed class FixedMeasurer : ITextMeasurer
    {
        public int calls;
        public float MeasureWidth(string text, float fontSize, bool bold) { calls++; return text.Length * fontSize * 0.5f; }
    }

    readonly UiWorld u = new();
    readonly FixedMeasurer measurer = new();
    readonly Text label;

    public TextTests()
    {
        // The measurer goes in before the label exists, so no layout is made with other widths.
        u.ui.TextMeasurer = measurer;
        label = UiWorld.Element(u.Canvas(), "Label", 100, 100, 400, 100).AddComponent<Text>();
        label.fontSize = 20;
    }

    /// <summary>
    /// Each call builds a fresh list and allocates, so it must stay outside the stretches where
    /// allocated bytes are counted.
    /// </summary>
    List<UiDrawCommand> Runs() => u.Draw().Where(c => c.kind == UiDrawKind.Text).ToList();

    [Theory]
    [InlineData(TextAlign.Left, 100f)]
    [InlineData(TextAlign.Center, 260f)]
    [InlineData(TextAlign.Right, 420f)]
    public void Plain_text_is_one_run_placed_by_alignment_and_centred_vertically(TextAlign align, float x)
    {
        // Eight characters are 80 wide in a box from 100 to 500: centred starts at 100 + (400 -
        // 80) / 2 = 260, right-aligned at 500 - 80 = 420. The line is 1.2 times the font size, 24,
        // and its middle sits on the box's middle at 150.
        label.alignment = align;
        label.text = "Coins 42";
        var run = Assert.Single(Runs());
        Assert.Equal("Coins 42", run.text);
        Assert.Equal((x, 80f, 24f), (run.x, run.width, run.height));
        Assert.Equal(150f - 12f, run.y);
        Assert.Equal((20f, false, align), (run.fontSize, run.bold, run.align));
    }

    [Fact]
    public void Markup_splits_into_styled_runs_side_by_side()
    {
        label.color = new Color(1, 1, 1, 0.5f);
        label.text = "x<color=#ff0000>12</color> <b>best <size=40>99</size></b>";
        var runs = Runs();
        Assert.Equal(new[] { "x", "12", " ", "best ", "99" }, runs.Select(r => r.text));
        // Each run starts where the last one ended: one character moves 10, "12" moves 20, the
        // space 10 and "best " 50, which brings "99" to 190.
        Assert.Equal(new[] { 100f, 110f, 130f, 140f, 190f }, runs.Select(r => r.x));
        // The tag replaces red, green and blue but keeps the label's own alpha of 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].color);
        Assert.Equal(label.color, runs[2].color);
        Assert.Equal(new[] { false, false, false, true, true }, runs.Select(r => r.bold));
        Assert.Equal(new[] { 20f, 20f, 20f, 20f, 40f }, runs.Select(r => r.fontSize));
        // The line is as tall as its largest run.
        Assert.All(runs, r => Assert.Equal(48f, r.height));
    }

    /// <summary>
    /// An opening tag with an unreadable value stays in the text, yet its closing tag still
    /// disappears. A closing tag with nothing to close and the unsupported i tag are dropped, a
    /// lone "&lt;" is kept, and a tag left open holds to the end.
    /// </summary>
    [Theory]
    [InlineData("a<color=#zzzzzz>b</color>", new[] { "a<color=#zzzzzz>b" })]
    [InlineData("<size=big>7</size>", new[] { "<size=big>7" })]
    [InlineData("1 < 2 </b>and<i> 3", new[] { "1 < 2 and 3" })]
    [InlineData("<b>open", new[] { "open" })]
    [InlineData("<color=yellow>gold", new[] { "gold" })]
    public void Markup_that_does_not_parse_shows_as_written_and_stray_or_open_tags_do_no_harm(string markup, string[] expected)
    {
        label.text = markup;
        Assert.Equal(expected, Runs().Select(r => r.text));
    }

    [Fact]
    public void Rich_text_off_shows_the_tags()
    {
        label.richText = false;
        label.text = "<b>x</b>";
        Assert.Equal("<b>x</b>", Assert.Single(Runs()).text);
    }

    [Fact]
    public void Long_text_wraps_at_spaces_and_newlines_break_lines()
    {
        // 400 units hold 40 characters at this size.
        label.verticalAlignment = VerticalAlign.Top;
        label.text = "the quick brown fox jumps over the lazy dog again\nand <b>again and again</b>";
        var runs = Runs();
        // The first line is 39 characters long, and adding " dog" would make 43, past the 40 that
        // fit. The space at the break is dropped, and the bold part of the last line is a run of
        // its own at the same height.
        Assert.Equal(new[] { "the quick brown fox jumps over the lazy", "dog again", "and ", "again and again" }, runs.Select(r => r.text));
        Assert.Equal(new[] { 100f, 124f, 148f, 148f }, runs.Select(r => r.y));
        Assert.Equal(72f, label.PreferredHeight, 3);

        label.wrap = false;
        // Without wrapping the newline still breaks, leaving one run on the first line and two on
        // the second.
        Assert.Equal(3, Runs().Count);
    }

    [Fact]
    public void Layout_is_kept_until_the_text_or_its_shape_changes()
    {
        label.text = "Score <color=#ffffff>10</color>";
        Runs();
        // The first draw has to measure, so this count is the baseline that the later draws must
        // not exceed.
        int afterFirst = measurer.calls;
        u.Step(10);
        Runs();
        label.text = "Score <color=#ffffff>" + 10 + "</color>";   // same value, new string
        Runs();
        Assert.Equal(afterFirst, measurer.calls);

        label.text = "Score <color=#ffffff>11</color>";
        Runs();
        Assert.True(measurer.calls > afterFirst);

        // A new measurer (the platform's font arriving) lays the text out again with its widths.
        u.ui.TextMeasurer = new EstimatedTextMeasurer();
        // "Score " has six characters, each estimated at 0.55 of the font size, which makes 66
        // instead of the fixed measurer's 60.
        Assert.Equal(20f * 0.55f * 6, Runs()[0].width, 3);
    }

    [Fact]
    public void Scaled_and_faded_text_scales_its_font_and_alpha()
    {
        label.text = "Hi";
        label.transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        label.gameObject.AddComponent<CanvasGroup>().alpha = 0.25f;
        var run = Assert.Single(Runs());
        // Two characters are 20 wide at size 20, and the scale of 2 doubles both the font size and
        // the width.
        Assert.Equal(40f, run.fontSize);
        Assert.Equal(40f, run.width);
        Assert.Equal(0.25f, run.color.a);
    }

    [Fact]
    public void A_shape_seen_before_is_not_laid_out_again_by_an_interface_built_afresh_and_a_counter_allocates_nothing()
    {
        const string card = "the quick brown fox jumps over the lazy dog again\nand <b>again and again</b>";
        label.text = card;
        var first = Runs().Select(r => (r.text, r.x, r.y, r.width)).ToArray();

        // A restart builds every label again: the same words in the same box are not measured again.
        using var again = new UiWorld();
        // Sharing the measurer makes its count cover both worlds. The layout must therefore be
        // remembered somewhere that outlives a single UiWorld, keyed by things such as text, size
        // and box instead of by label.
        again.ui.TextMeasurer = measurer;
        var copy = UiWorld.Element(again.Canvas(), "Label", 100, 100, 400, 100).AddComponent<Text>();
        copy.fontSize = 20;
        copy.text = card;
        int calls = measurer.calls;
        Assert.Equal(first, again.Draw().Where(c => c.kind == UiDrawKind.Text).Select(r => (r.text, r.x, r.y, r.width)).ToArray());
        Assert.Equal(calls, measurer.calls);

        // A counter is one run in one style: laying it out again for every new value allocates nothing.
        var values = Enumerable.Range(0, 50).Select(i => (1000 + i).ToString()).ToArray();
        label.text = values[0];
        Runs();
        // Room for 16 commands is reserved so that the list does not grow, and so allocate, inside
        // the loop.
        var drawn = new List<UiDrawCommand>(16);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var v in values)
        {
            label.text = v;
            drawn.Clear();
            label.Emit(u.ui, UiLayout.FrameOf(label.gameObject), 1f, drawn);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1049", drawn.Single().text);
    }

    [Fact]
    public void A_counter_is_drawn_and_measured_as_its_words_would_be_and_a_new_value_costs_no_string()
    {
        // Right alignment makes x depend on the measured width, so a counter measured differently
        // from the same words would be caught here.
        label.alignment = TextAlign.Right;
        label.text = "BEST 1234";
        var asWords = Runs().Single();
        label.SetNumber(1234, "BEST ");
        var asCounter = Runs().Single();
        // A counter's command carries its characters in a buffer and leaves text null, so code
        // that reads commands must use Characters for such runs.
        Assert.Null(asCounter.text);
        Assert.Equal("BEST 1234", new string(asCounter.Characters));
        Assert.Equal((asWords.x, asWords.y, asWords.width, asWords.height), (asCounter.x, asCounter.y, asCounter.width, asCounter.height));
        Assert.Equal("BEST 1234", label.text);

        var estimated = new EstimatedTextMeasurer();
        u.ui.TextMeasurer = estimated;
        // One counter is drawn before counting starts, so buffers and caches made on first use are
        // not held against the loop.
        label.SetNumber(0);
        Runs();
        var drawn = new List<UiDrawCommand>(4);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of 7 end exactly on 19999 (7 x 2857) and take the counter from one digit to five,
        // so a longer number must not allocate either.
        for (int v = 0; v < 20_000; v += 7)
        {
            label.SetNumber(v);
            drawn.Clear();
            label.Emit(u.ui, UiLayout.FrameOf(label.gameObject), 1f, drawn);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("19999", new string(drawn.Single().Characters));

        // Words again: the counter's characters are left behind.
        label.text = "PAUSED";
        Assert.Equal("PAUSED", Runs().Single().text);

        // A restart destroys the labels, woken or not, and builds new ones: their counters take the old buffers.
        var asleep = UiWorld.Element(u.Canvas(), "Asleep", 0, 0, 100, 100, active: false).AddComponent<Text>();
        asleep.SetNumber(7);
        u.world.Destroy(label.gameObject);
        u.world.Destroy(asleep.gameObject);
        // The step lets the destruction run before new labels ask for buffers. Two labels go and
        // two come, so there is a buffer for each.
        u.Step();
        var rebuilt = new[]
        {
            UiWorld.Element(u.Canvas(), "Score", 0, 0, 100, 100).AddComponent<Text>(),
            UiWorld.Element(u.Canvas(), "Coins", 0, 0, 100, 100).AddComponent<Text>(),
        };
        // Creating objects allocates, so the count starts after both labels exist and covers
        // SetNumber alone.
        before = GC.GetAllocatedBytesForCurrentThread();
        rebuilt[0].SetNumber(1);
        rebuilt[1].SetNumber(2, "x");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public void Dispose() => u.Dispose();
}
