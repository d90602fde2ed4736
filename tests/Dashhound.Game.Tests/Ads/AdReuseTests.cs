using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Engine.UI;
using Dashhound.Game.Scenes;

namespace Dashhound.Game.Tests.Ads;

/// <summary>Banners built ahead and ad objects made over must show and behave exactly as new ones.</summary>
public class AdReuseTests
{
    [Fact]
    public void Banners_built_ahead_draw_as_banners_built_when_shown_and_showing_them_builds_nothing()
    {
        var onShow = ShowBanners(ahead: false);
        var ahead = ShowBanners(ahead: true);
        Assert.Equal(onShow.Count, ahead.Count);
        for (int i = 0; i < onShow.Count; i++) Assert.Equal(onShow[i], ahead[i]);
    }

    // Both shapes, every card, some of them a second time: what the interface draws after each show.
    static List<List<UiDrawCommand>> ShowBanners(bool ahead)
    {
        using var ads = new AdsWorld();
        ads.StartUp();
        if (ahead) PersistentServices.Warm(ads.world);
        int built = AllStrips(ads);
        Assert.Equal(ahead ? 8 : 0, built);
        var drawn = new List<List<UiDrawCommand>>();
        for (int i = 0; i < 10; i++)
        {
            if (i % 2 == 0) ads.Ads.SwapToAdaptiveBanner();
            else ads.Ads.SwapToRectBanner();
            ads.Seconds(1f);
            Assert.Single(ads.Banners());
            drawn.Add(new List<UiDrawCommand>(UiSystem.For(ads.world).BuildDrawList()));
            if (ahead) Assert.Equal(built, AllStrips(ads));
        }
        return drawn;
    }

    [Fact]
    public void A_banner_hidden_and_shown_again_while_its_load_is_out_comes_up_once()
    {
        using var ads = new AdsWorld();
        ads.StartUp();

        for (int i = 0; i < 3; i++)
        {
            ads.Ads.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
            ads.Frames(5);
            ads.Ads.HideAdaptiveBanner();
        }
        ads.Ads.ShowAdaptiveBanner(AdPosition.Top, AdSize.Banner);
        ads.Seconds(2f);
        Assert.Single(ads.Banners());
        Assert.Equal(1, ads.Service.BannersUp);

        ads.Ads.HideAdaptiveBanner();
        ads.Seconds(2f);
        Assert.Empty(ads.Banners());
        Assert.Equal(0, ads.Service.BannersUp);
    }

    [Fact]
    public void A_video_asked_for_again_while_one_plays_is_ready_at_its_close_and_each_video_pays_once()
    {
        using var ads = new AdsWorld();
        ads.StartUp();
        int paid = 0;

        ads.Ads.ShowRewardedVideo(() => paid++);
        var playing = ads.Ads._rewarded.AdView;
        ads.Seconds(1f);
        // The game asks for the next video before this one is over: this one's card stays its own.
        ads.Ads._rewarded.LoadAd();
        Assert.NotSame(playing, ads.Ads._rewarded.AdView);
        ads.StepUntil(() => ads.Overlay == null);
        ads.Frames(2);
        Assert.Equal(0, paid);
        Assert.True(ads.Ads.IsRewardedVideoAvailable());

        for (int video = 1; video <= 3; video++)
        {
            ads.Ads.ShowRewardedVideo(() => paid++);
            Assert.NotNull(ads.Overlay);
            ads.StepUntil(() => ads.Overlay == null);
            ads.Frames(2);
            Assert.Equal(video, paid);
            ads.Seconds(1f);
            Assert.True(ads.Ads.IsRewardedVideoAvailable());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_screen_card_put_up_again_looks_and_counts_as_a_new_one(bool video)
    {
        AskInFrame? asker = null;
        using var ads = new AdsWorld(scene: w => asker = new GameObject("Asker").AddComponent<AskInFrame>());
        ads.StartUp();
        var firstShows = new List<List<UiDrawCommand>>();
        int paid = 0;
        // The cards take turns: shows five to eight put up the cards of shows one to four again.
        for (int show = 0; show < 8; show++)
        {
            // Asked for from a frame's step, as the game's buttons and panels ask.
            asker!.ask = video ? () => ads.Ads.ShowRewardedVideo(() => paid++) : ads.Ads.ShowInterstitial;
            ads.Frames(1);
            var overlay = ads.Overlay!;
            Assert.NotNull(overlay);
            Assert.Equal(0f, ads.world.Clock.timeScale);
            ads.Seconds(2f);
            // Both the card and where its video has got to.
            var drawn = new List<UiDrawCommand>(UiSystem.For(ads.world).BuildDrawList());
            if (show < 4) firstShows.Add(drawn);
            else Assert.Equal(firstShows[show - 4], drawn);
            if (video && show % 2 == 1)
            {
                // Watched to the end: pays once, like every video.
                ads.StepUntil(() => ads.Overlay == null);
                ads.Frames(2);
            }
            else ads.Tap(overlay.CloseButton);
            Assert.Null(ads.Overlay);
            Assert.Equal(1f, ads.world.Clock.timeScale);
            ads.Seconds(1f);
        }
        Assert.Equal(video ? 4 : 0, paid);
        Assert.Equal(4, ads.world.AllObjects().FindAll(o => o.name == "HouseAd" && o.IsAlive()).Count);
    }

    static int AllStrips(AdsWorld ads) => ads.world.AllObjects().FindAll(o => o.name == "HouseBanner" && o.IsAlive()).Count;
}

/// <summary>Runs a request in its next per-frame step.</summary>
public sealed class AskInFrame : Behaviour
{
    public Action? ask;

    protected override void Update()
    {
        var now = ask;
        ask = null;
        now?.Invoke();
    }
}
