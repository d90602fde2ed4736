using Dashhound.Game.Hud.Offers;

namespace Dashhound.Game.Tests.Offers;

public sealed class OfferTimeoutTests
{
    [Fact]
    public void An_offer_left_unanswered_declines_itself_and_a_video_being_watched_holds_its_time()
    {
        using var s = new OfferScene(1000);
        s.OpenRideOffer();
        s.Seconds(OfferTimeout.Seconds - 0.3f);
        Assert.True(s.Hud.SkateOfferOpen);
        s.Seconds(0.5f);
        // Declined as its cross would: no ride, the street back, no coins taken.
        Assert.False(s.Hud.SkateOfferOpen);
        Assert.False(s.Power.isSkate);
        s.Frames(2);
        Assert.True(s.PoolsShown);
        Assert.Equal(1000, s.Coins);
        Assert.Equal(Game.GameState.Playing, Game.gameState);

        s.scene.ads.rewardedSeconds = 60f;
        s.OpenHeadStartOffer();
        s.Seconds(OfferTimeout.Seconds - 1f);
        s.Tap(s.Hud.HeadStart_video!);
        Assert.NotNull(s.scene.Overlay);
        // The video is closed early, after longer than the whole offer time: the offer still waits.
        s.Seconds(OfferTimeout.Seconds + 1f);
        s.scene.Tap(s.scene.Overlay!.CloseButton);
        Assert.True(s.Hud.HeadStartOfferOpen);
        s.Seconds(1.2f);
        Assert.False(s.Hud.HeadStartOfferOpen);
        Assert.False(s.Power.isHeadstart);
    }
}
