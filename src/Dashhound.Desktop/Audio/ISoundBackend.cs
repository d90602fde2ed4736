namespace Dashhound.Desktop.Audio;

/// <summary>
/// The few things playback needs from a sound device. Sounds hold sample data; voices are independent
/// players of one sound (several coins can chime at once). Handles are small integers.
/// </summary>
internal interface ISoundBackend
{
    /// <summary>Loads mono 16-bit samples; returns a sound handle, or -1 when the device refused them.</summary>
    int LoadSound(short[] samples, int sampleRate);
    /// <summary>A new voice playing the given sound; -1 on failure.</summary>
    int CreateVoice(int sound);
    void ReleaseVoice(int voice);
    void UnloadSound(int sound);

    void Play(int voice);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
}
