using System.Text.RegularExpressions;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Tests.Support;
using Dashhound.Engine.Storage;

namespace Dashhound.Desktop.Tests.EndToEnd;

/// <summary>
/// The daily features in the real program, played by script on a chosen clock: a first launch takes the
/// calendar's gift, spins the wheel and rides a unicorn; a launch a day later finds the next gift and the
/// wheel due again, and claims the mission the ride reached. The saved wallet is the sum of what the log
/// says was paid.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class DailyScriptTests
{
    readonly VirtualScreen screen;

    public DailyScriptTests(VirtualScreen screen) { this.screen = screen; }

    static string ScriptsFolder => Path.Combine(AppContext.BaseDirectory, "EndToEnd", "scripts");

    ProgramResult Play(TempFolder temp, string script, string clock)
    {
        var text = File.ReadAllText(Path.Combine(ScriptsFolder, script)).Replace("$SHOTS", temp.Path);
        File.WriteAllText(temp.File(script), text);
        return ProgramRun.Start(screen.Display, new[]
        {
            "--script", temp.File(script), "--fixed-step", "0.0166", "--frames", "5000", "--seed", "7", "--data-dir", temp.File("data"),
            "--scene", "1", "--clock", clock, "--width", "360", "--height", "640",
        });
    }

    static int Sum(string log, string pattern) =>
        Regex.Matches(log, pattern).Sum(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

    [SkippableFact]
    public void A_first_launch_takes_the_gift_spins_and_rides_and_the_next_day_brings_the_next_gift_and_pays_the_mission()
    {
        Skip.If(screen.Display == null, screen.SkipReason);
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("data"));
        using (var store = SqliteKeyValueStore.OpenInFolder(temp.File("data"))) store.SetInt("GDRPEnable", 1);

        var first = Play(temp, "daily-first.txt", "2026-12-31T20:00");
        Assert.True(first.ExitCode == 0, first.ToString());
        var log = File.ReadAllText(temp.File("data/" + LogFile.FileName));
        Assert.Contains("Wallet: the daily bonus paid 50 coins", log);
        Assert.Matches(@"Wallet: the wheel paid \d+ coins", log);
        Assert.Contains("Unicorn ride: 3 left in stock", log);

        var next = Play(temp, "daily-next.txt", "2027-01-01T20:30");
        Assert.True(next.ExitCode == 0, next.ToString());
        log = File.ReadAllText(temp.File("data/" + LogFile.FileName));
        Assert.Contains("Wallet: the daily bonus paid 100 coins", log);
        Assert.Contains("Wallet: mission 4 paid", log);
        foreach (var shot in new[] { "calendar", "wheel", "ride", "calendar-next", "missions" })
            Assert.True(PngImage.Read(temp.File(shot + ".png")).DistinctColours() > 50, shot);

        using var saved = SqliteKeyValueStore.OpenInFolder(temp.File("data"));
        int paid = Sum(log, @"Wallet: (?:the daily bonus|the wheel|mission \d+) paid (\d+) coins") + Sum(log, @"Wallet: banked (\d+) coins");
        Assert.Equal(paid, saved.GetInt("coins", 0));
        Assert.Equal(2, saved.GetInt("CURRUENT_DAY", 0));
        Assert.Equal("Completed", saved.GetString("Mission4", ""));
        Assert.Equal(3, saved.GetInt("unicornpurchase", 0));
    }
}
