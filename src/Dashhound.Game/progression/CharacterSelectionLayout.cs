/*
 * Builds the dog picker's object tree in code and wires it to one Character_Selection component.
 * Build makes the root and that component, then passes both to each helper, which adds its share
 * of the tree and stores in the component the labels, buttons and panels it has to change later.
 * Presses run the other way, through handlers of the same component given to the buttons. Offsets
 * count downwards from the named anchor to the middle of an element, so a negative y on a Bottom
 * anchor lifts it into view.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Progression;

/// <summary>
/// The dog picker as the scene holds it: the dog on the street stage between two big arrows, its name
/// and place in the line-up, coins at the top, play or the price at the bottom, then the purchase
/// celebration and the intro screens above everything.
/// </summary>
public static class CharacterSelectionLayout
{
    public static Character_Selection Build(GameObject canvas)
    {
        // The root starts inactive and nothing here switches it on, so the fields below are filled
        // before the screen can be shown.
        var root = Fill(canvas, "CharacterSelection", active: false);
        var screen = root.AddComponent<Character_Selection>();
        screen.state = GameManager.GameState.CharacterSelection;
        screen.isPopup = false;
        screen.UsePrices(Balance.CharacterCost);

        screen.playerSelect = ShowcaseStage.Build(root, "CarouselStage");

        // Owned dogs stand in a warm spotlight; the rest wait in the shade behind a lock.
        var spot = Picture(root, "Spotlight", UiTextures.Glow, Centre, new Vector2(0f, 210f), new Vector2(900f, 500f), P.GoldLight.WithAlpha(0.55f));
        spot.gameObject.AddComponent<Pulse>().amount = 0.04f;
        screen.bg_Image = spot.gameObject;

        // Order matters: later children lie over earlier ones, so the celebration has to follow
        // the bands and buttons it covers, and the intro screens come last.
        BuildTop(root, screen);
        BuildCarousel(root, screen);
        BuildBottom(root, screen);
        BuildCelebration(root, screen);

        var intro = IntroScreens.Build(root);
        screen.AnimationScreen1 = intro.street;
        screen.Animated_Cats = intro.chase;
        screen.white_Image = intro.flash;
        screen.White_Loadding = intro.loading;
        screen.HeroEntrance_Screen = intro.entrance;
        screen.Hero_Screen_Cats = intro.flee;
        return screen;
    }

    static void BuildTop(GameObject root, Character_Selection screen)
    {
        // The top row sits under the banner strip, the title under the row.
        float row = BannerBand.Strip + BannerBand.Gap + 70f;
        // The centre is half the height, so the band runs from the top edge to 200 below the row's
        // middle. With a row at 170 it is 370 tall, centred at 185, and the title at 300 still
        // lies on it.
        var band = Plate(root, "TopBand", Top, new Vector2(0f, (row + 200f) / 2f), new Vector2(1080f, row + 200f), P.PanelBlue, 0f);
        // Taking pointer hits lets the band catch presses that miss its buttons, instead of
        // passing them to what lies behind.
        band.raycastTarget = true;
        // Esc goes home from the picker as its Home button does, whenever that button could be pressed.
        IconButton(root, "Home", UiTextures.Home, TopLeft, new Vector2(100f, row), 140f, P.Orange, P.OrangeDark, screen.HomeBtn).ClosesOnBack();
        screen.coinText = CoinCounter(root, "Coins", TopRight, new Vector2(-220f, row), 380f);
        Title(root, "CHOOSE YOUR DOG", Top, new Vector2(0f, row + 130f), 96f);
    }

    static void BuildCarousel(GameObject root, Character_Selection screen)
    {
        var prev = IconButton(root, "Previous", UiTextures.Arrow, Left, new Vector2(110f, 120f), 170f, P.Purple, P.PurpleDark, screen.PreviousPressed);
        // Both buttons share one arrow texture. Half a turn of the icon alone points it left and
        // leaves the button's own plate upright.
        IconOf(prev).transform.LocalRotation = MathUtil.Euler(0f, 0f, 180f);
        IconButton(root, "Next", UiTextures.Arrow, Right, new Vector2(-110f, 120f), 170f, P.Purple, P.PurpleDark, screen.NextPressed);

        var plate = Plate(root, "NamePlate", Centre, new Vector2(0f, 470f), new Vector2(560f, 150f), P.Ink.WithAlpha(0.6f), 50f);
        // On the 150-high plate the name takes 13 to 103 and the index 104 to 148, so a larger box
        // for either makes them overlap.
        screen.nameText = Label(plate.gameObject, "Name", "", 72f, Top, new Vector2(0f, 58f), new Vector2(540f, 90f));
        screen.indexText = Label(plate.gameObject, "Index", "", 36f, Bottom, new Vector2(0f, -24f), new Vector2(300f, 44f), color: P.GoldLight, drop: false);

        var lockBadge = Picture(root, "Lock", UiTextures.Lock, Centre, new Vector2(0f, -330f), new Vector2(170f, 170f));
        lockBadge.gameObject.AddComponent<Bob>().height = 14f;
        lockBadge.gameObject.GetComponent<Bob>()!.hopsPerSecond = 0.9f;
        screen.lockImage = lockBadge.gameObject;
    }

    static void BuildBottom(GameObject root, Character_Selection screen)
    {
        var band = Plate(root, "BottomBand", Bottom, new Vector2(0f, -190f), new Vector2(1080f, 380f), P.PanelBlue, 0f);
        band.raycastTarget = true;

        // Select and Buy have the same place, size and handler, so the screen must show one at a
        // time, and PlayPressed has to serve both playing and buying.
        var select = BigButton(root, "Select", "PLAY", Bottom, new Vector2(0f, -200f), new Vector2(620f, 200f), P.Green, P.GreenDark, screen.PlayPressed, 110f);
        Picture(select.gameObject, "Arrow", UiTextures.Play, Left, new Vector2(100f, 0f), new Vector2(100f, 100f));
        select.gameObject.AddComponent<KeyboardDefault>();
        screen.selectBtn = select.gameObject;

        var buy = BigButton(root, "Buy", "", Bottom, new Vector2(0f, -200f), new Vector2(620f, 200f), P.Orange, P.OrangeDark, screen.PlayPressed);
        Label(buy.gameObject, "Caption", "BUY", 90f, Left, new Vector2(140f, 0f), new Vector2(240f, 120f));
        Picture(buy.gameObject, "Coin", UiTextures.Coin, Centre, new Vector2(10f, 0f), new Vector2(100f, 100f));
        // The coin ends 370 from the button's left edge and this box starts at 390. Left alignment
        // makes a longer price grow away from the coin.
        screen.charcCoinText = Label(buy.gameObject, "Price", "0", 84f, Left, new Vector2(515f, 0f), new Vector2(250f, 120f), TextAlign.Left);
        screen.coinBtn = buy.gameObject;

        var notEnough = Plate(root, "NotEnoughCoins", Centre, new Vector2(0f, 280f), new Vector2(700f, 110f), P.Red, 55f);
        notEnough.outline = 6f;
        notEnough.outlineColor = Engine.Rendering.Color.White;
        Label(notEnough.gameObject, "Text", "NOT ENOUGH COINS!", 56f, Centre, Vector2.Zero, new Vector2(680f, 100f));
        notEnough.gameObject.AddComponent<Pulse>().popIn = true;
        notEnough.gameObject.SetActive(false);
        screen.notEnoughCoin = notEnough.gameObject;
    }


    /// <summary>The card after a purchase: the new dog, a cheer and a bar while its run gets ready.</summary>
    static void BuildCelebration(GameObject root, Character_Selection screen)
    {
        var card = Fill(root, "Unlocked", active: false);
        card.AddComponent<Engine.UI.Image>().color = P.Purple;
        // The bought dog and its name sit above the doubling offer, which never hides what was bought.
        var glow = Picture(card, "Glow", UiTextures.Glow, Centre, new Vector2(0f, -300f), new Vector2(1100f, 1100f), P.Pink);
        glow.gameObject.AddComponent<Pulse>().amount = 0.07f;
        var star = Picture(card, "Star", UiTextures.Star, Centre, new Vector2(0f, -300f), new Vector2(720f, 720f), Engine.Rendering.Color.White.WithAlpha(0.3f));
        star.gameObject.AddComponent<Spin>().degreesPerSecond = 30f;
        var title = Label(card, "Title", "NEW BEST FRIEND!", 100f, Top, new Vector2(0f, 330f), new Vector2(1040f, 140f), color: P.Gold);
        // The pulse sits on the label's parent, so whatever else that parent holds pulses with the
        // text.
        title.transform.parent!.gameObject.AddComponent<Pulse>().popIn = true;
        var dog = Picture(card, "Dog", UiTextures.DogSide, Centre, new Vector2(0f, -320f), new Vector2(480f, 480f));
        dog.gameObject.AddComponent<Bob>().height = 30f;
        var name = Label(card, "Name", "", 96f, Centre, new Vector2(0f, -10f), new Vector2(1000f, 130f));
        var view = card.AddComponent<SelectedHeroView>();
        view.coat = dog;
        view.nameText = name;
        // The leading space keeps the suffix apart from the dog's name.
        view.nameSuffix = " is yours";
        var back = Plate(card, "Bar", Bottom, new Vector2(0f, -360f), new Vector2(760f, 56f), P.Ink.WithAlpha(0.3f), 28f);
        var fill = Plate(back.gameObject, "Fill", Centre, Vector2.Zero, new Vector2(760f, 56f), P.Gold, 28f);
        fill.fillMethod = FillMethod.Horizontal;
        // The bar is given a length of time and no source of progress, so a full bar does not
        // prove that the run is ready.
        fill.gameObject.AddComponent<FillOverTime>().duration = 4f;
        Label(card, "Caption", "Off to the street...", 56f, Bottom, new Vector2(0f, -260f), new Vector2(900f, 80f));

        // Measured from the card's middle, the dog's box ends at -80, the name fills -75 to 55 and
        // this panel starts at 60. Moving or enlarging one means checking the others.
        var offer = Panel(card, "DoubleReward", Centre, new Vector2(0f, 360f), new Vector2(860f, 600f)).gameObject;
        DoubleCoinsOfferLayout.AddTitle(offer);
        DoubleCoinsOfferLayout.AddAnswers(offer, screen.OnRewarded2xButtonClicked, screen.OnNoButtonClicked);
        // The offer is hidden apart from the card, so showing the card does not bring it up; the
        // screen has to switch on both.
        offer.SetActive(false);

        screen.LoadingGp = card;
        screen.doubleReward_popup = offer;
    }
}
