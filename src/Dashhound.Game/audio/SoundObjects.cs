// Scene wiring for sound, one call per object:
//   SoundObjects.CreateSoundManager(world)   -> "SoundManager" (tag "SoundManager"), survives loads.
//       Reach it through SoundManager.Instance, never through the object this call returns: on a reload
//       the fresh copy removes itself and Instance answers with the survivor.
//       Sources: BGM, oneshot, otherLoop (footsteps), NewMusic.
//       Clips:   bgm (menu music), GameplaySound (run music), BuildSceneSound (town music),
//                GameOverSound, _buttonClickSound, _Slide, _highScoreSound, HighScoreSound, horseFootSound.
//       Calls:   Play_BGM(clip), Stop_BGM(clip), Play_OtherLoop(clip), Play_OneShot(clip),
//                ApplySoundSetting(GameStats.IsSoundOn) for the main menu's mute rule.
//   SoundObjects.CreateSoundEffects(world)   -> "SoundFxManager", lives with its scene; SoundFxManager.instance.
//       Sources: jumpSound (lane change), jumpSounds (jump), coinCollectSound, OnLanding, OnKick, Skid,
//                powerupSound, ShieldSound, chestBoxOpen, CoinsBagSound, CatHit (crash).
//       ApplySoundSetting(GameStats.IsSoundOn) at run start sets the mute flags of coinCollectSound and jumpSound.
//   Sound off silences every source of the world, read as each plays: SoundSetting.Follow(world).
//   SoundObjects.CreateSimpleSoundManager(world) -> "_SoundManager"; starts the menu loop on creation.
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Audio;

/// <summary>Builds the sound objects a scene holds, with their clips and base volumes.</summary>
public static class SoundObjects
{
    // Sources sit on the manager's own object and are added before the manager, so they are already
    // active when the manager wakes (a source that is not yet active ignores a play request).
    static AudioSource Source(GameObject go, AudioClip? clip, float volume, bool loop = false)
    {
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        s.volume = volume;
        s.loop = loop;
        return s;
    }

    static void MakeCurrent(World w)
    {
        if (World.Current != w) World.Current = w;
    }

    public static GameObject CreateSoundManager(World w)
    {
        MakeCurrent(w);
        using var scope = w.BuildScope();
        var go = new GameObject("SoundManager") { tag = SoundManager.Tag };
        var BGM = Source(go, SoundLibrary.MenuMusic, 1f, loop: true);
        BGM.group = AudioGroup.Music;
        var oneshot = Source(go, null, 0.9f);
        var otherLoop = Source(go, SoundLibrary.Footsteps, 0.55f, loop: true);
        var NewMusic = Source(go, null, 1f, loop: true);
        NewMusic.group = AudioGroup.Music;
        var m = go.AddComponent<SoundManager>();
        m.BGM = BGM;
        m.oneshot = oneshot;
        m.otherLoop = otherLoop;
        m.NewMusic = NewMusic;

        m.bgm = SoundLibrary.MenuMusic;
        m.GameplaySound = SoundLibrary.RunMusic;
        m.BuildSceneSound = SoundLibrary.TownMusic;
        m.GameOverSound = SoundLibrary.GameOver;
        m._buttonClickSound = SoundLibrary.ButtonClick;
        m._Slide = SoundLibrary.PowerUp;
        m._highScoreSound = SoundLibrary.HighScore;
        m.HighScoreSound = SoundLibrary.HighScore;
        m.horseFootSound = SoundLibrary.Footsteps;

        m._deathSound = SoundLibrary.Crash;
        m._objectPickUp = SoundLibrary.PowerUp;
        m._coinsPickIp = SoundLibrary.Coin;
        m._SlideSound = SoundLibrary.Skid;
        m._jumpSound = SoundLibrary.Jump;
        m._hitCar = SoundLibrary.Crash;
        m._Running = SoundLibrary.Footsteps;
        m.unicornPowerUpSound = SoundLibrary.PowerUp;
        m.OnLanding = SoundLibrary.Landing;
        return go;
    }

    public static GameObject CreateSoundEffects(World w)
    {
        MakeCurrent(w);
        using var scope = w.BuildScope();
        var go = new GameObject("SoundFxManager");
        var jumpSound = Source(go, SoundLibrary.LaneChange, 0.7f);
        var jumpSounds = Source(go, SoundLibrary.Jump, 0.8f);
        var coinCollectSound = Source(go, SoundLibrary.Coin, 0.6f);
        var OnLanding = Source(go, SoundLibrary.Landing, 0.8f);
        var OnKick = Source(go, SoundLibrary.Kick, 0.8f);
        var Skid = Source(go, SoundLibrary.Skid, 0.7f);
        var powerupSound = Source(go, SoundLibrary.PowerUp, 0.8f);
        var ShieldSound = Source(go, SoundLibrary.Shield, 0.8f);
        var chestBoxOpen = Source(go, SoundLibrary.ChestOpen, 0.9f);
        var CoinsBagSound = Source(go, SoundLibrary.CoinBag, 0.8f);
        var CatHit = Source(go, SoundLibrary.Crash, 1f);
        var fx = go.AddComponent<SoundFxManager>();
        fx.jumpSound = jumpSound;
        fx.jumpSounds = jumpSounds;
        fx.coinCollectSound = coinCollectSound;
        fx.OnLanding = OnLanding;
        fx.OnKick = OnKick;
        fx.Skid = Skid;
        fx.powerupSound = powerupSound;
        fx.ShieldSound = ShieldSound;
        fx.chestBoxOpen = chestBoxOpen;
        fx.CoinsBagSound = CoinsBagSound;
        fx.CatHit = CatHit;
        return go;
    }

    public static GameObject CreateSimpleSoundManager(World w)
    {
        MakeCurrent(w);
        using var scope = w.BuildScope();
        var go = new GameObject("_SoundManager");
        var _audioSource = Source(go, null, 0.9f);
        var BG_Source = Source(go, null, 0.6f, loop: true);
        BG_Source.group = AudioGroup.Music;
        var TickAudioSource = Source(go, null, 0.7f);
        var m = go.AddComponent<_SoundManager>();
        m._audioSource = _audioSource;
        m.BG_Source = BG_Source;
        m.TickAudioSource = TickAudioSource;
        m._gameplaySounds = SoundLibrary.RunMusic;
        m.MenuSounds = SoundLibrary.MenuMusic;
        m._buttonClickSound = SoundLibrary.ButtonClick;
        m._deathSound = SoundLibrary.Crash;
        m._objectPickUp = SoundLibrary.PowerUp;
        m._coinsPickIp = SoundLibrary.Coin;
        m._SlideSound = SoundLibrary.Skid;
        m._jumpSound = SoundLibrary.Jump;
        m._flying = SoundLibrary.Flying;
        m._hitCar = SoundLibrary.Crash;
        m._WaterFall = SoundLibrary.WaterFall;
        m._Running = SoundLibrary.Footsteps;
        m._FallScreaming = SoundLibrary.Falling;
        m.tickSound = SoundLibrary.Tick;
        return go;
    }
}
