using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Menus;
using Dashhound.Game.Town;

namespace Dashhound.Game.Progression;

/// <summary>
/// The rest of the store: single power-ups for the run's buttons, the video offers, the info card,
/// the animated shelf and closing the screen.
/// </summary>
public sealed partial class _StoreManagers
{
    /// <summary>Coins for one power-up on the run's buttons, in <see cref="Power"/> order.</summary>
    public int[] itemPrices = new int[3];
    /// <summary>How many of each the player holds, and the price on each buy button.</summary>
    public Text?[] stockTexts = new Text?[3];
    public Text?[] itemPriceTexts = new Text?[3];
    public int freeCoinsReward = Balance.FreeCoinsVideoReward;

    // ---- power-ups for the run ----

    public void BuyMagnetItem() => BuyItem(Power.Magnet);
    public void BuyJetpackItem() => BuyItem(Power.Jetpack);
    public void BuyDoubleCoinsItem() => BuyItem(Power.DoubleCoins);

    /// <summary>
    /// One power-up into the stock the run's button of the same power uses; the run shows the button
    /// when it starts with stock.
    /// </summary>
    void BuyItem(Power p)
    {
        var stats = Stats;
        int price = itemPrices[(int)p];
        int balance = stats.CoinsCount;
        if (balance < price)
        {
            ShowNotEnoughCoins();
            return;
        }
        string key = HudController.StockKeys[(int)p];
        World.Store.SetInt(key, World.Store.GetInt(key, 0) + 1);
        stats.CoinsCount = balance - price;
        ShowCoins();
        RefreshItems();
    }

    public static int Stock(Engine.Storage.IKeyValueStore store, Power p) => store.GetInt(HudController.StockKeys[(int)p], 0);

    static readonly Ui.TextTable StockCaptions = new(static n => "x" + n);

    void RefreshItems()
    {
        for (int i = 0; i < 3; i++)
        {
            var stock = stockTexts[i];
            if (stock != null) stock.text = StockCaptions.Of(Stock(World.Store, (Power)i));
            var price = itemPriceTexts[i];
            if (price != null) price.text = Ui.TextTable.Numbers.Of(itemPrices[i]);
        }
    }

    // ---- videos ----

    public void RewardedCoins() => MenuAds.ShowRewardedVideo(RewardAfterVideo);
    public void RewardedBtnClick() => MenuAds.ShowRewardedVideo(RewardAfterVideo);

    public void RewardAfterVideo()
    {
        REWARDED_PANEL?.SetActive(false);
        var stats = Stats;
        stats.CoinsCount += freeCoinsReward;
        ShowCoins();
    }

    public void onRewardedVideoCompleted() => RewardAfterVideo();

    public void VideoChest() => MenuAds.ShowRewardedVideo(RewardChest);

    /// <summary>The next run starts with one more power-up on a button drawn at random.</summary>
    public void RewardChest() => World.Store.SetInt(VideoChestKey, 1);

    /// <summary>
    /// A coin chest for a well-off player: the balance it asks for is its price, then it pays out. No
    /// control sells it yet.
    /// </summary>
    public void buyChest()
    {
        var stats = Stats;
        int balance = stats.CoinsCount;
        if (balance < Balance.CoinChestCost)
        {
            ShowNotEnoughCoins();
            return;
        }
        stats.CoinsCount = balance - Balance.CoinChestCost + Balance.CoinChestReward;
        ShowCoins();
    }

    // ---- the info card and the shelf's animation ----

    public void StoreShowCallBack()
    {
        storeImage?.SetActive(true);
        ShowCoins();
    }

    public void CrossStoreShowCallBack()
    {
        ShowCoins();
        storeImage?.SetActive(false);
    }

    public void containerAnim()
    {
        if (containerAnimator != null) containerAnimator.enabled = false;
        // Back to its resting size, wherever the breathing stopped.
        if (container != null) container.transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void containerAnimation() => Invoke(nameof(containerAnim), ContainerAnimSeconds);

    // ---- leaving ----

    public void CloseStoreCallBack()
    {
        UI_Script.OnStore = false;
        MenuAds.ShowInterstitial();
        World.Store.SetInt(ContainerAnimKey, 1);
        MenuManager.Instance?.PopMenu();
    }
}
