/*
 * Sends a boosted dog into a real train and steps frame by frame until a live BoostBurst object
 * shows near the train, with no crash.
 */
using System.Numerics;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Tests.Powerups;

/// <summary>A boosted dog bursts through the street's real obstacles, and each one shows its burst.</summary>
public sealed class BoostBurstTests : PowerupScene
{
    /// <summary>
    /// Cancels the hud's scheduled PowerUpCreate call, so it can't fire in the middle of a test.
    /// </summary>
    public BoostBurstTests() => Hud.CancelInvoke(nameof(Hud.PowerUpCreate));

    [Fact]
    public void Boosting_through_a_train_shows_a_burst_where_it_was_met()
    {
        Power.booster();
        Frames(1);
        var train = world.Instantiate(TrainTemplates.Red, new Vector3(Player.transform.Position.X, 0f, DogZ + 20f), Quaternion.Identity);
        bool burst = false;
        // The world is searched after each frame, for 90 frames at most, so a burst that lives
        // briefly is still seen.
        for (int i = 0; i < 90 && !burst; i++)
        {
            Frames(1);
            // Inactive objects and those about to be destroyed don't count as a burst on show.
            foreach (var o in world.AllObjects())
                if (o.name == "BoostBurst" && o.ActiveInHierarchy && !o.IsDestroyPending)
                {
                    burst = true;
                    Assert.InRange(o.transform.Position.Z, train.transform.Position.Z - 1f, train.transform.Position.Z + 2f);
                }
        }
        Assert.True(burst, "no burst where the boost met the train");
        Assert.False(Crashed);
    }
}
