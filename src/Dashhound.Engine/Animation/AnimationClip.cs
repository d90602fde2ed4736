namespace Dashhound.Engine.Animation;

public enum WrapMode : byte { Once, Loop, ClampForever }

/// <summary>A named clip. Its pose comes from the model that plays it; the engine keeps only its timing.</summary>
public sealed record AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once);

/// <summary>Playback of one clip on one model.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip) { this.clip = clip; }
    public AnimationClip clip { get; }
    public string name => clip.name;
    public float length => clip.length;
    public float time;
    public float speed = 1f;
    public bool enabled;
    public float weight;
    /// <summary>Time as a fraction of the clip, looping or clamped by the wrap mode.</summary>
    public float normalizedTime => length <= 0f ? 1f : time / length;
}
