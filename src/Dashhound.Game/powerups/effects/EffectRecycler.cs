using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Powerups.Effects;

/// <summary>Marks an effect that hides when it is done and waits under its parent for the next spawn of its template.</summary>
public sealed class RecycledEffect : Component
{
    public Template template = null!;
}

/// <summary>
/// Spawns the effects the dog sets off dozens of times a minute (a sparkle per coin, a puff per lane change)
/// by reusing a finished copy under the same parent, so a long run does not build and throw away objects.
/// </summary>
public static class EffectRecycler
{
    public static GameObject Spawn(Template template, Vector3 position, Transform parent)
    {
        var child = Take(template, parent);
        if (child != null)
        {
            child.transform.Position = position;
            child.transform.Rotation = Quaternion.Identity;
            child.SetActive(true);
            return child;
        }
        var copy = Behaviour.Instantiate(template, position, Quaternion.Identity, parent);
        copy.AddComponent<RecycledEffect>().template = template;
        return copy;
    }

    /// <summary>A copy of <paramref name="template"/> waiting asleep under <paramref name="parent"/>, or null; it is left asleep.</summary>
    public static GameObject? Take(Template template, Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (child.ActiveSelf || !child.IsAlive()) continue;
            if (child.GetComponent<RecycledEffect>() is { } mark && mark.template == template) return child;
        }
        return null;
    }

    /// <summary>
    /// Builds copies of an effect asleep under <paramref name="parent"/> until it holds <paramref name="count"/>
    /// waiting ones, so the first spawns of a run build nothing. A copy that never woke wakes at its first
    /// spawn exactly as a new copy wakes at the end of its build.
    /// </summary>
    public static void Warm(Template template, Transform parent, int count)
    {
        int waiting = 0;
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (!child.ActiveSelf && child.GetComponent<RecycledEffect>() is { } mark && mark.template == template) waiting++;
        }
        if (waiting >= count) return;
        var holder = new GameObject("Effect spares", active: false);
        for (; waiting < count; waiting++)
        {
            var copy = Behaviour.Instantiate(template, Vector3.Zero, Quaternion.Identity, holder.transform);
            copy.AddComponent<RecycledEffect>().template = template;
            Track.PoolWarmth.Prepare(copy);
            copy.SetActive(false);
            copy.transform.SetParent(parent, keepWorld: false);
        }
        Behaviour.Destroy(holder);
    }

    /// <summary>Ends an effect: a recycled one hides for its next spawn, any other is destroyed.</summary>
    public static void Finish(GameObject effect)
    {
        if (effect.GetComponent<RecycledEffect>() != null) effect.SetActive(false);
        else if (effect.GetComponent<Track.SpawnedFrom>() != null) Track.SpawnPool.Finish(effect);
        else Behaviour.Destroy(effect);
    }
}
