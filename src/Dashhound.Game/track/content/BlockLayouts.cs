namespace Dashhound.Game.Track.Content;

/// <summary>
/// The block layouts, one string each: rows separated by '|', nearest row first; in each row the left,
/// middle and right lane. Letters: '.' nothing, 'T' train car, 'S' slanted train, 'B' barricade (small or
/// large at random), 'C' chest, 'K' cat, 'L' slide. Consecutive 'T's in a lane are one train.
/// A block is mirrored half of the time, so a layout and its mirror image need not both be listed.
/// Every layout must leave a way through at the run's top speed from any lane; the layout walk checks it.
/// </summary>
public static class BlockLayouts
{
    /// <summary>The first block of a run: nothing to dodge, something to pick up.</summary>
    public const string First = "...|..K|.C.|...";

    /// <summary>Roughly from gentle to demanding.</summary>
    public static readonly string[] All =
    {
        // Warm-up: one thing at a time.
        "B..|...|..B|...",
        ".T.|.T.|...|...",
        "..K|.B.|...|C..",
        "T..|T..|..B|...",
        "...|L..|..L|...",
        ".C.|T.T|T.T|...",
        // Trains with ramps onto their roofs.
        "S..|T..|T..|...",
        ".S.|.T.|.T.|.T.",
        "S.T|T.T|T..|...",
        "..S|B.T|..T|.B.",
        // Barricades to jump or roll.
        "B.B|...|.B.|...",
        ".B.|B.B|...|.K.",
        "T.B|T..|T.B|...",
        "B..|.L.|..B|B..",
        // Longer trains and fewer gaps.
        "T.T|T.T|T.T|...",
        "..T|.TT|...|B..",
        "STS|TTT|T..|..C",
        "S.S|T.T|T.T|...",
        // Demanding: roofs, switches and barricades together.
        "SBS|T.T|T.B|..T",
        ".S.|TTT|TTT|.B.",
        "B.T|L.T|.BT|T..",
        "KST|.TT|BT.|..B",
    };
}
