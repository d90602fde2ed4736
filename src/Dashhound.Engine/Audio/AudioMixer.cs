using Dashhound.Engine.Core;

namespace Dashhound.Engine.Audio;

/// <summary>
/// Every live audio source of a world, and the stream of play requests that the platform's output follows.
/// Sound ends in real time, so a paused game's music keeps its timing.
/// </summary>
public sealed class AudioMixer
{
    readonly List<AudioSource> sources = new();
    readonly World world;

    internal AudioMixer(World world)
    {
        this.world = world;
        world.EndOfFramePhase += Tick;
    }

    /// <summary>Multiplies every source's volume (the listener's volume).</summary>
    public float masterVolume = 1f;

    /// <summary>The player's music and effects volumes (0..1), on top of the master volume.</summary>
    public float musicVolume = 1f, effectsVolume = 1f;

    /// <summary>What a source of <paramref name="group"/> is multiplied by.</summary>
    public float VolumeOf(AudioGroup group) => masterVolume * (group == AudioGroup.Music ? musicVolume : effectsVolume);

    /// <summary>
    /// A switch kept outside the engine (a player's sound setting) that silences every source while it
    /// reads true. It is read each time a volume is worked out, never copied, so a change holds from the
    /// very next sound on, whichever scene or menu made it.
    /// </summary>
    public Func<bool>? silenced;

    public bool Silenced => silenced != null && silenced();

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Raised for every play, stop and one-shot request.</summary>
    public event Action<AudioEvent>? Requested;

    /// <summary>When set, requests are also kept here (tests read which clips started on which sources).</summary>
    public List<AudioEvent>? Journal { get; set; }

    // Every play registers its source, so membership is a flag rather than a search of the list.
    internal void Register(AudioSource s)
    {
        if (s.inMixer) return;
        s.inMixer = true;
        sources.Add(s);
    }

    internal void Unregister(AudioSource s)
    {
        if (!s.inMixer) return;
        s.inMixer = false;
        sources.Remove(s);
    }

    internal void Raise(AudioEvent e)
    {
        Journal?.Add(e);
        Requested?.Invoke(e);
    }

    void Tick()
    {
        double now = world.Clock.unscaledTime;
        float dt = world.Clock.unscaledDeltaTime;
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            // A source that played before it ever woke gets no disable step when destroyed; drop it here.
            if (sources[i].IsRemoved) { sources[i].inMixer = false; sources.RemoveAt(i); continue; }
            sources[i].Tick(now, dt);
        }
    }
}
