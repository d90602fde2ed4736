using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Town;

namespace Dashhound.Game.Progression;

/// <summary>
/// The upgrade store: coins from the runs buy six levels each of the magnet, the jetpack and double
/// coins, and every level makes that power-up last longer in every later run. Each level fills a sixth
/// of the power-up's bar; the same six prices serve all three. The seconds bought are saved under the
/// keys the power-up manager reads when a power starts.
/// </summary>
public sealed partial class _StoreManagers : BaseMenu
{
    public const string MagnetTimeKey = SaveKeys.MagnetTime;
    public const string FlyingKey = SaveKeys.Flying;
    public const string DoubleCoinsKey = SaveKeys.DoubleCoinsTime;
    public const string ContainerAnimKey = SaveKeys.ContainerAnim;
    public const string VideoChestKey = SaveKeys.VideoChest;

    public const int Levels = 6;
    /// <summary>One level's share of a bar; six of them come to 1.002, which counts as full.</summary>
    public const float LevelFill = 0.167f;
    public const float NoticeSeconds = 0.5f;
    public const float ContainerAnimSeconds = 5f;

    /// <summary>Which power-up a routine works on, in the order of the run's buttons.</summary>
    public enum Power { Magnet = 0, Jetpack = 1, DoubleCoins = 2 }

    public int firstpowerClick, secondPowerClick, thirdPowerClick, FourthPowerClick, fivethPowerClick, sixthPowerClick;
    public float _MagnetsTime, _FlyingTime;
    public float _DoubleCoinsDistance = 10f;

    public Image? MagnetBar, fireBar, DoubleCoinsBar;
    public Text? magnetCoinText, jetCoinText, doubleCoinText;
    /// <summary>Both show the saved coins.</summary>
    public Text[] lifeTimecoins = Array.Empty<Text>();
    public GameObject? notEnoughCoin, storeImage, container, REWARDED_PANEL;
    /// <summary>What animates <see cref="container"/>; switched off for good once the store has been closed.</summary>
    public Behaviour? containerAnimator;

    /// <summary>Per power-up, in <see cref="Power"/> order: the buy button, the badge shown in its place at the last level, the level and duration captions.</summary>
    public GameObject?[] levelButtons = new GameObject?[3];
    public GameObject?[] maxBadges = new GameObject?[3];
    public Text?[] levelTexts = new Text?[3];
    public Text?[] durationTexts = new Text?[3];
    /// <summary>The video offers of the screen (free coins, video chest): shown only while a video can be watched.</summary>
    public GameObject? videoOffers;

    Routine? notice;

    static GameStats Stats => GameManager.Instance!.gameStats;

    public int LevelPrice(int level) => level switch
    {
        0 => firstpowerClick, 1 => secondPowerClick, 2 => thirdPowerClick,
        3 => FourthPowerClick, 4 => fivethPowerClick, _ => sixthPowerClick,
    };

    /// <summary>Takes the level prices from the game's balance table.</summary>
    public void UsePrices(int[] costs)
    {
        firstpowerClick = costs[0]; secondPowerClick = costs[1]; thirdPowerClick = costs[2];
        FourthPowerClick = costs[3]; fivethPowerClick = costs[4]; sixthPowerClick = costs[5];
    }

    protected override void Awake()
    {
        if (World.Store.GetInt(ContainerAnimKey, 0) == 1) containerAnim();
        if (GameManager.Instance != null) UpdatePowerUps();
    }

    protected override void Start()
    {
        UI_Script.OnStore = false;
        if (World.Store.GetInt(ContainerAnimKey, 0) == 0) containerAnimation();
    }

    protected override void OnEnable()
    {
        MenuManager.Instance?.camtoscreen();
        if (GameManager.Instance == null) return;
        // Coins and levels may have changed since the screen was last up (a run, another screen's purchase).
        UpdatePowerUps();
        RefreshItems();
        notEnoughCoin?.SetActive(false);
        storeImage?.SetActive(false);
        videoOffers?.SetActive(MenuAds.RewardedVideosAvailable);
    }

    protected override void OnDisable()
    {
        MenuManager.Instance?.screentocam();
        StopNotice();
    }

    bool backPending;

    protected override void Update()
    {
        if (Ui.BackKey.Pressed(World)) backPending = true;
    }

    // Late, so the screen below does not also read this frame's back key once it is shown again.
    protected override void LateUpdate()
    {
        if (!backPending) return;
        backPending = false;
        if (storeImage != null && storeImage.ActiveSelf) CrossStoreShowCallBack();
        else CloseStoreCallBack();
    }

    // ---- levels ----

    public void BuyMagnet() => BuyLevel(Power.Magnet);
    public void BuyFlyingJet() => BuyLevel(Power.Jetpack);
    public void BuyDoubleCoins() => BuyLevel(Power.DoubleCoins);

    void BuyLevel(Power p)
    {
        var stats = Stats;
        int balance = stats.CoinsCount;
        UpdatePowerUps();
        int price = NextPrice(p);
        // The level count guards the last level too: the bar alone is a float summed in steps.
        bool full = BarValue(p) >= 1f || LevelCount(p) >= Levels;
        if (balance < price)
        {
            if (!full) ShowNotEnoughCoins();
            return;
        }
        if (full) return;

        float bar = BarValue(p) + LevelFill;
        SetBarValue(p, bar);
        var image = Bar(p);
        if (image != null) image.fillAmount = bar;
        int cost = price;
        int levels = LevelCount(p) + 1;
        SetLevelCount(p, levels);
        UpdatePowerUps();
        // From the saved count, not from this visit's presses: the screen is rebuilt with every scene load.
        World.Store.SetFloat(BonusKey(p), StartBonus(p) + BonusStep(p) * levels);
        stats.CoinsCount = balance - cost;
        ShowCoins();
        RefreshLevel(p);
    }

