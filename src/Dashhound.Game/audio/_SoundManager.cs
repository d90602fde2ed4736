/*
 * Plays music on BG_Source, effects on _audioSource and ticks on TickAudioSource. Awake publishes
 * the object through Instance and starts the menu loop at once, so BG_Source has to be assigned
 * before Awake runs. Menu and gameplay music share one source, so starting either replaces the
 * other's clip.
 */
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Audio;

/// <summary>
/// A second, simpler player for interface controls. On creation it starts the menu loop; everything
/// else waits for a control to call it.
/// </summary>
public sealed class _SoundManager : Behaviour
{
    public static _SoundManager? Instance;

    public AudioSource _audioSource = null!;
    public AudioSource BG_Source = null!;
    public AudioSource TickAudioSource = null!;

    public AudioClip? _gameplaySounds, MenuSounds, _buttonClickSound, _deathSound, _objectPickUp, _coinsPickIp,
        _SlideSound, _jumpSound, _flying, _hitCar, _WaterFall, _Running, _FallScreaming, tickSound;

    protected override void Awake()
    {
        Instance = this;
        MenuSound();
    }

    protected override void OnDestroy()
    {
        // A newer manager may already have put itself in Instance, so only the current holder
        // clears it.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Assigns the clip before Play, replacing the source's previous one; the one-shot methods pass
    /// their clip along without assigning it.
    /// </summary>
    static void PlayOn(AudioSource source, AudioClip? clip)
    {
        source.clip = clip;
        source.Play();
    }

    public void MenuSound() => PlayOn(BG_Source, MenuSounds);
    public void Play_Gameplay_Sound() => PlayOn(BG_Source, _gameplaySounds);
    public void Play_ButtonClick_Sound() => _audioSource.PlayOneShot(_buttonClickSound);

    public void Play_LevelComplete_Sound()
    {
        _audioSource.Stop();
        PlayOn(_audioSource, _jumpSound);
    }

    public void JumpSound() => PlayOn(_audioSource, _jumpSound);
    public void SlideSound() => PlayOn(_audioSource, _SlideSound);
    public void DeathSound() => _audioSource.PlayOneShot(_deathSound);
    public void FlyingSound() => _audioSource.PlayOneShot(_flying);
    public void HitCarSound() => _audioSource.PlayOneShot(_hitCar);
    public void ObjectPickUp() => _audioSource.PlayOneShot(_objectPickUp);
    public void CoinPickUp() => _audioSource.PlayOneShot(_coinsPickIp);
    public void FallingSound() => _audioSource.PlayOneShot(_FallScreaming);

    public void WaterFall()
    {
        _audioSource.PlayOneShot(_FallScreaming);
        _audioSource.PlayOneShot(_WaterFall);
    }

    public void TickSound() => TickAudioSource.PlayOneShot(tickSound);

    /// <summary>
    /// Sets mute flags only and stops nothing, so the same call with false undoes it; the tick
    /// source keeps its own flag.
    /// </summary>
    public void Pause_Resume_GameplaySounds(bool isPaused)
    {
        _audioSource.mute = isPaused;
        BG_Source.mute = isPaused;
    }
}
