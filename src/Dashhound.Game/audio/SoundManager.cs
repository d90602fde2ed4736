using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Audio;

/// <summary>
/// The one music and named-clip player of the whole process. Screens switch the music through it and
/// play short clips on its one-shot source; the runner's footsteps loop on <see cref="otherLoop"/>.
/// Scene 1 builds a fresh copy on every load; that copy finds the survivor by tag and removes itself,
/// so the music keeps playing across the load.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string Tag = "SoundManager";

    static SoundManager? instance;

    public AudioSource BGM = null!;
    public AudioSource oneshot = null!;
    public AudioSource otherLoop = null!;
    public AudioSource? NewMusic;

    public AudioClip? bgm;
    public AudioClip? GameplaySound;
    public AudioClip? BuildSceneSound;
    public AudioClip? GameOverSound;
    public AudioClip? _buttonClickSound;
    public AudioClip? _Slide;
    public AudioClip? _highScoreSound;
    public AudioClip? HighScoreSound;
    public AudioClip? horseFootSound;

    // Kept on the object for scene events; no code plays them.
    public AudioClip? _deathSound, _objectPickUp, _coinsPickIp, _SlideSound, _jumpSound, _hitCar, _Running, unicornPowerUpSound, OnLanding;

    /// <summary>The surviving player; looked up again when the cached one is gone or belongs to another world.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (!instance.IsAlive() || instance!.World != World.Current)
                instance = World.Current?.FindObjectOfType<SoundManager>();
            return instance;
        }
    }

    protected override void Awake()
    {
        if (World.FindGameObjectsWithTag(Tag).Count >= 2)
        {
            Destroy(gameObject);
            return;
        }
        World.DontDestroyOnLoad(gameObject);
    }

    public void Play_BGM(AudioClip? clip)
    {
        BGM.clip = clip;
        BGM.loop = true;
        BGM.Play();
    }

    /// <summary>Stops the music and plays <paramref name="clip"/> once in its place (the crash sting).</summary>
    public void Stop_BGM(AudioClip? clip)
    {
        BGM.Stop();
        BGM.clip = clip;
        BGM.loop = false;
        BGM.Play();
    }

    public void Play_OtherLoop(AudioClip? clip)
    {
        otherLoop.clip = clip;
        otherLoop.loop = true;
        otherLoop.Play();
    }

    /// <summary>Cuts whatever the one-shot source still plays, so only the newest effect is heard to the end.</summary>
    public void Play_OneShot(AudioClip? clip)
    {
        oneshot.Stop();
        oneshot.clip = clip;
        oneshot.loop = false;
        oneshot.Play();
    }

    /// <summary>What the main menu's sound toggle does: the music, one-shot and loop sources follow the setting.</summary>
    public void ApplySoundSetting(bool soundOn)
    {
        BGM.mute = !soundOn;
        oneshot.mute = !soundOn;
        otherLoop.mute = !soundOn;
    }
}
