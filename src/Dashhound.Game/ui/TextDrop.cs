using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Ui;

/// <summary>Keeps a label's drop shadow (and its rim, on big type) saying the same words as the label, whoever changes them.</summary>
public sealed class TextDrop : Behaviour
{
    Text? front;
    Text[] drops = System.Array.Empty<Text>();

    public void Bind(Text frontText, params Text[] dropTexts)
    {
        front = frontText;
        drops = dropTexts;
    }

    protected override void LateUpdate()
    {
        if (front == null) return;
        foreach (var drop in drops)
        {
            drop.ShowSameAs(front);
            if (drop.enabled != front.enabled) drop.enabled = front.enabled;
            if (drop.fontSize != front.fontSize) drop.fontSize = front.fontSize;
        }
    }
}
