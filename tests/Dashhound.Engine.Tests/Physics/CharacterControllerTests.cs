using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Engine.Tests.Physics;

/// <summary>Runs forward like the dog: vertical speed reset on the ground, gravity, one move per frame.</summary>
public sealed class Runner : Behaviour
{
    public CharacterController controller = null!;
    public float speed = 50f, gravity = 120f, vy;
    public readonly List<bool> grounded = new();
    public readonly List<float> heights = new();

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        if (controller.isGrounded && vy < 0f) vy = 0f;
        vy = MathF.Max(vy - gravity * dt, -80f);
        controller.Move(new Vector3(0f, vy, speed) * dt);
        grounded.Add(controller.isGrounded);
        heights.Add(Feet);
    }

    public float Feet => transform.Position.Y;
    public float Z => transform.Position.Z;
}

public class CharacterControllerTests : PhysicsScene
{
    const float Standing = 2.81f;

    CharacterController Dog(Vector3 at, float radius = 0.8f)
    {
        var go = new GameObject("Dog");
        go.transform.Position = at;
        var cc = go.AddComponent<CharacterController>();
        cc.height = Standing;
        cc.radius = radius;
        cc.center = new Vector3(0f, Standing * 0.5f, 0f);
        return cc;
    }

    Runner Run(CharacterController cc, float speed)
    {
        var r = cc.gameObject.Add(new Runner { controller = cc, speed = speed });
        return r;
    }

    BoxCollider Floor(float fromZ = -20f, float toZ = 400f) =>
        Box("Floor", new Vector3(0f, -0.5f, (fromZ + toZ) * 0.5f), new Vector3(20f, 1f, toZ - fromZ));

    [Fact]
    public void Stands_on_the_floor_and_reports_ground_after_every_move()
    {
        Floor();
        var dog = Dog(new Vector3(0f, 0.5f, 0f));
        var run = Run(dog, 50f);

        Frames(60, 1f / 60f);

        Assert.All(run.heights.Skip(10), h => Assert.InRange(h, 0f, 0.01f));
        Assert.All(run.grounded.Skip(10), Assert.True);
        Assert.Equal(CollisionFlags.Below, dog.collisionFlags);
        Assert.InRange(run.Z, 49f, 51f);
    }

