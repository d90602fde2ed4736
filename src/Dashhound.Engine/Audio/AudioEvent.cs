namespace Dashhound.Engine.Audio;

public enum AudioEventKind : byte { Play, Stop, OneShot, Pause, Resume }

/// <summary>What a source was asked to do; the desktop output plays it, tests read it.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioSource Source, AudioClip? Clip, float Volume, double Time);
