/*
 * Follows a cat from the street through a kick and back into its pool. KickTheFirstCat steers the
 * dog into the first cat and returns it with the clock time of the kick, from which the tests time
 * what follows. While kicked, the cat is a child of the player; about 0.4 seconds later it is
 * inactive and among the pool's spares. The second test draws it out again, compares it with a
 * spare that was never used, and kicks it once more.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Movers;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.Support;
using Dashhound.Game.Track;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Tests.Movers;

public sealed class KickedCatTests : RunScene
{
    ObjectPooling Cats => ObjectPoolingManager.instance!.EnemyPooling;

    // The first block has a cat on a side lane (which side depends on the block's mirroring); the blocks
    // after it are left empty. The dog goes to the cat's lane and kicks it.
    (GameObject cat, double at) KickTheFirstCat()
    {
        // The run starts before the blocks are emptied, so the block already laid keeps its cat.
        // Assert.Single relies on that cat being the only one out.
        StartRun();
        Scene1Track.UseEmptyBlocks(world);
        var waiting = Assert.Single(Cats.objectArrayList);
        GoToLaneOf(waiting);
        GameObject? cat = null;
        // The condition stores the cat as it polls, so stepping stops on the frame the kick is
        // first seen and the clock read next is the time of the kick.
        StepUntil(() => (cat = KickedNow()) != null);
        return (cat!, world.Clock.time);
    }

    /// <summary>
    /// Being parented to the player is what marks a cat as kicked, since a waiting one hangs under
    /// its pool.
    /// </summary>
    GameObject? KickedNow() => world.FindObjectsOfType<CatCollision>().Find(c => c.transform.parent == Player.transform)?.gameObject;

    void GoToLaneOf(GameObject target)
    {
        // The target's X must equal a lane position exactly, as IndexOf gives -1 for anything
        // else. The 20 frames after each swipe give the dog time to change lane before the next.
        int lane = Array.IndexOf(Manager.lanePositions, target.transform.Position.X);
        while (lane > Player.currentLane) { Player.RightSwiped(); Frames(20); }
        while (lane < Player.currentLane) { Player.LeftSwiped(); Frames(20); }
    }

    /// <summary>
    /// Takes an absolute clock time, not a duration. The small slack keeps rounding in the summed
    /// clock from costing an extra frame.
    /// </summary>
    void Until(double t) { while (world.Clock.time < t - 1e-6) Frames(1); }

    [Fact]
    public void A_kicked_cat_rides_with_the_dog_tumbling_and_is_gone_four_tenths_of_a_second_after_the_kick()
    {
        var (cat, kicked) = KickTheFirstCat();
        int kicks = Plays(Fx.OnKick);
        var offset = cat.transform.LocalPosition;

        Assert.Equal(1, kicks);
        Assert.True(cat.GetComponent<EngineAnimation>()!.IsPlaying(KickedCatFlight.Clip));
        Assert.Contains(Player.transform.Children, c => c.gameObject.name == EffectTemplates.Hit.Name && c.gameObject.ActiveSelf);
        int clips = Model.PlayCount;

        // No new clip at 0.08 s and exactly one more at 0.12 s puts the dog's return to "Run"
        // about a tenth of a second after the kick.
        Until(kicked + 0.08);
        Assert.Equal(clips, Model.PlayCount);
        Until(kicked + 0.12);
        Assert.Equal((clips + 1, "Run"), (Model.PlayCount, Model.LastPlayed));
        Until(kicked + 0.38);
        Assert.True(cat.ActiveInHierarchy);
        Assert.Equal(offset, cat.transform.LocalPosition);
        Assert.True(cat.transform.Find("Cat")!.LocalPosition.Y > 1f, "the cat is tossed up");
        // Gone from the street as a destroyed cat would be, and waiting among its pool's spares.
        int spares = Cats.SparesOf(0) + Cats.SparesOf(1);
        // The cat was still active at 0.38 s, so it leaves between then and 0.42 s. Spares are
        // summed over both looks because the kicked cat may have either.
        Until(kicked + 0.42);
        Assert.False(cat.ActiveInHierarchy);
        Assert.DoesNotContain(cat, Cats.objectArrayList);
        Assert.Equal(spares + 1, Cats.SparesOf(0) + Cats.SparesOf(1));
        Assert.Equal(1, Plays(Fx.OnKick));
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }

    [Fact]
    public void A_kicked_cat_laid_again_sits_as_a_never_used_one_and_is_kicked_again()
    {
        var (cat, kicked) = KickTheFirstCat();
        Until(kicked + 0.5);

        // The pool grows as the street asks; the cat comes out again when its look is drawn, before the
        // never-used spares of that look.
        GameObject? again = null, unused = null;
        // A copy counts as unused only if it is drawn after the kicked cat and shares its name, so
        // the two compared have the same look. X runs from 40 up to 130 at the sixteenth draw,
        // well off the lanes, so the dog touches none of them.
        for (int i = 0; i < 16 && (again == null || unused == null); i++)
        {
            var next = Cats.GetObject();
            next.transform.Position = new Vector3(40f + 6f * i, 0f, Player.transform.Position.Z + 60f);
            next.SetActive(true);
            if (next == cat) again = next;
            else if (again != null && next.name == cat.name) unused = next;
        }
        Assert.NotNull(again);
        Assert.NotNull(unused);
        Frames(1);

        foreach (var copy in new[] { again!, unused! })
        {
            var anim = copy.GetComponent<EngineAnimation>()!;
            var kick = copy.GetComponent<CatCollision>()!;
            // The same values are asked of both copies, so the kick must leave no trace: collider
            // on, nothing playing, no plays counted and no call pending.
            Assert.Equal((true, false, 0, (string?)null, false), (copy.GetComponent<Collider>()!.enabled, anim.isPlaying, anim.PlayCount, anim.LastPlayed, kick.IsInvoking()));
            Assert.Equal(0f, anim[KickedCatFlight.Clip]!.time);
            Assert.Same(Cats.transform, copy.transform.parent);
            Assert.Equal(Vector3.One, copy.transform.LocalScale);
        }
        Assert.Equal(TreePoses.Of(unused!), TreePoses.Of(again!));

        // Laid in the dog's lane ahead, it is kicked like any cat.
        int kicks = Plays(Fx.OnKick);
        again!.transform.Position = new Vector3(Manager.lanePositions[Player.currentLane], 0f, Player.transform.Position.Z + 30f);
        // Waits for this very cat, so a kick of any other would not end the wait.
        StepUntil(() => KickedNow() == again);
        Assert.Equal(kicks + 1, Plays(Fx.OnKick));
        Assert.True(again.GetComponent<EngineAnimation>()!.IsPlaying(KickedCatFlight.Clip));
        // Half a second outlasts the 0.4 s ride, so the second kick must also end with the cat
        // back out of the street.
        Seconds(0.5f);
        Assert.False(again.ActiveInHierarchy);
        Assert.DoesNotContain(again, Cats.objectArrayList);
    }
}
