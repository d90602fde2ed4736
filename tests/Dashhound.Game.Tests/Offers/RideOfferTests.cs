/*
 * Takes the ride offer, for the skateboard or the car, through its coin button, its cross and its
 * video. OfferScene opens the offer with the same coroutine as the pickup, which empties the
 * street and draws the piece through a stage camera. An accepted or declined offer must bring back
 * the pools and the run camera, while a refused payment or a failed video must leave the offer
 * open. Waits outside a video have to stay short, because an offer declines itself after
 * OfferTimeout.Seconds.
 */
namespace Dashhound.Game.Tests.Offers;

public sealed class RideOfferTests
{
    [Fact]
    public void The_offer_empties_the_street_and_shows_its_piece_through_its_own_camera()
    {
        using var s = new OfferScene();
        s.OpenRideOffer(skateboard: true);
        Assert.True(s.Hud.SkateOfferOpen);
        Assert.False(s.PoolsShown);
        Assert.True(s.Power.Skate_Model_items!.ActiveSelf);
        Assert.False(s.Power.car_Model!.ActiveSelf);
        Assert.Same(s.Power.skate_Camera!.GetComponent<Engine.Rendering.Camera>(), s.Drawn);
        // The piece rides ahead of the dog and the camera stays behind it, as the street's clean-up expects.
        s.Seconds(1f);
        // Both positions are read after a second of running, so the piece must have kept its
        // distance while the dog moved, not just have started there.
        float dogZ = s.Player.transform.Position.Z;
        Assert.InRange(s.Power.Skate_Model_items.transform.Position.Z - dogZ, 10f, 20f);
        Assert.True(s.Drawn!.transform.Position.Z < dogZ);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }

    /// <summary>
    /// 500 is the exact price and leaves an empty purse, for the skateboard and for the car alike;
    /// 499 is one coin short and must be refused without taking any.
    /// </summary>
    [Theory]
    [InlineData(500, true, true)]
    [InlineData(499, false, true)]
    [InlineData(500, true, false)]
    public void The_coin_button_takes_exactly_the_price_or_shows_the_notice(int coins, bool accepted, bool skateboard)
    {
        using var s = new OfferScene(coins);
        s.OpenRideOffer(skateboard);
        s.Tap(s.Hud.Skate_Coin!);
        var ride = skateboard ? s.Player.SkateBoard! : s.Player.Car_Dog!;
        if (accepted)
        {
            Assert.Equal(0, s.Coins);
            Assert.True(s.Power.isSkate);
            Assert.True(ride.ActiveSelf);
            // The ride stands in for the dog's own model: one is switched on as the other goes
            // off.
            Assert.False(s.Player.playerFBX!.ActiveSelf);
            Assert.False(s.Hud.SkateOfferOpen);
            Assert.True(s.PoolsShown);
            Assert.Same(s.RunCamera, s.Drawn);
            Assert.False((skateboard ? s.Power.Skate_Model_items : s.Power.car_Model)!.ActiveSelf);
            // The entrance sparkle goes a moment after the ride starts.
            var sparkle = ride.transform.GetChild(0).gameObject;
            Assert.True(sparkle.ActiveSelf);
            // The second check after this wait shows that only the sparkle ends here and the ride
            // goes on.
            s.Seconds(2.1f);
            Assert.False(sparkle.ActiveSelf);
            Assert.True(s.Power.isSkate);
        }
        else
        {
            Assert.Equal(499, s.Coins);
            Assert.True(s.Hud.notEnoughCoins!.ActiveSelf);
            Assert.True(s.Hud.SkateOfferOpen);
            Assert.False(ride.ActiveSelf);
            // These waits bracket the notice's time: still up 1.3 s after the press and gone by
            // 1.6 s. The offer stays open and the street stays empty throughout.
            s.Seconds(1.3f);
            Assert.True(s.Hud.notEnoughCoins.ActiveSelf);
            s.Seconds(0.3f);
            Assert.False(s.Hud.notEnoughCoins.ActiveSelf);
            Assert.True(s.Hud.SkateOfferOpen);
            Assert.False(s.PoolsShown);
        }
    }

    [Fact]
    public void A_second_press_without_coins_shows_the_notice_its_full_time_again()
    {
        using var s = new OfferScene(100);
        s.OpenRideOffer();
        s.Tap(s.Hud.Skate_Coin!);
        s.Seconds(1f);
        s.Tap(s.Hud.Skate_Coin!);
        // Two seconds after the first press, a timer left over from it would already have hidden
        // the notice. It is still up because the second press started the time again, and it goes
        // 1.6 s after that press.
        s.Seconds(1f);
        Assert.True(s.Hud.notEnoughCoins!.ActiveSelf);
        s.Seconds(0.6f);
        Assert.False(s.Hud.notEnoughCoins.ActiveSelf);
    }

    [Fact]
    public void The_cross_clears_the_ride_at_once_and_gives_the_street_back()
    {
        using var s = new OfferScene(1000);
        s.OpenRideOffer();
        s.Tap(s.Hud.cross!);
        Assert.False(s.Power.isSkate);
        Assert.True(s.PoolsShown);
        Assert.False(s.Hud.SkateOfferOpen);
        Assert.False(s.Hud.cross!.ActiveSelf);
        Assert.False(s.Power.Skate_Model_items!.ActiveSelf);
        Assert.Same(s.RunCamera, s.Drawn);
        Assert.Equal(1000, s.Coins);
        // The same state is checked two frames later, so that a step left over from the coroutine
        // that opened the offer can't empty the street again or hand out the board unnoticed.
        s.Frames(2);
        Assert.True(s.PoolsShown);
        Assert.False(s.Player.SkateBoard!.ActiveSelf);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }

    [Fact]
    public void Video_without_network_or_closed_early_leaves_the_offer_open_and_a_watched_one_gives_the_ride()
    {
        // The scene starts offline and without coins, so the first press can only bring up the
        // no-internet picture, and the ride won at the end can't have been paid for.
        using var s = new OfferScene(online: false);
        s.OpenRideOffer();
        s.Tap(s.Hud.Skate_Video!);
        Assert.Null(s.scene.Overlay);
        Assert.True(s.scene.Menus.No_InternetPicture!.ActiveSelf);
        Assert.True(s.Hud.SkateOfferOpen);

        // Going online needs no new offer; the one that survived the failed press is used again.
        s.scene.ads.online = true;
        s.Tap(s.Hud.Skate_Video!);
        var overlay = s.scene.Overlay;
        Assert.NotNull(overlay);
        s.Seconds(0.3f);
        s.scene.Tap(overlay!.CloseButton);
        // This wait gives a reward wrongly granted by the early close time to arrive before the
        // board is checked.
        s.Seconds(0.5f);
        Assert.Null(s.scene.Overlay);
        Assert.True(s.Hud.SkateOfferOpen);
        Assert.False(s.Player.SkateBoard!.ActiveSelf);

        // The closed ad has to load its next video before one can be shown again.
        s.Seconds(0.5f);
        s.Tap(s.Hud.Skate_Video!);
        Assert.NotNull(s.scene.Overlay);
        // The 0.2 s beyond the video's length lets it finish by itself, without its close button,
        // which is what earns the reward.
        s.Seconds(s.scene.ads.rewardedSeconds + 0.2f);
        Assert.Null(s.scene.Overlay);
        Assert.False(s.Hud.SkateOfferOpen);
        Assert.True(s.Player.SkateBoard.ActiveSelf);
        Assert.True(s.Power.isSkate);
        Assert.True(s.PoolsShown);
        Assert.Equal(0, s.Coins);
    }
}
