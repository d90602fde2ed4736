/*
 * Tests what a pooled coin does when the magnet or the double coin reach meets it, and how it
 * spins. Coin builds one with both behaviours and a disc whose scale shows the growth. What counts
 * is the state of the power at the moment of contact, so the tests set the power, place the coin,
 * step two frames for the contact and only then change anything.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Tests.Powerups;

public sealed class CoinTests : PowerupScene
{
    /// <summary>A coin as the pool makes it: tagged trigger, magnet and growth behaviour, a visible disc at 0.7.</summary>
    (GameObject coin, CoinScript magnet, GameObject disc) Coin(float ahead, float x)
    {
        var go = Item("Coin", ahead, x: x, height: 1.5f, length: 1f);
        var script = go.AddComponent<CoinScript>();
        var grow = go.AddComponent<DoubleCoinScript>();
        var disc = go.CreateChild("disc");
        disc.transform.LocalScale = new Vector3(0.7f);
        grow.CoinRenderer = disc;
        return (go, script, disc);
    }

    [Fact]
    public void A_coin_pulled_by_the_magnet_keeps_flying_after_it_ends_and_is_collected()
    {
        Power.EnableMagnet();
        var (coin, script, _) = Coin(20f, 7f);   // in the right lane, well ahead
        Frames(2);
        Assert.True(script.moveCoinTowardsPlayer);
        Power.DisableMagnet();
        Seconds(1f);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(1, Gui.coinsCollected);
        Assert.False(script.moveCoinTowardsPlayer);   // pooled coins come back still
    }

    [Fact]
    public void A_coin_met_while_the_magnet_is_off_stays_put_even_when_the_magnet_comes_on()
    {
        var (coin, script, _) = Coin(20f, 7f);
        // These two frames let the coin be met while the magnet is off. Switching it on afterwards
        // must not catch the coin, which keeps its X of 7 and is passed by.
        Frames(2);
        Power.EnableMagnet();
        Seconds(1f);
        Assert.False(script.moveCoinTowardsPlayer);
        Assert.Equal(7f, coin.transform.Position.X);
        Assert.Equal(0, Gui.coinsCollected);
    }

    [Fact]
    public void A_coin_spins_about_its_own_up_axis()
    {
        var (coin, script, _) = Coin(100f, 7f);
        // 90 degrees a second for one second is a quarter turn, which swings forward from Z onto
        // the X axis. The sign of X is left open, and a Y of 0 shows that the coin didn't tilt.
        script.rotationSpeed = 90f;
        Seconds(1f);
        var forward = coin.transform.Forward;
        Assert.Equal(1f, MathF.Abs(forward.X), 2);
        Assert.Equal(0f, forward.Y, 3);
    }

    [Fact]
    public void Each_touch_of_the_double_reach_grows_the_coin_and_pooling_resets_it()
    {
        Power.EnableDoubleCoin();
        // 300 ahead is out of reach, so the first touch comes from the placement on the next line.
        var (coin, _, disc) = Coin(300f, 7f);
        coin.transform.Position = Player.transform.Position + new Vector3(0f, 1f, 8f);   // inside the reach
        Frames(2);
        coin.transform.Position += new Vector3(0f, 0f, 200f);   // out of reach: placed, not swept
        Frames(2);
        coin.transform.Position = Player.transform.Position + new Vector3(0f, 1f, 8f);
        Frames(2);
        // Two separate touches took the disc from 0.7 to 1.1; staying in reach for several frames
        // counts as one touch.
        Assert.Equal(1.1f, disc.transform.LocalScale.X, 4);
        // Switching off is how a coin goes back to its pool, and the scale must be reset right
        // then, with no frame in between.
        coin.SetActive(false);
        Assert.Equal(new Vector3(0.7f), disc.transform.LocalScale);
    }

    [Fact]
    public void Without_double_coins_the_reach_leaves_the_coin_as_it_is()
    {
        var (coin, _, disc) = Coin(300f, 7f);
        // The same place inside the reach as in the growth test, so only the missing power can
        // explain the unchanged scale.
        coin.transform.Position = Player.transform.Position + new Vector3(0f, 1f, 8f);
        Frames(2);
        Assert.Equal(new Vector3(0.7f), disc.transform.LocalScale);
    }
}
