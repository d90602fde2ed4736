using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Hud;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Movers;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Support;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Tests.Movers;

public sealed class StreetMoverTests : RunScene
{
    /// <summary>Where the run screen puts a roadside model: middle lane, 200 ahead of the camera.</summary>
    GameObject SpawnRoadside(Template template, float ahead = HudController.SpawnAhead) =>
        Engine.Core.Behaviour.Instantiate(template,
            new Vector3(0f, HudController.SpawnHeight, CameraObject.transform.Position.Z + ahead), Quaternion.Identity);

    [Fact]
    public void Drive_sends_at_most_one_car_per_two_seconds_however_often_the_dog_runs_through_it()
    {
        Scene1Track.UseEmptyBlocks(world);
        StartRun();
        var zone = SpawnRoadside(PassingCar.Template, ahead: 40f);
        // Every car that comes out, when, how far behind the camera, and when it went (a kept car comes out again).
        var cars = new List<(GameObject car, double at, float behindCamera)>();
        var gone = new Dictionary<int, double>();
        var outNow = new List<GameObject>();
        void Watch()
        {
            var seen = world.FindObjectsOfType<SimpleTranslation>().ConvertAll(c => c.gameObject);
            foreach (var car in seen)
                if (!outNow.Contains(car))
                    cars.Add((car, world.Clock.time, CameraObject.transform.Position.Z - car.transform.Position.Z));
            foreach (var car in outNow)
                if (!seen.Contains(car)) gone[cars.FindLastIndex(k => k.car == car)] = world.Clock.time;
            outNow = seen;
        }
        void Place(float ahead) =>
            zone.transform.Position = new Vector3(0f, HudController.SpawnHeight, Player.transform.Position.Z + ahead);
        void PassAt(double t)
        {
            while (world.Clock.time < t - 1e-6) { Frames(1); Watch(); }
            // The stretch is put just ahead of the dog, which runs through it within a few frames; then it
            // waits far ahead, out of reach and out of the clean-up's way, until the next pass.
            Place(3f);
            for (int i = 0; i < 10; i++) { Frames(1); Watch(); }
            Place(150f);
        }

        double t0 = world.Clock.time;
        for (int i = 0; i <= 9; i++) PassAt(t0 + i * 0.5);   // a touch every half second for four and a half seconds
        PassAt(t0 + 7.0);                                      // and one after a long enough rest
        PassAt(t0 + 7.5);

        Assert.Equal(2, cars.Count);
        Assert.True(cars[1].at - cars[0].at >= 2.0, $"cars {cars[1].at - cars[0].at:0.00} s apart");

        // The first car set off behind the camera, in the gap right of the middle lane, and overtook the dog.
        Assert.InRange(gone[0] - cars[0].at, Drive.CarLifetime - 0.01, Drive.CarLifetime + 0.02);
        var second = cars[1].car;
        Assert.Equal(PassingCar.GapX, second.transform.Position.X, 3);
        Assert.True(cars[1].behindCamera > 0f, $"the car was first seen {-cars[1].behindCamera:0.0} ahead of the camera");
        double due = cars[1].at + Drive.CarLifetime;
        while (world.Clock.time < due - 0.1) Frames(1);
        Assert.True(second.ActiveInHierarchy);
        Assert.True(second.transform.Position.Z > Player.transform.Position.Z + 50f, "the car has overtaken the dog");
        while (world.Clock.time < due + 0.05) Frames(1);
        Assert.False(second.ActiveInHierarchy);
    }

    static GameObject Swinger(Vector3 at, float angle, out TranslationScript swing, out ShapeRenderer shape)
    {
        var go = new GameObject("Swinger");
        go.transform.LocalPosition = at;
        shape = go.AddComponent<ShapeRenderer>();
        swing = go.AddComponent<TranslationScript>();
        swing.translate = true;
        swing.randomDirection = false;
        swing.startFromBeginning = true;
        swing.angle = angle;
        return go;
    }

