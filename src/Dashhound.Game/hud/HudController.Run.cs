using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Hud;

/// <summary>The start of a run, the hints it shows, the fog and the pause button.</summary>
public sealed partial class HudController
{
    public const string JetpackKey = SaveKeys.Jetpack;
    public const string VideoChestKey = SaveKeys.VideoChest;
    public static readonly string[] StockKeys = SaveKeys.PowerStock;

    public const float RunFarClip = 220f;
    public const float DoubleTapHintSeconds = 3f;
    public const float UnicornIconSeconds = 4f;
    public const float FirstPowerUpDelay = 3f, PowerUpInterval = 12f;
    public const float FirstModelDelay = 35f, ModelInterval = 60f;
    public const float FogCheckInterval = 10f;
    public const float RunFogStart = 100f, RunFogEnd = 150f;

    public GameObject? doubleTapGamePlayIcon;
    public GameObject? unicornIcon;
    public Text? iconText;
    /// <summary>One per character, by the selected character's index.</summary>
    public List<ProceduralTexture> boosterIcons = new(), powerIconSprite = new();
    public Image? powerIcon;

    // Kept for the scene's sake; no part of the run uses them.
    public GameObject? DoubleTapPopUp, doubleTapBuyerBtn, pausePanel, nativeAdObj;
    public Transform? barPos;
    public static int clicks, skatevideoclick;

    static GameStats? Stats => GameManager.Instance?.gameStats;

    protected override void Start()
    {
        var store = World.Store;
        Jetpack_Button?.SetActive(store.GetInt(JetpackKey, 0) == 1);
        GiveChestReward();

        Game.gameState = Game.GameState.Start;
        Game.gameState = Game.GameState.Playing;

        var run = GamePlayManager.Instance;
        var canvas = run?.mainCanvas?.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        var cam = run?.mainCamera?.GetComponent<Camera>();
        if (cam != null) cam.farClipPlane = RunFarClip;

        var stats = Stats;
        if (stats != null && stats.FirstTimeDoubleTapIconShow == 0)
        {
            doubleTapGamePlayIcon?.SetActive(true);
            Invoke(nameof(DisableDoubleTapIcon), DoubleTapHintSeconds);
            stats.FirstTimeDoubleTapIconShow = 1;
        }

        if (iconText != null) iconText.text = (stats?.UnicornPurchase ?? 0).ToString();
        unicornIcon?.SetActive(true);
        Invoke(nameof(HideDoubleTapIcon), UnicornIconSeconds);

        InvokeRepeating(nameof(PowerUpCreate), FirstPowerUpDelay, PowerUpInterval);
        // Asked for twice over; the first call switches the fog on and cancels both.
        InvokeRepeating(nameof(FogTrueFunc), 0f, FogCheckInterval);
        InvokeRepeating(nameof(FogTrueFunc), 0f, FogCheckInterval);
        InvokeRepeating(nameof(modelsGenerator), FirstModelDelay, ModelInterval);

        ApplyCharacterIcons(stats?.PlayerSelect ?? 0);
    }

    void ApplyCharacterIcons(int character)
    {
        var badge = unicornIcon?.GetComponent<Image>();
        if (badge != null && TryPick(boosterIcons, character, out var icon)) badge.sprite = icon;
        if (powerIcon != null && TryPick(powerIconSprite, character, out var power)) powerIcon.sprite = power;
    }

    static bool TryPick(List<ProceduralTexture> sprites, int index, out ProceduralTexture sprite)
    {
        if (index >= 0 && index < sprites.Count)
        {
            sprite = sprites[index];
            return true;
        }
        // A damaged save must not take the icons away; the first character's stand in.
        if (sprites.Count > 0) DebugLog.Warning($"No run icon for character {index}.");
        sprite = sprites.Count > 0 ? sprites[0] : null!;
        return sprites.Count > 0;
    }

