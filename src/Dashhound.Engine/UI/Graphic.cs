using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

/// <summary>Something an interface element draws. Disabling it hides it and takes it out of hit tests.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
    /// <summary>Whether presses land on this graphic (and so on the handler it belongs to) rather than pass through.</summary>
    public bool raycastTarget = true;

    /// <summary>The button that tints this graphic by its state, if any.</summary>
    internal Button? tintSource;

    /// <summary>Adds this graphic's draw commands for its frame, at the given alpha factor.</summary>
    internal abstract void Emit(UiSystem system, in UiFrame frame, float alpha, List<UiDrawCommand> into);

    /// <summary>The colour to draw in, with the button tint and the panel alpha applied.</summary>
    protected Color EffectiveColor(Color baseColor, float alpha)
    {
        var c = baseColor;
        if (tintSource != null && tintSource.IsAlive() && tintSource.targetGraphic == this) c *= tintSource.CurrentTint;
        return c.WithAlpha(c.a * alpha);
    }
}
