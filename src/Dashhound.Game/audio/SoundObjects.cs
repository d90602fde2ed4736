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
//       ApplySoundSetting(GameStats.IsSoundOn) at run start mutes only coinCollectSound and jumpSound.
//   SoundObjects.CreateSimpleSoundManager(world) -> "_SoundManager"; starts the menu loop on creation.
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Audio;

/// <summary>Builds the sound objects a scene holds, with their clips and base volumes.</summary>
public static class SoundObjects
{
    static AudioSource Source(GameObject parent, string name, AudioClip? clip, float volume, bool loop = false)
    {
        var go = new GameObject(name, parent);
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
        var m = go.AddComponent<SoundManager>();
        m.BGM = Source(go, "BGM", SoundLibrary.MenuMusic, 1f, loop: true);
        m.oneshot = Source(go, "oneshot", null, 0.9f);
        m.otherLoop = Source(go, "otherLoop", SoundLibrary.Footsteps, 0.55f, loop: true);
        m.NewMusic = Source(go, "NewMusic", null, 1f, loop: true);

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
        var fx = go.AddComponent<SoundFxManager>();
        fx.jumpSound = Source(go, "jumpSound", SoundLibrary.LaneChange, 0.7f);
        fx.jumpSounds = Source(go, "jumpSounds", SoundLibrary.Jump, 0.8f);
        fx.coinCollectSound = Source(go, "coinCollectSound", SoundLibrary.Coin, 0.6f);
        fx.OnLanding = Source(go, "OnLanding", SoundLibrary.Landing, 0.8f);
        fx.OnKick = Source(go, "OnKick", SoundLibrary.Kick, 0.8f);
        fx.Skid = Source(go, "Skid", SoundLibrary.Skid, 0.7f);
        fx.powerupSound = Source(go, "powerupSound", SoundLibrary.PowerUp, 0.8f);
        fx.ShieldSound = Source(go, "ShieldSound", SoundLibrary.Shield, 0.8f);
        fx.chestBoxOpen = Source(go, "chestBoxOpen", SoundLibrary.ChestOpen, 0.9f);
        fx.CoinsBagSound = Source(go, "CoinsBagSound", SoundLibrary.CoinBag, 0.8f);
        fx.CatHit = Source(go, "CatHit", SoundLibrary.Crash, 1f);
        return go;
    }

    public static GameObject CreateSimpleSoundManager(World w)
    {
        MakeCurrent(w);
        using var scope = w.BuildScope();
        var go = new GameObject("_SoundManager");
        var m = go.AddComponent<_SoundManager>();
        m._audioSource = Source(go, "_audioSource", null, 0.9f);
        m.BG_Source = Source(go, "BG_Source", null, 0.6f, loop: true);
        m.TickAudioSource = Source(go, "TickAudioSource", null, 0.7f);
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
