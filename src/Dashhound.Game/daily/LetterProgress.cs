using Dashhound.Engine.Storage;

namespace Dashhound.Game.Daily;

/// <summary>
/// The saved progress of the daily letter challenge: which word, which letter is offered next, which
/// letters are picked, whether the word paid its reward. Reads never write; an absent key is its default.
/// </summary>
public static class LetterProgress
{
    public static int LastDay(IKeyValueStore s) => s.GetInt(SaveKeys.LastDay, 0);
    public static void SetLastDay(IKeyValueStore s, int v) => s.SetInt(SaveKeys.LastDay, v);

    public static bool IsComplete(IKeyValueStore s) => Stashkeep.GetBool(s, SaveKeys.IsChallengeComplete, false);
    public static void SetComplete(IKeyValueStore s, bool v) => Stashkeep.SetBool(s, SaveKeys.IsChallengeComplete, v);

    public static int ChallengeIndex(IKeyValueStore s) => s.GetInt(SaveKeys.CurrentDayChallenge, 0);
    public static void SetChallengeIndex(IKeyValueStore s, int v) => s.SetInt(SaveKeys.CurrentDayChallenge, v);

    public static int AlphabetIndex(IKeyValueStore s) => s.GetInt(SaveKeys.CurrentAlphabetIndex, 0);
    public static void SetAlphabetIndex(IKeyValueStore s, int v) => s.SetInt(SaveKeys.CurrentAlphabetIndex, v);

    public static bool[] Picks(IKeyValueStore s) => Stashkeep.GetBoolArray(s, SaveKeys.IsAlphabetPick);
    /// <summary>The picks into a list the caller keeps; returns how many are saved.</summary>
    public static int ReadPicks(IKeyValueStore s, List<bool> into) => Stashkeep.GetBoolArray(s, SaveKeys.IsAlphabetPick, into);
    public static void SetPicks(IKeyValueStore s, IReadOnlyList<bool> v) => Stashkeep.SetBoolArray(s, SaveKeys.IsAlphabetPick, v);
}
