using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Track;

/// <summary>
/// One pool of street objects. An object is free while it is switched off; whoever takes it places it
/// and switches it on, and it comes back by being switched off again. Pools never shrink.
/// </summary>
public sealed class ObjectPooling : Behaviour
{
    public Template[] objectToPool = Array.Empty<Template>();
    public bool iscoinPooling;
    /// <summary>Every object this pool made, oldest first.</summary>
    public List<GameObject> objectArrayList = new();
    public int coinCount;

    // Copies built with the scene, asleep under an inactive holder, one list per template. The pool grows
    // exactly when it always did, and draws the same template at that moment; it only takes the copy from
    // here instead of building it, so a run does not build obstacles and coins while it plays.
    List<GameObject>[]? spares;
    GameObject? spareHolder;

    /// <summary>Spares left for <paramref name="template"/>; for tests and the benchmark.</summary>
    public int SparesOf(int template) => spares != null && template < spares.Length ? spares[template].Count : 0;

    /// <summary>
    /// Builds <paramref name="perTemplate"/> sleeping copies of every template, ready for the moments the
    /// pool grows. They wake (creation and enable steps) only when taken, as a new copy would.
    /// </summary>
    public void Warm(int perTemplate)
    {
        spareHolder ??= new GameObject("Spares", gameObject, active: false);
        spares ??= new List<GameObject>[objectToPool.Length];
        // Room for every spare in the pool's own list too, so taking them does not grow it.
        int room = perTemplate * objectToPool.Length;
        objectArrayList.Capacity = Math.Max(objectArrayList.Capacity, objectArrayList.Count + room);
        // A spare taken joins the pool's own children: room for all of them, and the holder.
        transform.ReserveChildren(transform.childCount + room + 1);
        for (int t = 0; t < objectToPool.Length; t++)
        {
            var list = spares[t] ??= new List<GameObject>(perTemplate);
            while (list.Count < perTemplate)
            {
                var copy = Instantiate(objectToPool[t], Vector3.Zero, Quaternion.Identity, spareHolder.transform);
                PoolWarmth.Prepare(copy);
                list.Add(copy);
            }
        }
    }

    /// <summary>The oldest free object, or a new copy when all are out; the caller places and activates it.</summary>
    public GameObject GetObject()
    {
        for (int i = 0; i < objectArrayList.Count; i++)
        {
            var go = objectArrayList[i];
            if (!go.IsAlive())
            {
                // Something else destroyed it (a kicked cat goes with the dog): forget it rather than hand out a corpse.
                objectArrayList.RemoveAt(i--);
                continue;
            }
            if (!go.ActiveSelf) return go;
        }
        return Create();
    }

    GameObject Create()
    {
        if (objectToPool.Length == 0)
            throw new InvalidOperationException($"Pool '{name}' has no templates to copy.");
        int chosen = Rand.Range(0, objectToPool.Length);
        var copy = TakeSpare(chosen) ?? Instantiate(objectToPool[chosen], Vector3.Zero, Quaternion.Identity, transform);
        objectArrayList.Add(copy);
        if (iscoinPooling) SetUpCoin(copy);
        return copy;
    }

    GameObject? TakeSpare(int template)
    {
        if (spares == null || template >= spares.Length) return null;
        var list = spares[template];
        if (list == null || list.Count == 0) return null;
        var copy = list[^1];
        list.RemoveAt(list.Count - 1);
        // Built at the origin and never moved, so the world pose is already a new copy's; joining the
        // active pool wakes it as the end of a copy's build would.
        copy.transform.SetParent(transform, keepWorld: true);
        return copy;
    }

    void SetUpCoin(GameObject coin)
    {
        coin.transform.Rotate(new Vector3(0f, Rand.Range(0, 360), 0f));
        coinCount++;
        if (coinCount % 2 != 0) return;
        var spin = coin.GetComponent<CoinScript>();
        if (spin != null) spin.rotationSpeed = -spin.rotationSpeed;
        else DebugLog.Warning($"Coin '{coin.name}' has no spin to reverse.");
    }
}
