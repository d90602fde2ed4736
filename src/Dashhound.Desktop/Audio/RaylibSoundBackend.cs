/*
 * Turns integer handles into Raylib sounds and aliases by using each handle as an index into a
 * list. A sound is loaded first, then any number of voices are created from it as aliases that
 * share its samples. Voice calls pass through one liveness check, so a released or out-of-range
 * handle does nothing.
 */
using Raylib_cs;

namespace Dashhound.Desktop.Audio;

/// <summary>Sounds and sound aliases on Raylib's audio device, which must be open.</summary>
internal sealed class RaylibSoundBackend : ISoundBackend
{
    readonly List<Sound> sounds = new();
    readonly List<Sound> voices = new();
    /// <summary>
    /// Runs parallel to voices: the same index describes the same slot in both lists.
    /// </summary>
    readonly List<bool> voiceLive = new();
    readonly Stack<int> freeVoices = new();

    public unsafe int LoadSound(short[] samples, int sampleRate)
    {
        if (samples.Length == 0) return -1;
        Sound sound;
        // Raylib copies the samples into its own buffer, so the managed array only has to stay put for the call.
        fixed (short* p = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        // A refused sound is never added, so it uses up no handle.
        if (!Raylib.IsSoundValid(sound)) return -1;
        sounds.Add(sound);
        return sounds.Count - 1;
    }

    public int CreateVoice(int sound)
    {
        if (sound < 0 || sound >= sounds.Count) return -1;
        var alias = Raylib.LoadSoundAlias(sounds[sound]);
        if (!Raylib.IsSoundValid(alias)) return -1;
        // Sources come and go with every pooled street block; their voice slots are reused.
        if (freeVoices.TryPop(out int slot))
        {
            voices[slot] = alias;
            voiceLive[slot] = true;
            return slot;
        }
        voices.Add(alias);
        voiceLive.Add(true);
        return voices.Count - 1;
    }

    public void ReleaseVoice(int voice)
    {
        if (!Live(voice)) return;
        Raylib.StopSound(voices[voice]);
        Raylib.UnloadSoundAlias(voices[voice]);
        // Clearing the flag makes a second release return early; otherwise the slot would be
        // pushed twice and two new voices would share it.
        voiceLive[voice] = false;
        freeVoices.Push(voice);
    }

    public void UnloadSound(int sound)
    {
        if (sound < 0 || sound >= sounds.Count) return;
        // The entry stays in the list so that other handles keep their index. Release the sound's
        // voices first, since they play from its samples.
        Raylib.UnloadSound(sounds[sound]);
    }

    bool Live(int voice) => voice >= 0 && voice < voices.Count && voiceLive[voice];

    public void Play(int voice) { if (Live(voice)) Raylib.PlaySound(voices[voice]); }
    public void Stop(int voice) { if (Live(voice)) Raylib.StopSound(voices[voice]); }
    public void Pause(int voice) { if (Live(voice)) Raylib.PauseSound(voices[voice]); }
    public void Resume(int voice) { if (Live(voice)) Raylib.ResumeSound(voices[voice]); }
    public bool IsPlaying(int voice) => Live(voice) && Raylib.IsSoundPlaying(voices[voice]);
    public void SetVolume(int voice, float volume) { if (Live(voice)) Raylib.SetSoundVolume(voices[voice], Math.Clamp(volume, 0f, 1f)); }
    /// <summary>
    /// Pitch is a factor where 1 is unchanged; a request for 5 plays at 4, and 0 at 0.1.
    /// </summary>
    public void SetPitch(int voice, float pitch) { if (Live(voice)) Raylib.SetSoundPitch(voices[voice], Math.Clamp(pitch, 0.1f, 4f)); }
}
