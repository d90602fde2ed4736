using System.CommandLine;
using System.CommandLine.Invocation;
using System.Globalization;

namespace Dashhound.Desktop.Cli;

/// <summary>The program's options and their checks. Parsing is kept apart from running so it can be tested.</summary>
public static class CommandLine
{
    /// <summary>The largest frame step the game accepts; longer frames are capped by the game clock anyway.</summary>
    public const float MaximumFixedStep = 0.1f;
    /// <summary>The smallest frame step: below it a second of play takes over a thousand frames.</summary>
    public const float MinimumFixedStep = 0.001f;
    /// <summary>The largest window side; beyond it the graphics driver draws nothing but black.</summary>
    public const int MaximumWindowSide = 8192;
    public const int MinimumWidth = 90;
    public const int MinimumHeight = 160;

    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved data and the log", HelpName = "PATH" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random generator", HelpName = "N" };
        var width = new Option<int>("--width") { Description = "Window width in pixels", HelpName = "W", DefaultValueFactory = _ => LaunchOptions.DefaultWidth };
        var height = new Option<int>("--height") { Description = "Window height in pixels", HelpName = "H", DefaultValueFactory = _ => LaunchOptions.DefaultHeight };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 toggles it)" };
        var frames = new Option<int?>("--frames") { Description = "Run N frames, then exit", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG", HelpName = "PATH" };
        var fixedStep = new Option<string?>("--fixed-step") { Description = "Advance game time by exactly this much every frame", HelpName = "SECONDS" };
        var script = new Option<string?>("--script") { Description = "Replay timed input from a text file", HelpName = "PATH" };
        var offline = new Option<bool>("--offline") { Description = "Behave as if there were no network" };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the game play itself" };
        var previewKeys = new Option<bool>("--preview-keys") { Description = "Function keys open ads (F5-F10) and in-run offers (F2-F4) on demand" };
        var clock = new Option<string?>("--clock") { Description = "Start the game's local date and time here and run on from it", HelpName = "YYYY-MM-DDTHH:MM" };
        var maxFps = new Option<int?>("--max-fps") { Description = "Frame cap in frames per second (0 lifts it)", HelpName = "N" };
        var writeIcon = new Option<string?>("--write-icon") { Description = "Write the game's icon as a PNG and exit", HelpName = "PATH" };
        var scene = new Option<int>("--scene") { Description = "Scene to start with", HelpName = "N", DefaultValueFactory = _ => LaunchOptions.Default.Scene };

        foreach (var o in new[] { width, height, scene }) WholeNumber(o);
        WholeNumber(seed);
        WholeNumber(frames);
        WholeNumber(maxFps);
        RequireWithin(width, MinimumWidth, MaximumWindowSide);
        RequireWithin(height, MinimumHeight, MaximumWindowSide);
        RequireAtLeast(frames, 1);
        RequireAtLeast(maxFps, 0);
        fixedStep.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            if (ParseStep(text) == null)
                r.AddError($"--fixed-step takes seconds from {MinimumFixedStep.ToString(CultureInfo.InvariantCulture)} to {MaximumFixedStep.ToString(CultureInfo.InvariantCulture)}, not '{text}'.");
        });

        clock.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            if (ParseClock(text) == null) r.AddError($"--clock takes a local date and time as YYYY-MM-DDTHH:MM, not '{text}'.");
        });

        var root = new RootCommand("Dashhound: a dog runs down a three-lane street.")
        {
            dataDir, seed, width, height, fullscreen, frames, screenshot, fixedStep, script, offline, autoplay, previewKeys, clock, maxFps, scene, writeIcon,
        };
        root.SetAction(parse => run(new LaunchOptions
        {
            DataDir = parse.GetValue(dataDir),
            Seed = parse.GetValue(seed),
            Width = parse.GetValue(width),
            Height = parse.GetValue(height),
            SizeGiven = parse.GetResult(width) is { Implicit: false } || parse.GetResult(height) is { Implicit: false },
            WriteIcon = parse.GetValue(writeIcon),
            Fullscreen = parse.GetValue(fullscreen),
            Frames = parse.GetValue(frames),
            Screenshot = parse.GetValue(screenshot),
            FixedStep = ParseStep(parse.GetValue(fixedStep)),
            Script = parse.GetValue(script),
            Offline = parse.GetValue(offline),
            Autoplay = parse.GetValue(autoplay),
            PreviewKeys = parse.GetValue(previewKeys),
            Clock = ParseClock(parse.GetValue(clock)),
            MaxFps = parse.GetValue(maxFps),
            Scene = parse.GetValue(scene),
        }));
        return root;
    }

    /// <summary>
    /// Parses and runs. A bad option is named in a line or two (the full help is one --help away) and gives
    /// exit code 1; failures while running reach the caller, which reports them its own way.
    /// </summary>
    public static int Run(string[] args, Func<LaunchOptions, int> run)
    {
        // The everyday line skips the full parser, which is loaded only for what needs it.
        if (QuickOptions.TryRead(args) is { } options) return run(options);
        return RunParsed(args, run);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static int RunParsed(string[] args, Func<LaunchOptions, int> run)
    {
        var result = Build(run).Parse(args);
        if (result.Action is ParseErrorAction errors) errors.ShowHelp = false;
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>The options a command line describes, or the parser's error messages.</summary>
    public static (LaunchOptions? Options, IReadOnlyList<string> Errors) Parse(params string[] args)
    {
        LaunchOptions? captured = null;
        var result = Build(o => { captured = o; return 0; }).Parse(args);
        if (result.Errors.Count > 0) return (null, result.Errors.Select(e => e.Message).ToList());
        result.Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });
        return (captured, Array.Empty<string>());
    }

    // Seconds are read with the invariant culture so "0.0166" means the same on every machine.
    internal static float? ParseStep(string? text)
    {
        if (text == null) return null;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s)) return null;
        return s >= MinimumFixedStep && s <= MaximumFixedStep ? s : null;
    }

    static readonly string[] ClockFormats = { "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss" };

    internal static DateTime? ParseClock(string? text)
    {
        if (text == null) return null;
        return DateTime.TryParseExact(text, ClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at)
            ? DateTime.SpecifyKind(at, DateTimeKind.Local) : null;
    }

    // The parser's own message names the runtime's type ("System.Int32"); a player gets words instead.
    static void WholeNumber(Option<int> option) => option.CustomParser = r => ReadWholeNumber(option.Name, r) ?? 0;

    static void WholeNumber(Option<int?> option) => option.CustomParser = r => ReadWholeNumber(option.Name, r);

    static int? ReadWholeNumber(string name, System.CommandLine.Parsing.ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        r.AddError($"{name} takes a whole number, not '{PrintableText.Of(text)}'.");
        return null;
    }

    /// <summary>False when the value was not a number: that is reported once, by the parser, not again by a range check.</summary>
    static bool Parsed(System.CommandLine.Parsing.OptionResult r) =>
        r.Tokens.Count == 0 || int.TryParse(r.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    static void RequireWithin(Option<int> option, int minimum, int maximum) =>
        option.Validators.Add(r =>
        {
            if (!Parsed(r)) return;
            int v = r.GetValueOrDefault<int>();
            if (v < minimum || v > maximum) r.AddError($"{option.Name} must be from {minimum} to {maximum}.");
        });

    static void RequireAtLeast(Option<int?> option, int minimum) =>
        option.Validators.Add(r =>
        {
            if (Parsed(r) && r.GetValueOrDefault<int?>() is int v && v < minimum) r.AddError($"{option.Name} must be at least {minimum}.");
        });
}
