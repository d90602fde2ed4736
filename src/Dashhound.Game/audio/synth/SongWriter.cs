namespace Dashhound.Game.Audio.Synth;

/// <summary>
/// Writes songs from short text patterns, one token per sixteenth step: a note name ("C5", "F#4", "Bb3")
/// starts a note, "-" holds it, "." is a rest. Drum lines use "x" for a hit and "o" for a soft one.
/// Bass lines may use "R" (chord root), "F" (fifth) and "O" (root an octave up).
/// </summary>
public static class SongWriter
{
    static readonly char[] Separators = { ' ', '|', '\n', '\r', '\t' };

    /// <summary>Parses "C#5" style names to MIDI numbers (C4 = 60).</summary>
    public static float ParseNote(string token)
    {
        int semis = char.ToUpperInvariant(token[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{token}' is not a note name."),
        };
        int i = 1;
        if (i < token.Length && token[i] == '#') { semis++; i++; }
        else if (i < token.Length && token[i] == 'b') { semis--; i++; }
        int octave = int.Parse(token.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semis;
    }

    static string[] Tokens(string pattern) => pattern.Split(Separators, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A melodic line; its tokens cover the song from step 0.</summary>
    public static void Line(Song song, Voice voice, string pattern, float velocity = 1f)
    {
        var t = Tokens(pattern);
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] == "-" || t[i] == ".") continue;
            int len = 1;
            while (i + len < t.Length && t[i + len] == "-") len++;
            song.Notes.Add(new SongNote(i, len, ParseNote(t[i]), voice, velocity));
        }
    }

    /// <summary>A drum line, repeated over the whole song.</summary>
    public static void Drums(Song song, Voice voice, string pattern, float velocity = 1f)
    {
        var t = Tokens(pattern);
        for (int step = 0; step < song.TotalSteps; step++)
        {
            var tok = t[step % t.Length];
            if (tok == "x") song.Notes.Add(new SongNote(step, 1, 60, voice, velocity));
            else if (tok == "o") song.Notes.Add(new SongNote(step, 1, 60, voice, velocity * 0.5f));
        }
    }

    /// <summary>Held chords, one per bar, from names such as "C", "Am", "F#m" (voiced around middle C).</summary>
    public static void Chords(Song song, Voice voice, string progression, float velocity = 1f)
    {
        var names = Tokens(progression);
        for (int bar = 0; bar < song.Bars; bar++)
        {
            var (root, minor) = ParseChord(names[bar % names.Length]);
            float r = root;
            while (r < 55) r += 12;
            while (r > 66) r -= 12;
            foreach (var interval in new[] { 0f, minor ? 3f : 4f, 7f })
                song.Notes.Add(new SongNote(bar * 16, 16, r + interval, voice, velocity));
        }
    }

    /// <summary>An arpeggio of each bar's chord, one note every <paramref name="every"/> steps.</summary>
    public static void Arpeggio(Song song, Voice voice, string progression, int every, float velocity = 1f)
    {
        var names = Tokens(progression);
        int[] order = { 0, 1, 2, 3, 2, 1 };
        for (int bar = 0; bar < song.Bars; bar++)
        {
            var (root, minor) = ParseChord(names[bar % names.Length]);
            float r = root;
            while (r < 67) r += 12;
            float[] tones = { r, r + (minor ? 3 : 4), r + 7, r + 12 };
            int k = 0;
            for (int s = 0; s < 16; s += every, k++)
                song.Notes.Add(new SongNote(bar * 16 + s, every, tones[order[k % order.Length]], voice, velocity));
        }
    }

    /// <summary>A bass figure over each bar's chord, written with R, F and O.</summary>
    public static void Bass(Song song, string progression, string barPattern, float velocity = 1f)
    {
        var names = Tokens(progression);
        var t = Tokens(barPattern);
        for (int bar = 0; bar < song.Bars; bar++)
        {
            var (root, _) = ParseChord(names[bar % names.Length]);
            float r = root;
            while (r >= 48) r -= 12;
            while (r < 36) r += 12;
            for (int i = 0; i < t.Length && i < 16; i++)
            {
                float? note = t[i] switch { "R" => r, "F" => r + 7, "O" => r + 12, _ => null };
                if (note is not float n) continue;
                int len = 1;
                while (i + len < t.Length && t[i + len] == "-") len++;
                song.Notes.Add(new SongNote(bar * 16 + i, len, n, Voice.Bass, velocity));
            }
        }
    }

    static (float root, bool minor) ParseChord(string name)
    {
        bool minor = name.EndsWith('m');
        var rootName = minor ? name[..^1] : name;
        return (ParseNote(rootName + "4"), minor);
    }
}
