using Dashhound.Engine.Storage;
using Dashhound.Game.Track;

namespace Dashhound.Game.Hud.SaveMe;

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
        (By.Coins, 499, "Mission0", false),
        (By.Coins, 1499, "Mission10", false),
        (By.Coins, 1999, "Mission13", false),
        (By.Coins, 2499, "Mission15", false),
        (By.Coins, 2999, "Mission16", false),
        (By.Coins, 3499, "Mission18", false),
        (By.Coins, 3999, "Mission20", false),
        (By.Coins, 4499, "Mission21", false),
        (By.Score, 8999, "Mission22", false),
        (By.Coins, 5499, "Mission23", false),
        (By.Score, 9999, "Mission24", false),
        (By.Coins, 6499, "Mission25", false),
        (By.Score, 999, "Mission1", true),
        (By.Score, 4999, "Mission11", true),
        (By.Score, 5999, "Mission14", true),
        (By.Score, 6999, "Mission17", true),
        (By.Score, 7999, "Mission19", true),
        (By.Coins, 999, "Mission3", true),
        (By.Score, 29999, "Mission9", true),
    };

    /// <summary>Counts the game over towards "Mission7" and unlocks what the run achieved.</summary>
    public static void Check(IKeyValueStore store, GameManager gm, int coins, int score)
    {
        if (IsOpen(store, "Mission7") && gm.missionEightCounter <= 5) gm.missionEightCounter += 1;
        for (int i = 0; i < Table.Length; i++)
        {
            var row = Table[i];
            int value = row.by == By.Coins ? coins : score;
            if (value > row.above) Unlock(store, row.key, row.flag);
        }
        // The fifth counted game over of the session achieves it.
        if (gm.missionEightCounter > 4) Unlock(store, "Mission7", flag: true);
    }

    static bool IsOpen(IKeyValueStore store, string key) => store.GetString(key, "").Length == 0;

    static void Unlock(IKeyValueStore store, string key, bool flag)
    {
        if (!IsOpen(store, key)) return;
        store.SetString(key, Unlocked);
        if (flag && ScriptDontDestory.Instance is { } keep) keep.missionCompleteCheck = true;
    }
}
