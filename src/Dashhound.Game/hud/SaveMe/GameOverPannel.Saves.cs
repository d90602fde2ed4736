using Dashhound.Engine.Services;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;
using Dashhound.Game.Services;

namespace Dashhound.Game.Hud.SaveMe;

// The two saves and the doubled coins of this run.
public sealed partial class GameOverPannel
{
    public const float PlayerSaveDelay = 0.4f;

    /// <summary>The offer can still be taken: a save is not made and the countdown has not run out.</summary>
    bool SaveOpen => !saveMeCheck && saveMePanel != null && saveMePanel.ActiveInHierarchy && gameObject.ActiveInHierarchy;

    /// <summary>Save with coins: the price leaves the wallet and the run goes on after a short beat.</summary>
    public void SaveCallBack()
    {
        CustomAnalytics.logDesignEvent("coin_button_clicked_saveme_popup");
        var stats = Stats;
        var play = Play;
        if (stats == null || play == null) return;
        // The banner stays while nothing happens: a press without the coins only shows the notice.
        if (stats.CoinsCount < play.firstTimeSaveCoins)
        {
            notEnoughCoin?.SetActive(true);
            Invoke(nameof(HidePopUp), NotEnoughCoinSeconds);
            return;
        }
        if (!SaveOpen) return;
        Ads?.HideBannerAds();
        stats.CoinsCount -= play.firstTimeSaveCoins;
        Engine.Diagnostics.DebugLog.Log($"Wallet: a save cost {play.firstTimeSaveCoins} coins");
        ResumeRunner();
        saveMeCheck = true;
        HideUnicorn();
        Invoke(nameof(PlayerSaveFunc), PlayerSaveDelay);
        Ads?.SwapToAdaptiveBanner();
    }

    /// <summary>Back to the run after a coin save; the dog is safe from crashes a moment longer.</summary>
    public void PlayerSaveFunc()
    {
        var play = Play;
        play?.playerSaveParticle?.SetActive(true);
        play?.StartGame();
        ContinueRun();
        if (play != null) play.PlayerCollider();
        else AfterCrashLinks.PlayerCollisions(true);
    }

    /// <summary>Save by watching a video; the ad manager calls <see cref="RewardAfterVideoForSave"/> when it paid.</summary>
    public void OnReviveClicked()
    {
        if (!SaveOpen) return;
        CURRMODE = MODE_REVIVE;
        GameManager.CURRMODE = GameManager.MODE_REVIVE;
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.GameplaySound);
        var ads = Ads;
        ads?.ShowRewardedVideo(ads.RewardUser);
        CustomAnalytics.logDesignEvent("revive_video_clicked_saveme_popup");
    }

    /// <summary>Doubles this run's coins for a video.</summary>
    public void OnDoubelCoinsClicked()
    {
        CURRMODE = MODE_DOUBLE;
        GameManager.CURRMODE = GameManager.MODE_2XCOINS;
        var ads = Ads;
        ads?.ShowRewardedVideo(ads.RewardUser);
        REWARD_PANEL?.SetActive(false);
    }

    /// <summary>A revive or a doubling video paid out; the panel's own mode says which.</summary>
    public void RewardAfterVideoForSave()
    {
        if (CURRMODE == MODE_REVIVE) Revive();
        else if (CURRMODE == MODE_DOUBLE) DoubleRunCoins();
    }

    void Revive()
    {
        // A coin save made while the video played has continued the run already.
        if (!SaveOpen) return;
        CURRMODE = -1;
        Ads?.HideBannerAds();
        ResumeRunner();
        saveMeCheck = true;
        HideUnicorn();
        Play?.playerSaveParticle?.SetActive(true);
        AfterCrashLinks.PlayerCollisions(true);
        ContinueRun();
        Ads?.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
    }

    /// <summary>
    /// The video pays the coins not doubled yet twice more (they were banked once already), so a run's
    /// coins end up three times in the wallet, and a coin is never doubled twice.
    /// </summary>
    void DoubleRunCoins()
    {
        CURRMODE = -1;
        Coin2XBtn?.SetActive(false);
        var run = Run;
        var stats = Stats;
        if (run == null || stats == null) return;
        var ledger = Ledger;
        int fresh = Math.Max(0, run.coinsCollected - ledger.doubledUpTo);
        if (fresh == 0) return;
        run.coinsCollected += fresh;
        var store = World.Store;
        using (store.WriteTogether())
        {
            stats.CoinsCount += fresh * 2;
            PendingRunCoins.Clear(store);
        }
        Engine.Diagnostics.DebugLog.Log($"Wallet: doubled coins paid {fresh * 2} coins");
        ledger.banked = run.coinsCollected;
        ledger.doubledUpTo = run.coinsCollected;
        for (int i = 0; i < coinsNumber.Count && i < 2; i++) SetText(coinsNumber[i], run.coinsCollected);
        SetText(coinText, run.coinsCollected);
        SetText(savemetotalCoinText, stats.CoinsCount);
    }

    public void onRewardedVideoCompleted()
    {
        RewardAfterVideoForSave();
        counter = 0;
    }

    /// <summary>For controls bound to it: the same offer, paying only once the video has paid, never before.</summary>
    public void doubleCoins() => OnDoubelCoinsClicked();

    public void RewardedBtnClick(int rewardNo)
    {
        counter = rewardNo;
        checkSaveMe = true;
        StopAllCoroutines();
        countdown = null;
        saveMePanel?.SetActive(false);
    }

    void ResumeRunner()
    {
        var player = PlayerScript.instance;
        if (player != null) SaveClearance.ClearAround(World, player.transform.Position.Z, player.speed);
        player?.PlayOnModel("Run");
        AfterCrashLinks.PlayerCollisions(false);
        Game.gameState = Game.GameState.Start;
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.GameplaySound);
        Game.gameState = Game.GameState.Playing;
    }

    static void HideUnicorn()
    {
        var power = PlayerPowerManager.instance;
        if (power != null) power.isUnicornRunPower = false;
        Daily.UnicornRide.Current?.Dismount();
        var player = PlayerScript.instance;
        player?.unicornFBX?.SetActive(false);
        player?.playerFBX?.SetActive(true);
    }

    /// <summary>The save ends this game over: the run screen comes back on a fresh stack.</summary>
    void ContinueRun()
    {
        Ledger.gameOverOpen = false;
        StopCoroutine(countdown);
        countdown = null;
        // The chest pop-up narrows the camera to the interface; the street must be back for the run.
        Play?.StreetAndInterface();
        var menus = MenuManager.Instance;
        if (menus == null) return;
        menus.PopMenu();
        // With nothing below it the manager keeps the top on screen; the panel must still go.
        if (gameObject.ActiveSelf) menus.HideMenu(menus.GetMenuForState(state));
        menus.PurgeNavigationStack();
        menus.PushMenu(GameManager.GameState.HUDController);
    }
}
