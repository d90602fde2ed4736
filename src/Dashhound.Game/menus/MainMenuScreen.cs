using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Town;

namespace Dashhound.Game.Menus;

/// <summary>
/// The home screen: coins, best score, the chosen dog on show, unicorn uses, the sound toggle and the
/// slide-out side buttons; its play button offers the double-coins video, plays the intro and starts
/// the run. Other screens refresh its coin text through <see cref="Instance"/>.
/// </summary>
public sealed partial class MainMenuScreen : BaseMenu
{
    static MainMenuScreen? instance;
    static MainMenuScreen() => ProcessStatics.Register(static () => instance = null);

    /// <summary>[0] saved coins, [1] best score.</summary>
    public Text[] lifeTimecoins = Array.Empty<Text>();
    public Text? highScoretext;
    public Text? unicornPurchaseNo;
    public GameObject? Exclamation_Image;
    public SlideIn[] btns = Array.Empty<SlideIn>();
    public Image? _SoundImage;
    public ProceduralTexture? _SoundOnSprite, _SoundOffSprite;
    public GameObject? mainitmes;
    public GameObject[] characterHeros = Array.Empty<GameObject>();
    public GameObject[] heroes = Array.Empty<GameObject>();
    public Image? boosterImage;
    public ProceduralTexture[] boosterSprite = Array.Empty<ProceduralTexture>();
    public GameObject? doulbeTapClick, doulbeBuyerBtn, doubleTapStoreBtn;
    public GameObject? Loading, popup2xLoading;
    public GameObject? MainAnimationScreen, Entrance_Screen, animCat1, animCat2, white_image, WhiteLoading;
    public GameObject? SettingsPopup, GDPRPopup, AccetptButton, AfterAccetpt, OkButton, AfterOk;
    public GameObject? moregamesPopup, Catobj;
    public GameObject? videoAdsPopUp, rewardCoin_Panel;
    public Settings.SettingsScreen? settingsScreen;
    public Stats.StatsScreen? statsScreen;
    public bool _soundOn = true;
    public bool isOn;

