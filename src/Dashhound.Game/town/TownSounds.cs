using Dashhound.Engine.Audio;
using Dashhound.Game.Audio;
using static Dashhound.Game.Audio.Synth.SynthKit;

namespace Dashhound.Game.Town;

/// <summary>The town's own effects: a purchase chime, the knocking of a building site and the fanfare of a finished building.</summary>
public static class TownSounds
{
    public static readonly AudioClip Purchase = Clip("town purchase", 0.55f, PurchaseRecipe);
    public static readonly AudioClip Construction = Clip("town construction", 3f, ConstructionRecipe);
    public static readonly AudioClip Finished = Clip("town finished", 1.4f, FinishedRecipe);

    static AudioClip Clip(string name, float seconds, Action<float[], int> recipe) =>
        new(name, seconds, sr =>
        {
            var b = new float[(int)MathF.Round(seconds * sr)];
            recipe(b, sr);
            Normalize(b, 0.8f);
            FadeEdges(b, sr);
            return b;
        }, SoundLibrary.SampleRate);

    static void Bell(float[] b, int sr, float start, float hz, float gain, float decay)
    {
        int s0 = (int)(start * sr);
        for (int i = 0; s0 + i < b.Length; i++)
        {
            float t = i / (float)sr;
            float env = Pluck(t, 0.003f, decay);
            if (env < 1e-4f && t > 0.02f) break;
            b[s0 + i] += gain * env * (Sine(hz * t) + 0.3f * Sine(2f * hz * t) + 0.12f * Sine(3f * hz * t));
        }
    }

    /// <summary>Coins dropping into a till: two quick bright notes over a soft low one.</summary>
    static void PurchaseRecipe(float[] b, int sr)
    {
        Bell(b, sr, 0f, Midi(79), 0.7f, 0.18f);
        Bell(b, sr, 0.08f, Midi(84), 0.8f, 0.3f);
        Bell(b, sr, 0f, Midi(60), 0.35f, 0.25f);
    }

    /// <summary>Hammer knocks in an uneven beat with a rasp of sawing between them.</summary>
    static void ConstructionRecipe(float[] b, int sr)
    {
        var noise = new Audio.Synth.Noise(7);
        float[] knocks = { 0f, 0.32f, 0.55f, 1.05f, 1.3f, 1.52f, 2.05f, 2.3f, 2.55f };
        foreach (float k in knocks)
        {
            int s0 = (int)(k * sr);
            for (int i = 0; i < sr / 10 && s0 + i < b.Length; i++)
            {
                float t = i / (float)sr;
                float env = MathF.Exp(-t * 55f);
                b[s0 + i] += env * (0.8f * Sine(180f * t - 40f * t * t) + 0.5f * noise.Next());
            }
        }
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)sr;
            float saw = MathF.Max(0f, Sine(t * 2.2f)) * 0.18f;
            b[i] += saw * noise.Next() * (0.6f + 0.4f * Saw(t * 9f));
        }
    }

    /// <summary>A rising major arpeggio ending on a held chord.</summary>
    static void FinishedRecipe(float[] b, int sr)
    {
        float[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++) Bell(b, sr, i * 0.12f, Midi(notes[i]), 0.7f, 0.5f);
        Bell(b, sr, 0.5f, Midi(76), 0.5f, 0.8f);
        Bell(b, sr, 0.5f, Midi(79), 0.5f, 0.8f);
        Bell(b, sr, 0.5f, Midi(84), 0.6f, 0.9f);
    }
}
