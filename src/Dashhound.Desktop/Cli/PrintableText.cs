using System.Globalization;

namespace Dashhound.Desktop.Cli;

/// <summary>
/// Outside text shown back to the player in a message (a bad option, a bad script line): a terminal must not
/// take its control characters or reordering marks as commands.
/// </summary>
public static class PrintableText
{
    /// <summary>Text from the command line or a file as it can be shown: control characters written out as escapes.</summary>
    public static string Of(string text)
    {
        var b = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (c == '\n') b.Append("\\n");
            else if (c == '\t') b.Append("\\t");
            else if (c == '\r') b.Append("\\r");
            else if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u200E' or '\u200F' or '\u202A' or '\u202B' or '\u202C' or '\u202D' or '\u202E')
                b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else b.Append(c);
        }
        return b.ToString();
    }
}
