using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Particles;

/// <summary>
/// The emitters of one world that are switched on, kept as they switch on and off so the renderer never
/// searches the scene for them; and one shared emitter per preset for effects that are only a burst at a
/// point (a sparkle at every coin), so those need no object of their own.
/// </summary>
public sealed class ParticleRegistry
{
    // Room for every emitter a busy run has awake at once (the dog's effects, puffs, power-ups), so none grows it.
    readonly List<ParticleEmitter> emitters = new(128);
    readonly Dictionary<ParticlePreset, ParticleEmitter> shared = new();
    readonly World world;

    ParticleRegistry(World world) => this.world = world;

    public static ParticleRegistry For(World world)
    {
        var r = world.Services.Get<ParticleRegistry>();
        if (r == null) { r = new ParticleRegistry(world); world.Services.Set(r); }
        return r;
    }

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    internal void Add(ParticleEmitter e) { if (!emitters.Contains(e)) emitters.Add(e); }

    internal void Remove(ParticleEmitter e)
    {
        int i = emitters.IndexOf(e);
        if (i < 0) return;
        emitters[i] = emitters[^1];
        emitters.RemoveAt(emitters.Count - 1);
    }

    /// <summary>Lets out <paramref name="count"/> particles of a preset at a world point.</summary>
    public void Burst(ParticlePreset preset, Vector3 worldPosition, int count)
    {
        if (!shared.TryGetValue(preset, out var e) || !e.IsAlive())
        {
            // Shared emitters belong to the loaded scene: a scene load takes them away with it, and the
            // next burst builds a fresh one there.
            var was = World.Current;
            World.Current = world;
            var go = new GameObject("Particles " + preset.Name);
            World.Current = was;
            e = go.Add(new ParticleEmitter { preset = preset, burstOnEnable = 0 });
            shared[preset] = e;
        }
        e.Emit(count, worldPosition);
    }
}