    public static MainMenuScreen? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<MainMenuScreen>(includeInactive: true);
            return instance;
        }
    }

    static GameManager Manager => GameManager.Instance!;
    static GameStats Stats => Manager.gameStats;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        MenuManager.Instance?.screentocam();
        // Coming back from the dog picker or a purchase: the dog on show and the counters follow the save.
        if (GameManager.Instance == null) return;
        ShowSelected();
        RefreshTexts();
        if (!IsIntroPlaying) ClearLeftovers();
    }

    /// <summary>A screen shown again without a reload must not come back under the last run's loading card.</summary>
    void ClearLeftovers()
    {
        Loading?.SetActive(false);
        WhiteLoading?.SetActive(false);
        mainitmes?.SetActive(true);
    }

    protected override void Start()
    {
        Analytics("mainmenu_callback");
        MenuAds.ShowOnlyAdaptiveBanner();

        if (UI_Script.taptoRun)
        {
            SetParentCanvasToOverlay();
            if (Manager.currentState == GameManager.GameState.MainMenu)
            {
                mainitmes?.SetActive(false);
                PlayClick();
                GameStartAfterAnim();
            }
        }
        if (UI_Script.OnStore) MenuManager.Instance?.PushMenu(GameManager.GameState.STORE);

        var stats = Stats;
        if (stats.FirstTimeDoubleTapPower == 0)
        {
            stats.UnicornPurchase = Balance.StartingUnicornUses;
            stats.FirstTimeDoubleTapPower = 1;
        }

        var sound = SoundManager.Instance;
        if (stats.IsSoundOn == "False")
        {
            if (_SoundImage != null) _SoundImage.sprite = _SoundOffSprite;
            _soundOn = false;
            sound?.ApplySoundSetting(false);
        }

        var camera = GamePlayManager.Instance?.mainCamera?.GetComponent<Camera>();
        if (camera != null) camera.farClipPlane = 10000f;
        World.Render.fog = false;

        ShowHero(stats.PlayerSelect);
        sound?.otherLoop?.Stop();

        RefreshTexts();

        if (sound != null)
        {
            sound.Play_BGM(sound.bgm);
            sound.BGM.volume = 0.4f;
        }

        ShowBooster(stats.PlayerSelect);
        GDPRPopup?.SetActive(false);

        Analytics("gamestart");

        if (!GameManager.isCharacterSelectionShowed)
        {
            GameManager.isCharacterSelectionShowed = true;
            MenuManager.Instance?.PushMenu(GameManager.GameState.CharacterSelection);
        }
    }

    protected override void Update()
    {
        if (introRoutine != null && introRoutine.IsRunning && SkipPressed()) SkipIntro();
        FinishPendingIntro();

        var gm = GameManager.Instance;
        if (gm == null || !Ui.BackKey.Pressed(World) || gm.isExitCall) return;
        // Esc closes the settings or the stats first; they take it themselves.
        if (settingsScreen?.gameObject.ActiveSelf == true || statsScreen?.gameObject.ActiveSelf == true) return;
        if (settingsScreen?.backTakenFrame == Time.frameCount || statsScreen?.backTakenFrame == Time.frameCount) return;
        // Nothing to confirm with until the exit popup is part of the scene.
        var menus = MenuManager.Instance;
        if (menus == null || !menus.HasMenu(GameManager.GameState.ExitPopup)) return;
        gm.isExitCall = true;
        menus.PushMenu(GameManager.GameState.ExitPopup);
    }

    /// <summary>Writes the saved coins, best score and unicorn uses into the screen's texts.</summary>
    public void RefreshTexts()
    {
        // Counters: a balance or best score never shown before costs no string.
        var stats = Stats;
        if (highScoretext != null) highScoretext.SetNumber(stats.HighScore);
        if (lifeTimecoins.Length > 1 && lifeTimecoins[1] != null) lifeTimecoins[1].SetNumber(stats.HighScore);
        if (lifeTimecoins.Length > 0 && lifeTimecoins[0] != null) lifeTimecoins[0].SetNumber(stats.CoinsCount);
        if (unicornPurchaseNo != null) unicornPurchaseNo.SetNumber(stats.UnicornPurchase);
    }

    public void ShowSelected()
    {
        int selected = Stats.PlayerSelect;
        ShowHero(selected);
        ShowBooster(selected);
    }

    void ShowBooster(int selected)
    {
        if (boosterImage != null && selected >= 0 && selected < boosterSprite.Length) boosterImage.sprite = boosterSprite[selected];
    }

    void ShowHero(int index)
    {
        for (int i = 0; i < characterHeros.Length; i++) characterHeros[i].SetActive(i == index);
        // A damaged save still shows a dog rather than an empty stage.
        if ((index < 0 || index >= characterHeros.Length) && characterHeros.Length > 0) characterHeros[0].SetActive(true);
    }

    void SetParentCanvasToOverlay()
    {
        var canvas = transform.parent?.gameObject.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = RenderMode.ScreenSpaceOverlay;
    }

    static void PlayClick()
    {
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._buttonClickSound);
    }

    static void Analytics(string eventName) => MenuAnalytics.Log(eventName);

    // Button handlers.

    public void PlayButtonClicked()
    {
        MenuAds.ShowOnlyRectBanner();
        Loading?.SetActive(true);
        // With no video to offer there is nothing to decide: straight on to the run.
        if (!MenuAds.RewardedVideosAvailable) OnNoButtonClicked();
    }

    public void OnRewarded2xButtonClicked() => MenuAds.ShowDoubleCoinsVideo();

    /// <summary>The double-coins video was watched: the coming run pays double.</summary>
    public void LoadingRewardedVideoCallback()
    {
        GameManager.isRewarded2xEnabled = true;
        OnNoButtonClicked();
    }

    public void RewardedBtnClick()
    {
        GameManager.CURRMODE = GameManager.MODE_FREE;
        MenuAds.ShowRewardedVideo(MenuAds.RewardUser);
    }

    public void onRewardedVideoCompleted() => RewardAfterVideo();

    public void RewardAfterVideo()
    {
        rewardCoin_Panel?.SetActive(false);
        var stats = Stats;
        stats.CoinsCount += Balance.FreeCoinsVideoReward;
        if (lifeTimecoins.Length > 0) lifeTimecoins[0].text = stats.CoinsCount.ToString();
    }

    public void disableAdsPopUp() => videoAdsPopUp?.SetActive(false);

    public void StoreCallBack() => MenuManager.Instance?.PushMenu(GameManager.GameState.STORE);

    public void CharacterSelectCallBack() => MenuManager.Instance?.PushMenu(GameManager.GameState.CharacterSelection);

    /// <summary>The card shown while the town loads.</summary>
    public GameObject? TownLoading;

    public void buildButtonClick()
    {
        Analytics("build_button_clicked_mainmenu");
        TownEntry.Open(World, TownLoading);
    }

    public void MenuBtnCallBack()
    {
        for (int i = 0; i < btns.Length; i++)
        {
            if (isOn) btns[i].PlayReverse();
            else btns[i].Play();
        }
        isOn = !isOn;
    }

    public void Sound()
    {
        var sound = SoundManager.Instance;
        if (_soundOn)
        {
            _soundOn = false;
            if (_SoundImage != null) _SoundImage.sprite = _SoundOffSprite;
            sound?.ApplySoundSetting(false);
            Stats.IsSoundOn = "False";
        }
        else
        {
            sound?.ApplySoundSetting(true);
            if (_SoundImage != null) _SoundImage.sprite = _SoundOnSprite;
            _soundOn = true;
            Stats.IsSoundOn = "True";
        }
    }

    /// <summary>Opens the unicorn-use pop-up: buy when the balance covers a use, otherwise the way to the store.</summary>
    public void DoubleTapPowerCallBack()
    {
        doulbeTapClick?.SetActive(true);
        int selected = Stats.PlayerSelect;
        if (selected >= 0 && selected < heroes.Length) heroes[selected].SetActive(true);
        bool canBuy = Stats.CoinsCount >= Balance.UnicornUseCost;
        doulbeBuyerBtn?.SetActive(canBuy);
        doubleTapStoreBtn?.SetActive(!canBuy);
    }

    public void DoubleTapStoreBtnCallBack() => doulbeTapClick?.SetActive(false);

    public void LikeBtnCallBack() => MenuLinks.Open(MenuLinks.GamePage);

    public void MoreButtonCallBack() => MenuLinks.Open(MenuLinks.DeveloperPage);

    public void MoreGamesBtnCallBack()
    {
        Catobj?.SetActive(false);
        moregamesPopup?.SetActive(true);
    }

    public void OnWithdrawButtonClicked() => SettingsPopup?.SetActive(true);

    /// <summary>The gear: the game's settings.</summary>
    public void OpenSettings() => settingsScreen?.Open();

    /// <summary>The chart: the run history and its totals.</summary>
    public void OpenStats() => statsScreen?.Open();

    public void OnSettingsYesClicked()
    {
        SettingsPopup?.SetActive(false);
        GDPRPopup?.SetActive(true);
        AccetptButton?.SetActive(true);
        OkButton?.SetActive(true);
        AfterAccetpt?.SetActive(false);
        AfterOk?.SetActive(false);
    }

    public void OnSettingsNoClicked() => SettingsPopup?.SetActive(false);

    public void ShowingBigBanner() => MenuAds.ShowOnlyRectBanner();

    public void ShowingBanner() => MenuAds.ShowOnlyAdaptiveBanner();

    /// <summary>Starts the run: the street is laid, the dog switched on and the run screen pushed.</summary>
    public void GameStartAfterAnim() => RunStart.Begin();
}
