using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Ui;

/// <summary>Breathes an element's size in and out, for calls to action and big words.</summary>
public sealed class Pulse : Behaviour
{
    public float amount = 0.06f;
    public float perSecond = 1.5f;
    /// <summary>Pop in from nothing when switched on, then breathe.</summary>
    public bool popIn;
    float t;

    protected override void OnEnable() => t = 0f;

    protected override void Update()
    {
        t += Time.unscaledDeltaTime;
        float s = 1f + MathF.Sin(t * perSecond * MathF.Tau) * amount;
        if (popIn && t < 0.25f)
        {
            float k = t / 0.25f;
            s *= 1.15f * k - 0.15f * k * k * k;
        }
        transform.LocalScale = new Vector3(s, s, 1f);
    }
}
