/*
 * Checks the music and effect players by what they do to their audio sources. NewWorld gives a
 * world whose audio keeps a journal of play and stop events, and the tests compare that journal,
 * the clips and the mute flags after stepping time. Tests of one player create it through
 * SoundObjects, while those about scene reloads or the stored setting load Scene1 through RunScene
 * and reach the players through their static instances.
 */
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;
using Dashhound.Game.Scenes;

namespace Dashhound.Game.Tests.Audio;

public class SoundManagerTests
{
    static World NewWorld()
    {
        var w = new World();
        // Set before any player exists, so that sounds started during creation or scene loading
        // are recorded too.
        w.Audio.Journal = new List<AudioEvent>();
        return w;
    }

    static World RunScene()
    {
        var w = NewWorld();
        w.Scenes.Register(Scene1.Index, Scene1.Build);
        w.Scenes.LoadScene(Scene1.Index);
        w.StepFrames(2);
        return w;
    }

    [Fact]
    public void Reloading_the_run_scene_keeps_one_player_and_its_music_goes_on()
    {
        var w = RunScene();
        var first = SoundManager.Instance!;
        first.Play_BGM(first.GameplaySound);
        w.StepSeconds(1f);

        // Two more loads, so a player added by each load would show up as extra instances.
        w.Scenes.LoadScene(Scene1.Index);
        w.StepFrames(3);
        w.Scenes.LoadScene(Scene1.Index);
        w.StepFrames(3);

        Assert.Single(w.FindObjectsOfType<SoundManager>());
        // A count of one would also hold if the newest player had replaced the old one; this
        // proves that the first survived.
        Assert.Same(first, SoundManager.Instance);
        Assert.True(first.BGM.isPlaying);
        // The home screen comes back with the scene and puts its own music on the same player.
        Assert.Same(SoundLibrary.MenuMusic, first.BGM.clip);
        // The journal runs from the first load, so none of the changes between menu and run music
        // may record a stop on this source.
        Assert.DoesNotContain(w.Audio.Journal!, e => e.Source == first.BGM && e.Kind == AudioEventKind.Stop);
    }

    [Fact]
    public void A_new_one_shot_cuts_the_previous_one_so_only_the_last_plays_to_its_end()
    {
        var w = NewWorld();
        var sm = SoundObjects.CreateSoundManager(w).GetComponent<SoundManager>()!;
        sm.Play_OneShot(SoundLibrary.GameOver);
        w.StepFrames(3);
        sm.Play_OneShot(SoundLibrary.Coin);

        // Only events of the one-shot source are kept, in order: the stop must name the clip that
        // was cut and come before the new play.
        var onOneShot = w.Audio.Journal!.Where(e => e.Source == sm.oneshot).Select(e => (e.Kind, e.Clip)).ToList();
        Assert.Equal(new (AudioEventKind, AudioClip?)[]
        {
            (AudioEventKind.Play, SoundLibrary.GameOver),
            (AudioEventKind.Stop, SoundLibrary.GameOver),
            (AudioEventKind.Play, SoundLibrary.Coin),
        }, onOneShot);

        w.StepSeconds(SoundLibrary.Coin.length + 0.1f);
        Assert.False(sm.oneshot.isPlaying);
        Assert.False(sm.oneshot.loop);
    }

    [Fact]
    public void Music_loops_while_the_crash_sting_replaces_it_and_plays_once()
    {
        var w = NewWorld();
        var sm = SoundObjects.CreateSoundManager(w).GetComponent<SoundManager>()!;
        sm.Play_BGM(sm.GameplaySound);
        // Runs one second past the end of the clip, in steps of 0.1 s; music that did not loop
        // would be silent by then.
        w.StepSeconds(SoundLibrary.RunMusic.length + 1f, 0.1f);
        Assert.True(sm.BGM.isPlaying);

        // The argument is the clip that takes over, not the one to stop: the run music ends and
        // the sting starts on the same source.
        sm.Stop_BGM(sm.GameOverSound);
        Assert.Same(SoundLibrary.GameOver, sm.BGM.clip);
        // The stop is second from the end because one more event follows it when the sting takes
        // over.
        Assert.Equal(AudioEventKind.Stop, w.Audio.Journal![^2].Kind);
        Assert.Equal(SoundLibrary.RunMusic, w.Audio.Journal[^2].Clip);
        w.StepSeconds(SoundLibrary.GameOver.length + 0.2f);
        Assert.False(sm.BGM.isPlaying);

        sm.Play_OtherLoop(sm.horseFootSound);
        w.StepSeconds(2f);
        Assert.True(sm.otherLoop.isPlaying);
        Assert.Same(SoundLibrary.Footsteps, sm.otherLoop.clip);
    }

