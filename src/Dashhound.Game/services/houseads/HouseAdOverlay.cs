using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>
/// A full-screen house ad. Like the platform holding an app behind its ad, it freezes the game (time
/// scale 0) and takes every press until it is closed, then gives the game back the scale it had.
/// A video plays on real time; watched to the end it reports the reward and closes by itself, so the
/// game's reward arrives with the game running again. Closed sooner, it reports nothing.
/// </summary>
public sealed class HouseAdOverlay : Behaviour
{
    float videoSeconds;
    float watched;
    float heldScale;
    bool closed, earned;
    Action? onEarned;
    Action? onClosed;
    Image? progressFill;
    HouseAdService? service;
    Text? progressText;

    public HouseAdCard Card { get; private set; } = null!;
    public bool IsVideo => videoSeconds > 0f;
    public Button CloseButton { get; private set; } = null!;
    /// <summary>The call to action of a card that is not a video: it closes the ad and opens the feature the card promotes.</summary>
    public Button? CtaButton { get; private set; }
    public float Watched => watched;

    /// <summary>The label of the ad's kind on its badge ("Ad", "Rewarded", ...).</summary>
    public string KindLabel { get; private set; } = "";
    string shownLine = "";

    internal static HouseAdOverlay Open(HouseAdService service, HouseAdCard card, string kindLabel, float videoSeconds, Action? onEarned, Action onClosed)
    {
        var overlay = Build(service, card, kindLabel, videoSeconds);
        overlay.Reopen(videoSeconds, onEarned, onClosed);
        return overlay;
    }

    /// <summary>A card built asleep, for a later <see cref="Reopen"/>: the game keeps running meanwhile.</summary>
    internal static HouseAdOverlay Build(HouseAdService service, HouseAdCard card, string kindLabel, float videoSeconds)
    {
        var canvas = UiKit.Canvas("HouseAd", HouseAdService.FullScreenSortOrder);
        service.World.DontDestroyOnLoad(canvas.gameObject);
        canvas.gameObject.SetActive(false);
        var overlay = canvas.gameObject.AddComponent<HouseAdOverlay>();
        overlay.closed = true;
        overlay.Card = card;
        overlay.service = service;
        overlay.KindLabel = kindLabel;
        overlay.videoSeconds = videoSeconds;
        overlay.shownLine = $"House ad shown: {card.Feature} ({kindLabel})";
        overlay.Build(kindLabel);
        return overlay;
    }

    /// <summary>Puts the card up as a new one: nothing watched, the game held, this show's handlers.</summary>
    internal void Reopen(float videoSeconds, Action? onEarned, Action onClosed)
    {
        var world = service!.World;
        this.videoSeconds = videoSeconds;
        watched = 0f;
        closed = earned = false;
        this.onEarned = onEarned;
        this.onClosed = onClosed;
        heldScale = world.Clock.timeScale;
        world.Clock.timeScale = 0f;
        ShowProgress();
        // A card built for this show first steps after the next start pass; one put up again waits for that
        // pass too, so a video counts its first moment in the same frame either way.
        gameObject.SetActive(true);
        world.StartAgain(gameObject);
        DebugLog.Log(shownLine);
    }

    void Build(string kindLabel)
    {
        var root = gameObject;
        var back = UiKit.Backdrop(root);
        back.color = P.Ink.WithAlpha(0.88f);

        var card = UiKit.Panel(root, "Card", UiKit.Centre, new Vector2(0f, 30f), new Vector2(920f, 1380f), P.PanelCream, Card.Rim).gameObject;
        BuildHero(card);

        var badge = UiKit.Plate(card, "Badge", UiKit.TopLeft, new Vector2(40f + kindLabel.Length * 14f, -26f), new Vector2(60f + kindLabel.Length * 28f, 66f), P.Gold, 33f);
        badge.outline = 5f;
        badge.outlineColor = P.GoldDark;
        UiKit.Body(badge.gameObject, "Text", kindLabel, 40f, UiKit.Centre, Vector2.Zero, new Vector2(400f, 66f));

        CloseButton = UiKit.IconButton(card, "Close", UiTextures.Close, UiKit.TopRight, new Vector2(-20f, 20f), 120f, P.GreyDark, P.Ink, Close);
        CloseButton.gameObject.AddComponent<KeyboardDefault>();
        CloseButton.ClosesOnBack();

        // Long titles shrink to the card rather than run off its edges.
        float titleWidth = UiSystem.For(World).TextMeasurer.MeasureWidth(Card.Title, 84f, true);
        float titleSize = titleWidth > 820f ? 84f * 820f / titleWidth : 84f;
        UiKit.Label(card, "Title", Card.Title, titleSize, UiKit.Top, new Vector2(0f, 720f), new Vector2(880f, 120f), color: Card.Rim, drop: false);
        var line = UiKit.Body(card, "Line", Card.Line, 52f, UiKit.Top, new Vector2(0f, 870f), new Vector2(780f, 160f), color: P.InkSoft);
        line.wrap = true;

        if (IsVideo) BuildProgress(card);
        else CtaButton = UiKit.BigButton(card, "Cta", Card.Cta, UiKit.Bottom, new Vector2(0f, -150f), new Vector2(660f, 180f), Card.Face, Card.Rim, OpenFeature);
    }

