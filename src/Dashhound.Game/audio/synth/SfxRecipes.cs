using static Dashhound.Game.Audio.Synth.SynthKit;

namespace Dashhound.Game.Audio.Synth;

/// <summary>
/// One recipe per sound effect. Each fills a buffer of exactly the clip's length; the library normalises it
/// afterwards, so recipes care about shape and balance, not absolute level.
/// </summary>
public static class SfxRecipes
{
    /// <summary>A sine whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    static void Glide(float[] b, int sr, float start, float length, float fromHz, float toHz, float gain, float attack, float decay)
    {
        int s0 = (int)(start * sr), n = (int)(length * sr);
        float phase = 0f;
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float t = i / (float)sr;
            float f = fromHz * MathF.Pow(toHz / fromHz, MathF.Min(1f, t / length));
            phase += f / sr;
            b[s0 + i] += gain * Sine(phase) * Pluck(t, attack, decay);
        }
    }

    /// <summary>A bell-like note: a sine with a quieter octave and fifth partial, plucked.</summary>
    static void Chime(float[] b, int sr, float start, float hz, float gain, float decay)
    {
        int s0 = (int)(start * sr);
        for (int i = 0; s0 + i < b.Length; i++)
        {
            float t = i / (float)sr;
            float env = Pluck(t, 0.002f, decay);
            if (env < 1e-4f && t > 0.01f) break;
            float v = Sine(hz * t) + 0.35f * Sine(2f * hz * t) * MathF.Exp(-t / (decay * 0.4f)) + 0.15f * Sine(3f * hz * t) * MathF.Exp(-t / (decay * 0.25f));
            b[s0 + i] += gain * env * v;
        }
    }

    /// <summary>A square-ish note softened by a low-pass; the body of arpeggios and fanfares.</summary>
    static void Blip(float[] b, int sr, float start, float length, float hz, float gain, float cutoff = 3000f)
    {
        int s0 = (int)(start * sr);
        var lp = new LowPass();
        int n = (int)((length + 0.15f) * sr);
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float t = i / (float)sr;
            float env = Adsr(t, length, 0.004f, 0.05f, 0.6f, 0.12f);
            float v = 0.6f * Pulse(hz * t, 0.3f) + 0.4f * Triangle(hz * t);
            b[s0 + i] += gain * env * lp.Process(v, cutoff, sr);
        }
    }

    /// <summary>Noise through a band-pass whose centre moves from one frequency to another.</summary>
    static void NoiseSweep(float[] b, int sr, float start, float length, float fromHz, float toHz, float q, float gain, float attack, uint seed)
    {
        int s0 = (int)(start * sr), n = (int)(length * sr);
        var noise = new Noise(seed);
        var bp = new BandPass();
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float t = i / (float)sr;
            float u = t / length;
            float f = fromHz * MathF.Pow(toHz / fromHz, u);
            float env = t < attack ? t / attack : MathF.Pow(1f - (t - attack) / (length - attack), 1.5f);
            b[s0 + i] += gain * env * bp.Process(noise.Next(), f, q, sr);
        }
    }

    static void NoiseBurst(float[] b, int sr, float start, float decay, float cutoff, float gain, uint seed)
    {
        int s0 = (int)(start * sr);
        var noise = new Noise(seed);
        var lp = new LowPass();
        for (int i = 0; s0 + i < b.Length; i++)
        {
            float t = i / (float)sr;
            float env = MathF.Exp(-t / decay);
            if (env < 1e-4f) break;
            b[s0 + i] += gain * env * lp.Process(noise.Next(), cutoff, sr);
        }
    }

    /// <summary>Paws on tarmac: a gallop of four soft thuds, written so the loop's end runs into its start.</summary>
    public static void Footsteps(float[] b, int sr)
    {
        float len = b.Length / (float)sr;
        float[] hits = { 0f, 0.085f, 0.25f, 0.335f };
        var tmp = new float[b.Length];
        for (int h = 0; h < hits.Length; h++)
        {
            float at = hits[h] * len / 0.5f;
            float g = h % 2 == 0 ? 1f : 0.75f;
            Glide(tmp, sr, at, 0.09f, 140f, 60f, g, 0.002f, 0.03f);
            NoiseBurst(tmp, sr, at, 0.012f, 2500f, 0.5f * g, (uint)(11 + h));
        }
        for (int i = 0; i < b.Length; i++) b[i] = tmp[i];
    }

    /// <summary>A rising whoosh: noise whose band climbs, with a faint rising tone under it.</summary>
    public static void Jump(float[] b, int sr)
    {
        float len = b.Length / (float)sr;
        NoiseSweep(b, sr, 0f, len, 350f, 2600f, 2.5f, 1f, len * 0.4f, 3);
        Glide(b, sr, 0f, len * 0.8f, 280f, 720f, 0.18f, 0.03f, len * 0.35f);
    }

    /// <summary>A quick falling swish for a lane change.</summary>
    public static void LaneChange(float[] b, int sr)
    {
        float len = b.Length / (float)sr;
        NoiseSweep(b, sr, 0f, len, 2400f, 700f, 1.6f, 1f, len * 0.25f, 5);
    }

    /// <summary>A rough scrape: bright noise chopped by a jittering amplitude, over a low rumble.</summary>
    public static void Skid(float[] b, int sr)
    {
        var noise = new Noise(7);
        var jitter = new Noise(8);
        var bp = new BandPass();
        var rumble = new LowPass();
        var grain = new LowPass();
        float len = b.Length / (float)sr;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)sr;
            float env = MathF.Min(1f, t / 0.02f) * MathF.Pow(1f - t / len, 1.2f);
            float rough = 0.55f + 0.45f * grain.Process(jitter.Next() * 3f, 60f, sr);
            float n = noise.Next();
            float scrape = bp.Process(n, 1800f + 500f * MathF.Sin(t * 23f), 3f, sr);
            float low = rumble.Process(n, 180f, sr) * 2.5f;
            b[i] = env * (scrape * rough + 0.5f * low);
        }
    }

    /// <summary>A bright two-note chime.</summary>
    public static void Coin(float[] b, int sr)
    {
        Chime(b, sr, 0f, 1318.5f, 0.7f, 0.06f);
        Chime(b, sr, 0.065f, 1975.5f, 1f, 0.16f);
    }

    /// <summary>A shower of chimes running up the scale.</summary>
    public static void CoinBag(float[] b, int sr)
    {
        float[] notes = { 84, 88, 91, 93, 96, 100 };
        for (int i = 0; i < notes.Length; i++) Chime(b, sr, i * 0.06f, Midi(notes[i]), 0.8f, 0.12f + 0.03f * i);
        Chime(b, sr, 0.42f, Midi(103), 0.6f, 0.22f);
    }

    /// <summary>A low thud under a burst of noise.</summary>
    public static void Crash(float[] b, int sr)
    {
        Glide(b, sr, 0f, 0.5f, 130f, 38f, 1f, 0.003f, 0.16f);
        NoiseBurst(b, sr, 0f, 0.11f, 1800f, 1.3f, 13);
        NoiseBurst(b, sr, 0.02f, 0.25f, 500f, 0.9f, 14);
        Glide(b, sr, 0.04f, 0.3f, 420f, 180f, 0.25f, 0.002f, 0.06f);
    }

    /// <summary>A soft thump on touching down.</summary>
    public static void Landing(float[] b, int sr)
    {
        Glide(b, sr, 0f, 0.25f, 110f, 48f, 1f, 0.002f, 0.07f);
        NoiseBurst(b, sr, 0f, 0.035f, 1200f, 0.6f, 17);
    }

    /// <summary>A springy bonk with a short squeak: the chaser bumped or a cat sent flying.</summary>
    public static void Kick(float[] b, int sr)
    {
        Glide(b, sr, 0f, 0.2f, 260f, 90f, 1f, 0.002f, 0.06f);
        NoiseBurst(b, sr, 0f, 0.015f, 4000f, 0.6f, 19);
        Glide(b, sr, 0.05f, 0.2f, 900f, 1500f, 0.25f, 0.01f, 0.06f);
    }

    /// <summary>A creaky lid, then a sparkle running upwards.</summary>
    public static void ChestOpen(float[] b, int sr)
    {
        var lp = new LowPass();
        int n = (int)(0.28f * sr);
        for (int i = 0; i < n && i < b.Length; i++)
        {
            float t = i / (float)sr;
            float f = 95f + 40f * MathF.Sin(t * 30f) + 60f * t;
            float env = MathF.Min(1f, t / 0.03f) * (1f - t / 0.28f);
            b[i] += 0.5f * env * lp.Process(Saw(f * t), 900f, sr);
        }
        float[] notes = { 84, 88, 91, 96, 100 };
        for (int i = 0; i < notes.Length; i++) Chime(b, sr, 0.25f + i * 0.07f, Midi(notes[i]), 0.7f, 0.18f + 0.05f * i);
    }

    /// <summary>A rising arpeggio.</summary>
    public static void PowerUp(float[] b, int sr)
    {
        float[] notes = { 72, 76, 79, 84, 88, 91 };
        for (int i = 0; i < notes.Length; i++) Blip(b, sr, i * 0.055f, 0.07f, Midi(notes[i]), 0.6f + 0.08f * i, 4000f);
        Chime(b, sr, notes.Length * 0.055f, Midi(96), 0.5f, 0.2f);
    }

    /// <summary>A shimmering hum that swells and fades: two detuned tones with a tremolo.</summary>
    public static void Shield(float[] b, int sr)
    {
        float len = b.Length / (float)sr;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)sr;
            float env = MathF.Sin(MathF.PI * t / len);
            float f = 330f + 220f * t / len;
            float v = Sine(f * t) + Sine(f * 1.012f * t) + 0.5f * Sine(f * 2f * t);
            b[i] = env * env * v * (0.7f + 0.3f * Sine(9f * t));
        }
    }

    public static void ButtonClick(float[] b, int sr)
    {
        Glide(b, sr, 0f, 0.05f, 1700f, 900f, 1f, 0.001f, 0.012f);
        NoiseBurst(b, sr, 0f, 0.004f, 6000f, 0.5f, 23);
    }

    public static void Tick(float[] b, int sr) => Glide(b, sr, 0f, 0.04f, 2200f, 2000f, 1f, 0.001f, 0.008f);

    /// <summary>A short fanfare ending on a held major chord.</summary>
    public static void HighScore(float[] b, int sr)
    {
        float[] lead = { 67, 72, 76, 79 };
        for (int i = 0; i < lead.Length; i++) Blip(b, sr, i * 0.12f, 0.1f, Midi(lead[i]), 0.7f);
        float[] chord = { 72, 76, 79, 84 };
        for (int i = 0; i < chord.Length; i++) Blip(b, sr, 0.5f, 0.6f, Midi(chord[i]), 0.45f, 2500f);
        Chime(b, sr, 0.5f, Midi(96), 0.35f, 0.4f);
    }

    /// <summary>A falling, drooping phrase: the run is over.</summary>
    public static void GameOver(float[] b, int sr)
    {
        float[] notes = { 67, 66, 65 };
        for (int i = 0; i < notes.Length; i++) Blip(b, sr, i * 0.3f, 0.22f, Midi(notes[i]), 0.7f, 1600f);
        int s0 = (int)(0.9f * sr);
        var lp = new LowPass();
        for (int i = 0; s0 + i < b.Length; i++)
        {
            float t = i / (float)sr;
            float f = Midi(64) * (1f - 0.06f * MathF.Min(1f, t / 0.8f)) * (1f + 0.01f * Sine(5f * t));
            float env = Adsr(t, 0.6f, 0.01f, 0.1f, 0.7f, 0.25f);
            b[s0 + i] += 0.7f * env * lp.Process(0.6f * Pulse(f * t, 0.3f) + 0.4f * Triangle(f * t), 1400f, sr);
        }
        Glide(b, sr, 0.9f, 0.8f, Midi(40), Midi(38), 0.5f, 0.01f, 0.35f);
    }

    /// <summary>The jetpack's steady roar: rumbling noise with a flutter, seamless as a loop.</summary>
    public static void Flying(float[] b, int sr)
    {
        var noise = new Noise(29);
        var lp = new LowPass();
        var hp = new HighPass();
        float len = b.Length / (float)sr;
        FillLooped(b, sr, 0.05f, i =>
        {
            float t = i / (float)sr;
            float flutter = 0.8f + 0.2f * Sine(12f * t / len);
            return flutter * hp.Process(lp.Process(noise.Next(), 700f, sr), 60f, sr);
        });
    }

    /// <summary>A long falling whistle.</summary>
    public static void Falling(float[] b, int sr)
    {
        float len = b.Length / (float)sr;
        Glide(b, sr, 0f, len, 1600f, 280f, 1f, 0.05f, len * 0.6f);
    }

    /// <summary>Washing water: low-passed noise, seamless as a loop.</summary>
    public static void WaterFall(float[] b, int sr)
    {
        var noise = new Noise(31);
        var lp = new LowPass();
        FillLooped(b, sr, 0.08f, _ => lp.Process(noise.Next(), 1500f, sr));
    }

    /// <summary>
    /// Generates a little past the end and blends that overhang into the head, so the last sample runs
    /// straight into the first and a noise loop has no seam.
    /// </summary>
    static void FillLooped(float[] b, int sr, float seconds, Func<int, float> sample)
    {
        int m = Math.Min(b.Length / 4, (int)(seconds * sr));
        var x = new float[b.Length + m];
        for (int i = 0; i < x.Length; i++) x[i] = sample(i);
        for (int i = 0; i < b.Length; i++) b[i] = x[i];
        for (int i = 0; i < m; i++)
        {
            float k = i / (float)m;
            b[i] = x[i] * k + x[b.Length + i] * (1f - k);
        }
    }
}
