using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Runner.Models;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus;

/// <summary>
/// The home screen as the scene holds it: counters along the top, the chosen dog on its stage in the
/// middle of the street, round buttons at the sides, the big play button at the bottom, then the
/// popups and the intro screens above everything.
/// </summary>
public static class MainMenuLayout
{
    const float CounterRow = BannerBand.Strip + BannerBand.Gap + 60f, ButtonRow = CounterRow + 150f;

    public static MainMenuScreen Build(GameObject canvas)
    {
        // Built switched off: the menu manager wakes every menu once, then shows the first.
        var root = Fill(canvas, "MainMenu", active: false);
        var menu = root.AddComponent<MainMenuScreen>();
        menu.state = GameManager.GameState.MainMenu;
        menu.isPopup = false;

        menu.characterHeros = ShowcaseStage.Build(root, "HeroStage");

        var items = Fill(root, "MainItems");
        menu.mainitmes = items;
        BuildTop(items, menu);
        BuildSides(items, menu);
        BuildBottom(items, menu);

        BuildLoading(root, menu);
        UnicornPopup.Build(root, menu);
        ConsentPopups.Build(root, menu);
        BuildMoreGames(root, menu);
        BuildVideoOffer(root, menu);
        menu.settingsScreen = Settings.SettingsLayout.Build(root, menu.OnWithdrawButtonClicked);
        menu.statsScreen = Stats.StatsLayout.Build(root);
        var intro = IntroScreens.Build(root);
        menu.MainAnimationScreen = intro.street;
        menu.animCat1 = intro.chase;
        menu.white_image = intro.flash;
        menu.WhiteLoading = intro.loading;
        menu.Entrance_Screen = intro.entrance;
        menu.animCat2 = intro.flee;
        // Over everything: the card the town is loaded under.
        menu.TownLoading = Hud.SaveMe.AfterCrashKit.LoadingScreen(root);
        return menu;
    }

    static void BuildTop(GameObject items, MainMenuScreen menu)
    {
        // Counters under the banner strip, the round buttons under them.
        var coins = CoinCounter(items, "Coins", TopLeft, new Vector2(220f, CounterRow), 380f);
        var best = Counter(items, "BestScore", UiTextures.Star, TopRight, new Vector2(-220f, CounterRow), 380f, "0");
        menu.lifeTimecoins = new[] { coins, best };

        var logo = Node(items, "Logo", Top, new Vector2(0f, ButtonRow + 175f), new Vector2(800f, 260f));
        var title = Label(logo, "Name", "DASHHOUND", 118f, Top, new Vector2(0f, 75f), new Vector2(800f, 150f), color: P.Gold);
        title.transform.parent!.gameObject.AddComponent<Pulse>().amount = 0.025f;
        Label(logo, "Tagline", "run, dog, run!", 60f, Top, new Vector2(0f, 185f), new Vector2(800f, 80f));
        // The best score has one place on this screen: the star counter.
        menu.highScoretext = best;

        var sound = IconButton(items, "Sound", UiTextures.SoundOn, TopRight, new Vector2(-100f, ButtonRow), 130f, P.Orange, P.OrangeDark, menu.Sound);
        menu._SoundImage = IconOf(sound);
        menu._SoundOnSprite = UiTextures.SoundOn;
        menu._SoundOffSprite = UiTextures.SoundOff;
    }

