using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner;

/// <summary>A short puff for move effects: swells, rises a little and ends itself.</summary>
public sealed class ParticleBurst : Behaviour
{
    public float lifetime = 0.5f;
    public float growth = 1.8f;
    public Vector3 drift = new(0f, 1.5f, 0f);
    float age;
    Vector3 startScale;
    bool posed;

    // A recycled puff starts again from its first size.
    protected override void OnEnable()
    {
        if (!posed) startScale = transform.LocalScale;
        else transform.LocalScale = startScale;
        posed = true;
        age = 0f;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        age += dt;
        if (age >= lifetime)
        {
            Dashhound.Game.Powerups.Effects.EffectRecycler.Finish(gameObject);
            return;
        }
        float k = 1f + (growth - 1f) * MathF.Min(1f, age / lifetime);
        transform.LocalScale = startScale * k;
        transform.LocalPosition += drift * dt;
    }
}
