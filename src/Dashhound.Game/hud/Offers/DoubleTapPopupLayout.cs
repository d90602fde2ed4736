/*
 * Builds the pop-up's object tree under the HUD root and returns its controller, still closed.
 * Build adds the controller to the inactive root first, then hands it the texts, the buy button
 * and the notice as each is made, and binds the buttons to its methods. The wallet and use counts
 * are filled in by the controller's OnEnable at each opening, so nothing here reads the player's
 * stats.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud.Offers;

/// <summary>
/// The run's unicorn-use pop-up: the unicorn, the uses owned, the wallet, a buy button, a store link
/// and a close cross, over a dimmed, frozen run. Tapping the unicorn icon that the run shows at its
/// start opens it.
/// </summary>
public static class DoubleTapPopupLayout
{
    public static DoubleTapPowerController Build(GameObject hudRoot)
    {
        var popup = Fill(hudRoot, "DoubleTapPopUp", active: false);
        Backdrop(popup);
        var controller = popup.AddComponent<DoubleTapPowerController>();
        var panel = Panel(popup, "Panel", Centre, Vector2.Zero, new Vector2(820f, 980f)).gameObject;

        var ribbon = Plate(panel, "Ribbon", Top, Vector2.Zero, new Vector2(600f, 130f), P.Pink, 65f);
        ribbon.outline = 8f;
        ribbon.outlineColor = P.PinkDark;
        ribbon.shadow = 16f;
        Label(ribbon.gameObject, "Title", "UNICORN RUN", 74f, Centre, Vector2.Zero, new Vector2(600f, 130f));

        var glow = Picture(panel, "Glow", UiTextures.Glow, Top, new Vector2(0f, 300f), new Vector2(380f, 380f), P.GoldLight);
        glow.gameObject.AddComponent<Pulse>().amount = 0.08f;
        Picture(panel, "Unicorn", UiTextures.Unicorn, Top, new Vector2(0f, 300f), new Vector2(280f, 280f));

        var owned = Plate(panel, "Owned", Top, new Vector2(0f, 520f), new Vector2(420f, 96f), P.Purple, 48f);
        owned.outline = 5f;
        owned.outlineColor = P.PurpleDark;
        Label(owned.gameObject, "Caption", "USES", 44f, Left, new Vector2(110f, 0f), new Vector2(180f, 80f));
        // The "0" is a placeholder that the controller overwrites with the stored uses at each
        // opening and after each purchase.
        controller.doublePowerText = Label(owned.gameObject, "Count", "0", 60f, Right, new Vector2(-90f, 0f), new Vector2(140f, 90f));

        controller.coinsText = CoinCounter(panel, "Wallet", Top, new Vector2(0f, 640f), 380);

        // The press checks the balance again in the controller, because this button also shows
        // when the player owns a use but has too few coins.
        var buy = BigButton(panel, "coinBtn", "BUY 1", Bottom, new Vector2(-140f, -130f), new Vector2(400f, 160f), P.Green, P.GreenDark, controller.DoubleTapBuyerCallBack, 56f);
        // Moves the button's own caption left to make room for the coin and price. The lookup
        // needs a child named "Label"; without one the build fails here.
        RectTransform.Of(buy.transform.Find("Label")!.gameObject).anchoredPosition = new Vector2(-60f, 0f);
        Picture(buy.gameObject, "Coin", UiTextures.Coin, Right, new Vector2(-130f, 0f), new Vector2(70f, 70f));
        Label(buy.gameObject, "Price", OfferPrices.UnicornUse.ToString(), 44f, Right, new Vector2(-50f, 0f), new Vector2(100f, 70f), TextAlign.Center);
        // Coin and price are children of the button, so hiding it hides them too.
        controller.coinBtn = buy.gameObject;
        IconButton(panel, "Store", UiTextures.Coin, Bottom, new Vector2(230f, -130f), 160f, P.Gold, P.GoldDark, controller.StoreBtnCallBack);

        var notice = Plate(panel, "notEnoghCoins", Bottom, new Vector2(0f, -290f), new Vector2(600f, 100f), P.Red, 50f);
        notice.outline = 6f;
        notice.outlineColor = P.RedDark;
        Label(notice.gameObject, "Caption", "NOT ENOUGH COINS", 50f, Centre, Vector2.Zero, new Vector2(600f, 100f));
        notice.gameObject.SetActive(false);
        controller.notEnoghCoins = notice.gameObject;

        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-10f, 10f), 110f, P.Red, P.RedDark, controller.closeDoubleTapPopUp);
        return controller;
    }
}
