using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Timing;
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

    // Copies handed back early (a kicked cat) wait for the moment a destroy would have taken them, then
    // go back among the spares of their template, set back as built. Taking them again is taking a spare,
    // so the pool still grows, and draws the generator, exactly when it always did.
    readonly List<(GameObject copy, int template, double due)> returning = new(4);
    // Spares that were out before: they start again when taken, where a new copy's start would run.
    readonly HashSet<GameObject> wasOut = new(8);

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
            // Room for the copies that come back too.
            var list = spares[t] ??= new List<GameObject>(perTemplate * 2);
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
                // Something else destroyed it: forget it rather than hand out a corpse.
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
        // One that was out before woke again as it joined; a new copy's start comes next.
        if (wasOut.Remove(copy)) World.StartAgain(copy);
        return copy;
    }

    /// <summary>
    /// Takes <paramref name="copy"/> back among the spares <paramref name="delay"/> seconds from now, in the
    /// frame a delayed destroy would have removed it. False when the pool has no spares of its template
    /// (nothing was built ahead): the caller destroys it as before.
    /// </summary>
    public bool TakeBack(GameObject copy, float delay)
    {
        if (spares == null || spareHolder == null) return false;
        int template = TemplateOf(copy);
        if (template < 0 || spares[template] == null) return false;
        returning.Add((copy, template, World.Clock.time + Math.Max(0f, delay)));
        return true;
    }

    // After the frame's movement and contacts, as the end-of-frame removal of a destroyed copy.
    protected override void LateUpdate()
    {
        if (returning.Count == 0) return;
        double now = World.Clock.time;
        for (int i = returning.Count - 1; i >= 0; i--)
        {
            var (copy, template, due) = returning[i];
            if (now + GameClock.Epsilon < due) continue;
            returning.RemoveAt(i);
            if (copy.IsAlive()) Return(copy, template);
        }
    }

    void Return(GameObject copy, int template)
    {
        // Gone from the street as a destroyed copy is: not listed, no delayed calls left running.
        objectArrayList.Remove(copy);
        SpawnPool.StopCalls(copy.transform);
        copy.transform.SetParent(spareHolder!.transform, keepWorld: false);
        copy.transform.Position = Vector3.Zero;
        copy.transform.Rotation = Quaternion.Identity;
        copy.transform.LocalScale = Vector3.One;
        PoolSetBack.Apply(copy);
        wasOut.Add(copy);
        spares![template].Add(copy);
    }

    int TemplateOf(GameObject copy)
    {
        for (int t = 0; t < objectToPool.Length; t++)
            if (objectToPool[t].Name == copy.name) return t;
        return -1;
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
