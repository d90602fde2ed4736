using System.Globalization;

namespace Dashhound.Desktop.Cli;

/// <summary>
/// The everyday command line (none, or well-formed "--name value" options each given once) read without
/// the full parser, whose loading and first use cost a start more than everything up to it. Anything it
/// is not sure of (help, a bad or missing value, an unknown word, another syntax, a repeat) is declined,
/// and the full parser reads the line instead, with its own messages; a line it accepts comes out as the
/// full parser would read it.
/// </summary>
internal static class QuickOptions
{
    /// <summary>The options, or null when the full parser has to read the line.</summary>
    public static LaunchOptions? TryRead(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name)) return null;
            // A flag stands alone: a word after it ("--offline false") is for the full parser.
            switch (name)
            {
                case "--fullscreen": o = o with { Fullscreen = true }; continue;
                case "--offline": o = o with { Offline = true }; continue;
                case "--autoplay": o = o with { Autoplay = true }; continue;
                case "--preview-keys": o = o with { PreviewKeys = true }; continue;
            }
            if (i + 1 >= args.Count) return null;
            var value = args[++i];
            switch (name)
            {
                case "--data-dir": if (!Text(value)) return null; o = o with { DataDir = value }; break;
                case "--screenshot": if (!Text(value)) return null; o = o with { Screenshot = value }; break;
                case "--script": if (!Text(value)) return null; o = o with { Script = value }; break;
                case "--write-icon": if (!Text(value)) return null; o = o with { WriteIcon = value }; break;
                case "--seed": if (Number(value) is not int seed) return null; o = o with { Seed = seed }; break;
                case "--scene": if (Number(value) is not int scene) return null; o = o with { Scene = scene }; break;
                case "--width":
                    if (Number(value) is not int w || w < CommandLine.MinimumWidth || w > CommandLine.MaximumWindowSide) return null;
                    o = o with { Width = w, SizeGiven = true };
                    break;
                case "--height":
                    if (Number(value) is not int h || h < CommandLine.MinimumHeight || h > CommandLine.MaximumWindowSide) return null;
                    o = o with { Height = h, SizeGiven = true };
                    break;
                case "--frames": if (Number(value) is not int f || f < 1) return null; o = o with { Frames = f }; break;
                case "--max-fps": if (Number(value) is not int fps || fps < 0) return null; o = o with { MaxFps = fps }; break;
                case "--fixed-step": if (CommandLine.ParseStep(value) is not float step) return null; o = o with { FixedStep = step }; break;
                case "--clock": if (CommandLine.ParseClock(value) is not DateTime at) return null; o = o with { Clock = at }; break;
                default: return null;
            }
        }
        return o;
    }

    // The full parser takes a leading "-", "@" or "[" (another option, a response file, a directive) and an
    // empty word its own way.
    static bool Text(string value) => value.Length > 0 && value[0] is not ('-' or '@' or '[');

    // Plain digits with an optional sign, read as the full parser's whole-number check reads them.
    static int? Number(string value)
    {
        if (value.Length == 0 || value[0] == '@') return null;
        return int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
