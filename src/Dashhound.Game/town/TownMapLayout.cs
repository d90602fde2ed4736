/*
 * Builds the map's interface once under a canvas and wires it to the behaviours that run it. Build
 * makes the root and its MainUIHandler first, because buttons bind to the handler's methods as
 * they are made, then adds the street row, an upgrade and a puzzle panel per building, and the
 * popups and cards, storing each in the handler. The per-building arrays are indexed by panel id,
 * not by place in the building table. Offsets give an element's centre from its anchor with y
 * growing downward, so things anchored at the bottom have negative y.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Town;

/// <summary>
/// The town map's interface over the 3D street: home, coins and the way to the house plots along the
/// top, a hint at the bottom, the welcome popup, one upgrade panel and one puzzle per building, the
/// not-enough-coins panel, the finished-building card and the loading card. Nothing covers the street
/// where it is not needed, so taps between the panels reach the buildings.
/// </summary>
public static class TownMapLayout
{
    const float BannerBand = HousePanelLayout.BannerBand;
    /// <summary>The medium-rectangle banner of the welcome reaches this far down.</summary>
    const float BigBannerBottom = 700f;

    /// <summary>
    /// Hands the caller the two behaviours as well as the root, since both live on that root and
    /// are needed by code that steers the map from outside, as the back key does with the welcome's
    /// BuildPanel.
    /// </summary>
    public sealed record Built(GameObject Root, MainUIHandler Ui, EarnCastlePanelLogic Welcome);

    /// <summary>
    /// The caller supplies what lies beyond this interface: toHouses runs when the houses button is
    /// pressed, and chooseStep receives -1 from the left arrow and 1 from the right.
    /// </summary>
    public static Built Build(GameObject canvas, Action toHouses, Action<int> chooseStep)
    {
        var root = Fill(canvas, "TownMap");
        // Must come before the first button: the callbacks below are bound to this very object.
        var ui = root.AddComponent<MainUIHandler>();

        var bar = Plate(root, "TopBar", Top, new Vector2(0f, BannerBand + 95f), new Vector2(1080f, 190f), P.Ink.WithAlpha(0.35f), 0f);
        var home = IconButton(root, "Home", UiTextures.Home, TopLeft, new Vector2(100f, BannerBand + 95f), 140f, P.Orange, P.OrangeDark, ui.OnHomeButtonClicked);
        var coins = CoinCounter(root, "Coins", Top, new Vector2(-20f, BannerBand + 95f), 380f);
        var houses = IconButton(root, "Houses", UiTextures.Home, TopRight, new Vector2(-100f, BannerBand + 95f), 140f, P.Green, P.GreenDark, toHouses);
        // This button shows the same picture as Home, so the caption and the green face tell the
        // two apart.
        Label(houses.gameObject, "Caption", "HOUSES", 32f, Bottom, new Vector2(0f, 12f), new Vector2(180f, 44f));
        var hint = Label(root, "Hint", "TAP A BUILDING", 50f, Bottom, new Vector2(0f, -100f), new Vector2(640f, 70f));
        // The text's parent is passed, here and to StreetRow, so that whatever hangs under that
        // holder is treated together with the words.
        NoTaps(hint.transform.parent!.gameObject);
        var previous = IconButton(root, "PreviousBuilding", TownIcons.ArrowLeft, BottomLeft, new Vector2(110f, -100f), 130f, P.PanelBlue, P.PanelBlueDark, () => chooseStep(-1));
        var next = IconButton(root, "NextBuilding", UiTextures.Arrow, BottomRight, new Vector2(-110f, -100f), 130f, P.PanelBlue, P.PanelBlueDark, () => chooseStep(1));
        next.gameObject.AddComponent<KeyboardDefault>();
        // StreetRow sits on the root and switches just these three objects, so hiding the row
        // leaves the behaviour that brings it back untouched.
        root.AddComponent<StreetRow>().row = new[] { hint.transform.parent!.gameObject, previous.gameObject, next.gameObject };

        // Ids run from 0 to 20 without gaps or repeats, so 21 slots are filled exactly once. The
        // first table entry, castle02 with id 16, goes into slot 16; an id of 21 or more would
        // throw here.
        ui.house_Upgrade_Panel = new GameObject?[TownBuildings.Count];
        ui.puzzlePanel = new GameObject?[TownBuildings.Count];
        // Collects each text that shows the coin balance: the one in the top bar now, then one
        // from each puzzle panel, 22 in all.
        var puzzleCoins = new List<Text?> { coins };
        foreach (var blueprint in TownBuildings.All)
        {
            ui.house_Upgrade_Panel[blueprint.Id] = UpgradePanel(root, ui, blueprint);
            ui.puzzlePanel[blueprint.Id] = PuzzlePanel(root, ui, blueprint, puzzleCoins);
        }
        // ToArray takes a copy, so this must follow the loop; a counter added to the list
        // afterwards would not reach the handler.
        ui.Coins_text = puzzleCoins.ToArray();
        ui.TapToPlay = FinishedCard(root, ui);
        ui.notEnoughCoins = NotEnough(root, ui);
        var welcome = Welcome(root);
        // The top row's objects are known only here, so the welcome gets them after it is built.
        // The coin counter is passed as its parent, to include more than the number.
        welcome.topRow = new[] { bar.gameObject, home.gameObject, coins.transform.parent!.gameObject, houses.gameObject };
        ui.Loading = HousePanelLayout.LoadingCard(root);
        return new Built(root, ui, welcome);
    }

    /// <summary>Words on the street that must not swallow a tap meant for a building.</summary>
    static void NoTaps(GameObject go)
    {
        var list = new List<Graphic>();
        // Inactive children are included, so a part hidden at this moment does not start catching
        // taps when it is shown. Graphics added under the holder later are not covered.
        go.GetComponentsInChildren(list, includeInactive: true);
        foreach (var g in list) g.raycastTarget = false;
    }

    static GameObject UpgradePanel(GameObject root, MainUIHandler ui, TownBuildings.Blueprint blueprint)
    {
        // The card catches taps itself, so a press between its buttons does not fall through to a
        // building behind it. It starts hidden.
        var panel = Panel(root, "Upgrade" + blueprint.Id, Bottom, new Vector2(0f, -250f), new Vector2(1020f, 420f), P.PanelCream, P.OrangeDark);
        panel.raycastTarget = true;
        var go = panel.gameObject;
        go.SetActive(false);
        Body(go, "Title", blueprint.Title, 64f, Top, new Vector2(0f, 70f), new Vector2(900f, 80f));
        // UpgradeStatus is told its building and given the status line, the button's label and the
        // price wording, so it can write to this panel without searching for its parts.
        var status = go.AddComponent<UpgradeStatus>();
        status.building = blueprint.Id;
        status.line = Body(go, "Status", "", 40f, Top, new Vector2(0f, 140f), new Vector2(900f, 50f), color: P.InkSoft);
        // Every upgrade panel binds this same handler method, and no building id goes with the
        // press; the handler has to know from its own state which building is open.
        var build = BigButton(go, "Price", "", Bottom, new Vector2(170f, -110f), new Vector2(560f, 150f), P.Green, P.GreenDark, ui.OnHousePriceClick);
        Picture(build.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(70f, 0f), new Vector2(90f, 90f));
        // The wording is stored first and then used for the label, so the button's opening text
        // and the copy kept in the status cannot differ.
        status.buildText = "BUILD  " + TownBalance.PiecePrice(blueprint.Id);
        status.buttonLabel = Label(build.gameObject, "Label", status.buildText, 56f, Centre, new Vector2(40f, 0f), new Vector2(440f, 140f));
        build.gameObject.AddComponent<KeyboardDefault>();
        var back = BigButton(go, "Map", "MAP", Bottom, new Vector2(-330f, -110f), new Vector2(280f, 150f), P.PanelBlue, P.PanelBlueDark, ui.BackToMap, 56f);
        _ = back;
        return go;
    }

    static GameObject PuzzlePanel(GameObject root, MainUIHandler ui, TownBuildings.Blueprint blueprint, List<Text?> coinTexts)
    {
        // The holder is created inactive and stays so throughout this method, so both behaviours
        // have their fields filled before the puzzle is first shown.
        var holder = Fill(root, "Puzzle" + blueprint.Id, active: false);
        Backdrop(holder);
        var panel = Panel(holder, "Panel", Centre, new Vector2(0f, 110f), new Vector2(960f, 1300f), P.PanelCream, P.PurpleDark).gameObject;
        Body(panel, "Title", blueprint.Title, 64f, Top, new Vector2(0f, 70f), new Vector2(880f, 80f));
        coinTexts.Add(CoinCounter(panel, "Coins", Top, new Vector2(0f, 160f), 340f));

        // PuzzlesLogic and statusScript both sit on the holder and must carry the same building
        // id. The logic is linked to the status, and each gets arrays of four indexed by piece or
        // step.
        var logic = holder.AddComponent<PuzzlesLogic>();
        logic.building = blueprint.Id;
        var status = holder.AddComponent<statusScript>();
        status.building = blueprint.Id;
        logic.status = status;
        logic.GreyImages = new GameObject?[4];
        logic.colorfulImages = new GameObject?[4];
        var frame = Plate(panel, "Picture", Top, new Vector2(0f, 560f), new Vector2(660f, 660f), P.Ink, 20f);
        for (int q = 0; q < 4; q++)
        {
            // q % 2 picks the column and the whole-number q / 2 the row, so piece 0 is centred at
            // (-161, -161), top left, and piece 3 at (161, 161), bottom right. Pieces of 318 at a
            // pitch of 322 leave a gap of 4 and span 640 of the 660 frame.
            var at = new Vector2((q % 2 - 0.5f) * 322f, (q / 2 - 0.5f) * 322f);
            var grey = Picture(frame.gameObject, "Grey" + q, PuzzlePictures.Piece(blueprint.Id, q, false), Centre, at, new Vector2(318f, 318f));
            // The coloured piece lies exactly on its grey twin and starts hidden, so revealing a
            // piece needs no move. Both arrays use the same q, which keeps the pair together.
            var colour = Picture(frame.gameObject, "Colour" + q, PuzzlePictures.Piece(blueprint.Id, q, true), Centre, at, new Vector2(318f, 318f));
            grey.cornerRadius = colour.cornerRadius = 10f;
            colour.gameObject.AddComponent<PieceAppear>();
            colour.gameObject.SetActive(false);
            logic.GreyImages[q] = grey.gameObject;
            logic.colorfulImages[q] = colour.gameObject;
        }
        var bar = Plate(panel, "Progress", Top, new Vector2(0f, 950f), new Vector2(700f, 60f), P.Ink.WithAlpha(0.25f), 30f);
        status.Status_Fillers = new GameObject?[4];
        for (int i = 0; i < 4; i++)
        {
            // Step centres fall at 96, 265, 434 and 603: 160 wide at a pitch of 169, they leave
            // gaps of 9 and end at 683 within the 700 bar. They start hidden.
            var step = Plate(bar.gameObject, "Step" + i, Left, new Vector2(12f + 169f * i + 84f, 0f), new Vector2(160f, 40f), P.Green, 20f);
            step.gameObject.SetActive(false);
            status.Status_Fillers[i] = step.gameObject;
        }
        var lockIcon = Picture(panel, "Lock", UiTextures.Lock, Bottom, new Vector2(-340f, -120f), new Vector2(110f, 110f));
        // The lock and the buy button are both handed to the status, which can then switch them
        // without knowing the layout.
        status.lockImage = lockIcon.gameObject;
        var buy = BigButton(panel, "Buy", "", Bottom, new Vector2(40f, -120f), new Vector2(520f, 150f), P.Green, P.GreenDark, logic.OnBuildButtonClick);
        Picture(buy.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(70f, 0f), new Vector2(90f, 90f));
        Label(buy.gameObject, "Label", "PIECE  " + TownBalance.PiecePrice(blueprint.Id), 54f, Centre, new Vector2(40f, 0f), new Vector2(420f, 140f));
        buy.gameObject.AddComponent<KeyboardDefault>();
        status.buybutton = buy.gameObject;
        IconButton(panel, "Back", TownIcons.ArrowLeft, TopLeft, new Vector2(80f, 80f), 110f, P.PanelBlue, P.PanelBlueDark, status.onBackButtonClick);
        return holder;
    }

    /// <summary>
    /// Stands at the same bottom offset as the upgrade panels, taking their place on the screen.
    /// Its button runs BackToMap, just as MAP does there, and passes on no choice of a next
    /// building.
    /// </summary>
    static GameObject FinishedCard(GameObject root, MainUIHandler ui)
    {
        var card = Panel(root, "TapToPlay", Bottom, new Vector2(0f, -250f), new Vector2(1000f, 380f), P.PanelCream, P.GoldDark);
        card.raycastTarget = true;
        card.gameObject.SetActive(false);
        Label(card.gameObject, "Title", "BUILDING FINISHED!", 72f, Top, new Vector2(0f, 80f), new Vector2(900f, 100f), color: P.Gold);
        BigButton(card.gameObject, "Next", "NEXT BUILDING", Bottom, new Vector2(0f, -100f), new Vector2(640f, 140f), P.Green, P.GreenDark, ui.BackToMap, 56f)
            .gameObject.AddComponent<KeyboardDefault>();
        return card.gameObject;
    }

    static GameObject NotEnough(GameObject root, MainUIHandler ui)
    {
        // Popup yields two objects: the panel that takes the content, and the whole popup, which
        // is returned so that showing or hiding it includes everything around the panel.
        var panel = Popup(root, "NotEnoughCoins", new Vector2(900f, 900f), out var popup, P.RedDark);
        Body(panel, "Title", "NOT ENOUGH COINS", 66f, Top, new Vector2(0f, 90f), new Vector2(840f, 80f));
        Body(panel, "Line", "Run for more, or watch a video", 40f, Top, new Vector2(0f, 180f), new Vector2(840f, 50f), color: P.InkSoft);
        Body(panel, "Line2", "for " + TownBalance.FreeCoinsVideoReward + " coins.", 40f, Top, new Vector2(0f, 232f), new Vector2(840f, 50f), color: P.InkSoft);
        // The amount on the button and in the line above comes from one constant, so the offer
        // reads the same in both places.
        var video = BigButton(panel, "Video", "+" + TownBalance.FreeCoinsVideoReward, Top, new Vector2(0f, 380f), new Vector2(560f, 140f), P.Gold, P.GoldDark, ui.RewardedButton, 62f);
        Picture(video.gameObject, "Coin", UiTextures.Coin, Left, new Vector2(70f, 0f), new Vector2(90f, 90f));
        BigButton(panel, "Run", "RUN", Top, new Vector2(-210f, 570f), new Vector2(360f, 140f), P.Green, P.GreenDark, ui.onRunClicked, 60f)
            .gameObject.AddComponent<KeyboardDefault>();
        BigButton(panel, "Store", "STORE", Top, new Vector2(210f, 570f), new Vector2(360f, 140f), P.Purple, P.PurpleDark, ui.OnStoreButtonClicked, 60f);
        BigButton(panel, "Home", "HOME", Top, new Vector2(0f, 750f), new Vector2(360f, 120f), P.Orange, P.OrangeDark, ui.OnHomeButtonClicked, 54f);
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-30f, 30f), 100f, P.Red, P.RedDark, ui.CloseNotEnough);
        return popup;
    }

    /// <summary>
    /// The logic goes on the root and not on the popup, which starts inactive and is reached
    /// through BuildPanel, so hiding the popup leaves the logic's own object on.
    /// </summary>
    static EarnCastlePanelLogic Welcome(GameObject root)
    {
        var popup = Fill(root, "Welcome", active: false);
        Backdrop(popup);
        // The centre lies at 1200 and half the height is 440, so the panel's top edge is at 760,
        // 60 clear of the banner. A change of height needs the 500 adjusted too.
        var panel = Panel(popup, "Panel", Top, new Vector2(0f, BigBannerBottom + 500f), new Vector2(920f, 880f), P.PanelCream, P.OrangeDark).gameObject;
        Label(panel, "Title", "YOUR OWN TOWN!", 80f, Top, new Vector2(0f, 90f), new Vector2(860f, 110f), color: P.Orange);
        var lines = new[] { "Every grey building here", "waits for you. Buy its four", "puzzle pieces with your coins", "and watch it come to life!" };
        for (int i = 0; i < lines.Length; i++) Body(panel, "Line" + i, lines[i], 46f, Top, new Vector2(0f, 210f + i * 64f), new Vector2(860f, 60f), color: P.InkSoft);
        var logic = root.AddComponent<EarnCastlePanelLogic>();
        logic.BuildPanel = popup;
        // Its Play starts the tour to the first building, not a run: the face says so.
        var play = BigButton(panel, "Play", "", Bottom, new Vector2(0f, -130f), new Vector2(660f, 160f), P.Green, P.GreenDark, logic.OnPlayButtonClicked);
        Picture(play.gameObject, "Icon", UiTextures.Play, Left, new Vector2(80f, 0f), new Vector2(80f, 80f));
        Label(play.gameObject, "Label", "LET'S BUILD", 66f, Centre, new Vector2(40f, 0f), new Vector2(540f, 160f));
        play.gameObject.AddComponent<KeyboardDefault>();
        return logic;
    }
}