    static void BuildSides(GameObject items, MainMenuScreen menu)
    {
        IconButton(items, "MenuButton", UiTextures.Menu, TopLeft, new Vector2(100f, ButtonRow), 130f, P.Purple, P.PurpleDark, menu.MenuBtnCallBack);

        // The side buttons wait off the left edge until the menu button slides them out into a row beside it.
        var side = new List<SlideIn>();
        // The gear opens the game's settings; the consent settings are a row inside them.
        side.Add(SideButton(items, "Settings", UiTextures.Gear, 0, menu.OpenSettings));
        side.Add(SideButton(items, "Stats", UiTextures.Chart, 1, menu.OpenStats));
        side.Add(SideButton(items, "MoreGames", UiTextures.Dots, 2, menu.MoreGamesBtnCallBack));
        side.Add(SideButton(items, "Like", UiTextures.Star, 3, menu.LikeBtnCallBack));
        menu.btns = side.ToArray();

        // The dog picker on the right, the unicorn uses on the left, at the dog's height.
        var dogs = IconButton(items, "Characters", UiTextures.Paw, Right, new Vector2(-115f, 90f), 170f, P.Pink, P.PinkDark, menu.CharacterSelectCallBack);
        Label(dogs.gameObject, "Caption", "DOGS", 44f, Bottom, new Vector2(0f, 36f), new Vector2(220f, 60f));
        var badge = Plate(dogs.gameObject, "Booster", TopRight, new Vector2(-8f, 8f), new Vector2(84f, 84f), P.Paper, 42f);
        badge.outline = 5f;
        badge.outlineColor = P.PinkDark;
        menu.boosterImage = Picture(badge.gameObject, "Icon", UiTextures.Boost, Centre, Vector2.Zero, new Vector2(62f, 62f));
        menu.boosterSprite = BoosterSprites();

        var unicorn = IconButton(items, "UnicornUses", UiTextures.Unicorn, Left, new Vector2(115f, 90f), 170f, P.Sky, P.PanelBlueDark, menu.DoubleTapPowerCallBack);
        Label(unicorn.gameObject, "Caption", "UNICORN", 40f, Bottom, new Vector2(0f, 36f), new Vector2(260f, 60f));
        var count = Plate(unicorn.gameObject, "Count", TopRight, new Vector2(-8f, 8f), new Vector2(84f, 84f), P.Red, 42f);
        count.outline = 5f;
        count.outlineColor = Color.White;
        menu.unicornPurchaseNo = Label(count.gameObject, "Value", "0", 50f, Centre, Vector2.Zero, new Vector2(84f, 84f));

        BuildHiddenFeatures(items, menu);
    }

    /// <summary>
    /// The side buttons come out in a row to the right of the menu button, under the banner band and above
    /// the logo, where no button of the screen's sides is in their way.
    /// </summary>
    static SlideIn SideButton(GameObject items, string name, ProceduralTexture icon, int row, Action onClick)
    {
        float x = 250f + row * 150f;
        var b = IconButton(items, name, icon, TopLeft, new Vector2(x, ButtonRow), 130f, P.PanelBlue, P.PanelBlueDark, onClick);
        var slide = b.gameObject.AddComponent<SlideIn>();
        // Waiting off the left edge, they pass under the menu button on their way out.
        slide.offset = new Vector2(-x - 160f, 0f);
        slide.duration = 0.25f + row * 0.05f;
        slide.playOnEnable = false;
        slide.SnapTo(false);
        return slide;
    }

    /// <summary>
    /// The store and the free-coins video beside the dog, the town, and the buttons of screens this build
    /// does not have yet (missions): in the tree for whoever brings those screens, switched off until then.
    /// </summary>
    static void BuildHiddenFeatures(GameObject items, MainMenuScreen menu)
    {
        var store = IconButton(items, "Store", UiTextures.Magnet, Right, new Vector2(-115f, -160f), 150f, P.Green, P.GreenDark, menu.StoreCallBack);
        Label(store.gameObject, "Caption", "STORE", 44f, Bottom, new Vector2(0f, 36f), new Vector2(220f, 60f));
        var town = IconButton(items, "Build", UiTextures.Home, Right, new Vector2(-115f, 325f), 150f, P.Orange, P.OrangeDark, menu.buildButtonClick);
        var freeCoins = IconButton(items, "FreeCoins", UiTextures.Coin, Left, new Vector2(115f, -160f), 150f, P.Gold, P.GoldDark, menu.RewardedBtnClick);
        var missions = IconButton(items, "Missions", UiTextures.Chest, Left, new Vector2(115f, 330f), 150f, P.Purple, P.PurpleDark);
        var excl = Plate(missions.gameObject, "Exclamation", TopRight, Vector2.Zero, new Vector2(60f, 60f), P.Red, 30f);
        Label(excl.gameObject, "Mark", "!", 48f, Centre, Vector2.Zero, new Vector2(60f, 60f));
        menu.Exclamation_Image = excl.gameObject;
        excl.gameObject.SetActive(false);
        Label(freeCoins.gameObject, "Caption", "FREE", 44f, Bottom, new Vector2(0f, 36f), new Vector2(220f, 60f));
        Label(town.gameObject, "Caption", "TOWN", 44f, Bottom, new Vector2(0f, 36f), new Vector2(220f, 60f));
        // The free-coins video and the town are on show; the missions wait for their screen.
        missions.gameObject.SetActive(false);
    }

    static ProceduralTexture[] BoosterSprites()
    {
        var icons = new[]
        {
            UiTextures.Boost, UiTextures.Jetpack, UiTextures.Magnet, UiTextures.Shield, UiTextures.DoubleCoins, UiTextures.Skateboard,
            UiTextures.Star, UiTextures.Chest, UiTextures.Unicorn, UiTextures.Coin, UiTextures.Paw,
        };
        return icons;
    }

