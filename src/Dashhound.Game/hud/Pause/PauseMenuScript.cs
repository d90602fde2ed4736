using Dashhound.Engine;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Menus;
using Dashhound.Game.Runner;
using Dashhound.Game.Services;
using Dashhound.Game.Track;
using Dashhound.Game.Town;

namespace Dashhound.Game.Hud.Pause;

/// <summary>
/// The pause menu over a frozen run: resume, restart (with doubled coins for the next run offered for a
/// video) or home. The coins of the run so far go into the wallet when the run is left from here, so
/// a player who quits a run keeps what was picked up; a restart keeps a better score as the best.
/// </summary>
public sealed class PauseMenuScript : BaseMenu
{
    public const float LeaveSeconds = 4f;

    public GameObject? Loading, popup2xLoading, pausePanel;
    public Text? Coins_Text, HighScore_Text;

    bool leaving;
    long shownFrame = -1;

    static GamePlayGUI? Run => GamePlayGUI.instance;
    static AdsManagerWrapper? Ads => AdsManagerWrapper.Instance;

    /// <summary>Every pause refreshes the numbers and takes the swipes away from the run.</summary>
    protected override void OnEnable()
    {
        if (!AfterCrashLinks.IsVisited(this)) return;
        shownFrame = Time.frameCount;
        leaving = false;
        Steering(false);
        ShowRunNumbers();
        popup2xLoading?.SetActive(false);
        Loading?.SetActive(false);
        pausePanel?.SetActive(true);
    }

    protected override void Update()
    {
        // The key that paused this frame must not resume at once.
        if (leaving || Time.frameCount == shownFrame || popup2xLoading?.ActiveSelf == true) return;
        if (Ui.BackKey.AdHolds(World)) return;
        if (KeyBindings.Pressed(World.Input, RunAction.Pause) && !Ui.BackKey.Taken(World)) ResumeCallBack();
    }

    // The run's counters may take one more step in the frame the pause came: show them as they ended.
    protected override void LateUpdate()
    {
        if (Time.frameCount == shownFrame) ShowRunNumbers();
    }

    void ShowRunNumbers()
    {
        var run = Run;
        if (Coins_Text != null) Coins_Text.text = (run?.coinsCollected ?? 0).ToString();
        if (HighScore_Text != null) HighScore_Text.text = (run?.score ?? 0).ToString();
    }

    public void ResumeCallBack()
    {
        if (leaving || !AfterCrashLinks.IsVisited(this)) return;
        var ads = Ads;
        ads?.SwapToAdaptiveBanner();
        // The clock starts again after a 3-2-1 over the run, not under the player's thumb.
        var countdown = ResumeCountdown.For(World);
        if (countdown != null) countdown.Begin();
        else Time.timeScale = 1f;
        SetOwnCanvas(RenderMode.ScreenSpaceOverlay);
        Steering(true);
        MenuManager.Instance?.PopMenu();
        if (GameManager.Instance is { isFlyingOn: true }) JetpackSound(true);
    }

    public void ReStart()
    {
        if (leaving) return;
        Time.timeScale = 0f;
        UI_Script.taptoRun = false;
        popup2xLoading?.SetActive(true);
        Loading?.SetActive(true);
    }

    public void OnNoButtonClicked()
    {
        if (leaving) return;
        leaving = true;
        Time.timeScale = 1f;
        popup2xLoading?.SetActive(false);
        StartCoroutine(GotoNext());
    }

    /// <summary>The run is left once the video is over, so its reward still finds this menu to pay.</summary>
    public void OnRewarded2xButtonClicked()
    {
        if (leaving) return;
        RunLeaving.OfferDoublingVideo(this, OnNoButtonClicked);
    }

    public void LoadingRewardedVideoCallback() => RunLeaving.DoublingPaid(OnNoButtonClicked);

    IEnumerator<Wait> GotoNext()
    {
        PlayerController(false);
        yield return Wait.ForSeconds(LeaveSeconds);
        Time.timeScale = 1f;
        Loading?.SetActive(false);
        SetOwnCanvas(RenderMode.ScreenSpaceOverlay);
        BankRunCoins();
        RunLeaving.IntoNextRun(World);
    }

    public void HomeCallBack()
    {
        if (leaving) return;
        leaving = true;
        UI_Script.taptoRun = false;
        Loading?.SetActive(true);
        popup2xLoading?.SetActive(false);
        Time.timeScale = 1f;
        PlayerController(false);
        Invoke(nameof(AfterHomeCallback), LeaveSeconds);
    }

    public void AfterHomeCallback()
    {
        Time.timeScale = 1f;
        Loading?.SetActive(false);
        pausePanel?.SetActive(false);
        BankRunCoins();
        AfterCrashLinks.ReloadScene(World);
    }

    public void interstatial_callback()
    {
        if (!GameManager.isRewarded2xEnabled) Ads?.ShowInterstitial();
    }

    /// <summary>Leaving a run from here still pays what the run picked up; nothing is ever paid twice.</summary>
    static void BankRunCoins()
    {
        var stats = GameManager.Instance?.gameStats;
        var run = Run;
        var ledger = RunCoinLedger.Instance;
        if (stats == null || run == null || ledger == null) return;
        ledger.Bank(stats, run.coinsCollected);
        RunHistoryRecorder.LeftRun();
    }

    void SetOwnCanvas(RenderMode mode)
    {
        var canvas = gameObject.GetComponent<Canvas>() ?? transform.parent?.gameObject.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = mode;
    }

    static void Steering(bool on)
    {
        var cam = GamePlayManager.Instance?.mainCamera;
        if (cam == null) return;
        var swipe = cam.GetComponent<SwipeControl>();
        if (swipe != null) swipe.enabled = on;
        var keys = cam.GetComponent<KeySteering>();
        if (keys != null) keys.enabled = on;
    }

    /// <summary>
    /// While the run is being left the clock runs again (the loading screen has its timing), so the dog
    /// is held where it is: a dog running on under the loading screen would pick up coins, raise the
    /// score that is kept, or crash into a game over in the middle of the reload.
    /// </summary>
    static void PlayerController(bool on)
    {
        var controller = PlayerScript.instance?.controller;
        if (controller != null) controller.enabled = on;
        if (!on && Game.gameState == Game.GameState.Playing) Game.gameState = Game.GameState.Start;
    }

    static void JetpackSound(bool on)
    {
        var heads = PlayerScript.instance?.dogHead;
        if (heads == null) return;
        for (int i = 0; i < heads.Length; i++)
        {
            var source = heads[i]?.transform.parent?.gameObject.GetComponent<AudioSource>();
            if (source != null) source.enabled = on;
        }
    }
}
