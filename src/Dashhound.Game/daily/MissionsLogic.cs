using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Daily;

/// <summary>
/// The missions list of the home screen. A mission's saved text moves from empty (open) to "Unlocked"
/// (reached by a run: claimable) to "Completed" (claimed, shown with a tick). The home screen's badge
/// says a reached mission waits.
/// </summary>
public sealed class MissionsLogic : Behaviour
{
    public const string Unlocked = "Unlocked";
    public const string Completed = "Completed";
    public static int total_missions = 9;

    /// <summary>One row per mission number; each row's first child is its claim button, its second its tick.</summary>
    public GameObject[] mission = Array.Empty<GameObject>();

    /// <summary>What each mission asks, by number; the rows show these.</summary>
    public static readonly string[] Texts =
    {
        "Collect 500 coins in one run",
        "Score 1,000 in one run",
        "Pick up 3 magnets in a run",
        "Collect 1,000 coins in one run",
        "Ride a unicorn in a run",
        "Run 2,000 m in one run",
        "Pick up 3 double coins in a run",
        "Play 5 runs in one sitting",
        "Spell the word of the day",
    };

    protected override void OnEnable() => Paint();

    /// <summary>Paints every row from the saved states; the three tests are independent of each other.</summary>
    public void Paint()
    {
        var store = World.Store;
        for (int a = 0; a < total_missions && a < mission.Length; a++)
        {
            var row = mission[a];
            if (row == null || row.transform.childCount < 2) continue;
            var button = row.transform.GetChild(0).gameObject;
            var tick = row.transform.GetChild(1).gameObject;
            string state = store.GetString(SaveKeys.Mission(a), "");
            if (state.Length == 0)
            {
                SetInteractable(button, false);
                button.SetActive(true);
                tick.SetActive(false);
            }
            if (state == Unlocked)
            {
                SetInteractable(button, true);
                button.SetActive(true);
                tick.SetActive(false);
                SetBadge(true);
            }
            if (state == Completed)
            {
                button.SetActive(false);
                tick.SetActive(true);
            }
        }
    }

    /// <summary>True when a mission waits to be claimed; the home screen's badge follows it.</summary>
    public static bool AnyReached(IKeyValueStore store)
    {
        for (int a = 0; a < total_missions; a++)
            if (store.GetString(SaveKeys.Mission(a), "") == Unlocked) return true;
        return false;
    }

    /// <summary>Marks a mission reached, only while it is still open.</summary>
    public static bool Reach(IKeyValueStore store, int number)
    {
        var key = SaveKeys.Mission(number);
        if (store.GetString(key, "").Length != 0) return false;
        store.SetString(key, Unlocked);
        return true;
    }

    public static void SetBadge(bool on) => MainMenuScreen.Instance?.Exclamation_Image?.SetActive(on);

    static void SetInteractable(GameObject button, bool on)
    {
        var b = button.GetComponent<Button>();
        if (b != null) b.interactable = on;
    }
}

/// <summary>One row of the missions list: its coins, its claim button and its tick.</summary>
public sealed class Missions : Behaviour
{
    public int coinsOnCompletion;
    public GameObject? coinsBtn, tick;

    public void MissionClick(int i)
    {
        var store = World.Store;
        // Only a reached mission pays; a press that got through otherwise changes nothing.
        if (store.GetString(SaveKeys.Mission(i), "") != MissionsLogic.Unlocked) return;
        coinsBtn?.SetActive(false);
        tick?.SetActive(true);
        store.SetString(SaveKeys.Mission(i), MissionsLogic.Completed);
        var stats = GameManager.Instance?.gameStats;
        if (stats != null)
        {
            stats.CoinsCount += coinsOnCompletion;
            var home = MainMenuScreen.Instance;
            if (home != null && home.lifeTimecoins.Length > 0) home.lifeTimecoins[0].text = stats.CoinsCount.ToString();
        }
        Engine.Diagnostics.DebugLog.Log($"Wallet: mission {i} paid {coinsOnCompletion} coins");
        MissionsLogic.SetBadge(false);
        SoundFxManager.instance?.chestBoxOpen?.Play();
    }
}

/// <summary>The home screen's mission badge, lit whenever the screen shows and a mission waits.</summary>
public sealed class MissionBadge : Behaviour
{
    protected override void OnEnable() => MissionsLogic.SetBadge(MissionsLogic.AnyReached(World.Store));
}
