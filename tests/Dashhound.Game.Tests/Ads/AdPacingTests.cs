using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Tests.Ads;

/// <summary>
/// The house-ad service paces the ads nobody asked for as a real network does: no interstitial or
/// app-open card on a first launch, none within a minute of the last one; videos the player asks for always.
/// </summary>
public sealed class AdPacingTests
{
    static AdsWorld Paced(bool firstLaunch) => new(s => { s.firstLaunch = firstLaunch; s.pacingSeconds = 60f; });

    [Fact]
    public void A_second_interstitial_within_the_minute_gets_no_fill_and_one_after_it_shows()
    {
        using var ads = Paced(firstLaunch: false);
        ads.StartUp();
        ads.Ads.ShowInterstitial();
        Assert.NotNull(ads.Overlay);
        ads.Tap(ads.Overlay!.CloseButton);
        // Closing loads the next one at once: too soon, both ids answer no fill and the kind rests.
        ads.Seconds(2f);
        Assert.True(DebugLog.Contains("Inter Failed to Load"));
        ads.Ads.ShowInterstitial();
        ads.Seconds(1f);
        Assert.Null(ads.Overlay);

        // The app-open card is paced by the same clock.
        Engine.Services.AppStateEvents.For(ads.world).Raise(Engine.Services.AppState.Foreground);
        ads.Frames(2);
        Assert.Null(ads.Overlay);

        ads.Seconds(60f);
        ads.Ads.ShowInterstitial(); // starts a fresh load from the first id
        ads.Seconds(1f);
        ads.Ads.ShowInterstitial();
        Assert.NotNull(ads.Overlay);
    }

    [Fact]
    public void A_first_launch_gets_no_interstitial_and_no_app_open_card_but_every_video_it_asks_for()
    {
        using var ads = Paced(firstLaunch: true);
        ads.StartUp();
        Assert.False(ads.Ads.IsInterstitialAvailable());
        Assert.False(ads.Ads._appOpen.IsAdAvailable);
        ads.Ads.ShowInterstitial();
        ads.Seconds(1f);
        ads.Ads.ShowInterstitial();
        Engine.Services.AppStateEvents.For(ads.world).Raise(Engine.Services.AppState.Foreground);
        ads.Frames(2);
        Assert.Null(ads.Overlay);

        for (int video = 0; video < 3; video++)
        {
            Assert.True(ads.Ads.IsRewardedVideoAvailable());
            int paid = 0;
            ads.Ads.ShowRewardedVideo(() => paid++);
            Assert.NotNull(ads.Overlay);
            Assert.True(ads.Overlay!.IsVideo);
            ads.Seconds(ads.settings.rewardedSeconds + 0.2f);
            ads.Frames(2);
            Assert.Equal(1, paid);
            ads.Seconds(ads.settings.loadSeconds + 0.1f);
        }
    }

    [Fact]
    public void The_saved_launch_count_tells_a_first_launch_from_a_return()
    {
        var store = new Engine.Storage.MemoryKeyValueStore();
        Assert.True(LaunchRecord.CountLaunch(store));
        Assert.False(LaunchRecord.CountLaunch(store));
        Assert.Equal(2, store.GetInt(LaunchRecord.Key, 0));
    }
}
