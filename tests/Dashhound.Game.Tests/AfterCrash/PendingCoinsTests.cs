using Dashhound.Engine.Storage;
using Dashhound.Game.Hud;
using Dashhound.Game.Hud.Pause;
using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Tests.AfterCrash;

/// <summary>
/// A run's coins against a process that dies at any moment, through the real store file: what a dead
/// session left pending is paid once at the next start, and no sequence of game over, saves, doubling,
/// leaving or closing pays a coin twice. A "kill" here opens the next session on the file while the
/// first one is simply dropped, as the operating system would.
/// </summary>
public sealed class PendingCoinsTests : IDisposable
{
    const int Start = 1000;
    readonly string folder = Directory.CreateTempSubdirectory("dashhound-pending-").FullName;
    readonly List<SqliteKeyValueStore> stores = new();
    readonly List<AfterCrashScene> scenes = new();

    string File => Path.Combine(folder, SqliteKeyValueStore.FileName);

    public PendingCoinsTests()
    {
        using var seed = new SqliteKeyValueStore(File);
        seed.SetInt("coins", Start);
        seed.SetInt("highScore", 100000);
    }

    public void Dispose()
    {
        foreach (var s in scenes) s.Dispose();
        foreach (var s in stores) s.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A new session on the same file, in the main menu.</summary>
    AfterCrashScene Session()
    {
        var store = new SqliteKeyValueStore(File);
        stores.Add(store);
        var s = new AfterCrashScene(before: w => w.Store = store);
        scenes.Add(s);
        return s;
    }

    /// <summary>What is on disk now, read by another connection as the next process would.</summary>
    (int Coins, int Pending) OnDisk()
    {
        using var peek = new SqliteKeyValueStore(File);
        return (peek.GetInt("coins"), peek.GetInt(PendingRunCoins.Key));
    }

    static void Collect(AfterCrashScene s, int coins)
    {
        for (int i = 0; i < coins; i++) s.Run.OnCoinCollected();
    }

    [Fact]
    public void A_killed_runs_coins_are_saved_within_seconds_and_paid_once_at_the_next_start()
    {
        var s = Session();
        s.StartRun();
        Collect(s, 17);
        s.Seconds(PendingRunCoins.SaveEverySeconds + 0.1f);
        Assert.Equal((Start, 17), OnDisk());
        Collect(s, 3);
        s.Seconds(PendingRunCoins.SaveEverySeconds + 0.1f);
        Assert.Equal((Start, 20), OnDisk());

        var next = Session();
        Assert.Equal(Start + 20, next.Coins);
        Assert.Equal((Start + 20, 0), OnDisk());
        Assert.Equal(1, next.log.Count(l => l.Contains("coins of a run the game did not see end")));

        Session();
        Assert.Equal((Start + 20, 0), OnDisk());
    }

    public static TheoryData<string> Sequences => new()
    {
        "game over", "coin save then more coins", "video save then more coins", "doubling video",
        "home from pause", "restart from pause", "closing during the run", "closing while leaving from pause",
        "paused and killed",
    };

    /// <summary>Each sequence ends with a kill; the next session must hold every coin the run earned, once.</summary>
    [Theory, MemberData(nameof(Sequences))]
    public void No_sequence_pays_a_coin_twice_or_loses_one(string sequence)
    {
        var s = Session();
        s.StartRun();
        Collect(s, 12);
        s.Seconds(PendingRunCoins.SaveEverySeconds + 0.1f);
        int spent = 0;
        switch (sequence)
        {
            case "game over":
                s.Crash(score: 50);
                break;
            case "coin save then more coins":
                s.Crash(score: 50);
                spent = s.Play.firstTimeSaveCoins;
                s.Tap(s.PanelButton("SaveWithCoins"));
                s.Seconds(0.5f);
                Collect(s, 5);
                s.Seconds(PendingRunCoins.SaveEverySeconds + 0.1f);
                break;
            case "video save then more coins":
                s.Crash(score: 50);
                s.Tap(s.PanelButton("SaveWithVideo"));
                s.Seconds(s.ads.rewardedSeconds + 0.1f);
                Assert.Equal(GameManager.GameState.HUDController, s.Top);
                Collect(s, 5);
                s.Seconds(PendingRunCoins.SaveEverySeconds + 0.1f);
                break;
            case "doubling video":
                s.Crash(score: 50);
                s.Tap(s.PanelButton("Coin2XBtn"));
                s.Seconds(s.ads.rewardedSeconds + 0.1f);
                break;
            case "home from pause":
                HudController.Instance!.PauseCallBack();
                s.Frames(1);
                s.CloseAnyAd();
                s.Tap(s.PauseButton("Home"));
                s.Seconds(PauseMenuScript.LeaveSeconds + 0.1f);
                s.SettleScene();
                break;
            case "restart from pause":
                HudController.Instance!.PauseCallBack();
                s.Frames(1);
                s.CloseAnyAd();
                s.Tap(s.PauseButton("Restart"));
                s.Tap(AfterCrashScene.ButtonIn(s.Pause.popup2xLoading!, "NoThanks"));
                s.Seconds(PauseMenuScript.LeaveSeconds + 0.1f);
                s.SettleScene();
                Collect(s, 4);
                s.Seconds(PendingRunCoins.SaveEverySeconds + 0.1f);
                break;
            case "closing during the run":
                Collect(s, 2);
                s.world.NotifyQuitting();
                // Banked at once: nothing is left for the next start to pay.
                Assert.Equal((Start + 14, 0), OnDisk());
                break;
            case "closing while leaving from pause":
                HudController.Instance!.PauseCallBack();
                s.Frames(1);
                s.CloseAnyAd();
                s.Tap(s.PauseButton("Home"));
                s.Seconds(1f);
                s.world.NotifyQuitting();
                break;
            case "paused and killed":
                Collect(s, 3);
                HudController.Instance!.PauseCallBack();
                // A paused run saves its count at once, not a few seconds later.
                s.Frames(2);
                Assert.Equal((Start, 15), OnDisk());
                break;
        }
        int earned = sequence switch
        {
            "coin save then more coins" or "video save then more coins" => 12 + 5,
            "doubling video" => 12 * 3,
            "restart from pause" => 12 + 4,
            "closing during the run" => 14,
            "paused and killed" => 15,
            _ => 12,
        };

        var next = Session();
        Assert.Equal(Start + earned - spent, next.Coins);
        Session();
        Assert.Equal((Start + earned - spent, 0), OnDisk());
    }

    [Fact]
    public void Every_banking_leaves_the_progress_in_the_main_file_alone()
    {
        var s = Session();
        s.StartRun();
        Collect(s, 9);
        s.Crash(score: 50);
        s.Frames(1);
        // A backup of the main file alone, without its log, holds the banked coins.
        var copy = Path.Combine(folder, "copy.db");
        System.IO.File.Copy(File, copy);
        using var restored = new SqliteKeyValueStore(copy);
        Assert.Equal(Start + 9, restored.GetInt("coins"));
    }
}
