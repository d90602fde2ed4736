using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Routines;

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
    public List<GameObject> platformArrayList = new();
    public int minNoOfPlatform = 4;
    public int Count;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void gameStartFunction()
    {
        platformArrayList = new List<GameObject>();
        spawnPoint = startPos;
        StartCoroutine(LayInitialSegments());
    }

    IEnumerator<Wait> LayInitialSegments()
    {
        for (int i = 0; i < minNoOfPlatform; i++)
        {
            var segment = Instantiate(NextTemplate(), spawnPoint, Quaternion.Identity);
            spawnPoint = SpawnPointOf(segment);
            platformArrayList.Add(segment);
            BlockManager.instance?.GenerateBlock(segment.transform.Position);
            yield return Wait.ForSeconds(LayingInterval);
        }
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
