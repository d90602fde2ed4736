using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Powerups;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud;

/// <summary>
/// The run screen as the scene holds it: counters at the top right, pause at the top left with the
/// power-up bars under it, the power-up buttons down the right edge, the jetpack and unicorn buttons at
/// the bottom left, captions and hints across the middle. Everything is built hidden where the run
/// shows it only at times.
/// </summary>
public static class HudLayout
{
    public const float BarWidth = 420f, BarHeight = 96f, BarGap = 18f;
    public const float PowerButtonSize = 170f;
    /// <summary>The top strip the run's banner ad takes; the pause button and counters sit below it.</summary>
    public const float BannerBand = Ui.BannerBand.Strip;

    /// <summary>Builds the screen under <paramref name="canvas"/> and wires the run's counters to it.</summary>
    public static HudController Build(GameObject canvas, GamePlayGUI? gui)
    {
        var root = UiKit.Fill(canvas, "HUD");
        var hud = root.AddComponent<HudController>();
        hud.state = GameManager.GameState.HUDController;

        BuildCounters(root, gui);
        BuildBars(root, hud);
        BuildButtons(root, hud);
        BuildCaptions(root, hud, gui);
        QueueCaptions(root, hud, gui);
        BuildTutorial(root, hud.captionQueue);
        return hud;
    }

    static void BuildCounters(GameObject root, GamePlayGUI? gui)
    {
        var score = UiKit.Counter(root, "Score", UiTextures.Paw, UiKit.TopRight, new Vector2(-250f, BannerBand + 100f), 420f, "0");
        var coins = UiKit.CoinCounter(root, "Coins", UiKit.TopRight, new Vector2(-210f, BannerBand + 232f), 340f);
        var chests = UiKit.Counter(root, "Chests", UiTextures.Chest, UiKit.TopRight, new Vector2(-170f, BannerBand + 364f), 260f, "0");
        if (gui == null) return;
        gui.scoreText = score;
        gui.coinText = coins;
        var pill = coins.transform.parent!;
        var bump = pill.gameObject.AddComponent<CoinCounterBump>();
        bump.gui = gui;
        bump.icon = pill.Find("Icon");
        gui.Chest_Text = chests;
    }

    static void BuildBars(GameObject root, HudController hud)
    {
        var column = UiKit.Node(root, "PowerBars", UiKit.TopLeft, new Vector2(40f, BannerBand + 220f), new Vector2(BarWidth, 600f));
        var rt = RectTransform.Of(column);
        rt.pivot = Vector2.Zero;
        column.AddComponent<HudBarStack>().spacing = BarHeight + BarGap;

        // The bars keep the power manager's numbering: 0 magnet, 2 double coins, 3 jetpack, 4 the boost.
        // Slot 1 belongs to no power and is never shown.
        var (magnetBar, magnetFill) = Bar(column, "MagnetBar", UiTextures.Magnet, P.Red);
        var (unused, unusedFill) = Bar(column, "UnusedBar", UiTextures.Star, P.Grey);
        var (doubleBar, doubleFill) = Bar(column, "DoubleCoinsBar", UiTextures.DoubleCoins, P.Gold);
        var (jetBar, jetFill) = Bar(column, "JetpackBar", UiTextures.Jetpack, P.Sky);
        var (boostBar, boostFill) = Bar(column, "BoostBar", UiTextures.Boost, P.Orange);
        var (unicornBar, unicornFill) = Bar(column, "UnicornBar", HudIcons.PowerBadges[0], P.Pink);

        hud.fillBar = new List<Image> { magnetFill, unusedFill, doubleFill, jetFill };
        hud.powerUp = new List<GameObject> { magnetBar, unused, doubleBar, jetBar, boostBar };
        hud.BoosterSlider = boostFill;
        hud.doubleTapPower = unicornBar;
        hud.doubleTapPowerBar = unicornFill;
        hud.powerIcon = unicornBar.transform.Find("Icon")!.gameObject.GetComponent<Image>();
    }

