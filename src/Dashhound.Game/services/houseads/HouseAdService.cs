using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>
/// The ad service of the desktop: it serves house ads, cards that promote the game's own town, dogs,
/// daily spin and upgrades. Loads take a short real-time delay and succeed or fail by the settings; every
/// answer arrives in a later frame through the same events a network service would raise, so the game's
/// waterfall, retry and reward paths run exactly as they would against one.
/// </summary>
public sealed class HouseAdService : IAdService
{
    /// <summary>Sort orders above every game screen: banners below the full-screen ads.</summary>
    public const int BannerSortOrder = 4000, FullScreenSortOrder = 5000;
    public const string AdapterName = "HouseAds";

    readonly World world;
    readonly List<(double due, Action action)> timers = new();
    readonly List<Action> dueNow = new();
    int nextCard;

    public HouseAdService(World world, AdSettings settings)
    {
        this.world = world;
        Settings = settings;
        bool counted = LaunchRecord.CountLaunch(world.Store);
        FirstLaunch = settings.firstLaunch ?? counted;
        var host = new GameObject("HouseAds");
        host.AddComponent<HouseAdClock>().service = this;
        world.DontDestroyOnLoad(host);
        // Focus changes arrive between frames; they are handed on at the next tick, inside the game loop.
        AppStateEvents.For(world).Changed += state => After(0f, () => AppStateChanged?.Invoke(state));
    }

    public AdSettings Settings { get; }

    /// <summary>The player's first launch: no interstitial or app-open card is filled in it.</summary>
    public bool FirstLaunch { get; }

    double lastPacedShow = double.NegativeInfinity;

    /// <summary>
    /// An ad nobody asked for would come too soon now: on a first launch, or within the pacing time of the
    /// last one. Loads of such ads then answer "no fill", and one loaded earlier waits.
    /// </summary>
    public bool PacedNow => FirstLaunch || Now - lastPacedShow < Settings.pacingSeconds;
    public AdRequestConfiguration? RequestConfiguration { get; private set; }

    /// <summary>Banners on screen now.</summary>
    public int BannersUp { get; internal set; }

    /// <summary>The full-screen ad on screen, if any; it holds the game until closed.</summary>
    public HouseAdOverlay? OpenOverlay { get; private set; }

    public event Action<AppState>? AppStateChanged;

    /// <summary>A card's call to action was pressed (on a full-screen ad or a banner): the game opens that feature.</summary>
    public event Action<string>? FeatureAsked;

    internal void AskFeature(string feature)
    {
        DebugLog.Log($"House ad asks for: {feature}");
        FeatureAsked?.Invoke(feature);
    }

    internal World World => world;
    double Now => world.Clock.unscaledTime;

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete)
    {
        var states = new Dictionary<string, AdapterState> { [AdapterName] = AdapterState.Ready };
        After(0f, () => onComplete(states));
    }

    public void SetRequestConfiguration(AdRequestConfiguration configuration) => RequestConfiguration = configuration;

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitialAd(this, adUnitId);
    public IRewardedAd CreateRewarded(string adUnitId) => new HouseRewardedAd(this, adUnitId);
    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new HouseBannerView(this, adUnitId, size, position);

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
        Load(adUnitId, error =>
        {
            if (error == null) onLoaded(new HouseRewardedInterstitialAd(this), null);
            else onLoaded(null, error);
        });

    public void LoadAppOpen(string adUnitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        Load(adUnitId, error =>
        {
            if (error == null) onLoaded(new HouseAppOpenAd(this), null);
            else onLoaded(null, error);
        }, paced: true);

    /// <summary>Phones are about 400 units wide; an anchored adaptive banner there is 60 units high.</summary>
    public AdSize AnchoredAdaptiveSize(int width) => new(width == AdSize.FullWidth ? HouseAdLook.ScreenUnits : width, 60, IsAdaptive: true);

    /// <summary>
    /// Answers a load after the configured delay: an error offline, for a failing id or for a paced ad
    /// asked for too soon, else success.
    /// </summary>
    internal void Load(string adUnitId, Action<AdError?> answer, bool paced = false)
    {
        After(Settings.loadSeconds, () =>
        {
            if (!Settings.online) answer(new AdError("No network"));
            else if (Settings.failingIds.Contains(adUnitId)) answer(new AdError($"No fill for {adUnitId}"));
            else if (paced && PacedNow) answer(new AdError($"No fill for {adUnitId}: too soon"));
            else answer(null);
        });
    }

    /// <summary>Runs an action at a later tick, after real seconds; never inside the call that asked.</summary>
    internal void After(float seconds, Action action) => timers.Add((Now + Math.Max(0f, seconds), action));

    /// <summary>Called once a frame, after the game's own steps, so answers reach the game the frame after.</summary>
    internal void Tick()
    {
        double now = Now;
        dueNow.Clear();
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].due > now + Engine.Timing.GameClock.Epsilon) continue;
            dueNow.Add(timers[i].action);
            timers.RemoveAt(i);
        }
        // Collected newest first; run them in the order they were asked for.
        for (int i = dueNow.Count - 1; i >= 0; i--) dueNow[i]();
    }

    /// <summary>The next promoted feature; house ads take turns so the same card does not come twice running.</summary>
    // Banners that were taken down, kept (asleep, surviving loads like every strip) for the next banner of
    // the same card, size and place: banners come and go with the screens and the runs, and each is a
    // whole card of widgets to build.
    readonly List<(HouseAdCard card, AdSize size, AdPosition position, GameObject strip)> keptStrips = new(16);

    /// <summary>A banner strip for the card: a kept one woken again, else a new one.</summary>
    internal GameObject TakeStrip(HouseAdCard card, AdSize size, AdPosition position)
    {
        for (int i = 0; i < keptStrips.Count; i++)
        {
            var kept = keptStrips[i];
            if (kept.card != card || kept.size != size || kept.position != position) continue;
            keptStrips.RemoveAt(i);
            if (!kept.strip.IsAlive()) { i--; continue; }
            kept.strip.SetActive(true);
            return kept.strip;
        }
        return HouseBannerStrip.Build(this, card, size, position);
    }

    /// <summary>A banner taken down: it sleeps until a banner of the same card, size and place is loaded.</summary>
    internal void KeepStrip(HouseAdCard card, AdSize size, AdPosition position, GameObject strip)
    {
        strip.SetActive(false);
        keptStrips.Add((card, size, position, strip));
    }

    internal HouseAdCard NextCard()
    {
        var card = HouseAdCard.All[nextCard % HouseAdCard.All.Length];
        nextCard++;
        return card;
    }

    /// <summary>Opens a full-screen ad, or refuses when one is already up (one can cover the screen at a time).</summary>
    internal bool Open(string kindLabel, float videoSeconds, Action? onEarned, Action onClosed, bool paced = false)
    {
        if (OpenOverlay.IsAlive())
        {
            DebugLog.Log("House ad refused: another full-screen ad is open");
            return false;
        }
        if (paced)
        {
            if (PacedNow)
            {
                DebugLog.Log("House ad held back: too soon after the last one");
                return false;
            }
            lastPacedShow = Now;
        }
        OpenOverlay = HouseAdOverlay.Open(this, NextCard(), kindLabel, videoSeconds, onEarned, () =>
        {
            OpenOverlay = null;
            onClosed();
        });
        return true;
    }
}

/// <summary>Ticks the house-ad service once a frame, after every per-frame step of the game.</summary>
public sealed class HouseAdClock : Behaviour
{
    internal HouseAdService? service;
    protected override void LateUpdate() => service?.Tick();
}
