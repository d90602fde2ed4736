/*
 * Builds the object tree of the upgrade store in code and wires it to one _StoreManagers
 * component. Build sets the prices and starting bonuses, then passes the component through the
 * private builders, which hook its methods to the buttons and put the texts, bars and badges they
 * make into its fields. Captions such as "LEVEL 0/6" are placeholders: the component rewrites them
 * from saved data when it wakes or is enabled. Arrays and loops indexed 0 to 2 follow
 * _StoreManagers.Power: magnet, jetpack, double coins.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Progression;

/// <summary>
/// The upgrade store as the scene holds it: home and coins along the top, one card per power-up with
/// its six level pips, run length and next price, a shelf of single power-ups for the next run, the
/// video offers at the bottom, and the notice and info card above everything.
/// </summary>
public static class StoreLayout
{
    /// <summary>
    /// Three cards and two gaps stack to 3 * 260 + 2 * 24 = 828, so a change here also moves the
    /// bottom of the cards towards the shelf, whose place is fixed.
    /// </summary>
    const float CardWidth = 1000f, CardHeight = 260f, CardGap = 24f;
    /// <summary>Home and the coins sit under the banner strip; the title under them; the cards under the band.</summary>
    const float TopRow = BannerBand.Strip + BannerBand.Gap + 70f, TopBandHeight = TopRow + 200f, CardsTop = TopBandHeight + 22f;
    const float PipBarWidth = 430f, PipBarHeight = 46f, PipCorner = 8f;

    /// <summary>
    /// These four arrays are read with the same index, by the cards and the shelf alike, so a new
    /// order must be made in each of them and in the buy handlers.
    /// </summary>
    static readonly string[] Names = { "MAGNET", "JETPACK", "DOUBLE COINS" };
    static readonly ProceduralTexture[] Icons = { UiTextures.Magnet, UiTextures.Jetpack, UiTextures.DoubleCoins };
    static readonly Color[] Faces = { P.Pink, P.Orange, P.Purple };
    static readonly Color[] Rims = { P.PinkDark, P.OrangeDark, P.PurpleDark };

    public static _StoreManagers Build(GameObject canvas)
    {
        // Built switched off: the menu manager wakes every menu once, then shows the first.
        var root = Fill(canvas, "Store", active: false);
        var store = root.AddComponent<_StoreManagers>();
        store.state = GameManager.GameState.STORE;
        store.isPopup = false;
        // The table needs at least six entries, one for each level; UsePrices reads indexes 0 to
        // 5.
        store.UsePrices(Balance.UpgradeLevelCost);
        // A starting bonus counts only once a level is bought: BuyLevel then saves start + step *
        // levels, with a step of 1 for the magnet and 2 for the others. Jetpack level 3 saves
        // _FlyingTime + 6.
        store._MagnetsTime = Balance.MagnetStartBonus;
        store._FlyingTime = Balance.FlyingStartBonus;
        store._DoubleCoinsDistance = Balance.DoubleCoinsStartBonus;
        // Cloned so that a change to this store's prices cannot alter the shared balance table.
        store.itemPrices = (int[])Balance.PowerItemCost.Clone();

        var bg = root.AddComponent<Image>();
        bg.color = P.Sky;
        Picture(root, "Glow", UiTextures.Glow, Top, new Vector2(0f, 360f), new Vector2(1400f, 700f), P.White.WithAlpha(0.45f));

        var coins = BuildTop(root, store);
        // Positions are centres, with y growing downwards, so half of the 828 is added to CardsTop
        // to put the top edge of the stack exactly there.
        const float cardsHeight = 3 * CardHeight + 2 * CardGap;
        var cards = Node(root, "Upgrades", Top, new Vector2(0f, CardsTop + cardsHeight / 2f), new Vector2(CardWidth, cardsHeight));
        var onBuy = new Action[] { store.BuyMagnet, store.BuyFlyingJet, store.BuyDoubleCoins };
        for (int i = 0; i < 3; i++) BuildCard(cards, store, i, onBuy[i]);
        BuildShelf(root, store);
        BuildVideos(root, store);
        BuildNotice(root, store);
        var cardCoins = BuildInfo(root, store);
        // ShowCoins writes the balance to both counters, here and on the info card, without a null
        // check on the entries, so both must exist before the store is enabled.
        store.lifeTimecoins = new[] { coins, cardCoins };
        return store;
    }

    static Text BuildTop(GameObject root, _StoreManagers store)
    {
        var band = Plate(root, "TopBand", Top, new Vector2(0f, TopBandHeight / 2f), new Vector2(1080f, TopBandHeight), P.PanelBlue, 0f);
        band.raycastTarget = true;
        Plate(root, "TopEdge", Top, new Vector2(0f, TopBandHeight), new Vector2(1080f, 12f), P.PanelBlueDark, 0f);
        // Enter takes the safe way out first; spending coins is always a choice made with the ring.
        IconButton(root, "Home", UiTextures.Home, TopLeft, new Vector2(100f, TopRow), 140f, P.Orange, P.OrangeDark, store.CloseStoreCallBack)
            .gameObject.AddComponent<KeyboardDefault>();
        var coins = CoinCounter(root, "Coins", TopRight, new Vector2(-220f, TopRow), 380f);
        Title(root, "POWER-UPS", Top, new Vector2(0f, TopRow + 130f), 100f);
        BigButton(root, "Info", "?", TopRight, new Vector2(-90f, TopRow + 130f), new Vector2(110f, 110f), P.Purple, P.PurpleDark, store.StoreShowCallBack, 70f);
        return coins;
    }

    /// <summary>One power-up: its icon, name, level and run length, six pips, and the price of the next level.</summary>
    static void BuildCard(GameObject parent, _StoreManagers store, int i, Action onBuy)
    {
        // The centres fall at 130, 414 and 698 inside the stack. Spaces are dropped from the
        // object name, so the third card is "DOUBLECOINSCard".
        var card = Panel(parent, Names[i].Replace(" ", "") + "Card", Top, new Vector2(0f, CardHeight / 2f + i * (CardHeight + CardGap)), new Vector2(CardWidth, CardHeight)).gameObject;

        var disc = Plate(card, "IconDisc", Left, new Vector2(140f, 0f), new Vector2(200f, 200f), Faces[i], 100f);
        disc.outline = 8f;
        disc.outlineColor = Rims[i];
        Picture(disc.gameObject, "Icon", Icons[i], Centre, Vector2.Zero, new Vector2(150f, 150f));

        // Shared left edge of the name, level and bar. Each is placed by its centre, so half its
        // own width is added: 230 for the 460 wide name, 110 for the 220 wide level.
        const float textLeft = 270f;
        Body(card, "Name", Names[i], 60f, Left, new Vector2(textLeft + 230f, -84f), new Vector2(460f, 76f), TextAlign.Left);
        store.levelTexts[i] = Body(card, "Level", "LEVEL 0/6", 38f, Left, new Vector2(textLeft + 110f, -22f), new Vector2(220f, 50f), TextAlign.Left, P.InkSoft);
        store.durationTexts[i] = Body(card, "Duration", "LASTS 7 s", 38f, Left, new Vector2(textLeft + 340f, -22f), new Vector2(240f, 50f), TextAlign.Left, P.GreenDark);

        var bar = PipBar(card, new Vector2(textLeft + PipBarWidth / 2f, 62f), Faces[i]);
        // The bar must land in the field that _StoreManagers.Bar returns for the same power, or
        // buying one power-up would fill another's bar.
        if (i == 0) store.MagnetBar = bar;
        else if (i == 1) store.fireBar = bar;
        else store.DoubleCoinsBar = bar;

        var buy = BigButton(card, "Buy", "", Right, new Vector2(-150f, 0f), new Vector2(240f, 200f), P.Green, P.GreenDark, onBuy);
        Label(buy.gameObject, "Caption", "UPGRADE", 38f, Top, new Vector2(0f, 50f), new Vector2(220f, 50f));
        Picture(buy.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(46f, 28f), new Vector2(66f, 66f));
        var price = Label(buy.gameObject, "Price", "0", 56f, Left, new Vector2(164f, 28f), new Vector2(140f, 70f), TextAlign.Left);
        if (i == 0) store.magnetCoinText = price;
        else if (i == 1) store.jetCoinText = price;
        else store.doubleCoinText = price;
        // The buy button and the MAX badge share one place and size. RefreshLevel shows the badge
        // and hides the button once the level count reaches six or the bar is full, and the
        // reverse before that.
        store.levelButtons[i] = buy.gameObject;

        var max = Plate(card, "Max", Right, new Vector2(-150f, 0f), new Vector2(240f, 200f), P.Gold, ButtonRadius);
        max.outline = 8f;
        max.outlineColor = P.GoldDark;
        Picture(max.gameObject, "Star", UiTextures.Star, Top, new Vector2(0f, 62f), new Vector2(80f, 80f));
        Label(max.gameObject, "Label", "MAX", 64f, Bottom, new Vector2(0f, -54f), new Vector2(220f, 80f));
        max.gameObject.SetActive(false);
        store.maxBadges[i] = max.gameObject;
    }

    /// <summary>The level bar: a filled strip behind six pip windows, so each level lights one pip.</summary>
    static Image PipBar(GameObject card, Vector2 centre, Color face)
    {
        // Small corners: the fill is cropped at a pip gap, and a big rounding would eat into the last pip lit.
        var back = Plate(card, "Pips", Left, centre, new Vector2(PipBarWidth, PipBarHeight), P.Ink.WithAlpha(0.18f), PipCorner);
        var fill = Plate(back.gameObject, "Fill", Centre, Vector2.Zero, new Vector2(PipBarWidth, PipBarHeight), face, PipCorner);
        // The strip keeps its full width and is cropped by fillAmount, which the store raises by
        // LevelFill for each level. Level 3 gives 0.501, or about 215.4 of 430, right at the third
        // gap.
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        float step = PipBarWidth / _StoreManagers.Levels;
        // Six pips need only five dividers, at about 71.7, 143.3, 215, 286.7 and 358.3. Each is 8
        // wide, which hides the slight overshoot of LevelFill: level 5 ends near 359.1, under the
        // last divider.
        for (int k = 1; k < _StoreManagers.Levels; k++)
            Plate(back.gameObject, "Gap" + k, Left, new Vector2(k * step, 0f), new Vector2(8f, PipBarHeight + 4f), P.PanelCream, 0f);
        // Added after the fill and the dividers, with a clear face, so that only its outline shows
        // around the pips.
        var rim = Plate(back.gameObject, "Rim", Centre, Vector2.Zero, new Vector2(PipBarWidth, PipBarHeight), Color.White.WithAlpha(0f), PipCorner);
        rim.outline = 4f;
        rim.outlineColor = P.Ink.WithAlpha(0.35f);
        return fill;
    }

    /// <summary>Single power-ups that wait on the run's buttons; the header breathes on the first visits.</summary>
    static void BuildShelf(GameObject root, _StoreManagers store)
    {
        var shelf = Panel(root, "Shelf", Top, new Vector2(0f, 1600f), new Vector2(CardWidth, 380f), P.PanelCream, P.PanelBlueDark).gameObject;
        // A y of 0 centres the header on the shelf's top edge, so half of its 84 stands above the
        // panel.
        var header = Plate(shelf, "Header", Top, new Vector2(0f, 0f), new Vector2(620f, 84f), P.Red, 42f);
        header.outline = 6f;
        header.outlineColor = Color.White;
        Label(header.gameObject, "Text", "FOR YOUR NEXT RUN", 46f, Centre, Vector2.Zero, new Vector2(600f, 80f));
        var pulse = header.gameObject.AddComponent<Pulse>();
        pulse.amount = 0.05f;
        store.container = header.gameObject;
        // containerAnim switches this pulse off and resets the header's scale. It runs five
        // seconds after Start until the store has been closed once, and from Awake after that.
        store.containerAnimator = pulse;

        var onBuy = new Action[] { store.BuyMagnetItem, store.BuyJetpackItem, store.BuyDoubleCoinsItem };
        string[] names = { "MagnetItem", "JetpackItem", "DoubleCoinsItem" };
        for (int i = 0; i < 3; i++)
        {
            // Tiles stand at -320, 0 and 320. At 290 wide they leave gaps of 30 and reach 465 from
            // the middle, inside the shelf's half width of 500.
            float x = (i - 1) * 320f;
            var tile = Plate(shelf, names[i], Centre, new Vector2(x, 20f), new Vector2(290f, 300f), P.Ink.WithAlpha(0.06f), 30f).gameObject;
            var disc = Plate(tile, "IconDisc", Top, new Vector2(0f, 95f), new Vector2(140f, 140f), Faces[i], 70f);
            disc.outline = 6f;
            disc.outlineColor = Rims[i];
            Picture(disc.gameObject, "Icon", Icons[i], Centre, Vector2.Zero, new Vector2(104f, 104f));
            var badge = Plate(tile, "Stock", Top, new Vector2(88f, 50f), new Vector2(96f, 64f), P.Ink, 32f);
            badge.outline = 4f;
            badge.outlineColor = Color.White;
            // RefreshItems fills this from the saved stock on each enable and after each single
            // purchase.
            store.stockTexts[i] = Label(badge.gameObject, "Value", "x0", 40f, Centre, Vector2.Zero, new Vector2(96f, 64f), drop: false);

            var buy = BigButton(tile, "Buy", "", Bottom, new Vector2(0f, -68f), new Vector2(250f, 110f), P.Green, P.GreenDark, onBuy[i]);
            Picture(buy.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(50f, 0f), new Vector2(64f, 64f));
            store.itemPriceTexts[i] = Label(buy.gameObject, "Price", "0", 52f, Left, new Vector2(150f, 0f), new Vector2(140f, 70f), TextAlign.Left);
        }
    }

    /// <summary>Free coins and the video chest: only on screen while a video can be watched.</summary>
    static void BuildVideos(GameObject root, _StoreManagers store)
    {
        // A negative y moves up from the bottom edge: the centre is 75 above it, which leaves 15
        // under the row.
        var row = Node(root, "Videos", Bottom, new Vector2(0f, -75f), new Vector2(CardWidth, 120f));
        var free = BigButton(row, "FreeCoins", "", Left, new Vector2(245f, 0f), new Vector2(480f, 110f), P.Orange, P.OrangeDark, store.RewardedBtnClick);
        Picture(free.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(70f, 0f), new Vector2(80f, 80f));
        // The amount is read once, while building. RewardAfterVideo pays the field's value at that
        // time, so set freeCoinsReward before this line or the caption will not match.
        Label(free.gameObject, "Label", "FREE +" + store.freeCoinsReward, 50f, Centre, new Vector2(40f, 0f), new Vector2(360f, 80f));
        // Only the free-coins button goes here, not the row, so RewardAfterVideo hides it and
        // leaves the chest on view.
        store.REWARDED_PANEL = free.gameObject;
        var chest = BigButton(row, "VideoChest", "", Right, new Vector2(-245f, 0f), new Vector2(480f, 110f), P.Purple, P.PurpleDark, store.VideoChest);
        Picture(chest.gameObject, "Chest", UiTextures.Chest, Left, new Vector2(70f, 0f), new Vector2(90f, 90f));
        Label(chest.gameObject, "Label", "VIDEO CHEST", 50f, Centre, new Vector2(40f, 0f), new Vector2(360f, 80f));
        // OnEnable decides whether the row shows, from MenuAds.RewardedVideosAvailable.
        row.SetActive(false);
        store.videoOffers = row;
    }

    /// <summary>
    /// The notice starts hidden. ShowNotEnoughCoins switches it on and a coroutine hides it after
    /// half a second of real time.
    /// </summary>
    static void BuildNotice(GameObject root, _StoreManagers store)
    {
        var notEnough = Plate(root, "NotEnoughCoins", Centre, new Vector2(0f, -160f), new Vector2(700f, 120f), P.Red, 60f);
        notEnough.outline = 6f;
        notEnough.outlineColor = Color.White;
        Label(notEnough.gameObject, "Text", "NOT ENOUGH COINS!", 56f, Centre, Vector2.Zero, new Vector2(680f, 100f));
        notEnough.gameObject.AddComponent<Pulse>().popIn = true;
        notEnough.gameObject.SetActive(false);
        store.notEnoughCoin = notEnough.gameObject;
    }

    /// <summary>How the store works, with the balance on it; closed by its cross.</summary>
    static Text BuildInfo(GameObject root, _StoreManagers store)
    {
        var card = Fill(root, "StoreInfo", active: false);
        Backdrop(card);
        var panel = Panel(card, "Panel", Centre, Vector2.Zero, new Vector2(900f, 820f)).gameObject;
        Label(panel, "Title", "HOW IT WORKS", 80f, Top, new Vector2(0f, 100f), new Vector2(860f, 110f), color: P.Gold);
        Body(panel, "Upgrades", "Each upgrade makes a power-up\nlast longer in every run.\nSix levels for each.", 44f,
            Top, new Vector2(0f, 290f), new Vector2(820f, 180f));
        Body(panel, "Items", "Power-ups for your next run wait\non the buttons at the right\nof the street. Tap one to use it.", 44f,
            Top, new Vector2(0f, 500f), new Vector2(820f, 180f));
        var coins = CoinCounter(panel, "Coins", Bottom, new Vector2(0f, -100f), 380f);
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, store.CrossStoreShowCallBack).ClosesOnBack();
        // The store's back key looks at whether this card is active: if so it closes the card,
        // otherwise the whole store.
        store.storeImage = card;
        return coins;
    }
}
