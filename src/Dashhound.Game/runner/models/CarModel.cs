using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Runner.Models.ModelParts;

namespace Dashhound.Game.Runner.Models;

/// <summary>
/// The toy car the dog drives on even roadside counts: a chubby open-top runabout in cherry red with
/// fat yellow wheels, a windscreen, headlamps and the dog in the driver's seat. Its first child is the
/// entrance sparkle the power manager hides a moment after the ride starts, as on the skateboard.
/// About two dozen shapes, so it costs no more to draw than a dog.
/// </summary>
public static class CarModel
{
    public const float Width = 2.4f, Length = 4f;

    static readonly Material Paint = CharacterColors.Solid(Color.Rgb(232, 62, 58));
    static readonly Material PaintDark = CharacterColors.Solid(Color.Rgb(170, 36, 40));
    static readonly Material Cream = CharacterColors.Solid(Color.Rgb(255, 240, 214));
    static readonly Material Tyre = CharacterColors.Solid(Color.Rgb(44, 42, 52));
    static readonly Material Hub = CharacterColors.Solid(Color.Rgb(255, 214, 60));
    static readonly Material Glass = new("car glass", Color.Rgb(170, 225, 255)) { emission = Color.Rgb(60, 110, 150) };
    static readonly Material Lamp = new("car lamp", Color.Rgb(255, 250, 200)) { emission = Color.Rgb(255, 240, 170), unlit = true };
    static readonly Material TailLamp = new("car tail lamp", Color.Rgb(255, 80, 60)) { emission = Color.Rgb(220, 40, 30), unlit = true };
    static readonly Material Sparkle = new("car sparkle", Color.Rgb(255, 220, 120)) { emission = Color.Rgb(255, 200, 90), unlit = true };

    public static GameObject Build(Transform? parent, int driverIndex = 0, Material? driverCoat = null)
    {
        var w = World.Current!;
        using var scope = w.BuildScope();
        var root = new GameObject("Car_Dog", parent?.gameObject);
        // First child: the entrance sparkle.
        var sparkle = new GameObject("Sparkle", root);
        Part("Ring", sparkle.transform, Shape.Disc, new Vector3(3.4f, 0.02f, 5f), new Vector3(0f, 0.03f, 0f), Sparkle);

        var body = Joint("Body", root.transform, Vector3.Zero).transform;
        // Tub and rounded nose and tail: the body sits high on its wheels like a wind-up toy.
        Part("Tub", body, Shape.Box, new Vector3(Width, 0.8f, Length - 0.6f), new Vector3(0f, 0.95f, 0f), Paint);
        TurnedPart("Nose", body, Shape.Cylinder, new Vector3(0.8f, Width, 0.8f), new Vector3(0f, 0.95f, Length / 2f - 0.35f), new Vector3(0f, 0f, 90f), Paint);
        TurnedPart("Tail", body, Shape.Cylinder, new Vector3(0.8f, Width, 0.8f), new Vector3(0f, 0.95f, -Length / 2f + 0.35f), new Vector3(0f, 0f, 90f), Paint);
        Part("Bonnet", body, Shape.Box, new Vector3(Width - 0.3f, 0.22f, 1.2f), new Vector3(0f, 1.42f, 1.05f), PaintDark);
        Part("Stripe", body, Shape.Box, new Vector3(0.5f, 0.04f, 1.25f), new Vector3(0f, 1.55f, 1.05f), Cream);
        Part("Seat", body, Shape.Box, new Vector3(Width - 0.5f, 0.5f, 0.5f), new Vector3(0f, 1.55f, -1.05f), Cream);
        Part("Bumper", body, Shape.Box, new Vector3(Width + 0.1f, 0.22f, 0.22f), new Vector3(0f, 0.62f, Length / 2f + 0.02f), Cream);
        Part("RearBumper", body, Shape.Box, new Vector3(Width + 0.1f, 0.22f, 0.22f), new Vector3(0f, 0.62f, -Length / 2f - 0.02f), Cream);
        TurnedPart("Windscreen", body, Shape.Box, new Vector3(Width - 0.4f, 0.6f, 0.06f), new Vector3(0f, 1.8f, 0.35f), new Vector3(-18f, 0f, 0f), Glass);
        TurnedPart("SteeringWheel", body, Shape.Cylinder, new Vector3(0.5f, 0.06f, 0.5f), new Vector3(-0.45f, 1.75f, 0f), new Vector3(60f, 0f, 0f), Tyre);

        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -0.75f : 0.75f;
            Part($"Headlamp{i}", body, Shape.Sphere, new Vector3(0.34f, 0.34f, 0.2f), new Vector3(x, 1.1f, Length / 2f + 0.05f), Lamp);
            Part($"TailLamp{i}", body, Shape.Box, new Vector3(0.3f, 0.18f, 0.06f), new Vector3(x, 1.12f, -Length / 2f - 0.03f), TailLamp);
        }
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -Width / 2f : Width / 2f, z = i < 2 ? 1.25f : -1.25f;
            TurnedPart($"Tyre{i}", body, Shape.Cylinder, new Vector3(0.95f, 0.5f, 0.95f), new Vector3(x, 0.48f, z), new Vector3(0f, 0f, 90f), Tyre);
            TurnedPart($"Hub{i}", body, Shape.Cylinder, new Vector3(0.5f, 0.54f, 0.5f), new Vector3(x, 0.48f, z), new Vector3(0f, 0f, 90f), Hub);
        }

        // The driver sits low in the tub: head, ears and front paws show over the doors.
        var driver = DogModelFactory.Build(driverIndex, body, driverCoat);
        driver.transform.LocalPosition = new Vector3(0f, 0.45f, -0.2f);
        var pose = driver.GetComponent<DogPose>();
        if (pose != null) pose.restClip = "Skate";

        root.AddComponent<CarBounce>().body = body;
        return root;
    }
}

/// <summary>A toy's bounce: the body bobs and rolls a little on its wheels while the car is out.</summary>
public sealed class CarBounce : Behaviour, Track.IPoolSetBack
{
    public Transform body = null!;
    float clock;

    public void SetBack() => clock = 0f;

    protected override void LateUpdate()
    {
        clock += Engine.Time.deltaTime;
        body.LocalPosition = new Vector3(0f, 0.05f * MathF.Abs(MathF.Sin(clock * 9f)), 0f);
        body.LocalEulerAngles = new Vector3(0f, 0f, 2f * MathF.Sin(clock * 2.3f));
    }
}
