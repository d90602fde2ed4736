/*
 * Checks how AudioPlayback carries the state of the engine's audio sources over to a sound device,
 * without hardware or real waiting. A Rig joins a world, a recording FakeDevice, synthesis tasks
 * that end on command and a clock set by hand. Tests change a source, call Frame to step the world
 * and sync the playback, then read the recorded voices. Finish decides when a clip's samples
 * arrive, so its place among the Play and Frame calls is what many tests are about.
 */
using Dashhound.Desktop.Audio;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;

namespace Dashhound.Desktop.Tests.Audio;

public class AudioPlaybackTests
{
    /// <summary>A device that records what it was told and lets a test end sounds.</summary>
    sealed class FakeDevice : ISoundBackend
    {
        /// <summary>
        /// The list index is the voice handle. Released voices keep their entry, so handles stay
        /// valid and a test can still inspect them. The tuples are values, so a change must write a
        /// new one back into the list.
        /// </summary>
        public readonly List<(int sound, bool playing, bool paused, float volume, bool released)> Voices = new();
        public readonly List<int> SoundLengths = new();
        public int Plays;

        public int LoadSound(short[] samples, int sampleRate) { SoundLengths.Add(samples.Length); return SoundLengths.Count - 1; }
        public int CreateVoice(int sound) { Voices.Add((sound, false, false, 1f, false)); return Voices.Count - 1; }
        public void ReleaseVoice(int voice) => Voices[voice] = Voices[voice] with { playing = false, released = true };
        public void UnloadSound(int sound) { }
        /// <summary>
        /// Restarting an existing voice counts too, so Plays can exceed the number of voices.
        /// </summary>
        public void Play(int voice) { Plays++; Voices[voice] = Voices[voice] with { playing = true, paused = false }; }
        public void Stop(int voice) => Voices[voice] = Voices[voice] with { playing = false, paused = false };
        public void Pause(int voice) => Voices[voice] = Voices[voice] with { paused = true };
        public void Resume(int voice) => Voices[voice] = Voices[voice] with { paused = false };
        /// <summary>
        /// False while paused, although the recorded playing flag stays true. Tests read the flag
        /// itself to tell a paused voice from a stopped one.
        /// </summary>
        public bool IsPlaying(int voice) => Voices[voice].playing && !Voices[voice].paused;
        public void SetVolume(int voice, float volume) => Voices[voice] = Voices[voice] with { volume = volume };
        public void SetPitch(int voice, float pitch) { }
        /// <summary>
        /// Ends a voice as if its samples had run out, with no Stop from the playback.
        /// </summary>
        public void RunOut(int voice) => Voices[voice] = Voices[voice] with { playing = false };
        /// <summary>
        /// Counts paused voices as well, since it looks only at the playing and released flags.
        /// </summary>
        public int PlayingCount => Voices.Count(v => v.playing && !v.released);
    }

    sealed class Rig : IDisposable
    {
        public readonly World World = new();
        public readonly FakeDevice Device = new();
        /// <summary>
        /// Synthesis requested so far, by clip. An entry appears when the playback asks for the
        /// clip's samples.
        /// </summary>
        public readonly Dictionary<AudioClip, TaskCompletionSource<short[]>> Synth = new();
        public readonly AudioPlayback Playback;
        /// <summary>
        /// Time in seconds as the playback sees it. The callback reads the field on each call, so
        /// raising it takes effect at once; Frame does not advance it.
        /// </summary>
        public double Now;

        public Rig()
        {
            // Synthesis finishes only when a test says so, standing in for the worker thread.
            Playback = new AudioPlayback(Device, clip =>
            {
                var tcs = new TaskCompletionSource<short[]>();
                Synth[clip] = tcs;
                return tcs.Task;
            }, () => Now);
            Playback.Attach(World);
        }

        public AudioSource Source(AudioClip clip, bool loop = false)
        {
            var go = new GameObject("speaker");
            var s = go.AddComponent<AudioSource>();
            s.clip = clip;
            s.loop = loop;
            return s;
        }

        /// <summary>
        /// Delivers a clip's samples. Call it once per clip, because completing the same task again
        /// throws.
        /// </summary>
        public void Finish(AudioClip clip)
        {
            // Clips of sources are picked up on the next update, as the output sees them.
            if (!Synth.ContainsKey(clip)) Playback.Update();
            Synth[clip].SetResult(AudioPlayback.ToPcm16(clip.Samples));
        }

        public void Frame()
        {
            // The world steps first so that the sync sees this frame's source state and not the
            // previous one's.
            World.Step(1f / 60f);
            Playback.Update();
        }

        public void Dispose() { Playback.Dispose(); World.Dispose(); }
    }

    /// <summary>
    /// Silent clip whose sample count follows from its length: at 1000 samples a second, 2 seconds
    /// give 2000 zeros.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 2f) => new(name, seconds, rate => new float[(int)(rate * seconds)]);

    [Fact]
    public void PlayRequestedBeforeSynthesisEndsStartsOnceTheClipIsReady()
    {
        using var rig = new Rig();
        var music = Clip("Menu");
        var source = rig.Source(music, loop: true);
        source.Play();
        rig.Frame();
        Assert.Equal(0, rig.Device.Plays);

        // Play is not called again from here on, so the earlier request has to survive until the
        // samples arrive. The clip must also be loaded into the device just once.
        rig.Finish(music);
        rig.Frame();
        Assert.Equal(1, rig.Device.PlayingCount);
        Assert.Single(rig.Device.SoundLengths);
    }

