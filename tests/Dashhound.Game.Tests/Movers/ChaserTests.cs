using System.Numerics;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Physics;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Movers;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Movers;

public sealed class ChaserTests : RunScene
{
    [Fact]
    public void The_chaser_stands_looking_back_for_a_second_then_runs_at_the_chaser_speed_and_is_gone_seven_seconds_after_it_came()
    {
        Scene1Track.UseEmptyBlocks(world);
        StartRun(frames: 30);
        // Faster than the dog, but not by enough to reach it in seven seconds: touching the dog would take it away early.
        Player.EnemySpeed = Player.speed + 7f;
        Player.EnemyInstance();
        double spawned = world.Clock.time;
        void Until(double t) { while (world.Clock.time < spawned + t - 1e-6) Frames(1); }

        var chaser = world.FindWithTag(ChaserTemplate.Tag)!;
        var animator = chaser.GetComponentInChildren<Animator>()!;
        var pose = chaser.GetComponentInChildren<DogCatcherPose>()!;
        var start = chaser.transform.Position;
        Assert.Equal(Player.Ai_position!.Position, start);

        Until(0.95);
        Assert.Equal(start, chaser.transform.Position);
        Assert.Equal(-1f, chaser.transform.Forward.Z, 3);
        Assert.False(animator.GetBool(DogCatcherModel.RunFlag));
        Assert.False(DebugLog.Contains("RunTrue"));

        Until(1.05);
        Assert.Equal(1f, chaser.transform.Forward.Z, 3);
        Assert.True(animator.GetBool(DogCatcherModel.RunFlag));
        Assert.True(DebugLog.Contains("RunTrue"));
        float z = chaser.transform.Position.Z;
        Until(2.05);
        Assert.Equal(Player.EnemySpeed, chaser.transform.Position.Z - z, 0);
        Assert.Equal(start.X, chaser.transform.Position.X);
        Assert.True(pose.Lean > 10f, "the run pose leans into the run");

        Until(6.95);
        Assert.True(chaser.IsAlive());
        Until(7.05);
        // Gone from the street: switched off and kept for the next minute.
        Assert.False(chaser.ActiveInHierarchy);
        Assert.Null(EnemyRun.instance);
    }

    [Fact]
    public void The_chaser_sent_again_is_the_same_figure_and_stands_turns_and_runs_as_a_new_one()
    {
        Scene1Track.UseEmptyBlocks(world);
        StartRun(frames: 30);
        Player.EnemySpeed = Player.speed + 7f;
        var keeper = ChaserKeeper.instance!;
        var kept = keeper.Send(ChaserTemplate.Enemy, new Vector3(40f, 0f, Player.transform.Position.Z), 7f);
        Seconds(3f);
        // Touching the dog sends him away sooner, and he goes at the end of that frame's contacts.
        ChaserKeeper.GiveUp(kept, 0.5f);
        Seconds(0.55f);
        Assert.False(kept.ActiveInHierarchy);

        // Out again beside a copy built now, off the street, from the same frame on.
        float z = Player.transform.Position.Z;
        var again = keeper.Send(ChaserTemplate.Enemy, new Vector3(40f, 0f, z), 7f);
        var fresh = Engine.Core.Behaviour.Instantiate(ChaserTemplate.Enemy, new Vector3(60f, 0f, z), Quaternion.Identity);
        Engine.Core.Behaviour.Destroy(fresh, 7f);
        Assert.Same(kept, again);
        var animator = again.GetComponentInChildren<Animator>()!;
        Assert.False(animator.GetBool(DogCatcherModel.RunFlag));
        for (int frame = 0; frame < 150; frame++)
        {
            Frames(1);
            Assert.Equal(fresh.transform.Position.Z, again.transform.Position.Z, 3);
            Assert.Equal(fresh.transform.Rotation, again.transform.Rotation);
            Assert.Equal(Support.TreePoses.Of(fresh), Support.TreePoses.Of(again));
        }
        Assert.True(animator.GetBool(DogCatcherModel.RunFlag));
        // Seven seconds after the second call he is gone again, with the copy built beside him.
        Seconds(4.9f);
        Assert.False(again.ActiveInHierarchy);
        Assert.False(fresh.IsAlive());
    }

    /// <summary>A tagged box dropped onto the chaser, so the contact is the only thing that can move it sideways.</summary>
    (GameObject chaser, GameObject obstacle) ChaserMeeting(string tag, float x)
    {
        var chaser = Engine.Core.Behaviour.Instantiate(ChaserTemplate.Enemy, new Vector3(x, 0f, 800f), Quaternion.Identity);
        var obstacle = new GameObject("Obstacle") { tag = tag };
        obstacle.transform.Position = new Vector3(x, 0f, 800f);
        var box = obstacle.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1f, 2f, 1f);
        box.center = new Vector3(0f, 1f, 0f);
        Frames(1);
        return (chaser, obstacle);
    }

    [Theory]
    [InlineData("Train", 7f, 0f)]
    [InlineData("SmallBarigade", -6.6f, 0f)]
    [InlineData("shield", 7f, 0f)]
    [InlineData("LargeBarigade", 3f, 3f)]      // between lanes: it does not know where to go
    [InlineData("Coin", 7f, 7f)]               // not something to dodge
    [InlineData("Enemyy", 0f, 0f)]
    public void A_runner_on_a_side_lane_hops_to_the_middle_and_one_between_lanes_stays(string tag, float from, float to)
    {
        var (chaser, _) = ChaserMeeting(tag, from);
        Assert.Equal(to, chaser.transform.Position.X);
    }

    [Fact]
    public void From_the_middle_the_runner_hops_to_either_side_lane_at_random()
    {
        var (chaser, obstacle) = ChaserMeeting("MagnetPower", 0f);
        var seen = new HashSet<float>();
        for (int i = 0; i < 40; i++)
        {
            seen.Add(chaser.transform.Position.X);
            chaser.transform.Position = new Vector3(0f, 0f, 800f);
            // Switched off and on again inside the chaser, the obstacle makes a fresh contact.
            obstacle.SetActive(false);
            Frames(1);
            obstacle.SetActive(true);
            Frames(1);
        }
        Assert.Equal(new HashSet<float> { 7f, -6.6f }, seen);
    }
}
