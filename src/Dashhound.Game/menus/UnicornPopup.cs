/*
 * Builds the home screen's pop-up for buying unicorn rides and carries out the purchase. Build
 * lays out the panel, adds a UnicornUsePurchase to it, and hands the pop-up, its two bottom
 * buttons and the dog pictures to the menu. A tap on the buy button runs Buy, which moves coins
 * into rides in the shared game stats, then redraws the count and the home screen's texts and
 * picks which of the two buttons shows.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Runner.Models;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus;

/// <summary>The unicorn-use pop-up of the home screen: the dog on its unicorn, the uses owned, buy or not enough coins.</summary>
public static class UnicornPopup
{
    public static void Build(GameObject root, MainMenuScreen menu)
    {
        var panel = Popup(root, "UnicornUses", new Vector2(880f, 1040f), out var popup);
        Label(panel, "Title", "UNICORN RUN", 88f, Top, new Vector2(0f, 100f), new Vector2(840f, 110f), color: P.Pink);

        var glow = Picture(panel, "Glow", UiTextures.Glow, Top, new Vector2(0f, 340f), new Vector2(420f, 420f), P.GoldLight);
        glow.gameObject.AddComponent<Pulse>().amount = 0.08f;
        Picture(panel, "Unicorn", UiTextures.Unicorn, Top, new Vector2(-110f, 330f), new Vector2(260f, 260f));
        var heroes = new GameObject[CharacterColors.Count];
        // One picture per coat, stored at its colour's index and switched off. They share one
        // spot, so two left on would cover each other. The menu and the close button below use
        // this same array.
        for (int i = 0; i < heroes.Length; i++)
        {
            var dog = Picture(panel, "Hero" + i, UiTextures.DogSide, Top, new Vector2(120f, 360f), new Vector2(240f, 240f), CharacterColors.CoatColor(i));
            heroes[i] = dog.gameObject;
            dog.gameObject.SetActive(false);
        }
        menu.heroes = heroes;

        Body(panel, "Text", "Keep unicorn rides in your stable\nfor the runs ahead.", 44f, Top, new Vector2(0f, 570f), new Vector2(820f, 120f));
        var owned = Body(panel, "Owned", "", 50f, Top, new Vector2(0f, 680f), new Vector2(820f, 70f), color: P.PurpleDark);

        var buyer = panel.AddComponent<UnicornUsePurchase>();
        buyer.owned = owned;
        // The words on the left half, the price and its coin on the right: neither runs into the other.
        var buy = BigButton(panel, "Buy", "", Bottom, new Vector2(0f, -130f), new Vector2(560f, 160f), P.Green, P.GreenDark, buyer.Buy);
        Label(buy.gameObject, "Label", "BUY 1", 60f, Left, new Vector2(150f, 0f), new Vector2(240f, 90f));
        Picture(buy.gameObject, "Coin", UiTextures.Coin, Right, new Vector2(-70f, 0f), new Vector2(80f, 80f));
        Label(buy.gameObject, "Price", Balance.UnicornUseCost.ToString(), 52f, Right, new Vector2(-200f, 0f), new Vector2(150f, 70f), TextAlign.Right);
        // Takes the same place as the buy button, so only one of the two should be active. Build
        // does not choose between them; Buy does so after each tap.
        var store = BigButton(panel, "NeedCoins", "NEED " + Balance.UnicornUseCost, Bottom, new Vector2(0f, -130f), new Vector2(520f, 160f), P.Grey, P.GreyDark, menu.DoubleTapStoreBtnCallBack, 60f);
        Picture(store.gameObject, "Coin", UiTextures.Coin, Right, new Vector2(-60f, 0f), new Vector2(80f, 80f));
        buyer.buyButton = buy.gameObject;
        buyer.storeButton = store.gameObject;

        // Closing also switches off each dog, so the one shown now cannot stay on beneath another
        // coat at a later opening.
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, () =>
        {
            popup.SetActive(false);
            for (int i = 0; i < heroes.Length; i++) heroes[i].SetActive(false);
        }).ClosesOnBack();

        menu.doulbeTapClick = popup;
        menu.doulbeBuyerBtn = buy.gameObject;
        menu.doubleTapStoreBtn = store.gameObject;
    }
}

/// <summary>
/// Buys one unicorn use for coins from the pop-up. The balance is taken and the use stored at once;
/// the home screen's texts follow.
/// </summary>
public sealed class UnicornUsePurchase : Behaviour
{
    public Text? owned;
    public GameObject? buyButton, storeButton;

    /// <summary>
    /// Build sets owned only after AddComponent has returned, so ShowOwned has to accept a null
    /// text.
    /// </summary>
    protected override void OnEnable() => ShowOwned();

    void ShowOwned()
    {
        var gm = GameManager.Instance;
        if (owned != null && gm != null) owned.text = "You own " + gm.gameStats.UnicornPurchase;
    }

    /// <summary>
    /// Needs a live GameManager, unlike ShowOwned, which skips a missing one. A balance equal to
    /// the cost is enough and leaves 0; anything less changes no stats and only swaps the buttons.
    /// </summary>
    public void Buy()
    {
        var stats = GameManager.Instance!.gameStats;
        if (stats.CoinsCount < Balance.UnicornUseCost)
        {
            buyButton?.SetActive(false);
            storeButton?.SetActive(true);
            return;
        }
        // Both stats change before any text is redrawn, because ShowOwned reads the new count back
        // from them.
        stats.CoinsCount -= Balance.UnicornUseCost;
        stats.UnicornPurchase += 1;
        ShowOwned();
        MainMenuScreen.Instance?.RefreshTexts();
        // Judged on what is left after paying: one coin short of twice the cost buys one ride,
        // then the store button takes over.
        bool canBuyMore = stats.CoinsCount >= Balance.UnicornUseCost;
        buyButton?.SetActive(canBuyMore);
        storeButton?.SetActive(!canBuyMore);
    }
}
