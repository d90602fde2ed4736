namespace Dashhound.Game.Daily;

/// <summary>
/// The words of the day, four to seven letters each, all about the dog's street. A day's word follows
/// from its date, stepping through the list seven at a time so neighbouring days differ in length and feel.
/// </summary>
public static class LetterWords
{
    public static readonly string[] All =
    {
        "BONE", "PUPPY", "FETCH", "BARK", "TAIL", "PAWS", "LEASH", "KENNEL", "BISCUIT", "COLLAR",
        "TRAIN", "COINS", "STREET", "JUMP", "ROLL", "MAGNET", "DASH", "HOUND", "RUNNER", "SPEED",
        "CHASE", "KITTEN", "PARK", "BALL", "SNIFF", "WOOF", "TREAT", "UNICORN", "JETPACK", "ROCKET",
        "SKATE", "BEAGLE", "POODLE", "HOWL", "ZOOM", "SHIELD", "WAGGING",
    };

    static readonly DateTime Origin = new(2020, 1, 1);

    /// <summary>The day's number the word is kept under: its local date as yyyymmdd.</summary>
    public static int DayNumber(DateTime local) => local.Year * 10000 + local.Month * 100 + local.Day;

    /// <summary>The index of the word of a local date.</summary>
    public static int IndexFor(DateTime local)
    {
        long days = (long)(local.Date - Origin).TotalDays;
        long i = days * 7 % All.Length;
        return (int)(i < 0 ? i + All.Length : i);
    }
}
