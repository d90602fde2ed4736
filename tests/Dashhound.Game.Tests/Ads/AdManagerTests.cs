/*
 * Drives the ad manager against the house-ad service and checks how each kind of ad loads, fails
 * over between ids, shows and rests, and that one manager lives on across scene loads. Each test
 * builds an AdsWorld, adjusts settings such as failing ids or being offline, calls StartUp, then
 * lets time pass in seconds or frames. Results are read from the manager's components, the overlay
 * on screen and the debug log, so the exact log wording is part of what these tests hold fixed.
 */
using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Services;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Tests.Ads;

public class AdManagerTests
{
    [Fact]
    public void A_failed_interstitial_id_falls_through_to_the_next_which_is_then_shown()
    {
        using var ads = new AdsWorld(s => s.failingIds.Add(s.IdsOf(AdKind.Interstitial)[0]));
        ads.StartUp();
        var inter = ads.Ads._inter;

        Assert.True(DebugLog.Contains("Inter Loading with ID Number0"));
        Assert.True(DebugLog.Contains("Inter Loaded with ID Number1"));
        Assert.Equal(1, inter.AdCount);
        // AdLoading is still true although the ad has arrived, so it also covers an ad waiting to
        // be shown. Do not read it as "a request is under way".
        Assert.True(inter.AdLoading);
        Assert.True(ads.Ads.IsInterstitialAvailable());

        ads.Ads.ShowInterstitial();
        Assert.NotNull(ads.Overlay);
        Assert.False(ads.Overlay!.IsVideo);
    }

    public static TheoryData<AdKind, string, string> KindsWithFailures => new()
    {
        { AdKind.Interstitial, "Inter Loading with ID Number", "Inter Failed to Load" },
        { AdKind.Rewarded, "Rewarded Loading with ID Number", "Rewarded Failed to Load" },
        { AdKind.RewardedInterstitial, "RewardInterStitial Loading ID Number", "RewardInterStitial Failed to Load" },
        { AdKind.AppOpen, "Open Ad Loading ID Number", "App Open Failed to Load" },
    };

    [Theory]
    [MemberData(nameof(KindsWithFailures))]
    public void When_every_id_fails_the_kind_rests_idle_at_the_first_id(AdKind kind, string loading, string failed)
    {
        // All the ids of this one kind are made to fail, and the two seconds below leave time for
        // the failures to run through them.
        using var ads = new AdsWorld(s => s.failingIds.UnionWith(s.IdsOf(kind)));
        ads.StartUp();
        ads.Seconds(2f);
        AdUnitComponent component = kind switch
        {
            AdKind.Interstitial => ads.Ads._inter,
            AdKind.Rewarded => ads.Ads._rewarded,
            AdKind.RewardedInterstitial => ads.Ads._rewardInter,
            _ => ads.Ads._appOpen,
        };

        // One attempt per id and one final failure show that the kind does not keep retrying by
        // itself. The index returns to 0, so a later attempt begins with the first id.
        Assert.Equal(1, AdsWorld.Count(loading + "0"));
        Assert.Equal(1, AdsWorld.Count(loading + "1"));
        Assert.Equal(1, AdsWorld.Count(failed));
        Assert.Equal(0, component.AdCount);
        Assert.False(component.AdLoading);
    }

    [Fact]
    public void After_the_last_id_failed_the_next_show_tries_again_from_the_first_and_shows_nothing()
    {
        using var ads = new AdsWorld(s => s.failingIds.UnionWith(s.IdsOf(AdKind.Interstitial)));
        ads.StartUp();
        // Start-up has already logged one failed round, so the log is emptied to leave just the
        // lines caused by the next show.
        DebugLog.Clear();

        ads.Ads.ShowInterstitial();
        // With nothing loaded, the show call starts a load instead. That load is not followed by a
        // show of its own, so the caller has to ask again later.
        Assert.True(ads.Ads._inter.AdLoading);
        ads.Seconds(2f);

        Assert.Null(ads.Overlay);
        Assert.Equal(new[] { "error: ShowInterstitial", "Inter Show Called", "Inter Loading with ID Number0", "Inter Loading with ID Number1", "Inter Failed to Load" },
            DebugLog.Recent().Where(l => l.StartsWith("Inter") || l.EndsWith("ShowInterstitial")).ToArray());
        Assert.False(ads.Ads._inter.AdLoading);
    }