    /// <summary>A pill with the power's icon and a draining fill; hidden until its power starts.</summary>
    static (GameObject bar, Image fill) Bar(GameObject column, string name, ProceduralTexture icon, Color colour)
    {
        var pill = UiKit.Plate(column, name, UiKit.TopLeft, Vector2.Zero, new Vector2(BarWidth, BarHeight), P.Ink.WithAlpha(0.55f), BarHeight / 2f);
        var rt = RectTransform.Of(pill.gameObject);
        rt.pivot = Vector2.Zero;
        pill.outline = 5f;
        pill.outlineColor = Color.White.WithAlpha(0.6f);
        UiKit.Picture(pill.gameObject, "Icon", icon, UiKit.Left, new Vector2(BarHeight * 0.5f, 0f), new Vector2(BarHeight + 14f, BarHeight + 14f));
        const float trackWidth = BarWidth - BarHeight - 48f;
        var track = UiKit.Plate(pill.gameObject, "Track", UiKit.Left, new Vector2(BarHeight + 20f + trackWidth / 2f, 0f), new Vector2(trackWidth, 34f), P.Ink.WithAlpha(0.6f), 17f);
        var fill = UiKit.Plate(track.gameObject, "Fill", UiKit.Centre, Vector2.Zero, new Vector2(trackWidth - 8f, 26f), colour, 13f);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        UiKit.Plate(fill.gameObject, "Shine", UiKit.Top, new Vector2(0f, 6f), new Vector2(trackWidth - 24f, 7f), Color.White.WithAlpha(0.35f), 3f);
        pill.gameObject.SetActive(false);
        return (pill.gameObject, fill);
    }

    static void BuildButtons(GameObject root, HudController hud)
    {
        UiKit.IconButton(root, "PauseButton", UiTextures.Pause, UiKit.TopLeft, new Vector2(110f, BannerBand + 110f), 140f, P.Orange, P.OrangeDark, hud.PauseCallBack);

        // Down the right edge, bottom up: magnet, jetpack, double coins; each shows its stock on a badge.
        var icons = new[] { UiTextures.Magnet, UiTextures.Jetpack, UiTextures.DoubleCoins };
        var names = new[] { "MagnetButton", "JetpackPowerButton", "DoubleCoinsButton" };
        Action[] presses =
        {
            () => { hud.magnetbuttonlogic(); hud.magnettext(); },
            () => { hud.JetpackChest(); hud.jettext(); },
            () => { hud.DoubleCoinLogic(); hud.doubletext(); },
        };
        var stocks = new Text[3];
        hud.powersUps_Buttons = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var pos = new Vector2(-120f, -250f - i * (PowerButtonSize + 36f));
            var button = UiKit.IconButton(root, names[i], icons[i], UiKit.BottomRight, pos, PowerButtonSize, P.PanelBlue, P.PanelBlueDark, presses[i]);
            stocks[i] = Badge(button.gameObject);
            button.gameObject.AddComponent<KeyboardShortcut>().key = KeyCode.Alpha1 + i;
            button.gameObject.SetActive(false);
            hud.powersUps_Buttons.Add(button.gameObject);
        }
        hud.power_text1 = stocks[0];
        hud.power_text2 = stocks[1];
        hud.power_text3 = stocks[2];

        var jetpack = UiKit.IconButton(root, "Jetpack_Button", UiTextures.Jetpack, UiKit.BottomLeft, new Vector2(120f, -250f), PowerButtonSize, P.Orange, P.OrangeDark,
            () => PlayerCollisionDetector.Instance?.JetpackButtonClick());
        jetpack.gameObject.AddComponent<KeyboardShortcut>().key = KeyCode.Alpha4;
        jetpack.gameObject.SetActive(false);
        hud.Jetpack_Button = jetpack.gameObject;

