/*
 * Turns the text of an input script into the list of ScriptStep values that ScriptRunner replays
 * in order. ParseFile reads a size-limited file and hands its text to Parse, which strips comments
 * and blanks and passes what is left of each line to ParseLine. The helpers below that check
 * argument counts, numbers, coordinates and key names, and signal a bad line with a
 * FormatException. Parse turns these into numbered messages and throws them together as one
 * ScriptException, so a caller gets a complete list or none. No state is kept between calls.
 */
using System.Globalization;
using Dashhound.Engine.Controls;
using Dashhound.Engine.UI;

namespace Dashhound.Desktop.Scripting;

/// <summary>
/// Reads the input-script format: one command per line, <c>#</c> starts a comment, blank lines are ignored.
/// Every bad line is reported at once, with its number, so a long script is fixed in one pass.
/// </summary>
public static class ScriptParser
{
    public const float DefaultSwipeSeconds = 0.15f;
    /// <summary>
    /// Inclusive upper bound, in seconds, for a duration written in the script.
    /// </summary>
    const float LongestSwipeSeconds = 10f;

    /// <summary>
    /// KeyNamed looks here before the KeyCode names, ignoring case. The digit entries are needed
    /// because it refuses any other word that is an integer.
    /// </summary>
    static readonly Dictionary<string, KeyCode> KeyAliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["left"] = KeyCode.LeftArrow, ["right"] = KeyCode.RightArrow, ["up"] = KeyCode.UpArrow, ["down"] = KeyCode.DownArrow,
        ["esc"] = KeyCode.Escape, ["back"] = KeyCode.Escape, ["return"] = KeyCode.Enter,
        ["0"] = KeyCode.Alpha0, ["1"] = KeyCode.Alpha1, ["2"] = KeyCode.Alpha2, ["3"] = KeyCode.Alpha3, ["4"] = KeyCode.Alpha4,
        ["5"] = KeyCode.Alpha5, ["6"] = KeyCode.Alpha6, ["7"] = KeyCode.Alpha7, ["8"] = KeyCode.Alpha8, ["9"] = KeyCode.Alpha9,
    };

    /// <summary>The longest script read; the longest real one is a few kilobytes.</summary>
    public const int MaxScriptBytes = 1 << 20;

    /// <summary>
    /// Messages carry only the file's name, without its folder.
    /// </summary>
    public static IReadOnlyList<ScriptStep> ParseFile(string path) =>
        Parse(Platform.BoundedFile.ReadText(path, MaxScriptBytes), System.IO.Path.GetFileName(path));

    public static IReadOnlyList<ScriptStep> Parse(string text, string sourceName = "script")
    {
        var steps = new List<ScriptStep>();
        var problems = new List<string>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // The split is on '\n' alone, so Trim also removes the '\r' that Windows line endings
            // leave behind.
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            try
            {
                steps.Add(ParseLine(i + 1, line));
            }
            catch (FormatException e)
            {
                // Only format errors are collected; any other exception ends the parse at once.
                problems.Add(Cli.PrintableText.Of($"{sourceName}:{i + 1}: {e.Message}"));
            }
        }
        if (problems.Count > 0) throw new ScriptException(problems);
        return steps;
    }

    // A '#' opens a comment at the start of a line or after a space, so a screenshot path may still hold one.
    static string StripComment(string line)
    {
        // "wait 1 # pause" is cut to "wait 1 ", while "screenshot a#1.png" stays whole because no
        // space precedes the '#'.
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    static ScriptStep ParseLine(int number, string line)
    {
        // A null separator splits on any white space. The line arrives trimmed and not empty, so
        // words[0] exists.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var command = words[0].ToLowerInvariant();
        var args = words.AsSpan(1);
        switch (command)
        {
            case "wait":
                Expect(command, args, 1, 1, "SECONDS or FRAMESf");
                return ParseWait(number, args[0]);
            case "down":
            case "move":
            case "up":
                Expect(command, args, 2, 2, "X Y");
                return new ScriptStep(number, command == "down" ? ScriptAction.Down : command == "move" ? ScriptAction.Move : ScriptAction.Up)
                {
                    X = Coordinate(args[0], 'x'), Y = Coordinate(args[1], 'y'),
                };
            case "swipe":
                Expect(command, args, 4, 5, "X1 Y1 X2 Y2 [SECONDS]");
                float seconds = args.Length == 5 ? Number(args[4], "the swipe's duration") : DefaultSwipeSeconds;
                // Zero is refused because ScriptRunner divides by this duration. The default
                // passes the check, so args[4] is present whenever the message is built.
                if (seconds <= 0f || seconds > LongestSwipeSeconds)
                    throw new FormatException($"a swipe takes more than 0 and at most {LongestSwipeSeconds} seconds, not {args[4]}");
                return new ScriptStep(number, ScriptAction.Swipe)
                {
                    X = Coordinate(args[0], 'x'), Y = Coordinate(args[1], 'y'),
                    X2 = Coordinate(args[2], 'x'), Y2 = Coordinate(args[3], 'y'), Seconds = seconds,
                };
            case "key":
            case "keydown":
            case "keyup":
                Expect(command, args, 1, 1, "NAME");
                return new ScriptStep(number, command == "key" ? ScriptAction.Key : command == "keydown" ? ScriptAction.KeyDown : ScriptAction.KeyUp)
                {
                    Key = KeyNamed(args[0]),
                };
            case "screenshot":
                // Cut from the line rather than taken from args, so a path with spaces survives:
                // "screenshot my shots/a.png" gives "my shots/a.png".
                var path = line[words[0].Length..].Trim();
                if (path.Length == 0) throw new FormatException("screenshot needs a file path");
                return new ScriptStep(number, ScriptAction.Screenshot) { Path = path };
            case "quit":
                Expect(command, args, 0, 0, "nothing");
                return new ScriptStep(number, ScriptAction.Quit);
            default:
                throw new FormatException($"unknown command '{words[0]}' (known: wait, down, move, up, swipe, key, keydown, keyup, screenshot, quit)");
        }
    }

    static ScriptStep ParseWait(int number, string word)
    {
        if (word.EndsWith('f') || word.EndsWith('F'))
        {
            // NumberStyles.None admits digits only, so "-3f", "1.5f" and a bare "f" fail. "0f" is
            // valid, and the runner passes it without waiting a frame.
            if (!int.TryParse(word[..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                throw new FormatException($"wait needs a whole number of frames such as 10f, not '{word}'");
            return new ScriptStep(number, ScriptAction.WaitFrames) { Frames = frames };
        }
        // The 's' is optional: "2s" and "2" both wait two seconds.
        var text = word.EndsWith('s') || word.EndsWith('S') ? word[..^1] : word;
        float seconds = Number(text, "wait");
        if (seconds < 0f) throw new FormatException($"wait cannot go back in time ({word})");
        return new ScriptStep(number, ScriptAction.Wait) { Seconds = seconds };
    }

    static void Expect(string command, ReadOnlySpan<string> args, int min, int max, string usage)
    {
        if (args.Length < min || args.Length > max) throw new FormatException($"{command} takes {usage}");
    }

    static float Number(string word, string what)
    {
        // The invariant culture keeps '.' as the decimal point on every machine. NaN must be
        // refused here, since it would slip through the callers' range comparisons.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new FormatException($"{what} needs a number, not '{word}'");
        return v;
    }

    static float Coordinate(string word, char axis)
    {
        float v = Number(word, axis.ToString());
        float max = axis == 'x' ? UiScreen.ReferenceWidth : UiScreen.ReferenceHeight;
        // Both edges of the screen are accepted.
        if (v < 0f || v > max) throw new FormatException($"{axis} must be within 0..{max} on the reference screen, not {word}");
        return v;
    }

    public static KeyCode KeyNamed(string name)
    {
        if (KeyAliases.TryGetValue(name, out var alias)) return alias;
        // Enum.TryParse also accepts numeric text as an underlying value, so integers are ruled
        // out first: "7" has already matched an alias, but "42" is an unknown key.
        if (!int.TryParse(name, out _) && Enum.TryParse<KeyCode>(name, ignoreCase: true, out var code) && code != KeyCode.None) return code;
        throw new FormatException($"unknown key '{name}' (for example: left, right, up, down, space, enter, esc, p, f11, padsouth)");
    }
}
