// Player models for the run scene. Every model faces +Z with its feet at local Y = 0 and carries an
// Animation with its clips and a DogPose that shapes it from the playing clip each frame.
//   Build(i, parent[, coat])  dog i (0..10): "Run" "Jump" "Roll" "Skidding_1" "LeapLeft" "LeapRight" "Crash" "Idle".
//                             Pass CharacterColors.SharedCoat as coat for the run's player models (the game
//                             manager's CurrentPlayerActive; CharacterColors.Textures is its Colors list).
//   BuildUnicorn(parent)      the unicorn: "Run", "Idle".
//   BuildJetpack(parent)      the jetpack figure, flying ("Fly"); its JetpackFigure.heads are the eleven
//                             per-character heads (dogHead), hidden, on a mount whose AudioSource is the jetpack sound.
//   BuildSkateboard(parent)   board with a rider: "skatejump", "skateidle"; its first child is the entrance sparkle.
using System.Numerics;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Audio;
using Dashhound.Game.Runner.Models;
using static Dashhound.Game.Runner.Models.ModelParts;
using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner;

/// <summary>
/// Builds the run scene's player figures entirely in code: primitive shapes hung on named joints,
/// with no model assets. Each public builder opens a build scope on the current world, creates a
/// root, fills a rig or a ride joint, and finishes by adding an Animation and the pose component
/// that reads it. The dog, the unicorn and the jetpack figure share the leg and animation helpers,
/// while the jetpack figure and the skateboard also reuse the dog builders for their heads and
/// rider. Joints must exist before accessories, mounts or poses are attached to them, so the order
/// inside a builder matters.
/// </summary>
public static class DogModelFactory
{
    /// <summary>
    /// Loop clips repeat, while ClampForever clips hold their last moment until another clip is
    /// played. The dogs all read this one array, and readonly protects only the reference, so treat
    /// the entries as fixed.
    /// </summary>
    public static readonly AnimationClip[] DogClips =
    {
        new("Run", 0.5f, WrapMode.Loop),
        new("Jump", 0.9f, WrapMode.ClampForever),
        new("Roll", 1.0f, WrapMode.ClampForever),
        new("Skidding_1", 1.0f, WrapMode.ClampForever),
        new("LeapLeft", 0.35f, WrapMode.ClampForever),
        new("LeapRight", 0.35f, WrapMode.ClampForever),
        new("Crash", 1.0f, WrapMode.ClampForever),
        new("Idle", 2.0f, WrapMode.Loop),
    };

    public static readonly AnimationClip[] SkateboardClips =
    {
        new("skatejump", 0.6f, WrapMode.ClampForever),
        new("skateidle", 1.2f, WrapMode.Loop),
    };

    /// <summary>Standing height of a dog at the tips of its ears.</summary>
    public const float EarHeight = 2.8f;

    /// <summary>
    /// A null coat makes the full overload create one for this dog alone, so recolouring the shared
    /// coat does not reach it.
    /// </summary>
    public static GameObject Build(int characterIndex, Transform? parent) => Build(characterIndex, parent, null);

    /// <summary>
    /// Head and body joints come first, then the accessories that hang on them, then the DogModel
    /// record and the animation. A null parent is allowed and leaves the dog without an owner
    /// object.
    /// </summary>
    public static GameObject Build(int characterIndex, Transform? parent, Material? coat)
    {
        // C# keeps the sign of a remainder, so one % is not enough for negative input. With eleven
        // characters, -1 gives -1, then 10, then 10; 11 gives 0. Any index therefore lands on an
        // existing character.
        int index = ((characterIndex % CharacterColors.Count) + CharacterColors.Count) % CharacterColors.Count;
        coat ??= CharacterColors.CreateCoat(index);
        var w = World.Current!;
        // Stays open until the method returns, so the components added below have their fields
        // filled in before it closes. Scopes nest: the skateboard builder calls this method while
        // its own is open.
        using var scope = w.BuildScope();
        var root = new GameObject($"Dog{index}", parent?.gameObject);
        var rig = BuildDogRig(root, coat, CharacterColors.Solid(CharacterColors.MarkingsColor(index)), withHead: true);
        Accessories.Add(index, rig.head!, rig.body);
        // Records the wrapped index rather than the caller's argument, so what is read back from
        // the model matches the coat, markings and accessory it was built with.
        var model = root.AddComponent<DogModel>();
        model.characterIndex = index;
        model.coat = coat;
        model.accessory = Accessories.Names[index];
        Animate(root, rig, DogClips, "Idle");
        return root;
    }

