/*
 * Writes three loops as text patterns that SongWriter turns into notes. Each method creates a new
 * Song, appends its layers to the song's Notes and returns it. Chords, Bass and Arpeggio read the
 * same chord string, one name per bar, so a changed chord moves them together while the melody has
 * to be edited by hand. A full bar takes 16 tokens.
 */
using static Dashhound.Game.Audio.Synth.SongWriter;

namespace Dashhound.Game.Audio.Synth;

/// <summary>The three music loops: a sunny menu tune, a driving run theme and an easy-going town tune.</summary>
public static class GameSongs
{
    /// <summary>C major, bouncy and bright: 8 bars at 120 bpm, 16 s.</summary>
    public static Song Menu()
    {
        var s = new Song("menu", 120f, 8);
        const string chords = "C Am F G C Am Dm G";
        Chords(s, Voice.Pad, chords, 0.9f);
        // R, F and O follow each bar's chord: for C they become MIDI 36, 43 and 48, for Am 45, 52
        // and 57.
        Bass(s, chords, "R - . R F - . . R - . R F - O .");
        // The bar sign ending a string keeps tokens apart when the strings are joined; without it
        // a rest and F5 would fuse into ".F5" and ParseNote would throw.
        Line(s, Voice.Lead,
            "E5 - - G5 - - C6 - B5 - G5 - E5 - - - | A5 - - G5 - - E5 - C5 - - - - - . . |" +
            "F5 - - A5 - - C6 - D6 - C6 - A5 - - - | G5 - - - B5 - D6 - - - B5 - G5 - . . |" +
            "E5 - - G5 - - C6 - E6 - D6 - C6 - - - | C6 - - A5 - - E5 - A5 - B5 - C6 - . . |" +
            "D6 - - C6 - - A5 - F5 - A5 - D6 - - - | B5 - - A5 - - G5 - D5 - F5 - G5 - . .");
        Drums(s, Voice.Kick, "x . . . . . . . x . x . . . . .", 0.8f);
        Drums(s, Voice.Snare, ". . . . x . . . . . . . x . . .", 0.7f);
        Drums(s, Voice.Hat, "x . o . x . o . x . o . x . o o", 0.8f);
        return s;
    }

    /// <summary>A minor, four on the floor with a running arpeggio: 8 bars at 132 bpm, about 14.5 s.</summary>
    public static Song Run()
    {
        var s = new Song("run", 132f, 8);
        const string chords = "Am F C G Am F G E";
        Chords(s, Voice.Pad, chords, 0.6f);
        // One note per step: Am gives 69 72 76 81 76 72, and this figure starts afresh at each
        // bar.
        Arpeggio(s, Voice.Pluck, chords, 1, 0.9f);
        Bass(s, chords, "R - O - R - O - R - O - F - O -");
        Line(s, Voice.Lead,
            "A5 - C6 - E6 - C6 - A5 - - - G5 - A5 - | F5 - A5 - C6 - A5 - F5 - - - E5 - F5 - |" +
            "G5 - C6 - E6 - G6 - E6 - C6 - D6 - E6 - | D6 - - - B5 - G5 - - - D6 - B5 - . . |" +
            "A5 - C6 - E6 - A6 - G6 - E6 - C6 - E6 - | F6 - E6 - C6 - A5 - C6 - - - A5 - . . |" +
            "G5 - B5 - D6 - G6 - F6 - D6 - B5 - D6 - | E6 - - - D6 - - - B5 - - - G#5 - . .", 0.9f);
        Drums(s, Voice.Kick, "x . . . x . . . x . . . x . . .");
        Drums(s, Voice.Snare, ". . . . x . . . . . . . x . . o", 0.8f);
        Drums(s, Voice.Hat, "o o x o o o x o o o x o o o x o", 0.9f);
        return s;
    }

    /// <summary>F major, unhurried, with a bell melody: 4 bars at 96 bpm, 10 s.</summary>
    public static Song Town()
    {
        var s = new Song("town", 96f, 4);
        const string chords = "F Dm Bb C";
        Chords(s, Voice.Pad, chords, 1f);
        Bass(s, chords, "R - - - . . R - F - - - . . O .");
        // The last G5 starts at 9.375 s and rings for 0.9 s, so 0.275 s of it wraps into the
        // loop's start.
        Line(s, Voice.Bell,
            "A5 - - - C6 - A5 - G5 - F5 - - - . . | D5 - F5 - A5 - - - G5 - F5 - E5 - D5 - |" +
            "D5 - - - F5 - Bb5 - A5 - F5 - - - . . | E5 - G5 - C6 - - - Bb5 - A5 - G5 - - -");
        Drums(s, Voice.Kick, "x . . . . . . . x . . . . . . .", 0.6f);
        Drums(s, Voice.Hat, ". . o . . . o . . . o . . . o .", 0.9f);
        Drums(s, Voice.Snare, ". . . . . . . . . . . . o . . .", 0.6f);
        return s;
    }
}
