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
        Assert.Equal(200, price);
        Assert.Equal(price.ToString(), s.Panel.saveCoinText!.text);

        s.Tap(s.PanelButton("SaveWithCoins"));
        if (saved)
        {
            Assert.Equal(wallet - price, s.Coins);
            s.Seconds(GameOverPannel.PlayerSaveDelay + 0.05f);
            Assert.Equal(GameManager.GameState.HUDController, s.Top);
            Assert.Single(s.Menus.navigationStack);
            Assert.Equal(Game.GameState.Playing, Game.gameState);
            Assert.False(s.Panel.gameObject.ActiveSelf);
            // Safe for a moment, then the dog can crash again.
            Assert.False(Dashhound.Game.Powerups.PlayerCollisionDetector.Instance!.enabled);
            s.Seconds(1.05f);
            Assert.True(Dashhound.Game.Powerups.PlayerCollisionDetector.Instance!.enabled);
        }
        else
        {
            Assert.Equal(wallet, s.Coins);
            Assert.True(s.Panel.notEnoughCoin!.ActiveSelf);
            s.Seconds(0.85f);
            Assert.False(s.Panel.notEnoughCoin.ActiveSelf);
            // The countdown goes on and ends the run.
            Assert.True(s.Panel.CountdownRunning);
            Assert.Equal(GameManager.GameState.GameOver, s.Top);
        }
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
        Assert.Equal(800, s.Coins);
        Assert.Single(s.Menus.navigationStack);
    }
}
