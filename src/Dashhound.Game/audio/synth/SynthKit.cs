namespace Dashhound.Game.Audio.Synth;

/// <summary>
/// The small toolbox every recipe is built from: oscillators, envelopes, seeded noise and one-pole filters.
/// Everything is deterministic so a clip sounds the same on every run and in every test.
/// </summary>
public static class SynthKit
{
    public const float TwoPi = MathF.PI * 2f;

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float Sine(float phase) => MathF.Sin(phase * TwoPi);

    /// <summary>Triangle in -1..1 for a phase in cycles.</summary>
    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    public static float Saw(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return 2f * p - 1f;
    }

    public static float Pulse(float phase, float width = 0.5f)
    {
        float p = phase - MathF.Floor(phase);
        return p < width ? 1f : -1f;
    }

    /// <summary>Linear attack then exponential decay; t and the times in seconds.</summary>
    public static float Pluck(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, hold at sustain until release starts, then a linear release.</summary>
    public static float Adsr(float t, float length, float attack, float decay, float sustain, float release)
    {
        if (t < 0f) return 0f;
        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1f - (1f - sustain) * (t - attack) / decay;
        else level = sustain;
        if (t > length) level *= MathF.Max(0f, 1f - (t - length) / release);
        return level;
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        for (int i = 0; i < buffer.Length; i++) max = MathF.Max(max, MathF.Abs(buffer[i]));
        if (max < 1e-9f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    /// <summary>Short fades at both ends so a one-shot never clicks on start or stop.</summary>
    public static void FadeEdges(float[] buffer, int sampleRate, float seconds = 0.004f)
    {
        int n = Math.Min(buffer.Length / 2, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            buffer[i] *= k;
            buffer[buffer.Length - 1 - i] *= k;
        }
    }
}

/// <summary>Seeded white noise (xorshift), so noisy effects are reproducible.</summary>
public struct Noise
{
    uint state;
    public Noise(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>Uniform in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / 8388608f - 1f;
    }
}

/// <summary>One-pole low-pass; the cutoff may move every sample (sweeps).</summary>
public struct LowPass
{
    float y;
    public float Process(float x, float cutoffHz, int sampleRate)
    {
        float a = 1f - MathF.Exp(-SynthKit.TwoPi * cutoffHz / sampleRate);
        y += a * (x - y);
        return y;
    }
}

/// <summary>One-pole high-pass built on the low-pass: what the low-pass removes.</summary>
public struct HighPass
{
    LowPass low;
    public float Process(float x, float cutoffHz, int sampleRate) => x - low.Process(x, cutoffHz, sampleRate);
}

/// <summary>
/// A two-pole resonant band-pass (state-variable form); gives noise a pitch, as in whooshes and scrapes.
/// </summary>
public struct BandPass
{
    float low, band;
    public float Process(float x, float centerHz, float q, int sampleRate)
    {
        float f = 2f * MathF.Sin(MathF.PI * MathF.Min(centerHz, sampleRate * 0.22f) / sampleRate);
        float damp = 1f / MathF.Max(0.5f, q);
        low += f * band;
        float high = x - low - damp * band;
        band += f * high;
        return band;
    }
}
