using Dashhound.Engine.Storage;

namespace Dashhound.Game.Daily;

/// <summary>
/// The wheel's one spin a calendar day: the day of the last paid spin is kept as three numbers, and a
/// spin is due on any other local date (a new month or year included). A stored day later than today
/// comes from a clock that was wrong and has been put right; waiting for it could lock the wheel for
/// months, so that day does not count.
/// </summary>
public static class SpinWheelDay
{
    public static bool SpunOn(IKeyValueStore store, DateTime today)
    {
        int day = store.GetInt(SaveKeys.SpinDate, 0), month = store.GetInt(SaveKeys.SpinMonth, 0), year = store.GetInt(SaveKeys.SpinYear, 0);
        if (day < 1 || month < 1 || month > 12 || year < 1 || day > DateTime.DaysInMonth(year, month)) return false;
        return new DateTime(year, month, day) == today.Date;
    }

    public static bool IsDue(IKeyValueStore store, DateTime today) => !SpunOn(store, today);

    /// <summary>Counts <paramref name="today"/> as spun; written only once the prize is paid.</summary>
    public static void MarkSpun(IKeyValueStore store, DateTime today)
    {
        store.SetInt(SaveKeys.SpinDate, today.Day);
        store.SetInt(SaveKeys.SpinMonth, today.Month);
        store.SetInt(SaveKeys.SpinYear, today.Year);
    }
}
