using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Dashhound.Bench;

/// <summary>
/// Kill -9 trials against the real program: each trial seeds a fresh data folder (a random wallet, sometimes a
/// pending amount left by an earlier death), lets the game play itself for a random time (from the splash or
/// straight into runs, at a fixed step or in real time), kills it with SIGKILL, reads what is on disk, starts
/// the game again briefly and reads again. Figures per trial and in total:
/// - lost banked: coins the log says went into the wallet but the file does not hold after the kill;
/// - lost or paid twice at restart: the wallet after the restart against the wallet plus the pending amount
///   on disk at the kill (what the dead session had saved of its run);
/// - main file behind: what a copy of dashhound.db alone (without its log) would miss.
/// With a script (for example the end-to-end "saves.txt": crashes, a coin save, a video save, a game over,
/// a restart) every trial plays it instead and is killed somewhere inside it, so kills land around bankings,
/// purchases and doubled coins too.
/// Needs a display: run under xvfb-run. Usage: --kill-series [TRIALS] [SEED] [--program PATH.dll] [--script PATH] [--longest SECONDS]
/// </summary>
public static class KillSeries
{
    static readonly Regex Paid = new(@"Wallet: (?:banked|chests paid|doubled coins paid) (\d+) coins", RegexOptions.Compiled);
    static readonly Regex Cost = new(@"Wallet: a save cost (\d+) coins", RegexOptions.Compiled);

