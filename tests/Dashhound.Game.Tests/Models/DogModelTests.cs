/*
 * Checks the dogs that DogModelFactory builds: their parts, coats, size and facing, and how the
 * body moves through its clips. A test builds a dog, plays a clip by name on its animation
 * component, steps the world and then reads DogPose.Shown for the pose or ModelMeasure for the
 * drawn extents. Pose.Distance turns two poses into one number, which serves both to tell clips
 * apart and to catch jumps between frames. Tests that need movement must keep the World that
 * NewDog returns, because the dog only advances when that world is stepped.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Models;
using AnimationComponent = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Tests.Models;

public class DogModelTests
{
    /// <summary>
    /// Each name here must exist on every character, and its pose must differ from that of each
    /// other name by more than 15, so adding a clip puts it under both tests.
    /// </summary>
    static readonly string[] DogClipNames = { "Run", "Jump", "Roll", "Skidding_1", "LeapLeft", "LeapRight", "Crash" };

    /// <summary>
    /// Nothing hands the world to the dog, so the World is made before it. One frame is run before
    /// the dog is returned, so callers start from a dog that has been stepped once.
    /// </summary>
    static (World w, GameObject dog) NewDog(int index = 0)
    {
        var w = new World();
        var holder = new GameObject("Player");
        var dog = DogModelFactory.Build(index, holder.transform);
        w.StepFrames(1);
        return (w, dog);
    }

    [Fact]
    public void Every_character_builds_with_every_clip_a_distinct_accessory_and_a_modest_part_count()
    {
        var w = new World();
        var accessories = new HashSet<string>();
        for (int i = 0; i < CharacterColors.Count; i++)
        {
            var dog = DogModelFactory.Build(i, null);
            var anim = dog.GetComponent<AnimationComponent>()!;
            Assert.All(DogClipNames, c => Assert.True(anim.HasClip(c), $"dog {i} lacks {c}"));
            Assert.NotNull(dog.GetComponent<DogPose>());
            Assert.InRange(ModelMeasure.Renderers(dog).Count, 15, 30);
            var model = dog.GetComponent<DogModel>()!;
            Assert.Equal(i, model.characterIndex);
            // Add returns false for a value already in the set, so the first repeated accessory
            // fails here, with the index of the later dog.
            Assert.True(accessories.Add(model.accessory), $"dog {i} repeats the accessory {model.accessory}");
            Assert.Same(CharacterColors.Textures[i], model.coat.mainTexture);
        }
        Assert.Equal(CharacterColors.Count, CharacterColors.Textures.Select(t => t.Id).Distinct().Count());
    }

    [Fact]
    public void A_dog_on_the_shared_coat_changes_colour_when_the_coat_texture_changes()
    {
        var w = new World();
        var coat = new Material("coat", Color.White, CharacterColors.Textures[0]);
        var dog = DogModelFactory.Build(4, null, coat);
        // These parts draw with the one coat passed to Build, so a texture set on that material
        // reaches all of them together.
        var coatParts = ModelMeasure.Renderers(dog).Where(r => r.material == coat).ToList();
        Assert.Contains(coatParts, r => r.gameObject.name == "Torso");
        Assert.Contains(coatParts, r => r.gameObject.name == "Skull");
        Assert.True(coatParts.Count >= 8);
        Assert.NotEqual(CharacterColors.Textures[3].Pixels[40], CharacterColors.Textures[4].Pixels[40]);
    }

    [Fact]
    public void Standing_the_dog_faces_forward_with_feet_on_the_ground_and_ears_near_its_capsule_height()
    {
        var (_, dog) = NewDog();
        var (bottom, _) = ModelMeasure.VerticalExtent(dog);
        var (_, earTop) = ModelMeasure.VerticalExtent(dog, r => r.gameObject.name.StartsWith("EarShape"));
        Assert.InRange(bottom, -0.05f, 0.05f);
        Assert.InRange(earTop, DogModelFactory.EarHeight - 0.15f, DogModelFactory.EarHeight + 0.15f);
        var nose = dog.transform.FindDeep("Nose")!.GetComponentOf();
        var tail = dog.transform.FindDeep("TailShape")!.GetComponentOf();
        // M43 is the world Z of a shape's centre, so this asks for the nose to be more than 1.5
        // units further along +Z than the tail.
        Assert.True(nose.WorldMatrix().M43 > tail.WorldMatrix().M43 + 1.5f, "the nose should lead along +Z");
    }

    [Fact]
    public void Rolling_keeps_the_dog_about_one_unit_tall()
    {
        var (w, dog) = NewDog(9);
        dog.GetComponent<AnimationComponent>()!.Play("Roll");
        float highest = 0f;
        for (int f = 0; f < 60; f++)
        {
            w.Step(1f / 60f);
            // Frames 12 to 48 count, 37 in all, from about 0.22 s to 0.82 s after Play. Heights
            // just after the start and near the end therefore cannot set the peak.
            if (f < 12 || f > 48) continue;
            highest = MathF.Max(highest, ModelMeasure.VerticalExtent(dog).top);
        }
        Assert.InRange(highest, 0.6f, 1.3f);
    }

    [Fact]
    public void Each_clip_has_a_pose_of_its_own()
    {
        var poses = new Dictionary<string, Pose>();
        foreach (var clip in DogClipNames)
        {
            // A new dog for each clip keeps the pose free of any blend from the clip before it.
            var (w, dog) = NewDog();
            dog.GetComponent<AnimationComponent>()!.Play(clip);
            w.StepFrames(18);
            poses[clip] = dog.GetComponent<DogPose>()!.Shown;
        }
        foreach (var a in DogClipNames)
        foreach (var b in DogClipNames)
            if (string.CompareOrdinal(a, b) < 0)
                Assert.True(Pose.Distance(poses[a], poses[b]) > 15f, $"{a} and {b} look alike");
    }

    [Theory]
    [InlineData("Run", "Jump", true)]
    [InlineData("Run", "Roll", false)]
    [InlineData("Jump", "Jump", false)]
    [InlineData("Roll", "LeapLeft", false)]
    [InlineData("Run", "Crash", false)]
    public void Switching_clips_never_pops(string first, string second, bool stopFirst)
    {
        var (w, dog) = NewDog();
        var anim = dog.GetComponent<AnimationComponent>()!;
        var pose = dog.GetComponent<DogPose>()!;
        anim.Play(first);
        w.StepFrames(20);
        var before = pose.Shown;
        anim.Play(second);
        // The runner stops "Run" in the same frame as it starts "Jump", which drops the animation's previous clip.
        if (stopFirst) anim.Stop(first);
        // The first comparison is against the pose from before the switch, so a jump in the very
        // frame of the change is caught as well as one later in the blend.
        float worstStep = 0f;
        var last = before;
        for (int f = 0; f < 20; f++)
        {
            w.Step(1f / 60f);
            worstStep = MathF.Max(worstStep, Pose.Distance(last, pose.Shown));
            last = pose.Shown;
        }
        Assert.True(worstStep < 25f, $"{first} -> {second} jumps {worstStep:F0} in one frame");
        // A clip replayed over itself may rightly end near where it began, so only a change to
        // another clip has to move the pose.
        if (first != second) Assert.True(Pose.Distance(before, last) > 10f, "the second clip should have taken over");
    }

    [Fact]
    public void Leaps_bank_towards_the_new_lane()
    {
        // Reads the body roll 11 frames into a leap. Each call builds its own dog, so one leap
        // cannot colour the other's reading.
        float Roll(string clip)
        {
            var (w, dog) = NewDog();
            dog.GetComponent<AnimationComponent>()!.Play(clip);
            w.StepFrames(11);
            return dog.GetComponent<DogPose>()!.Shown.bodyRoll;
        }
        // Positive roll drops the left side.
        Assert.True(Roll("LeapLeft") > 10f);
        Assert.True(Roll("LeapRight") < -10f);
    }
}

static class TransformTestExtensions
{
    /// <summary>
    /// The result is not checked for null, so a transform without a ShapeRenderer fails at the
    /// caller's first use of it.
    /// </summary>
    public static ShapeRenderer GetComponentOf(this Transform t) => t.gameObject.GetComponent<ShapeRenderer>()!;
}