    // Every return to the run (its start, a save, a resume) puts the strip back in place of whatever was up.
    protected override void OnEnable() => Services.AdsManagerWrapper.Instance?.SwapToAdaptiveBanner();

    /// <summary>Pays a video chest watched in the store, then shows the buttons that have stock.</summary>
    public void GiveChestReward()
    {
        var store = World.Store;
        int a = World.Random.Range(0, 3);
        bool pending = store.GetInt(VideoChestKey, 0) == 1;
        if (pending)
        {
            Button(a)?.SetActive(true);
            store.SetInt(StockKeys[a], store.GetInt(StockKeys[a], 0) + 1);
        }
        for (int i = 0; i < 3; i++)
        {
            int stock = store.GetInt(StockKeys[i], 0);
            Button(i)?.SetActive(stock > 0);
            var text = StockText(i);
            if (text != null) text.text = stock > 0 ? stock.ToString() : "0";
        }
        // Without a pending chest the drawn button is only hidden when it has nothing to give: hiding a
        // button with stock would take away power-ups the player has bought.
        if (!pending && store.GetInt(StockKeys[a], 0) == 0) Button(a)?.SetActive(false);
        store.SetInt(VideoChestKey, 0);
    }

    /// <summary>Sets the three stock texts from the saved stocks.</summary>
    public void TextUpdate()
    {
        var store = World.Store;
        for (int i = 0; i < 3; i++)
        {
            var text = StockText(i);
            if (text != null) text.text = store.GetInt(StockKeys[i], 0).ToString();
        }
    }

    public void DisableDoubleTapIcon() => doubleTapGamePlayIcon?.SetActive(false);

    public void HideDoubleTapIcon() => unicornIcon?.SetActive(false);

    /// <summary>Switches the run's fog on once; the pending checks are then of no use.</summary>
    public void FogTrueFunc()
    {
        var look = World.Render;
        look.fog = true;
        look.fogStartDistance = RunFogStart;
        look.fogEndDistance = RunFogEnd;
        if (look.fog) CancelInvoke(nameof(FogTrueFunc));
    }

    /// <summary>Freezes the run and opens the pause menu.</summary>
    public void PauseCallBack()
    {
        // A crashed run is over though the save-me panel is still 1.5 s away: nothing to pause, and a
        // restart chosen from such a pause would be swallowed by the panel.
        if (Game.gameState == Game.GameState.GameOver) return;
        var menus = MenuManager.Instance;
        if (menus == null || !menus.HasMenu(GameManager.GameState.PAUSEMENU))
        {
            // Until the pause menu is in, a freeze would have no way back: the run goes on.
            DebugLog.Log("Pause pressed: no pause menu yet.");
            return;
        }
        if (GameManager.Instance is { isFlyingOn: true }) SilenceJetpack();
        // Frozen before the interstitial opens, so closing the ad gives back the paused clock, not a running one.
        World.Clock.timeScale = 0f;
        var ads = Services.AdsManagerWrapper.Instance;
        ads?.ShowInterstitial();
        ads?.SwapToRectBanner();
        SoundManager.Instance?.otherLoop?.Stop();
        menus.PushMenu(GameManager.GameState.PAUSEMENU);
    }

    /// <summary>The jetpack's roar comes from sources above the dog's heads; a paused flight is silent.</summary>
    static void SilenceJetpack()
    {
        var heads = PlayerScript.instance?.dogHead;
        if (heads == null) return;
        for (int i = 0; i < heads.Length; i++)
        {
            var source = heads[i]?.transform.parent?.gameObject.GetComponent<Engine.Audio.AudioSource>();
            if (source != null) source.enabled = false;
        }
    }

    public void HideBannerAd() => Services.AdsManagerWrapper.Instance?.HideBannerAds();

    GameObject? Button(int i) => i < powersUps_Buttons.Count ? powersUps_Buttons[i] : null;

    Text? StockText(int i) => i switch { 0 => power_text1, 1 => power_text2, _ => power_text3 };
}