    /// <summary>Refreshes the coin texts, the three prices and the three bars.</summary>
    public void UpdatePowerUps()
    {
        ShowCoins();
        MagnetPowerUpCoinUpgrade();
        DoubleCoinPowerUpCoinUpgrade();
        JetPowerUpCoinUpgrade();
        for (int i = 0; i < 3; i++)
        {
            var p = (Power)i;
            var image = Bar(p);
            if (image != null) image.fillAmount = BarValue(p);
            RefreshLevel(p);
        }
    }

    public void MagnetPowerUpCoinUpgrade() => PriceUpgrade(Power.Magnet, magnetCoinText);
    public void JetPowerUpCoinUpgrade() => PriceUpgrade(Power.Jetpack, jetCoinText);
    public void DoubleCoinPowerUpCoinUpgrade() => PriceUpgrade(Power.DoubleCoins, doubleCoinText);

    /// <summary>Stores and shows the price of the next level; past the last level the sixth price stays.</summary>
    void PriceUpgrade(Power p, Text? text)
    {
        int price = LevelPrice(Math.Min(LevelCount(p), Levels - 1));
        SetNextPrice(p, price);
        if (text != null) text.text = Ui.TextTable.Numbers.Of(price);
    }

    /// <summary>The level caption, the run length and the buy button (or the badge at the last level).</summary>
    void RefreshLevel(Power p)
    {
        int i = (int)p;
        int levels = Math.Min(LevelCount(p), Levels);
        bool full = levels >= Levels || BarValue(p) >= 1f;
        levelButtons[i]?.SetActive(!full);
        maxBadges[i]?.SetActive(full);
        var level = levelTexts[i];
        if (level != null) level.text = LevelCaptions.Of(levels);
        var duration = durationTexts[i];
        if (duration != null) duration.text = LastsCaptions.Of(Seconds(p));
    }

    static readonly Ui.TextTable LevelCaptions = new(static n => "LEVEL " + n + "/" + Levels);
    static readonly Ui.TextTable LastsCaptions = new(static s => "LASTS " + s + " s");

    /// <summary>Whole seconds the power-up lasts in a run now: the base duration plus what was bought.</summary>
    int Seconds(Power p)
    {
        float bonus = World.Store.GetFloat(BonusKey(p), 0f);
        if (!(bonus > 0f)) bonus = 0f;
        return (int)MathF.Round(bonus + (GameManager.Instance?.powerDuration ?? 7));
    }

    void ShowCoins()
    {
        int coins = Stats.CoinsCount;
        for (int i = 0; i < lifeTimecoins.Length; i++) lifeTimecoins[i].SetNumber(coins);
    }

    // ---- the not-enough-coins notice ----

    // Real time: the store also opens from the run's unicorn pop-up, over a frozen run, where a
    // game-time wait would leave the notice up for good.
    void ShowNotEnoughCoins()
    {
        StopNotice();
        notEnoughCoin?.SetActive(true);
        notice = StartCoroutine(NoticeRoutine());
    }

    IEnumerator<Wait> NoticeRoutine()
    {
        yield return Wait.ForRealSeconds(NoticeSeconds);
        notice = null;
        ShowPopUp();
    }

    void StopNotice()
    {
        if (notice != null) StopCoroutine(notice);
        notice = null;
    }

    /// <summary>Hides the not-enough-coins notice.</summary>
    public void ShowPopUp() => notEnoughCoin?.SetActive(false);

    // ---- the saved values of each power-up ----

    static string BonusKey(Power p) => p switch { Power.Magnet => MagnetTimeKey, Power.Jetpack => FlyingKey, _ => DoubleCoinsKey };

    static float BonusStep(Power p) => p == Power.Magnet ? 1f : 2f;

    float StartBonus(Power p) => p switch { Power.Magnet => _MagnetsTime, Power.Jetpack => _FlyingTime, _ => _DoubleCoinsDistance };

    Image? Bar(Power p) => p switch { Power.Magnet => MagnetBar, Power.Jetpack => fireBar, _ => DoubleCoinsBar };

    static float BarValue(Power p) => p switch
    {
        Power.Magnet => Stats.Magnet_Value, Power.Jetpack => Stats.JetFlying_Value, _ => Stats.DoubleCoins_Value,
    };

    static void SetBarValue(Power p, float value)
    {
        if (p == Power.Magnet) Stats.Magnet_Value = value;
        else if (p == Power.Jetpack) Stats.JetFlying_Value = value;
        else Stats.DoubleCoins_Value = value;
    }

    public static int LevelCount(Power p) => p switch
    {
        Power.Magnet => Stats.MagnetPowerUpClickCount, Power.Jetpack => Stats.JetPowerUpClickCount, _ => Stats.DoubleCoinPowerUpClickCount,
    };

    static void SetLevelCount(Power p, int value)
    {
        if (p == Power.Magnet) Stats.MagnetPowerUpClickCount = value;
        else if (p == Power.Jetpack) Stats.JetPowerUpClickCount = value;
        else Stats.DoubleCoinPowerUpClickCount = value;
    }

    static int NextPrice(Power p) => p switch
    {
        Power.Magnet => Stats.VALIDBuyMagnetCoins, Power.Jetpack => Stats.VALIDBuyFlyingJetCoins, _ => Stats.VALIDBuyDoubleCoinsDis,
    };

    static void SetNextPrice(Power p, int value)
    {
        if (p == Power.Magnet) Stats.VALIDBuyMagnetCoins = value;
        else if (p == Power.Jetpack) Stats.VALIDBuyFlyingJetCoins = value;
        else Stats.VALIDBuyDoubleCoinsDis = value;
    }
}
