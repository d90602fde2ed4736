using Dashhound.Engine.Storage;
using Dashhound.Game.Track;

namespace Dashhound.Game.Daily;

/// <summary>
/// Missions a finished run can achieve, checked in a fixed order at every game over. A mission key is
/// empty while open and holds "Unlocked" once achieved; an achieved mission is never written again.
/// Score missions light the main menu's new-mission marker, coin missions do not.
/// </summary>
public static class GameOverMissions
{
    public const string Unlocked = "Unlocked";

    enum By { Coins, Score }

    static readonly (By by, int above, string key, bool flag)[] Table =
    {
        (By.Coins, 499, SaveKeys.Mission(0), false),
        (By.Coins, 1499, SaveKeys.Mission(10), false),
        (By.Coins, 1999, SaveKeys.Mission(13), false),
        (By.Coins, 2499, SaveKeys.Mission(15), false),
        (By.Coins, 2999, SaveKeys.Mission(16), false),
        (By.Coins, 3499, SaveKeys.Mission(18), false),
        (By.Coins, 3999, SaveKeys.Mission(20), false),
        (By.Coins, 4499, SaveKeys.Mission(21), false),
        (By.Score, 8999, SaveKeys.Mission(22), false),
        (By.Coins, 5499, SaveKeys.Mission(23), false),
        (By.Score, 9999, SaveKeys.Mission(24), false),
        (By.Coins, 6499, SaveKeys.Mission(25), false),
        (By.Score, 999, SaveKeys.Mission(1), true),
        (By.Score, 4999, SaveKeys.Mission(11), true),
        (By.Score, 5999, SaveKeys.Mission(14), true),
        (By.Score, 6999, SaveKeys.Mission(17), true),
        (By.Score, 7999, SaveKeys.Mission(19), true),
        (By.Coins, 999, SaveKeys.Mission(3), true),
        (By.Score, 29999, SaveKeys.Mission(9), true),
        // The list's "run 2,000 m" row: the score of a run is the distance it ran.
        (By.Score, 1999, SaveKeys.Mission(5), true),
    };

    /// <summary>Counts the game over towards mission 7 and unlocks what the run achieved.</summary>
    public static void Check(IKeyValueStore store, GameManager gm, int coins, int score)
    {
        if (IsOpen(store, SaveKeys.Mission(7)) && gm.missionEightCounter <= 5) gm.missionEightCounter += 1;
        for (int i = 0; i < Table.Length; i++)
        {
            var row = Table[i];
            int value = row.by == By.Coins ? coins : score;
            if (value > row.above) Unlock(store, row.key, row.flag);
        }
        // The fifth counted game over of the session achieves it.
        if (gm.missionEightCounter > 4) Unlock(store, SaveKeys.Mission(7), flag: true);
    }

    static bool IsOpen(IKeyValueStore store, string key) => store.GetString(key, "").Length == 0;

    static void Unlock(IKeyValueStore store, string key, bool flag)
    {
        if (!IsOpen(store, key)) return;
        store.SetString(key, Unlocked);
        if (flag && ScriptDontDestory.Instance is { } keep) keep.missionCompleteCheck = true;
    }
}
