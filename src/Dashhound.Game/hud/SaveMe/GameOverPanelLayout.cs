/*
 * Builds the game-over menu's object tree in code and hands its live parts to a GameOverPannel.
 * Build creates the inactive canvas and the panel first, because the builder methods store texts,
 * buttons and cards in the panel's fields and pass its methods as click handlers. The builders
 * keep no state of their own and share only the root, the panel and the constants. Most heights
 * are measured down from the top and derive from BannerZone, so moving that constant moves the
 * scores, cards and prompts together.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>
/// The game-over screen as the scene holds it: the run's numbers at the top, the save-me card with its
/// countdown (or the final card with play-again and home), the doubling offer, and the pop-ups it opens.
/// </summary>
public static class GameOverPanelLayout
{
    public const int SortingOrder = 200;

    /// <summary>
    /// The top of the screen is the medium-rectangle banner's while this panel is up (about 680 reference
    /// pixels high), so everything the player must see or press sits below it.
    /// </summary>
    public const float BannerZone = 690f;

    /// <summary>
    /// Returns the panel on a canvas that is still switched off, so the tree is complete and its
    /// fields are filled before the menu can be shown.
    /// </summary>
    public static GameOverPannel Build()
    {
        var root = AfterCrashKit.MenuCanvas("GameOverPannel", SortingOrder);
        var panel = root.AddComponent<GameOverPannel>();
        // AfterCrashLinks.IsVisited compares this state with the top of the navigation stack to
        // tell a real visit from the switching on and off at scene start.
        panel.state = GameManager.GameState.GameOver;
        panel.isPopup = false;

        var back = UiKit.Backdrop(root);
        back.color = P.Ink.WithAlpha(0.55f);
        // Seen only when no banner is up: the banner's place is not left empty, and a banner never covers it.
        var filler = UiKit.Fill(root, "BannerSpace");
        filler.AddComponent<BannerSpaceFiller>();
        UiKit.Picture(filler, "Glow", UiTextures.Glow, UiKit.Top, new Vector2(0f, 360f), new Vector2(760f, 760f), P.Gold.WithAlpha(0.35f));
        UiKit.Title(filler, "OUCH!", UiKit.Top, new Vector2(0f, 360f), 160f);

        // Call order is also child order: the cards come first, then the doubling offer, the
        // chests, the questions and the loading screen, so that pop-ups lie over what they
        // interrupt.
        BuildSummary(root, panel);
        BuildSaveMe(root, panel);
        BuildFinal(root, panel);
        BuildDoubleOffer(root, panel);
        BuildChestPopup(root, panel);

        panel.rateUsPop = AfterCrashKit.RatePrompt(root, "RateUsPop", panel.rateUsYesCallBack, panel.rateUsNoCallBack);
        panel.rateUsPopHighScore = AfterCrashKit.Question(root, "RateUsPopHighScore", "NEW BEST!", "What a run! Would you rate Dashhound five stars?",
            "RATE", "LATER", panel.rateUsYesCallBackOnHighScore, panel.rateUsNoCallBackOnHighScore);
        // The questions after a run sit below its scores, which stay readable while they are asked.
        BelowScores(panel.rateUsPop);
        BelowScores(panel.rateUsPopHighScore);
        // Their cards end just short of the doubling offer at the foot of the screen, which would peek out below.
        foreach (var question in new[] { panel.rateUsPop, panel.rateUsPopHighScore })
            question.AddComponent<StepAsideWhileUp>().Around(() => panel.Coin2XBtn);
        panel.Loading = AfterCrashKit.LoadingScreen(root);
        panel.popup2xLoading = AfterCrashKit.NextRunOffer(root, panel.OnRewarded2xButtonClicked, panel.onNoButtonClicked);
        // Only the card moves; the dimmed layer around it still fills the screen.
        LowerCard(panel.popup2xLoading);
        return panel;
    }

    /// <summary>Moves a prompt's card below the banner.</summary>
    static void LowerCard(GameObject prompt)
    {
        // Expects the prompt's root, not its card. The name must match the panelName given in
        // AfterCrashKit.Prompt, or Find returns null and this line throws.
        var card = RectTransform.Of(prompt.transform.Find("Card")!.gameObject);
        float height = card.sizeDelta.Y;
        // The position is the card's centre, hence the half height. For the 900 high next-run card
        // that is 690 + 90 + 450 = 1230, so its top edge is at 780 and its ribbon, which rises 75
        // above it, starts at 705, just under the banner zone.
        card.Place(UiKit.Top, new Vector2(0f, BannerZone + 90f + height * 0.5f), card.sizeDelta, UiKit.Centre);
    }

    /// <summary>The bottom edge of the run's scores card.</summary>
    const float SummaryBottom = BannerZone + 115f + 105f;

    /// <summary>Moves a prompt's card, ribbon and all, below the run's scores.</summary>
    static void BelowScores(GameObject prompt)
    {
        var card = RectTransform.Of(prompt.transform.Find("Card")!.gameObject);
        float height = card.sizeDelta.Y;
        // Leaves a gap of 20, then 75 for the ribbon half above the card. An 820 high question is
        // centred at 910 + 20 + 75 + 410 = 1415 and spans 1005 to 1825.
        card.Place(UiKit.Top, new Vector2(0f, SummaryBottom + 20f + 75f + height * 0.5f), card.sizeDelta, UiKit.Centre);
    }

    /// <summary>
    /// Lays out three columns, each 330 wide, centred at -330, 0 and 330 from the card's middle,
    /// which puts the dividers at -165 and 165 exactly on their borders.
    /// </summary>
    static void BuildSummary(GameObject root, GameOverPannel panel)
    {
        // Centred at 805 and 210 high, the card ends at 910. SummaryBottom repeats the 115 and
        // half of the 210, so change them together.
        var card = UiKit.Panel(root, "Summary", UiKit.Top, new Vector2(0f, BannerZone + 115f), new Vector2(1000f, 210f), P.PanelCream, P.PanelBlueDark).gameObject;
        panel.scoreText = AfterCrashKit.Figure(card, "Score", "SCORE", UiKit.Left, new Vector2(170f, 0f), 330f, UiTextures.Star);
        UiKit.Plate(card, "Divider", UiKit.Centre, new Vector2(-165f, 0f), new Vector2(6f, 150f), P.InkSoft.WithAlpha(0.25f), 3f);
        panel.coinText = AfterCrashKit.Figure(card, "Coins", "COINS", UiKit.Centre, Vector2.Zero, 330f, UiTextures.Coin);
        UiKit.Plate(card, "Divider", UiKit.Centre, new Vector2(165f, 0f), new Vector2(6f, 150f), P.InkSoft.WithAlpha(0.25f), 3f);
        panel.savemetotalCoinText = AfterCrashKit.Figure(card, "Wallet", "TOTAL", UiKit.Right, new Vector2(-170f, 0f), 330f, UiTextures.Coin);
        // The list holds the same Text object as coinText, so a write through either changes the
        // one label.
        panel.coinsNumber.Add(panel.coinText);
    }

    /// <summary>
    /// 690 + 300 = 990. The ribbon rises 75 above that, to 915, which clears the scores card's
    /// bottom edge at 910 by 5.
    /// </summary>
    const float CardTop = BannerZone + 300f;
    /// <summary>
    /// Shared by the save-me and final cards, which take the same place in turn, from 990 to 1710.
    /// </summary>
    const float CardHeight = 720f;

    /// <summary>
    /// Leaves its card switched on, unlike the final card, so the offer is what the panel holds at
    /// first.
    /// </summary>
    static void BuildSaveMe(GameObject root, GameOverPannel panel)
    {
        var card = UiKit.Panel(root, "SaveMePanel", UiKit.Top, new Vector2(0f, CardTop + CardHeight * 0.5f), new Vector2(AfterCrashKit.CardWidth, CardHeight), P.PanelCream, P.PinkDark).gameObject;
        panel.saveMePanel = card;
        AfterCrashKit.Ribbon(card, "SAVE ME!", P.Pink, P.PinkDark);

        // The countdown: a gold ring that drains around the digit.
        var clock = UiKit.Node(card, "Countdown", UiKit.Top, new Vector2(0f, 215f), new Vector2(250f, 250f));
        // Three stacked discs make the ring, so their order matters: faint track, gold fill, then
        // the smaller face. The face covers all but a band (250 - 194) / 2 = 28 wide.
        UiKit.Picture(clock, "Track", AfterCrashKit.Disc, UiKit.Centre, Vector2.Zero, new Vector2(250f, 250f), P.Ink.WithAlpha(0.15f));
        var ring = UiKit.Picture(clock, "Ring", AfterCrashKit.Disc, UiKit.Centre, Vector2.Zero, new Vector2(250f, 250f), P.Gold);
        ring.fillMethod = FillMethod.Radial360;
        panel.timerRing = ring;
        UiKit.Picture(clock, "Face", AfterCrashKit.Disc, UiKit.Centre, Vector2.Zero, new Vector2(194f, 194f), P.Pink);
        panel.timerText = UiKit.Label(clock, "Timer", "5", 130f, UiKit.Centre, new Vector2(0f, -4f), new Vector2(194f, 194f));

        // "SAVE" on the face, the price in a coin pill at its right end.
        var save = UiKit.BigButton(card, "SaveWithCoins", "", UiKit.Top, new Vector2(0f, 445f), new Vector2(720f, 150f), P.Green, P.GreenDark, panel.SaveCallBack);
        UiKit.Label(save.gameObject, "Label", "SAVE", 72f, UiKit.Left, new Vector2(190f, 0f), new Vector2(300f, 150f));
        panel.saveCoinText = UiKit.CoinCounter(save.gameObject, "Price", UiKit.Right, new Vector2(-170f, 0f), 300f);

        AfterCrashKit.IconLabelButton(card, "SaveWithVideo", "FREE SAVE", UiTextures.Play, UiKit.Top, new Vector2(0f, 615f),
            new Vector2(720f, 150f), P.Purple, P.PurpleDark, panel.OnReviveClicked);

        // Spans 302 to 398, over the foot of the clock (340) and the top of the save button (370),
        // so it is added after both.
        var notice = UiKit.Plate(card, "NotEnoughCoin", UiKit.Top, new Vector2(0f, 350f), new Vector2(680f, 96f), P.Red, 48f);
        notice.outline = 6f;
        notice.outlineColor = P.RedDark;
        UiKit.Label(notice.gameObject, "Text", "Not enough coins!", 54f, UiKit.Centre, Vector2.Zero, new Vector2(660f, 96f));
        notice.gameObject.SetActive(false);
        panel.notEnoughCoin = notice.gameObject;
    }

    /// <summary>
    /// Buttons span 220 to 390, 415 to 555 and 580 to 690 down the card: gaps of 25, and 30 left
    /// above the edge at 720. A taller button has to take its room from these.
    /// </summary>
    static void BuildFinal(GameObject root, GameOverPannel panel)
    {
        var card = UiKit.Panel(root, "GameOverPanel", UiKit.Top, new Vector2(0f, CardTop + CardHeight * 0.5f), new Vector2(AfterCrashKit.CardWidth, CardHeight), P.PanelCream, P.RedDark).gameObject;
        panel.gameOverPanel = card;
        AfterCrashKit.Ribbon(card, "GAME OVER", P.Red, P.RedDark);
        panel.bestText = UiKit.Body(card, "Best", "BEST 0", 60f, UiKit.Top, new Vector2(0f, 150f), new Vector2(800f, 80f), color: P.InkSoft);
        // Three answers with air between them, the last clear of the card's edge.
        AfterCrashKit.IconLabelButton(card, "Restart", "PLAY AGAIN", AfterCrashKit.Restart, UiKit.Top, new Vector2(0f, 305f),
            new Vector2(720f, 170f), P.Green, P.GreenDark, panel.ReStartGO, 72f).gameObject.AddComponent<KeyboardDefault>();
        AfterCrashKit.IconLabelButton(card, "Home", "HOME", UiTextures.Home, UiKit.Top, new Vector2(0f, 485f),
            new Vector2(720f, 140f), P.PanelBlue, P.PanelBlueDark, panel.HomeCallBackGO);
        var town = AfterCrashKit.IconLabelButton(card, "Build", "TOWN", UiTextures.Home, UiKit.Top, new Vector2(0f, 635f),
            new Vector2(720f, 110f), P.Orange, P.OrangeDark, panel.BuildButtonClicked, 54f);
        // Hidden at first; the panel keeps the object in buildButton so that it can be switched
        // on.
        town.gameObject.SetActive(false);
        panel.buildButton = town.gameObject;
        card.SetActive(false);
    }

    /// <summary>
    /// Hangs the button on the root, not on a card, so switching between the save-me and final
    /// cards leaves it alone. It occupies 50 to 200 up from the foot of the screen.
    /// </summary>
    static void BuildDoubleOffer(GameObject root, GameOverPannel panel)
    {
        var button = AfterCrashKit.IconLabelButton(root, "Coin2XBtn", "2x COINS", UiTextures.DoubleCoins, UiKit.Bottom, new Vector2(0f, -125f),
            new Vector2(640f, 150f), P.Orange, P.OrangeDark, panel.OnDoubelCoinsClicked);
        panel.Coin2XBtn = button.gameObject;
        var badge = UiKit.Plate(button.gameObject, "RewardPanel", UiKit.TopRight, new Vector2(-40f, 0f), new Vector2(170f, 64f), P.Purple, 32f);
        badge.outline = 5f;
        badge.outlineColor = P.White;
        UiKit.Label(badge.gameObject, "Text", "VIDEO", 36f, UiKit.Centre, Vector2.Zero, new Vector2(170f, 64f));
        panel.REWARD_PANEL = badge.gameObject;
    }

    static void BuildChestPopup(GameObject root, GameOverPannel panel)
    {
        var card = AfterCrashKit.Prompt(root, "ClaimChestPopUp", new Vector2(820f, 860f), out var popupRoot, P.GoldDark);
        // Below the run's scores, which stay readable while the chests are counted.
        const float ribbonHalf = 75f, cardHalf = 430f;
        // This card stays anchored to the screen's middle, so the distance from the top, 910 + 20
        // + 75 + 430 = 1435, is turned into an offset by taking off half the reference height.
        // cardHalf must stay half of the 860 above.
        RectTransform.Of(card).anchoredPosition = new Vector2(0f, SummaryBottom + 20f + ribbonHalf + cardHalf - Engine.UI.UiScreen.ReferenceHeight / 2f);
        AfterCrashKit.Ribbon(card, "CHESTS!", P.Gold, P.GoldDark, 640f);
        UiKit.Picture(card, "Glow", UiTextures.Glow, UiKit.Top, new Vector2(0f, 330f), new Vector2(460f, 460f), P.Gold.WithAlpha(0.6f));
        UiKit.Picture(card, "Chest", UiTextures.Chest, UiKit.Top, new Vector2(0f, 330f), new Vector2(300f, 300f));
        panel.chestCountText = UiKit.Label(card, "Count", "x0", 110f, UiKit.Top, new Vector2(210f, 430f), new Vector2(260f, 130f), color: P.OrangeDark, drop: false);
        // Fixed text, not computed from the payout, so a change of payout has to be repeated here.
        UiKit.Body(card, "Line", "50 coins in every chest", 48f, UiKit.Top, new Vector2(0f, 560f), new Vector2(700f, 70f), color: P.InkSoft);

        var popup = popupRoot.AddComponent<chestPopup_Script>();
        popup.Chest_popup = popupRoot;
        popup.Particle = Sparkles(card, "Particle", 140f);
        popup.BlastParticle = Sparkles(card, "BlastParticle", 230f);
        // Goes through ChestClaim.Collect, not straight to the popup, so that after a save only
        // the chests not yet paid are counted.
        popup.Collect_Button = UiKit.BigButton(card, "Collect", "COLLECT", UiKit.Bottom, new Vector2(0f, -110f), new Vector2(520f, 150f),
            P.Green, P.GreenDark, () => ChestClaim.Collect(popup), 64f);
        popup.Collect_Button.gameObject.AddComponent<KeyboardDefault>();
        // ChestCardCover reads the panel in OnEnable to hide the offer; it is set here while the
        // popup is still switched off.
        popupRoot.AddComponent<ChestCardCover>().panel = panel;
        panel.ClaimChestPop_up = popupRoot;
    }

    /// <summary>
    /// Makes a hidden holder at the chest picture's centre, with six stars on a circle of radius
    /// spread around it.
    /// </summary>
    static GameObject Sparkles(GameObject card, string name, float spread)
    {
        var holder = UiKit.Node(card, name, UiKit.Top, new Vector2(0f, 330f), new Vector2(10f, 10f), active: false);
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees, turned by 0.4 radians (about 23 degrees) so no star sits level
            // with the centre. With spread 140 the first lands near (129, 55).
            float a = i * MathF.PI / 3f + 0.4f;
            UiKit.Picture(holder, "Star", UiTextures.Star, UiKit.Centre, new Vector2(MathF.Cos(a) * spread, MathF.Sin(a) * spread), new Vector2(70f, 70f));
        }
        return holder;
    }
}
