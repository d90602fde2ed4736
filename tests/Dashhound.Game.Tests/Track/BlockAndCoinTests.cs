/*
 * Checks how blocks and coins are laid on the track, driving the real generators inside a small
 * TrackScene. Two tests lay dozens of blocks from hand-written layouts and judge random choices by
 * wide ranges, while each single block is checked exactly. The other two follow the order in which
 * GenerateBlock hands out templates and the lanes of the jetpack coin trail. xUnit builds a new
 * instance for each case, so a test never sees blocks, pools or counters left by another.
 */
using Dashhound.Game.Track;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Tests.Track;

public class BlockAndCoinTests : IDisposable
{
    readonly TrackScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Cuts a train's name down to its colour so that differently named models of one colour
    /// compare equal; a name with neither prefix comes back whole.
    /// </summary>
    static string Colour(Engine.Core.GameObject car) => car.name.StartsWith("Red") ? "Red" : car.name.StartsWith("Green") ? "Green" : car.name;

    [Fact]
    public void Consecutive_train_cells_make_one_train_and_a_gap_or_barricade_draws_the_colour_again()
    {
        // Rows are split by bars and read left, centre, right. Here rows 0 and 1 form one train,
        // row 2 is the gap and row 3 starts a new one, so placed[0] and placed[1] must match while
        // placed[2] is free to differ.
        var gapped = BlockTemplates.FromLayout("Gapped", ".T.|.T.|...|.T.");
        var barred = BlockTemplates.FromLayout("Barred", ".T.|.B.|.T.");
        int redrawnDiffer = 0, barredDiffer = 0;
        for (int i = 0; i < 40; i++)
        {
            var a = scene.Block(gapped, 1000f + i * 200f);
            Assert.Equal(3, a.placed.Count);
            Assert.Equal(Colour(a.placed[0]), Colour(a.placed[1]));
            if (Colour(a.placed[2]) != Colour(a.placed[0])) redrawnDiffer++;

            var b = scene.Block(barred, 1100f + i * 200f);
            var trains = b.placed.FindAll(g => g.CompareTag("Train"));
            Assert.Equal(2, trains.Count);
            if (Colour(trains[0]) != Colour(trains[1])) barredDiffer++;
            scene.Frames(2);
        }
        // A fresh draw gives the other colour about half the time; a continued train never does.
        Assert.InRange(redrawnDiffer, 8, 32);
        // At even odds 40 draws give about 20 differing pairs with a standard deviation near 3.2,
        // so 8 to 32 leaves almost four deviations each way and chance rarely fails the test.
        Assert.InRange(barredDiffer, 8, 32);
    }

    [Fact]
    public void Half_the_blocks_are_mirrored_and_their_coin_rows_follow_the_mirrored_lanes()
    {
        var lanes = scene.Manager.lanePositions;
        var template = BlockTemplates.FromLayout("Mixed", "TS.|CKB|L..|...");
        int mirrored = 0, coins = 0;
        for (int i = 0; i < 60; i++)
        {
            var block = scene.Block(template, 2000f + i * 200f);
            if (block.mirrored) mirrored++;
            // The name filter skips the slant train of the centre lane, leaving the T in the left
            // column, which a mirrored block must put in lane 2.
            var train = block.placed.Find(g => g.CompareTag("Train") && g.name != "SlantTrain")!;
            Assert.Equal(lanes[block.mirrored ? 2 : 0], train.transform.Position.X, 3);

            var rows = block.GetComponent<GenerateCoinsInBlock>()!;
            Assert.Equal(0, rows.coins.Count % 3);
            foreach (var coin in rows.coins)
            {
                var p = coin.transform.Position;
                int lane = TrackScene.LaneOf(p.X, lanes);
                // Works back from a coin's position to its cell and its place in the row. The
                // third coin of row 1 gives along = trainLength + 2 * gapBetweenCoins, hence cell
                // 1 and k = 2; k must come out as 0, 1 or 2.
                float along = p.Z - block.transform.Position.Z - block.initialTrainGap - GenerateCoinsInBlock.RowOffset;
                int cell = (int)(along / block.trainLength);
                float k = (along - cell * block.trainLength) / scene.Manager.gapBetweenCoins;
                Assert.True(lane >= 0 && MathF.Abs(k - MathF.Round(k)) < 1e-3f && k <= 2.001f, $"coin at {p}");
                Assert.Equal(0f, p.Y);
                // The lane comes from the coin's world position, so this lookup holds only if a
                // mirrored block's item arrays are swapped too.
                var item = lane == 0 ? block.leftLaneItem[cell] : lane == 1 ? block.centerLaneItem[cell] : block.rightLaneItem[cell];
                // Coins may lie in the six empty cells and in the barricade's cell, which makes
                // the seven counted below.
                Assert.True(item is ItemType.None or ItemType.Barigade, $"coin on {item}");
                Assert.True(coin.ActiveSelf);
            }
            coins += rows.coins.Count;
            scene.Frames(2);
        }
        Assert.InRange(mirrored, 18, 42);
        // Seven free cells of which half get a row of three: about 10.5 coins a block.
        Assert.InRange(coins / 60f, 9f, 15f);
    }

