/*
 * Buys upgrades and power-ups in the store and checks that coins, saved keys, labels and the next
 * run agree. Most tests seed a balance through StoreWith, which opens the store from the home
 * screen, then tap the cards and compare the live GameStats with the saved values. Others carry
 * the purchases through a scene reload into a run, or enter the store from a run that is frozen by
 * a pop-up. Expected amounts are worked out from Balance, so a change of prices there moves the
 * expectations with it.
 */
using Dashhound.Engine.Core;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;
using Dashhound.Game.Progression;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Menus;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Store;

public sealed class UpgradeStoreTests
{
    /// <summary>
    /// Price[n] pays for the step from level n to n + 1, so the first level costs Price[0] and the
    /// sixth Price[5].
    /// </summary>
    static readonly int[] Price = Balance.UpgradeLevelCost;

    /// <summary>
    /// The coins are written before the scene loads, so the game starts with them. Open returns the
    /// scene itself, which the caller then owns and disposes.
    /// </summary>
    static StoreScene StoreWith(int coins, Action<Engine.Storage.IKeyValueStore>? save = null) =>
        new StoreScene(w =>
        {
            w.Store.SetInt("coins", coins);
            save?.Invoke(w.Store);
        }).Open();

    /// <summary>
    /// Each row holds the power's index, the key its bonus is saved under and the bonus one level
    /// adds.
    /// </summary>
    public static TheoryData<int, string, float> Powers => new()
    {
        { 0, "MagnetTime", 1f },
        { 1, "Flying", 2f },
        { 2, "DoubleCoins", 2f },
    };

