/*
 * Drives the ad manager's banner slots through AdsWorld and checks three things: the strips on
 * screen, the state each slot keeps and the lines in the debug log. Each test builds its own world
 * and runs StartUp first, so that its requests reach a manager that has finished initialising.
 * After that the test moves time itself with Frames and Seconds, and that decides whether a hide
 * or a second request lands during a load or after it.
 */
using Dashhound.Engine.Services;
using Dashhound.Engine.UI;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Tests.Ads;

public class BannerTests
{
    [Fact]
    public void An_adaptive_banner_asked_for_twice_is_one_strip_across_the_top_and_a_hide_then_show_loads_anew()
    {
        using var ads = new AdsWorld();
        ads.StartUp();

        ads.Ads.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
        ads.Frames(3);
        // The second request comes three frames (0.05 s) after the first and the third a full
        // second later, so an early repeat and a repeat on a standing banner must both leave one
        // strip.
        ads.Ads.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
        ads.Seconds(1f);
        ads.Ads.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
        ads.Seconds(1f);

        var strips = ads.Banners();
        Assert.Single(strips);
        // Banners() returns the outer "HouseBanner" objects; the rectangle to measure belongs to
        // their child "Banner". The last argument of the two comparisons below is a number of
        // decimal places.
        var rect = RectTransform.Of(strips[0].transform.Find("Banner")!.gameObject).WorldRect;
        Assert.Equal(0f, rect.y, 1);
        Assert.Equal(UiScreen.ReferenceWidth, rect.width, 1);
        Assert.True(ads.Ads._adaptiveBanner.adaptiveSize.IsAdaptive);
        // Taken before the hide so the check below is relative: only the load caused by the next
        // show may add to it. Count reads the log's recent lines only.
        int loads = AdsWorld.Count("AdaptiveBanner Loading with ID Number0");

        ads.Ads.HideAdaptiveBanner();
        ads.Frames(1);
        Assert.Empty(ads.Banners());
        ads.Ads.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
        ads.Seconds(1f);
        Assert.Single(ads.Banners());
        // A new load, not the hidden banner brought back (the service may make its old view over for it).
        Assert.Equal(loads + 1, AdsWorld.Count("AdaptiveBanner Loading with ID Number0"));
        Assert.True(Engine.Diagnostics.DebugLog.Contains("AdaptiveBanner Loaded with ID Number0"));
    }

    [Fact]
    public void Banners_taken_down_wake_again_for_the_same_card_and_press_through_to_it()
    {
        using var ads = new AdsWorld();
        ads.StartUp();
        var seen = new Dictionary<string, Engine.Core.GameObject>();
        var asked = new List<string>();
        ads.Service.FeatureAsked += f => asked.Add(f);
        int reused = 0;
        for (int i = 0; i < 24; i++)
        {
            ads.Ads.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
            ads.Seconds(1f);
            var strip = Assert.Single(ads.Banners());
            var title = strip.GetComponentInChildren<Text>()!.text;
            // A title seen for the first time is only recorded; from its second appearance on, the
            // strip must be the very object recorded for it.
            if (seen.TryGetValue(title, out var before))
            {
                // The card's own strip, awake again: nothing else of it left over on screen.
                Assert.Same(before, strip);
                reused++;
            }
            seen[title] = strip;
            ads.Ads.HideAdaptiveBanner();
            ads.Frames(1);
            Assert.Empty(ads.Banners());
        }
        Assert.True(reused >= 24 - seen.Count, $"{reused} strips woken again for {seen.Count} cards");

        // A woken strip's press is still its own card's call to action.
        ads.Ads.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
        ads.Seconds(1f);
        var again = Assert.Single(ads.Banners());
        ads.Tap(again.transform.Find("Banner")!.gameObject.GetComponent<Button>()!);
        ads.Frames(2);
        // The loop above never presses a strip, so the single entry comes from this one tap.
        Assert.Single(asked);
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_leaves_nothing_on_screen_when_it_arrives()
    {
        using var ads = new AdsWorld();
        ads.StartUp();

        ads.Ads.ShowRectBanner(AdPosition.Top, AdSize.MediumRectangle);
        // Five frames are about 0.08 s, so the hide comes while the load is still out; the two
        // seconds after it leave ample time for the answer.
        ads.Frames(5);
        ads.Ads.HideBannerAds();
        ads.Seconds(2f);

        Assert.Empty(ads.Banners());
        Assert.False(ads.Ads._rectBanner.AdLoading);
        Assert.Null(ads.Ads._rectBanner.AdView);
    }

    [Fact]
    public void A_banner_whose_ids_all_fail_rests_until_asked_again()
    {
        // The configure callback runs before the scene loads, so these ids already fail during
        // start-up.
        using var ads = new AdsWorld(s => s.failingIds.UnionWith(s.IdsOf(AdKind.Banner)));
        ads.StartUp();

        ads.Ads.ShowBanner(AdPosition.Top, AdSize.Banner);
        ads.Seconds(2f);

        Assert.Empty(ads.Banners());
        // Ids are numbered from 0, so this line shows the slot went on to its second id after the
        // first failed.
        Assert.True(Engine.Diagnostics.DebugLog.Contains("Banner Loading with ID Number1"));
        Assert.True(Engine.Diagnostics.DebugLog.Contains("Banner Failed to Load"));
        Assert.False(ads.Ads._banner.AdLoading);
        Assert.Equal(0, ads.Ads._banner.AdCount);
    }
}
