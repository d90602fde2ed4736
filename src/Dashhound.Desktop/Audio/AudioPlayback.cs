/*
 * Turns a world's audio events into voices on an ISoundBackend. OnRequested handles events as they
 * arrive; Update, called each frame, finishes prepared clips, starts waiting one-shots and then
 * aligns the voices with their sources. Each clip has one ClipState with its loaded sound and
 * one-shot voices, and each source has one SourceVoice for ordinary playback. Samples are prepared
 * in tasks, but the backend is called only from the methods here. Attach must come before any
 * sound, and Dispose gives back every voice and sound.
 */
using System.Diagnostics;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;

namespace Dashhound.Desktop.Audio;

/// <summary>
/// Follows a world's audio requests on a sound device. Clips are synthesized off the main thread and a
/// request for a clip that is not ready yet starts as soon as it is. The engine stays the authority on
/// what plays: each frame the voices are brought in line with their sources' state and volume.
/// </summary>
internal sealed class AudioPlayback : IDisposable
{
    /// <summary>A one-shot that could not start within this time is dropped: a late chime would be confusing.</summary>
    internal const double OneShotPatienceSeconds = 0.5;
    /// <summary>Enough voices per clip for a run of coins in quick succession.</summary>
    internal const int OneShotVoicesPerClip = 4;

    /// <summary>
    /// A clip's path: preparing is set while its task runs, then either sound becomes 0 or higher
    /// or failed is set. A failed clip is not tried again, so it stays silent and logs once.
    /// </summary>
    sealed class ClipState
    {
        public Task<short[]>? preparing;
        public int sound = -1;
        public bool failed;
        public readonly List<int> shotVoices = new();
        public bool Ready => sound >= 0;
    }

    /// <summary>
    /// Pairs a source with its voice on the device. The voice is -1 until the first start, and
    /// again after a change of clip.
    /// </summary>
    sealed class SourceVoice
    {
        public SourceVoice(AudioSource source) { this.source = source; }
        public readonly AudioSource source;
        public AudioClip? clip;
        public int voice = -1;
        /// <summary>
        /// Set when Play arrives before the clip is loaded; Update acts on it, and Stop or Start
        /// clears it.
        /// </summary>
        public bool startWhenReady;
        public bool paused;
    }

    /// <summary>
    /// RequestedAt is in realSeconds time, so patience runs on real time and not on game time.
    /// </summary>
    readonly record struct PendingShot(AudioSource Source, AudioClip Clip, float Volume, double RequestedAt);

    readonly ISoundBackend backend;
    readonly Func<AudioClip, Task<short[]>> prepare;
    readonly Dictionary<AudioClip, ClipState> clips = new();
    readonly Dictionary<AudioSource, SourceVoice> bySource = new();
    readonly List<SourceVoice> voices = new();
    readonly List<PendingShot> pendingShots = new();
    readonly Func<double> realSeconds;
    World? world;

    /// <param name="prepare">Turns a clip into 16-bit samples; by default on the thread pool.</param>
    /// <param name="realSeconds">A real-time clock in seconds; by default a stopwatch.</param>
    public AudioPlayback(ISoundBackend backend, Func<AudioClip, Task<short[]>>? prepare = null, Func<double>? realSeconds = null)
    {
        this.backend = backend;
        // Reading Samples inside the task puts that work on the thread pool too.
        this.prepare = prepare ?? (clip => Task.Run(() => ToPcm16(clip.Samples)));
        if (realSeconds == null)
        {
            var watch = Stopwatch.StartNew();
            realSeconds = () => watch.Elapsed.TotalSeconds;
        }
        this.realSeconds = realSeconds;
    }

    /// <summary>
    /// Moves the subscription from any earlier world to the new one. Voices of the earlier world's
    /// sources stay until Update finds those sources no longer alive.
    /// </summary>
    public void Attach(World target)
    {
        if (world != null) world.Audio.Requested -= OnRequested;
        world = target;
        world.Audio.Requested += OnRequested;
        PrepareKnownClips();
    }