    [Theory]
    [InlineData(true)]   // stopped by the game
    [InlineData(false)]  // its length ran out by the engine's clock
    public void ClipStillLoadingWhenItsSourceEndsNeverStarts(bool stopExplicitly)
    {
        using var rig = new Rig();
        var jingle = Clip("Jingle", 0.1f);
        var source = rig.Source(jingle);
        source.Play();
        rig.Frame();
        if (stopExplicitly) source.Stop();
        else for (int i = 0; i < 12; i++) rig.Frame();
        Assert.False(source.isPlaying);
        rig.Finish(jingle);
        rig.Frame();
        Assert.Equal(0, rig.Device.Plays);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void OnlyLoopingSourcesRestartWhenTheDeviceRunsOut(bool loop, int expectedPlays)
    {
        using var rig = new Rig();
        var clip = Clip("Run");
        rig.Source(clip, loop).Play();
        rig.Finish(clip);
        rig.Frame();
        // Only about 0.02 s of the 2-second clip has been stepped, so the device runs dry well
        // before the source's own length is over. The loop flag alone decides whether a second
        // Play follows.
        rig.Device.RunOut(0);
        rig.Frame();
        Assert.Equal(expectedPlays, rig.Device.Plays);
    }

    [Fact]
    public void VolumeFollowsMuteAndMasterEveryFrame()
    {
        using var rig = new Rig();
        var clip = Clip("Town");
        var source = rig.Source(clip, loop: true);
        source.volume = 0.8f;
        rig.Finish(clip);
        source.Play();
        rig.Frame();
        Assert.Equal(0.8f, rig.Device.Voices[0].volume, 3);

        rig.World.Audio.masterVolume = 0.5f;
        rig.Frame();
        // Source volume times master volume: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, rig.Device.Voices[0].volume, 3);

        source.mute = true;
        rig.Frame();
        Assert.Equal(0f, rig.Device.Voices[0].volume);
        Assert.True(rig.Device.IsPlaying(0), "muting keeps the music's place");
    }

    [Fact]
    public void StopPauseAndDestroyReachTheDevice()
    {
        using var rig = new Rig();
        var clip = Clip("Run");
        var source = rig.Source(clip, loop: true);
        rig.Finish(clip);
        source.Play();
        rig.Frame();

        source.Pause();
        rig.Frame();
        Assert.True(rig.Device.Voices[0].paused);
        Assert.True(rig.Device.Voices[0].playing, "a paused voice is not stopped by the frame's sync");
        source.UnPause();
        rig.Frame();
        Assert.True(rig.Device.IsPlaying(0));

        source.Stop();
        rig.Frame();
        Assert.False(rig.Device.IsPlaying(0));

        source.Play();
        rig.Frame();
        Behaviour.Destroy(source.gameObject);
        rig.Frame();
        rig.Frame();
        Assert.True(rig.Device.Voices[0].released);
    }

    [Fact]
    public void QuickOneShotsOverlapOnSeparateVoicesUpToALimit()
    {
        using var rig = new Rig();
        var chime = Clip("Coin", 0.3f);
        // This source's own clip is neither played nor finished, so the recorded voices come from
        // one-shots alone.
        var source = rig.Source(Clip("unused"));
        source.PlayOneShot(chime, 0.5f);
        rig.Finish(chime);
        rig.Frame();
        // Starting at 1 accounts for the shot above. With a limit of 4 the loop adds 5 more, 6 in
        // all: every shot is played, yet no more than 4 voices sound, so the extra ones take over
        // voices already in use.
        for (int i = 1; i < AudioPlayback.OneShotVoicesPerClip + 2; i++)
        {
            source.PlayOneShot(chime, 0.5f);
            rig.Frame();
        }
        Assert.Equal(AudioPlayback.OneShotVoicesPerClip, rig.Device.PlayingCount);
        Assert.Equal(AudioPlayback.OneShotVoicesPerClip + 2, rig.Device.Plays);
        Assert.All(rig.Device.Voices, v => Assert.Equal(0.5f, v.volume, 3));
    }

    [Fact]
    public void OneShotWaitsBrieflyForItsClipButIsDroppedWhenLate()
    {
        using var rig = new Rig();
        var early = Clip("Jump", 0.2f);
        var late = Clip("Skid", 0.2f);
        var source = rig.Source(Clip("unused"));
        source.PlayOneShot(early);
        source.PlayOneShot(late);
        rig.Finish(early);
        rig.Frame();
        Assert.Equal(1, rig.Device.Plays);

        // Moves the clock just past the waiting limit, so the samples that arrive next are too
        // late for their request.
        rig.Now += AudioPlayback.OneShotPatienceSeconds + 0.1;
        rig.Finish(late);
        rig.Frame();
        Assert.Equal(1, rig.Device.Plays);
    }

    [Fact]
    public void SamplesBecomeClampedSixteenBitWithNoiseFreeSilenceForBadValues()
    {
        var pcm = AudioPlayback.ToPcm16(new[] { 0f, 1f, -1f, 2.5f, -7f, float.NaN, 0.5f });
        // Full scale is 32767 in both directions, so -1 gives -32767 and not -32768. Values beyond
        // the range are clamped, NaN becomes 0, and 0.5 gives 16383.5, rounded to 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 0, 16384 }, pcm);
    }

    [Fact]
    public void WithoutASoundCardOpeningTheOutputGivesNothingAndDoesNotThrow()
    {
        // The test machine has no audio device; on one that has, the output must open and close cleanly.
        var output = RaylibAudioOutput.TryOpen();
        output?.Dispose();
    }
}
