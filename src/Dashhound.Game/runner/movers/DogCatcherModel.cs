/*
 * Builds the catcher from simple shapes hung on nested joints and leaves the bending of those
 * joints to a DogCatcherPose on the root. Hips carry the legs and torso, and the torso carries the
 * arms and head, so a lean of the torso takes the net and head along but not the legs. Build hands
 * each joint to the pose, while Leg, Arm, AddNet and AddHead fill in the branches. At run time the
 * animator's flag picks a clip by name, which plays on the animation component the pose also
 * refers to.
 */
using System.Numerics;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner.Models;
using static Dashhound.Game.Runner.Models.ModelParts;
using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Runner.Movers;

/// <summary>
/// The dog-catcher who chases the runner: a stout, grumpy man in a peaked cap and a khaki uniform, bushy
/// brows drawn down over a red nose, a net on a pole held up in his right hand. He faces +Z with his
/// boots at local Y = 0, about 4.3 units tall. His animator's "isRun" flag switches him from an impatient
/// stand to a flat-out run.
/// </summary>
public static class DogCatcherModel
{
    public const float Height = 4.3f;
    public const string RunFlag = "isRun";

    /// <summary>
    /// These materials are created once and handed to each figure built. Some serve several parts:
    /// Visor also colours the belt and cap band, Cheek the nose and Brow the moustache, so check
    /// those before recolouring one.
    /// </summary>
    static readonly Material Shirt = CharacterColors.Solid(Color.Rgb(176, 160, 96));
    static readonly Material ShirtDark = CharacterColors.Solid(Color.Rgb(132, 118, 64));
    static readonly Material Trousers = CharacterColors.Solid(Color.Rgb(64, 70, 92));
    static readonly Material Boots = CharacterColors.Solid(Color.Rgb(48, 34, 30));
    static readonly Material Skin = CharacterColors.Solid(Color.Rgb(240, 186, 150));
    static readonly Material Cheek = CharacterColors.Solid(Color.Rgb(226, 120, 110));
    static readonly Material Brow = CharacterColors.Solid(Color.Rgb(70, 50, 40));
    static readonly Material Cap = CharacterColors.Solid(Color.Rgb(46, 62, 120));
    static readonly Material Visor = CharacterColors.Solid(Color.Rgb(28, 30, 44));
    /// <summary>
    /// Constructed directly because it needs an emission colour as well as a base colour.
    /// </summary>
    static readonly Material Badge = new("catcher badge", Color.Rgb(255, 210, 70)) { emission = Color.Rgb(90, 70, 10) };
    static readonly Material Pole = CharacterColors.Solid(Color.Rgb(150, 104, 60));
    static readonly Material Hoop = CharacterColors.Solid(Color.Rgb(200, 200, 210));
    static readonly Material Net = CharacterColors.Solid(Color.Rgb(236, 236, 226));

    /// <summary>
    /// A clip here is only a name, a length and a loop mode, with no joint data. The names must
    /// match the strings in the animator rule and in the first Play call in Build.
    /// </summary>
    public static readonly AnimationClip[] Clips =
    {
        new("Idle", 1.2f, WrapMode.Loop),
        new("Run", 0.55f, WrapMode.Loop),
    };

