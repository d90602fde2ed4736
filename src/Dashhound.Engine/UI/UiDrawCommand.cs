using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

public enum UiDrawKind : byte { Rect, Image, Text }

public enum TextAlign : byte { Left, Center, Right }

/// <summary>
/// One primitive of the interface, in reference-screen units (1080 x 1920, origin top-left, Y down):
/// the platform scales the list to its window (<see cref="UiScreen.Fit"/>). Commands are in draw order;
/// later ones are on top. The box (x, y, width, height) is unrotated; <see cref="rotation"/> turns it
/// about its centre. A text command is one run of one line: its box is the line's height and the run's
/// measured width; draw the text vertically centred in the box, placed horizontally by <see cref="align"/>.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind kind;
    public float x, y, width, height;
    public Color color;
    /// <summary>Rounded-corner radius of a rect, in reference units.</summary>
    public float cornerRadius;
    /// <summary>Soft shadow under a rect (0 = none), in reference units.</summary>
    public float shadow;
    /// <summary>Outline width of a rect (0 = none), drawn in <see cref="outlineColor"/>.</summary>
    public float outline;
    public Color outlineColor;
    /// <summary>Image content; null draws a plain (possibly rounded) rect.</summary>
    public ProceduralTexture? texture;
    /// <summary>Portion shown of an image, 0..1, by <see cref="fillMethod"/>.</summary>
    public float fillAmount;
    public FillMethod fillMethod;
    public string? text;
    /// <summary>A counter's characters, when <see cref="text"/> is null: kept by its label, valid for this frame.</summary>
    public char[]? chars;
    public int charCount;
    public float fontSize;
    public bool bold;
    public TextAlign align;
    /// <summary>Rotation in degrees about the centre, counter-clockwise on screen (spinning wheel, coin icons).</summary>
    public float rotation;

    /// <summary>The characters to draw, from the string or a counter's kept characters.</summary>
    public readonly ReadOnlySpan<char> Characters => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);
}

public enum FillMethod : byte
{
    None,
    /// <summary>Shows the left part.</summary>
    Horizontal,
    /// <summary>Shows the bottom part.</summary>
    Vertical,
    /// <summary>Shows a pie slice clockwise from twelve o'clock.</summary>
    Radial360,
}

/// <summary>Measures text for layout; the desktop supplies the real font's metrics, headless code an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in reference units of a line of text at a font size in reference units.</summary>
    float MeasureWidth(string text, float fontSize, bool bold);

    /// <summary>The same for characters that are not a string (a counter's); measurers that can, do it without one.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => MeasureWidth(text.ToString(), fontSize, bold);
}

/// <summary>The estimate used without a window: about 0.55 em per character.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.6f : 0.55f);
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.6f : 0.55f);
}
