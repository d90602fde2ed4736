using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Services;

namespace Dashhound.Game.Town;

/// <summary>
/// The town map's panels and buttons: one upgrade panel per building whose price button opens the
/// building's puzzle, the not-enough-coins panel with its ways to more coins, and home.
/// </summary>
public sealed class MainUIHandler : Behaviour
{
    public static MainUIHandler? instance;
    /// <summary>The building chosen last.</summary>
    public static HouseTextureLogic? current_House_Texture;
    static MainUIHandler() => ProcessStatics.Register(static () => { instance = null; current_House_Texture = null; });

    public GameObject?[] house_Upgrade_Panel = Array.Empty<GameObject?>();
    public GameObject?[] puzzlePanel = Array.Empty<GameObject?>();
    /// <summary>The building objects by id; entry 0 is building 0.</summary>
    public GameObject[] Houses = Array.Empty<GameObject>();
    public Text?[] Coins_text = Array.Empty<Text?>();
    public GameStats? gameStats;
    public GameObject? notEnoughCoins, Loading, sound, HouseSound, TapToPlay;
    public float leaveSeconds = 2f;
    bool leaving;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => ShowCoins();

    public void ShowCoins()
    {
        if (gameStats == null) return;
        string text = gameStats.CoinsCount.ToString();
        foreach (var t in Coins_text) if (t != null) t.text = text;
    }

    public void ShowUpgradePanel(int id)
    {
        if (id >= 0 && id < house_Upgrade_Panel.Length) house_Upgrade_Panel[id]?.SetActive(true);
    }

    public void OnHousePriceClick()
    {
        if (gameStats!.CoinsCount < TownBalance.PuzzleOpenMinimum)
        {
            notEnoughCoins?.SetActive(true);
            return;
        }
        int b = current_House_Texture?.House_ID ?? -1;
        if (b >= 0 && b < puzzlePanel.Length) puzzlePanel[b]?.SetActive(true);
    }

    public void noCoinsPanelLogic() => notEnoughCoins?.SetActive(true);

    public void CloseNotEnough() => notEnoughCoins?.SetActive(false);

    public void onRunClicked()
    {
        if (leaving) return;
        UI_Script.taptoRun = true;
        StartCoroutine(Leave());
        CustomAnalytics.logDesignEvent("run_button_clicked_notenough_coins_build_enviroment");
    }

    public void OnStoreButtonClicked()
    {
        if (leaving) return;
        UI_Script.OnStore = true;
        StartCoroutine(Leave());
        CustomAnalytics.logDesignEvent("store_button_clicked_notenough_coins_build_enviroment");
    }

    IEnumerator<Wait> Leave()
    {
        leaving = true;
        Loading?.SetActive(true);
        yield return Wait.ForSeconds(leaveSeconds);
        Loading?.SetActive(false);
        notEnoughCoins?.SetActive(false);
        World.Scenes.LoadScene(Scenes.Scene1.Index);
    }

    /// <summary>
    /// The not-enough panel's video. Its coins come from the video's own reward callback, so a video
    /// that was closed early, failed to load or could not play without a network pays nothing.
    /// </summary>
    public void RewardedButton()
    {
        GameManager.CURRMODE = GameManager.MODE_FREE;
        MenuAds.ShowRewardedVideo(onRewardVideoComplete);
    }

    public void onRewardVideoComplete() => rewardAftertheVideo();

    public void rewardAftertheVideo()
    {
        gameStats!.CoinsCount += TownBalance.FreeCoinsVideoReward;
        ShowCoins();
        CustomAnalytics.logDesignEvent("rewarded_button_clicked_notenough_coins_build_enviroment");
    }

    public void OnHomeButtonClicked()
    {
        if (leaving) return;
        leaving = true;
        UI_Script.taptoRun = false;
        World.Scenes.LoadScene(Scenes.Scene1.Index);
    }

    public void loadingShow() => StartCoroutine(LoadingRoutine());

    IEnumerator<Wait> LoadingRoutine()
    {
        Loading?.SetActive(true);
        yield return Wait.ForSeconds(leaveSeconds);
        Loading?.SetActive(false);
        MenuAds.ShowOnlyRectBanner();
    }

    public void TopBannerOnCross() => MenuAds.ShowOnlyAdaptiveBanner();

    /// <summary>
    /// Back to the street from a chosen building: its panels close and the map takes a tap again, so
    /// the player can choose the next building without leaving the town.
    /// </summary>
    public void BackToMap()
    {
        foreach (var p in house_Upgrade_Panel) p?.SetActive(false);
        foreach (var p in puzzlePanel) p?.SetActive(false);
        TapToPlay?.SetActive(false);
        notEnoughCoins?.SetActive(false);
        GameControlScript.instance?.BackToStreet();
    }
}
