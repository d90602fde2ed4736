using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Powerups;

/// <summary>
/// A trigger that switches off whatever it touches among a list of tags, so that generated items do not
/// sit inside obstacles or special pieces. Deactivation hands pooled objects back to their pool.
/// </summary>
public abstract class CleanupTrigger : Behaviour
{
    protected abstract string[] Tags { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.gameObject;
        var tags = Tags;
        for (int i = 0; i < tags.Length; i++)
        {
            if (!go.CompareTag(tags[i])) continue;
            go.SetActive(false);
            Cleared(go);
            return;
        }
    }

    protected virtual void Cleared(GameObject other) { }
}
