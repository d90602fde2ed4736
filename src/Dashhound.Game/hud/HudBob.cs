/*
 * Offsets the anchored position from the rest point taken in Awake, and puts it back on disable.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Hud;

/// <summary>A gentle up-and-down sway that draws the eye to a prompt; it runs on real time.</summary>
public sealed class HudBob : Behaviour
{
    public float height = 24f;
    public float period = 0.9f;

    RectTransform? rect;
    Vector2 rest;
    float t;

    protected override void Awake()
    {
        rect = gameObject.GetComponent<RectTransform>();
        if (rect != null) rest = rect.anchoredPosition;
    }

    protected override void OnEnable() => t = 0f;

    protected override void Update()
    {
        if (rect == null) return;
        t += World.Clock.unscaledDeltaTime;
        float k = MathF.Sin(t / period * MathF.Tau);
        // The absolute value folds the sine into two bobs per period: with 0.9 s and 24, Y is 24
        // below rest's value at 0.225 s and back at 0.45 s.
        rect.anchoredPosition = rest + new Vector2(0f, -MathF.Abs(k) * height);
    }

    protected override void OnDisable()
    {
        if (rect != null) rect.anchoredPosition = rest;
    }
}