    void BuildHero(GameObject card)
    {
        var hero = UiKit.Plate(card, "Hero", UiKit.Top, new Vector2(0f, 330f), new Vector2(840f, 540f), Card.Face, 36f).gameObject;
        // Soft bubbles behind the icon give the flat colour some depth without another texture.
        UiKit.Plate(hero, "Bubble", UiKit.Centre, new Vector2(-240f, -110f), new Vector2(240f, 240f), P.White.WithAlpha(0.14f), 130f);
        UiKit.Plate(hero, "Bubble", UiKit.Centre, new Vector2(250f, 120f), new Vector2(280f, 280f), P.White.WithAlpha(0.12f), 140f);
        UiKit.Plate(hero, "Halo", UiKit.Centre, Vector2.Zero, new Vector2(420f, 420f), P.White.WithAlpha(0.22f), 210f);
        UiKit.Picture(hero, "Icon", Card.Icon, UiKit.Centre, Vector2.Zero, new Vector2(340f, 340f));
        UiKit.Picture(hero, "Sparkle", UiTextures.Star, UiKit.Centre, new Vector2(260f, -170f), new Vector2(110f, 110f));
        UiKit.Picture(hero, "Sparkle", UiTextures.Star, UiKit.Centre, new Vector2(-290f, 160f), new Vector2(80f, 80f));
        UiKit.Label(hero, "Brand", "DASHHOUND", 44f, UiKit.Bottom, new Vector2(0f, -44f), new Vector2(600f, 60f), color: P.White.WithAlpha(0.9f));
    }

    void BuildProgress(GameObject card)
    {
        var track = UiKit.Plate(card, "Progress", UiKit.Bottom, new Vector2(0f, -230f), new Vector2(760f, 60f), P.Ink.WithAlpha(0.2f), 30f).gameObject;
        var fill = UiKit.Fill(track, "Fill").AddComponent<Image>();
        fill.color = P.Gold;
        fill.cornerRadius = 30f;
        fill.outline = 4f;
        fill.outlineColor = P.GoldDark;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        progressFill = fill;
        progressText = UiKit.Body(card, "Countdown", "", 48f, UiKit.Bottom, new Vector2(0f, -130f), new Vector2(760f, 70f), color: P.InkSoft);
        ShowProgress();
    }

    void ShowProgress()
    {
        if (progressFill == null || progressText == null) return;
        progressFill.fillAmount = videoSeconds <= 0f ? 1f : watched / videoSeconds;
        int left = (int)MathF.Ceiling(MathF.Max(0f, videoSeconds - watched) - 1e-4f);
        progressText.text = left > 0 ? RewardIn(left) : "Reward earned!";
    }

    // The countdown changes once a second but is set every frame: each second's words are made once.
    static readonly string?[] rewardIn = new string?[61];

    static string RewardIn(int seconds) =>
        seconds < rewardIn.Length ? rewardIn[seconds] ??= $"Reward in {seconds} s" : $"Reward in {seconds} s";

    protected override void LateUpdate()
    {
        if (!IsVideo || closed || earned) return;
        watched += Time.unscaledDeltaTime;
        if (watched + 1e-4f < videoSeconds) { ShowProgress(); return; }
        watched = videoSeconds;
        earned = true;
        ShowProgress();
        onEarned?.Invoke();
        Close();
    }

    /// <summary>The call to action: the ad goes, and the feature it promotes opens, as its words say.</summary>
    void OpenFeature()
    {
        var feature = Card.Feature;
        Close();
        service?.AskFeature(feature);
    }

    /// <summary>Takes the ad down and gives the game its time back.</summary>
    public void Close()
    {
        if (closed) return;
        Finish();
        gameObject.SetActive(false);
        // Kept asleep for the next ad of this card and kind, as the banners are.
        service?.KeepOverlay(this);
    }

    void Finish()
    {
        closed = true;
        // The scale the ad found comes back, unless the game set its own while the ad was up.
        if (World.Clock.timeScale == 0f) World.Clock.timeScale = heldScale;
        service?.OverlayClosed(this);
        var closedNow = onClosed;
        onEarned = onClosed = null;
        closedNow?.Invoke();
    }

    // A destroyed ad (the scene torn down with it) must not leave the game frozen.
    protected override void OnDestroy()
    {
        if (!closed) Finish();
        service?.ForgetOverlay(this);
    }
}