    /// <summary>A dog's head alone, for the jetpack figure's per-character heads.</summary>
    public static GameObject BuildDogHead(int characterIndex, Transform parent, Material? coat = null)
    {
        // Wrapped as in Build, so a head and a whole dog given the same number always show the
        // same character.
        int index = ((characterIndex % CharacterColors.Count) + CharacterColors.Count) % CharacterColors.Count;
        coat ??= CharacterColors.CreateCoat(index);
        var w = World.Current!;
        using var scope = w.BuildScope();
        var head = new GameObject($"DogHead{index}", parent.gameObject);
        var marks = CharacterColors.Solid(CharacterColors.MarkingsColor(index));
        AddHead(head.transform, coat, marks, out var earL, out var earR);
        // These ears go to no rig, so no pose gets hold of them and their angles are set here
        // once. The negative X turn lays the tips back as in flight, and the opposite Z turns
        // mirror left and right.
        earL.LocalEulerAngles = new Vector3(-55f, 0f, 25f);
        earR.LocalEulerAngles = new Vector3(-55f, 0f, -25f);
        // Neck and back pieces have no body to sit on here; they go to a hidden holder.
        var bodyless = new GameObject("NoBody", head, active: false);
        Accessories.Add(index, head.transform, bodyless.transform);
        return head;
    }

    /// <summary>
    /// Shared by the whole dog and the headless jetpack body. Without a head the Head joint is
    /// still made, but earL and earR are left unassigned, so code that uses the rig has to allow
    /// for that.
    /// </summary>
    static QuadrupedRig BuildDogRig(GameObject root, Material coat, Material marks, bool withHead)
    {
        var rig = root.AddComponent<QuadrupedRig>();
        // The height is chosen so the paws touch the ground: 1.45, less 0.2 to the leg joint, less
        // 1.14 to the paw's centre, less half its 0.22 height, is 0. Changing the leg length means
        // changing this too.
        var body = Joint("Body", root.transform, new Vector3(0f, 1.45f, 0f)).transform;
        rig.body = body;
        Part("Torso", body, Shape.Sphere, new Vector3(1.0f, 0.95f, 1.9f), Vector3.Zero, coat);
        Part("Chest", body, Shape.Sphere, new Vector3(0.78f, 0.72f, 0.7f), new Vector3(0f, -0.12f, 0.62f), marks);

        // Made even when withHead is false, because the jetpack figure hangs its head mount here.
        var head = Joint("Head", body, new Vector3(0f, 0.35f, 0.75f)).transform;
        rig.head = head;
        if (withHead)
        {
            AddHead(head, coat, marks, out var earL, out var earR);
            rig.earL = earL; rig.earR = earR;
        }

        // The joint sits at the root of the tail and the shape is pushed back from it, so turning
        // the joint swings the tail from the body instead of spinning it about its middle.
        var tail = Joint("Tail", body, new Vector3(0f, 0.25f, -0.88f)).transform;
        rig.tail = tail;
        Part("TailShape", tail, Shape.Sphere, new Vector3(0.2f, 0.2f, 0.75f), new Vector3(0f, 0f, -0.32f), coat);

        rig.legFL = Leg("LegFL", body, new Vector3(-0.28f, -0.2f, 0.6f), 1.05f, coat, marks);
        rig.legFR = Leg("LegFR", body, new Vector3(0.28f, -0.2f, 0.6f), 1.05f, coat, marks);
        rig.legBL = Leg("LegBL", body, new Vector3(-0.3f, -0.2f, -0.6f), 1.05f, coat, marks);
        rig.legBR = Leg("LegBR", body, new Vector3(0.3f, -0.2f, -0.6f), 1.05f, coat, marks);
        // Has to follow the last joint, since the rest pose can only be taken from joints that are
        // already assigned and placed.
        rig.CaptureRest();
        return rig;
    }

