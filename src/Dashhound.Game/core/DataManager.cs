using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;

namespace Dashhound.Game;

/// <summary>
/// The letter challenge's progress and a set of lifetime totals. Unlike <see cref="GameStats"/>, reads
/// never write: an absent key only yields its default.
/// </summary>
public sealed class DataManager : Behaviour
{
    public const string totalCoins = "TotalCoins";
    public const string bestDistance = "BestDistance";
    public const string Total_score = "TotalDistance";

    public static DataManager? data;

    public string BuyPlayer = "Owned";
    public string BuyDress = "OwnedDresses";
    public string lastDay = "LastDay";
    public string isChallengeCompletePrefs = "isChallengeCompletePrefs";
    public string _currentAlphabetIndex = "_currentAlphabetIndex";
    public string _IsAlphabetPick = "IsAlphabetPick";
    public string GetCurrentChallenge = "GetCurrentDayChellengedPrefs";

    static DataManager() => ProcessStatics.Register(static () => data = null);

    IKeyValueStore Store => World.Store;

    protected override void Awake()
    {
        if (ProcessStatics.IsCurrent(data) && data != this)
        {
            Destroy(gameObject);
            return;
        }
        data = this;
    }

    protected override void OnDestroy()
    {
        if (data == this) data = null;
    }

    public int LastDayPlay { get => Store.GetInt(lastDay, 0); set => Store.SetInt(lastDay, value); }
    public bool isChallengeComplete { get => Stashkeep.GetBool(Store, isChallengeCompletePrefs, false); set => Stashkeep.SetBool(Store, isChallengeCompletePrefs, value); }
    public int GetTodaysChallengedIndex { get => Store.GetInt(GetCurrentChallenge, 0); set => Store.SetInt(GetCurrentChallenge, value); }
    public int currentAlphabetIndex { get => Store.GetInt(_currentAlphabetIndex, 0); set => Store.SetInt(_currentAlphabetIndex, value); }
    public bool[] IsAlphabetPick { get => Stashkeep.GetBoolArray(Store, _IsAlphabetPick); set => Stashkeep.SetBoolArray(Store, _IsAlphabetPick, value); }
    public bool[] currentPlayer { get => Stashkeep.GetBoolArray(Store, BuyPlayer); set => Stashkeep.SetBoolArray(Store, BuyPlayer, value); }
    public bool[] _newDress { get => Stashkeep.GetBoolArray(Store, BuyDress); set => Stashkeep.SetBoolArray(Store, BuyDress, value); }

    public int MusicIsOn { get => Store.GetInt("Music", 1); set => Store.SetInt("Music", value); }
    public int TotalCoins { get => Store.GetInt(totalCoins, 0); set => Store.SetInt(totalCoins, value); }
    public int TotalScore { get => Store.GetInt(Total_score, 0); set => Store.SetInt(Total_score, value); }
    public int BestScore { get => Store.GetInt(bestDistance, 0); set => Store.SetInt(bestDistance, value); }

    /// <summary>Written once: later sets leave the first value in place.</summary>
    public int FirstTimePlay
    {
        get => Store.GetInt("FTP", 0);
        set { if (!Store.HasKey("FTP")) Store.SetInt("FTP", value); }
    }

    public int LifeTimeCoins { get => Store.GetInt("LTC", 0); set => Store.SetInt("LTC", value); }
    public int LifeTimeDistance { get => Store.GetInt("LTD", 0); set => Store.SetInt("LTD", value); }
    public int GamesPlayed { get => Store.GetInt("GP", 0); set => Store.SetInt("GP", value); }
    public int BestDistance { get => Store.GetInt("BD", 0); set => Store.SetInt("BD", value); }
    public int HighestCoins { get => Store.GetInt("HCs", 0); set => Store.SetInt("HCs", value); }
    public int RedDiamonds { get => Store.GetInt("RedDiamonds", 0); set => Store.SetInt("RedDiamonds", value); }
    public int TotalDiamondsPick { get => Store.GetInt("TotalDiamonds", 0); set => Store.SetInt("TotalDiamonds", value); }
}
