using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Game.Track;

/// <summary>
/// The street as a conveyor: a few segments laid end to end when a run starts; whichever falls behind the
/// camera jumps to the front with a fresh block of obstacles. Segments are reused, never destroyed.
/// </summary>
public sealed class PlatformManager : Behaviour
{
    public const string SpawnPointName = "Spwan Point";
    public const float LayingInterval = 0.3f;

    public static PlatformManager? instance;

    static PlatformManager() => ProcessStatics.Register(static () => instance = null);

    public Vector3 startPos;
    public Template[] platform = Array.Empty<Template>();
    public Vector3 spawnPoint;
    public List<GameObject> platformArrayList = new(8);
    public int minNoOfPlatform = 4;
    public int Count;

    // The first segments of a run, built asleep with the scene in the order a run takes the templates,
    // so the start of a run (and of every restart, which builds the scene again) builds no street.
    readonly List<GameObject> spares = new();
    GameObject? spareHolder;
    int laid;

    /// <summary>Builds the segments the next run lays first, asleep until it takes them.</summary>
    public void Warm()
    {
        // Once a run has laid its first segments there is nothing left to build them for.
        if (Count > 0) return;
        spareHolder ??= new GameObject("Spare Segments", gameObject, active: false);
        for (int i = spares.Count; i < minNoOfPlatform && platform.Length > 0; i++)
        {
            var segment = Instantiate(platform[(Count + i) % platform.Length], Vector3.Zero, Quaternion.Identity, spareHolder.transform);
            PoolWarmth.Prepare(segment);
            spares.Add(segment);
        }
        platformArrayList.EnsureCapacity(minNoOfPlatform);
    }

    protected override void Awake()
    {
        instance = this;
        PrepareInvoke(nameof(LayNextSegment));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void gameStartFunction()
    {
        platformArrayList.Clear();
        spawnPoint = startPos;
        CancelInvoke(nameof(LayNextSegment));
        laid = 0;
        LayNextSegment();
    }

    // One segment now and the next a laying interval later, each in the frame a routine's wait would have
    // ended; delayed calls rather than a routine, since a restart's run starts in the new scene's first frame.
    public void LayNextSegment()
    {
        if (laid >= minNoOfPlatform) return;
        var segment = TakeSpare(laid) ?? Instantiate(NextTemplate(), spawnPoint, Quaternion.Identity);
        spawnPoint = SpawnPointOf(segment);
        platformArrayList.Add(segment);
        BlockManager.instance?.GenerateBlock(segment.transform.Position);
        if (++laid < minNoOfPlatform) InvokeWhileActive(nameof(LayNextSegment), LayingInterval);
    }

    // The spare built for this place in the run's order; placed while asleep, it wakes as a new copy would.
    GameObject? TakeSpare(int index)
    {
        if (index >= spares.Count || platform.Length == 0) return null;
        var segment = spares[index];
        // Only the template this place in the order asks for, and only once.
        if (!segment.IsAlive() || segment.transform.parent == null || segment.name != platform[Count % platform.Length].Name) return null;
        Count++;
        segment.transform.Position = spawnPoint;
        segment.transform.SetParent(null, keepWorld: true);
        return segment;
    }

    Template NextTemplate()
    {
        if (platform.Length == 0) throw new InvalidOperationException("The street has no segment templates.");
        if (Count >= platform.Length)
        {
            // A second start in the same scene would run off the end of the list; reuse the templates
            // from the top instead of failing the run.
            DebugLog.Warning($"Segment template {Count} asked for; only {platform.Length} exist, starting over.");
        }
        return platform[Count++ % platform.Length];
    }

    /// <summary>Moves a segment that fell behind the camera to the front of the street.</summary>
    public void RePosition(GameObject segment)
    {
        segment.transform.Position = spawnPoint;
        spawnPoint = SpawnPointOf(segment);
        BlockManager.instance?.GenerateBlock(segment.transform.Position);
        PowerUpGenerator.instance?.GenerateRandomPower(spawnPoint);
    }

    static Vector3 SpawnPointOf(GameObject segment)
    {
        var point = segment.transform.Find(SpawnPointName);
        if (point == null) throw new InvalidOperationException($"Segment '{segment.name}' has no '{SpawnPointName}' child.");
        return point.Position;
    }
}