    [Theory]
    [InlineData("False", true)]
    [InlineData("True", false)]
    public void The_sound_setting_mutes_the_players_three_sources_and_only_coin_and_lane_change_effects(string setting, bool muted)
    {
        var w = RunScene();
        var stats = GameManager.Instance!.gameStats;
        // The setting is stored as the text "True" or "False". The stats object was fetched before
        // this write, so the next line also shows that it reads the new value.
        w.Store.SetString("issoundon", setting);
        bool on = stats.IsSoundOn == "True";

        var sm = SoundManager.Instance!;
        var fx = SoundFxManager.instance!;
        // Each manager handles its own sources, so both have to be told.
        sm.ApplySoundSetting(on);
        fx.ApplySoundSetting(on);

        Assert.All(new[] { sm.BGM, sm.oneshot, sm.otherLoop, fx.coinCollectSound, fx.jumpSound }, s => Assert.Equal(muted, s.mute));
        Assert.All(new[] { fx.CatHit, fx.jumpSounds, fx.Skid, fx.OnKick, fx.OnLanding, fx.chestBoxOpen, fx.CoinsBagSound },
            s => Assert.False(s.mute));
        // The mute flags stay as the screens set them, but sound off silences every source, the crash included.
        fx.CatHit.Play();
        // The crash source is not muted itself, yet its effective volume must be zero with sound
        // off, so the silence cannot come from its mute flag.
        Assert.Equal(!muted, fx.CatHit.EffectiveVolume > 0f);

        // Turning the sound back on undoes exactly what turning it off did.
        sm.ApplySoundSetting(true);
        fx.ApplySoundSetting(true);
        Assert.All(new[] { sm.BGM, sm.oneshot, sm.otherLoop, fx.coinCollectSound, fx.jumpSound }, s => Assert.False(s.mute));
    }

    [Fact]
    public void The_simple_player_starts_the_menu_loop_when_created_and_pauses_by_muting()
    {
        var w = NewWorld();
        var simple = SoundObjects.CreateSimpleSoundManager(w).GetComponent<_SoundManager>()!;
        Assert.Same(simple, _SoundManager.Instance);
        // Single fails on any further event, so creating the player may start the menu loop and
        // nothing else.
        var start = Assert.Single(w.Audio.Journal!);
        Assert.Equal((AudioEventKind.Play, SoundLibrary.MenuMusic), (start.Kind, start.Clip));
        Assert.Same(simple.BG_Source, start.Source);

        // True pauses and false resumes; the tick source is left out and stays audible during a
        // pause.
        simple.Pause_Resume_GameplaySounds(true);
        Assert.True(simple.BG_Source.mute && simple._audioSource.mute);
        Assert.False(simple.TickAudioSource.mute);
        simple.Pause_Resume_GameplaySounds(false);
        Assert.False(simple.BG_Source.mute || simple._audioSource.mute);
    }

    [Fact]
    public void Every_effect_source_holds_its_own_clip()
    {
        var w = NewWorld();
        var fx = SoundObjects.CreateSoundEffects(w).GetComponent<SoundFxManager>()!;
        Assert.Same(fx, SoundFxManager.instance);
        // Pairs each source with its clip. Clips are compared by reference, so two swapped effects
        // fail even if they sound alike.
        var expected = new (AudioSource source, AudioClip clip)[]
        {
            (fx.jumpSound, SoundLibrary.LaneChange), (fx.jumpSounds, SoundLibrary.Jump), (fx.coinCollectSound, SoundLibrary.Coin),
            (fx.OnLanding, SoundLibrary.Landing), (fx.OnKick, SoundLibrary.Kick), (fx.Skid, SoundLibrary.Skid),
            (fx.powerupSound, SoundLibrary.PowerUp), (fx.ShieldSound, SoundLibrary.Shield), (fx.chestBoxOpen, SoundLibrary.ChestOpen),
            (fx.CoinsBagSound, SoundLibrary.CoinBag), (fx.CatHit, SoundLibrary.Crash),
        };
        foreach (var (source, clip) in expected)
        {
            Assert.Same(clip, source.clip);
            Assert.False(source.loop);
        }
    }
}