    /// <summary>
    /// Needs a current World. A null parent is allowed and gives a root without a parent.
    /// </summary>
    public static GameObject Build(Transform? parent)
    {
        var w = World.Current!;
        // Opened before the first object is created and held until the method returns, so the
        // whole figure is assembled and wired inside one scope.
        using var scope = w.BuildScope();
        var root = new GameObject("AIRunner", parent?.gameObject);
        var pose = root.AddComponent<DogCatcherPose>();

        var hips = Joint("Hips", root.transform, new Vector3(0f, 2.0f, 0f)).transform;
        pose.hips = hips;
        Part("Seat", hips, Shape.Sphere, new Vector3(1.25f, 0.7f, 0.9f), new Vector3(0f, 0.05f, 0f), Trousers);
        // The knee goes straight into the pose through the out argument, so shinL and shinR must
        // stay fields; a property cannot be passed this way.
        pose.legL = Leg("LegL", hips, -0.34f, out pose.shinL);
        pose.legR = Leg("LegR", hips, 0.34f, out pose.shinR);

        var torso = Joint("Torso", hips, new Vector3(0f, 0.1f, 0f)).transform;
        pose.torso = torso;
        Part("Belly", torso, Shape.Sphere, new Vector3(1.45f, 1.55f, 1.15f), new Vector3(0f, 0.8f, 0.08f), Shirt);
        Part("Chest", torso, Shape.Sphere, new Vector3(1.35f, 0.9f, 0.9f), new Vector3(0f, 1.35f, 0f), Shirt);
        Part("Belt", torso, Shape.Cylinder, new Vector3(1.32f, 0.16f, 1.06f), new Vector3(0f, 0.3f, 0.05f), Visor);
        Part("Buckle", torso, Shape.Box, new Vector3(0.22f, 0.16f, 0.06f), new Vector3(0f, 0.3f, 0.58f), Badge);
        Part("Badge", torso, Shape.Disc, new Vector3(0.22f, 0.04f, 0.22f), new Vector3(-0.33f, 1.42f, 0.44f), Badge).transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Part("Pocket", torso, Shape.Box, new Vector3(0.3f, 0.26f, 0.05f), new Vector3(0.33f, 1.3f, 0.43f), ShirtDark);

        pose.armL = Arm("ArmL", torso, -0.78f);
        var armR = Arm("ArmR", torso, 0.78f);
        pose.armR = armR;
        // Hung on the right arm joint, so the net follows that arm's swing.
        AddNet(armR);

        var head = Joint("Head", torso, new Vector3(0f, 1.75f, 0.02f)).transform;
        pose.head = head;
        AddHead(head);

        var anim = root.AddComponent<AnimationComponent>();
        anim.fadeLength = 0.15f;
        foreach (var c in Clips) anim.AddClip(c);
        pose.animation = anim;
        var animator = root.AddComponent<Animator>();
        // The rule looks the animation up from the animator it is given and captures no local, and
        // it does nothing if that component is missing.
        animator.rule = a => a.gameObject.GetComponent<AnimationComponent>()?.Play(a.GetBool(RunFlag) ? "Run" : "Idle");
        anim.Play("Idle");
        // Comes last, once the joints are assigned and stand in their built places.
        pose.CaptureRest();
        return root;
    }

    /// <summary>
    /// Returns the hip joint, which swings the whole leg, and gives out the knee, which bends only
    /// shin and boot. The heights add up to the ground: 2.0 - 0.1 - 0.9 - 0.88 puts the boot's
    /// centre at 0.12, and half its 0.3 height brings the sole to about zero. Change one length and
    /// the others must follow.
    /// </summary>
    static Transform Leg(string name, Transform hips, float x, out Transform shin)
    {
        var leg = Joint(name, hips, new Vector3(x, -0.1f, 0f)).transform;
        Part(name + "Thigh", leg, Shape.Capsule, new Vector3(0.5f, 1.05f, 0.5f), new Vector3(0f, -0.45f, 0f), Trousers);
        shin = Joint(name + "Knee", leg, new Vector3(0f, -0.9f, 0f)).transform;
        Part(name + "Shin", shin, Shape.Capsule, new Vector3(0.44f, 1.0f, 0.44f), new Vector3(0f, -0.45f, 0f), Trousers);
        Part(name + "Boot", shin, Shape.Box, new Vector3(0.46f, 0.3f, 0.75f), new Vector3(0f, -0.88f, 0.14f), Boots);
        return leg;
    }

    /// <summary>
    /// The joint sits at the shoulder and the shapes hang down its -Y, so zero rotation is an arm
    /// hanging straight. Negative x is the left side.
    /// </summary>
    static Transform Arm(string name, Transform torso, float x)
    {
        var arm = Joint(name, torso, new Vector3(x, 1.5f, 0f)).transform;
        Part(name + "Sleeve", arm, Shape.Capsule, new Vector3(0.38f, 1.35f, 0.38f), new Vector3(0f, -0.55f, 0f), Shirt);
        Part(name + "Cuff", arm, Shape.Cylinder, new Vector3(0.4f, 0.12f, 0.4f), new Vector3(0f, -1.1f, 0f), ShirtDark);
        Part(name + "Hand", arm, Shape.Sphere, new Vector3(0.34f, 0.36f, 0.34f), new Vector3(0f, -1.3f, 0f), Skin);
        return arm;
    }

