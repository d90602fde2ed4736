using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Timing;
using Dashhound.Game.Runner.Movers;
using Dashhound.Game.Track;

namespace Dashhound.Game.Runner;

/// <summary>
/// Keeps the one chaser a run sends after the dog every minute, so a run does not build a whole figure
/// each time. He is built asleep with the scene; when he gives up he is switched off at the end of the
/// frame, where a destroyed copy would go, and the next time he comes out as a new copy would: standing
/// where he is sent, looking back, in his idle clip from its first frame, started again at the next
/// start pass. A second chaser while he is still out (never, at one a minute) is built as before.
/// </summary>
public sealed class ChaserKeeper : Behaviour
{
    public static ChaserKeeper? instance;

    static ChaserKeeper() => ProcessStatics.Register(static () => instance = null);

    GameObject? kept;
    GameObject? holder;
    bool sentOnce;
    double retireAt = double.PositiveInfinity;

    /// <summary>The kept chaser; for tests.</summary>
    public GameObject? Kept => kept;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Builds the chaser asleep, ready for his first call.</summary>
    public void Warm(Template chaser)
    {
        if (kept.IsAlive()) return;
        holder ??= new GameObject("Chaser Spare", gameObject, active: false);
        kept = World.Instantiate(chaser, Vector3.Zero, Quaternion.Identity, holder.transform);
        PoolWarmth.Prepare(kept);
    }

    /// <summary>Sends the chaser from <paramref name="position"/>; he gives up after <paramref name="seconds"/>.</summary>
    public GameObject Send(Template chaser, Vector3 position, float seconds)
    {
        if (!kept.IsAlive() || kept!.ActiveSelf && kept.transform.parent == null)
        {
            var made = World.Instantiate(chaser, position, Quaternion.Identity);
            Destroy(made, seconds);
            return made;
        }
        var go = kept;
        go.transform.Position = position;
        go.transform.Rotation = Quaternion.Identity;
        if (go.transform.parent != null)
        {
            // His first time out: joining the street wakes him as the end of a copy's build would.
            go.transform.SetParent(null, keepWorld: true);
        }
        else
        {
            SetBack(go);
            go.SetActive(true);
            World.StartAgain(go);
        }
        sentOnce = true;
        retireAt = World.Clock.time + Math.Max(0f, seconds);
        return go;
    }

    /// <summary>Takes a chaser away after <paramref name="delay"/>, or sooner when he was due to go sooner.</summary>
    public static void GiveUp(GameObject chaser, float delay)
    {
        var keeper = instance;
        if (keeper == null || !keeper.IsAlive() || chaser != keeper.kept || chaser.transform.parent != null)
        {
            Destroy(chaser, delay);
            return;
        }
        keeper.retireAt = Math.Min(keeper.retireAt, keeper.World.Clock.time + Math.Max(0f, delay));
    }

    // After the frame's movement and contacts, as the end-of-frame removal of a destroyed copy.
    protected override void LateUpdate()
    {
        if (!sentOnce || kept == null || !kept.ActiveSelf) return;
        if (World.Clock.time + GameClock.Epsilon < retireAt) return;
        retireAt = double.PositiveInfinity;
        // As a destroyed copy's would, his delayed calls end with him.
        kept.GetComponent<EnemyRun>()?.CancelInvoke();
        kept.SetActive(false);
    }

    public override int UpdateOrder => ExecutionOrder.Camera + 100;

    static void SetBack(GameObject go)
    {
        var run = go.GetComponent<EnemyRun>();
        if (run != null) run.runCheck = false;
        SetBackModel(go.transform);
    }

    static void SetBackModel(Transform t)
    {
        var go = t.gameObject;
        go.GetComponent<Animator>()?.ClearParameters();
        go.GetComponent<DogCatcherPose>()?.SetBack();
        for (int i = 0; i < t.childCount; i++) SetBackModel(t.GetChild(i));
    }
}
