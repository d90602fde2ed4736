using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus;
using Dashhound.Game.Progression;

namespace Dashhound.Game.Daily;

/// <summary>The calendar's three saved keys, under the names the rest of the game uses for them.</summary>
public static class ConstantsDailyReward
{
    public const string CURRENT_DAY = SaveKeys.CurrentDay;
    public const string USER_START_TIME = SaveKeys.SystemTime;
    public const string IS_DAILY_REWARD_AVAILABLE = SaveKeys.DailyRewardAvailable;
}

/// <summary>
/// The seven-step daily bonus on the home screen. A step is claimed once; the next is due a full day
/// after the last claim, so missing days costs nothing but time. When a step is due the popup opens by
/// itself as the home screen starts; after the seventh claim it never opens again.
/// </summary>
public sealed class _DailyRewards : Behaviour
{
    public const string CURRENT_DAY = ConstantsDailyReward.CURRENT_DAY;
    public const string USER_START_TIME = ConstantsDailyReward.USER_START_TIME;
    public const string IS_DAILY_REWARD_AVAILABLE = ConstantsDailyReward.IS_DAILY_REWARD_AVAILABLE;

    public int lastDay = 7;
    public GameObject? PopupPanel;
    public GameObject[] Claim_Btn = Array.Empty<GameObject>();
    public GameObject[] Claimed_Image = Array.Empty<GameObject>();
    public GameObject[] Days = Array.Empty<GameObject>(), Locks = Array.Empty<GameObject>();
    /// <summary>The line under the tiles: what to do now, or when to come back.</summary>
    public Text? statusText;
    public DateTime lastOpenedTime;
    public TimeSpan passedTime;

    IKeyValueStore Store => World.Store;
    DateTime Now => World.WallClock.Now;

    public bool IsDue => Store.GetInt(IS_DAILY_REWARD_AVAILABLE, 0) == 1;
    public int Claimed => Store.GetInt(CURRENT_DAY, 0);

    protected override void Start()
    {
        if (!Store.HasKey(USER_START_TIME)) Store.SetString(USER_START_TIME, DailyRewardTime.Default);
        initializeDailyBonus();
        ResetClaimsAndCollected();
    }

    public void initializeDailyBonus()
    {
        int d = Claimed;
        if (d >= lastDay) return;
        var now = Now;
        lastOpenedTime = DailyRewardTime.Parse(Store.GetString(USER_START_TIME, DailyRewardTime.Default));
        // A claim time more than a day ahead comes from a clock that was wrong and has been put right;
        // waiting for it could lock the calendar for months, so the wait starts again from now.
        if (lastOpenedTime > now.AddDays(1))
        {
            DebugLog.Log($"Daily bonus: the last claim lay in the future ({DailyRewardTime.Format(lastOpenedTime)}); counting from now.");
            lastOpenedTime = now;
            Store.SetString(USER_START_TIME, DailyRewardTime.Format(now));
        }
        passedTime = now - lastOpenedTime;
        if (passedTime.Days >= 1)
        {
            Store.SetInt(IS_DAILY_REWARD_AVAILABLE, 1);
            ResetClaimsAndCollected();
            // "Play again" comes back through the home screen straight into a run: the gift waits for the next visit home.
            if (!Town.UI_Script.taptoRun) PopupPanel?.SetActive(true);
        }
    }

    public void ResetClaimsAndCollected()
    {
        int d = Math.Clamp(Claimed, 0, lastDay);
        for (int i = 0; i < lastDay; i++)
        {
            bool claimed = i < d;
            Show(Claimed_Image, i, claimed);
            Show(Claim_Btn, i, false);
            Show(Locks, i, !claimed);
        }
        if (IsDue && d < lastDay)
        {
            Show(Claim_Btn, d, true);
            Show(Claimed_Image, d, false);
            Show(Locks, d, false);
        }
        else if (d >= 1)
        {
            Show(Claim_Btn, d - 1, false);
            Show(Claimed_Image, d - 1, true);
        }
        PaintStatus(d);
    }

    void PaintStatus(int d)
    {
        if (statusText == null) return;
        if (d >= lastDay) statusText.text = "All seven gifts collected!";
        else if (IsDue) statusText.text = "Your gift for today is ready!";
        else
        {
            var wait = DailyRewardTime.Parse(Store.GetString(USER_START_TIME, DailyRewardTime.Default)).AddDays(1) - Now;
            if (wait < TimeSpan.Zero) wait = TimeSpan.Zero;
            statusText.text = $"Next gift in {(int)wait.TotalHours}h {wait.Minutes:00}m";
        }
    }

    public void ClaimYourRewardCallback()
    {
        if (!IsDue) return;
        int d = Claimed;
        Grant(d);
        Store.SetInt(CURRENT_DAY, d + 1);
        Store.SetInt(IS_DAILY_REWARD_AVAILABLE, 0);
        // The claim time first: the line under the tiles counts the wait for the next gift from it.
        Store.SetString(USER_START_TIME, GetStringTime());
        ResetClaimsAndCollected();
    }

    void Grant(int index)
    {
        var stats = GameManager.Instance?.gameStats;
        var coins = Balance.DailyBonusCoins;
        if (index < coins.Length)
        {
            if (stats != null) stats.CoinsCount += coins[index];
            var home = MainMenuScreen.Instance;
            if (home != null && home.lifeTimecoins.Length > 0 && stats != null) home.lifeTimecoins[0].text = stats.CoinsCount.ToString();
            DebugLog.Log($"Wallet: the daily bonus paid {coins[index]} coins");
        }
        else if (index == coins.Length)
        {
            Store.SetInt(Character_Selection.OwnershipKey(1), 1);
            if (stats != null) stats.PlayerSelect = 1;
            MainMenuScreen.Instance?.ShowSelected();
        }
        else if (index == coins.Length + 1) Store.SetInt(SaveKeys.Jetpack, 1);
        else return;
        SoundFxManager.instance?.chestBoxOpen?.Play();
    }

    public void clickOnCrossButton() => PopupPanel?.SetActive(false);

    /// <summary>Opens the calendar from its home-screen button, whether or not a step is due.</summary>
    public void OpenFromButton()
    {
        initializeDailyBonus();
        ResetClaimsAndCollected();
        PopupPanel?.SetActive(true);
    }

    public string GetStringTime() => DailyRewardTime.Format(Now);

    static void Show(GameObject[] all, int i, bool on)
    {
        if (i >= 0 && i < all.Length) all[i]?.SetActive(on);
    }
}