    [Fact]
    public void The_first_block_comes_first_then_random_layouts_unless_test_blocks_cycle()
    {
        var blocks = scene.Blocks;
        Assert.Same(BlockTemplates.First, blocks.firstBlock);
        Assert.Equal("FirstBlock", blocks.GenerateBlock(default).name);
        var names = new HashSet<string>();
        for (int i = 0; i < 30; i++) names.Add(blocks.GenerateBlock(default).name);
        Assert.DoesNotContain("FirstBlock", names);
        Assert.True(names.Count > 10);

        var cycle = new[] { BlockTemplates.All[0], BlockTemplates.All[1], BlockTemplates.All[2] };
        blocks.testBlocks = cycle;
        // Back to zero after the 31 blocks above, so that the cycle is read from its first
        // template; five calls over three templates then wrap after the third.
        blocks.count = 0;
        var order = new List<string>();
        for (int i = 0; i < 5; i++) order.Add(blocks.GenerateBlock(default).name);
        Assert.Equal(new[] { "Block0", "Block1", "Block2", "Block0", "Block1" }, order);
    }

    /// <summary>
    /// The trail as the routine lays it, as a flight lays it on the power's kept steps, and as a later flight
    /// lays it on the same steps again once the first trail is down.
    /// </summary>
    [Theory]
    [InlineData("routine")]
    [InlineData("flight")]
    [InlineData("second flight")]
    public void The_jetpack_trail_swerves_every_tenth_coin_at_flight_height(string laidBy)
    {
        scene.StartRun();
        // Enough coins to reach both swerves, at the 10th and the 20th.
        scene.Manager.numberOfUpperCoins = 25;
        var power = Dashhound.Game.Powerups.PlayerPowerManager.instance!;
        var upper = UpperCoinsScript.instance!;
        if (laidBy == "second flight")
        {
            power.EnableJetPack();
            scene.Frames(40);
            power.DisableJetPack();
            scene.Frames(70);
            // Switches off what is left of the first trail, so the count of 25 below sees the
            // second one only.
            foreach (var c in scene.Pools.coinPool.objectArrayList) if (c.transform.Position.Y == scene.Manager.jetPackHeight) c.SetActive(false);
        }
        scene.Player.currentLane = 2;
        // Read before any coin is laid, because the dog may run on during the frames that follow
        // and the trail is measured from here.
        float startZ = scene.Player.transform.Position.Z;
        if (laidBy == "routine") upper.StartCoroutine(upper.CreateJetpackCoins());
        else power.EnableJetPack();
        scene.Frames(40);

        var trail = scene.Pools.coinPool.objectArrayList.FindAll(c => c.ActiveSelf && c.transform.Position.Y == scene.Manager.jetPackHeight);
        // The pool lists coins in its own order, which reuse separates from their order along the
        // street.
        trail.Sort((a, b) => a.transform.Position.Z.CompareTo(b.transform.Position.Z));
        Assert.Equal(25, trail.Count);
        var lanes = scene.Manager.lanePositions;
        Assert.Equal(startZ + 106f, trail[0].transform.Position.Z, 2);
        for (int i = 0; i < 25; i++)
        {
            int lane = TrackScene.LaneOf(trail[i].transform.Position.X, lanes);
            // Counts coins from one: 1 to 9 keep the dog's lane 2, 10 to 19 lie in the centre, and
            // 20 to 25 share one side lane, either of the two, fixed by the 20th at index 19.
            int n = i + 1;
            if (n < 10) Assert.Equal(2, lane);
            else if (n < 20) Assert.Equal(1, lane);
            else Assert.True(lane is 0 or 2 && lane == TrackScene.LaneOf(trail[19].transform.Position.X, lanes));
        }
    }
}
