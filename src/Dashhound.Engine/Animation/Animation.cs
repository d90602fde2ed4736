using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Engine.Animation;

/// <summary>
/// Plays clips by name on a model. One clip plays at a time; a new one fades in over <see cref="fadeLength"/>
/// seconds so moves do not pop. The model's pose code reads <see cref="Current"/> and <see cref="Previous"/>.
/// </summary>
public sealed class Animation : Behaviour
{
    readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    public float fadeLength = 0.12f;
    float fade = 1f;

    public AnimationState? Current { get; private set; }
    public AnimationState? Previous { get; private set; }
    /// <summary>0 when a new clip just started, 1 once it has fully taken over.</summary>
    public float BlendWeight => fade;
    /// <summary>Name of the clip started last (tests read it).</summary>
    public string? LastPlayed { get; private set; }
    public int PlayCount { get; private set; }

    public void AddClip(AnimationClip clip) => states[clip.name] = new AnimationState(clip);
    public bool HasClip(string clipName) => states.ContainsKey(clipName);
    public AnimationState? this[string clipName] => states.TryGetValue(clipName, out var s) ? s : null;
    public IEnumerable<string> ClipNames => states.Keys;

    /// <summary>Starts the clip from its beginning. A clip the model does not have is logged and ignored.</summary>
    public bool Play(string clipName)
    {
        if (!states.TryGetValue(clipName, out var s))
        {
            DebugLog.Warning($"The animation '{clipName}' could not be played: '{gameObject.name}' has no such clip.");
            return false;
        }
        if (Current != null && Current != s) { Previous = Current; fade = 0f; }
        else if (Current == null) fade = 1f;
        Current = s;
        s.time = 0f;
        s.enabled = true;
        s.weight = 1f;
        LastPlayed = clipName;
        PlayCount++;
        return true;
    }

    /// <summary>Starts the clip as on a model just built: from its beginning, with no fade from what played before.</summary>
    public bool PlayFresh(string clipName)
    {
        if (!states.ContainsKey(clipName)) return Play(clipName);
        if (Current != null) Current.enabled = false;
        Current = null;
        Previous = null;
        return Play(clipName);
    }

    public bool CrossFade(string clipName, float seconds)
    {
        fadeLength = seconds;
        return Play(clipName);
    }

    public void Stop(string clipName)
    {
        if (Current != null && Current.name == clipName) { Current.enabled = false; }
        if (Previous != null && Previous.name == clipName) Previous = null;
    }

    public void Stop()
    {
        if (Current != null) Current.enabled = false;
        Previous = null;
    }

    /// <summary>Back to as built, for a pooled model used again: nothing playing, every clip at its start, nothing counted.</summary>
    public void Rewind()
    {
        // Over the pairs, not the values: asking a dictionary for its values makes their collection the first time.
        foreach (var (_, s) in states)
        {
            s.time = 0f;
            s.enabled = false;
            s.weight = 0f;
        }
        Current = null;
        Previous = null;
        fade = 1f;
        LastPlayed = null;
        PlayCount = 0;
    }

    public bool IsPlaying(string clipName) => Current != null && Current.enabled && Current.name == clipName;
    public bool isPlaying => Current != null && Current.enabled;

    protected internal override void Update()
    {
        float dt = Engine.Time.deltaTime;
        if (fade < 1f) fade = fadeLength <= 0f ? 1f : MathF.Min(1f, fade + dt / fadeLength);
        if (fade >= 1f) Previous = null;
        Advance(Current, dt);
        if (Previous != null) Advance(Previous, dt);
    }

    static void Advance(AnimationState? s, float dt)
    {
        if (s == null || !s.enabled) return;
        s.time += dt * s.speed;
        if (s.time < s.length || s.length <= 0f) return;
        switch (s.clip.wrapMode)
        {
            case WrapMode.Loop: s.time %= s.length; break;
            case WrapMode.ClampForever: s.time = s.length; break;
            default: s.time = s.length; s.enabled = false; break;
        }
    }
}
