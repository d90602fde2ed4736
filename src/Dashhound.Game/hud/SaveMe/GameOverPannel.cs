using Dashhound.Game.Daily;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Services;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>
/// The screen after a crash. Every game over of a run (a save continues the run, so there can be
/// several) does the run's bookkeeping once: banks the coins not banked yet, keeps a new best score,
/// logs the distance reached and checks the missions; then it offers a save for coins or for a video
/// during a five-second countdown. Without a save the run ends in the high-score celebration or in
/// the final panel with restart and home.
/// </summary>
public sealed partial class GameOverPannel : BaseMenu
{
    public const int MODE_REVIVE = 1;
    public const int MODE_DOUBLE = 2;
    public const int CountdownSeconds = 5;
    public const int SavePriceStep = 100;
    public const float NotEnoughCoinSeconds = 0.8f;

    static GameOverPannel? instance;

    static GameOverPannel() => ProcessStatics.Register(static () => instance = null);

    /// <summary>The rewarded video the panel waits for: -1 none, <see cref="MODE_REVIVE"/> or <see cref="MODE_DOUBLE"/>.</summary>
    public int CURRMODE = -1;
    public GameObject? videoAdsPopUp, saveMePanel, Coin2XBtn, gameOverPanel, notEnoughCoin, rateUsPop, rateUsPopHighScore;
    public Text? scoreText, coinText, saveCoinText, savemetotalCoinText;
    public GameObject? highscoreObj;
    public Text? timerText;
    /// <summary>Kept for the scene's sake; the price lives with the run (<see cref="GamePlayManager.firstTimeSaveCoins"/>).</summary>
    public int firstTimeSaveCoins;
    public bool saveMeCheck;
    public List<Text> coinsNumber = new();
    public bool checkSaveMe;
    public int counter;
    public GameObject? nativeAdOj, Loading, popup2xLoading, ClaimChestPop_up, REWARD_PANEL;
    /// <summary>The build button; shown on the final panel when the game has the town scene.</summary>
    public GameObject? buildButton;
    /// <summary>The countdown's ring, drained second by second.</summary>
    public Image? timerRing;
    /// <summary>How many chests the chest pop-up pays.</summary>
    public Text? chestCountText;
    /// <summary>The best score, on the final card.</summary>
    public Text? bestText;

    Routine? countdown;
    /// <summary>The handle every countdown runs on; <see cref="countdown"/> is cleared when one ends, this is not.</summary>
    Routine keptCountdown;
    CountdownSteps countdownSteps;
    // Kept across scenes: a restart builds the panel again, and the same values come back.
    const string BestLabel = "BEST ", ChestCountLabel = "x";
    bool leaving;

