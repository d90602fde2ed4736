using Dashhound.Engine.Core;

namespace Dashhound.Engine.Audio;

/// <summary>
/// A place sound comes from: a clip, volume, mute, loop and a playing state. The engine keeps the
/// playing state itself (a clip that does not loop ends after its length), so a run without an audio
/// device behaves exactly like one with.
/// </summary>
public enum AudioGroup { Effects, Music }

public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    /// <summary>Which of the listener's two volumes, music or effects, scales this source.</summary>
    public AudioGroup group = AudioGroup.Effects;
    bool muteFlag;
    double endsAt = double.MaxValue;
    bool playing;
    bool paused;
    internal bool inMixer;

    public bool mute
    {
        get => muteFlag;
        set { muteFlag = value; }
    }

    public bool isPlaying => playing && !paused;

    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }

    protected internal override void OnEnable()
    {
        World.Audio.Register(this);
        if (playOnAwake && clip != null && !playing) Play();
    }

    protected internal override void OnDisable()
    {
        if (playing) Stop();
        World.Audio.Unregister(this);
    }

    public void Play()
    {
        if (clip == null || !CanSound("Play")) return;
        playing = true;
        paused = false;
        time = 0f;
        endsAt = loop ? double.MaxValue : World.Clock.unscaledTime + clip.length / MathF.Max(0.01f, pitch);
        World.Audio.Raise(new AudioEvent(AudioEventKind.Play, this, clip, volume, World.Clock.time));
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        paused = false;
        World.Audio.Raise(new AudioEvent(AudioEventKind.Stop, this, clip, volume, World.Clock.time));
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        World.Audio.Raise(new AudioEvent(AudioEventKind.Pause, this, clip, volume, World.Clock.time));
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        paused = false;
        World.Audio.Raise(new AudioEvent(AudioEventKind.Resume, this, clip, volume, World.Clock.time));
    }

    /// <summary>Plays a clip over whatever the source plays, without changing its clip or state.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot == null || !CanSound("PlayOneShot")) return;
        World.Audio.Raise(new AudioEvent(AudioEventKind.OneShot, this, shot, volume * volumeScale, World.Clock.time));
    }

    /// <summary>
    /// A source on an inactive object or a disabled source would never be ticked, so a clip started on it
    /// would never end; such a request is logged and ignored. A source whose object is switched on but not
    /// woken yet (a sibling's creation step starting the music while the scene is built) may play, and
    /// joins the mixer at once so its clip still ends on time.
    /// </summary>
    bool CanSound(string request)
    {
        if (enabled && !IsRemoved && gameObject.IsSwitchedOn)
        {
            World.Audio.Register(this);
            return true;
        }
        Diagnostics.DebugLog.Warning($"{request} ignored: the audio source on '{gameObject.name}' is disabled or inactive.");
        return false;
    }

    /// <summary>Volume the output should use now: zero while muted or while the mixer is silenced.</summary>
    public float EffectiveVolume => muteFlag || World.Audio.Silenced ? 0f : volume * World.Audio.VolumeOf(group);

    internal void Tick(double now, float dt)
    {
        if (!playing || paused) return;
        time += dt * pitch;
        if (!loop && now + Timing.GameClock.Epsilon >= endsAt) { playing = false; time = 0f; }
        else if (loop && clip != null && clip.length > 0f && time >= clip.length) time %= clip.length;
    }
}
