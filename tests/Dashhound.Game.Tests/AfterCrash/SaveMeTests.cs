/*
 * Covers paying coins to continue a crashed run: the price at its boundary, the return to play,
 * the end of powers started before the crash, and a double press. Each test sets the wallet
 * through startCoins, starts a run, crashes and taps SaveWithCoins. It then steps the clock,
 * because the revive and the hiding of notices happen some time after the tap.
 */
using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Tests.AfterCrash;

public sealed class SaveMeTests
{
    [Theory]
    [InlineData(1000, true)]   // plenty
    [InlineData(200, true)]    // exactly the price
    [InlineData(199, false)]   // one short
    public void A_coin_save_takes_the_price_only_when_the_wallet_holds_it(int wallet, bool saved)
    {
        using var s = new AfterCrashScene(startCoins: wallet);
        s.StartRun();
        s.Crash(score: 50);
        int price = s.Play.firstTimeSaveCoins;
        // Pins the price at 200, because the wallets 200 and 199 are chosen to sit on either side
        // of that limit.
        Assert.Equal(200, price);
        Assert.Equal(price.ToString(), s.Panel.saveCoinText!.text);

        s.Tap(s.PanelButton("SaveWithCoins"));
        if (saved)
        {
            // The price is gone right after the tap, before the revive delay has passed; a wallet
            // of 200 is left with 0.
            Assert.Equal(wallet - price, s.Coins);
            s.Seconds(GameOverPannel.PlayerSaveDelay + 0.05f);
            Assert.Equal(GameManager.GameState.HUDController, s.Top);
            Assert.Single(s.Menus.navigationStack);
            Assert.Equal(Game.GameState.Playing, Game.gameState);
            Assert.False(s.Panel.gameObject.ActiveSelf);
            // Safe for a moment, then the dog can crash again.
            Assert.False(Dashhound.Game.Powerups.PlayerCollisionDetector.Instance!.enabled);
            // The detector is off just after the revive and must be on again within this further
            // 1.05 s.
            s.Seconds(1.05f);
            Assert.True(Dashhound.Game.Powerups.PlayerCollisionDetector.Instance!.enabled);
        }
        else
        {
            Assert.Equal(wallet, s.Coins);
            Assert.True(s.Panel.notEnoughCoin!.ActiveSelf);
            // The notice has to hide by itself within 0.85 s, with no tap.
            s.Seconds(0.85f);
            Assert.False(s.Panel.notEnoughCoin.ActiveSelf);
            // The countdown goes on and ends the run.
            Assert.True(s.Panel.CountdownRunning);
            Assert.Equal(GameManager.GameState.GameOver, s.Top);
        }
    }

    /// <summary>
    /// Powers started from the run screen's buttons, a crash that hides the run screen, a coin save: when
    /// the powers end, their glow, badge and field go with them, though the screen's own routines stopped.
    /// </summary>
    [Fact]
    public void Button_powers_of_a_saved_run_lose_their_looks_when_they_end()
    {
        // The store is filled before the scene is built, so the run starts with one of each power.
        // The keys count from 1 and the buttons from 0: PowerIndex1 goes with button 0,
        // PowerIndex3 with button 2.
        using var s = new AfterCrashScene(startCoins: 1000, before: w =>
        {
            w.Store.SetInt("PowerIndex1", 1);
            w.Store.SetInt("PowerIndex3", 1);
        });
        s.StartRun();
        var hud = Dashhound.Game.Hud.HudController.Instance!;
        var player = Dashhound.Game.Runner.PlayerScript.instance!;
        // A magnet from the street's own rotation would start the power again.
        hud.CancelInvoke(nameof(Dashhound.Game.Hud.HudController.PowerUpCreate));
        s.Tap(hud.powersUps_Buttons[0].GetComponent<Dashhound.Engine.UI.Button>()!);
        s.Tap(hud.powersUps_Buttons[2].GetComponent<Dashhound.Engine.UI.Button>()!);
        // Both looks must be on before the crash, or the checks at the end would also pass for
        // powers that had not started.
        Assert.True(player.magnet_electricc!.ActiveSelf);
        Assert.True(hud.double_Image!.ActiveSelf);

        s.Crash(score: 50);
        s.Tap(s.PanelButton("SaveWithCoins"));
        s.Seconds(GameOverPannel.PlayerSaveDelay + 0.05f);
        Assert.Equal(Game.GameState.Playing, Game.gameState);

        s.Seconds(8f);
        var power = Dashhound.Game.Powerups.PlayerPowerManager.instance!;
        // The powers themselves are checked first, so a failure further down means a look outlived
        // its power and not that the power was still running.
        Assert.False(power.isMagnetEnabled || power.isDoubleCoinsEnabled, $"magnet {power.isMagnetEnabled} double {power.isDoubleCoinsEnabled} scale {s.world.Clock.timeScale} active {power.gameObject.ActiveInHierarchy} {power.enabled}");
        Assert.False(player.magnet_electricc.ActiveSelf, "the magnet's glow stayed");
        Assert.False(hud.double_Image.ActiveSelf, "the 2x badge stayed");
        Assert.False(player.doublePower_particle!.ActiveSelf, "the double-coins glow stayed");
        // The field is searched for by name among all objects; one that is inactive or already
        // waiting to be destroyed counts as gone.
        Assert.DoesNotContain(s.world.AllObjects(), o => o.name == "MagnetField" && o.ActiveInHierarchy && !o.IsDestroyPending);
    }

    [Fact]
    public void A_second_press_of_the_coin_save_takes_nothing()
    {
        using var s = new AfterCrashScene(startCoins: 1000);
        s.StartRun();
        s.Crash(score: 50);
        var save = s.PanelButton("SaveWithCoins");
        s.Tap(save);
        s.Tap(save);
        s.Seconds(0.5f);
        // 1000 - 200 = 800; a second charge would leave 600.
        Assert.Equal(800, s.Coins);
        Assert.Single(s.Menus.navigationStack);
    }
}