    public static GameOverPannel? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<GameOverPannel>();
            return instance;
        }
    }

    static GamePlayGUI? Run => GamePlayGUI.instance;
    static GamePlayManager? Play => GamePlayManager.Instance;
    static GameStats? Stats => GameManager.Instance?.gameStats;
    static AdsManagerWrapper? Ads => AdsManagerWrapper.Instance;
    RunCoinLedger Ledger => RunCoinLedger.Instance ?? gameObject.AddComponent<RunCoinLedger>();

    // Made with the panel as its scene is built, so not even a scene's first crash makes them.
    public GameOverPannel()
    {
        countdownSteps = new CountdownSteps(this);
        keptCountdown = NewRoutineHandle();
    }

    protected override void Awake()
    {
        instance = this;
        // The panel's delayed calls and the save's lists, ready as the panel wakes with its scene rather than at a crash.
        PrepareInvoke(nameof(HidePopUp));
        PrepareInvoke(nameof(PlayerSaveFunc));
        PrepareInvoke(nameof(GoToNext));
        PrepareInvoke(nameof(AfterHomeClicked));
        PrepareInvoke(nameof(gameOverPannelFunc));
        SaveClearance.Prepare();
    }

    protected override void OnEnable()
    {
        instance = this;
        if (!AfterCrashLinks.IsVisited(this)) return;
        var ledger = Ledger;
        // Shown again over the same crash (back from a popup): the bookkeeping is done already.
        if (ledger.gameOverOpen) return;
        ledger.gameOverOpen = true;
        ledger.gameOvers++;
        OnGameOver(ledger);
    }

    protected override void OnDisable() => Ads?.HideBannerAds();

    /// <summary>The bookkeeping and offers of one game over.</summary>
    void OnGameOver(RunCoinLedger ledger)
    {
        var ads = Ads;
        ads?.SwapToRectBanner();
        SetRunCanvas(RenderMode.ScreenSpaceOverlay);

        var run = Run;
        int score = run?.score ?? 0;
        if (GameManager.isRewarded2xEnabled && run != null)
        {
            // The next-run bonus bought when the last run was left doubles what this run has not banked.
            GameManager.isRewarded2xEnabled = false;
            run.coinsCollected += ledger.Unbanked(run.coinsCollected);
        }
        SetText(scoreText, score);
        if (RunDistanceEvents.For(score) is { } mark) CustomAnalytics.logDesignEvent(mark);
        SetText(coinText, run?.coinsCollected ?? 0);

        ResetSubPanels();
        GameOverCallBack();

        var stats = Stats;
        if (stats != null && run != null)
        {
            ledger.Bank(stats, run.coinsCollected);
            SetText(savemetotalCoinText, stats.CoinsCount);
        }
        var gm = GameManager.Instance;
        if (gm != null) GameOverMissions.Check(World.Store, gm, run?.coinsCollected ?? 0, score);
        RunHistoryRecorder.Crashed();
        ShowChestPopup(run, ledger);
        wait();
    }

    /// <summary>Opens the save-me offer: a fresh countdown at a price 100 above the last one.</summary>
    public void GameOverCallBack()
    {
        var run = Run;
        var ledger = Ledger;
        // Doubling pays for coins not doubled yet; with none, the offer would pay nothing.
        Coin2XBtn?.SetActive(run != null && run.coinsCollected > ledger.doubledUpTo);
        REWARD_PANEL?.SetActive(Coin2XBtn?.ActiveSelf == true);
        RestartCountdown();
        var play = Play;
        if (play != null)
        {
            play.firstTimeSaveCoins += SavePriceStep;
            SetText(saveCoinText, play.firstTimeSaveCoins);
        }
        saveMeCheck = false;
        saveMePanel?.SetActive(true);
        if (run != null) run.oneTimeShowHighScoreText = false;
        var stats = Stats;
        if (stats != null && run != null && stats.HighScore < run.score) stats.HighScore = run.score;
        if (bestText != null && stats != null) bestText.SetNumber(stats.HighScore, BestLabel);
        CustomAnalytics.logDesignEvent("gameovercall");
    }

    void ResetSubPanels()
    {
        leaving = false;
        CURRMODE = -1;
        gameOverPanel?.SetActive(false);
        notEnoughCoin?.SetActive(false);
        rateUsPop?.SetActive(false);
        rateUsPopHighScore?.SetActive(false);
        popup2xLoading?.SetActive(false);
        Loading?.SetActive(false);
        videoAdsPopUp?.SetActive(false);
        buildButton?.SetActive(World.Scenes.Has(TownScene));
        if (timerText != null) timerText.gameObject.SetActive(true);
    }

    void ShowChestPopup(GamePlayGUI? run, RunCoinLedger ledger)
    {
        if (ClaimChestPop_up == null) return;
        int unpaid = ChestClaim.Unpaid(run, ledger);
        var popup = ClaimChestPop_up.GetComponent<chestPopup_Script>();
        if (popup != null && unpaid > 0)
        {
            // The pop-up may have paid at an earlier game over of this run: ready it for the new chests.
            popup.CancelInvoke(nameof(chestPopup_Script.disablepopup));
            if (popup.Collect_Button != null) popup.Collect_Button.interactable = true;
            popup.Particle?.SetActive(false);
            popup.BlastParticle?.SetActive(false);
        }
        ClaimChestPop_up.SetActive(unpaid > 0);
        if (chestCountText != null) chestCountText.SetNumber(unpaid, ChestCountLabel);
    }

    // Only one countdown runs: a second start (after the rate-us prompt) replaces the first. Every start
    // runs on the same kept handle and steps, so a crash makes no routine of its own.
    void RestartCountdown()
    {
        StopCoroutine(countdown);
        if (!isActiveAndEnabled) { countdown = null; return; }
        var steps = countdownSteps.Running ? countdownSteps = new CountdownSteps(this) : countdownSteps;
        countdown = keptCountdown = RestartCoroutine(keptCountdown, steps.Begin());
    }

    /// <summary>The end of the five seconds with no save: the final panel, or first the best-score celebration.</summary>
    void CountdownOver()
    {
        countdown = null;
        if (saveMeCheck) return;
        if (timerText != null) timerText.gameObject.SetActive(false);
        var run = Run;
        var stats = Stats;
        int score = run?.score ?? 0;
        if (stats != null && score < stats.HighScore)
        {
            Ads?.ShowInterstitial();
            gameOverPanel?.SetActive(true);
            saveMePanel?.SetActive(false);
        }
        // The run set or equalled the best score (already saved): celebrate first. The spent offer goes,
        // so its save buttons cannot be pressed from behind the prompt after its time ran out.
        else
        {
            saveMePanel?.SetActive(false);
            rateUsPopHighScore?.SetActive(true);
        }
    }

    /// <summary>The chest pop-up is up (it stays a moment after the chests are collected, and covers the offer).</summary>
    bool ChestsWaiting => ClaimChestPop_up != null && ClaimChestPop_up.ActiveInHierarchy;

    /// <summary>Whether the save-me countdown is still running.</summary>
    public bool CountdownRunning => countdown != null && countdown.IsRunning;

    void SetRunCanvas(RenderMode mode)
    {
        var canvas = Play?.mainCanvas?.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = mode;
    }

    internal static void SetText(Text? text, int value)
    {
        if (text != null) text.SetNumber(value);
    }

    public void HidePopUp() => notEnoughCoin?.SetActive(false);

    public void disableAdsPopUp() => videoAdsPopUp?.SetActive(false);
}
