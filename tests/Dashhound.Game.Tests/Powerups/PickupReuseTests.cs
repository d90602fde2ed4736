using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.Powerups;

/// <summary>
/// Pickups come from the spawn pool and go back to it: one that was taken or passed must come out
/// again exactly as a never-used copy does, and leave nothing of its last trip running.
/// </summary>
public sealed class PickupReuseTests : PowerupScene
{
    static SpawnPool Pool => SpawnPool.instance!;
    static readonly Template Magnet = PickupTemplates.Magnet;

    GameObject LayInLane(float ahead) =>
        Pool.Spawn(Magnet, new Vector3(Player.transform.Position.X, PickupTemplates.SpawnHeight, DogZ + ahead), Quaternion.Identity);

    [Fact]
    public void A_pickup_taken_and_laid_again_moves_and_is_taken_as_a_never_used_one()
    {
        int free = Pool.FreeCount(Magnet);
        var used = LayInLane(6f);
        Seconds(0.4f);
        Assert.Equal(1, Manager.missionThreeCounter);
        Assert.False(used.ActiveSelf);
        Assert.Equal(free, Pool.FreeCount(Magnet));

        // Out again beside a copy that was never out: off the street, side by side, from the same frame on.
        var again = Pool.Spawn(Magnet, new Vector3(40f, PickupTemplates.SpawnHeight, DogZ + 300f), Quaternion.Identity);
        var unused = Pool.Spawn(Magnet, new Vector3(60f, PickupTemplates.SpawnHeight, DogZ + 300f), Quaternion.Identity);
        Assert.Same(used, again);
        Assert.NotSame(used, unused);
        for (int frame = 0; frame < 50; frame++)
        {
            Frames(1);
            Assert.Equal(Support.TreePoses.Of(unused), Support.TreePoses.Of(again));
        }
        Assert.True(again.ActiveInHierarchy);
        SpawnPool.Finish(again);
        SpawnPool.Finish(unused);

        // And the dog takes it again, as it took it the first time.
        var third = LayInLane(6f);
        Assert.True(third == used || third == unused);
        Seconds(0.4f);
        Assert.Equal(2, Manager.missionThreeCounter);
        Assert.False(third.ActiveSelf);
    }

    [Fact]
    public void A_passed_pickup_goes_back_once_and_its_check_does_not_run_on_while_it_waits()
    {
        var generator = PowerUpGenerator.instance!;
        int free = Pool.FreeCount(Magnet);
        var behind = Pool.Spawn(Magnet, new Vector3(40f, PickupTemplates.SpawnHeight, CameraObject.transform.Position.Z - 30f), Quaternion.Identity);
        generator.isPowerOnScreen = true;
        Seconds(1.5f);
        Assert.False(behind.ActiveSelf);
        Assert.False(generator.isPowerOnScreen);
        Assert.Equal(free, Pool.FreeCount(Magnet));

        // A check left running on the sleeping copy would clear the flag again every second, and a second
        // one would join it each time the copy comes out.
        Assert.False(behind.GetComponentInChildren<DestroyPowerUp>(includeInactive: true)!.IsInvoking());
        // Handing back what is already back changes nothing.
        SpawnPool.Finish(behind);
        Assert.Equal(free, Pool.FreeCount(Magnet));
    }

}
