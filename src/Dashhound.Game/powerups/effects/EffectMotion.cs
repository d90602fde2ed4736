using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;

namespace Dashhound.Game.Powerups.Effects;

/// <summary>
/// Cheap motion for effect pieces: drift, spin about the own up axis, swell, and an optional bob or
/// pulse so a lasting effect looks alive without any per-frame allocation.
/// </summary>
public sealed class EffectMotion : Behaviour
{
    public Vector3 velocity;
    public float spin;
    /// <summary>Scale gained per second (negative shrinks).</summary>
    public float growth;
    public float bobHeight, bobRate;
    public float pulse, pulseRate;
    Vector3 baseScale, basePosition, startPosition;
    bool posed;
    float age;

    // A recycled effect comes back as it first appeared.
    protected override void OnEnable()
    {
        if (!posed)
        {
            posed = true;
            baseScale = transform.LocalScale;
            startPosition = transform.LocalPosition;
        }
        else
        {
            transform.LocalScale = baseScale;
            transform.LocalPosition = startPosition;
        }
        basePosition = startPosition;
        age = 0f;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        age += dt;
        var t = transform;
        basePosition += velocity * dt;
        float bob = bobHeight == 0f ? 0f : MathF.Sin(age * bobRate) * bobHeight;
        t.LocalPosition = basePosition + new Vector3(0f, bob, 0f);
        if (spin != 0f) t.LocalRotation = t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin * dt * MathUtil.Deg2Rad);
        float k = MathF.Max(0.05f, 1f + growth * age) * (pulse == 0f ? 1f : 1f + MathF.Sin(age * pulseRate) * pulse);
        t.LocalScale = baseScale * k;
    }
}