    /// <summary>Neck, skull, muzzle, nose, eyes and two ear joints; the skull sits 0.42 above the joint.</summary>
    static void AddHead(Transform head, Material coat, Material marks, out Transform earL, out Transform earR)
    {
        Part("Neck", head, Shape.Sphere, new Vector3(0.55f, 0.7f, 0.55f), new Vector3(0f, 0.1f, 0f), coat);
        Part("Skull", head, Shape.Sphere, new Vector3(0.85f, 0.8f, 0.85f), new Vector3(0f, 0.42f, 0.12f), coat);
        Part("Muzzle", head, Shape.Sphere, new Vector3(0.5f, 0.4f, 0.7f), new Vector3(0f, 0.28f, 0.6f), marks);
        Part("Nose", head, Shape.Sphere, new Vector3(0.2f, 0.16f, 0.16f), new Vector3(0f, 0.38f, 0.94f), Nose);
        Part("EyeL", head, Shape.Sphere, new Vector3(0.15f, 0.15f, 0.15f), new Vector3(-0.2f, 0.58f, 0.47f), Eye);
        Part("EyeR", head, Shape.Sphere, new Vector3(0.15f, 0.15f, 0.15f), new Vector3(0.2f, 0.58f, 0.47f), Eye);
        // Ears are handed out as joints so that the caller decides: a dog's rig takes them for its
        // pose, a loose head fixes them at an angle.
        earL = Joint("EarL", head, new Vector3(-0.27f, 0.6f, 0.02f)).transform;
        earR = Joint("EarR", head, new Vector3(0.27f, 0.6f, 0.02f)).transform;
        // The cone's centre is 0.2 above the joint and its half height 0.24, so the tip is 0.44
        // up. On a standing dog that gives 1.45 + 0.35 + 0.6 + 0.44 = 2.84, which EarHeight rounds
        // to 2.8; keep the two in step.
        Part("EarShapeL", earL, Shape.Cone, new Vector3(0.3f, 0.48f, 0.14f), new Vector3(0f, 0.2f, 0f), coat);
        Part("EarShapeR", earR, Shape.Cone, new Vector3(0.3f, 0.48f, 0.14f), new Vector3(0f, 0.2f, 0f), coat);
    }

    /// <summary>
    /// The returned joint is the hip or shoulder, and everything below hangs from it, so one
    /// rotation swings the whole leg. The length sets both the limb and where the foot goes.
    /// </summary>
    static Transform Leg(string name, Transform body, Vector3 at, float length, Material coat, Material hoofOrPaw, bool hoof = false)
    {
        var leg = Joint(name, body, at).transform;
        // Centred slightly less than half the length down, so the top reaches into the body and
        // hides the seam: at 1.05 the centre is at -0.49 and the top about 0.03 above the joint.
        Part(name + "Shape", leg, Shape.Capsule, new Vector3(0.3f, length, 0.3f), new Vector3(0f, -length * 0.47f, 0f), coat);
        if (hoof) Part(name + "Hoof", leg, Shape.Cylinder, new Vector3(0.32f, 0.16f, 0.32f), new Vector3(0f, -length - 0.02f, 0.02f), hoofOrPaw);
        else Part(name + "Paw", leg, Shape.Sphere, new Vector3(0.34f, 0.22f, 0.42f), new Vector3(0f, -length - 0.09f, 0.06f), hoofOrPaw);
        return leg;
    }

