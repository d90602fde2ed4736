using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>
/// A part of a pooled copy that changes something of its own in play (a pose, a clock, a switched-off
/// collider) and puts it back as built when the copy returns to its pool's spares. Clip players are
/// rewound by the walk itself.
/// </summary>
public interface IPoolSetBack
{
    void SetBack();
}

public static class PoolSetBack
{
    /// <summary>Sets back every part of the tree, in build order.</summary>
    public static void Apply(GameObject root)
    {
        var comps = root.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IPoolSetBack part) part.SetBack();
            else if (comps[i] is Engine.Animation.Animation clips) clips.Rewind();
        }
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++) Apply(t.GetChild(i).gameObject);
    }
}
