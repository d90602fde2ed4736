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
    // Loads answer through the asker's own kept handler rather than a closure per load: ads come and go
    // with every screen and run, and the service must not leave a trail of garbage behind them.
    readonly List<Timer> timers = new(32);
    readonly List<Timer> dueNow = new(32);
    readonly Dictionary<string, AdError> noFill = new(), noFillTooSoon = new();
    static readonly AdError NoNetwork = new("No network");
    int nextCard;

    /// <summary>A later call: a plain action, or the answer to one load (its id and pacing kept for the answer).</summary>
    readonly record struct Timer(double due, Action? action, Action<AdError?>? answer, string? adUnitId, bool paced);

    public HouseAdService(World world, AdSettings settings)
    {
        this.world = world;
        Settings = settings;
        bool counted = LaunchRecord.CountLaunch(world.Store);
        FirstLaunch = settings.firstLaunch ?? counted;
        var host = new GameObject("HouseAds");
        host.AddComponent<HouseAdClock>().service = this;
        world.DontDestroyOnLoad(host);
        // Focus changes arrive between frames; they are handed on at the next tick, inside the game loop,
        // in the order they came.
        handOnState = HandOnState;
        AppStateEvents.For(world).Changed += OnAppState;
    }

    readonly Queue<AppState> statesToHandOn = new(4);
    readonly Action handOnState;

    void OnAppState(AppState state)
    {
        statesToHandOn.Enqueue(state);
        After(0f, handOnState);
    }

    void HandOnState()
    {
        if (statesToHandOn.TryDequeue(out var state)) AppStateChanged?.Invoke(state);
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

    // Every show of a banner and every close of a full-screen ad asks for a new ad object. Those the game
    // has destroyed, and that can no longer answer or close, are made over instead of made again.
    readonly List<HouseInterstitialAd> spareInterstitials = new(4);
    readonly List<HouseRewardedAd> spareRewarded = new(4);
    readonly List<HouseBannerView> spareBanners = new(8);

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        if (!TakeSpare(spareInterstitials, out var ad)) return new HouseInterstitialAd(this, adUnitId);
        ad.MakeNew(adUnitId);
        return ad;
    }

    public IRewardedAd CreateRewarded(string adUnitId)
    {
        if (!TakeSpare(spareRewarded, out var ad)) return new HouseRewardedAd(this, adUnitId);
        ad.MakeNew(adUnitId);
        return ad;
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        if (!TakeSpare(spareBanners, out var view)) return new HouseBannerView(this, adUnitId, size, position);
        view.MakeNew(adUnitId, size, position);
        return view;
    }

    static bool TakeSpare<T>(List<T> spares, out T spare) where T : class
    {
        if (spares.Count == 0) { spare = null!; return false; }
        spare = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        return true;
    }

    internal void Retire(HouseBannerView view) => Keep(spareBanners, view);

    internal void Retire(HouseFullScreenAd ad)
    {
        if (ad is HouseInterstitialAd interstitial) Keep(spareInterstitials, interstitial);
        else if (ad is HouseRewardedAd rewarded) Keep(spareRewarded, rewarded);
    }

    static void Keep<T>(List<T> spares, T spare) where T : class
    {
        for (int i = 0; i < spares.Count; i++)
            if (ReferenceEquals(spares[i], spare)) return;
        spares.Add(spare);
    }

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
    internal void Load(string adUnitId, Action<AdError?> answer, bool paced = false) =>
        timers.Add(new Timer(DueIn(Settings.loadSeconds), null, answer, adUnitId, paced));

    void Answer(in Timer load)
    {
        var id = load.adUnitId!;
        if (!Settings.online) load.answer!(NoNetwork);
        else if (Settings.failingIds.Contains(id)) load.answer!(Error(noFill, id, false));
        else if (load.paced && PacedNow) load.answer!(Error(noFillTooSoon, id, true));
        else load.answer!(null);
    }

    // The same refusal for the same id is the same error: made once, answered as often as asked.
    static AdError Error(Dictionary<string, AdError> made, string adUnitId, bool tooSoon)
    {
        if (made.TryGetValue(adUnitId, out var error)) return error;
        error = new AdError(tooSoon ? $"No fill for {adUnitId}: too soon" : $"No fill for {adUnitId}");
        made[adUnitId] = error;
        return error;
    }

    double DueIn(float seconds) => Now + Math.Max(0f, seconds);

    /// <summary>Runs an action at a later tick, after real seconds; never inside the call that asked.</summary>
    internal void After(float seconds, Action action) => timers.Add(new Timer(DueIn(seconds), action, null, null, false));

    /// <summary>Called once a frame, after the game's own steps, so answers reach the game the frame after.</summary>
    internal void Tick()
    {
        double now = Now;
        dueNow.Clear();
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].due > now + Engine.Timing.GameClock.Epsilon) continue;
            dueNow.Add(timers[i]);
            timers.RemoveAt(i);
        }
        // Collected newest first; run them in the order they were asked for.
        for (int i = dueNow.Count - 1; i >= 0; i--)
        {
            var due = dueNow[i];
            if (due.action != null) due.action();
            else Answer(due);
        }
        dueNow.Clear();
    }

    /// <summary>The next promoted feature; house ads take turns so the same card does not come twice running.</summary>
    // Banners that were taken down, kept (asleep, surviving loads like every strip) for the next banner of
    // the same card, size and place: banners come and go with the screens and the runs, and each is a
    // whole card of widgets to build.
    readonly List<(HouseAdCard card, AdSize size, AdPosition position, GameObject strip)> keptStrips = new(16);
    readonly List<(HouseAdCard card, AdSize size, AdPosition position)> stripsMade = new(16);

    /// <summary>A banner strip for the card: a kept one woken again, else a new one.</summary>
    internal GameObject TakeStrip(HouseAdCard card, AdSize size, AdPosition position)
    {
        for (int i = 0; i < keptStrips.Count; i++)
        {
            var kept = keptStrips[i];
            if (!ReferenceEquals(kept.card, card) || kept.size != size || kept.position != position) continue;
            keptStrips.RemoveAt(i);
            if (!kept.strip.IsAlive()) { i--; continue; }
            kept.strip.SetActive(true);
            return kept.strip;
        }
        return BuildStrip(card, size, position);
    }

    GameObject BuildStrip(HouseAdCard card, AdSize size, AdPosition position)
    {
        stripsMade.Add((card, size, position));
        return HouseBannerStrip.Build(this, card, size, position);
    }

    /// <summary>
    /// Builds, asleep, every card's strip in each banner shape the game shows (the slim strip and the medium
    /// rectangle at the top), with its words laid out, so that a banner coming up in a run or on a game-over
    /// panel only wakes one. A strip already made (kept or on screen) is not made again.
    /// </summary>
    public void WarmStrips()
    {
        var slim = AnchoredAdaptiveSize(AdSize.FullWidth);
        foreach (var card in HouseAdCard.All)
        {
            WarmStrip(card, slim, AdPosition.Top);
            WarmStrip(card, AdSize.MediumRectangle, AdPosition.Top);
        }
    }

    void WarmStrip(HouseAdCard card, AdSize size, AdPosition position)
    {
        foreach (var made in stripsMade)
            if (ReferenceEquals(made.card, card) && made.size == size && made.position == position) return;
        var strip = BuildStrip(card, size, position);
        HouseBannerStrip.LayOutWords(strip);
        KeepStrip(card, size, position, strip);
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
        var card = NextCard();
        var kept = TakeOverlay(card, kindLabel, videoSeconds > 0f);
        if (kept != null)
        {
            OpenOverlay = kept;
            kept.Reopen(videoSeconds, onEarned, onClosed);
        }
        else OpenOverlay = HouseAdOverlay.Open(this, card, kindLabel, videoSeconds, onEarned, onClosed);
        return true;
    }

    // Full-screen cards that were closed, asleep, for the next ad of the same card and kind.
    readonly List<HouseAdOverlay> keptOverlays = new(16);

    HouseAdOverlay? TakeOverlay(HouseAdCard card, string kindLabel, bool video)
    {
        for (int i = 0; i < keptOverlays.Count; i++)
        {
            var kept = keptOverlays[i];
            if (!ReferenceEquals(kept.Card, card) || kept.KindLabel != kindLabel || kept.IsVideo != video) continue;
            keptOverlays.RemoveAt(i);
            return kept;
        }
        return null;
    }

    internal void KeepOverlay(HouseAdOverlay overlay) => Keep(keptOverlays, overlay);

    internal void ForgetOverlay(HouseAdOverlay overlay)
    {
        for (int i = 0; i < keptOverlays.Count; i++)
            if (ReferenceEquals(keptOverlays[i], overlay)) { keptOverlays.RemoveAt(i); return; }
    }

    /// <summary>
    /// Builds, asleep, every card as an interstitial and as a rewarded video (the ads a game-over panel or an
    /// offer brings up), so that showing one wakes it instead of building a whole card. Ones already made stay.
    /// </summary>
    public void WarmOverlays()
    {
        foreach (var card in HouseAdCard.All)
        {
            WarmOverlay(card, HouseInterstitialAd.KindLabel, 0f);
            WarmOverlay(card, HouseRewardedAd.KindLabel, Settings.rewardedSeconds);
        }
    }

    void WarmOverlay(HouseAdCard card, string kindLabel, float videoSeconds)
    {
        bool video = videoSeconds > 0f;
        foreach (var kept in keptOverlays)
            if (ReferenceEquals(kept.Card, card) && kept.KindLabel == kindLabel && kept.IsVideo == video) return;
        if (OpenOverlay.IsAlive() && ReferenceEquals(OpenOverlay!.Card, card) && OpenOverlay.KindLabel == kindLabel && OpenOverlay.IsVideo == video) return;
        var overlay = HouseAdOverlay.Build(this, card, kindLabel, videoSeconds);
        HouseBannerStrip.LayOutWords(overlay.gameObject);
        keptOverlays.Add(overlay);
    }

    /// <summary>The full-screen ad went; told before the ad's own close handler runs.</summary>
    internal void OverlayClosed(HouseAdOverlay overlay)
    {
        if (ReferenceEquals(OpenOverlay, overlay)) OpenOverlay = null;
    }
}

/// <summary>Ticks the house-ad service once a frame, after every per-frame step of the game.</summary>
public sealed class HouseAdClock : Behaviour
{
    internal HouseAdService? service;
    protected override void LateUpdate() => service?.Tick();
}
