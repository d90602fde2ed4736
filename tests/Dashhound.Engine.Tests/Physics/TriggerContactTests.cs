using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Engine.Tests.Physics;

public class TriggerContactTests : PhysicsScene
{
    /// <summary>The dog's trigger box, running forward along +Z at <paramref name="speed"/>.</summary>
    BoxCollider Runner(float speed, Vector3 start, Vector3? velocity = null)
    {
        var box = Box("Dog", start, new Vector3(1.6f, 2.6f, 2.4f), trigger: true);
        box.gameObject.Add(new Mover { velocity = velocity ?? new Vector3(0f, 0f, speed) });
        return box;
    }

    [Fact]
    public void A_fast_dog_at_fifteen_frames_per_second_still_meets_a_trigger_one_unit_deep()
    {
        Runner(130f, new Vector3(0f, 1.3f, 0f));
        var gate = Box("Gate", new Vector3(0f, 1f, 20.3f), new Vector3(3f, 2f, 1f), trigger: true);
        Record(gate);
        world.Step(0f); // first check: the dog is placed where it stands

        Frames(20, 1f / 15f);

        // 130 / 15 = 8.7 units a frame: a point sample would step clean over the gate.
        Assert.Equal(new[] { "Gate+Dog", "Gate-Dog" }, log);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void A_row_of_coins_is_collected_the_same_way_at_any_frame_rate(float fps)
    {
        var dog = Runner(130f, new Vector3(0f, 1.3f, 0f));
        world.Step(0f);
        var collected = new List<string>();
        var eater = Record(dog);
        eater.onEnter = other => { collected.Add(other.name); other.gameObject.SetActive(false); };
        for (int i = 0; i < 40; i++)
            Box("Coin" + i, new Vector3(0f, 1f, 10f + 2.5f * i), new Vector3(1f, 1f, 0.2f), trigger: true);
        // Coins one lane over are never touched: the dog's path does not cross them.
        for (int i = 0; i < 10; i++)
            Box("Side" + i, new Vector3(3.3f, 1f, 10f + 5f * i), new Vector3(1f, 1f, 0.2f), trigger: true);

        world.StepSeconds(1.2f, 1f / fps);

        var expected = Enumerable.Range(0, 40).Select(i => "Coin" + i).ToArray();
        Assert.Equal(expected, collected);
        Assert.Equal(0, world.Physics.ContactCount);
    }

    [Theory]
    // Diagonal past a corner: the box around start and end covers the trigger, the path does not.
    [InlineData(-4f, 4.5f, 60f, 60f, false)]
    // The same diagonal shifted to cut through the trigger.
    [InlineData(-4f, 2f, 60f, 60f, true)]
    // Two fast movers crossing head-on between two checks.
    [InlineData(0f, 0f, 0f, 130f, true)]
    public void Only_a_path_that_crosses_a_trigger_meets_it(float startX, float startZ, float vx, float vz, bool meets)
    {
        var mover = Box("Mover", new Vector3(startX, 1f, startZ), new Vector3(1f, 1f, 1f));
        mover.gameObject.Add(new Mover { velocity = new Vector3(vx, 0f, vz) });
        var trigger = Box("Trigger", new Vector3(0f, 1f, 6f), new Vector3(1f, 1f, 1f), trigger: true);
        if (startX == 0f) trigger.gameObject.Add(new Mover { velocity = new Vector3(0f, 0f, -130f) });
        Record(trigger);
        world.Step(0f);

        Frames(3, 0.1f);

        Assert.Equal(meets, log.Contains("Trigger+Mover"));
    }

    [Theory]
    // The dog's trigger runs for 0.3 s at a height over a slanted train rising 0 to 4 from z = 10 to 30.
    [InlineData(2f, 50f, false)]   // ends at z = 15, inside the ramp's box but above the slope all along
    [InlineData(0.5f, 50f, true)]  // the slope rises past its bottom at z = 12
    [InlineData(3.5f, 130f, true)] // crosses the whole ramp in three frames, dipping under its high end
    public void A_ramp_is_met_only_under_its_slope(float bottom, float speed, bool meets)
    {
        var ramp = Ramp("SlantTrain", new Vector3(0f, 0f, 10f), 2.5f, 20f, 4f);
        Record(ramp);
        var dog = Box("Dog", new Vector3(0f, bottom + 0.5f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        dog.gameObject.Add(new Mover { velocity = new Vector3(0f, 0f, speed) });
        world.Step(0f);

        Frames(3, 0.1f);

        Assert.Equal(meets, log.Contains("SlantTrain+Dog"));
    }

    [Fact]
    public void Both_objects_hear_enter_once_per_overlap_and_exit_when_it_ends()
    {
        var dog = Box("Dog", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true);
        var pad = Box("Pad", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 4f));
        Record(dog);
        Record(pad);
        var mover = dog.gameObject.Add(new Mover { velocity = new Vector3(0f, 0f, 10f) });

        Frames(30, 0.02f); // into the pad and standing inside it for a while
        mover.velocity = Vector3.Zero;
        Frames(30, 0.02f);
        Assert.Equal(new[] { "Dog+Pad", "Pad+Dog" }, log);

        dog.transform.Position = new Vector3(0f, 1f, 20f);
        Frames(1, 0.02f);
        Assert.Equal(new[] { "Dog+Pad", "Pad+Dog", "Dog-Pad", "Pad-Dog" }, log);
    }

    [Fact]
    public void Switching_off_ends_a_contact_silently_and_switching_on_inside_starts_a_new_one()
    {
        var zone = Box("Zone", new Vector3(0f, 0f, 0f), new Vector3(4f, 4f, 4f), trigger: true);
        var coin = Box("Coin", new Vector3(0f, 0f, 0f), Vector3.One, trigger: true, parent: null);
        coin.gameObject.SetActive(false);
        Record(zone);
        Frames(1, 0.02f);
        Assert.Empty(log);

        // Activated inside the trigger: the contact starts at the next check.
        coin.gameObject.SetActive(true);
        Frames(1, 0.02f);
        Assert.Equal(new[] { "Zone+Coin" }, log);

        coin.enabled = false;
        Frames(2, 0.02f);
        coin.enabled = true;
        Frames(1, 0.02f);
        coin.gameObject.SetActive(false);
        Frames(1, 0.02f);
        coin.gameObject.SetActive(true);
        Frames(1, 0.02f);

        Assert.Equal(new[] { "Zone+Coin", "Zone+Coin", "Zone+Coin" }, log);
        Assert.Equal(1, world.Physics.ContactCount);
    }

    [Fact]
    public void Solids_alone_and_colliders_of_one_object_do_not_meet()
    {
        var floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var crate = Box("Crate", new Vector3(0f, 0.4f, 0f), Vector3.One);
        crate.gameObject.Add(new Mover { velocity = new Vector3(1f, 0f, 0f) });
        Record(floor);
        Record(crate);
        // A trigger box on the crate's own object overlaps the crate's solid all the time.
        var own = crate.gameObject.AddComponent<BoxCollider>();
        own.isTrigger = true;
        own.size = new Vector3(2f, 2f, 2f);
        // A coin resting exactly on the floor touches it without sharing volume.
        Box("Coin", new Vector3(3f, 0.5f, 0f), Vector3.One, trigger: true);

        Frames(10, 0.02f);

        // Only the crate's own trigger box reaches into the floor; nothing else is reported.
        Assert.Equal(new[] { "Crate+Floor", "Floor+Crate" }, log.OrderBy(s => s).ToArray());
    }

    [Fact]
    public void A_wider_power_reach_switches_an_obstacle_off_before_the_dog_reaches_it_in_the_same_frame()
    {
        var dog = Runner(130f, new Vector3(0f, 1.3f, 0f));
        var hits = Record(dog);
        // The shield's reach is a child of the dog that sticks out ahead of it.
        var reach = Box("ShieldCollider", dog.transform.Position + new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 4f), trigger: true, parent: dog.gameObject);
        reach.transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var train = Box("Train", new Vector3(0f, 2f, 30f), new Vector3(2.5f, 4f, 20f), trigger: true);
        Record(train).onEnter = other => { if (other.name == "ShieldCollider") train.enabled = false; };
        world.Step(0f);

        // One 13-unit frame carries both the reach and the dog into the train.
        Frames(3, 0.1f);

        Assert.Equal(new[] { "Train+ShieldCollider" }, log);
        Assert.Equal(0, hits.enters);
    }

    [Fact]
    public void Handlers_that_deactivate_destroy_or_switch_off_stop_later_contacts_of_that_frame()
    {
        // The dog carries two triggers (body and kick); each coin must be taken once.
        var dog = Runner(130f, new Vector3(0f, 1.3f, 0f));
        var kick = Box("Kick", Vector3.Zero, new Vector3(2f, 2f, 1.6f), trigger: true, parent: dog.gameObject);
        kick.transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var taken = new List<string>();
        void Take(Collider other)
        {
            taken.Add(other.name);
            if (other.name.StartsWith("Gone")) Behaviour.Destroy(other.gameObject);
            else if (other.name.StartsWith("Off")) other.enabled = false;
            else other.gameObject.SetActive(false);
        }
        Record(dog).onEnter = Take;
        Record(kick).onEnter = Take;
        string[] names = { "Hide0", "Gone1", "Off2", "Hide3", "Gone4", "Off5" };
        for (int i = 0; i < names.Length; i++)
            Box(names[i], new Vector3(0f, 1f, 8f + i * 0.8f), new Vector3(1f, 1f, 0.3f), trigger: true);
        world.Step(0f);

        Frames(3, 0.1f);

        Assert.Equal(names, taken);
    }

    [Fact]
    public void The_broad_phase_tests_neighbours_only_on_a_long_street()
    {
        Runner(50f, new Vector3(0f, 1.3f, 0f));
        for (int i = 0; i < 300; i++)
            Box("Coin" + i, new Vector3((i % 3 - 1) * 3.3f, 1f, 5f + 3f * i), new Vector3(1f, 1f, 0.2f), trigger: true);
        Frames(5, 1f / 60f);

        int worst = 0;
        for (int f = 0; f < 60; f++)
        {
            world.Step(1f / 60f);
            worst = Math.Max(worst, world.Physics.PairsTestedLastStep);
        }

        // Only the moving dog's few neighbours reach the exact test, not 300 x 299 / 2 pairs.
        Assert.InRange(worst, 1, 12);
        Assert.Equal(301, world.Physics.ColliderCount);
    }

    [Fact]
    public void A_collider_placed_far_away_is_not_swept_across_the_street()
    {
        var coin = Box("Coin", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true);
        var wall = Box("Wall", new Vector3(0f, 1f, 20f), new Vector3(4f, 4f, 1f));
        Record(wall);
        Frames(1, 0.02f);

        coin.transform.Position = new Vector3(0f, 1f, 40f);
        world.Physics.Teleported(coin.gameObject);
        Frames(1, 0.02f);
        coin.transform.Position = new Vector3(0f, 1f, 500f); // beyond the teleport distance
        Frames(1, 0.02f);

        Assert.Empty(log);
    }
}