    [Fact]
    public void Offline_every_load_fails_and_calls_before_start_up_are_ignored()
    {
        using var ads = new AdsWorld(s => s.online = false);
        ads.Ads.ShowInterstitial();
        // Before StartUp the manager returns without reaching the interstitial at all, so not even
        // its call line is logged.
        Assert.False(DebugLog.Contains("Inter Show Called"));

        ads.StartUp();
        ads.Seconds(2f);
        Assert.False(ads.Ads.IsInterstitialAvailable());
        Assert.True(DebugLog.Contains("Inter Failed to Load"));
        Assert.True(DebugLog.Contains("Rewarded Failed to Load"));
    }

    [Fact]
    public void The_manager_survives_scene_reloads_and_stays_the_only_one()
    {
        using var ads = new AdsWorld();
        ads.StartUp();
        var first = ads.Ads;

        // Loading scene 1 twice gives a second manager or service object two chances to appear.
        // The frames after each load let the change of scene settle before objects are counted.
        ads.world.Scenes.LoadScene(1);
        ads.Frames(2);
        ads.world.Scenes.LoadScene(1);
        ads.Frames(2);

        Assert.Same(first, AdsManagerWrapper.Instance);
        Assert.Single(ads.world.FindObjectsOfType<AdsManagerWrapper>());
        Assert.Single(ads.world.AllObjects().FindAll(o => o.name == "HouseAds"));
        Assert.True(first.InitSucceded);
        // Initialisation is logged once for the whole run, so a reload must not start the service
        // again.
        Assert.Equal(1, AdsWorld.Count("Init Called"));
    }

    [Fact]
    public void Scene_one_of_the_game_makes_the_manager_once_across_reloads()
    {
        using var scene = new Support.RunScene();
        var manager = AdsManagerWrapper.Instance;
        Assert.NotNull(manager);
        scene.world.Scenes.LoadScene(1);
        scene.Frames(2);
        Assert.Same(manager, AdsManagerWrapper.Instance);
        Assert.Single(scene.world.FindObjectsOfType<AdsManagerWrapper>());
    }

    [Fact]
    public void Focus_changes_between_frames_reach_the_game_at_the_next_tick_in_the_order_they_came()
    {
        using var ads = new AdsWorld();
        ads.StartUp();
        var seen = new List<Engine.Services.AppState>();
        ads.Service.AppStateChanged += seen.Add;
        var events = Engine.Services.AppStateEvents.For(ads.world);

        // Raising an event just queues it, which is why nothing has been seen before the frame
        // runs. The repeated Foreground is delivered twice, not merged, and the later frames show
        // that the queue was emptied.
        events.Raise(Engine.Services.AppState.Background);
        events.Raise(Engine.Services.AppState.Foreground);
        events.Raise(Engine.Services.AppState.Foreground);
        Assert.Empty(seen);
        ads.Frames(1);
        Assert.Equal(new[] { Engine.Services.AppState.Background, Engine.Services.AppState.Foreground, Engine.Services.AppState.Foreground }, seen);
        ads.Frames(2);
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Returning_to_the_foreground_shows_the_loaded_app_open_ad_and_loads_the_next()
    {
        using var ads = new AdsWorld();
        ads.StartUp();
        Assert.True(ads.Ads._appOpen.IsAdAvailable);

        Engine.Services.AppStateEvents.For(ads.world).Raise(Engine.Services.AppState.Foreground);
        ads.Frames(2);

        Assert.NotNull(ads.Overlay);
        Assert.True(DebugLog.Contains("App State is Foreground"));
        Assert.True(DebugLog.Contains("Open Ad Showed"));
        // The next ad is requested while this one is still on screen, so it can be ready by the
        // following return.
        Assert.True(ads.Ads._appOpen.AdLoading);
        // The overlay freezes game time while it is open, and closing it must bring the scale back
        // to 1 or the game would stay stopped.
        Assert.Equal(0f, ads.world.Clock.timeScale);

        ads.Tap(ads.Overlay!.CloseButton);
        Assert.Null(ads.Overlay);
        Assert.Equal(1f, ads.world.Clock.timeScale);
    }
}
