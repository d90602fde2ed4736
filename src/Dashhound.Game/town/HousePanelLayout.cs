/*
 * Builds the house screen's object tree in code and hands its pieces to two controllers. The
 * UI_Script added to the root receives the panels and the navigation handlers; the
 * Gameplay_Controller passed in receives the unlock buttons and prices and answers the shop
 * buttons. Build runs the private methods once, in an order that also decides what lies on top.
 * Per-house arrays are indexed by house number, those inside a panel by texture or prop slot, so a
 * button and its price text share one index. Offsets run from the named anchor with y growing
 * downwards, so controls at the bottom use negative y.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Town;

/// <summary>
/// The house-panel screen's interface: the top bar (home, coins, free coins), the house's title and the
/// way to the town map, the paging arrows, one unlock panel per plot, the build button, store and run at
/// the bottom, and the building panels as a sheet over the lower part, tabbed walls and props. Every
/// control stays below the banner band.
/// </summary>
public static class HousePanelLayout
{
    /// <summary>
    /// Top-anchored controls of the main screen add this to their own offset. The top bar, for
    /// example, is 190 high and centred at 150 + 95 = 245, so it spans 150 to 340.
    /// </summary>
    public const float BannerBand = 150f;
    /// <summary>
    /// The sheets, the per-house panels and the tabs are all placed from this height, so changing
    /// it moves them together. The panels use 160 less, which gives 640.
    /// </summary>
    const float SheetHeight = 800f;

    /// <summary>
    /// Must run before anything reads the unlock arrays on the shop or the panel arrays on the
    /// screen, because they are created here. The returned component sits on the new root, so its
    /// game object is the whole interface.
    /// </summary>
    public static UI_Script Build(GameObject canvas, Gameplay_Controller shop, Action toMap)
    {
        var root = Fill(canvas, "HousePanels");
        // Added before any control, because the buttons below bind their handlers to this very
        // instance.
        var screen = root.AddComponent<UI_Script>();
        screen.Dogs_Pngs_Houses = TownIcons.Houses;

        var bar = Plate(root, "TopBar", Top, new Vector2(0f, BannerBand + 95f), new Vector2(1080f, 190f), P.Ink.WithAlpha(0.35f), 0f);
        var home = IconButton(root, "Home", UiTextures.Home, TopLeft, new Vector2(100f, BannerBand + 95f), 140f, P.Orange, P.OrangeDark, screen.Home_Button_Clicked);
        screen.Home_Button = home.gameObject;
        screen.Coins_text = CoinCounter(root, "Coins", Top, new Vector2(-20f, BannerBand + 95f), 380f);
        var free = IconButton(root, "FreeCoins", UiTextures.Coin, TopRight, new Vector2(-100f, BannerBand + 95f), 140f, P.Gold, P.GoldDark, screen.OpenRewardedPanel);
        // The amount comes from the same constant that both coin popups quote, so the offers
        // agree. It is written once, when the screen is built.
        Label(free.gameObject, "Caption", "+" + TownBalance.FreeCoinsVideoReward, 36f, Bottom, new Vector2(0f, 10f), new Vector2(160f, 50f));

        screen.houseTitle = Label(root, "HouseTitle", "HOUSE 1 OF 6", 72f, TopLeft, new Vector2(330f, BannerBand + 275f), new Vector2(600f, 100f));
        var map = BigButton(root, "TownMap", "MAP", TopRight, new Vector2(-150f, BannerBand + 275f), new Vector2(250f, 120f), P.PanelBlue, P.PanelBlueDark, toMap, 54f);
        Picture(map.gameObject, "Icon", TownIcons.Map, Left, new Vector2(50f, 0f), new Vector2(80f, 80f));
        // Shifts the caption to make room for the icon, which covers 10 to 90 of the button's 250
        // width; the text centre moves from 125 to 161. The lookup relies on BigButton naming its
        // caption child "Label" and would throw if that name changed.
        RectTransform.Of(map.transform.Find("Label")!.gameObject).anchoredPosition = new Vector2(36f, 0f);

        var back = IconButton(root, "Back", TownIcons.ArrowLeft, Left, new Vector2(90f, -120f), 130f, P.PanelBlue, P.PanelBlueDark, screen.BackPress);
        var forward = IconButton(root, "Forward", UiTextures.Arrow, Right, new Vector2(-90f, -120f), 130f, P.PanelBlue, P.PanelBlueDark, screen.ForwardPress);
        screen.Back_Press_Button = back;
        screen.forward_Press_Button = forward;

        var store = BigButton(root, "Store", "STORE", BottomLeft, new Vector2(230f, -130f), new Vector2(360f, 140f), P.Purple, P.PurpleDark, screen.OnStoreButtonClicked, 60f);
        var run = BigButton(root, "Run", "RUN", BottomRight, new Vector2(-230f, -130f), new Vector2(360f, 140f), P.Green, P.GreenDark, screen.onRunClicked, 64f);
        Picture(run.gameObject, "Icon", UiTextures.Play, Left, new Vector2(60f, 0f), new Vector2(70f, 70f));
        // One control per layer carries this marker: Run here, the cross on the building sheets,
        // Close on the not-enough panel and Watch on the free-coins offer.
        run.gameObject.AddComponent<KeyboardDefault>();
        screen.pagingControls = new GameObject?[] { store.gameObject, run.gameObject, map.gameObject, free.gameObject };

        // Later siblings are drawn over earlier ones, so the order of these calls is the layering:
        // the sheets cover the unlock panel, Build, Store and Run, the popups cover the sheets,
        // and the loading card, made last, covers everything.
        BuildUnlockPopups(root, screen, shop);
        BuildBuildButton(root, screen);
        BuildSheets(root, screen, shop);
        BuildNotEnough(root, screen);
        BuildRewarded(root, screen);
        screen.Loading = LoadingCard(root);
        _ = bar;
        return screen;
    }

    /// <summary>
    /// Makes one panel per house, all in the same place, so paging means switching one off and
    /// another on. The panel goes to the screen, while its button and price text go to the shop
    /// under the same house index.
    /// </summary>
    static void BuildUnlockPopups(GameObject root, UI_Script screen, Gameplay_Controller shop)
    {
        int count = TownBalance.HouseCount;
        screen.Unlock_Popup = new GameObject?[count];
        shop.Unlock_Buttons = new GameObject?[count];
        shop.Unlock_Texts = new Text?[count];
        for (int h = 0; h < count; h++)
        {
            var panel = Panel(root, "Unlock" + h, Bottom, new Vector2(0f, -470f), new Vector2(760f, 300f), P.PanelCream, P.OrangeDark);
            // Only the first house's panel starts visible, matching the title's starting text.
            panel.gameObject.SetActive(h == 0);
            Body(panel.gameObject, "Title", "PLOT FOR SALE", 58f, Top, new Vector2(0f, 60f), new Vector2(700f, 70f));
            var price = Plate(panel.gameObject, "Price", Left, new Vector2(190f, 40f), new Vector2(300f, 100f), P.Ink.WithAlpha(0.85f), 50f);
            Picture(price.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(48f, 0f), new Vector2(90f, 90f));
            shop.Unlock_Texts[h] = Label(price.gameObject, "Value", "0", 56f, Centre, new Vector2(40f, 0f), new Vector2(200f, 90f));
            // A for loop has a single h shared by every lambda, so without this copy each button
            // would report the final value, HouseCount, when clicked later.
            int index = h;
            var unlock = BigButton(panel.gameObject, "UnlockButton", "UNLOCK", Right, new Vector2(-190f, 40f), new Vector2(320f, 120f), P.Green, P.GreenDark,
                () => screen.OnUnlockButtonClicked(index), 58f);
            shop.Unlock_Buttons[h] = unlock.gameObject;
            screen.Unlock_Popup[h] = panel.gameObject;
        }
    }

    /// <summary>
    /// The button covers much of the same area as the unlock panels (260 to 580 above the bottom
    /// edge against their 320 to 620), so the two are not meant to show together. It therefore
    /// starts hidden while the first unlock panel is visible.
    /// </summary>
    static void BuildBuildButton(GameObject root, UI_Script screen)
    {
        var build = BigButton(root, "Build", "", Bottom, new Vector2(0f, -420f), new Vector2(320f, 320f), P.PanelCream, P.OrangeDark, screen.OnBuildClicked);
        // Starts with house 0's picture; the reference is kept on the screen because the button
        // itself is not tied to one house.
        screen.buildPicture = Picture(build.gameObject, "Picture", TownIcons.Houses[0], Centre, new Vector2(0f, -30f), new Vector2(240f, 240f));
        var caption = Plate(build.gameObject, "Caption", Bottom, new Vector2(0f, -10f), new Vector2(260f, 80f), P.Orange, 40f);
        Label(caption.gameObject, "Text", "BUILD", 54f, Centre, Vector2.Zero, new Vector2(260f, 80f));
        build.gameObject.SetActive(false);
        screen.build = build;
    }

    // ---- the building panels ----

    static void BuildSheets(GameObject root, UI_Script screen, Gameplay_Controller shop)
    {
        // Two full-screen holders, one for walls and one for props, start hidden. Each gets its
        // background sheet first, so that the per-house panels added later are drawn over it.
        var textures = Fill(root, "TexturesPanel", active: false);
        var items = Fill(root, "ItemsPanel", active: false);
        screen.Textures_Panel = textures;
        screen.Items_Panel = items;
        Sheet(textures);
        Sheet(items);
        int houses = TownBalance.HouseCount;
        screen.panelss = new GameObject?[houses];
        screen.probs_Panelss = new GameObject?[houses];
        var checker = textures.AddComponent<Textures_Panels_Checker>();
        // The array is handed over while still empty and filled by the loop below. This relies on
        // both sides holding the same array, so fill it in place and do not assign a new one to
        // screen.panelss afterwards.
        checker.Textures_Panels = screen.panelss;
        for (int h = 0; h < houses; h++)
        {
            // These panels start inactive inside an inactive holder, so both levels have to be
            // switched on before a house's goods appear.
            screen.panelss[h] = TexturePanel(textures, shop, h);
            screen.probs_Panelss[h] = PropsPanel(items, shop, h);
        }
        var controls = Fill(root, "BuildingControls", active: false);
        // Despite the name, this is the group holding both tabs as well as the cross, so switching
        // it affects all three.
        screen.cross_Exit = controls;
        // Tabs and the cross sit over both sheets, drawn after them.
        var sheetTop = -SheetHeight - 10f;
        // The centre lies at -810 + 20 = -790 and the sheet's top edge at -780, so a tab 100 high
        // straddles that edge.
        BigButton(controls, "WallsTab", "WALLS", Bottom, new Vector2(-330f, sheetTop + 20f), new Vector2(300f, 100f), P.PanelBlue, P.PanelBlueDark, screen.ShowTextures, 48f);
        BigButton(controls, "PropsTab", "PROPS", Bottom, new Vector2(0f, sheetTop + 20f), new Vector2(300f, 100f), P.Pink, P.PinkDark, screen.ShowProps, 48f);
        IconButton(controls, "Cross", UiTextures.Close, Bottom, new Vector2(400f, sheetTop + 20f), 110f, P.Red, P.RedDark, screen.Cross_Clicked)
            .gameObject.AddComponent<KeyboardDefault>();

    }

    static void Sheet(GameObject parent)
    {
        // Centred at -380 and 800 high, the sheet reaches from 780 above the bottom edge to 20
        // below it, which tucks its lower border off the screen.
        var sheet = Panel(parent, "Sheet", Bottom, new Vector2(0f, -SheetHeight / 2f + 20f), new Vector2(1060f, SheetHeight), P.PanelCream, P.PanelBlueDark);
        // Lets the sheet itself catch taps that fall between its buttons, instead of leaving them
        // to the controls it covers.
        sheet.raycastTarget = true;
    }

    /// <summary>
    /// The house number only names the panel and tells the view which house it shows. A click
    /// passes just the texture index, so the shop has to know the current house by itself.
    /// </summary>
    static GameObject TexturePanel(GameObject parent, Gameplay_Controller shop, int h)
    {
        var panel = Node(parent, "Textures" + h, Bottom, new Vector2(0f, -SheetHeight / 2f + 40f), new Vector2(1040f, SheetHeight - 160f), active: false);
        var view = panel.AddComponent<update_Text>();
        view.house = h;
        view.Texts = new Text?[TownBalance.TextureCount];
        view.Texture_Buttons = new GameObject?[TownBalance.TextureCount];
        // TextureCount must not exceed the seven entries in HouseWallTextures.All and Names, since
        // both are indexed by t.
        for (int t = 0; t < TownBalance.TextureCount; t++)
        {
            int row = t / 4, col = t % 4;
            // The first row holds four buttons at -375, -125, 125 and 375; the second holds three,
            // centred, at -250, 0 and 250. Texture 5, for example, has row 1 and column 1, so it
            // sits at x 0, y 160.
            float x = row == 0 ? -375f + col * 250f : -250f + col * 250f;
            var pos = new Vector2(x, -140f + row * 300f);
            // Copied for the click lambda, which runs long after the loop has moved t on.
            int index = t;
            var button = ShopButton(panel, "Texture" + t, pos, new Vector2(230f, 270f), go => PriceTag(go, out view.Texts[index]),
                () => shop.OnTextureButton_Clicked(index));
            view.Texture_Buttons[t] = button.gameObject;
            var swatch = Picture(button.gameObject, "Swatch", HouseWallTextures.All[t], Top, new Vector2(0f, 100f), new Vector2(190f, 150f));
            swatch.cornerRadius = 18f;
            Body(button.gameObject, "Name", HouseWallTextures.Names[t], 30f, Top, new Vector2(0f, 200f), new Vector2(220f, 40f));
        }
        return panel;
    }

    /// <summary>
    /// Lays out one row per prop group, with the ungrouped slots as a last row. Prices and buttons
    /// are stored by slot number, not by position on the panel, so every slot listed must be below
    /// PropSlotCount.
    /// </summary>
    static GameObject PropsPanel(GameObject parent, Gameplay_Controller shop, int h)
    {
        var panel = Node(parent, "Props" + h, Bottom, new Vector2(0f, -SheetHeight / 2f + 40f), new Vector2(1040f, SheetHeight - 160f), active: false);
        var view = panel.AddComponent<Probs_Texts>();
        view.house = h;
        view.Probs_Prices = new Text?[TownBalance.PropSlotCount];
        view.Price_Images = new GameObject?[TownBalance.PropSlotCount];
        var rows = new List<(string Name, int[] Slots)>();
        foreach (var g in PropSlots.Groups) rows.Add((g.Name, g.Slots));
        rows.Add(("EXTRAS", PropSlots.Singles));
        // With a height of 640 the first row is centred at -320 + 56 = -264. Six rows fit: the
        // sixth is centred at 256 and ends at 304, inside the lower edge at 320.
        const float rowHeight = 104f, top = -(SheetHeight - 160f) / 2f + 56f;
        for (int r = 0; r < rows.Count; r++)
        {
            float y = top + r * rowHeight;
            Body(panel, "Group" + r, rows[r].Name, 28f, Left, new Vector2(90f, y), new Vector2(170f, 40f), TextAlign.Left, P.InkSoft);
            for (int i = 0; i < rows[r].Slots.Length; i++)
            {
                int slot = rows[r].Slots[i];
                var look = PropModels.Looks[slot];
                // Buttons are anchored to the centre, so 520, half the panel's width, is taken off
                // a distance measured from the left edge. The first lands at -262 and the sixth at
                // 398, ending at 460; a seventh would pass the edge at 520.
                var button = ShopButton(panel, "Prop" + slot, new Vector2(258f + i * 132f - 520f, y), new Vector2(124f, 96f),
                    go => SmallPriceTag(go, out view.Probs_Prices[slot]), () => shop.OnProbsButtonClicked(slot));
                // Holds the whole button, not just its price tag, in spite of the name.
                view.Price_Images[slot] = button.gameObject;
                Picture(button.gameObject, "Icon", TownIcons.ForSlot(slot), Top, new Vector2(0f, 36f), new Vector2(64f, 64f), look.Colour);
            }
        }
        return panel;
    }

    /// <summary>
    /// A shop button: a white face whose first child is its price tag (hidden once the item is owned),
    /// then the picture the caller adds; it darkens and sinks while held like every other button.
    /// </summary>
    static Button ShopButton(GameObject parent, string name, Vector2 position, Vector2 size, Func<GameObject, GameObject> tag, Action onClick)
    {
        var go = Node(parent, name, Centre, position, size);
        var img = go.AddComponent<Image>();
        img.color = P.White;
        img.cornerRadius = 24f;
        img.shadow = 12f;
        img.outline = 5f;
        img.outlineColor = P.GreyDark;
        // Called before any other child is added, which is what makes the tag child 0. It also
        // runs at once, so the caller's price text is set by the time this method returns.
        tag(go);
        var button = go.AddComponent<Button>();
        button.pressedColor = P.PressedTint;
        go.AddComponent<PressSink>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The price pill at a texture button's foot.</summary>
    static GameObject PriceTag(GameObject button, out Text price)
    {
        // The radius is half the height, which gives round ends. The coin fills 4 to 60 from the
        // left, so the number is centred 22 to the right of the middle.
        var tag = Plate(button, "PriceTag", Bottom, new Vector2(0f, -12f), new Vector2(200f, 64f), P.Ink.WithAlpha(0.85f), 32f);
        Picture(tag.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(32f, 0f), new Vector2(56f, 56f));
        price = Label(tag.gameObject, "Value", "0", 40f, Centre, new Vector2(22f, 0f), new Vector2(140f, 60f));
        return tag.gameObject;
    }

    /// <summary>
    /// The same build as PriceTag, scaled to fit the prop buttons, which are only 124 by 96.
    /// </summary>
    static GameObject SmallPriceTag(GameObject button, out Text price)
    {
        var tag = Plate(button, "PriceTag", Bottom, new Vector2(0f, -4f), new Vector2(118f, 34f), P.Ink.WithAlpha(0.85f), 17f);
        Picture(tag.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(16f, 0f), new Vector2(30f, 30f));
        price = Label(tag.gameObject, "Value", "0", 26f, Centre, new Vector2(12f, 0f), new Vector2(90f, 32f), drop: false);
        return tag.gameObject;
    }

    // ---- popups ----

    static void BuildNotEnough(GameObject root, UI_Script screen)
    {
        // Popup gives back two objects: the returned panel takes the contents, and the out value
        // is the one the screen keeps for showing and hiding.
        var panel = Popup(root, "NotEnough", new Vector2(860f, 660f), out var popup, P.RedDark);
        Body(panel, "Title", "NOT ENOUGH COINS", 64f, Top, new Vector2(0f, 90f), new Vector2(800f, 80f));
        Body(panel, "Line", "Go for a run to collect more,", 40f, Top, new Vector2(0f, 190f), new Vector2(800f, 50f), color: P.InkSoft);
        Body(panel, "Line2", "or watch a video for " + TownBalance.FreeCoinsVideoReward + " coins.", 40f, Top, new Vector2(0f, 245f), new Vector2(800f, 50f), color: P.InkSoft);
        // Uses the same handler as Watch in the free-coins offer, so a change to RewardedButton
        // affects both popups.
        var video = BigButton(panel, "Video", "+" + TownBalance.FreeCoinsVideoReward, Bottom, new Vector2(-200f, -130f), new Vector2(340f, 140f), P.Gold, P.GoldDark, screen.RewardedButton, 60f);
        Picture(video.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(55f, 0f), new Vector2(80f, 80f));
        BigButton(panel, "Run", "RUN", Bottom, new Vector2(200f, -130f), new Vector2(340f, 140f), P.Green, P.GreenDark, screen.onRunClicked, 60f);
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-30f, 30f), 100f, P.Red, P.RedDark, screen.CloseNotEnough)
            .gameObject.AddComponent<KeyboardDefault>();
        screen.Not_Enough_Panel = popup;
    }

    static void BuildRewarded(GameObject root, UI_Script screen)
    {
        var panel = Popup(root, "FreeCoinsOffer", new Vector2(820f, 620f), out var popup, P.GoldDark);
        Body(panel, "Title", "FREE COINS", 70f, Top, new Vector2(0f, 90f), new Vector2(760f, 90f));
        Picture(panel, "Coin", UiTextures.Coin, Top, new Vector2(-120f, 250f), new Vector2(150f, 150f));
        Label(panel, "Amount", "+" + TownBalance.FreeCoinsVideoReward, 90f, Top, new Vector2(90f, 250f), new Vector2(320f, 120f), color: P.Gold);
        var watch = BigButton(panel, "Watch", "WATCH VIDEO", Bottom, new Vector2(0f, -110f), new Vector2(560f, 140f), P.Green, P.GreenDark, screen.RewardedButton, 56f);
        watch.gameObject.AddComponent<KeyboardDefault>();
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-30f, 30f), 100f, P.Red, P.RedDark, screen.CloseRewardedPanel);
        screen.rewarded_panel = popup;
    }

    /// <summary>The card shown while the town hands over to the game scene; its words sit below the big banner.</summary>
    public static GameObject LoadingCard(GameObject root)
    {
        // Starts hidden and is filled edge to edge by a nearly opaque background, so whoever shows
        // it also has to hide it or leave the scene.
        var card = Fill(root, "Loading", active: false);
        var bg = card.AddComponent<Image>();
        bg.color = P.Ink.WithAlpha(0.92f);
        Label(card, "Text", "LOADING...", 90f, Top, new Vector2(0f, 1150f), new Vector2(900f, 120f));
        Picture(card, "Paw", UiTextures.Paw, Top, new Vector2(0f, 1350f), new Vector2(160f, 160f)).gameObject.AddComponent<Spin>();
        return card;
    }
}
