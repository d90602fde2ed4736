using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Game.Services;
using Dashhound.Game.Track;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>The steps the pause menu and the game-over panel share when a run is left for the next one.</summary>
public static class RunLeaving
{
    /// <summary>
    /// Doubled coins for the next run, for a video. The run is left once the video is over: leaving
    /// while it plays would reload the scene under it and the reward would find no screen to pay.
    /// </summary>
    public static void OfferDoublingVideo(Behaviour screen, Action leave)
    {
        GameManager.CURRMODE = GameManager.MODE_DOUBLECOINS;
        var ads = AdsManagerWrapper.Instance;
        ads?.ShowRewardedVideo(ads.RewardUser);
        screen.StartCoroutine(LeaveAfterVideo(screen.World, leave));
    }

    static IEnumerator<Wait> LeaveAfterVideo(World world, Action leave)
    {
        // The reward arrives the frame after the video closes; give it that frame.
        yield return Wait.NextFrame;
        yield return Wait.While(() => AfterCrashLinks.FullScreenAdOpen(world));
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        leave();
    }

    /// <summary>The doubling video paid out: the next run doubles its coins, and the run is left.</summary>
    public static void DoublingPaid(Action leave)
    {
        GameManager.isRewarded2xEnabled = true;
        leave();
    }

    /// <summary>Reloads into a new run: a better score is kept as the best, and the new scene starts playing as a restart.</summary>
    public static void IntoNextRun(World world)
    {
        var stats = GameManager.Instance?.gameStats;
        var run = GamePlayGUI.instance;
        if (stats != null && run != null && stats.HighScore < run.score) stats.HighScore = run.score;
        var keep = ScriptDontDestory.Instance;
        if (keep != null) keep.checkFromGameOver = true;
        AfterCrashLinks.ReloadScene(world);
        Game.gameState = Game.GameState.Playing;
    }
}
