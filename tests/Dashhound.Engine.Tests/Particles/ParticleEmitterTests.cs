/*
 * Drives emitters by stepping the inherited world, and checks how particles age, share a fixed
 * pool, restart and follow their space. Emitter() makes one on a new object; the first burst is
 * there as soon as it is added, before any frame. ParticleRegistry.For(world) lists the
 * switched-on emitters and also takes bursts of its own.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Particles;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Tests.Support;
using Xunit;

namespace Dashhound.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : WorldTest
{
    /// <summary>
    /// Equal lifetimes and no size jitter make the values predictable. At 50 a second for 0.5 s the
    /// stream alone would keep 25 alive, far more than the pool of 8.
    /// </summary>
    static readonly ParticlePreset Puff = new("test puff")
    {
        LifetimeMin = 0.5f, LifetimeMax = 0.5f, SizeStart = 1f, SizeEnd = 2f, SizeJitter = 0f,
        ColorStart = Color.White, ColorEnd = Color.White.WithAlpha(0f), FadeIn = 0f,
        Velocity = new Vector3(0f, 2f, 0f), Burst = 4, Rate = 50f, MaxParticles = 8,
    };

    ParticleEmitter Emitter(ParticlePreset preset, Vector3 at)
    {
        var go = new GameObject("emitter");
        // Position and preset are set before or with the add, since adding already bursts.
        go.transform.Position = at;
        return go.Add(new ParticleEmitter { preset = preset });
    }

    [Fact]
    public void A_burst_fades_grows_rises_and_is_gone_at_the_end_of_its_life()
    {
        var e = Emitter(Puff, new Vector3(3f, 0f, 0f));
        Assert.Equal(4, e.Count);
        Assert.Contains(e, ParticleRegistry.For(world).Emitters);

        Frames(12); // 0.24 s: about half its life
        // At 0.24 of 0.5 s, 0.48 of the life is gone: alpha is near 0.52, size near 1.48 and
        // height near 2 * 0.24 = 0.48.
        e.Sample(e.Particles[0], out var at, out float size, out var color);
        Assert.InRange(color.a, 0.45f, 0.55f);
        Assert.InRange(size, 1.45f, 1.55f);
        Assert.InRange(at.Y, 0.4f, 0.55f);
        Assert.Equal(3f, at.X, 3);

        Frames(14);
        Assert.Equal(0, e.Count);
        Assert.True(e.IsDone);
    }

    [Fact]
    public void A_stream_fills_its_pool_and_then_reuses_it_without_allocating()
    {
        var e = Emitter(Puff, Vector3.Zero);
        e.emitting = true;
        Frames(60);
        Assert.Equal(Puff.MaxParticles, e.Capacity);
        Assert.InRange(e.Count, 1, Puff.MaxParticles);

        // Warm-up: the first registry burst may allocate, so it must come before the counter is
        // read.
        Frames(200);
        ParticleRegistry.For(world).Burst(Puff, Vector3.One, 3);
        Frames(1);
        long warm = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) ParticleRegistry.For(world).Burst(Puff, new Vector3(i, 0f, 0f), 3);
        Frames(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - warm);
        Assert.Equal(Puff.MaxParticles, e.Capacity);
    }

    [Fact]
    public void Switching_off_forgets_the_particles_and_switching_on_bursts_again()
    {
        var e = Emitter(Puff, Vector3.Zero);
        e.gameObject.SetActive(false);
        Assert.Equal(0, e.Count);
        Assert.DoesNotContain(e, ParticleRegistry.For(world).Emitters);
        e.gameObject.SetActive(true);
        Assert.Equal(4, e.Count);
    }

    [Fact]
    public void Local_particles_follow_their_emitter_and_world_ones_stay_behind()
    {
        var local = new ParticlePreset("local") { Space = ParticleSpace.Local, Burst = 1, LifetimeMin = 5f, LifetimeMax = 5f };
        var inWorld = new ParticlePreset("world") { Space = ParticleSpace.World, Burst = 1, LifetimeMin = 5f, LifetimeMax = 5f };
        var a = Emitter(local, Vector3.Zero);
        var b = Emitter(inWorld, Vector3.Zero);
        // No frame runs after the move, so the particle space alone makes the two differ.
        a.transform.Position = b.transform.Position = new Vector3(0f, 0f, 50f);
        a.Sample(a.Particles[0], out var followed, out _, out _);
        b.Sample(b.Particles[0], out var stayed, out _, out _);
        Assert.Equal(50f, followed.Z, 3);
        Assert.Equal(0f, stayed.Z, 3);
    }

    [Fact]
    public void A_puff_leaves_the_world_random_sequence_alone()
    {
        var other = new World(seed: 1);
        World.Current = world;
        Emitter(Puff, Vector3.Zero).emitting = true;
        Frames(30);
        // Matches the other world's first value only if both start from the same seed and the
        // emitter drew nothing from world.Random.
        float next = world.Random.Value();
        World.Current = other;
        float reference = other.Random.Value();
        World.Current = world;
        other.Dispose();
        Assert.Equal(reference, next);
    }
}
