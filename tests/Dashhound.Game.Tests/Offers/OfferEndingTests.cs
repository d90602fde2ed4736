/*
 * Covers offers that end without a plain answer, or get none: a crash while one is open, a reward
 * that comes too late, and minutes of waiting. It also buys a unicorn use in the pop-up that stops
 * the clock during a run. OfferScene supplies the run and the presses, on a bare street for the
 * first class. The second class asks for the real street, because it measures how far the pools
 * grow.
 */
using Dashhound.Game.Hud;

namespace Dashhound.Game.Tests.Offers;

public sealed class OfferEndingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_that_ends_with_an_offer_open_closes_it_and_a_save_finds_the_street_whole(bool headStart)
    {
        using var s = new OfferScene(coins: 1000);
        if (headStart) s.OpenHeadStartOffer(); else s.OpenRideOffer();
        s.scene.Crash();

        Assert.False(s.Power.isSkate || s.Power.isHeadstart);
        Assert.False(s.Hud.SkateOfferOpen || s.Hud.HeadStartOfferOpen);
        Assert.True(s.PoolsShown);
        Assert.Same(s.RunCamera, s.Drawn);

        // Saved for coins: back in the run with nothing left of the offer.
        s.scene.Tap(s.scene.PanelButton("SaveWithCoins"));
        // The run resumes only after PlayerSaveDelay; the extra 0.05 s puts the checks just past
        // that moment.
        s.Seconds(Hud.SaveMe.GameOverPannel.PlayerSaveDelay + 0.05f);
        Assert.Equal(GameManager.GameState.HUDController, s.scene.Top);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.False(s.Hud.SkateOfferOpen || s.Hud.HeadStartOfferOpen);
        Assert.True(s.PoolsShown);
        Assert.True(s.Hud.gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_reward_that_arrives_after_its_offer_closed_gives_nothing()
    {
        using var s = new OfferScene();
        s.OpenRideOffer();
        s.Tap(s.Hud.cross!);
        // The reward handler is called directly, with no video shown, to stand for one that
        // reports back after the cross. It has to look at whether its offer is still open before
        // it gives the ride.
        s.Hud.rewardAfterVideoSkate();
        Assert.False(s.Power.isSkate);
        Assert.False(s.Player.SkateBoard!.ActiveSelf);
        // The head start offer was never opened in this test, so its handler must refuse as well.
        s.Hud.rewardAfterVideoHeadstart();
        Assert.False(s.Power.isHeadstart || s.Hud.headbool);
    }

    /// <summary>
    /// The rows sit on both sides of the price: 300 coins leave 0 and add one use, while 299 stay
    /// untouched and add none.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 1)]
    [InlineData(299, 299, 0)]
    public void The_run_unicorn_pop_up_sells_a_use_for_300(int coins, int left, int bought)
    {
        using var s = new OfferScene(coins);
        int before = s.scene.Manager.gameStats.UnicornPurchase;
        var icon = s.Hud.unicornIcon!;
        Assert.True(icon.ActiveSelf, "the unicorn icon shows at the start of a run");
        s.Tap(icon);
        var popup = s.world.FindObjectOfType<DoubleTapPowerController>()!;
        Assert.True(popup.gameObject.ActiveInHierarchy);
        // The pop-up holds the game clock at 0, so closing it must set the scale back to 1 or the
        // run would stay frozen.
        Assert.Equal(0f, s.world.Clock.timeScale);
        Assert.Equal(coins.ToString(), popup.coinsText!.text);

        s.Tap(popup.coinBtn!);
        Assert.Equal(left, s.Coins);
        Assert.Equal(before + bought, s.scene.Manager.gameStats.UnicornPurchase);
        Assert.Equal((before + bought).ToString(), popup.doublePowerText!.text);
        // A refusal puts the notice up and takes the coin button away; a purchase leaves the
        // button and shows no notice.
        Assert.Equal(bought == 0, popup.notEnoghCoins!.ActiveSelf);
        Assert.Equal(bought == 1, popup.coinBtn!.ActiveSelf);

        s.Tap(popup.transform.FindDeep("Close")!.gameObject);
        Assert.False(popup.gameObject.ActiveSelf);
        Assert.Equal(1f, s.world.Clock.timeScale);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }
}

public sealed class UnansweredOfferTests
{
    [Fact]
    public void An_offer_left_open_for_minutes_does_not_grow_the_pools()
    {
        using var s = new OfferScene(bareStreet: false);
        // An offer declines itself after a few seconds; held open here, to see the pools under a long one.
        s.Hud.yellow_panel_skate!.GetComponent<Hud.Offers.OfferTimeout>()!.enabled = false;
        s.OpenRideOffer();
        // The pools fill as the street shows more of its blocks; by then, at the start pace, they have.
        s.Seconds(100f);
        int early = s.PooledCount;
        s.Seconds(80f);
        Assert.True(s.Hud.SkateOfferOpen);
        // The slack is a fifth plus 10 objects: 200 early on may become at most 250. Pools that
        // kept growing at a steady rate would stand near 360 after 180 s and fail.
        Assert.InRange(s.PooledCount, 0, early + early / 5 + 10);
        // Answered at last, the street comes back with only what lies ahead of the camera.
        s.Tap(s.Hud.cross!);
        // Read after the cross, so this is the position of the camera that draws the run again,
        // not of the stage camera.
        float cameraZ = s.Drawn!.transform.Position.Z;
        var t = s.Pools.transform;
        // Only active objects are judged, since inactive ones are waiting in their pool and may
        // lie anywhere. The child loop relies on each holder under Pools carrying an
        // ObjectPooling.
        for (int i = 0; i < t.childCount; i++)
            foreach (var go in t.GetChild(i).gameObject.GetComponent<Dashhound.Game.Track.ObjectPooling>()!.objectArrayList)
                if (go.ActiveSelf) Assert.True(go.transform.Position.Z >= cameraZ - 1f, go.name + " was left behind the camera");
    }
}
