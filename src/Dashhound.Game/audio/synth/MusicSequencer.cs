/*
 * Turns a Song, a list of notes on a grid of sixteenth steps, into one buffer of samples as long
 * as the loop. Render sizes the buffer, has RenderNote add each note to it and hands the sum to
 * Normalize, so the gains in RenderNote matter as a balance between voices. Each note gets its own
 * filters, noise and phase, so no note's sound depends on another's.
 */
using static Dashhound.Game.Audio.Synth.SynthKit;

namespace Dashhound.Game.Audio.Synth;

/// <summary>
/// A new voice needs a case in both switches of RenderNote, or it sounds as a hat. The numeric
/// value also feeds the noise seed, so reordering changes the noise.
/// </summary>
public enum Voice : byte { Pad, Bass, Lead, Pluck, Bell, Kick, Snare, Hat }

/// <summary>One note of a song: where it starts and how long it lasts in sixteenth steps.</summary>
public readonly record struct SongNote(int Step, int Steps, float Midi, Voice Voice, float Velocity = 1f);

/// <summary>A loop of bars in 4/4 at a tempo; sixteen steps to the bar.</summary>
public sealed class Song
{
    public Song(string name, float bpm, int bars) { Name = name; Bpm = bpm; Bars = bars; }
    public string Name { get; }
    public float Bpm { get; }
    public int Bars { get; }
    public List<SongNote> Notes { get; } = new();
    public int TotalSteps => Bars * 16;
    /// <summary>
    /// A step is a quarter of a beat: 0.125 s at 120 bpm, so 8 bars or 128 steps last 16 s.
    /// </summary>
    public float StepSeconds => 60f / Bpm / 4f;
    public float LengthSeconds => TotalSteps * StepSeconds;
}

/// <summary>
/// Renders a song into one loop. Notes that ring past the end wrap round to the start, so the loop
/// repeats without a seam however long its last notes sustain.
/// </summary>
public static class MusicSequencer
{
    public static int SampleCount(Song song, int sampleRate) => (int)MathF.Round(song.LengthSeconds * sampleRate);

    public static float[] Render(Song song, int sampleRate)
    {
        var buffer = new float[SampleCount(song, sampleRate)];
        foreach (var note in song.Notes) RenderNote(buffer, sampleRate, song, note);
        return Normalize(buffer, 0.8f);
    }

    static void RenderNote(float[] b, int sr, Song song, SongNote note)
    {
        // Computed from the step number, not by adding up rounded step lengths, so rounding errors
        // do not build up along the song.
        int start = (int)MathF.Round(note.Step * song.StepSeconds * sr);
        float held = note.Steps * song.StepSeconds;
        float hz = Midi(note.Midi);
        float v = note.Velocity;
        // The seed comes from the note itself, so rendering again gives the same seeds while hits
        // on different steps differ.
        var noise = new Noise((uint)(note.Step * 7919 + (int)note.Midi * 31 + (int)note.Voice));
        var lp = new LowPass();
        var lp2 = new LowPass();
        var bp = new BandPass();
        var hp = new HighPass();
        float phase = 0f;
        // Seconds to render, including the ring after the held time. These must cover the
        // envelopes below: the pad's extra 0.35 s matches its release, and a longer release alone
        // would be cut off.
        float tail = note.Voice switch
        {
            Voice.Pad => held + 0.35f,
            Voice.Lead => held + 0.1f,
            Voice.Bell => MathF.Max(held, 0.9f),
            Voice.Kick => 0.3f,
            Voice.Snare => 0.2f,
            Voice.Hat => 0.05f,
            _ => held + 0.25f,
        };
        int count = Math.Min(b.Length, (int)(tail * sr));
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sr;
            float s;
            switch (note.Voice)
            {
                case Voice.Pad:
                {
                    // Two saws 0.4% either side of the pitch beat slowly, about 3.5 times a second
                    // at 440 Hz, over a triangle an octave down.
                    float raw = 0.5f * (Saw(hz * 0.996f * t) + Saw(hz * 1.004f * t)) + 0.3f * Triangle(hz * 0.5f * t);
                    s = 0.11f * Adsr(t, held, 0.12f, 0.3f, 0.75f, 0.35f) * lp2.Process(lp.Process(raw, 1100f, sr), 1600f, sr);
                    break;
                }
                case Voice.Bass:
                {
                    float raw = 0.7f * Triangle(hz * t) + 0.3f * Pulse(hz * t, 0.4f);
                    // The pluck decays regardless of note length; past the held time a 50 ms
                    // linear fade ends it without a click.
                    float env = Pluck(t, 0.004f, 0.22f) * (t > held ? MathF.Max(0f, 1f - (t - held) / 0.05f) : 1f);
                    s = 0.5f * env * lp.Process(raw, 700f, sr);
                    break;
                }
                case Voice.Lead:
                {
                    float vib = t > 0.15f ? 0.004f * Sine(5.5f * t) : 0f;
                    // Vibrato changes the frequency, so phase is summed sample by sample;
                    // multiplying the changing frequency by t would make the phase jump.
                    phase += hz * (1f + vib) / sr;
                    float raw = 0.55f * Pulse(phase, 0.25f) + 0.45f * Triangle(phase);
                    s = 0.22f * Adsr(t, held, 0.008f, 0.12f, 0.65f, 0.08f) * lp.Process(raw, 3200f, sr);
                    break;
                }
                case Voice.Pluck:
                {
                    float raw = 0.6f * Triangle(hz * t) + 0.4f * Saw(hz * t);
                    s = 0.12f * Pluck(t, 0.002f, 0.09f) * lp.Process(raw, 2600f, sr);
                    break;
                }
                case Voice.Bell:
                {
                    float env = Pluck(t, 0.003f, 0.35f);
                    s = 0.28f * env * (Sine(hz * t) + 0.4f * Sine(2f * hz * t) * MathF.Exp(-t / 0.12f) + 0.2f * Sine(4.01f * hz * t) * MathF.Exp(-t / 0.05f));
                    break;
                }
                case Voice.Kick:
                {
                    // The pitch drops from 155 Hz towards 45 Hz, reaching about 85 Hz after 30 ms.
                    phase += (45f + 110f * MathF.Exp(-t / 0.03f)) / sr;
                    s = 0.75f * Sine(phase) * MathF.Exp(-t / 0.11f);
                    break;
                }
                case Voice.Snare:
                {
                    float body = Sine(190f * t) * MathF.Exp(-t / 0.04f);
                    float rattle = bp.Process(noise.Next(), 2200f, 0.9f, sr) * MathF.Exp(-t / 0.07f);
                    s = 0.32f * (0.5f * body + 1.2f * rattle);
                    break;
                }
                default:
                    s = 0.13f * hp.Process(noise.Next(), 6000f, sr) * MathF.Exp(-t / 0.015f);
                    break;
            }
            int at = start + i;
            // One subtraction is enough because count is at most the buffer length and notes start
            // inside the song; a step beyond its end could still index past the buffer.
            if (at >= b.Length) at -= b.Length;
            b[at] += s * v;
        }
    }
}
