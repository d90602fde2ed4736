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

    public static GameOverPannel Build()
    {
        var root = AfterCrashKit.MenuCanvas("GameOverPannel", SortingOrder);
        var panel = root.AddComponent<GameOverPannel>();
        panel.state = GameManager.GameState.GameOver;
        panel.isPopup = false;
        root.AddComponent<RunCoinLedger>();

        var back = UiKit.Backdrop(root);
        back.color = P.Ink.WithAlpha(0.55f);

        panel.savemetotalCoinText = UiKit.CoinCounter(root, "Wallet", UiKit.TopRight, new Vector2(-230f, 110f), 400f);
        BuildSummary(root, panel);
        BuildSaveMe(root, panel);
        BuildFinal(root, panel);
        BuildDoubleOffer(root, panel);
        BuildChestPopup(root, panel);

        panel.rateUsPop = AfterCrashKit.RatePrompt(root, "RateUsPop", panel.rateUsYesCallBack, panel.rateUsNoCallBack);
        panel.rateUsPopHighScore = AfterCrashKit.Question(root, "RateUsPopHighScore", "NEW BEST!", "What a run! Would you rate Dashhound five stars?",
            "RATE", "LATER", panel.rateUsYesCallBackOnHighScore, panel.rateUsNoCallBackOnHighScore);
        panel.Loading = AfterCrashKit.LoadingScreen(root);
        panel.popup2xLoading = AfterCrashKit.NextRunOffer(root, panel.OnRewarded2xButtonClicked, panel.onNoButtonClicked);
        return panel;
    }

    static void BuildSummary(GameObject root, GameOverPannel panel)
    {
        var card = UiKit.Panel(root, "Summary", UiKit.Top, new Vector2(0f, 370f), new Vector2(AfterCrashKit.CardWidth, 250f), P.PanelCream, P.PanelBlueDark).gameObject;
        panel.scoreText = AfterCrashKit.Figure(card, "Score", "SCORE", UiKit.Left, new Vector2(225f, 0f), 420f, UiTextures.Star);
        UiKit.Plate(card, "Divider", UiKit.Centre, Vector2.Zero, new Vector2(6f, 170f), P.InkSoft.WithAlpha(0.25f), 3f);
        panel.coinText = AfterCrashKit.Figure(card, "Coins", "COINS", UiKit.Right, new Vector2(-225f, 0f), 420f, UiTextures.Coin);
        panel.coinsNumber.Add(panel.coinText);
    }

    static void BuildSaveMe(GameObject root, GameOverPannel panel)
    {
        var card = UiKit.Panel(root, "SaveMePanel", UiKit.Top, new Vector2(0f, 1030f), new Vector2(AfterCrashKit.CardWidth, 1000f), P.PanelCream, P.PinkDark).gameObject;
        panel.saveMePanel = card;
        AfterCrashKit.Ribbon(card, "SAVE ME!", P.Pink, P.PinkDark);

        // The countdown: a gold ring that drains around the digit.
        var clock = UiKit.Node(card, "Countdown", UiKit.Top, new Vector2(0f, 330f), new Vector2(320f, 320f));
        UiKit.Picture(clock, "Track", AfterCrashKit.Disc, UiKit.Centre, Vector2.Zero, new Vector2(320f, 320f), P.Ink.WithAlpha(0.15f));
        var ring = UiKit.Picture(clock, "Ring", AfterCrashKit.Disc, UiKit.Centre, Vector2.Zero, new Vector2(320f, 320f), P.Gold);
        ring.fillMethod = FillMethod.Radial360;
        panel.timerRing = ring;
        UiKit.Picture(clock, "Face", AfterCrashKit.Disc, UiKit.Centre, Vector2.Zero, new Vector2(250f, 250f), P.Pink);
        panel.timerText = UiKit.Label(clock, "Timer", "5", 170f, UiKit.Centre, new Vector2(0f, -6f), new Vector2(250f, 250f));

        var save = AfterCrashKit.IconLabelButton(card, "SaveWithCoins", "", UiTextures.Coin, UiKit.Top, new Vector2(0f, 620f),
            new Vector2(720f, 170f), P.Green, P.GreenDark, panel.SaveCallBack);
        var price = AfterCrashKit.LabelOf(save);
        panel.saveCoinText = price;
        UiKit.Label(save.gameObject, "Caption", "SAVE", 40f, UiKit.Right, new Vector2(-110f, 0f), new Vector2(160f, 60f));

        AfterCrashKit.IconLabelButton(card, "SaveWithVideo", "FREE SAVE", UiTextures.Play, UiKit.Top, new Vector2(0f, 820f),
            new Vector2(720f, 170f), P.Purple, P.PurpleDark, panel.OnReviveClicked);

        var notice = UiKit.Plate(card, "NotEnoughCoin", UiKit.Top, new Vector2(0f, 500f), new Vector2(680f, 100f), P.Red, 50f);
        notice.outline = 6f;
        notice.outlineColor = P.RedDark;
        UiKit.Label(notice.gameObject, "Text", "Not enough coins!", 56f, UiKit.Centre, Vector2.Zero, new Vector2(660f, 100f));
        notice.gameObject.SetActive(false);
        panel.notEnoughCoin = notice.gameObject;
    }

    static void BuildFinal(GameObject root, GameOverPannel panel)
    {
        var card = UiKit.Panel(root, "GameOverPanel", UiKit.Top, new Vector2(0f, 1000f), new Vector2(AfterCrashKit.CardWidth, 900f), P.PanelCream, P.RedDark).gameObject;
        panel.gameOverPanel = card;
        AfterCrashKit.Ribbon(card, "GAME OVER", P.Red, P.RedDark);
        panel.bestText = UiKit.Body(card, "Best", "BEST 0", 60f, UiKit.Top, new Vector2(0f, 200f), new Vector2(800f, 90f), color: P.InkSoft);
        AfterCrashKit.IconLabelButton(card, "Restart", "PLAY AGAIN", AfterCrashKit.Restart, UiKit.Top, new Vector2(0f, 400f),
            new Vector2(720f, 190f), P.Green, P.GreenDark, panel.ReStartGO, 72f);
        AfterCrashKit.IconLabelButton(card, "Home", "HOME", UiTextures.Home, UiKit.Top, new Vector2(0f, 620f),
            new Vector2(720f, 160f), P.PanelBlue, P.PanelBlueDark, panel.HomeCallBackGO);
        var town = AfterCrashKit.IconLabelButton(card, "Build", "TOWN", UiTextures.Home, UiKit.Top, new Vector2(0f, 800f),
            new Vector2(720f, 140f), P.Orange, P.OrangeDark, panel.BuildButtonClicked);
        town.gameObject.SetActive(false);
        panel.buildButton = town.gameObject;
        card.SetActive(false);
    }

    static void BuildDoubleOffer(GameObject root, GameOverPannel panel)
    {
        var caption = UiKit.Plate(root, "RewardPanel", UiKit.Bottom, new Vector2(0f, -340f), new Vector2(620f, 80f), P.Ink.WithAlpha(0.6f), 40f);
        UiKit.Body(caption.gameObject, "Text", "Watch a video: coins x2", 44f, UiKit.Centre, Vector2.Zero, new Vector2(600f, 80f), color: P.White);
        panel.REWARD_PANEL = caption.gameObject;
        var button = AfterCrashKit.IconLabelButton(root, "Coin2XBtn", "2x COINS", UiTextures.DoubleCoins, UiKit.Bottom, new Vector2(0f, -180f),
            new Vector2(620f, 170f), P.Orange, P.OrangeDark, panel.OnDoubelCoinsClicked);
        panel.Coin2XBtn = button.gameObject;
    }

    static void BuildChestPopup(GameObject root, GameOverPannel panel)
    {
        var card = AfterCrashKit.Prompt(root, "ClaimChestPopUp", new Vector2(820f, 860f), out var popupRoot, P.GoldDark);
        AfterCrashKit.Ribbon(card, "CHESTS!", P.Gold, P.GoldDark, 640f);
        UiKit.Picture(card, "Glow", UiTextures.Glow, UiKit.Top, new Vector2(0f, 330f), new Vector2(460f, 460f), P.Gold.WithAlpha(0.6f));
        UiKit.Picture(card, "Chest", UiTextures.Chest, UiKit.Top, new Vector2(0f, 330f), new Vector2(300f, 300f));
        panel.chestCountText = UiKit.Label(card, "Count", "x0", 96f, UiKit.Top, new Vector2(170f, 440f), new Vector2(260f, 130f));
        UiKit.Body(card, "Line", "50 coins in every chest", 48f, UiKit.Top, new Vector2(0f, 560f), new Vector2(700f, 70f), color: P.InkSoft);

        var popup = popupRoot.AddComponent<chestPopup_Script>();
        popup.Chest_popup = popupRoot;
        popup.Particle = Sparkles(card, "Particle", 140f);
        popup.BlastParticle = Sparkles(card, "BlastParticle", 230f);
        popup.Collect_Button = UiKit.BigButton(card, "Collect", "COLLECT", UiKit.Bottom, new Vector2(0f, -110f), new Vector2(520f, 150f),
            P.Green, P.GreenDark, () => ChestClaim.Collect(popup), 64f);
        panel.ClaimChestPop_up = popupRoot;
    }

    static GameObject Sparkles(GameObject card, string name, float spread)
    {
        var holder = UiKit.Node(card, name, UiKit.Top, new Vector2(0f, 330f), new Vector2(10f, 10f), active: false);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f + 0.4f;
            UiKit.Picture(holder, "Star", UiTextures.Star, UiKit.Centre, new Vector2(MathF.Cos(a) * spread, MathF.Sin(a) * spread), new Vector2(70f, 70f));
        }
        return holder;
    }
}
