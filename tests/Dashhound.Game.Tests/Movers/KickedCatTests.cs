using Dashhound.Engine.Core;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Movers;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Support;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.Movers;

public sealed class KickedCatTests : RunScene
{
    [Fact]
    public void A_kicked_cat_rides_with_the_dog_tumbling_and_is_gone_four_tenths_of_a_second_after_the_kick()
    {
        // The first block has a cat on a side lane (which side depends on the block's mirroring); the
        // blocks after it are left empty. The dog goes to the cat's lane.
        StartRun();
        Scene1Track.UseEmptyBlocks(world);
        var waiting = Assert.Single(ObjectPoolingManager.instance!.EnemyPooling.objectArrayList);
        int lane = Array.IndexOf(Manager.lanePositions, waiting.transform.Position.X);
        if (lane > Player.currentLane) Player.RightSwiped();
        if (lane < Player.currentLane) Player.LeftSwiped();
        GameObject? cat = null;
        StepUntil(() => (cat = world.FindObjectsOfType<CatCollision>()
            .Find(c => c.transform.parent == Player.transform)?.gameObject) != null);
        double kicked = world.Clock.time;
        int kicks = Plays(Fx.OnKick);
        var offset = cat!.transform.LocalPosition;

        Assert.Equal(1, kicks);
        Assert.True(cat.GetComponent<Engine.Animation.Animation>()!.IsPlaying(KickedCatFlight.Clip));
        Assert.Contains(Player.transform.Children, c => c.gameObject.name == EffectTemplates.Hit.Name);
        int clips = Model.PlayCount;

        void Until(double t) { while (world.Clock.time < kicked + t - 1e-6) Frames(1); }
        Until(0.08);
        Assert.Equal(clips, Model.PlayCount);
        Until(0.12);
        Assert.Equal((clips + 1, "Run"), (Model.PlayCount, Model.LastPlayed));
        Until(0.38);
        Assert.True(cat.IsAlive());
        Assert.Equal(offset, cat.transform.LocalPosition);
        Assert.True(cat.transform.Find("Cat")!.LocalPosition.Y > 1f, "the cat is tossed up");
        Until(0.42);
        Assert.False(cat.IsAlive());
        Assert.Equal(1, Plays(Fx.OnKick));
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }
}