    [Theory]
    [MemberData(nameof(Powers))]
    public void Exactly_the_price_buys_a_level_leaves_no_coins_and_shows_the_next_price(int power, string bonusKey, float step)
    {
        using var scene = StoreWith(Price[0]);
        var store = scene.Store;
        Assert.Equal(Price[0].ToString(), scene.CoinText);
        scene.Buy(power);

        Assert.Equal(0, scene.Stats.CoinsCount);
        Assert.Equal("0", scene.CoinText);
        Assert.Equal(1, _StoreManagers.LevelCount((_StoreManagers.Power)power));
        // A key that was never written reads as -1, which matches no step.
        Assert.Equal(step, scene.Saved.GetFloat(bonusKey, -1f), 3);
        var (bar, priceText) = power switch
        {
            0 => (store.MagnetBar!, store.magnetCoinText!),
            1 => (store.fireBar!, store.jetCoinText!),
            _ => (store.DoubleCoinsBar!, store.doubleCoinText!),
        };
        Assert.Equal(_StoreManagers.LevelFill, bar.fillAmount, 3);
        Assert.Equal(Price[1].ToString(), priceText.text);
        Assert.False(store.notEnoughCoin!.ActiveSelf);
        // Nothing else moved.
        for (int other = 0; other < 3; other++)
            if (other != power) Assert.Equal(0, _StoreManagers.LevelCount((_StoreManagers.Power)other));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // opened from the run's unicorn pop-up, over a frozen run
    public void One_coin_short_shows_the_notice_for_half_a_second_and_stores_nothing(float timeScale)
    {
        // One coin under the price is the nearest balance that must be refused.
        using var scene = StoreWith(Price[0] - 1);
        scene.world.Clock.timeScale = timeScale;
        scene.Buy(0);
        var store = scene.Store;
        Assert.True(store.notEnoughCoin!.ActiveSelf);
        Assert.Equal(Price[0] - 1, scene.Stats.CoinsCount);
        Assert.Equal(0, scene.Stats.MagnetPowerUpClickCount);
        // HasKey also catches a bonus of zero being written, which reading the value would not
        // show.
        Assert.False(scene.Saved.HasKey("MagnetTime"));
        Assert.Equal(0f, store.MagnetBar!.fillAmount);

        // Checks at 0.45 and 0.55 s bracket the half second. In the frozen case the notice goes
        // away only if it is timed on real time.
        scene.Seconds(0.45f);
        Assert.True(store.notEnoughCoin.ActiveSelf);
        scene.Seconds(0.1f);
        Assert.False(store.notEnoughCoin.ActiveSelf);
    }

    [Fact]
    public void The_sixth_level_fills_the_bar_and_the_card_stops_selling_whatever_the_balance()
    {
        int all = Price.Sum();
        // The 5000 left over make sure that sales stop because of the level and not for lack of
        // coins.
        using var scene = StoreWith(all + 5000);
        var store = scene.Store;
        scene.Buy(0, 6);

        Assert.Equal(5000, scene.Stats.CoinsCount);
        Assert.Equal(6, scene.Stats.MagnetPowerUpClickCount);
        Assert.Equal(6f, scene.Saved.GetFloat("MagnetTime", 0f), 3);
        Assert.True(scene.Stats.Magnet_Value >= 1f);
        Assert.Equal(1f, store.MagnetBar!.fillAmount);
        Assert.False(store.levelButtons[0]!.ActiveSelf);
        Assert.True(store.maxBadges[0]!.ActiveSelf);
        // There is no seventh price, so the label stays on the last one paid.
        Assert.Equal(Price[5].ToString(), store.magnetCoinText!.text);
        Assert.Contains("LEVEL 6/6", MenuScene.TextsIn(scene.Card(0)));

        // A seventh press does nothing and shows no notice, rich or broke.
        foreach (int coins in new[] { 5000, 0 })
        {
            scene.Stats.CoinsCount = coins;
            // The buy button is switched off by now, so the method is called directly. With 0
            // coins the level has to be checked before the balance, or the notice would come up.
            store.BuyMagnet();
            Assert.Equal(coins, scene.Stats.CoinsCount);
            Assert.Equal(6, scene.Stats.MagnetPowerUpClickCount);
            Assert.Equal(6f, scene.Saved.GetFloat("MagnetTime", 0f), 3);
            Assert.False(store.notEnoughCoin!.ActiveSelf);
        }
    }

    [Fact]
    public void Levels_bought_before_a_reload_count_in_full_and_the_shelf_stops_breathing_once_closed()
    {
        // Enough for exactly three levels: two are bought before the reload and one after it,
        // which ends at 0 coins.
        using var scene = StoreWith(Price[0] + Price[1] + Price[2]);
        var pulse = scene.Store.containerAnimator!;
        scene.Buy(1, 2);
        // The shelf's header breathes on a first visit, and stops after five seconds.
        Assert.True(pulse.enabled);
        scene.Seconds(5.1f);
        Assert.False(pulse.enabled);
        scene.Leave();
        Assert.Equal(1, scene.Saved.GetInt("ContainerAnim", 0));

        scene.Reload();
        scene.Open();
        // The reload builds a new store, so the animator is looked up again; pulse belongs to the
        // old one.
        Assert.False(scene.Store.containerAnimator!.enabled);
        Assert.Equal(Price[2].ToString(), scene.Store.jetCoinText!.text);
        Assert.Equal(2f / 6f, scene.Store.fireBar!.fillAmount, 2);
        scene.Buy(1);
        Assert.Equal(3, scene.Stats.JetPowerUpClickCount);
        // Flying gains 2 a level, so three levels make 6; a count that restarted at the reload
        // would give less.
        Assert.Equal(6f, scene.Saved.GetFloat("Flying", 0f), 3);
        Assert.Equal(0, scene.Stats.CoinsCount);
    }

    [Fact]
    public void Upgrades_and_power_ups_bought_in_the_store_are_in_the_next_run()
    {
        // Two of the first item and one of the third; the 7 coins added below are what must remain
        // after all five purchases.
        int items = 2 * Balance.PowerItemCost[0] + Balance.PowerItemCost[2];
        using var scene = StoreWith(Price[0] + Price[1] + items + 7);
        scene.Buy(0, 2);
        scene.Tap(scene.ItemBuy(0));
        scene.Tap(scene.ItemBuy(0));
        scene.Tap(scene.ItemBuy(2));
        Assert.Equal("x2", scene.Store.stockTexts[0]!.text);
        Assert.Equal("7", scene.CoinText);
        scene.Leave();
        Assert.Equal("7", scene.Main.lifeTimecoins[0].text);

        scene.Reload();
        Support.RunStarter.StartRun();
        scene.Frames(2);
        var hud = HudController.Instance!;
        Assert.True(hud.powersUps_Buttons[0].ActiveSelf);
        Assert.Equal("2", hud.power_text1!.text);
        // The second item was not bought, so its button stays hidden in the run.
        Assert.False(hud.powersUps_Buttons[1].ActiveSelf);
        Assert.True(hud.powersUps_Buttons[2].ActiveSelf);
        Assert.Equal("1", hud.power_text3!.text);

        // Two magnet levels: the magnet from the run's button lasts the base 7 s and 2 more.
        Game.gameState = Game.GameState.Start; // the dog waits, so no crash ends the run meanwhile
        scene.Tap(hud.powersUps_Buttons[0], "MagnetButton");
        var power = PlayerPowerManager.instance!;
        Assert.True(power.isMagnetEnabled);
        // Using the magnet takes one from the stock of two.
        Assert.Equal("1", hud.power_text1.text);
        // 8.8 s and then 9.2 s bracket the expected 9 s, which is 7 plus 1 for each of the two
        // levels.
        scene.Seconds(8.8f);
        Assert.True(power.isMagnetEnabled);
        scene.Seconds(0.4f);
        Assert.False(power.isMagnetEnabled);
    }

    [Fact]
    public void The_coin_text_follows_the_balance_on_every_visit_and_after_every_payment()
    {
        using var scene = StoreWith(1000);
        var store = scene.Store;
        Assert.Equal("1000", scene.CoinText);
        scene.Tap(scene.ItemBuy(1));
        Assert.Equal((1000 - Balance.PowerItemCost[1]).ToString(), scene.CoinText);
        // The saved keys count from one: item 1 is kept under PowerIndex2.
        Assert.Equal(1, scene.Saved.GetInt("PowerIndex2", 0));
        scene.Leave();

        // Coins banked elsewhere (a run, another screen) show when the store opens again.
        scene.Stats.CoinsCount = 4321;
        scene.Tap(scene.Main.gameObject, "Store");
        Assert.Equal("4321", scene.CoinText);
        scene.Tap(store.gameObject, "Info");
        Assert.True(store.storeImage!.ActiveSelf);
        // The info card has a coin label of its own, apart from the first one that CoinText reads,
        // so both must be refreshed.
        Assert.Equal("4321", store.lifeTimecoins[1].text);
        scene.Tap(store.storeImage, "Close");
        Assert.False(store.storeImage.ActiveSelf);

        // The reward is called directly, as no video can be watched in these tests.
        store.RewardAfterVideo();
        Assert.Equal(4321 + Balance.FreeCoinsVideoReward, scene.Stats.CoinsCount);
        Assert.Equal((4321 + Balance.FreeCoinsVideoReward).ToString(), scene.CoinText);
    }

    [Fact]
    public void Too_few_coins_for_a_power_up_shows_the_notice_and_gives_nothing()
    {
        // One coin short again, this time for an item, which must leave both the balance and the
        // stock as they were.
        using var scene = StoreWith(Balance.PowerItemCost[1] - 1);
        scene.Tap(scene.ItemBuy(1));
        Assert.True(scene.Store.notEnoughCoin!.ActiveSelf);
        Assert.Equal(Balance.PowerItemCost[1] - 1, scene.Stats.CoinsCount);
        Assert.Equal(0, scene.Saved.GetInt("PowerIndex2", 0));
    }

    [Fact]
    public void From_the_run_s_unicorn_pop_up_the_store_returns_to_the_frozen_run_with_the_pop_up_still_open()
    {
        // Open is not called here, because the store has to be entered from the run's pop-up and
        // not from the home screen.
        using var scene = new StoreScene(w => w.Store.SetInt("coins", 100));
        scene.Frames(2);
        Support.RunStarter.StartRun();
        scene.Frames(2);
        var hud = HudController.Instance!;
        scene.Tap(hud.unicornIcon!, hud.unicornIcon!.name);
        var popup = scene.world.FindObjectOfType<DoubleTapPowerController>()!;
        Assert.Equal(0f, scene.world.Clock.timeScale);
        scene.Tap(popup.gameObject, "Store");
        Assert.Equal(G.STORE, scene.State);
        Assert.Equal("100", scene.CoinText);

        // 100 coins do not reach the first price, so this press brings up the notice, which must
        // still time out while the clock is frozen.
        scene.Buy(2);
        Assert.True(scene.Store.notEnoughCoin!.ActiveSelf);
        scene.Seconds(0.6f);
        Assert.False(scene.Store.notEnoughCoin.ActiveSelf);

        // Leave would not do here: it expects the main menu, while this visit has to end back in
        // the run.
        scene.Tap(scene.Store.gameObject, "Home");
        Assert.Equal(G.HUDController, scene.State);
        Assert.True(popup.gameObject.ActiveInHierarchy);
        // Closing the store must not start the clock again, since the pop-up that froze the run is
        // still open.
        Assert.Equal(0f, scene.world.Clock.timeScale);
    }

    [Fact]
    public void The_back_key_closes_the_info_card_then_the_store_and_goes_no_further()
    {
        using var scene = StoreWith(0);
        // No video can be watched here, so the video offers stay out of sight.
        Assert.False(scene.Store.videoOffers!.ActiveSelf);
        scene.Tap(scene.Store.gameObject, "Info");
        // One press closes one layer: the first only the info card, the second the store.
        scene.Key(Engine.Controls.KeyCode.Escape);
        Assert.False(scene.Store.storeImage!.ActiveSelf);
        Assert.Equal(G.STORE, scene.State);
        scene.Key(Engine.Controls.KeyCode.Escape);
        Assert.Equal(G.MainMenu, scene.State);
        scene.Frames(2);
        // What remains is the way Open came, through the dog picker to the home screen, with the
        // store's own entry gone and nothing below it closed.
        Assert.Equal(new[] { G.MainMenu, G.CharacterSelection, G.MainMenu }, scene.Stack);
    }
}
