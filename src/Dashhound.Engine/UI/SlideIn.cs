using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.UI;

/// <summary>
/// Slides an element in from <see cref="offset"/> (reference units from its place) to its place, easing
/// out, and optionally fades it in. It runs on real time, so menus opened while the game is paused
/// still move. The element's own anchored position is never changed: the slide is drawn on top of the
/// layout, so whatever the layout says is where the element comes to rest.
/// </summary>
public sealed class SlideIn : Behaviour
{
    public Vector2 offset = new(0f, 200f);
    public float duration = 0.3f;
    /// <summary>Also fade from transparent to opaque (and back when sliding out).</summary>
    public bool fade;
    /// <summary>Start from the offset every time the object is activated.</summary>
    public bool playOnEnable = true;
    public readonly UiEvent onFinished = new();

    float progress = 1f, from = 1f, to = 1f, elapsed, span;

    /// <summary>0 = at the offset, 1 = in place.</summary>
    public float Progress => progress;
    public bool IsPlaying => progress != to;
    /// <summary>False once asked to slide out, until asked to slide in again.</summary>
    public bool IsShown => to >= 1f;

    internal Vector2 CurrentOffset => offset * (1f - progress);
    internal float CurrentAlpha => fade ? progress : 1f;

    protected internal override void OnEnable()
    {
        if (playOnEnable) { SnapTo(false); Play(); }
    }

    /// <summary>Slides to its place from wherever it is now.</summary>
    public void Play() => MoveTo(1f);

    /// <summary>Slides back out to the offset from wherever it is now.</summary>
    public void PlayReverse() => MoveTo(0f);

    /// <summary>Jumps to the end of a slide at once.</summary>
    public void SnapTo(bool inPlace)
    {
        progress = from = to = inPlace ? 1f : 0f;
        elapsed = span = 0f;
    }

    void MoveTo(float target)
    {
        from = progress;
        to = target;
        elapsed = 0f;
        // A slide interrupted half way finishes in the time left, at the same pace.
        span = MathF.Abs(to - from) * duration;
        if (span <= 0f) Finish();
    }

    protected internal override void Update()
    {
        if (progress == to) return;
        elapsed += World.Clock.unscaledDeltaTime;
        if (elapsed >= span) { Finish(); return; }
        float t = elapsed / span;
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        progress = from + (to - from) * eased;
    }

    void Finish()
    {
        progress = to;
        onFinished.Invoke();
    }
}
