using Dashhound.Bench;

// Headless figures for the simulation budget and the save path; run with -c Release.
// Optional arguments: measured frames (default 3600), store writes (default 1000).
// "--street-survey" reports bot scores and pickups inside obstacles. "--allocations" counts what scene 1 allocates by type. "--scene1" measures only the real scene 1 played by the self-playing dog; without it, the
// synthetic street and the store come first and scene 1 follows.
if (args.Contains("--street-survey"))
{
    // "--street-survey [seeds] [seconds]": bot scores and pickups inside obstacles, seeds 1..N.
    var survey = args.Where(a => !a.StartsWith("--")).ToArray();
    StreetSurvey.Run(survey.Length > 0 ? int.Parse(survey[0]) : 6, survey.Length > 1 ? float.Parse(survey[1]) : 240f);
    return 0;
}
// "--kill-series [TRIALS] [SEED] [--program PATH] [--script PATH] [--longest SECONDS]" kills the real game at random moments instead (needs a display).
if (args.Length > 0 && args[0] == "--kill-series")
{
    var rest = args.Skip(1).ToList();
    string? Take(string flag)
    {
        int at = rest.IndexOf(flag);
        if (at < 0) return null;
        string? value = at + 1 < rest.Count ? rest[at + 1] : null;
        rest.RemoveRange(at, Math.Min(2, rest.Count - at));
        return value;
    }
    string? program = Take("--program"), script = Take("--script"), longest = Take("--longest");
    return KillSeries.Run(rest.Count > 0 ? int.Parse(rest[0]) : 100, rest.Count > 1 ? int.Parse(rest[1]) : 1, program, script,
        longest != null ? double.Parse(longest, System.Globalization.CultureInfo.InvariantCulture) : 14);
}

// "--restarts [MINUTES] [--file-store] [--returning]": scene 1 over a long stretch of play with crashes, saves and restarts (default 10 minutes),
// with the saved data in memory or, with "--file-store", in a store file as on a player's machine; "--returning" plays it as a
// returning player, who is shown the full-screen ads a first launch is spared (another flow: other runs than the plain one).
if (args.Length > 0 && args[0] == "--restarts")
{
    Scene1Restarts.Run(seed: 11, args.Length > 1 && !args[1].StartsWith("--") ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10f,
        args.Contains("--allocations"), fileStore: args.Contains("--file-store"), returning: args.Contains("--returning"));
    return 0;
}

// "--menus [ROUNDS]": the home screen, the dog picker and the store browsed over and over, no run (default 10 rounds).
if (args.Length > 0 && args[0] == "--menus")
{
    MenuRounds.Run(seed: 11, args.Length > 1 && !args[1].StartsWith("--") ? int.Parse(args[1]) : 10, args.Contains("--allocations"));
    return 0;
}

bool sceneOnly = args.Contains("--scene1");
bool sampleAllocations = args.Contains("--allocations");
var numbers = args.Where(a => !a.StartsWith("--")).ToArray();
int frames = numbers.Length > 0 ? int.Parse(numbers[0]) : 3600;
int writes = numbers.Length > 1 ? int.Parse(numbers[1]) : 1000;

if (!sceneOnly)
{
    FrameBench.Run(warmupFrames: 600, measuredFrames: frames);
    StoreBench.Run(writes, savedKeys: 400);
}
Scene1Bench.Run(seed: 11, warmupFrames: 600, measuredFrames: frames, sampleAllocations);
return 0;
