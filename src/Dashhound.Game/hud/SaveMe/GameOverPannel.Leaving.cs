using Dashhound.Engine;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus;
using Dashhound.Game.Services;
using Dashhound.Game.Track;
using Dashhound.Game.Town;

namespace Dashhound.Game.Hud.SaveMe;

// Leaving the finished run: restart, home, the town, and the high-score and rate-us prompts.
public sealed partial class GameOverPannel
{
    public const float LeaveSeconds = 4f;
    public const float HighScoreSeconds = 4.5f;
    public const int TownScene = 2;
    const float CelebrationMusicVolume = 0.2f;
    const float PanelMusicVolume = 0.5f;

    public void ReStart()
    {
        Time.timeScale = 0f;
        PlayGameplayMusic();
        popup2xLoading?.SetActive(true);
        Loading?.SetActive(true);
    }

    public void ReStartGO()
    {
        GameManager.restartCount += 1;
        Time.timeScale = 0f;
        UI_Script.taptoRun = false;
        PlayGameplayMusic();
        popup2xLoading?.SetActive(true);
        Loading?.SetActive(true);
        CustomAnalytics.logDesignEvent(CustomAnalytics.Counted(GameManager.restartCount, "_time_restart_button_clicked_gameover_panel"));
    }

    /// <summary>"No thanks" in the restart pop-up: straight to the new run.</summary>
    public void onNoButtonClicked()
    {
        if (leaving) return;
        leaving = true;
        // Time runs first, so an interstitial shown now holds the game until it is closed.
        Time.timeScale = 1f;
        if (GameManager.CURRMODE != GameManager.MODE_DOUBLECOINS) Ads?.ShowInterstitial();
        popup2xLoading?.SetActive(false);
        // Dropped if the panel is switched off meanwhile, as the routine this replaces was.
        InvokeWhileActive(nameof(GoToNext), LeaveSeconds);
    }

    /// <summary>Doubled coins for the next run, for a video; the run is left once the video is over.</summary>
    public void OnRewarded2xButtonClicked()
    {
        if (leaving) return;
        RunLeaving.OfferDoublingVideo(this, onNoButtonClicked);
    }

    /// <summary>The next-run doubling video paid out.</summary>
    public void LoadingRewardedVideoCallback() => RunLeaving.DoublingPaid(onNoButtonClicked);

    public void GoToNext()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        RunLeaving.IntoNextRun(World);
    }

    public void HomeCallBack()
    {
        if (leaving) return;
        leaving = true;
        Loading?.SetActive(true);
        popup2xLoading?.SetActive(false);
        Time.timeScale = 1f;
        Ads?.ShowInterstitial();
        Invoke(nameof(AfterHomeClicked), LeaveSeconds);
    }

    public void HomeCallBackGO()
    {
        UI_Script.taptoRun = false;
        HomeCallBack();
        CustomAnalytics.logDesignEvent("home_button_clicked_gameover_panel");
    }

    public void AfterHomeClicked()
    {
        Time.timeScale = 1f;
        AfterCrashLinks.ReloadScene(World);
    }

    /// <summary>To the town, through the loading screen. A game without the town scene keeps the button hidden.</summary>
    public void BuildButtonClicked()
    {
        if (leaving || !World.Scenes.Has(TownScene)) return;
        leaving = true;
        Time.timeScale = 1f;
        CustomAnalytics.logDesignEvent("build_button_clicked_gameover_panel");
        TownEntry.Open(World, Loading);
    }

    static void PlayGameplayMusic()
    {
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.GameplaySound);
    }

    // ---- the new best score ----

    public void rateUsYesCallBackOnHighScore()
    {
        Ads?.ShowInterstitial();
        Time.timeScale = 1f;
        MenuLinks.Open(MenuLinks.GamePage);
        rateUsPopHighScore?.SetActive(false);
        Celebrate();
    }

    public void rateUsNoCallBackOnHighScore()
    {
        Time.timeScale = 1f;
        rateUsPopHighScore?.SetActive(false);
        Celebrate();
        Ads?.ShowInterstitial();
    }

    void Celebrate()
    {
        MenuManager.Instance?.PushMenu(GameManager.GameState.HighScorePanel);
        var sound = SoundManager.Instance;
        if (sound != null)
        {
            sound.BGM.volume = CelebrationMusicVolume;
            sound.Play_OneShot(sound._highScoreSound);
        }
        // One way to the final panel, whichever comes first: the timer or the celebration's own buttons.
        CancelInvoke(nameof(gameOverPannelFunc));
        Invoke(nameof(gameOverPannelFunc), HighScoreSeconds);
    }

    /// <summary>The final panel: restart, home, the run's numbers.</summary>
    public void gameOverPannelFunc()
    {
        CancelInvoke(nameof(gameOverPannelFunc));
        if (!gameObject.ActiveInHierarchy) return;
        gameOverPanel?.SetActive(true);
        saveMePanel?.SetActive(false);
        var menus = MenuManager.Instance;
        if (menus != null && menus.navigationStack.Count > 1 && menus.NavigationStackPeek() == GameManager.GameState.HighScorePanel)
            menus.PopMenu();
        Play?.StreetAndInterface();
        var sound = SoundManager.Instance;
        if (sound != null) sound.BGM.volume = PanelMusicVolume;
        CustomAnalytics.logDesignEvent("gameoverpanel");
    }

    // ---- the periodic rate-us prompt ----

    public void wait() => AdsFuncationality();

    /// <summary>Every fifth call from the sixth on, the save-me offer makes way for a rate-us prompt.</summary>
    public void AdsFuncationality()
    {
        var keep = ScriptDontDestory.Instance;
        if (keep == null) return;
        if (keep.adsCounter > 2) keep.adsCounter = 0;
        if (keep.rateUsCounter > 4)
        {
            Time.timeScale = 0f;
            rateUsPop?.SetActive(true);
            saveMePanel?.SetActive(false);
            keep.rateUsCounter = 0;
        }
        keep.adsCounter += 1;
        keep.rateUsCounter += 1;
    }

    public void rateUsYesCallBack()
    {
        Time.timeScale = 1f;
        MenuLinks.Open(MenuLinks.GamePage);
        rateUsPop?.SetActive(false);
        RestartCountdown();
        saveMePanel?.SetActive(true);
    }

    public void rateUsNoCallBack()
    {
        Time.timeScale = 1f;
        rateUsPop?.SetActive(false);
        saveMePanel?.SetActive(true);
    }

    public void rateUsNoCallBackOnComplete()
    {
        Time.timeScale = 1f;
        RestartCountdown();
        rateUsPop?.SetActive(false);
    }

    public void interstatial_call()
    {
        if (!GameManager.isRewarded2xEnabled) Ads?.ShowInterstitial();
    }

    public void interstatial_callback() => Ads?.ShowInterstitial();

    public void Disabling_BGM() => SoundManager.Instance?.BGM.Stop();
}
