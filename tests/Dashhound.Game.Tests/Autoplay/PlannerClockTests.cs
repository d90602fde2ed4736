using Dashhound.Game.Autoplay;

namespace Dashhound.Game.Tests.Autoplay;

/// <summary>
/// Under a real clock the planner hears a new frame length before nearly every plan and keeps its plans
/// when they would come out the same; whatever lengths came before, it must plan exactly as a planner
/// made for the last one.
/// </summary>
public class PlannerClockTests
{
    // A train in the dog's lane a little way ahead, coins in the lane to its left and a barricade to roll under on the right.
    static List<Thing> Street() => new()
    {
        Box(ThingKind.Coin, -6.6f, 1f, 14f, 0.6f, TrackView.CoinValue),
        Box(ThingKind.Coin, -6.6f, 1f, 18f, 0.6f, TrackView.CoinValue),
        Box(ThingKind.HazardUnlessRolling, 7f, 2.2f, 16f, 1.5f, 0),
        Box(ThingKind.Hazard, 0f, 2f, 22f, 6f, 0),
        Box(ThingKind.Coin, -6.6f, 1f, 26f, 0.6f, TrackView.CoinValue),
    };

    static Thing Box(ThingKind kind, float x, float y, float z, float halfDepth, int value) => new()
    {
        kind = kind, value = value,
        minX = x - 1.2f, maxX = x + 1.2f, minY = y - 1f, maxY = y + 1f, minZ = z - halfDepth, maxZ = z + halfDepth,
    };

    static readonly DogState Running = new() { z = 0f, lane = 1, grounded = true, gravity = 120f, forward = 30f };

    [Theory]
    // Steady frames, a jittering 60 Hz clock, a sudden slow frame and a fast screen.
    [InlineData(new[] { 1f / 60f, 1f / 60f })]
    [InlineData(new[] { 1f / 60f, 0.0171f, 0.0162f, 0.0169f, 0.0158f })]
    [InlineData(new[] { 1f / 144f, 1f / 20f, 0.0166f })]
    [InlineData(new[] { 1f / 60f, 1f / 30f, 0.0223f, 0.0221f, 1f / 144f })]
    [InlineData(new[] { 1f / 20f, 0.1f, 0.0125f })]
    // As many planning steps at both slow lengths, but the last first move falls a step earlier at the second.
    [InlineData(new[] { 1f / 60f, 0.0632f, 0.0640f })]
    public void Plans_as_a_planner_made_for_the_last_frame_length(float[] frameLengths)
    {
        var followed = new MovePlanner(new DogRules());
        foreach (float dt in frameLengths)
        {
            followed.FollowFrameStep(dt);
            var fresh = new MovePlanner(new DogRules(), dt);

            Assert.Equal(fresh.Step, followed.Step);
            Assert.Equal(fresh.Steps, followed.Steps);
            Assert.Equal(fresh.Plans, followed.Plans);
            var street = Street();
            Assert.Equal(fresh.Choose(Running, street), followed.Choose(Running, street));
            Assert.Equal(fresh.BestScore, followed.BestScore);
        }
    }
}
