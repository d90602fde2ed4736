/*
 * Checks which screens RewardUser pays for each value of GameManager.CURRMODE. The three Behaviour
 * classes do nothing but note their calls in the static list Calls, which outlives a test, so both
 * tests clear it before building their world. The table test calls RewardUser directly, while the
 * last test hands it to a rewarded video as the callback and so covers the payout path as well.
 */
using Dashhound.Engine.Core;

namespace Dashhound.Game.Tests.Ads;

// Stand-ins for the screens that receive rewards: the dispatch finds them by their class names.
public sealed class MainMenuScreen : Behaviour
{
    public void onRewardedVideoCompleted() => RewardDispatchTests.Calls.Add("main.free");
    public void LoadingRewardedVideoCallback() => RewardDispatchTests.Calls.Add("main.double");
}

public sealed class PauseMenuScript : Behaviour
{
    public void LoadingRewardedVideoCallback() => RewardDispatchTests.Calls.Add("pause.double");
}

public sealed class GameOverPannel : Behaviour
{
    public void LoadingRewardedVideoCallback() => RewardDispatchTests.Calls.Add("over.double");
    public void RewardAfterVideoForSave() => RewardDispatchTests.Calls.Add("over.save");
}

public class RewardDispatchTests
{
    public static readonly List<string> Calls = new();

    /// <summary>
    /// Each case holds the mode, the screens placed in the scene and the calls expected, in order.
    /// For example, MODE_DOUBLECOINS with "main pause over" pays main and pause but not the
    /// game-over panel, which is paid once pause is absent. An empty last entry means that no
    /// screen is called.
    /// </summary>
    public static TheoryData<int, string, string> Cases => new()
    {
        { GameManager.MODE_FREE, "main over", "main.free" },
        { GameManager.MODE_FREE, "over", "" },
        { GameManager.MODE_DOUBLECOINS, "over", "over.double" },
        { GameManager.MODE_DOUBLECOINS, "main pause over", "main.double pause.double" },
        { GameManager.MODE_DOUBLECOINS, "main over", "main.double over.double" },
        { GameManager.MODE_REVIVE, "main pause over", "over.save" },
        { GameManager.MODE_2XCOINS, "over", "over.save" },
        { GameManager.MODE_2XCOINS, "main pause", "" },
        { GameManager.MODE_REVIVE, "over-hidden", "" },
        { -1, "main pause over", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_shared_reward_goes_to_the_screens_the_mode_names(int mode, string screens, string expected)
    {
        Calls.Clear();
        using var ads = new AdsWorld(scene: w =>
        {
            foreach (var s in screens.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // A "-hidden" name still gets its component below, so "over-hidden" differs from
                // "over" only in being inactive.
                var go = new GameObject(s, active: !s.EndsWith("-hidden"));
                if (s.StartsWith("main")) go.AddComponent<MainMenuScreen>();
                if (s.StartsWith("pause")) go.AddComponent<PauseMenuScript>();
                if (s.StartsWith("over")) go.AddComponent<GameOverPannel>();
            }
        });
        GameManager.CURRMODE = mode;

        ads.Ads.RewardUser();

        // Comparing the joined text checks the order of the calls and catches repeats.
        Assert.Equal(expected, string.Join(' ', Calls));
        Assert.Equal(mode, GameManager.CURRMODE);
    }

    [Fact]
    public void A_double_coins_video_pays_the_game_over_panel_once_through_the_shared_reward()
    {
        Calls.Clear();
        using var ads = new AdsWorld(scene: w => new GameObject("over").AddComponent<GameOverPannel>());
        ads.StartUp();
        GameManager.CURRMODE = GameManager.MODE_DOUBLECOINS;

        ads.Ads.ShowRewardedVideo(ads.Ads.RewardUser);
        // Eight seconds outlast the video, so a second payout after its close would show up in the
        // list.
        ads.Seconds(8f);

        Assert.Equal(new[] { "over.double" }, Calls);
    }
}
