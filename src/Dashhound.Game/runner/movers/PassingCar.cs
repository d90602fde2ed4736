using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Runner.Models;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Runner.Movers;

/// <summary>
/// A stretch of street where a friend in a toy car overtakes the dog: running through it sends the car off
/// from behind the camera, in the gap between the middle and the right-hand lane, faster than any dog runs.
/// </summary>
public static class PassingCar
{
    /// <summary>Halfway between the middle lane's trains and the right-hand lane's.</summary>
    public const float GapX = 3.5f;
    /// <summary>Where the car sets off, behind the dog and out of sight behind the camera.</summary>
    public const float StartBehind = 45f;
    public const float CarSpeed = 70f;
    public const int Driver = 7;

    public static readonly Template Car = new("RoadsideCar", BuildCar);
    public static readonly Template Template = new("PassingCar", Build);

    static GameObject Build()
    {
        var root = new GameObject("PassingCar");
        var zone = root.CreateChild("DriveZone", new Vector3(0f, RoadsideMovers.GroundLift, 0f));
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        float width = TrackGeometry.RoadRight - TrackGeometry.RoadLeft;
        box.size = new Vector3(width, 10f, 2f);
        box.center = new Vector3((TrackGeometry.RoadLeft + TrackGeometry.RoadRight) * 0.5f, 5f, 0f);
        var drive = zone.AddComponent<Drive>();
        drive.Car = Car;
        drive.point = root.CreateChild("CarStart", new Vector3(GapX, RoadsideMovers.GroundLift, -StartBehind)).transform;
        RoadsideMovers.CleanUpBehindCamera(root);
        return root;
    }

    static GameObject BuildCar()
    {
        var root = new GameObject("RoadsideCar");
        var car = CarModel.Build(root.transform, Driver, CharacterColors.CreateCoat(Driver));
        // The ride's entrance sparkle belongs to the dog's own car, not to a passer-by.
        car.transform.GetChild(0).gameObject.SetActive(false);
        var go = root.AddComponent<SimpleTranslation>();
        go.direction = Vector3.UnitZ;
        go.speed = CarSpeed;
        return root;
    }
}
