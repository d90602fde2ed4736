namespace Dashhound.Game.Hud;

/// <summary>
/// Counter strings made once and kept: the score changes nearly every frame, and a fresh string each
/// time would be the run screen's only garbage. The first block is made up front; later numbers are
/// made in blocks well before the count reaches them.
/// </summary>
public static class NumberText
{
    const int Block = 4096;
    static string[] cache = Array.Empty<string>();
    static readonly object gate = new();

    /// <summary>Makes the strings of 0..<paramref name="upTo"/> now, so a run does not make them as it goes.</summary>
    public static void Prepare(int upTo)
    {
        if (upTo < cache.Length) return;
        lock (gate)
        {
            if (upTo < cache.Length) return;
            int size = Math.Max(cache.Length * 2, (upTo / Block + 1) * Block);
            var grown = new string[size];
            Array.Copy(cache, grown, cache.Length);
            for (int i = cache.Length; i < size; i++) grown[i] = i.ToString();
            cache = grown;
        }
    }

    public static string Of(int value)
    {
        if (value < 0) return value.ToString();
        var c = cache;
        if (value >= c.Length - Block / 4)
        {
            Prepare(value + Block);
            c = cache;
        }
        return c[value];
    }
}