    public static int Run(int trials, int seed, string? program, string? script = null, double longest = 14)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The kill series starts the real game and needs a display: run it under xvfb-run.");
            return 2;
        }
        program ??= FindProgram();
        if (program == null || !File.Exists(program))
        {
            Console.Error.WriteLine("Build the desktop program first (dotnet build src/Dashhound.Desktop), or name it with --program.");
            return 2;
        }
        var rng = new Random(seed);
        int lostBanked = 0, lostAtRestart = 0, paidTwice = 0, midRun = 0, behindTotal = 0, failedRestarts = 0, seededPending = 0, withBankings = 0;
        long pendingSaved = 0;
        var root = Directory.CreateTempSubdirectory("dashhound-kills-").FullName;
        Console.WriteLine($"kill series: {trials} trials, seed {seed}, program {program}");
        for (int t = 1; t <= trials; t++)
        {
            var folder = Path.Combine(root, "t" + t.ToString("000", CultureInfo.InvariantCulture));
            Directory.CreateDirectory(folder);
            int start = rng.Next(0, 20000);
            int leftover = rng.Next(4) == 0 ? rng.Next(1, 300) : 0;
            if (leftover > 0) seededPending++;
            Seed(folder, start, leftover, best: rng.Next(3) == 0 ? 0 : 1_000_000);
            int mode = script != null ? 3 : rng.Next(3);
            double delay = 0.3 + rng.NextDouble() * longest;
            var args = new List<string> { "--data-dir", folder };
            if (mode == 3)
            {
                // The script is timed against seed 7 at this step; its screenshots go to the trial's folder.
                var played = Path.Combine(folder, "script.txt");
                File.WriteAllText(played, File.ReadAllText(script!).Replace("$SHOTS", folder));
                args.AddRange(new[] { "--script", played, "--seed", "7", "--scene", "1", "--fixed-step", "0.0166", "--frames", "5000", "--width", "360", "--height", "640" });
            }
            else
            {
                args.AddRange(new[] { "--seed", rng.Next(1, 1000).ToString(CultureInfo.InvariantCulture), "--autoplay", "--offline" });
                if (mode != 1) args.AddRange(new[] { "--scene", "1" });
                if (mode == 0) args.AddRange(new[] { "--fixed-step", "0.0166", "--frames", "1000000" });
            }

            using (var game = Start(program, args))
            {
                game.WaitForExit(TimeSpan.FromSeconds(delay));
                if (!game.HasExited) game.Kill();
                game.WaitForExit(10_000);
            }
            var (coins, pending) = Read(Path.Combine(folder, "dashhound.db"));
            var log = File.Exists(Path.Combine(folder, "dashhound.log")) ? File.ReadAllText(Path.Combine(folder, "dashhound.log")) : "";
            int logged = start + Sum(Paid, log) - Sum(Cost, log);
            int lost = Math.Max(0, logged - coins);
            int mainAlone = MainFileAlone(folder);
            int behind = Math.Max(0, coins - mainAlone);
            if (pending > 0) midRun++;
            if (Paid.IsMatch(log) || Cost.IsMatch(log)) withBankings++;
            pendingSaved += pending;

            using (var again = Start(program, new List<string> { "--data-dir", folder, "--scene", "1", "--frames", "10", "--fixed-step", "0.0166" }))
            {
                if (!again.WaitForExit(TimeSpan.FromSeconds(60))) again.Kill();
                again.WaitForExit(10_000);
                if (again.ExitCode != 0) failedRestarts++;
            }
            var (after, pendingAfter) = Read(Path.Combine(folder, "dashhound.db"));
            int gap = coins + pending - after;
            lostBanked += lost;
            if (gap > 0) lostAtRestart += gap;
            if (gap < 0 || pendingAfter != 0) paidTwice += Math.Max(-gap, 0) + pendingAfter;
            behindTotal += behind;
            string[] modes = { "runs at a fixed step", "from the splash in real time", "runs in real time", "the scripted crashes and saves" };
            Console.WriteLine($"trial {t,3}: {modes[mode]}, killed after {delay,4:F1} s; wallet {start}{(leftover > 0 ? $" + {leftover} left pending" : "")}; " +
                $"at the kill {coins} + {pending} pending (log says {logged}); main file alone {mainAlone}; after restart {after}: " +
                $"lost {lost + Math.Max(0, gap)}, paid twice {Math.Max(0, -gap) + pendingAfter}");
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
        Console.WriteLine($"total: {trials} trials, {midRun} killed with run coins pending ({pendingSaved} coins pending in all), {withBankings} with wallet changes before the kill, " +
            $"{seededPending} started with a leftover pending amount; coins lost {lostBanked + lostAtRestart} " +
            $"(banked {lostBanked}, at restart {lostAtRestart}), paid twice {paidTwice}, restarts failed {failedRestarts}; " +
            $"a copy of the main file alone would have missed {behindTotal} coins in all");
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        return lostBanked + lostAtRestart + paidTwice + failedRestarts == 0 ? 0 : 1;
    }

    static Process Start(string program, List<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static void Seed(string folder, int coins, int pending, int best)
    {
        using var store = new Engine.Storage.SqliteKeyValueStore(Path.Combine(folder, "dashhound.db"));
        store.SetInt("coins", coins);
        store.SetInt("highScore", best);
        if (pending > 0) store.SetInt(Game.Hud.SaveMe.PendingRunCoins.Key, pending);
    }

    static (int Coins, int Pending) Read(string db)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        int Get(string key)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT value FROM entries WHERE key = $k";
            cmd.Parameters.AddWithValue("$k", key);
            return cmd.ExecuteScalar() is long v ? (int)v : 0;
        }
        return (Get("coins"), Get(Game.Hud.SaveMe.PendingRunCoins.Key));
    }

    /// <summary>The wallet as a backup of dashhound.db alone (no -wal beside it) would have it.</summary>
    static int MainFileAlone(string folder)
    {
        var copy = Path.Combine(folder, "alone");
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(folder, "dashhound.db"), Path.Combine(copy, "dashhound.db"));
        var (coins, _) = Read(Path.Combine(copy, "dashhound.db"));
        return coins;
    }

    static int Sum(Regex pattern, string log)
    {
        int sum = 0;
        foreach (Match m in pattern.Matches(log)) sum += int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        return sum;
    }

    static string? FindProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var bin = Path.Combine(dir.FullName, "src", "Dashhound.Desktop", "bin");
            if (!Directory.Exists(bin)) continue;
            return Directory.GetFiles(bin, "Dashhound.Desktop.dll", SearchOption.AllDirectories)
                .Where(f => f.Contains("net10.0")).OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
        }
        return null;
    }
}
