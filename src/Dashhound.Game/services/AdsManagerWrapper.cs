using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Services;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Services;

/// <summary>
/// The one door to advertising: it starts the service, keeps one ad of each kind loading in the
/// background, and gives every screen a few calls (interstitial, rewarded video with a callback, three
/// banners, app-open). One manager lives for the whole process and survives every scene load.
/// </summary>
public sealed class AdsManagerWrapper : Behaviour
{
    static AdsManagerWrapper? instance;

    static AdsManagerWrapper() => ProcessStatics.Register(static () => instance = null);

    /// <summary>The live manager, or null before one is created.</summary>
    public static AdsManagerWrapper? Instance => ProcessStatics.IsCurrent(instance) ? instance : null;

    public Interstitial _inter = null!;
    public Rewarded _rewarded = null!;
    public RewardedInterstitial _rewardInter = null!;
    public BannerAd _banner = null!, _rectBanner = null!, _adaptiveBanner = null!;
    public AppOpen _appOpen = null!;
    public bool InitSucceded;
    public List<string> testDeviceIds = new();
    public Text? _log;

    IAdService Service => World.Services.Require<IAdService>();

    protected override void Awake()
    {
        var live = Instance;
        if (live != null && live != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        World.DontDestroyOnLoad(gameObject);
        StartService();
    }

    void StartService()
    {
        Log("Init Called");
        Service.Initialize(OnInitComplete);
        if (testDeviceIds.Count == 0) return;
        var configuration = new AdRequestConfiguration();
        configuration.TestDeviceIds.AddRange(testDeviceIds);
        Service.SetRequestConfiguration(configuration);
    }

    void OnInitComplete(IReadOnlyDictionary<string, AdapterState> adapters)
    {
        foreach (var (name, state) in adapters)
            DebugLog.Log(state == AdapterState.Ready ? "Adapter: " + name + " is initialized." : "Adapter: " + name + " not ready.");
        if (isActiveAndEnabled) StartCoroutine(StartUp());
    }

    // The first loads are spread a little so they do not all answer in the same frame.
    IEnumerator<Wait> StartUp()
    {
        Log("Init Success");
        if (!_inter.Active) { _inter.LoadAd(); yield return Wait.ForSeconds(0.2f); }
        if (!_rewarded.Active) { _rewarded.LoadAd(); yield return Wait.ForSeconds(0.2f); }
        if (!_rewardInter.Active) { _rewardInter.LoadAd(); yield return Wait.ForSeconds(0.2f); }
        if (!_appOpen.Active) _appOpen.LoadAd();
        InitSucceded = true;
    }

    public void ShowInterstitial()
    {
        if (!InitSucceded) return;
        DebugLog.Error("ShowInterstitial");
        _inter.ShowAd();
    }

    public bool IsInterstitialAvailable() => InitSucceded && _inter.isAdAvailable();

    /// <summary>
    /// Shows a rewarded video; <paramref name="callback"/> runs once, the frame after the video paid out.
    /// Without network the no-internet notice is shown instead; with no video loaded one is loaded and
    /// the callback is never called.
    /// </summary>
    public void ShowRewardedVideo(Action? callback)
    {
        if (!InitSucceded) return;
        var network = World.Services.Get<INetworkStatus>();
        if (network == null || network.IsReachable) _rewarded.ShowAd(callback);
        else ShowNoInternet();
    }

    void ShowNoInternet()
    {
        var menus = Menus.MenuManager.Instance;
        if (menus != null) menus.NoInternet();
        else DebugLog.Warning("No internet, and no menu manager to say so");
    }

    public bool IsRewardedVideoAvailable() => InitSucceded && _rewarded.isAdAvailable();

    public void ShowRewardedInterStitial(Action? callback)
    {
        if (!InitSucceded) return;
        _rewardInter.ShowAd(callback);
        DebugLog.Error("ShowRewardedInterstitial");
    }

    /// <summary>The shared reward: hands a finished video to the screen that asked for it, by <see cref="GameManager.CURRMODE"/>.</summary>
    public void RewardUser()
    {
        DebugLog.Log("Wow Rewarded to player successfully!");
        var world = World;
        int mode = GameManager.CURRMODE;
        if (mode == GameManager.MODE_FREE)
        {
            ScreenHook.TryCall(world, "MainMenuScreen", "onRewardedVideoCompleted");
        }
        else if (mode == GameManager.MODE_DOUBLECOINS)
        {
            if (ScreenHook.TryCall(world, "MainMenuScreen", "LoadingRewardedVideoCallback")) DebugLog.Error("Double_Reward_1");
            // The dog picker offers the same video after a purchase while the home screen is hidden: it is paid there.
            else ScreenHook.TryCall(world, "Character_Selection", "LoadingRewardedVideoCallback");
            if (ScreenHook.TryCall(world, "PauseMenuScript", "LoadingRewardedVideoCallback")) DebugLog.Error("Double_Reward_2");
            else if (ScreenHook.TryCall(world, "GameOverPannel", "LoadingRewardedVideoCallback")) DebugLog.Error("Double_Reward_3");
        }
        // Revive and doubled run coins both go to the game-over panel, which tells them apart by its own mode.
        if (mode == GameManager.MODE_REVIVE) ScreenHook.TryCall(world, "GameOverPannel", "RewardAfterVideoForSave");
        if (mode == GameManager.MODE_2XCOINS) ScreenHook.TryCall(world, "GameOverPannel", "RewardAfterVideoForSave");
    }

    public void ShowBanner(AdPosition position, AdSize size) => _banner.ShowAd(position, size);

    public void ShowRectBanner(AdPosition position, AdSize size)
    {
        if (InitSucceded) _rectBanner.ShowAd(position, size);
    }

    public void ShowAdaptiveBanner(AdPosition position, AdSize size)
    {
        if (InitSucceded) _adaptiveBanner.ShowAd(position, size);
    }

    public void HideBanner() { if (InitSucceded) _banner.HideAd(); }
    public void HideRectBanner() { if (InitSucceded) _rectBanner.HideAd(); }
    public void HideAdaptiveBanner() { if (InitSucceded) _adaptiveBanner.HideAd(); }

    public void HideBannerAds()
    {
        if (!InitSucceded) return;
        _banner.HideAd();
        _rectBanner.HideAd();
        _adaptiveBanner.HideAd();
    }

    /// <summary>The slim strip along the top in place of whatever banner was up.</summary>
    public void SwapToAdaptiveBanner()
    {
        HideBannerAds();
        ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
    }

    /// <summary>The medium rectangle at the top in place of whatever banner was up.</summary>
    public void SwapToRectBanner()
    {
        HideBannerAds();
        ShowRectBanner(AdPosition.Top, AdSize.MediumRectangle);
    }

    public void ShowAppOpen()
    {
        if (InitSucceded) _appOpen.ShowAd();
    }

    /// <summary>Makes every ad kind's load and answer lines now, for each of its ids.</summary>
    public void WarmLogLines()
    {
        _inter.WarmLogLines();
        _rewarded.WarmLogLines();
        _banner.WarmLogLines();
        _rectBanner.WarmLogLines();
        _adaptiveBanner.WarmLogLines();
    }

    public void Log(string text)
    {
        DebugLog.Log(text);
        if (_log.IsAlive()) _log!.text = text;
    }
}
