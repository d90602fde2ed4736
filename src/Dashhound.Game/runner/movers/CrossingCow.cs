using System.Numerics;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner.Models;
using Dashhound.Game.Track.Content;
using static Dashhound.Game.Runner.Models.ModelParts;
using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner.Movers;

/// <summary>
/// A runaway cow that bolts out from behind the right-hand houses and gallops across the street ahead of
/// the dog, into the houses on the left. It sets off far out to the right, hidden by the houses, so that it
/// reaches the road when it is near enough to be seen clearly (some hundred units ahead of the dog) and
/// has crossed every lane while the dog is still about fifty units away, even at the dog's top speed.
/// </summary>
public static class CrossingCow
{
    /// <summary>Degrees between its run and straight down the street towards the dog.</summary>
    public const float Slant = 45f;
    public const float StartX = 45f;

    static readonly Material Hide = CharacterColors.Solid(Color.Rgb(250, 248, 240));
    static readonly Material Patch = CharacterColors.Solid(Color.Rgb(40, 36, 40));
    static readonly Material Muzzle = CharacterColors.Solid(Color.Rgb(246, 170, 176));
    static readonly Material Horn = CharacterColors.Solid(Color.Rgb(240, 226, 190));
    static readonly Material Hoof = CharacterColors.Solid(Color.Rgb(70, 56, 50));
    static readonly Material Bell = new("cow bell", Color.Rgb(250, 200, 60)) { emission = Color.Rgb(80, 60, 10) };

    public static readonly Template Template = new("CrossingCow", Build);

    static GameObject Build()
    {
        var root = new GameObject("CrossingCow");
        var runner = RoadsideMovers.OnPavement(root, "GallopingCow", StartX);
        // It runs along its back axis, so that axis is turned to point across the street and towards the dog.
        runner.transform.LocalEulerAngles = new Vector3(0f, Slant, 0f);
        runner.AddComponent<CowTranslate>();
        var look = BuildCow(runner.transform);
        look.transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        RoadsideMovers.CleanUpBehindCamera(root);
        return root;
    }

    /// <summary>A black-and-white cow facing +Z with its hooves at Y = 0, galloping.</summary>
    public static GameObject BuildCow(Transform parent)
    {
        var cow = new GameObject("CowLook", parent.gameObject);
        var rig = cow.AddComponent<QuadrupedRig>();
        var body = Joint("Body", cow.transform, new Vector3(0f, 2.0f, 0f)).transform;
        rig.body = body;
        Part("Barrel", body, Shape.Sphere, new Vector3(1.7f, 1.5f, 3.0f), Vector3.Zero, Hide);
        Part("PatchL", body, Shape.Sphere, new Vector3(0.3f, 0.9f, 1.1f), new Vector3(-0.72f, 0.15f, 0.3f), Patch);
        Part("PatchR", body, Shape.Sphere, new Vector3(0.3f, 1.0f, 0.9f), new Vector3(0.72f, -0.05f, -0.6f), Patch);
        Part("PatchBack", body, Shape.Sphere, new Vector3(1.0f, 0.3f, 0.8f), new Vector3(0.1f, 0.66f, -0.9f), Patch);
        Part("Udder", body, Shape.Sphere, new Vector3(0.55f, 0.4f, 0.55f), new Vector3(0f, -0.72f, -0.7f), Muzzle);

        var head = Joint("Head", body, new Vector3(0f, 0.35f, 1.35f)).transform;
        rig.head = head;
        Part("Skull", head, Shape.Sphere, new Vector3(0.85f, 0.9f, 1.0f), new Vector3(0f, 0.25f, 0.35f), Hide);
        Part("Snout", head, Shape.Sphere, new Vector3(0.8f, 0.55f, 0.6f), new Vector3(0f, 0.02f, 0.82f), Muzzle);
        Part("Forelock", head, Shape.Sphere, new Vector3(0.5f, 0.3f, 0.4f), new Vector3(0f, 0.62f, 0.45f), Patch);
        Part("Bell", head, Shape.Cylinder, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0f, -0.42f, 0.2f), Bell);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(side < 0 ? "EyeL" : "EyeR", head, Shape.Sphere, new Vector3(0.14f, 0.14f, 0.14f), new Vector3(side * 0.3f, 0.42f, 0.72f), Eye);
            Part(side < 0 ? "NostrilL" : "NostrilR", head, Shape.Sphere, new Vector3(0.1f, 0.1f, 0.06f), new Vector3(side * 0.16f, 0.05f, 1.12f), Nose);
            TurnedPart(side < 0 ? "HornL" : "HornR", head, Shape.Cone, new Vector3(0.16f, 0.45f, 0.16f), new Vector3(side * 0.32f, 0.78f, 0.25f), new Vector3(0f, 0f, -side * 40f), Horn);
        }
        var earL = Joint("EarL", head, new Vector3(-0.45f, 0.5f, 0.2f)).transform;
        var earR = Joint("EarR", head, new Vector3(0.45f, 0.5f, 0.2f)).transform;
        TurnedPart("EarShapeL", earL, Shape.Sphere, new Vector3(0.22f, 0.45f, 0.14f), new Vector3(-0.12f, 0f, 0f), new Vector3(0f, 0f, 70f), Hide);
        TurnedPart("EarShapeR", earR, Shape.Sphere, new Vector3(0.22f, 0.45f, 0.14f), new Vector3(0.12f, 0f, 0f), new Vector3(0f, 0f, -70f), Hide);
        rig.earL = earL; rig.earR = earR;

        var tail = Joint("Tail", body, new Vector3(0f, 0.4f, -1.45f)).transform;
        rig.tail = tail;
        Part("TailShape", tail, Shape.Capsule, new Vector3(0.12f, 1.2f, 0.12f), new Vector3(0f, -0.5f, -0.05f), Hide);
        Part("TailTuft", tail, Shape.Sphere, new Vector3(0.26f, 0.36f, 0.26f), new Vector3(0f, -1.1f, -0.05f), Patch);

        rig.legFL = Leg("LegFL", body, new Vector3(-0.45f, -0.45f, 0.95f));
        rig.legFR = Leg("LegFR", body, new Vector3(0.45f, -0.45f, 0.95f));
        rig.legBL = Leg("LegBL", body, new Vector3(-0.45f, -0.45f, -0.95f));
        rig.legBR = Leg("LegBR", body, new Vector3(0.45f, -0.45f, -0.95f));
        rig.CaptureRest();

        var anim = cow.AddComponent<AnimationComponent>();
        anim.AddClip(new AnimationClip("Run", 0.6f, WrapMode.Loop));
        var pose = cow.AddComponent<DogPose>();
        pose.animation = anim;
        pose.rig = rig;
        pose.restClip = "Run";
        cow.AddComponent<PlayClipOnStart>().clip = "Run";
        return cow;
    }

    static Transform Leg(string name, Transform body, Vector3 at)
    {
        const float length = 1.5f;
        var leg = Joint(name, body, at).transform;
        Part(name + "Shape", leg, Shape.Capsule, new Vector3(0.36f, length, 0.36f), new Vector3(0f, -length * 0.47f, 0f), Hide);
        Part(name + "Hoof", leg, Shape.Cylinder, new Vector3(0.38f, 0.2f, 0.38f), new Vector3(0f, -length - 0.02f, 0f), Hoof);
        return leg;
    }
}
