using Dashhound.Game.Daily;
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;
using Dashhound.Game.Track;

namespace Dashhound.Game.Hud;

/// <summary>
/// What the run screen puts on the street ahead of the camera: a pickup or a letter every 12 s, a
/// roadside model every 60 s, and three set pieces on request. Copies stay in the world; the street's
/// clean-up takes them once they fall behind. Pickups and letters go where a dog can take them (see
/// <see cref="PickupSpot"/>): the street 200 ahead is already laid, so a free place found now stays free.
/// </summary>
public sealed partial class HudController
{
    public const float SpawnAhead = 200f;
    public const float SpawnHeight = -1.2f;
    /// <summary>Letters float this much above where a pickup would sit.</summary>
    public const float LetterLift = 1.3f;

    /// <summary>Next slot of the pickup rotation.</summary>
    public int powercount;
    /// <summary>Next slot of the roadside model rotation.</summary>
    public int modelcount;

    public void PowerUpCreate()
    {
        // A random lane 200 ahead, moved to the nearest place a dog can reach when a train or barricade stands there.
        var (x, z) = Reachable(World.Random.Range(0, 3), CameraZ() + SpawnAhead);

        var letter = World.FindObjectOfType<ILetterSource>()?.GetAlphabet();
        if (letter != null)
        {
            letter.transform.Position = new Vector3(x, SpawnHeight + LetterLift, z);
            return;
        }

        var templates = PowerUpGenerator.instance?.powerUps;
        if (templates == null || templates.Length == 0) return;
        if (powercount >= templates.Length) powercount = 0;
        // On a ride or a head start only the first and third slots spawn; the others pass empty.
        var power = PlayerPowerManager.instance;
        bool riding = power != null && (power.isSkate || power.isHeadstart);
        if (!riding || powercount == 0 || powercount == 2)
            SpawnPickup(templates[powercount], x, z);
        powercount = (powercount + 1) % templates.Length;
    }

    public void modelsGenerator()
    {
        var power = PlayerPowerManager.instance;
        if (power != null && (power.isHeadstart || power.isSkate)) return;
        if (GameManager.Instance is { isFlyingOn: true }) return;
        var templates = PowerUpGenerator.instance?.Models;
        if (templates == null || templates.Length == 0) return;
        if (modelcount >= templates.Length) modelcount = 0;

        var model = templates[modelcount];
        // The models the pool keeps (those whose every part is set back by their start) come from it.
        if (SpawnPool.instance is { } pool && pool.Keeps(model))
            pool.Spawn(model, new Vector3(Lane(1), SpawnHeight, CameraZ() + SpawnAhead), Quaternion.Identity);
        else
            Spawn(model, Lane(1), CameraZ() + SpawnAhead);
        modelcount = (modelcount + 1) % templates.Length;
        // Every full pair of models switches the ride offered next between skateboard and car.
        if (modelcount % 2 == 0) GameManager.modelValue++;
    }

    public void Little_Climber() => SpawnSetPiece(PowerUpGenerator.instance?.Little_Plane_Climber);
    public void Swing_Climber() => SpawnSetPiece(PowerUpGenerator.instance?.Swing_Slide);
    public void Tunnel_Passing() => SpawnSetPiece(PowerUpGenerator.instance?.Tunnels);

    void SpawnSetPiece(Template? template)
    {
        if (template == null) return;
        Spawn(template, Lane(World.Random.Range(0, 3)), CameraZ() + SpawnAhead);
    }

    (float x, float z) Reachable(int lane, float z)
    {
        var lanes = GameManager.Instance?.lanePositions;
        if (lanes == null || lanes.Length == 0) return (0f, z);
        var spot = PickupSpot.Near(World, lanes, lane, z);
        return (spot.X, spot.Y);
    }

    // Pickups come back to the spawn pool when taken or passed, and out again from there.
    static GameObject SpawnPickup(Template template, float x, float z) =>
        SpawnPool.instance is { } pool
            ? pool.Spawn(template, new Vector3(x, SpawnHeight, z), Quaternion.Identity)
            : Spawn(template, x, z);

    static GameObject Spawn(Template template, float x, float z) =>
        Instantiate(template, new Vector3(x, SpawnHeight, z), Quaternion.Identity);

    static float Lane(int lane)
    {
        var lanes = GameManager.Instance?.lanePositions;
        return lanes != null && lane < lanes.Length ? lanes[lane] : 0f;
    }

    static float CameraZ() => GamePlayManager.Instance?.mainCamera?.transform.Position.Z ?? 0f;
}