    void OnRequested(AudioEvent e)
    {
        switch (e.Kind)
        {
            case AudioEventKind.Play:
            {
                if (e.Clip == null) return;
                var sv = VoiceFor(e.Source);
                // A repeated Play of the same clip keeps its voice; only another clip needs a new
                // one.
                if (!ReferenceEquals(sv.clip, e.Clip)) Rebind(sv, e.Clip);
                sv.paused = false;
                if (State(e.Clip).Ready) Start(sv);
                else sv.startWhenReady = true;
                break;
            }
            case AudioEventKind.Stop:
                if (bySource.TryGetValue(e.Source, out var stopped))
                {
                    // Without this, a clip that finishes loading after the stop could still start.
                    stopped.startWhenReady = false;
                    stopped.paused = false;
                    if (stopped.voice >= 0) backend.Stop(stopped.voice);
                }
                break;
            case AudioEventKind.Pause:
                if (bySource.TryGetValue(e.Source, out var paused))
                {
                    paused.paused = true;
                    if (paused.voice >= 0) backend.Pause(paused.voice);
                }
                break;
            case AudioEventKind.Resume:
                if (bySource.TryGetValue(e.Source, out var resumed))
                {
                    resumed.paused = false;
                    if (resumed.voice >= 0) backend.Resume(resumed.voice);
                }
                break;
            case AudioEventKind.OneShot:
                if (e.Clip == null) return;
                // A one-shot for an unloaded clip waits with its time of request;
                // StartPendingShots plays or drops it.
                if (State(e.Clip).Ready) PlayShot(e.Source, e.Clip, e.Volume);
                else pendingShots.Add(new PendingShot(e.Source, e.Clip, e.Volume, realSeconds()));
                break;
        }
    }

