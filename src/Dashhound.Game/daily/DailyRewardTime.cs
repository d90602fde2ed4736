using System.Globalization;

namespace Dashhound.Game.Daily;

/// <summary>
/// The daily bonus's stored claim time. It is written in one culture-free form that reads back to the
/// second on any machine; the first launch's "11/11/2020" (month/day/year) and older free-form texts
/// still read. Text that reads as nothing counts as long ago, so a damaged value never locks the calendar.
/// </summary>
public static class DailyRewardTime
{
    public const string Default = "11/11/2020";
    const string Written = "yyyy-MM-dd'T'HH:mm:ss";
    static readonly string[] Accepted = { Written, "MM/dd/yyyy", "M/d/yyyy", "MM/dd/yyyy HH:mm:ss", "M/d/yyyy h:mm:ss tt" };

    public static string Format(DateTime local) => local.ToString(Written, CultureInfo.InvariantCulture);

    public static DateTime Parse(string? text)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            if (DateTime.TryParseExact(text, Accepted, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var exact)) return exact;
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var loose)) return loose;
        }
        return new DateTime(2020, 11, 11);
    }
}
