/*
 * Gives the game named properties over the world's key-value store. Each get or set goes through
 * to the store when it is called and no value is cached here, so the store holds the only copy.
 * Plain integers go there directly, ownership flags through Stashkeep, and the letter challenge
 * through LetterProgress. Awake publishes one instance in the static data field and OnDestroy
 * withdraws it.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;
using Dashhound.Game.Daily;

namespace Dashhound.Game;

/// <summary>
/// The letter challenge's progress and a set of lifetime totals. Unlike <see cref="GameStats"/>, reads
/// never write: an absent key only yields its default.
/// </summary>
public sealed class DataManager : Behaviour
{
    public const string totalCoins = SaveKeys.TotalCoins;
    public const string bestDistance = SaveKeys.BestDistance;
    public const string Total_score = SaveKeys.TotalDistance;

    public static DataManager? data;

    public string BuyPlayer = SaveKeys.Owned;
    public string BuyDress = SaveKeys.OwnedDresses;
    public string lastDay = SaveKeys.LastDay;
    public string isChallengeCompletePrefs = SaveKeys.IsChallengeComplete;
    public string _currentAlphabetIndex = SaveKeys.CurrentAlphabetIndex;
    public string _IsAlphabetPick = SaveKeys.IsAlphabetPick;
    public string GetCurrentChallenge = SaveKeys.CurrentDayChallenge;

    /// <summary>
    /// A static constructor runs only once per process, so it registers a callback that can clear
    /// the reference again later.
    /// </summary>
    static DataManager() => ProcessStatics.Register(static () => data = null);

    IKeyValueStore Store => World.Store;

    protected override void Awake()
    {
        // A reference that IsCurrent rejects does not block this instance, which then takes its
        // place. If another current one exists, this whole GameObject is destroyed, along with its
        // other components.
        if (ProcessStatics.IsCurrent(data) && data != this)
        {
            Destroy(gameObject);
            return;
        }
        data = this;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate passes through here too; the comparison stops it from clearing the
        // survivor's reference.
        if (data == this) data = null;
    }

    // The letter challenge's keys live with the challenge; these are its names as the rest of the game knows them.
    public int LastDayPlay { get => LetterProgress.LastDay(Store); set => LetterProgress.SetLastDay(Store, value); }
    public bool isChallengeComplete { get => LetterProgress.IsComplete(Store); set => LetterProgress.SetComplete(Store, value); }
    public int GetTodaysChallengedIndex { get => LetterProgress.ChallengeIndex(Store); set => LetterProgress.SetChallengeIndex(Store, value); }
    public int currentAlphabetIndex { get => LetterProgress.AlphabetIndex(Store); set => LetterProgress.SetAlphabetIndex(Store, value); }
    public bool[] IsAlphabetPick { get => LetterProgress.Picks(Store); set => LetterProgress.SetPicks(Store, value); }
    public bool[] currentPlayer { get => Stashkeep.GetBoolArray(Store, BuyPlayer); set => Stashkeep.SetBoolArray(Store, BuyPlayer, value); }
    public bool[] _newDress { get => Stashkeep.GetBoolArray(Store, BuyDress); set => Stashkeep.SetBoolArray(Store, BuyDress, value); }

    /// <summary>
    /// Defaults to 1 where the counters default to 0, so music counts as on until a value is saved.
    /// </summary>
    public int MusicIsOn { get => Store.GetInt(SaveKeys.Music, 1); set => Store.SetInt(SaveKeys.Music, value); }
    public int TotalCoins { get => Store.GetInt(totalCoins, 0); set => Store.SetInt(totalCoins, value); }
    public int TotalScore { get => Store.GetInt(Total_score, 0); set => Store.SetInt(Total_score, value); }
    /// <summary>
    /// Uses the BestDistance key, while the BestDistance property below uses BestDistanceShort.
    /// Neither setter compares with the old value, so the caller must check for a record first.
    /// </summary>
    public int BestScore { get => Store.GetInt(bestDistance, 0); set => Store.SetInt(bestDistance, value); }

    /// <summary>Written once: later sets leave the first value in place.</summary>
    public int FirstTimePlay
    {
        get => Store.GetInt(SaveKeys.FirstTimePlay, 0);
        // Tests for the key and not for a nonzero value, so a stored 0 also counts as written: set
        // 0, then 5, and the getter still gives 0.
        set { if (!Store.HasKey(SaveKeys.FirstTimePlay)) Store.SetInt(SaveKeys.FirstTimePlay, value); }
    }

    /// <summary>
    /// Assignment replaces the total. With 40 stored, adding 10 by += reads 40 and writes 50, while
    /// assigning 10 leaves 10.
    /// </summary>
    public int LifeTimeCoins { get => Store.GetInt(SaveKeys.LifeTimeCoins, 0); set => Store.SetInt(SaveKeys.LifeTimeCoins, value); }
    public int LifeTimeDistance { get => Store.GetInt(SaveKeys.LifeTimeDistance, 0); set => Store.SetInt(SaveKeys.LifeTimeDistance, value); }
    public int GamesPlayed { get => Store.GetInt(SaveKeys.GamesPlayed, 0); set => Store.SetInt(SaveKeys.GamesPlayed, value); }
    public int BestDistance { get => Store.GetInt(SaveKeys.BestDistanceShort, 0); set => Store.SetInt(SaveKeys.BestDistanceShort, value); }
    public int HighestCoins { get => Store.GetInt(SaveKeys.HighestCoins, 0); set => Store.SetInt(SaveKeys.HighestCoins, value); }
    public int RedDiamonds { get => Store.GetInt(SaveKeys.RedDiamonds, 0); set => Store.SetInt(SaveKeys.RedDiamonds, value); }
    public int TotalDiamondsPick { get => Store.GetInt(SaveKeys.TotalDiamonds, 0); set => Store.SetInt(SaveKeys.TotalDiamonds, value); }
}