    /// <summary>Once per frame, after the world's step.</summary>
    public void Update()
    {
        // The order lets a clip finished this frame be heard this frame: its sound is loaded
        // first, then waiting one-shots and sources can use it.
        PrepareKnownClips();
        FinishPreparedClips();
        StartPendingShots();
        // Runs backwards because Forget removes the current entry from the list.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var sv = voices[i];
            if (!sv.source.IsAlive()) { Forget(i); continue; }
            // Clips still loading or failed have no voice to align, and any waiting start stays
            // pending.
            if (sv.clip == null || !State(sv.clip).Ready) continue;
            if (sv.startWhenReady)
            {
                // The engine keeps time for a clip that did not load in time; start only if it still plays.
                if (sv.source.isPlaying) Start(sv);
                sv.startWhenReady = false;
            }
            if (sv.voice < 0) continue;
            // Refreshed every frame so that changes of volume, mute or pitch reach a sound already
            // playing.
            backend.SetVolume(sv.voice, sv.source.EffectiveVolume);
            backend.SetPitch(sv.voice, sv.source.pitch);
            bool devicePlaying = backend.IsPlaying(sv.voice);
            // The source decides. If it plays while the device has run out, only a looping source
            // is started again. If it does not play, the device is stopped unless the source is
            // paused, since a paused voice must remain resumable.
            if (sv.source.isPlaying)
            {
                // Sounds on the device do not loop by themselves: a looping source is restarted when it runs out.
                if (!devicePlaying && sv.source.loop) backend.Play(sv.voice);
            }
            else if (!sv.paused && devicePlaying) backend.Stop(sv.voice);
        }
    }

    /// <summary>
    /// Starts the source's clip from the beginning. Callers check that the clip is ready, because
    /// the voice is created from its loaded sound.
    /// </summary>
    void Start(SourceVoice sv)
    {
        sv.startWhenReady = false;
        if (sv.clip == null) return;
        if (sv.voice < 0) sv.voice = backend.CreateVoice(State(sv.clip).sound);
        // The backend had no voice to give; this start is dropped and a later one tries again.
        if (sv.voice < 0) return;
        // Volume and pitch are set before Play so that the first samples already sound right.
        backend.SetVolume(sv.voice, sv.source.EffectiveVolume);
        backend.SetPitch(sv.voice, sv.source.pitch);
        backend.Stop(sv.voice);
        backend.Play(sv.voice);
    }

    void PlayShot(AudioSource source, AudioClip clip, float volume)
    {
        var state = State(clip);
        int voice = -1;
        // Looks for a voice that has finished before making another, so a clip gets a second voice
        // only when its shots overlap.
        for (int i = 0; i < state.shotVoices.Count; i++)
            if (!backend.IsPlaying(state.shotVoices[i])) { voice = state.shotVoices[i]; break; }
        if (voice < 0 && state.shotVoices.Count < OneShotVoicesPerClip)
        {
            voice = backend.CreateVoice(state.sound);
            if (voice >= 0) state.shotVoices.Add(voice);
        }
        if (voice < 0)
        {
            // Every voice busy: cut the oldest, which has the least left to say.
            if (state.shotVoices.Count == 0) return;
            voice = state.shotVoices[0];
            // Moving the voice to the end makes repeated cuts go round all the voices instead of
            // hitting the same one each time.
            state.shotVoices.RemoveAt(0);
            state.shotVoices.Add(voice);
        }
        // A shot outlives its source: when the source is gone it plays at its own volume. A muted
        // source or silenced world gives 0. The value is fixed at the start, as Update does not
        // touch one-shot voices.
        float master = source.IsAlive() ? (source.mute || source.World.Audio.Silenced ? 0f : source.World.Audio.VolumeOf(source.group)) : 1f;
        backend.SetVolume(voice, volume * master);
        backend.SetPitch(voice, 1f);
        backend.Stop(voice);
        backend.Play(voice);
    }

    void StartPendingShots()
    {
        double now = realSeconds();
        for (int i = 0; i < pendingShots.Count; i++)
        {
            var shot = pendingShots[i];
            var state = State(shot.Clip);
            // Requested at 10.0 s, a clip ready at 10.4 is played, while one ready at 10.6 is
            // dropped.
            bool stale = now - shot.RequestedAt > OneShotPatienceSeconds;
            // Only a shot that may still make it keeps waiting; a failed clip's shots leave at
            // once.
            if (!state.Ready && !state.failed && !stale) continue;
            if (state.Ready && !stale) PlayShot(shot.Source, shot.Clip, shot.Volume);
            // Stepping back after the removal keeps the next shot, which moved into this slot,
            // from being skipped.
            pendingShots.RemoveAt(i--);
        }
    }

    /// <summary>
    /// Calling State for its side effect starts preparing each source's clip before it is first
    /// played.
    /// </summary>
    void PrepareKnownClips()
    {
        if (world == null) return;
        var sources = world.Audio.Sources;
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].clip != null) State(sources[i].clip!);
    }

    void FinishPreparedClips()
    {
        foreach (var (clip, state) in clips)
        {
            var task = state.preparing;
            if (task == null || !task.IsCompleted) continue;
            state.preparing = null;
            // The task has completed, so reading Result does not block. Loading happens here, on
            // Update's thread, and not in the task.
            if (task.IsCompletedSuccessfully) state.sound = backend.LoadSound(task.Result, clip.frequency);
            // Catches a faulted or cancelled task as well as a backend that refused the samples.
            if (state.sound < 0)
            {
                state.failed = true;
                Console.WriteLine($"Sound '{clip.name}' could not be prepared{(task.Exception != null ? ": " + task.Exception.GetBaseException().Message : "")}; it stays silent.");
            }
        }
    }

    /// <summary>The clip's state, starting its synthesis the first time it is seen.</summary>
    ClipState State(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var state)) return state;
        state = new ClipState();
        // Stored before preparing starts, so even a clip whose preparation throws is attempted
        // once only.
        clips[clip] = state;
        // Handles only errors thrown by the call itself; those inside the task surface in
        // FinishPreparedClips.
        try { state.preparing = prepare(clip); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            state.failed = true;
            Console.WriteLine($"Sound '{clip.name}' could not be prepared: {e.Message}; it stays silent.");
        }
        return state;
    }

    SourceVoice VoiceFor(AudioSource source)
    {
        if (bySource.TryGetValue(source, out var sv)) return sv;
        sv = new SourceVoice(source);
        bySource[source] = sv;
        voices.Add(sv);
        return sv;
    }

    void Rebind(SourceVoice sv, AudioClip clip)
    {
        // A voice is created from one particular sound, so it cannot be kept for another clip.
        // With -1 in place, Start creates the next one.
        if (sv.voice >= 0) backend.ReleaseVoice(sv.voice);
        sv.voice = -1;
        sv.clip = clip;
    }

    /// <summary>
    /// Removes the entry from both collections, which must stay in step. One-shot voices belong to
    /// the clip and play on.
    /// </summary>
    void Forget(int index)
    {
        var sv = voices[index];
        if (sv.voice >= 0) backend.ReleaseVoice(sv.voice);
        bySource.Remove(sv.source);
        voices.RemoveAt(index);
    }

    /// <summary>Float samples to 16-bit, clamped; anything not a number becomes silence.</summary>
    internal static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // Clamp lets NaN through, so it has to be replaced first.
            if (float.IsNaN(s)) s = 0f;
            // Scaling by 32767 keeps both ends in range: 1 and anything above give 32767, -1 and
            // anything below give -32767.
            pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    /// <summary>
    /// Unsubscribes first so that no new request arrives during the teardown. Voices are released
    /// before the sounds they were made from. Tasks still running are not awaited and their samples
    /// are dropped. The backend itself stays open for its owner.
    /// </summary>
    public void Dispose()
    {
        if (world != null) world.Audio.Requested -= OnRequested;
        world = null;
        for (int i = voices.Count - 1; i >= 0; i--) Forget(i);
        foreach (var state in clips.Values)
        {
            for (int i = 0; i < state.shotVoices.Count; i++) backend.ReleaseVoice(state.shotVoices[i]);
            if (state.sound >= 0) backend.UnloadSound(state.sound);
        }
        clips.Clear();
        pendingShots.Clear();
    }
}