    static void BuildBottom(GameObject items, MainMenuScreen menu)
    {
        var namePlate = Plate(items, "HeroName", Bottom, new Vector2(0f, -470f), new Vector2(460f, 90f), P.Ink.WithAlpha(0.5f), 45f);
        var name = Label(namePlate.gameObject, "Value", CharacterColors.Names[0], 56f, Centre, Vector2.Zero, new Vector2(440f, 90f));
        namePlate.gameObject.AddComponent<SelectedHeroView>().nameText = name;

        var play = BigButton(items, "Play", "PLAY", Bottom, new Vector2(0f, -250f), new Vector2(640f, 220f), P.Green, P.GreenDark, menu.PlayButtonClicked, 120f);
        Picture(play.gameObject, "Arrow", UiTextures.Play, Left, new Vector2(110f, 0f), new Vector2(110f, 110f));
        play.gameObject.AddComponent<Pulse>().amount = 0.03f;
        play.gameObject.AddComponent<KeyboardDefault>();

        // A cat peeking from the kerb; it ducks away while the more-games popup is open.
        // Between the town button's caption above and the wheel below, clear of both.
        var cat = Picture(items, "Cat", UiTextures.Cat, BottomRight, new Vector2(-150f, -408f), new Vector2(140f, 140f));
        var bob = cat.gameObject.AddComponent<Bob>();
        bob.height = 12f;
        bob.hopsPerSecond = 0.8f;
        menu.Catobj = cat.gameObject;
    }

    static void BuildLoading(GameObject root, MainMenuScreen menu)
    {
        var loading = Fill(root, "Loading", active: false);
        Backdrop(loading);
        menu.Loading = loading;

        // Below the medium-rectangle banner that Play puts up, which would cover the offer's title.
        var offer = Panel(loading, "DoubleCoinsOffer", Centre, new Vector2(0f, 150f), new Vector2(860f, 760f));
        menu.popup2xLoading = offer.gameObject;
        offer.gameObject.AddComponent<StepAsideWhileUp>().Around(() => menu.mainitmes, "Coins", "BestScore", "Sound", "MenuButton");
        var o = offer.gameObject;
        DoubleCoinsOfferLayout.AddTitle(o);
        Picture(o, "Coins", UiTextures.DoubleCoins, Top, new Vector2(0f, 300f), new Vector2(220f, 220f));
        Body(o, "Text", "Watch a short video and\nevery coin of this run counts twice.", 44f, Top, new Vector2(0f, 470f), new Vector2(780f, 120f));
        DoubleCoinsOfferLayout.AddAnswers(o, menu.OnRewarded2xButtonClicked, menu.OnNoButtonClicked)
            .gameObject.AddComponent<KeyboardDefault>();
    }

    static void BuildMoreGames(GameObject root, MainMenuScreen menu)
    {
        var panel = Popup(root, "MoreGames", new Vector2(860f, 820f), out var popup);
        Label(panel, "Title", "MORE GAMES", 84f, Top, new Vector2(0f, 100f), new Vector2(820f, 110f), color: P.Gold);
        Picture(panel, "Paw", UiTextures.Paw, Top, new Vector2(0f, 300f), new Vector2(200f, 200f), P.Pink);
        Body(panel, "Text", "More toy-box games\nfrom the kennel.", 48f, Top, new Vector2(0f, 480f), new Vector2(780f, 130f));
        BigButton(panel, "Visit", "VISIT", Bottom, new Vector2(0f, -120f), new Vector2(420f, 150f), P.Green, P.GreenDark, menu.MoreButtonCallBack, 64f);
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, () =>
        {
            popup.SetActive(false);
            menu.Catobj?.SetActive(true);
        }).ClosesOnBack();
        menu.moregamesPopup = popup;
    }

    /// <summary>The free-coins video offer: kept for the day videos exist, never shown before.</summary>
    static void BuildVideoOffer(GameObject root, MainMenuScreen menu)
    {
        var panel = Popup(root, "VideoAds", new Vector2(820f, 640f), out var popup);
        Label(panel, "Title", "FREE COINS", 84f, Top, new Vector2(0f, 100f), new Vector2(780f, 110f), color: P.Gold);
        BigButton(panel, "Watch", "+" + Balance.FreeCoinsVideoReward, Bottom, new Vector2(0f, -120f), new Vector2(420f, 150f), P.Orange, P.OrangeDark, menu.RewardedBtnClick, 64f);
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, menu.disableAdsPopUp).ClosesOnBack();
        menu.videoAdsPopUp = popup;
        var reward = Fill(root, "RewardCoins", active: false);
        Backdrop(reward);
        menu.rewardCoin_Panel = reward;
    }
}
