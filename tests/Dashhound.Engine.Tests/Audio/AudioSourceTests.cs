/*
 * Tests AudioSource against the world's mixer without listening to anything: state is read from
 * isPlaying, time and EffectiveVolume, and what was started or stopped from a journal of events.
 * The constructor hooks the journal to the world before a test creates its sources. Time moves
 * only through Frames, at 0.02 s a frame, which makes the 0.1 s chime five frames long. The later
 * tests cover inactive objects, build scopes and a paused game.
 */
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Audio;

public sealed class AudioSourceTests : WorldTest
{
    /// <summary>
    /// The delegate makes the samples for a given rate: a tenth of the rate is 0.1 s of sound, and
    /// twice the rate is the 2 s of Music. The clips are static and shared by the tests, whereas
    /// xUnit makes a new instance, and so a new journal, for each test.
    /// </summary>
    static readonly AudioClip Chime = new("coin", 0.1f, rate => new float[rate / 10]);
    static readonly AudioClip Music = new("menu music", 2f, rate => new float[rate * 2]);
    readonly List<AudioEvent> journal = new();

    public AudioSourceTests() => world.Audio.Journal = journal;

    AudioSource Source(AudioClip? clip = null) => new GameObject("speaker").Add(new AudioSource { clip = clip });

    [Fact]
    public void A_silenced_mixer_holds_every_source_at_zero_volume_from_the_moment_its_switch_reads_true()
    {
        bool off = false;
        // The mixer asks this delegate whenever the volume is read, so flipping the local takes
        // effect without a frame in between.
        world.Audio.silenced = () => off;
        var s = Source(Music);
        s.volume = 0.5f;
        s.Play();
        Assert.Equal(0.5f, s.EffectiveVolume);
        off = true;
        Assert.Equal(0f, s.EffectiveVolume);
        Assert.True(s.isPlaying);   // silent, not stopped: it is heard again where it has got to
        off = false;
        Assert.Equal(0.5f, s.EffectiveVolume);
    }

    [Fact]
    public void PlayingAShortClipEndsAfterItsLength()
    {
        var s = Source(Chime);
        s.Play();
        Assert.True(s.isPlaying);
        // Four frames reach 0.08 s of the 0.1 s clip, and the fifth reaches its end. Running out
        // by itself leaves no Stop event in the journal.
        Frames(4);
        Assert.True(s.isPlaying);
        Frames(1);
        Assert.False(s.isPlaying);
        Assert.Equal(new[] { (AudioEventKind.Play, "coin") }, journal.Select(e => (e.Kind, e.Clip!.name)));
    }

    [Fact]
    public void ALoopingClipPlaysUntilStoppedAndAShortFrameDoesNotEndIt()
    {
        var s = Source(Music);
        s.loop = true;
        s.volume = 0.4f;
        s.Play();
        // Two hundred frames are 4 s, twice the clip's length, so the source has had to wrap and
        // its time must still lie within one length.
        Frames(200);
        Assert.True(s.isPlaying);
        Assert.InRange(s.time, 0f, Music.length);
        s.Stop();
        // Stopping a source that is already stopped adds no second event.
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Stop }, journal.Select(e => e.Kind));
        Assert.Equal(0.4f, journal[0].Volume);
    }

    [Fact]
    public void AOneShotLeavesTheSourcesClipAndStateAlone()
    {
        var s = Source(Music);
        s.loop = true;
        s.Play();
        // The one-shot is journalled with its own clip and volume beside the looping music, which
        // goes on playing. The source without a clip shows that a one-shot does not fill in clip
        // or set isPlaying.
        s.PlayOneShot(Chime, 0.5f);
        Assert.Same(Music, s.clip);
        Assert.True(s.isPlaying);
        Assert.Equal(AudioEventKind.OneShot, journal[1].Kind);
        Assert.Same(Chime, journal[1].Clip);
        Assert.Equal(0.5f, journal[1].Volume);

        var quiet = Source();
        quiet.PlayOneShot(Chime);
        Assert.Null(quiet.clip);
        Assert.False(quiet.isPlaying);
    }

    [Fact]
    public void MuteSilencesWithoutStoppingAndNothingPlaysWithoutAClip()
    {
        var s = Source(Music);
        s.loop = true;
        s.volume = 0.8f;
        s.Play();
        s.mute = true;
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.EffectiveVolume);
        s.mute = false;
        Assert.Equal(0.8f, s.EffectiveVolume, 5);

        var empty = Source();
        empty.Play();
        Assert.False(empty.isPlaying);
        // Only the first source's Play is in the journal: neither muting nor a Play without a clip
        // adds an event.
        Assert.Single(journal);
    }

    [Fact]
    public void AnInactiveSourceDoesNotPlayAndDeactivatingStopsIt()
    {
        var s = Source(Music);
        s.loop = true;
        s.Play();
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);

        // Play on an inactive object is refused with a log line that names the object, and it
        // leaves no event.
        s.Play();
        Assert.False(s.isPlaying);
        Assert.Contains(DebugLog.Recent(), l => l.Contains("speaker"));
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Stop }, journal.Select(e => e.Kind));
    }

    [Fact]
    public void PlayOnAwakeStartsOnceTheSceneIsBuilt()
    {
        AudioSource s;
        using (world.BuildScope())
        {
            s = new GameObject("music").Add(new AudioSource { clip = Music, loop = true, playOnAwake = true });
            // Waking waits for the scope to close, so playOnAwake has not acted yet.
            Assert.False(s.isPlaying);
        }
        Assert.True(s.isPlaying);
        Assert.Equal(new[] { AudioEventKind.Play }, journal.Select(e => e.Kind));
        Assert.Contains(s, world.Audio.Sources);
    }

    [Fact]
    public void ASiblingsCreationStepCanStartASourceThatHasNotWokenYet()
    {
        AudioSource chime = null!;
        using (world.BuildScope())
        {
            var manager = Probe("manager");
            chime = new GameObject("chime", manager.gameObject).Add(new AudioSource { clip = Chime });
            // The manager was created first and so wakes first, calling Play on a chime whose own
            // waking is still to come. That later waking must neither cancel the sound nor start
            // it again, hence the single Play event.
            manager.OnAwake = () => chime.Play();
        }
        Assert.True(chime.isPlaying);
        Frames(5);
        Assert.False(chime.isPlaying);
        Assert.Equal(new[] { AudioEventKind.Play }, journal.Select(e => e.Kind));
    }

    [Fact]
    public void SoundTimingFollowsRealTimeWhileTheGameIsPaused()
    {
        var s = Source(Chime);
        // With timeScale at 0 no game time passes, yet five frames of 0.02 s real time still
        // finish the 0.1 s chime.
        world.Clock.timeScale = 0f;
        s.Play();
        Frames(5);
        Assert.False(s.isPlaying);
    }
}
