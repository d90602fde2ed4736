namespace Dashhound.Engine.Audio;

/// <summary>
/// A sound made by code: a name, a length and a synthesizer of mono samples in -1..1. The samples are
/// built on first use (the desktop builds them off the main thread), so making clips costs nothing at start.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;

    public AudioClip(string name, float lengthSeconds, Func<int, float[]> synthesize, int sampleRate = 22050)
    {
        this.name = name;
        length = lengthSeconds;
        frequency = sampleRate;
        samples = new Lazy<float[]>(() => synthesize(sampleRate), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string name { get; }
    /// <summary>Seconds.</summary>
    public float length { get; }
    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    public bool IsSynthesized => samples.IsValueCreated;
    public float[] Samples => samples.Value;

    public override string ToString() => name;
}