    /// <summary>
    /// Joins the two halves of a moving figure: the Animation knows which clip is playing, and
    /// DogPose turns that into joint angles on the rig. Clips carry only name, length and wrap mode
    /// here, so a new name also needs a shape in the pose.
    /// </summary>
    static void Animate(GameObject root, QuadrupedRig rig, AnimationClip[] clips, string restClip)
    {
        var anim = root.AddComponent<AnimationComponent>();
        anim.fadeLength = 0.15f;
        foreach (var c in clips) anim.AddClip(c);
        var pose = root.AddComponent<DogPose>();
        pose.animation = anim;
        pose.rig = rig;
        pose.restClip = restClip;
    }

    /// <summary>A white horse-like figure with a golden horn and a pink mane and tail.</summary>
    public static GameObject BuildUnicorn(Transform? parent)
    {
        var w = World.Current!;
        using var scope = w.BuildScope();
        var root = new GameObject("Unicorn", parent?.gameObject);
        var white = CharacterColors.Solid(Color.Rgb(250, 248, 252));
        var pink = CharacterColors.Solid(Color.Rgb(250, 120, 200));
        var gold = CharacterColors.Solid(Color.Rgb(250, 205, 70), 0.3f);
        var rig = root.AddComponent<QuadrupedRig>();
        // Higher than the dog's for the longer legs: 1.75 - 0.25 - 1.42 to the hoof's centre -
        // 0.08 half its height puts the soles at 0.
        var body = Joint("Body", root.transform, new Vector3(0f, 1.75f, 0f)).transform;
        rig.body = body;
        Part("Torso", body, Shape.Sphere, new Vector3(1.1f, 1.05f, 2.3f), Vector3.Zero, white);

        var head = Joint("Head", body, new Vector3(0f, 0.3f, 0.95f)).transform;
        rig.head = head;
        TurnedPart("Neck", head, Shape.Sphere, new Vector3(0.55f, 1.2f, 0.6f), new Vector3(0f, 0.4f, 0.1f), new Vector3(25f, 0f, 0f), white);
        // Has the neck's 25 degree lean and sits 0.22 behind it, so the two stay parallel; turn
        // one and the other must follow.
        TurnedPart("Mane", head, Shape.Sphere, new Vector3(0.2f, 1.15f, 0.45f), new Vector3(0f, 0.5f, -0.12f), new Vector3(25f, 0f, 0f), pink);
        TurnedPart("Skull", head, Shape.Sphere, new Vector3(0.55f, 0.55f, 1.05f), new Vector3(0f, 1.0f, 0.45f), new Vector3(30f, 0f, 0f), white);
        Part("Horn", head, Shape.Cone, new Vector3(0.14f, 0.6f, 0.14f), new Vector3(0f, 1.48f, 0.35f), gold);
        Part("EyeL", head, Shape.Sphere, new Vector3(0.13f, 0.13f, 0.13f), new Vector3(-0.26f, 1.1f, 0.45f), Eye);
        Part("EyeR", head, Shape.Sphere, new Vector3(0.13f, 0.13f, 0.13f), new Vector3(0.26f, 1.1f, 0.45f), Eye);
        var earL = Joint("EarL", head, new Vector3(-0.16f, 1.25f, 0.15f)).transform;
        var earR = Joint("EarR", head, new Vector3(0.16f, 1.25f, 0.15f)).transform;
        Part("EarShapeL", earL, Shape.Cone, new Vector3(0.14f, 0.3f, 0.1f), new Vector3(0f, 0.12f, 0f), white);
        Part("EarShapeR", earR, Shape.Cone, new Vector3(0.14f, 0.3f, 0.1f), new Vector3(0f, 0.12f, 0f), white);
        rig.earL = earL; rig.earR = earR;

        var tail = Joint("Tail", body, new Vector3(0f, 0.25f, -1.1f)).transform;
        rig.tail = tail;
        Part("TailShape", tail, Shape.Sphere, new Vector3(0.32f, 0.32f, 1.1f), new Vector3(0f, -0.1f, -0.45f), pink);

        rig.legFL = Leg("LegFL", body, new Vector3(-0.3f, -0.25f, 0.75f), 1.4f, white, gold, hoof: true);
        rig.legFR = Leg("LegFR", body, new Vector3(0.3f, -0.25f, 0.75f), 1.4f, white, gold, hoof: true);
        rig.legBL = Leg("LegBL", body, new Vector3(-0.32f, -0.25f, -0.75f), 1.4f, white, gold, hoof: true);
        rig.legBR = Leg("LegBR", body, new Vector3(0.32f, -0.25f, -0.75f), 1.4f, white, gold, hoof: true);
        rig.CaptureRest();
        // The unicorn has just these two clips of its own, so asking it for a dog's jump or roll
        // finds nothing to play.
        Animate(root, rig, new[] { new AnimationClip("Run", 0.5f, WrapMode.Loop), new AnimationClip("Idle", 2f, WrapMode.Loop) }, "Idle");
        return root;
    }

