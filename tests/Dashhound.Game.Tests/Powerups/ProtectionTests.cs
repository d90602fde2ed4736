using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Tests.Powerups;

public sealed class ProtectionTests : PowerupScene
{
    /// <summary>Only the jetpack, and rolling under the large barricade, spare the dog in the dispatcher itself.</summary>
    [Theory]
    [InlineData("Train", false, false, true)]
    [InlineData("Train", true, false, true)]
    [InlineData("SmallBarigade", true, false, true)]
    [InlineData("NewPatchHurdle", true, false, true)]
    [InlineData("LargeBarigade", false, false, true)]
    [InlineData("LargeBarigade", true, false, false)]
    [InlineData("Train", false, true, false)]
    [InlineData("LargeBarigade", false, true, false)]
    public void The_dispatcher_spares_the_dog_only_while_flying_or_rolling_under_the_large_barricade(
        string tag, bool rolling, bool flying, bool crashes)
    {
        if (flying)
        {
            Power.EnableJetPack();
            Seconds(0.5f);
        }
        if (rolling) Player.DownSwiped();
        // Tall enough to meet a flying dog too.
        Item(tag, 3f, height: 60f);
        Seconds(0.1f);

        Assert.Equal(crashes, Crashed);
        // The knock is heard and seen whether or not the run ends, except by a dog that rolled clean under.
        bool knocked = !(rolling && tag == "LargeBarigade");
        Assert.Equal(knocked ? 1 : 0, Plays(Fx.CatHit));
        Assert.Equal(knocked, Player.Stars!.ActiveSelf);
    }

    [Fact]
    public void The_shield_passes_the_first_obstacle_and_the_next_one_crashes()
    {
        Power.EnableShield();
        var first = Obstacle("Train", 6f);
        var second = Obstacle("SmallBarigade", 0.8f * Player.speed);
        Seconds(0.3f);
        Assert.False(Crashed);
        Assert.False(Power.isShieldpower);
        Assert.False(Power.currentShield.IsAlive());
        Assert.False(ColliderOn(first));
        // Past the second obstacle's crash, whose slow motion the clock has made up again by then.
        Seconds(1.2f);
        Assert.True(ColliderOn(first));   // back after its second
        Assert.True(Crashed);
        Assert.True(ColliderOn(second));
    }

    [Fact]
    public void A_second_shield_keeps_one_bubble_on_the_dog()
    {
        Power.EnableShield();
        var older = Power.currentShield!;
        Power.EnableShield();
        Frames(1);
        var point = Player.transform.FindDeep("SHIELD_POINT")!;
        // A bubble taken down waits under the point for the next shield: only one ever shows.
        Assert.Single(point.Children, c => c.gameObject.ActiveSelf);
        Assert.Same(older, Power.currentShield);
        Obstacle("Train", 6f);
        Seconds(0.3f);
        Assert.False(Power.currentShield.IsAlive());
        Assert.DoesNotContain(point.Children, c => c.gameObject.ActiveSelf);
        Power.EnableShield();
        Assert.Same(older, Power.currentShield);
        Assert.Single(point.Children);
    }

    [Fact]
    public void The_ride_passes_the_first_obstacle_puts_the_dog_on_foot_and_ends_a_second_later()
    {
        GameManager.modelValue = 1;   // odd: the skateboard
        Power.EnableSkateBoard();
        Assert.True(Player.SkateBoard!.ActiveSelf);
        Assert.False(Player.playerFBX!.ActiveSelf);

        var first = Obstacle("Train", 6f);
        Seconds(0.2f);
        Assert.False(Crashed);
        Assert.True(Player.playerFBX.ActiveSelf);
        Assert.False(Player.SkateBoard.ActiveSelf);
        Assert.True(Power.isSkate);
        Seconds(1f);
        Assert.False(Power.isSkate);
        Assert.True(ColliderOn(first));

        Obstacle("LargeBarigade", 8f);
        Seconds(0.3f);
        Assert.True(Crashed);
    }

    [Fact]
    public void The_boost_passes_every_obstacle_for_ten_seconds_and_each_stays_passable_for_ten()
    {
        Power.booster();
        // Spread over what the boosted dog covers in the next second and a half.
        float perSecond = Player.speed * Manager.SpeedBoostDuetoPowerup;
        var obstacles = new[] { Obstacle("Train", 0.1f * perSecond), Obstacle("SmallBarigade", 0.6f * perSecond), Obstacle("LargeBarigade", 1.2f * perSecond) };
        Seconds(1.5f);
        Assert.False(Crashed);
        Assert.All(obstacles, o => Assert.False(ColliderOn(o)));
        Assert.True(Power.isBoostpower);   // not used up
        Seconds(8.45f);
        Assert.False(ColliderOn(obstacles[0]));
        Seconds(0.2f);
        Assert.True(ColliderOn(obstacles[0]));
        Assert.False(Power.isBoostpower);
    }

    [Fact]
    public void A_boosted_obstacle_laid_again_before_its_pass_is_over_keeps_its_next_pass_whole()
    {
        Power.booster();
        float perSecond = Player.speed * Manager.SpeedBoostDuetoPowerup;
        var obstacle = Obstacle("Train", 0.2f * perSecond);
        Seconds(0.5f);
        Assert.False(ColliderOn(obstacle));
        // Back in its pool four seconds into the pass and laid again ahead: solid, then passed again.
        Seconds(3.5f);
        obstacle.SetActive(false);
        obstacle.transform.Position = new System.Numerics.Vector3(Player.transform.Position.X, 0f, DogZ + 0.3f * perSecond);
        obstacle.SetActive(true);
        Assert.True(ColliderOn(obstacle));
        Seconds(0.5f);
        Assert.False(ColliderOn(obstacle));
        // The first pass's end, ten seconds after the first meeting, must not cut the second one short.
        Seconds(7f);
        Assert.False(ColliderOn(obstacle));
    }

    [Fact]
    public void A_passed_obstacle_pooled_before_its_second_is_up_comes_back_solid()
    {
        Power.EnableShield();
        var first = Obstacle("Train", 6f);
        Seconds(0.3f);
        Assert.False(ColliderOn(first));
        first.SetActive(false);
        first.SetActive(true);
        Assert.True(ColliderOn(first));
    }

    [Fact]
    public void A_temp_piece_loses_its_collider_for_good_once_the_ride_state_is_on()
    {
        var piece = Item("Untagged", 300f);
        piece.AddComponent<temp>();
        Frames(2);
        Assert.True(ColliderOn(piece));
        Power.isSkate = true;
        Frames(1);
        Assert.False(ColliderOn(piece));
        Power.isSkate = false;
        Frames(2);
        Assert.False(ColliderOn(piece));
    }
}
