using System.Numerics;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Powerups;

/// <summary>Rolls the skateboard offer's piece in when the dog (layer 11) reaches it, with a puff.</summary>
public sealed class SkateEntranceAnim : Behaviour
{
    public const int PlayerLayer = 11;

    public GameObject? Skate_Object;
    public Template? particle;
    public Transform? Spawn_Point;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != PlayerLayer) return;
        var animator = Skate_Object?.GetComponent<Animator>();
        if (animator != null) animator.enabled = true;
        if (particle != null && Spawn_Point != null) Instantiate(particle, Spawn_Point.Position, Quaternion.Identity);
    }

    /// <summary>For the entrance clip's event: a puff where the piece is.</summary>
    public void particleEmission()
    {
        if (particle != null && Skate_Object != null) Instantiate(particle, Skate_Object.transform.Position, Quaternion.Identity);
    }
}
