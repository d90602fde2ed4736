/*
 * Checks the life of pooled objects and street segments: when a pool reuses, builds or forgets an
 * object, and when things behind the camera are recycled. The pool tests call GetObject directly
 * and switch objects on and off themselves, since the active flag decides what is free. The later
 * tests step the scene's clock to watch obstacles and segments return, then start the track twice
 * and reload the scene to see what survives.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Powerups;
using Dashhound.Game.Track;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Tests.Track;

public class PoolAndSegmentTests : IDisposable
{
    readonly TrackScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_pool_grows_while_all_are_out_then_hands_back_the_earliest_free_one()
    {
        var pool = scene.Pools.chestPooling;
        var a = pool.GetObject();
        var b = pool.GetObject();
        var c = pool.GetObject();
        Assert.Equal(3, new HashSet<GameObject> { a, b, c }.Count);
        // Freed in the order c, a, yet a must come out first: the place in the pool's list
        // decides, not the time of release.
        c.SetActive(false);
        a.SetActive(false);
        Assert.Same(a, pool.GetObject());
        // Marks a as out again, so the next request passes over it and reaches c.
        a.SetActive(true);
        Assert.Same(c, pool.GetObject());
        c.SetActive(true);
        var d = pool.GetObject();
        Assert.Equal(4, pool.objectArrayList.Count);
        Assert.DoesNotContain(d, new[] { a, b, c });
    }

    [Fact]
    public void Every_second_coin_made_spins_the_other_way_and_reuse_keeps_its_direction()
    {
        var pool = scene.Pools.coinPool;
        var coins = new List<GameObject>();
        for (int i = 0; i < 4; i++) coins.Add(pool.GetObject());
        float Spin(GameObject g) => g.GetComponent<CoinScript>()!.rotationSpeed;
        Assert.Equal(new[] { 120f, -120f, 120f, -120f }, coins.ConvertAll(Spin));
        // The second coin made has -120; coming out again it must keep that value, and coinCount
        // stays at 4 because it counts coins made, not requests.
        coins[1].SetActive(false);
        Assert.Same(coins[1], pool.GetObject());
        Assert.Equal(-120f, Spin(coins[1]));
        Assert.Equal(4, pool.coinCount);
    }

    [Fact]
    public void A_cat_destroyed_while_its_pool_lists_it_is_forgotten_not_handed_out()
    {
        var pool = scene.Pools.EnemyPooling;
        var kicked = pool.GetObject();
        var other = pool.GetObject();
        other.SetActive(false);
        // The kick carries the cat off with the dog and destroys it; it is never switched off first.
        Engine.Core.Behaviour.Destroy(kicked);
        // Asked before a frame has run since the destroy, so the pool must already cope with the
        // destroyed cat standing first in its list.
        Assert.Same(other, pool.GetObject());
        scene.Frames(1);
        // With the only other cat out, the next request has to build a new one.
        other.SetActive(true);
        var next = pool.GetObject();
        Assert.NotSame(kicked, next);
        Assert.True(next.IsAlive());
        Assert.DoesNotContain(kicked, pool.objectArrayList);
    }

    [Fact]
    public void An_obstacle_behind_the_camera_goes_back_to_its_pool_within_a_second()
    {
        var cameraZ = Camera.main!.transform.Position.Z;
        var pool = scene.Pools.smallBarigadePool;
        var hurdle = pool.GetObject();
        hurdle.transform.Position = new Vector3(0f, 0f, cameraZ - 5f);
        hurdle.SetActive(true);
        // Still on after 0.9 s and off by 1.1 s: the check for passed obstacles comes about a
        // second after the hurdle is switched on, not at once.
        scene.Seconds(0.9f);
        Assert.True(hurdle.ActiveSelf);
        scene.Seconds(0.2f);
        Assert.False(hurdle.ActiveSelf);
        Assert.Same(hurdle, pool.GetObject());
    }

    [Fact]
    public void Segments_are_laid_end_to_end_then_the_rearmost_jumps_to_the_front_soon_after_the_camera_passes_it()
    {
        int powers = 0;
        float L = TrackGeometry.SegmentLength;
        scene.StartRun();
        var z = scene.Platforms.startPos.Z;
        var segments = scene.Platforms.platformArrayList;
        Assert.Single(segments);
        // Only one segment exists right after the start; the other three must follow within this
        // first second.
        scene.Seconds(0.95f);
        Assert.Equal(4, segments.Count);
        for (int i = 0; i < 4; i++) Assert.Equal(z + i * L, segments[i].transform.Position.Z, 3);
        Assert.False(PowerUpGenerator.instance!.isPowerOnScreen);

        var first = segments[0];
        // The segment counts as passed when this child marker falls behind the camera, not when
        // its own origin does.
        var marker = first.GetComponentInChildren<DestroyPointOnPlatform>()!.transform;
        double passedAt = -1;
        // A segment stands still until it is recycled, so any change of Z is the jump. The time
        // limit keeps a segment that never moves from hanging the test.
        while (first.transform.Position.Z == z)
        {
            scene.Frames(1);
            if (passedAt < 0 && marker.Position.Z < Camera.main!.transform.Position.Z) passedAt = scene.world.Clock.time;
            Assert.True(scene.world.Clock.time < 30, "the first segment was never recycled");
        }
        // If the segment jumped before its marker was passed, passedAt is still -1 and the
        // difference is at least 1.95, which fails as well.
        Assert.InRange(scene.world.Clock.time - passedAt, 0, 1.0001);
        // Slots 0 to 3 were taken, so the first segment moves to slot 4 and the next spawn point
        // to slot 5, with no fifth segment built.
        Assert.Equal(z + 4 * L, first.transform.Position.Z, 3);
        Assert.Equal(4, segments.Count);
        powers += PowerUpGenerator.instance!.isPowerOnScreen ? 1 : 0;
        Assert.Equal(1, powers);
        Assert.Equal(z + 5 * L, scene.Platforms.spawnPoint.Z, 3);
    }

    [Fact]
    public void A_second_start_in_one_scene_reuses_the_templates_instead_of_failing()
    {
        scene.StartRun();
        scene.Seconds(1f);
        // Puts Count on the last valid index before the second start; one step further would leave
        // the array.
        scene.Platforms.Count = scene.Platforms.platform.Length - 1;
        scene.Platforms.gameStartFunction();
        scene.Seconds(1f);
        Assert.Equal(4, scene.Platforms.platformArrayList.Count);
    }

    [Fact]
    public void The_flag_carrier_survives_a_reload_and_the_newcomer_removes_itself()
    {
        var keeper = ScriptDontDestory.Instance!;
        // Values a fresh carrier would not be expected to hold, so the checks after the reload can
        // tell the keeper from the newcomer.
        keeper.adsCounter = 3;
        keeper.missionCompleteCheck = true;
        scene.world.Scenes.LoadScene(Scenes.Scene1.Index);
        // Gives the newly built carrier time to find the keeper and remove itself before the
        // tagged objects are counted.
        scene.Frames(2);
        Assert.Single(scene.world.FindGameObjectsWithTag(ScriptDontDestory.Tag));
        Assert.Same(keeper, ScriptDontDestory.Instance);
        Assert.Equal(3, ScriptDontDestory.Instance!.adsCounter);
        Assert.True(ScriptDontDestory.Instance.missionCompleteCheck);
    }
}