    /// <summary>A long pole held out ahead in the right fist, with a hoop and its bag at the far end.</summary>
    static void AddNet(Transform arm)
    {
        // The same 1.3 below the shoulder as the hand in Arm, so the pole pivots in the fist; move
        // both together.
        var grip = Joint("Net", arm, new Vector3(0f, -1.3f, 0f)).transform;
        grip.LocalEulerAngles = new Vector3(-60f, 0f, 0f);
        // A length of 3.2 centred 1.2 down the grip runs from 0.4 behind the fist to 2.8 beyond
        // it, just short of the hoop's centre at 3.1.
        Part("NetPole", grip, Shape.Cylinder, new Vector3(0.1f, 3.2f, 0.1f), new Vector3(0f, -1.2f, 0f), Pole);
        // Turned so that, with the arm held out in the run, the hoop's opening faces straight ahead and the
        // bag trails back from it.
        var hoop = Joint("NetHoop", grip, new Vector3(0f, -3.1f, 0f)).transform;
        // Pitches add up along the chain: with the arm at -75, the sum -75 - 60 - 135 is -270
        // degrees, which points the ring's Y axis along +Z. A change to the grip's angle needs an
        // opposite change here.
        hoop.LocalEulerAngles = new Vector3(-135f, 0f, 0f);
        Part("HoopRing", hoop, Shape.Cylinder, new Vector3(1.3f, 0.08f, 1.3f), Vector3.Zero, Hoop);
        Part("NetBag", hoop, Shape.Cone, new Vector3(1.15f, 1.2f, 1.15f), new Vector3(0f, -0.6f, 0f), Net).transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
    }

    static void AddHead(Transform head)
    {
        Part("Neck", head, Shape.Cylinder, new Vector3(0.45f, 0.3f, 0.45f), new Vector3(0f, 0.05f, 0f), Skin);
        Part("Face", head, Shape.Sphere, new Vector3(0.9f, 0.95f, 0.88f), new Vector3(0f, 0.5f, 0.02f), Skin);
        Part("Jowls", head, Shape.Sphere, new Vector3(0.95f, 0.45f, 0.8f), new Vector3(0f, 0.28f, 0.08f), Skin);
        Part("Nose", head, Shape.Sphere, new Vector3(0.26f, 0.24f, 0.26f), new Vector3(0f, 0.5f, 0.47f), Cheek);
        Part("Moustache", head, Shape.Capsule, new Vector3(0.2f, 0.56f, 0.16f), new Vector3(0f, 0.36f, 0.45f), Brow).transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Takes side = -1 and then 1, mirroring x so that names ending in L land on negative x, as
        // with the limbs.
        for (int side = -1; side <= 1; side += 2)
        {
            Part(side < 0 ? "EyeL" : "EyeR", head, Shape.Sphere, new Vector3(0.1f, 0.12f, 0.08f), new Vector3(side * 0.18f, 0.66f, 0.42f), Eye);
            // Brows drawn down towards the nose: the scowl that makes him a grump.
            var brow = Part(side < 0 ? "BrowL" : "BrowR", head, Shape.Box, new Vector3(0.3f, 0.09f, 0.1f), new Vector3(side * 0.19f, 0.78f, 0.42f), Brow);
            brow.transform.LocalEulerAngles = new Vector3(0f, 0f, side * 22f);
            Part(side < 0 ? "EarL" : "EarR", head, Shape.Sphere, new Vector3(0.14f, 0.26f, 0.18f), new Vector3(side * 0.46f, 0.52f, 0f), Skin);
        }
        // The crown spans 0.82 to 1.22 and the face reaches about 0.98, so the cap sinks over the
        // skull and leaves no gap. The band is 0.02 wider than the crown so that it shows around
        // it.
        Part("CapCrown", head, Shape.Cylinder, new Vector3(1.0f, 0.4f, 1.0f), new Vector3(0f, 1.02f, -0.02f), Cap);
        Part("CapBand", head, Shape.Cylinder, new Vector3(1.02f, 0.12f, 1.02f), new Vector3(0f, 0.86f, -0.02f), Visor);
        var peak = Part("CapPeak", head, Shape.Box, new Vector3(0.8f, 0.07f, 0.45f), new Vector3(0f, 0.85f, 0.56f), Visor);
        peak.transform.LocalEulerAngles = new Vector3(12f, 0f, 0f);
        Part("CapBadge", head, Shape.Disc, new Vector3(0.2f, 0.03f, 0.2f), new Vector3(0f, 1.05f, 0.5f), Badge).transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }
}