    /// <summary>
    /// A dog body stretched out in flight with a jetpack on its back. It has no head of its own: the
    /// selected character's head (one of <see cref="JetpackFigure.heads"/>) is shown on its mount.
    /// </summary>
    public static GameObject BuildJetpack(Transform? parent) => BuildJetpack(parent, CharacterColors.SharedCoat);

    /// <summary>
    /// The one coat given here covers the body and all the heads, so a change to that material
    /// recolours the figure whichever head is showing.
    /// </summary>
    public static GameObject BuildJetpack(Transform? parent, Material coat)
    {
        var w = World.Current!;
        using var scope = w.BuildScope();
        var root = new GameObject("JetpackFigure", parent?.gameObject);
        var rig = BuildDogRig(root, coat, CharacterColors.Solid(Color.Rgb(245, 235, 215)), withHead: false);
        var body = rig.body;
        var metal = CharacterColors.Solid(Color.Rgb(150, 160, 175));
        var red = CharacterColors.Solid(Color.Rgb(220, 50, 50));
        var flame = new Material("jet flame", Color.Rgb(255, 170, 40)) { emission = Color.Rgb(255, 140, 30), unlit = true };
        Part("Pack", body, Shape.Box, new Vector3(0.6f, 0.35f, 0.8f), new Vector3(0f, 0.55f, -0.1f), metal);
        // Cylinders stand along Y, so the quarter turn about X lays the tank along the back. Its
        // rear end is then at -0.15 - 0.5 = -0.65, just where the flame's base begins.
        TurnedPart("TankL", body, Shape.Cylinder, new Vector3(0.3f, 1.0f, 0.3f), new Vector3(-0.3f, 0.65f, -0.15f), new Vector3(90f, 0f, 0f), red);
        TurnedPart("TankR", body, Shape.Cylinder, new Vector3(0.3f, 1.0f, 0.3f), new Vector3(0.3f, 0.65f, -0.15f), new Vector3(90f, 0f, 0f), red);
        // Cones point along +Y; turned by -90 about X their tips trail behind the dog.
        var flameL = TurnedPart("FlameL", body, Shape.Cone, new Vector3(0.26f, 0.7f, 0.26f), new Vector3(-0.3f, 0.65f, -1.0f), new Vector3(-90f, 0f, 0f), flame);
        var flameR = TurnedPart("FlameR", body, Shape.Cone, new Vector3(0.26f, 0.7f, 0.26f), new Vector3(0.3f, 0.65f, -1.0f), new Vector3(-90f, 0f, 0f), flame);

        // Sits exactly on the head joint, so heads built around their own origin land where a
        // normal dog's head would. Heads and sound share this object, so switching it off takes
        // both.
        var mount = Joint("HeadMount", rig.head!, Vector3.Zero);
        var sound = mount.AddComponent<AudioSource>();
        sound.clip = SoundLibrary.Flying;
        sound.loop = true;
        sound.volume = 0.5f;
        sound.playOnAwake = true;

        var figure = root.AddComponent<JetpackFigure>();
        figure.heads = new GameObject[CharacterColors.Count];
        for (int i = 0; i < CharacterColors.Count; i++)
        {
            // Passing the coat matters: with null, each head would create its own and no longer
            // match the body. Array position equals character index, so heads[i] is the head of
            // dog i.
            var h = BuildDogHead(i, mount.transform, coat);
            // All heads start hidden, leaving the figure headless until one is switched on.
            h.SetActive(false);
            figure.heads[i] = h;
        }
        figure.flames = new[] { flameL.transform, flameR.transform };
        figure.jetSound = sound;
        Animate(root, rig, new[] { new AnimationClip("Fly", 0.6f, WrapMode.Loop) }, "Fly");
        return root;
    }

