/*
 * Seeds a SQLite store, runs the real game on it and disturbs that run with a kill, a stop
 * request, a second copy or write protection, then checks what is on disk. Seed writes the
 * starting values, WaitFor polls until the running game has reached the wanted state, and OnDisk
 * reads the money through a connection of its own. A run's earnings sit under a pending key until
 * they are banked into coins, so the tests follow both amounts and expect pending to be zero after
 * a proper start or exit.
 */
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Tests.Support;
using Dashhound.Engine.Storage;
using Dashhound.Game.Hud.SaveMe;
using Microsoft.Data.Sqlite;

namespace Dashhound.Desktop.Tests.Program;

/// <summary>The saved data against what a desktop does to a running game: kills, a second copy, a read-only store.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class SavedDataProgramTests
{
    /// <summary>
    /// The baseline for the sums: coins above it were earned by the game under test.
    /// </summary>
    const int StartCoins = 500;
    /// <summary>
    /// Upper limit for one wait in real time, not a delay; WaitFor returns as soon as its condition
    /// holds.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    readonly VirtualScreen screen;

    public SavedDataProgramTests(VirtualScreen screen) { this.screen = screen; }

    static string Db(string folder) => Path.Combine(folder, SavedData.FileName);

    static void Seed(string folder)
    {
        Directory.CreateDirectory(folder);
        // Disposed on return, so the seeding store is closed before the game opens the same file.
        using var store = new SqliteKeyValueStore(Db(folder));
        store.SetInt("coins", StartCoins);
        store.SetInt("highScore", 1_000_000);
    }

    /// <summary>The saved coins and pending amount, read beside the running game without writing anything.</summary>
    static (int Coins, int Pending) OnDisk(string folder)
    {
        // Read-only mode cannot create or change the database, and without pooling the file is
        // really closed on dispose, not kept open beside the game.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Db(folder), Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        int Read(string key)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT value FROM entries WHERE key = $k";
            cmd.Parameters.AddWithValue("$k", key);
            // SQLite integers arrive as long. A key that is not there gives null and counts as 0,
            // as when nothing is pending yet.
            return cmd.ExecuteScalar() is long v ? (int)v : 0;
        }
        return (Read("coins"), Read(PendingRunCoins.Key));
    }

    /// <summary>
    /// The default 200,000 frames are 3,320 s of game time, so the run is still going when a test
    /// interrupts it. The read-only test passes 900, about 15 s, and lets it finish.
    /// </summary>
    static string[] Playing(string folder, int frames = 200_000) =>
        new[] { "--data-dir", folder, "--scene", "1", "--seed", "7", "--autoplay", "--offline", "--fixed-step", "0.0166", "--frames", frames.ToString() };

    /// <summary>
    /// Ten frames without autoplay: enough to open the store and settle pending coins, too short to
    /// earn new ones that would upset the exact sums.
    /// </summary>
    static string[] Briefly(string folder) => new[] { "--data-dir", folder, "--scene", "1", "--frames", "10", "--fixed-step", "0.0166" };

    static void WaitFor(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        // The condition is tried before the deadline is looked at, so something already true never
        // times out.
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("waited in vain for " + what);
            Thread.Sleep(100);
        }
    }

    [SkippableFact]
    public void A_run_killed_mid_run_pays_its_coins_once_at_the_next_start()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        var data = temp.File("data");
        Seed(data);

        (int Coins, int Pending) atKill;
        using (var game = ProgramRun.Launch(screen.Display, Playing(data)))
        {
            // An early exit also ends the wait, so a crash is reported by the next assertion with
            // the game's output and not as a timeout.
            WaitFor(() => game.HasExited || OnDisk(data).Pending >= 3, "coins pending in a run");
            Assert.False(game.HasExited, game.Finish(TimeSpan.Zero).ToString());
            game.KillHard();
            // Read after the kill, because the run may have earned or banked more since the wait
            // ended.
            atKill = OnDisk(data);
        }
        Assert.True(atKill.Pending > 0 || atKill.Coins > StartCoins, $"nothing earned by the kill: {atKill}");

        var next = ProgramRun.Start(screen.Display, Briefly(data));
        Assert.True(next.ExitCode == 0, next.ToString());
        // With 500 coins and 3 pending at the kill, the store must now hold 503 and 0.
        Assert.Equal((atKill.Coins + atKill.Pending, 0), OnDisk(data));
        var again = ProgramRun.Start(screen.Display, Briefly(data));
        Assert.True(again.ExitCode == 0, again.ToString());
        // A second start must leave the same 503 and 0; paying the pending amount again would give
        // 506.
        Assert.Equal((atKill.Coins + atKill.Pending, 0), OnDisk(data));
    }

    [SkippableFact]
    public void A_stop_asked_during_a_run_banks_the_runs_coins_at_once_and_leaves_them_in_the_main_file()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        var data = temp.File("data");
        Seed(data);

        (int Coins, int Pending) seen;
        ProgramResult result;
        using (var game = ProgramRun.Launch(screen.Display, Playing(data)))
        {
            WaitFor(() => game.HasExited || OnDisk(data).Pending >= 3, "coins pending in a run");
            // The game plays on after this reading, so it is only a lower bound, hence the >=
            // below.
            seen = OnDisk(data);
            // What logging out or a service manager sends; the game closes as its own quit does.
            game.Terminate();
            result = game.Finish(TimeSpan.FromSeconds(30));
        }
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("the game is closing during a run", File.ReadAllText(Path.Combine(data, LogFile.FileName)));
        var (coins, pending) = OnDisk(data);
        Assert.Equal(0, pending);
        Assert.True(coins >= seen.Coins + seen.Pending, $"coins {coins}, seen {seen}");
        // The log was folded into the main file at exit: the main file alone is the whole save.
        Assert.Equal(0, new FileInfo(Db(data) + "-wal") is { Exists: true } wal ? wal.Length : 0);
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_folder_is_refused_while_the_first_plays_and_allowed_after_a_kill()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        var data = temp.File("data");
        Seed(data);

        using (var first = ProgramRun.Launch(screen.Display, Playing(data)))
        {
            // && binds tighter than ||, so the log is read only once it exists; reading it earlier
            // would throw.
            WaitFor(() => first.HasExited || File.Exists(Path.Combine(data, LogFile.FileName)) &&
                File.ReadAllText(Path.Combine(data, LogFile.FileName)).Contains("Dashhound starts"), "the first copy to start");
            var second = ProgramRun.Start(screen.Display, "--data-dir", data, "--frames", "5");
            Assert.Equal(DataFolderLock.AlreadyRunningExitCode, second.ExitCode);
            var line = Assert.Single(second.AllLines, l => l.Contains("already running"));
            Assert.Contains(data, line);
            Assert.False(first.HasExited, "the first copy stopped when the second was refused");
            // The refusal must be in the folder's log as well as in the second copy's output.
            Assert.Contains("already running", File.ReadAllText(Path.Combine(data, LogFile.FileName)));
            first.KillHard();
        }

        // The kernel let go of the lock with the killed process.
        var third = ProgramRun.Start(screen.Display, Briefly(data));
        Assert.True(third.ExitCode == 0, third.ToString());
    }

    [SkippableFact]
    public void A_read_only_store_plays_with_its_coins_and_is_left_as_it_was()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        var data = temp.File("data");
        Seed(data);
        var before = File.ReadAllBytes(Db(data));
        // Declared after temp and therefore disposed before it. Null means the file could not be
        // made read-only here, and the test is skipped.
        using var readOnly = ReadOnlyPath.Make(Db(data));
        Skip.If(readOnly == null, ReadOnlyPath.SkipReason);

        var result = ProgramRun.Start(screen.Display, Playing(data, frames: 900));

        Assert.True(result.ExitCode == 0, result.ToString());
        // Exactly one such line, although the run goes on for 900 frames with coins to save.
        Assert.Single(result.AllLines, l => l.Contains("Progress cannot be saved") && l.Contains("read-only"));
        Assert.Equal(before, File.ReadAllBytes(Db(data)));
        Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));
        Assert.Equal((StartCoins, 0), OnDisk(data));
    }
}
