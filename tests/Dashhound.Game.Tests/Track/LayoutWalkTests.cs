using Dashhound.Game.Runner;
using Dashhound.Game.Tests.Support;
using Dashhound.Game.Track;
using Dashhound.Game.Track.Content;
using static Dashhound.Game.Track.Content.TrackGeometry;

namespace Dashhound.Game.Tests.Track;

public class LayoutWalkTests
{
    public static TheoryData<string> Layouts()
    {
        var data = new TheoryData<string> { BlockLayouts.First };
        foreach (var l in BlockLayouts.All) data.Add(l);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_leaves_a_way_through_at_top_speed_mirrored_or_not(string layout)
    {
        var lanes = BlockLayoutParser.Parse(layout);
        Assert.True(LayoutWalk.Passable(lanes, out var why), $"{layout}: {why}");
        var mirror = new BlockLayoutParser.Lanes(lanes.Right, lanes.Center, lanes.Left);
        Assert.True(LayoutWalk.Passable(mirror, out why), $"{layout} mirrored: {why}");
    }

    [Theory]
    [InlineData("TTT|...|...|...")] // a wall of trains straight after the gap
    [InlineData("BBB|...|...|...")] // a small one straight after the gap, met while still dropping off a roof
    [InlineData("T.T|T.T|TTT|...")] // the middle lane runs into a train and no ramp leads onto the roofs
    [InlineData(".T.|T.T|...|...")] // the middle train shuts the side lanes' only way in
    public void The_walk_rejects_layouts_without_a_way(string layout)
    {
        Assert.False(LayoutWalk.Passable(BlockLayoutParser.Parse(layout), out _));
    }

    [Fact]
    public void There_are_enough_layouts_and_none_overruns_its_segment()
    {
        Assert.True(BlockLayouts.All.Length >= 20);
        foreach (var layout in BlockLayouts.All)
        {
            var lanes = BlockLayoutParser.Parse(layout);
            Assert.Equal(lanes.Left.Length, lanes.Center.Length);
            Assert.Equal(lanes.Left.Length, lanes.Right.Length);
            // One cell of every segment stays free, so consecutive blocks never touch.
            Assert.True(lanes.Rows * CellLength <= SegmentLength - CellLength);
        }
        Assert.Throws<FormatException>(() => BlockLayoutParser.Parse("..X|..."));
        Assert.Throws<FormatException>(() => BlockLayoutParser.Parse("..|..."));
    }

    /// <summary>The walk's rules stand on these measures of the dog and of the obstacles; if tuning moves them, the walk must be revisited.</summary>
    [Fact]
    public void The_walks_rules_hold_for_the_games_tuning_and_the_obstacles_measures()
    {
        using var scene = new RunScene();
        var t = LayoutWalk.Measure(scene.Manager);
        const float dogHalfLength = 1.2f;

        // A jump taken on entering a cell is over the next cell's front at its first metre, and down
        // before the cell after that begins.
        float jumpV = scene.Manager.jumpHeight, g = scene.Manager.gravity;
        float HeightAt(float z) { float s = z / LayoutWalk.TopSpeed; return jumpV * s - 0.5f * g * s * s; }
        for (float z = CellLength - dogHalfLength; z <= CellLength + BarricadeDepth + dogHalfLength; z += 0.1f)
            Assert.True(HeightAt(z) > SmallBarricadeTop, $"feet at {HeightAt(z)} over the barricade at {z}");
        Assert.True(t.JumpAir < 2f * CellLength);
        // No jump clears a large barricade or climbs a roof from the street; a rolling dog passes under.
        Assert.True(t.JumpPeak < LargeBarricadeTop);
        Assert.True(PlayerScript.SlidingHeight < LargeBarricadeBottom && LargeBarricadeBottom < PlayerScript.StandingHeight);
        Assert.True(t.RollTime > CellLength + BarricadeDepth + dogHalfLength);
        // A lane change made on entering a cell is complete before that cell's side walls or the next front.
        Assert.True(t.LaneChange < CellLength - dogHalfLength);
        // Roof triggers stay under a dog on the roof; a dog off a roof is down within the cell it drops into.
        Assert.True(TrainTriggerTop + 0.2f < RoofTop - RoofThickness && TrainTriggerTop < RoofTop);
        Assert.True(MathF.Sqrt(2f * RoofTop / g) * LayoutWalk.TopSpeed < CellLength);
        // A slide is left and landed from inside its own cell.
        Assert.True(LongSlideTopEnd + MathF.Sqrt(2f * SlideHeight / g) * LayoutWalk.TopSpeed < CellLength);
    }
}
