using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Marks a copy that came from the <see cref="SpawnPool"/> and goes back to it when it is done.</summary>
public sealed class SpawnedFrom : Component
{
    public Template template = null!;
    /// <summary>Its pieces as built, to be put back before it comes out again.</summary>
    public TreePose pose = null!;
    /// <summary>Waiting in the pool (a clean-up trigger may have switched it off before it was handed back).</summary>
    public bool free;
}

/// <summary>
/// Keeps the pickups the run screen lays ahead every few seconds, so a run does not build and throw away
/// a pickup each time. Copies are built asleep with the scene; one that was taken or passed goes back
/// switched off and comes out again as a new copy would: placed, woken (its enable steps set its pieces
/// back) and started again at the next start pass, where a new copy's start would run.
/// </summary>
public sealed class SpawnPool : Behaviour
{
    public static SpawnPool? instance;

    static SpawnPool() => ProcessStatics.Register(static () => instance = null);

    readonly Dictionary<Template, List<GameObject>> free = new();
    GameObject? holder;
    // Pieces that end after a while (a passing car) go back in the frame a delayed destroy would take them.
    readonly List<(GameObject piece, double due)> ending = new(4);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Free copies of <paramref name="template"/>; for tests.</summary>
    public int FreeCount(Template template) => free.TryGetValue(template, out var list) ? list.Count : 0;

    /// <summary>Whether copies of <paramref name="template"/> are kept here (it was warmed or handed out by the pool).</summary>
    public bool Keeps(Template template) => free.ContainsKey(template);

    /// <summary>Builds <paramref name="count"/> sleeping copies of <paramref name="template"/>.</summary>
    public void Warm(Template template, int count)
    {
        holder ??= new GameObject("Spawn Spares", gameObject, active: false);
        var list = FreeOf(template);
        while (list.Count < count)
        {
            var copy = World.Instantiate(template, Vector3.Zero, Quaternion.Identity, holder.transform);
            Mark(copy, template).free = true;
            PoolWarmth.Prepare(copy);
            list.Add(copy);
        }
    }

    /// <summary>A copy of <paramref name="template"/> at the given place, taken from the free ones when there is one.</summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        var list = FreeOf(template);
        while (list.Count > 0)
        {
            var copy = list[^1];
            list.RemoveAt(list.Count - 1);
            if (!copy.IsAlive()) continue;
            var mark = copy.GetComponent<SpawnedFrom>();
            if (mark != null) mark.free = false;
            if (copy.transform.parent != null)
            {
                // Never out yet: placed while asleep, it wakes and starts as the end of a copy's build would.
                copy.transform.Position = position;
                copy.transform.Rotation = rotation;
                copy.transform.SetParent(null, keepWorld: true);
                return copy;
            }
            mark?.pose.Restore();
            PoolSetBack.Apply(copy);
            copy.transform.Position = position;
            copy.transform.Rotation = rotation;
            copy.SetActive(true);
            World.StartAgain(copy);
            return copy;
        }
        var made = World.Instantiate(template, position, rotation);
        Mark(made, template);
        return made;
    }

    /// <summary>Ends a spawned piece: one of the pool's goes back switched off, any other is destroyed.</summary>
    public static void Finish(GameObject piece)
    {
        var mark = piece.GetComponent<SpawnedFrom>();
        var pool = instance;
        if (mark == null || pool == null || !pool.IsAlive() || piece.transform.parent != null)
        {
            Destroy(piece);
            return;
        }
        // Taken and passed in one frame: it is back already.
        if (mark.free) return;
        mark.free = true;
        // As a destroyed copy's would, its delayed calls end here (they would run on while it sleeps).
        StopCalls(piece.transform);
        piece.SetActive(false);
        pool.FreeOf(mark.template).Add(piece);
    }

    /// <summary>Ends <paramref name="piece"/> after <paramref name="delay"/> seconds, as a delayed destroy would.</summary>
    public static void FinishAfter(GameObject piece, float delay)
    {
        var pool = instance;
        if (piece.GetComponent<SpawnedFrom>() == null || pool == null || !pool.IsAlive())
        {
            Destroy(piece, delay);
            return;
        }
        pool.ending.Add((piece, pool.World.Clock.time + Math.Max(0f, delay)));
    }

    // After the frame's movement and contacts, as the end-of-frame removal of a destroyed copy.
    protected override void LateUpdate()
    {
        if (ending.Count == 0) return;
        double now = World.Clock.time;
        for (int i = ending.Count - 1; i >= 0; i--)
        {
            var (piece, due) = ending[i];
            if (now + Engine.Timing.GameClock.Epsilon < due) continue;
            ending.RemoveAt(i);
            if (piece.IsAlive()) Finish(piece);
        }
    }

    static SpawnedFrom Mark(GameObject copy, Template template)
    {
        var mark = copy.AddComponent<SpawnedFrom>();
        mark.template = template;
        mark.pose = new TreePose(copy);
        return mark;
    }

    /// <summary>Cancels the delayed calls of every behaviour of the tree, as destroying it would.</summary>
    internal static void StopCalls(Transform t)
    {
        var comps = t.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) b.CancelInvoke();
        for (int i = 0; i < t.childCount; i++) StopCalls(t.GetChild(i));
    }

    List<GameObject> FreeOf(Template template)
    {
        if (!free.TryGetValue(template, out var list)) free[template] = list = new List<GameObject>(4);
        return list;
    }
}
