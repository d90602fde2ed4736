using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Scenes;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Tests.Autoplay;

/// <summary>
/// The self-playing dog meets one row of the street's real obstacles on an otherwise empty street, in
/// scene 1, and has to use the move that row calls for: a row across all three lanes leaves no lane
/// to dodge into.
/// </summary>
public class ObstacleRowTests
{
    const float RowAhead = 110f;

    public enum Row { SmallBarricades, LargeBarricades, TrainsWithRampInMiddle, CoinsOnTheLeft }

    [Theory]
    [InlineData(Row.SmallBarricades, 1f / 60f)]
    [InlineData(Row.SmallBarricades, 1f / 20f)]
    [InlineData(Row.LargeBarricades, 1f / 60f)]
    [InlineData(Row.LargeBarricades, 1f / 20f)]
    [InlineData(Row.TrainsWithRampInMiddle, 1f / 60f)]
    [InlineData(Row.TrainsWithRampInMiddle, 1f / 20f)]
    [InlineData(Row.CoinsOnTheLeft, 1f / 60f)]
    public void Gets_past_a_row_with_the_move_it_calls_for(Row row, float dt)
    {
        using var run = new BotWorld(seed: 3, dt);
        Scene1Track.UseEmptyBlocks(run.world);
        // Into a run, and past the first block, whose layout is not empty.
        while (run.Player == null || !run.Player.gameObject.ActiveInHierarchy || run.Player.transform.Position.Z < 700f)
        {
            run.Frame();
            // No pickups either: a boost or a shield met on the way would carry the dog through the row.
            if (Game.gameState == Game.GameState.Playing) Hud.HudController.Instance?.CancelInvoke(nameof(Hud.HudController.PowerUpCreate));
            Assert.True(run.Time < 60f, "the run did not get going");
            Assert.NotEqual(Game.GameState.GameOver, Game.gameState);
        }

        float z0 = run.Player.transform.Position.Z + RowAhead;
        var placed = Place(run.world, row, z0);
        float highest = 0f;
        bool rolledThrough = false, crashSignsShown = false;
        int coinsTaken = -1;
        var sound = Dashhound.Game.Audio.SoundManager.Instance!;
        var runMusic = sound.BGM.clip;
        while (run.Player.transform.Position.Z < z0 + 40f)
        {
            run.Frame();
            Assert.NotEqual(Game.GameState.GameOver, Game.gameState);
            var p = run.Player.transform.Position;
            if (p.Z > z0 - 3f && p.Z < z0 + 32f)
            {
                highest = MathF.Max(highest, p.Y);
                if (p.Z > z0 - 1f && p.Z < z0 + 2f) rolledThrough |= run.Player.isRolling;
            }
            // A dog that gets through untouched shows none of a crash's signs.
            crashSignsShown |= run.Player.Stars?.ActiveSelf == true || sound.BGM.clip != runMusic || !sound.BGM.isPlaying;
            // Counted just past the row, before the clean-up behind the camera could take them too;
            // the street's own coin trails do not count.
            if (coinsTaken < 0 && p.Z > z0 + 16f) coinsTaken = placed.Count(c => !c.ActiveSelf);
        }

        switch (row)
        {
            case Row.SmallBarricades: Assert.True(highest > 1.4f, $"jumped only {highest:0.00} high"); break;
            case Row.LargeBarricades:
                Assert.True(rolledThrough, "went through the large barricades without rolling");
                Assert.False(crashSignsShown, "rolling under showed stars or stopped the run music");
                break;
            case Row.TrainsWithRampInMiddle: Assert.True(highest >= 4.9f, $"never got onto the roofs (highest {highest:0.00})"); break;
            case Row.CoinsOnTheLeft: Assert.Equal(placed.Count, coinsTaken); break;
        }
    }

    static List<GameObject> Place(World world, Row row, float z)
    {
        var lanes = GameManager.Instance!.lanePositions;
        var placed = new List<GameObject>();
        void Put(Template t, int lane, float at) => placed.Add(world.Instantiate(t, new Vector3(lanes[lane], 0f, at), Quaternion.Identity));
        switch (row)
        {
            case Row.SmallBarricades:
                for (int lane = 0; lane < 3; lane++) Put(StreetObstacleTemplates.SmallBarricade, lane, z);
                break;
            case Row.LargeBarricades:
                for (int lane = 0; lane < 3; lane++) Put(StreetObstacleTemplates.LargeBarricade, lane, z);
                break;
            case Row.TrainsWithRampInMiddle:
                Put(TrainTemplates.Red, 0, z);
                Put(TrainTemplates.Slant, 1, z);
                Put(TrainTemplates.Green, 2, z);
                for (int lane = 0; lane < 3; lane++) Put(TrainTemplates.Red, lane, z + TrackGeometry.CellLength);
                break;
            case Row.CoinsOnTheLeft:
                for (int k = 0; k < 3; k++) Put(CoinTemplate.Coin, 0, z + k * 6f);
                break;
        }
        return placed;
    }
}