    [Fact]
    public void A_swinging_decoration_first_turns_after_about_100_physics_steps_then_about_every_200()
    {
        Swinger(new Vector3(2f, 5f, 1f), 0f, out var swing, out var shape);
        var up = Swinger(new Vector3(2f, 5f, 1f), 90f, out _, out _);
        var turns = new List<int>();
        var shown = new List<bool>();
        int lastDirection = swing.direction;
        for (int step = 1; step <= 1400; step++)
        {
            world.Step(world.Clock.fixedDeltaTime);
            if (step == 50)
            {
                // 0.01 a step, away from the start along the line; a placed angle of 90 degrees runs upwards.
                Assert.Equal(1.5f, swing.transform.LocalPosition.X, 3);
                Assert.Equal((2f, 5.5f, 1f), (up.transform.LocalPosition.X, up.transform.LocalPosition.Y, up.transform.LocalPosition.Z), new Tolerance());
            }
            if (swing.direction == lastDirection) continue;
            lastDirection = swing.direction;
            turns.Add(step);
            shown.Add(shape.enabled);
        }

        // Steps of 0.01 summed in single precision land a step either side of the exact count.
        Assert.InRange(turns[0], 99, 101);
        for (int i = 1; i < turns.Count; i++) Assert.InRange(turns[i] - turns[i - 1], 198, 202);
        Assert.Equal(7, turns.Count);
        // Blinking: out at the first end, back at the sixth, out again at the seventh.
        Assert.Equal(new[] { false, false, false, false, false, true, false }, shown);
    }

    sealed class Tolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;
        public int GetHashCode((float, float, float) v) => 0;
    }

    [Fact]
    public void The_runaway_cow_crosses_the_road_near_enough_to_be_seen_and_is_off_it_while_the_dog_at_top_speed_is_still_far_behind()
    {
        Scene1Track.UseEmptyBlocks(world);
        StartRun();
        Player.speed = 45f;
        var root = SpawnRoadside(CrossingCow.Template);
        var cow = root.transform.Find("GallopingCow")!;
        float Gap() => cow.Position.Z - Player.transform.Position.Z;

        StepUntil(() => cow.Position.X < TrackGeometry.RoadRight);
        Assert.InRange(Gap(), 80f, 120f);
        StepUntil(() => cow.Position.X < TrackGeometry.RoadLeft - 1f);
        Assert.True(Gap() > 40f, $"the cow leaves the road {Gap():0} ahead");
    }

    [Fact]
    public void Every_roadside_mover_moves_and_is_gone_once_the_camera_has_passed_where_it_was_put()
    {
        Scene1Track.UseEmptyBlocks(world);
        StartRun();
        Assert.Subset(new HashSet<Template>(PowerUpGenerator.Models), new HashSet<Template>(RoadsideMovers.Templates));
        var roots = new List<GameObject>();
        var shapes = new List<List<(ShapeRenderer shape, Vector3 at)>>();
        foreach (var t in RoadsideMovers.Templates)
        {
            var root = SpawnRoadside(t);
            roots.Add(root);
            var list = new List<(ShapeRenderer, Vector3)>();
            var found = new List<ShapeRenderer>();
            root.GetComponentsInChildren(found);
            foreach (var s in found) list.Add((s, ShapeCentre(s) - root.transform.Position));
            shapes.Add(list);
        }
        Seconds(1f);
        for (int i = 0; i < roots.Count; i++)
        {
            bool moved = false;
            foreach (var (shape, at) in shapes[i])
                moved |= Vector3.Distance(ShapeCentre(shape) - roots[i].transform.Position, at) > 0.05f;
            // The overtaking car waits for the dog; its stretch of road stands still until then.
            if (roots[i].name != "PassingCar") Assert.True(moved, $"{roots[i].name} moves");
        }
        // The trotting dog walks away from the camera, so the camera takes longest to pass it.
        Seconds(HudController.SpawnAhead / (Player.speed - animatedDog.TrotSpeed));
        Assert.All(roots, r => Assert.False(r.IsAlive(), $"{r.name} is cleaned up"));
    }

    static Vector3 ShapeCentre(ShapeRenderer s) => s.transform.TransformPoint(s.center);

    static global::Dashhound.Game.Track.PowerUpGenerator PowerUpGenerator => global::Dashhound.Game.Track.PowerUpGenerator.instance!;
}
