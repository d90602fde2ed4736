/*
 * Measures the synthesised sounds as plain sample arrays, with no World or audio source. Clips
 * from SoundLibrary.All are checked for length, peak and loudness, songs are rendered by
 * MusicSequencer and checked bar by bar, and the note parser is compared with MIDI numbers.
 */
using Dashhound.Engine.Audio;
using Dashhound.Game.Audio;
using Dashhound.Game.Audio.Synth;

namespace Dashhound.Game.Tests.Audio;

public class ClipSynthesisTests
{
    public static IEnumerable<object[]> Clips() => SoundLibrary.All.Select(c => new object[] { c.name });

    /// <summary>
    /// Single throws when two clips share a name, so names must stay unique in the library.
    /// </summary>
    static AudioClip ByName(string name) => SoundLibrary.All.Single(c => c.name == name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_unclipped_and_as_long_as_it_says(string name)
    {
        var clip = ByName(name);
        var s = clip.Samples;
        // The cast drops the fraction of a sample, so one sample either way is allowed.
        Assert.InRange(s.Length, (int)(clip.length * clip.frequency) - 1, (int)(clip.length * clip.frequency) + 1);
        float peak = 0f; double energy = 0;
        foreach (var v in s)
        {
            Assert.False(float.IsNaN(v) || float.IsInfinity(v));
            peak = MathF.Max(peak, MathF.Abs(v));
            energy += v * v;
        }
        Assert.InRange(peak, 0.2f, 1f);
        // This is the root mean square over the whole clip; a single loud click would pass the
        // peak check but not this one.
        Assert.True(Math.Sqrt(energy / s.Length) > 0.03, "too quiet to hear");
    }

    [Fact]
    public void Music_loops_keep_sounding_across_the_seam_and_fill_every_bar()
    {
        foreach (var song in new[] { GameSongs.Menu(), GameSongs.Run(), GameSongs.Town() })
        {
            Assert.InRange(song.LengthSeconds, 8f, 16f);
            var s = MusicSequencer.Render(song, 11025);
            // Integer division: a remainder of fewer than song.Bars samples at the very end is not
            // measured.
            int bar = s.Length / song.Bars;
            // Tails of the last bar wrap onto the first: the start is as full as any other bar, not a silent gap.
            for (int b = 0; b < song.Bars; b++)
                Assert.True(Rms(s, b * bar, bar) > 0.04, $"{song.Name} bar {b} is nearly silent");
            // 200 samples at 11025 Hz are about 18 ms, short enough to catch a gap at the seam
            // that the average of a whole bar would hide.
            Assert.True(Rms(s, 0, 200) > 0.005, $"{song.Name} starts from silence");
            Assert.True(song.Notes.Exists(n => n.Voice == Voice.Bass) && song.Notes.Exists(n => n.Voice == Voice.Pad));
            // An average over the song, not a rule for each bar: 8 bars need 32 lead or bell
            // notes, wherever they fall.
            Assert.True(song.Notes.Count(n => n.Voice is Voice.Lead or Voice.Bell) >= 4 * song.Bars, $"{song.Name} has no real melody");
        }
    }

    [Fact]
    public void Note_names_map_to_the_usual_midi_numbers()
    {
        Assert.Equal(60f, SongWriter.ParseNote("C4"));
        Assert.Equal(69f, SongWriter.ParseNote("A4"));
        // G# is one semitone below A4, 69 - 1 = 68, and Bb one above it, 69 + 1 = 70, so both
        // accidentals are covered.
        Assert.Equal(68f, SongWriter.ParseNote("G#4"));
        Assert.Equal(70f, SongWriter.ParseNote("Bb4"));
        Assert.Throws<FormatException>(() => SongWriter.ParseNote("H4"));
    }

    /// <summary>
    /// Needs a count above zero and from + count within the array.
    /// </summary>
    static double Rms(float[] s, int from, int count)
    {
        double e = 0;
        for (int i = from; i < from + count; i++) e += s[i] * s[i];
        return Math.Sqrt(e / count);
    }
}
