using Dashhound.Engine.Core;
using Dashhound.Engine.Particles;
using Dashhound.Game.Powerups.Effects;

namespace Dashhound.Game.Town;

/// <summary>
/// A soft cloud of the game's smoke particles, let out at once, that removes itself once the last
/// particle has faded: the cover under which a house changes its walls. A building site's dust is the
/// same smoke let out steadily (<see cref="Site"/>).
/// </summary>
public sealed class SmokePuff : Behaviour
{
    protected override void Start() => Destroy(gameObject, ParticleLooks.SmokePuff.LongestLife + 0.2f);

    /// <summary>A puff of about <paramref name="size"/> units across.</summary>
    public static Template Template(string name, float size) => new(name, () =>
    {
        var root = new GameObject(name);
        var e = root.AddComponent<ParticleEmitter>();
        e.preset = ParticleLooks.SmokePuff;
        e.sizeScale = size / 3f;
        e.burstOnEnable = 22;
        root.AddComponent<SmokePuff>();
        return root;
    });

    /// <summary>Smoke that keeps rising from a building site while its object is shown.</summary>
    public static GameObject Site(GameObject parent, string name, System.Numerics.Vector3 localPosition, float size)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = localPosition;
        var e = go.AddComponent<ParticleEmitter>();
        e.preset = ParticleLooks.SmokePuff;
        e.sizeScale = size / 2.5f;
        e.rateScale = 4f;
        e.burstOnEnable = 12;
        e.emitting = true;
        return go;
    }
}
