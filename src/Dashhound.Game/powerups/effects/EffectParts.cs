using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Particles;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Powerups.Effects;

/// <summary>Building blocks for the small effects and pickups: glowing materials and single-shape pieces.</summary>
public static class EffectParts
{
    public static Material Glow(string name, Color color, float alpha = 1f) =>
        new(name, color.WithAlpha(alpha)) { unlit = true, emission = color };

    public static Material Lit(string name, Color color) => new(name, color) { emission = color * 0.35f };

    public static GameObject Piece(GameObject parent, string name, Shape shape, Vector3 size, Vector3 localPosition, Material material)
    {
        var go = parent.CreateChild(name, localPosition);
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.material = material;
        return go;
    }

    public static EffectMotion Move(GameObject go, Vector3 velocity = default, float spin = 0f, float growth = 0f)
    {
        var m = go.AddComponent<EffectMotion>();
        m.velocity = velocity;
        m.spin = spin;
        m.growth = growth;
        return m;
    }

    /// <summary>A particle emitter on <paramref name="go"/>: a steady stream when <paramref name="stream"/>, else its preset's burst.</summary>
    public static ParticleEmitter Emitter(GameObject go, ParticlePreset preset, bool stream = false)
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.preset = preset;
        e.emitting = stream;
        return e;
    }

    /// <summary>A spawned effect made of particle bursts; it puts itself away once the longest-lived particle is gone.</summary>
    public static GameObject ParticlePuff(string name, params ParticlePreset[] presets)
    {
        float longest = 0f;
        for (int i = 0; i < presets.Length; i++) longest = MathF.Max(longest, presets[i].LongestLife);
        var root = Burst(name, longest + 0.05f);
        for (int i = 0; i < presets.Length; i++) Emitter(root, presets[i]);
        return root;
    }

    /// <summary>A root that removes itself and its pieces after <paramref name="lifetime"/> seconds.</summary>
    public static GameObject Burst(string name, float lifetime)
    {
        var go = new GameObject(name);
        go.AddComponent<EffectLifetime>().lifetime = lifetime;
        return go;
    }
}

/// <summary>Ends a spawned effect after its short life (see <see cref="EffectRecycler.Finish"/>).</summary>
public sealed class EffectLifetime : Behaviour
{
    public float lifetime = 0.5f;
    float age;

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Dashhound.Engine.Time.deltaTime;
        if (age >= lifetime) EffectRecycler.Finish(gameObject);
    }
}
