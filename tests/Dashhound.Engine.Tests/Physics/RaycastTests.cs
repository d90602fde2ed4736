using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.Tests.Physics;

public class RaycastTests : PhysicsScene
{
    const int W = 1080, H = 1920;

    Camera TownCamera()
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.transform.Position = new Vector3(0f, 8f, -10f);
        go.transform.LocalEulerAngles = new Vector3(30f, 0f, 0f); // looking down the street
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void A_tap_casts_from_the_camera_into_the_world_with_x_right_y_up_z_forward()
    {
        var cam = TownCamera();
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));

        Assert.True(world.Physics.Raycast(cam.ScreenPointToRay(new Vector2(W / 2f, H / 2f), W, H), out var centre));
        // The view axis falls 8 units at 30 degrees: it meets the ground 8 / tan 30 ahead of the camera.
        Assert.Equal(-10f + 8f / MathF.Tan(30f * MathUtil.Deg2Rad), centre.point.Z, 2);
        Assert.Equal(0f, centre.point.X, 3);
        Assert.Equal(Vector3.UnitY, centre.normal);

        // Screen Y grows upwards: a tap higher on the screen lands further ahead; one to the right lands at +X.
        world.Physics.Raycast(cam.ScreenPointToRay(new Vector2(W / 2f, H * 0.6f), W, H), out var higher);
        world.Physics.Raycast(cam.ScreenPointToRay(new Vector2(W * 0.8f, H / 2f), W, H), out var right);
        Assert.True(higher.point.Z > centre.point.Z);
        Assert.True(right.point.X > 1f);
    }

    [Fact]
    public void A_tap_on_a_building_finds_it_in_front_of_the_ground_and_round_trips_with_its_screen_point()
    {
        var cam = TownCamera();
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        var left = Box("HouseLeft", new Vector3(-6f, 2f, 12f), new Vector3(4f, 4f, 4f));
        var right = Box("HouseRight", new Vector3(6f, 2f, 12f), new Vector3(4f, 4f, 4f));
        right.transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);

        foreach (var house in new[] { left, right })
        {
            var screen = cam.WorldToScreenPoint(house.transform.Position, W, H);
            Assert.True(world.Physics.Raycast(cam.ScreenPointToRay(new Vector2(screen.X, screen.Y), W, H), out var hit));
            Assert.Same(house, hit.collider);
        }

        // The turned house is hit on its turned face, not on the box around it.
        var corner = new Vector3(6f, 2f, 12f - 2f * MathF.Sqrt(2f)); // the corner facing the camera's side
        // One unit to the side of that corner the face lies one unit further back (at 45 degrees).
        var ray = new Ray(corner + new Vector3(1f, 0f, -5f), Vector3.UnitZ);
        Assert.True(world.Physics.Raycast(ray, out var faceHit));
        Assert.Equal(6f, faceHit.distance, 2);
    }

    [Fact]
    public void The_nearest_collider_wins_subject_to_distance_layers_and_triggers()
    {
        var near = Box("Near", new Vector3(0f, 0f, 5f), Vector3.One, trigger: true);
        var far = Box("Far", new Vector3(0f, 0f, 10f), Vector3.One);
        far.gameObject.layer = 8;
        var ray = new Ray(Vector3.Zero, new Vector3(0f, 0f, 2f)); // not unit length on purpose

        (string? name, float distance) Cast(float max = float.PositiveInfinity, int mask = ~0, bool triggers = true) =>
            world.Physics.Raycast(ray, out var h, max, mask, triggers) ? (h.collider.name, h.distance) : (null, 0f);

        Assert.Equal(("Near", 4.5f), Cast());
        Assert.Equal(("Far", 9.5f), Cast(triggers: false));
        Assert.Equal((null, 0f), Cast(max: 4f));
        Assert.Equal(("Far", 9.5f), Cast(mask: 1 << 8));
        Assert.Equal((null, 0f), Cast(mask: 1 << 3));
        // Switched off or inactive colliders are not hit; a ray starting inside a shape ignores that shape.
        near.enabled = false;
        far.gameObject.SetActive(false);
        Assert.Equal((null, 0f), Cast());
        far.gameObject.SetActive(true);
        Assert.False(world.Physics.Raycast(new Ray(new Vector3(0f, 0f, 10f), Vector3.UnitZ), out _));
    }

    [Fact]
    public void A_ray_meets_a_ramp_on_its_slope()
    {
        Ramp("SlantTrain", new Vector3(0f, 0f, 0f), 2f, 10f, 5f);
        // Straight down onto the middle of the ramp: the slope is at half height there.
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(0f, 20f, 5f), -Vector3.UnitY), out var hit));
        Assert.Equal(2.5f, hit.point.Y, 3);
        Assert.True(hit.normal.Y > 0.8f && hit.normal.Z < -0.4f);
        // Over the low end a ray aimed just above the slope passes.
        Assert.False(world.Physics.Raycast(new Ray(new Vector3(0f, 1f, -5f), Vector3.UnitZ), out _, 5.5f));
    }

    [Fact]
    public void A_box_query_finds_what_shares_volume_with_it_but_not_what_only_touches_it_or_is_switched_off()
    {
        var inside = Box("Inside", new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        var solid = Box("Solid", new Vector3(2.2f, 1f, 0f), new Vector3(1f, 1f, 1f));
        Box("Touching", new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 2f));
        var off = Box("Off", new Vector3(0f, 1f, -1f), new Vector3(1f, 1f, 1f));
        off.gameObject.SetActive(false);
        world.StepFrames(1, 0.02f);

        var found = new List<Collider>();
        var query = new Bounds(new Vector3(-2f, 0f, -2f), new Vector3(2f, 2f, 2f));
        world.Physics.OverlapBox(query, found);
        Assert.Equal(new Collider[] { inside, solid }.OrderBy(c => c.name), found.OrderBy(c => c.name));

        found.Clear();
        world.Physics.OverlapBox(query, found, hitTriggers: false);
        Assert.Equal(new Collider[] { solid }, found);
    }
}
