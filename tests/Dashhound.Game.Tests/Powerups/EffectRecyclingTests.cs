/*
 * Checks that one coin sparkle object serves pickup after pickup: the test holds on to the sparkle
 * found after the first coin and expects that same object to show again for each later coin.
 */
using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Tests.Powerups;

public sealed class EffectRecyclingTests : PowerupScene
{
    GameObject CoinInLane(float ahead)
    {
        var go = Item("Coin", ahead, x: Player.transform.Position.X, height: 1.5f, length: 1f);
        go.AddComponent<CoinScript>();
        return go;
    }

    [Fact]
    public void Coin_sparkles_are_reused_once_done_and_come_back_as_they_first_appeared()
    {
        var first = CoinInLane(6f);
        Seconds(0.25f);
        Assert.False(first.ActiveSelf);
        var sparkle = world.Find("CoinSparkle");
        Assert.NotNull(sparkle);
        Seconds(0.5f);
        Assert.False(sparkle!.ActiveSelf);

        for (int i = 0; i < 5; i++)
        {
            CoinInLane(6f);
            Seconds(0.25f);
            Assert.True(sparkle.ActiveSelf, $"pickup {i + 2} did not show the finished sparkle again");
            Assert.True(sparkle.IsAlive());
            // Half a second lets the sparkle go idle, as after the first coin, so the next check
            // sees it shown afresh and not still showing.
            Seconds(0.5f);
        }
        Assert.True(Gui.coinsCollected >= 6);

        // Shown again, its sparks fly out from the middle at full size rather than from where they faded.
        CoinInLane(6f);
        while (!sparkle.ActiveSelf) Frames(1);
        // The wait above ends on the first frame that shows the sparkle, so the sparks are
        // measured before they can travel far.
        foreach (var spark in sparkle.transform.Children)
        {
            Assert.True(spark.LocalPosition.Length() < 1f, $"a spark starts {spark.LocalPosition.Length():0.00} from the middle");
            Assert.True(spark.LocalScale.X > 0.8f, $"a spark starts at scale {spark.LocalScale.X:0.00}");
        }
    }
}
