/*
 * Plays the head start offer through its three answers: coins, a rewarded video and the cross.
 * Each test builds its own OfferScene, opens the offer, presses a button and then reads the hud
 * flags, the power manager, the drawn camera and the purse. The price is static state in
 * GamePlayGUI.HeadCoins_Check, so these tests rely on a new scene starting from 500 again.
 */
using Dashhound.Game.Hud;

namespace Dashhound.Game.Tests.Offers;

public sealed class HeadStartOfferTests
{
    [Fact]
    public void A_head_start_for_coins_is_a_boost_of_1501_frames_and_the_next_costs_500_more()
    {
        using var s = new OfferScene(coins: 700);
        Assert.Equal(500, GamePlayGUI.HeadCoins_Check);
        s.OpenHeadStartOffer();
        Assert.False(s.PoolsShown);
        Assert.Same(s.Power.HeadStart_Cam!.GetComponent<Engine.Rendering.Camera>(), s.Drawn);
        Assert.True(s.Power.HeadStart_Items!.ActiveSelf);
        Assert.Equal("500", s.scene.Run.HeadCoin_Text!.text);

        s.Tap(s.Hud.HeadStart_button!);
        Assert.Equal(200, s.Coins);
        Assert.True(s.Hud.headStart && s.Hud.headbool && s.Power.isHeadstart && s.Power.isBoostpower);
        Assert.Equal(2f, s.Player.speedDuetoPowerup);
        Assert.True(s.PoolsShown);
        Assert.Same(s.RunCamera, s.Drawn);
        Assert.False(s.Hud.HeadStartOfferOpen);

        // The tap's release frame already counted one; the head start ends on the frame the count passes 1500.
        int counted = s.scene.Run.headStart_Score;
        int frames = 0;
        // The cap of 2000 ends the loop if the head start never does, so the sum below fails
        // instead of the test hanging. With a count of 1 after the tap, 1500 more frames make the
        // expected 1501.
        while (s.Power.isHeadstart && frames < 2000) { s.Frames(1); frames++; }
        Assert.Equal(GamePlayGUI.HeadStart_Distance + 1, counted + frames);

        Assert.Equal(1000, GamePlayGUI.HeadCoins_Check);
        Assert.Equal("1000", s.scene.Run.HeadCoin_Text!.text);
        Assert.False(s.Hud.headStart || s.Hud.headbool || s.Power.isBoostpower || s.Hud.isDisabled_power);
        Assert.True(s.PoolsShown);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        // The run camera was drawn right after the tap, but the stage camera's own object is only
        // required to be off after these two frames.
        s.Frames(2);
        Assert.False(s.Power.HeadStart_Cam.ActiveSelf);

        // The next offer asks the new price, and 200 coins no longer buy it.
        s.OpenHeadStartOffer();
        Assert.Equal("1000", s.scene.Run.HeadCoin_Text.text);
        s.Tap(s.Hud.HeadStart_button!);
        Assert.True(s.Hud.notEnoughCoins!.ActiveSelf);
        Assert.True(s.Hud.HeadStartOfferOpen);
        Assert.Equal(200, s.Coins);
    }

    [Fact]
    public void A_head_start_by_video_is_free_and_still_raises_the_price()
    {
        using var s = new OfferScene(coins: 50);
        s.OpenHeadStartOffer();
        s.Tap(s.Hud.HeadStart_video!);
        Assert.NotNull(s.scene.Overlay);
        s.Seconds(s.scene.ads.rewardedSeconds + 0.2f);
        Assert.True(s.Hud.headbool && s.Power.isBoostpower);
        Assert.False(s.Hud.HeadStartOfferOpen);
        Assert.True(s.PoolsShown);
        // One frame more than the 1501 a full head start takes, so it has ended even if nothing
        // was counted before this call.
        s.Frames(GamePlayGUI.HeadStart_Distance + 2);
        Assert.False(s.Power.isHeadstart);
        Assert.Equal(1000, GamePlayGUI.HeadCoins_Check);
        Assert.Equal(50, s.Coins);
    }

    [Fact]
    public void The_cross_clears_the_head_start_at_once()
    {
        // 5000 coins could pay the price, so an unchanged purse shows that the cross charges
        // nothing. The price staying at 500 shows that only a head start that was taken raises it.
        using var s = new OfferScene(coins: 5000);
        s.OpenHeadStartOffer();
        s.Tap(s.Hud.Head_Cross!);
        Assert.False(s.Power.isHeadstart);
        Assert.False(s.Hud.headbool || s.Hud.headStart || s.Power.isBoostpower);
        Assert.True(s.PoolsShown);
        Assert.False(s.Power.HeadStart_Items!.ActiveSelf);
        Assert.Same(s.RunCamera, s.Drawn);
        Assert.Equal(5000, s.Coins);
        Assert.Equal(500, GamePlayGUI.HeadCoins_Check);
    }
}