    [Theory]
    // Height of a kerb in the way, and whether the dog gets onto it.
    [InlineData(0.3f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    [InlineData(4f, false)]
    public void Steps_up_a_small_kerb_and_is_stopped_by_anything_taller(float kerb, bool climbs)
    {
        Floor();
        Box("Kerb", new Vector3(0f, kerb * 0.5f, 15f), new Vector3(4f, kerb, 10f));
        var dog = Dog(Vector3.Zero);
        var run = Run(dog, 50f);

        Frames(24, 1f / 60f); // 20 units: the front face is at 10

        if (climbs)
        {
            Assert.InRange(run.Feet, kerb, kerb + 0.01f);
            Assert.InRange(run.Z, 19f, 21f);
            Assert.True(dog.isGrounded);
        }
        else
        {
            Assert.InRange(run.Z, 10f - 0.8f - 0.05f, 10f - 0.8f);
            Assert.InRange(run.Feet, 0f, 0.01f);
            Assert.True(dog.collisionFlags.HasFlag(CollisionFlags.Sides));
            Assert.True(dog.isGrounded);
        }
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(15f)]
    [InlineData(60f)]
    public void A_fast_dog_at_a_low_frame_rate_never_passes_through_a_thin_wall(float fps)
    {
        Floor();
        Box("Wall", new Vector3(0f, 2f, 20.5f), new Vector3(4f, 4f, 1f));
        var dog = Dog(Vector3.Zero);
        var run = Run(dog, 130f);

        Frames((int)fps * 2, 1f / fps); // keeps pushing into the wall for more than a second

        Assert.InRange(run.Z, 20f - 0.8f - 0.05f, 20f - 0.8f);
        Assert.InRange(run.Feet, 0f, 0.01f);
    }

    [Fact]
    public void Runs_up_a_slanted_train_onto_the_roofs_and_falls_off_the_last_roof_end()
    {
        Floor();
        // A slanted train rising 4 over 25, then two train cars whose roofs are at 4.
        Ramp("SlantTrain", new Vector3(0f, 0f, 20f), 2.5f, 25f, 4f);
        Box("Car1", new Vector3(0f, 2f, 57.5f), new Vector3(2.5f, 4f, 25f));
        Box("Car2", new Vector3(0f, 2f, 82.5f), new Vector3(2.5f, 4f, 25f));
        var dog = Dog(Vector3.Zero);
        var run = Run(dog, 50f);

        var trace = new List<(float z, float feet, bool grounded)>();
        for (int f = 0; f < 150; f++)
        {
            world.Step(1f / 30f);
            trace.Add((run.Z, run.Feet, dog.isGrounded));
        }

        // Halfway up the ramp the dog stands on the slope, not floating nor sunk.
        var mid = trace.First(t => t.z > 32f);
        float slope = (mid.z + 0.8f - 20f) / 25f * 4f;
        Assert.InRange(mid.feet, slope - 0.05f, slope + 0.2f);
        Assert.True(mid.grounded);
        // On the roofs, grounded in every frame, across the gap between cars.
        var onRoof = trace.Where(t => t.z > 48f && t.z < 94f).ToList();
        Assert.NotEmpty(onRoof);
        Assert.All(onRoof, t => { Assert.InRange(t.feet, 4f, 4.01f); Assert.True(t.grounded); });
        // Past the last roof's end it falls, airborne, and lands on the street again.
        var falling = trace.Where(t => t.z > 96f && t.feet > 0.5f && t.feet < 3.5f).ToList();
        Assert.NotEmpty(falling);
        Assert.All(falling, t => Assert.False(t.grounded));
        Assert.InRange(trace[^1].feet, 0f, 0.01f);
        Assert.True(trace[^1].grounded);
    }

    [Fact]
    public void A_slope_steeper_than_the_limit_is_a_wall()
    {
        Floor();
        Ramp("Steep", new Vector3(0f, 0f, 10f), 4f, 3f, 4f); // about 53 degrees
        var dog = Dog(Vector3.Zero);
        dog.slopeLimit = 45f;
        var run = Run(dog, 50f);

        Frames(30, 1f / 60f);

        Assert.InRange(run.Z, 10f - 0.8f - 0.1f, 10f - 0.8f + 0.01f);
        Assert.InRange(run.Feet, 0f, 0.41f);
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again_and_a_ceiling_stops_it()
    {
        Floor();
        Box("Bridge", new Vector3(0f, 6.5f, 60f), new Vector3(20f, 1f, 30f)); // underside at 6
        var dog = Dog(Vector3.Zero);
        var run = Run(dog, 50f);
        Frames(5, 1f / 60f);

        run.vy = 40f; // a jump on open street
        Frames(30, 1f / 60f);
        Assert.Contains(false, run.grounded.Skip(5));
        Assert.True(run.heights.Max() > 5f);
        Frames(30, 1f / 60f);
        Assert.True(dog.isGrounded);
        Assert.InRange(run.Feet, 0f, 0.01f);

        // Under the bridge the head stops at its underside.
        while (run.Z < 55f) world.Step(1f / 60f);
        run.heights.Clear();
        run.vy = 40f;
        CollisionFlags seen = 0;
        for (int i = 0; i < 20; i++) { world.Step(1f / 60f); seen |= dog.collisionFlags; }
        Assert.True(seen.HasFlag(CollisionFlags.Above));
        Assert.InRange(run.heights.Max() + Standing, 5.9f, 6f);
    }

    [Fact]
    public void Shrinking_for_a_slide_and_growing_back_never_drops_through_the_floor()
    {
        Floor();
        var dog = Dog(Vector3.Zero);
        var run = Run(dog, 50f);
        Frames(10, 1f / 60f);

        for (int slide = 0; slide < 3; slide++)
        {
            dog.height = 1f; // the centre stays: the capsule's bottom rises and it drops onto the floor
            Frames(20, 1f / 60f);
            Assert.InRange(dog.WorldBounds().min.Y, 0f, 0.01f);
            Assert.True(dog.isGrounded);
            dog.height = Standing; // its bottom is now below the floor
            Frames(1, 1f / 60f);
            Assert.InRange(dog.WorldBounds().min.Y, 0f, 0.01f);
            Assert.True(dog.isGrounded);
        }
    }

    [Fact]
    public void Ignores_solids_it_carries_and_triggers_but_not_other_solids()
    {
        Floor();
        var dog = Dog(Vector3.Zero);
        // A solid board on the dog itself and a trigger gate ahead must not stop it.
        Box("Board", Vector3.Zero, new Vector3(1f, 0.3f, 3f), parent: dog.gameObject).transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        Box("Gate", new Vector3(0f, 1f, 10f), new Vector3(4f, 4f, 1f), trigger: true);
        var run = Run(dog, 50f);

        Frames(30, 1f / 60f);

        Assert.InRange(run.Z, 24f, 26f);
        Assert.InRange(run.Feet, 0f, 0.01f);
    }
}
