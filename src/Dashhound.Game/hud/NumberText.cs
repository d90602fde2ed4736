namespace Dashhound.Game.Hud;

/// <summary>
/// Counter strings made once and kept: the score changes nearly every frame, and a fresh string each
/// time would be the run screen's only garbage. Strings are made in blocks of 4,096, each block a while
/// before the count reaches it, and kept in a table of blocks so reaching a high score never copies or
/// rebuilds what was made before. Past the table's end numbers are formatted as they come.
/// </summary>
public static class NumberText
{
    const int Block = 4096;
    const int MaxBlocks = 256;
    static readonly string[]?[] blocks = new string[MaxBlocks][];
    static readonly object gate = new();

    /// <summary>Makes the strings of 0..<paramref name="upTo"/> now, so a run does not make them as it goes.</summary>
    public static void Prepare(int upTo)
    {
        int last = Math.Min(upTo / Block, MaxBlocks - 1);
        for (int b = 0; b <= last; b++)
        {
            if (blocks[b] != null) continue;
            lock (gate)
            {
                if (blocks[b] != null) continue;
                var block = new string[Block];
                for (int i = 0; i < Block; i++) block[i] = (b * Block + i).ToString();
                blocks[b] = block;
            }
        }
    }

    /// <summary>
    /// The kept string when its block is made already, else one made for this call: for a number that may
    /// be anywhere (the wallet), where making every block up to it would cost far more than one string.
    /// </summary>
    public static string OfMade(int value)
    {
        if (value < 0) return value.ToString();
        int b = value / Block;
        var block = b < MaxBlocks ? blocks[b] : null;
        return block != null ? block[value % Block] : value.ToString();
    }

    public static string Of(int value)
    {
        if (value < 0) return value.ToString();
        int b = value / Block;
        if (b >= MaxBlocks) return value.ToString();
        // Make the next block a quarter of a block early, so the first frame past a boundary finds it ready.
        if (value % Block >= Block - Block / 4 && b + 1 < MaxBlocks && blocks[b + 1] == null) Prepare((b + 1) * Block);
        var block = blocks[b];
        if (block == null) { Prepare(value); block = blocks[b]!; }
        return block[value % Block];
    }
}
