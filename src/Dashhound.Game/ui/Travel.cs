using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Ui;

/// <summary>
/// Carries an element from one place to another over a fixed time each time it is switched on (a cat
/// dashing across, a hero walking in). Moves its parent's offset so a <see cref="Bob"/> on a child still hops.
/// </summary>
public sealed class Travel : Behaviour
{
    public Vector2 from, to;
    public float duration = 1f;
    public float delay;
    /// <summary>Slow down on arrival instead of keeping the pace to the end.</summary>
    public bool easeOut = true;
    RectTransform? rt;
    float t;

    protected override void Awake() => rt = gameObject.GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        t = 0f;
        if (rt != null) rt.anchoredPosition = from;
    }

    protected override void Update()
    {
        if (rt == null) return;
        t += Time.deltaTime;
        float k = duration <= 0f ? 1f : Math.Clamp((t - delay) / duration, 0f, 1f);
        if (easeOut) k = 1f - (1f - k) * (1f - k);
        rt.anchoredPosition = Vector2.Lerp(from, to, k);
    }
}
