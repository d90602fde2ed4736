using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Audio;

/// <summary>
/// The scene's ready-made effect sources, each holding its own clip; gameplay code plays, stops or
/// mutes them directly.
/// </summary>
public sealed class SoundFxManager : Behaviour
{
    public static SoundFxManager? instance;

    public AudioSource jumpSound = null!;
    public AudioSource jumpSounds = null!;
    public AudioSource coinCollectSound = null!;
    public AudioSource OnLanding = null!;
    public AudioSource OnKick = null!;
    public AudioSource Skid = null!;
    public AudioSource powerupSound = null!;
    public AudioSource ShieldSound = null!;
    public AudioSource chestBoxOpen = null!;
    public AudioSource CoinsBagSound = null!;
    public AudioSource CatHit = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// What a run's start does with the sources' own mute flags: the coin and lane-change sources follow
    /// the setting. Sound off silences every source anyway, read as each plays (<see cref="SoundSetting"/>).
    /// </summary>
    public void ApplySoundSetting(bool soundOn)
    {
        coinCollectSound.mute = !soundOn;
        jumpSound.mute = !soundOn;
    }
}