    /// <summary>A skateboard with the selected dog riding it (the dog's model is hidden while it rides).</summary>
    public static GameObject BuildSkateboard(Transform? parent) => BuildSkateboard(parent, 0, CharacterColors.SharedCoat);

    /// <summary>
    /// A null riderCoat gives the rider a coat of its own, made for riderIndex; the shorter
    /// overload passes the shared one instead.
    /// </summary>
    public static GameObject BuildSkateboard(Transform? parent, int riderIndex, Material? riderCoat = null)
    {
        var w = World.Current!;
        using var scope = w.BuildScope();
        var root = new GameObject("SkateBoard", parent?.gameObject);
        // First child: the entrance sparkle that the power-up manager hides a moment after the ride starts.
        var sparkle = new GameObject("Sparkle", root);
        var glow = new Material("skate sparkle", Color.Rgb(120, 230, 255)) { emission = Color.Rgb(90, 200, 255), unlit = true };
        Part("Ring", sparkle.transform, Shape.Disc, new Vector3(2.2f, 0.02f, 3.0f), new Vector3(0f, 0.03f, 0f), glow);

        // Board and rider hang on this joint, the only one the pose is given, while the sparkle
        // stays on the root. Moving the ride therefore leaves the ring on the ground.
        var ride = Joint("Ride", root.transform, Vector3.Zero).transform;
        var deck = CharacterColors.Solid(Color.Rgb(60, 190, 120));
        var grip = CharacterColors.Solid(Color.Rgb(40, 40, 46));
        var wheel = CharacterColors.Solid(Color.Rgb(250, 220, 60));
        Part("Deck", ride, Shape.Box, new Vector3(1.0f, 0.12f, 2.4f), new Vector3(0f, 0.34f, 0f), deck);
        // The heights stack: the deck's top is at 0.34 + 0.06 = 0.40, the grip fills 0.40 to 0.43,
        // and the rider's feet are set at 0.43. Change one and the rest must move.
        Part("Grip", ride, Shape.Box, new Vector3(0.9f, 0.03f, 2.1f), new Vector3(0f, 0.415f, 0f), grip);
        for (int i = 0; i < 4; i++)
        {
            // Even i is left and odd is right; the first two are in front. So 0 is front left, 1
            // front right, 2 back left and 3 back right.
            float x = i % 2 == 0 ? -0.38f : 0.38f, z = i < 2 ? 0.8f : -0.8f;
            TurnedPart($"Wheel{i}", ride, Shape.Cylinder, new Vector3(0.28f, 0.16f, 0.28f), new Vector3(x, 0.15f, z), new Vector3(0f, 0f, 90f), wheel);
        }
        var rider = Build(riderIndex, ride, riderCoat);
        rider.transform.LocalPosition = new Vector3(0f, 0.43f, 0f);
        // Replaces the "Idle" that Build has just set, so it must come after that call. "Skate" is
        // not among the dog's clips; it is only a name for the pose to fall back on.
        rider.GetComponent<DogPose>()!.restClip = "Skate";

        // Separate from the rider's own Animation: the skate clips live on the root and drive the
        // board through SkateboardPose, while the rider keeps its dog clips.
        var anim = root.AddComponent<AnimationComponent>();
        anim.fadeLength = 0.12f;
        foreach (var c in SkateboardClips) anim.AddClip(c);
        var pose = root.AddComponent<SkateboardPose>();
        pose.animation = anim;
        pose.ride = ride;
        return root;
    }
}
