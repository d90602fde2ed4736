using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.Particles;

/// <summary>
/// Lets out particles of one preset at its object: a burst when switched on, a steady stream while
/// <see cref="emitting"/>, or bursts on request. The game only describes what it wants; the desktop's
/// renderer draws whatever the world's emitters hold. Particles live in a fixed pool sized by the preset,
/// so a run that sparkles at every coin allocates nothing once its emitters exist.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    static uint seeds = 0x9E3779B9u;

    public ParticlePreset preset = Defaults;
    /// <summary>A steady stream at the preset's rate while set.</summary>
    public bool emitting;
    /// <summary>Scales the stream (a trail thickens with speed).</summary>
    public float rateScale = 1f;
    /// <summary>Particles let out each time the emitter is switched on; -1 takes the preset's burst.</summary>
    public int burstOnEnable = -1;
    /// <summary>Scales every particle's size (one preset, a bigger and a smaller use).</summary>
    public float sizeScale = 1f;

    static readonly ParticlePreset Defaults = new("default");

    Particle[] pool = Array.Empty<Particle>();
    int count;
    float owed;
    // Its own generator: the world's seeded one decides the street, and a puff must not change the street.
    uint random = seeds += 0x6D2B79F5u;

    /// <summary>Live particles, oldest first until one dies and the last takes its place.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);
    public int Count => count;
    public int Capacity => pool.Length;
    /// <summary>No particle alive and none coming: a spawned puff can be put away.</summary>
    public bool IsDone => count == 0 && !emitting;

    /// <summary>Where the emitter stands this frame, which local-space particles are offsets from.</summary>
    public Vector3 Origin => transform.Position;

    protected internal override void OnEnable()
    {
        EnsurePool();
        count = 0;
        owed = 0f;
        ParticleRegistry.For(gameObject.World).Add(this);
        int burst = burstOnEnable >= 0 ? burstOnEnable : preset.Burst;
        if (burst > 0) Emit(burst);
    }

    protected internal override void OnDisable()
    {
        ParticleRegistry.For(gameObject.World).Remove(this);
        count = 0;
    }

    /// <summary>Lets out <paramref name="n"/> particles at the emitter.</summary>
    public void Emit(int n) => Emit(n, transform.Position);

    /// <summary>Lets out <paramref name="n"/> particles around a world point (one shared emitter serves many coins).</summary>
    public void Emit(int n, Vector3 worldPosition)
    {
        EnsurePool();
        var origin = transform.Position;
        for (int i = 0; i < n; i++) Spawn(worldPosition, origin);
    }

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        Step(dt);
        if (emitting && preset.Rate > 0f)
        {
            owed += preset.Rate * rateScale * dt;
            int n = (int)owed;
            owed -= n;
            if (n > 0) Emit(n);
        }
    }

    /// <summary>Ages and moves every particle; the dead give their slot to the last live one.</summary>
    internal void Step(float dt)
    {
        var p = preset;
        float keep = p.Drag > 0f ? MathF.Max(0f, 1f - p.Drag * dt) : 1f;
        for (int i = 0; i < count;)
        {
            ref var q = ref pool[i];
            q.age += dt;
            if (q.age >= q.life)
            {
                pool[i] = pool[--count];
                continue;
            }
            q.velocity = (q.velocity + p.Gravity * dt) * keep;
            q.position += q.velocity * dt;
            q.angle += q.spin * dt;
            i++;
        }
    }

    /// <summary>Where and how a particle shows now: its world position, edge length and colour.</summary>
    public void Sample(in Particle q, out Vector3 worldPosition, out float size, out Color color)
    {
        var p = preset;
        float t = q.Progress;
        worldPosition = p.Space == ParticleSpace.Local ? transform.Position + q.position : q.position;
        size = (p.SizeStart + (p.SizeEnd - p.SizeStart) * t) * q.scale * sizeScale;
        if (p.Pulse != 0f) size *= 1f + MathF.Sin(q.age * p.PulseRate + q.angle) * p.Pulse;
        color = Color.Lerp(q.start, p.ColorEnd, t);
        if (p.FadeIn > 0f && !float.IsPositiveInfinity(q.life))
        {
            float fade = t / p.FadeIn;
            if (fade < 1f) color = color.WithAlpha(color.a * fade);
        }
        else if (p.FadeIn > 0f && q.age < p.FadeIn)
            color = color.WithAlpha(color.a * q.age / p.FadeIn);
    }

    /// <summary>
    /// Sizes the pool now, while the scene is built, so the first time an emitter asleep since load is
    /// switched on mid-run it allocates nothing.
    /// </summary>
    public void Warm() => EnsurePool();

    void EnsurePool()
    {
        int size = Math.Max(1, preset.MaxParticles);
        if (pool.Length != size)
        {
            pool = new Particle[size];
            count = 0;
        }
    }

    void Spawn(Vector3 at, Vector3 origin)
    {
        var p = preset;
        // A full pool gives the oldest-looking slot away rather than dropping the newest effect.
        int slot = count < pool.Length ? count++ : (int)(Next() * pool.Length);
        Vector3 offset;
        if (p.RingRadius > 0f)
        {
            float a = Next() * MathF.Tau;
            offset = new Vector3(MathF.Cos(a) * p.RingRadius, 0f, MathF.Sin(a) * p.RingRadius) + Box(p.BoxExtents);
        }
        else offset = Box(p.BoxExtents);

        var birth = at + p.Offset + offset;
        var velocity = p.Velocity + InSphere() * p.Scatter;
        if (p.RadialSpeed != 0f && offset.LengthSquared() > 1e-8f) velocity += Vector3.Normalize(offset) * p.RadialSpeed;
        float life = p.Endless ? float.PositiveInfinity : p.LifetimeMin + (p.LifetimeMax - p.LifetimeMin) * Next();

        pool[slot] = new Particle
        {
            position = p.Space == ParticleSpace.Local ? birth - origin : birth,
            velocity = velocity,
            age = 0f,
            life = MathF.Max(1e-3f, life),
            scale = 1f + (Next() * 2f - 1f) * p.SizeJitter,
            angle = Next() * MathF.Tau,
            spin = (Next() * 2f - 1f) * p.Spin,
            start = p.ColorStartAlt is Color alt ? Color.Lerp(p.ColorStart, alt, Next()) : p.ColorStart,
        };
    }

    Vector3 Box(Vector3 half) => half == Vector3.Zero ? Vector3.Zero
        : new Vector3((Next() * 2f - 1f) * half.X, (Next() * 2f - 1f) * half.Y, (Next() * 2f - 1f) * half.Z);

    Vector3 InSphere()
    {
        // Rejection keeps the scatter round; it almost always takes one or two tries.
        for (int i = 0; i < 8; i++)
        {
            var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vector3.Zero;
    }

    float Next()
    {
        // xorshift32: cheap, allocation-free and ours alone.
        uint x = random;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        random = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
