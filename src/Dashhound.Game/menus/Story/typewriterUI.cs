using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Menus.Story;

/// <summary>
/// Types a caption one character at a time on real time, with an optional cursor kept at the end while
/// typing. A caption switched off and on again types its words again from the start.
/// </summary>
public sealed class typewriterUI : Behaviour
{
    public float delayBeforeStart;
    public float timeBtwChars = 0.1f;
    public string leadingChar = "";
    public bool leadingCharBeforeDelay;
    public string writer = "";

    Text? widget;

    /// <summary>True while characters are still to come.</summary>
    public bool Typing { get; private set; }

    protected override void OnEnable()
    {
        widget = gameObject.GetComponent<Text>();
        if (widget == null) return;
        // Switched off, the caption was cleared; it keeps its words here to type them again.
        if (widget.text.Length > 0) writer = widget.text;
        widget.text = "";
        StartCoroutine(TypeWriterText());
    }

    IEnumerator<Wait> TypeWriterText()
    {
        var w = widget!;
        Typing = true;
        w.text = leadingCharBeforeDelay ? leadingChar : "";
        if (delayBeforeStart > 0f) yield return Wait.ForRealSeconds(delayBeforeStart);
        string full = writer;
        for (int i = 0; i < full.Length; i++)
        {
            string shown = w.text;
            if (shown.Length > 0) shown = shown.Substring(0, Math.Max(0, shown.Length - leadingChar.Length));
            w.text = shown + full[i] + leadingChar;
            yield return Wait.ForRealSeconds(timeBtwChars);
        }
        if (leadingChar.Length > 0 && w.text.EndsWith(leadingChar, StringComparison.Ordinal))
            w.text = w.text.Substring(0, w.text.Length - leadingChar.Length);
        Typing = false;
    }

    /// <summary>Shows the whole caption at once (a tap that hurries the story on).</summary>
    public void Finish()
    {
        if (widget == null || !Typing) return;
        StopAllCoroutines();
        widget.text = writer;
        Typing = false;
    }

    protected override void OnDisable()
    {
        Typing = false;
        if (widget != null) widget.text = "";
    }
}
