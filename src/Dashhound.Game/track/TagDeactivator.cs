using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Track;

/// <summary>A trigger that switches off whatever touches it with one of its tags (pooled objects go back to their pools).</summary>
public abstract class TagDeactivator : Behaviour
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
            return;
        }
    }
}
