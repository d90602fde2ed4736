using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Movers;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Support;
using Dashhound.Game.Track;
using Dashhound.Game.Track.Content;
using Dashhound.Game.Tests.Powerups;

namespace Dashhound.Game.Tests.Track;

/// <summary>
/// The roadside models come from the spawn pool: one the camera passed must come out again with the look of the round it
/// is laid in and turn, gallop or trot exactly as a never-used copy does; so must the car a passing stretch sends.
/// </summary>
public sealed class RoadsideReuseTests : PowerupScene
{
    public static TheoryData<string> Kept => new() { "BannerArch", "FlagArch", "Windmill", "SwingingSign", "CrossingCow", "TrottingDog", "PassingCar" };

    static Template Named(string name) => RoadsideTemplates.Reused.Single(t => t.Name == name);

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_model_passed_by_the_camera_comes_back_as_a_never_used_one(string name)
    {
        var pool = SpawnPool.instance!;
        var template = Named(name);
        Assert.Equal(1, pool.FreeCount(template));

        // Laid in a festival round, it turns a while, then falls behind the camera and goes back.
        GameManager.modelValue = 1;
        var used = pool.Spawn(template, new Vector3(0f, -1.2f, DogZ + 200f), Quaternion.Identity);
        Seconds(1f);
        used.transform.Position = CameraObject.transform.Position + new Vector3(0f, 0f, -30f);
        Seconds(1.5f);
        Assert.False(used.ActiveSelf);
        Assert.Equal(1, pool.FreeCount(template));
        Assert.False(used.GetComponentInChildren<DestroyPowerUp>(includeInactive: true)!.IsInvoking());

        // Out again in a day round beside a copy that was never out: the same look and pose, frame for frame.
        GameManager.modelValue = 2;
        var again = pool.Spawn(template, new Vector3(40f, -1.2f, DogZ + 300f), Quaternion.Identity);
        var unused = pool.Spawn(template, new Vector3(60f, -1.2f, DogZ + 300f), Quaternion.Identity);
        Assert.Same(used, again);
        Assert.NotSame(used, unused);
        // A sign draws which way it first swings as it starts; both are told the same way, so the swing itself is compared.
        foreach (var copy in new[] { again, unused })
            if (copy.GetComponentInChildren<Dashhound.Game.Runner.TranslationScript>() is { } swing) swing.randomDirection = false;
        for (int frame = 0; frame < 50; frame++)
        {
            Frames(1);
            var a = Pieces(unused); var b = Pieces(again);
            for (int k = 0; k < a.Count; k++) if (a[k] != b[k]) Assert.Fail($"frame {frame} piece {k}: {a[k]} vs {b[k]}");
        }
        Assert.True(again.ActiveInHierarchy);
    }

    [Fact]
    public void A_car_sent_again_drives_as_a_never_used_one()
    {
        Scene1Track.UseEmptyBlocks(World.Current!);
        var pool = SpawnPool.instance!;
        List<GameObject> Cars() => World.Current!.FindObjectsOfType<SimpleTranslation>().ConvertAll(c => c.gameObject);
        void SendCars(int stretches)
        {
            var zones = new List<GameObject>();
            for (int i = 0; i < stretches; i++)
                zones.Add(pool.Spawn(PassingCar.Template, new Vector3(0f, -1.2f, DogZ + 3f), Quaternion.Identity));
            StepUntil(() => Cars().Count == stretches, 30);
            // A stretch is done with once its car is off; it goes back as the camera passes it.
            foreach (var zone in zones) zone.transform.Position = CameraObject.transform.Position + new Vector3(0f, 0f, -30f);
        }

        SendCars(1);
        var first = Assert.Single(Cars());
        Assert.Equal(0, pool.FreeCount(PassingCar.Car));
        Seconds(Drive.CarLifetime + 0.1f);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.FreeCount(PassingCar.Car));

        // Two stretches side by side, run through in the same frame: one sends the kept car, the other builds
        // one, as every stretch did before the pool kept them.
        SendCars(2);
        var cars = Cars();
        var again = Assert.Single(cars, c => c == first);
        var fresh = Assert.Single(cars, c => c != first);
        for (int frame = 0; frame < 50; frame++)
        {
            Assert.Equal(TreePoses.Of(fresh), TreePoses.Of(again));
            Assert.Equal(fresh.transform.Position, again.transform.Position);
            Frames(1);
        }
    }

    [Fact]
    public void The_run_screen_lays_the_kept_models_from_the_pool_and_builds_the_others()
    {
        var pool = SpawnPool.instance!;
        var hud = Hud;
        var models = PowerUpGenerator.instance!.Models;
        for (int i = 0; i < models.Length; i++)
        {
            int free = pool.FreeCount(models[i]);
            hud.modelcount = i;
            hud.modelsGenerator();
            bool kept = RoadsideTemplates.Reused.Contains(models[i]);
            Assert.Equal(kept ? free - 1 : free, pool.FreeCount(models[i]));
            Assert.Equal(kept, pool.Keeps(models[i]));
        }
    }

    static List<(string, bool, Vector3, Quaternion, Vector3)> Pieces(GameObject root)
    {
        var all = new List<(string, bool, Vector3, Quaternion, Vector3)>();
        void Walk(Transform t)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var c = t.GetChild(i);
                all.Add((c.gameObject.name, c.gameObject.ActiveSelf, c.LocalPosition, c.LocalRotation, c.LocalScale));
                Walk(c);
            }
        }
        Walk(root.transform);
        return all;
    }
}
