/*
 * Builds the two offer cards and their shared notice under the HUD root and stores them in the
 * HudController fields that open, close and test the offers. Build calls Card for the common
 * frame, then adds the video, coin and cross buttons, whose presses go straight to HudController
 * methods. What can change between openings is not fixed here: OfferRideLook, OfferWallet and
 * OfferPriceText rewrite their text or picture in OnEnable, each time a card is activated.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud.Offers;

/// <summary>
/// The offers on the run screen: a yellow card low in the middle for each offer, with a ribbon title,
/// the prize, a video button, a coin button and a cross, plus the shared not-enough-coins notice over
/// them. The cards leave the top of the screen to the offer's camera view and sit clear of the
/// power-up buttons at the sides. Everything starts hidden; the power manager opens the cards.
/// </summary>
public static class OfferLayout
{
    public static readonly Vector2 CardSize = new(700f, 660f);
    /// <summary>
    /// Measured from the centre with y growing downwards: 330 minus half the height of 660 puts the
    /// card's top edge at 0, the middle of the screen. Change size and position together to keep
    /// that edge.
    /// </summary>
    public static readonly Vector2 CardPosition = new(0f, 330f);
    static readonly Vector2 ButtonSize = new(300f, 170f);

    public static void Build(GameObject hudRoot, HudController hud, GamePlayGUI? gui)
    {
        // Title and picture are only starting values, replaced by OfferRideLook at each opening;
        // the line of text stays, so it has to suit both rides.
        var skate = Card(hudRoot, "yellow_panel_skate", "SKATEBOARD!", UiTextures.Skateboard, "Ride through\nyour next crash!");
        var ride = skate.card.AddComponent<OfferRideLook>();
        ride.title = skate.title;
        ride.icon = skate.icon;
        hud.yellow_panel_skate = skate.card;
        hud.Skate_Video = VideoButton(skate.card, "Skate_Video", hud.OnSkateVideoClicked).gameObject;
        // This price is written once and its text discarded; the press charges the same
        // OfferPrices.SkateCoins.
        hud.Skate_Coin = CoinButton(skate.card, "Skate_Coin", OfferPrices.SkateCoins.ToString(), hud.OnCoinButtonSkate, out _).gameObject;
        hud.cross = Cross(skate.card, "cross", hud.OnCross).gameObject;
        // A timeout takes the same path as the cross, so the street's pooled objects come back.
        // The check keeps a late timeout from declining an offer already answered.
        OfferTimeout.On(skate.card, CardSize, () => { if (hud.SkateOfferOpen) hud.OnCross(); });

        var head = Card(hudRoot, "yellow_panel", "HEAD START!", OfferIcons.Rocket, "Zoom ahead through\neverything in the way!");
        hud.yellow_panel = head.card;
        hud.HeadStart_video = VideoButton(head.card, "HeadStart_video", hud.OnHeadVideo).gameObject;
        hud.HeadStart_button = CoinButton(head.card, "HeadStart_button", GamePlayGUI.HeadCoins_Check.ToString(), hud.HeadStartLogic, out var price).gameObject;
        hud.Head_Cross = Cross(head.card, "Head_Cross", hud.OnHeadCross).gameObject;
        // The check matters here because OnHeadCross clears isHeadstart, which an accepted head
        // start has just set.
        OfferTimeout.On(head.card, CardSize, () => { if (hud.HeadStartOfferOpen) hud.OnHeadCross(); });
        // The card is already inactive, so the price text is in place before its first opening.
        head.card.AddComponent<OfferPriceText>().price = price;
        if (gui != null) gui.HeadCoin_Text = price;

        hud.notEnoughCoins = NoCoinsNotice(hudRoot);
    }

    /// <summary>
    /// Makes the frame both offers share and returns it hidden, with the title and prize picture
    /// for callers that change them later. Offsets from Top run down into the card as positive y,
    /// those from Bottom run up as negative y.
    /// </summary>
    static (GameObject card, Text title, Image icon) Card(GameObject root, string name, string title, ProceduralTexture prize, string line)
    {
        var card = Panel(root, name, Centre, CardPosition, CardSize, P.GoldLight, P.GoldDark);
        // The card takes presses, so a tap beside its buttons does not reach the street below as a swipe start.
        card.raycastTarget = true;
        var go = card.gameObject;

        var band = Plate(go, "Band", Top, new Vector2(0f, 170f), new Vector2(CardSize.X - 60f, 200f), P.PanelCream, 30f);
        band.outline = 4f;
        band.outlineColor = P.Gold;
        var glow = Picture(go, "Glow", UiTextures.Glow, Top, new Vector2(-190f, 170f), new Vector2(260f, 260f), P.Gold);
        glow.gameObject.AddComponent<Pulse>().amount = 0.1f;
        var icon = Picture(go, "Prize", prize, Top, new Vector2(-190f, 170f), new Vector2(190f, 190f));
        var bob = icon.gameObject.AddComponent<Bob>();
        bob.height = 12f;
        bob.hopsPerSecond = 1.5f;
        var text = Body(go, "Line", line, 44f, Top, new Vector2(95f, 170f), new Vector2(400f, 160f), color: P.Ink);
        // The text carries its own line break; wrapping also keeps a longer line inside the
        // 400-wide box.
        text.wrap = true;

        var ribbon = Plate(go, "Ribbon", Top, new Vector2(0f, 0f), new Vector2(520f, 120f), P.Orange, 60f);
        ribbon.outline = 8f;
        ribbon.outlineColor = P.OrangeDark;
        ribbon.shadow = 16f;
        var caption = Label(ribbon.gameObject, "Title", title, 72f, Centre, Vector2.Zero, new Vector2(520f, 120f));

        var wallet = Plate(go, "Wallet", Bottom, new Vector2(0f, -64f), new Vector2(420f, 76f), P.Ink.WithAlpha(0.16f), 38f);
        Picture(wallet.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(46f, 0f), new Vector2(64f, 64f));
        // Empty until OfferWallet writes the balance at the card's opening.
        var have = Body(wallet.gameObject, "Have", "", 40f, Centre, new Vector2(26f, 0f), new Vector2(340f, 70f), color: P.Ink);
        go.AddComponent<OfferWallet>().text = have;

        var slide = go.AddComponent<SlideIn>();
        slide.offset = new Vector2(0f, 260f);
        slide.fade = true;
        slide.duration = 0.3f;
        // HudController takes a card's active flag to mean its offer is open, so a card left
        // active here would count as an unanswered offer from the start.
        go.SetActive(false);
        return (go, caption, icon);
    }

    static Button VideoButton(GameObject card, string name, Action onClick)
    {
        // The built-in caption is left empty because two labels of different sizes replace it.
        // Centred at -168 and 300 wide, the button ends at -18; the coin button starts at 18,
        // leaving a gap of 36.
        var b = BigButton(card, name, "", Bottom, new Vector2(-168f, -220f), ButtonSize, P.Green, P.GreenDark, onClick);
        Picture(b.gameObject, "Play", UiTextures.Play, Left, new Vector2(72f, 0f), new Vector2(100f, 100f));
        Label(b.gameObject, "Label", "FREE", 60f, Centre, new Vector2(46f, -16f), new Vector2(180f, 80f));
        Label(b.gameObject, "Sub", "WATCH", 30f, Centre, new Vector2(46f, 38f), new Vector2(180f, 40f), color: P.White.WithAlpha(0.9f));
        return b;
    }

    /// <summary>
    /// Hands back the price text so that a caller whose price changes can have it rewritten.
    /// </summary>
    static Button CoinButton(GameObject card, string name, string price, Action onClick, out Text priceText)
    {
        var b = BigButton(card, name, "", Bottom, new Vector2(168f, -220f), ButtonSize, P.Gold, P.GoldDark, onClick);
        Picture(b.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(72f, 0f), new Vector2(104f, 104f));
        priceText = Label(b.gameObject, "Price", price, 64f, Centre, new Vector2(46f, 0f), new Vector2(190f, 90f));
        return b;
    }

    static Button Cross(GameObject card, string name, Action onClick) =>
        IconButton(card, name, UiTextures.Close, TopRight, new Vector2(-6f, 6f), 110f, P.Red, P.RedDark, onClick);

    static GameObject NoCoinsNotice(GameObject root)
    {
        // Half the card's height above its centre is its top edge, and 110 more clears it: 330 -
        // 330 - 110 = -110. The plate is 120 high, so 50 units stay free between it and the card.
        var y = CardPosition.Y - CardSize.Y / 2f - 110f;
        var plate = Plate(root, "NotEnoughCoins", Centre, new Vector2(0f, y), new Vector2(660f, 120f), P.Red, 60f);
        plate.outline = 8f;
        plate.outlineColor = P.RedDark;
        plate.shadow = 20f;
        Picture(plate.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(62f, 0f), new Vector2(90f, 90f));
        Label(plate.gameObject, "Caption", "NOT ENOUGH COINS", 58f, Centre, new Vector2(40f, 0f), new Vector2(560f, 120f));
        var shake = plate.gameObject.AddComponent<SlideIn>();
        shake.offset = new Vector2(0f, -40f);
        shake.fade = true;
        shake.duration = 0.2f;
        // Shown when a payment fails, and hidden again after its time or as soon as either offer
        // closes.
        plate.gameObject.SetActive(false);
        return plate.gameObject;
    }
}

/// <summary>The ride card names and shows whichever ride the roadside count picks, each time it opens.</summary>
public sealed class OfferRideLook : Behaviour
{
    public Text? title;
    public Image? icon;

    protected override void OnEnable()
    {
        // Read at opening, so a change of ride while the card is up shows only the next time.
        bool board = OfferPrices.RideIsSkateboard;
        if (title != null) title.text = board ? "SKATEBOARD!" : "TOY CAR!";
        if (icon != null) icon.sprite = board ? UiTextures.Skateboard : OfferIcons.Car;
    }
}

/// <summary>The coins the player has, shown on a card each time it opens.</summary>
public sealed class OfferWallet : Behaviour
{
    public Text? text;

    protected override void OnEnable()
    {
        var stats = GameManager.Instance?.gameStats;
        // One reading per opening is enough, since a successful payment closes the card in the
        // same press. Without stats the earlier text stays.
        if (text != null && stats != null) text.text = "You have " + stats.CoinsCount;
    }
}

/// <summary>The head start's price as it stands now; it rises after every head start.</summary>
public sealed class OfferPriceText : Behaviour
{
    public Text? price;

    protected override void OnEnable()
    {
        // HeadStartLogic charges this same value when pressed, so the card shows what will be
        // taken.
        if (price != null) price.text = GamePlayGUI.HeadCoins_Check.ToString();
    }
}