        var unicorn = UiKit.Picture(root, "UnicornIcon", HudIcons.UnicornBadges[0], UiKit.BottomLeft, new Vector2(120f, -456f), new Vector2(150f, 150f));
        hud.iconText = Badge(unicorn.gameObject);
        unicorn.gameObject.SetActive(false);
        hud.unicornIcon = unicorn.gameObject;
        hud.boosterIcons = new List<ProceduralTexture>(HudIcons.UnicornBadges);
        hud.powerIconSprite = new List<ProceduralTexture>(HudIcons.PowerBadges);
    }

    /// <summary>A red count bubble on an icon's top-right corner.</summary>
    static Text Badge(GameObject on)
    {
        var bubble = UiKit.Plate(on, "Stock", UiKit.TopRight, new Vector2(-14f, 14f), new Vector2(72f, 72f), P.Red, 36f);
        bubble.outline = 5f;
        bubble.outlineColor = Color.White;
        return UiKit.Label(bubble.gameObject, "Count", "0", 44f, UiKit.Centre, Vector2.Zero, new Vector2(72f, 72f));
    }

    static void BuildCaptions(GameObject root, HudController hud, GamePlayGUI? gui)
    {
        // Under the counters, clear of the score's paw icon, which they once covered.
        var badges = UiKit.Node(root, "Indicators", UiKit.TopRight, new Vector2(-130f, BannerBand + 490f), new Vector2(200f, 96f));
        hud.MAgnetic_Image = Hidden(UiKit.Picture(badges, "MAgnetic_Image", UiTextures.Magnet, UiKit.Right, new Vector2(-140f, 0f), new Vector2(92f, 92f)).gameObject);
        hud.double_Image = Hidden(UiKit.Picture(badges, "double_Image", UiTextures.DoubleCoins, UiKit.Right, new Vector2(-44f, 0f), new Vector2(92f, 92f)).gameObject);

        var highScore = Ribbon(root, "NewHighScore", "NEW HIGH SCORE!", new Vector2(0f, 560f), P.Pink, P.PinkDark, 640f);
        if (gui != null) gui.highScoreText = highScore;

        hud.text2x = Ribbon(root, "Text2x", "2X COINS!", new Vector2(0f, 700f), P.Gold, P.GoldDark, 460f);
        hud.magnetText = Ribbon(root, "MagnetText", "MAGNET!", new Vector2(0f, 840f), P.Red, P.RedDark, 400f);
        hud.BoosterText = Ribbon(root, "BoosterText", "BOOST!", new Vector2(0f, 980f), P.Orange, P.OrangeDark, 380f);
        hud.dailyChallengePopUp = Ribbon(root, "LetterFound", "LETTER FOUND!", new Vector2(0f, 420f), P.Purple, P.PurpleDark, 560f);
        hud.jetpackText = Ribbon(root, "JetpackText", "JETPACK!", new Vector2(0f, 1120f), P.Sky, P.PanelBlueDark, 440f);

        // A speech bubble beside the unicorn badge, which shows at the same time.
        var hint = UiKit.Panel(root, "DoubleTapHint", UiKit.BottomLeft, new Vector2(420f, -456f), new Vector2(400f, 150f), P.PanelBlue, P.PanelBlueDark);
        hint.raycastTarget = false;
        UiKit.Picture(hint.gameObject, "Tap", HudIcons.Tap, UiKit.Left, new Vector2(70f, 0f), new Vector2(110f, 110f));
        UiKit.Label(hint.gameObject, "Caption", "DOUBLE TAP!", 52f, UiKit.Right, new Vector2(-135f, 0f), new Vector2(260f, 90f));
        hud.doubleTapGamePlayIcon = Hidden(hint.gameObject);

        var burst = UiKit.Picture(root, "ShieldBurst", UiTextures.Shield, UiKit.Centre, new Vector2(0f, -60f), new Vector2(320f, 320f));
        var pop = burst.gameObject.AddComponent<SlideIn>();
        pop.offset = Vector2.Zero;
        pop.fade = true;
        pop.duration = 0.25f;
        hud.doubleTapSpriteAnim = Hidden(burst.gameObject);
    }

    /// <summary>
    /// Every caption goes through one queue: a column under the counters, their badges and the bars that
    /// are up, ending above the power buttons, so captions raised together stack instead of overlapping.
    /// </summary>
    static void QueueCaptions(GameObject root, HudController hud, GamePlayGUI? gui)
    {
        var queue = root.AddComponent<RunCaptionQueue>();
        queue.bars = root.transform.Find("PowerBars");
        queue.barsTop = BannerBand + 220f;
        queue.barPitch = BarHeight + BarGap;
        queue.top = BannerBand + 560f;
        queue.bottom = UiScreen.ReferenceHeight - 250f - 2f * (PowerButtonSize + 36f) - PowerButtonSize / 2f - RunCaptionQueue.SlotGap;
        foreach (var caption in new[] { hud.dailyChallengePopUp, gui?.highScoreText, hud.text2x, hud.magnetText, hud.BoosterText, hud.jetpackText })
            if (caption != null) queue.captions.Add(caption);
        hud.captionQueue = queue;
    }

    /// <summary>A bold caption on a candy ribbon that drops in and fades up when shown.</summary>
    static GameObject Ribbon(GameObject root, string name, string text, Vector2 position, Color face, Color rim, float width)
    {
        var plate = UiKit.Plate(root, name, UiKit.Top, position, new Vector2(width, 120f), face, 60f);
        plate.outline = 8f;
        plate.outlineColor = rim;
        plate.shadow = 20f;
        UiKit.Label(plate.gameObject, "Caption", text, 72f, UiKit.Centre, Vector2.Zero, new Vector2(width, 120f));
        var slide = plate.gameObject.AddComponent<SlideIn>();
        // A short drop: less than the queue's gap, so a caption dropping in never touches the one above.
        slide.offset = new Vector2(0f, -(RunCaptionQueue.SlotGap - 2f));
        slide.fade = true;
        slide.duration = 0.25f;
        return Hidden(plate.gameObject);
    }

    const float PromptRise = 400f, PromptSize = 280f, PromptPlateDrop = 90f, PromptPlateHeight = 110f;

    /// <summary>How far down a tutorial prompt reaches, its words included (its sway only lifts it).</summary>
    public const float PromptBottom = UiScreen.ReferenceHeight / 2f - PromptRise + PromptSize / 2f + PromptPlateDrop + PromptPlateHeight / 2f;

    static void BuildTutorial(GameObject root, RunCaptionQueue? captions)
    {
        var holder = UiKit.Fill(root, "Tutorial");
        var tutorial = holder.AddComponent<TutorialManager>();
        tutorial.upArrow = Prompt(holder, "upArrow", HudIcons.ArrowUp, "SWIPE UP TO JUMP");
        tutorial.DownArrow = Prompt(holder, "DownArrow", HudIcons.ArrowDown, "SWIPE DOWN TO SLIDE");
        tutorial.LeftRight = Prompt(holder, "LeftRight", HudIcons.ArrowsLeftRight, "SWIPE TO CHANGE LANES").gameObject;
        // The first run's pickups arrive while the prompts are up, and the captions' column starts where they stand.
        if (captions == null) return;
        captions.keepClearOf.AddRange(new[] { tutorial.upArrow.gameObject, tutorial.DownArrow.gameObject, tutorial.LeftRight });
        captions.keepClearBottom = PromptBottom;
    }

    /// <summary>A big bobbing arrow with its gesture spelt out under it.</summary>
    static Image Prompt(GameObject holder, string name, ProceduralTexture arrow, string caption)
    {
        // High over the street ahead, clear of the dog and of what it is about to meet, below the counters.
        var picture = UiKit.Picture(holder, name, arrow, UiKit.Centre, new Vector2(0f, -PromptRise), new Vector2(PromptSize, PromptSize));
        picture.gameObject.AddComponent<HudBob>();
        var plate = UiKit.Plate(picture.gameObject, "Caption", UiKit.Bottom, new Vector2(0f, PromptPlateDrop), new Vector2(760f, PromptPlateHeight), P.Ink.WithAlpha(0.6f), 55f);
        UiKit.Label(plate.gameObject, "Text", caption, 60f, UiKit.Centre, Vector2.Zero, new Vector2(760f, 110f));
        picture.gameObject.SetActive(false);
        return picture;
    }

    static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
