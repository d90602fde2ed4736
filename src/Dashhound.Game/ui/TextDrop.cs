using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Ui;

/// <summary>Keeps a label's drop shadow saying the same words as the label, whoever changes them.</summary>
public sealed class TextDrop : Behaviour
{
    Text? front, drop;

    public void Bind(Text frontText, Text dropText)
    {
        front = frontText;
        drop = dropText;
    }

    protected override void LateUpdate()
    {
        if (front == null || drop == null) return;
        // Reference check first: counters rewrite their text every frame with the same string often.
        if (!ReferenceEquals(front.text, drop.text)) drop.text = front.text;
        if (drop.enabled != front.enabled) drop.enabled = front.enabled;
        if (drop.fontSize != front.fontSize) drop.fontSize = front.fontSize;
    }
}
