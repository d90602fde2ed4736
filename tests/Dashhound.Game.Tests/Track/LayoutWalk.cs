using Dashhound.Game.Track;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Tests.Track;

/// <summary>
/// Proves a block layout can be run through at top speed, cell by cell. The dog takes one move per cell
/// (run on, jump, roll, or one lane to the side), made as it enters the cell, and that move decides how
/// it meets the front of the next cell, where every obstacle's trigger stands. A block is entered from
/// the free cell before it in any lane, possibly still dropping off a roof of the block before; it must
/// reach the free cell after it. Each barricade may turn out small (jump it) or large (roll under it),
/// and a way must exist for every such draw. The rules are cautious: what they allow, the street allows.
/// </summary>
public static class LayoutWalk
{
    public enum Move { Run, Jump, Roll, Left, Right }

    public const float TopSpeed = 65f;

    public readonly record struct Timing(float JumpAir, float JumpPeak, float LaneChange, float RollTime);

    /// <summary>What the moves cost at top speed, from the game's tuning: in units along the street.</summary>
    public static Timing Measure(GameManager gm)
    {
        float air = 2f * gm.jumpHeight / gm.gravity;
        float peak = gm.jumpHeight * gm.jumpHeight / (2f * gm.gravity);
        float widest = MathF.Max(gm.lanePositions[1] - gm.lanePositions[0], gm.lanePositions[2] - gm.lanePositions[1]);
        // The rolling flag holds until the run clip comes back, 0.7 s after the roll.
        return new Timing(air * TopSpeed, peak, widest / gm.playerLeftRightSpeed * TopSpeed, 0.7f * TopSpeed);
    }

    /// <summary>True when every barricade draw leaves a way from every lane.</summary>
    public static bool Passable(BlockLayoutParser.Lanes lanes, out string why)
    {
        var barricades = new List<(int lane, int row)>();
        for (int r = 0; r < lanes.Rows; r++)
            for (int l = 0; l < 3; l++)
                if (lanes[l, r] == ItemType.Barigade) barricades.Add((l, r));
        for (int draw = 0; draw < 1 << barricades.Count; draw++)
        {
            var large = new bool[3, lanes.Rows];
            for (int b = 0; b < barricades.Count; b++) large[barricades[b].lane, barricades[b].row] = (draw >> b & 1) != 0;
            for (int entry = 0; entry < 3; entry++)
                if (!Reaches(lanes, large, entry))
                {
                    why = $"no way from lane {entry} when barricades are drawn {Convert.ToString(draw, 2)}";
                    return false;
                }
        }
        why = "";
        return true;
    }

    // Rows -1 (the free cell before) to Rows (the free cell after); a state is a lane and whether the dog
    // is still in the air as it enters the cell (then it cannot jump there).
    static bool Reaches(BlockLayoutParser.Lanes lanes, bool[,] large, int entryLane)
    {
        int rows = lanes.Rows;
        var now = new HashSet<(int lane, bool air)> { (entryLane, true) };
        for (int row = -1; row < rows; row++)
        {
            var next = new HashSet<(int, bool)>();
            foreach (var (lane, air) in now)
                foreach (Move move in Enum.GetValues<Move>())
                    if (Step(lanes, large, row, lane, air, move, out var to)) next.Add(to);
            if (next.Count == 0) return false;
            now = next;
        }
        return true;
    }

    static ItemType At(BlockLayoutParser.Lanes lanes, int lane, int row) =>
        row < 0 || row >= lanes.Rows ? ItemType.None : lanes[lane, row];

    static bool Ground(ItemType t) => t is ItemType.None or ItemType.ChestBox or ItemType.EnemyCat or ItemType.Barigade;

    /// <summary>One move in cell (<paramref name="row"/>, <paramref name="lane"/>) and the meeting with the next cell's front.</summary>
    public static bool Step(BlockLayoutParser.Lanes lanes, bool[,] large, int row, int lane, bool air, Move move, out (int lane, bool air) to)
    {
        to = default;
        var here = At(lanes, lane, row);
        bool onRoof = here is ItemType.Train or ItemType.SlantTrain;
        int target = lane;
        bool falling = false;
        switch (move)
        {
            case Move.Jump:
                // From the street only, once landed, and not off a climb that would carry the dog unknowably far.
                if (air || onRoof) return false;
                break;
            case Move.Roll:
                if (onRoof) return false;
                break;
            case Move.Left:
            case Move.Right:
                target = lane + (move == Move.Left ? -1 : 1);
                if (target < 0 || target > 2) return false;
                // Off a ramp the dog would cross its own train's side wall below the roof; off a slide it is unclear where it lands.
                if (here is ItemType.SlantTrain or ItemType.Slides) return false;
                var beside = At(lanes, target, row);
                if (here == ItemType.Train)
                {
                    // Along the roofs: another roof (or a ramp's top) keeps it up; anything else drops it to the street.
                    if (beside is ItemType.Train or ItemType.SlantTrain) break;
                    if (!Ground(beside)) return false;
                    onRoof = false;
                    falling = true;
                }
                else if (!Ground(beside)) return false; // a train's side wall sends the dog back
                break;
        }

        var front = At(lanes, target, row + 1);
        bool jumping = move == Move.Jump, rolling = move == Move.Roll;
        if (onRoof)
        {
            switch (front)
            {
                case ItemType.Train:
                case ItemType.SlantTrain:
                    to = (target, false);
                    return true;
                case ItemType.Barigade:
                    return false; // a large one reaches up to a dog coming off a roof
                default:
                    to = (target, true); // drops off the roof's end into the next cell
                    return true;
            }
        }
        switch (front)
        {
            case ItemType.Train:
                return false;
            case ItemType.Barigade:
                if (large[target, row + 1] ? !rolling : !jumping) return false;
                break;
            case ItemType.SlantTrain:
            case ItemType.Slides:
                if (jumping) return false;
                break;
        }
        to = (target, jumping || falling);
        return true;
    }
}
