using System.Collections.Concurrent;
using System.Globalization;

namespace Dashhound.Game.Ui;

/// <summary>
/// The text shown for a number, made the first time that number is shown and kept for the process: a screen
/// opened again, in the same scene or in one loaded for the next run, shows the same balance, level or price
/// without making a string. Bounded, because a balance takes many values over a long session.
/// </summary>
public sealed class TextTable
{
    const int Most = 256;

    /// <summary>Plain numbers, as the menus show balances, prices and counts.</summary>
    public static readonly TextTable Numbers = new(static v => v.ToString(CultureInfo.InvariantCulture));

    readonly Func<int, string> format;
    // Room for all it keeps from the start: a table that grows does it as a screen opens.
    readonly ConcurrentDictionary<int, string> made = new(1, Most);

    public TextTable(Func<int, string> format) => this.format = format;

    public string Of(int value)
    {
        if (made.TryGetValue(value, out var text)) return text;
        text = format(value);
        if (made.Count >= Most) made.Clear();
        made[value] = text;
        return text;
    }
}
