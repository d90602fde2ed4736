namespace Dashhound.Game.Town;

/// <summary>
/// The 28 prop slots of a house and their groups. Of a group only one member stands at a time; the
/// group's key remembers which. Slots 10 and 11 stand alone and are remembered by their bought flags.
/// </summary>
public static class PropSlots
{
    public sealed record Group(string Name, string Key, int[] Slots);

    public static readonly Group Flowers = new("FLOWERS", SaveKeys.Flower, new[] { 0, 1, 2, 3, 4, 5 });
    public static readonly Group Fences = new("FENCES", SaveKeys.Fences, new[] { 6, 7, 16, 17, 18, 19 });
    public static readonly Group Umbrellas = new("UMBRELLAS", SaveKeys.Umbrella, new[] { 8, 24, 25, 26, 27 });
    public static readonly Group Boxes = new("BOXES", SaveKeys.Box, new[] { 9, 20, 21, 22, 23 });
    public static readonly Group Hydrants = new("HYDRANTS", SaveKeys.Hydrant, new[] { 12, 13, 14, 15 });

    /// <summary>In the order the props panel lists them.</summary>
    public static readonly Group[] Groups = { Flowers, Fences, Umbrellas, Boxes, Hydrants };

    public static readonly int[] Singles = { 10, 11 };

    /// <summary>The group of slot s, or null for the single props.</summary>
    public static Group? GroupOf(int slot)
    {
        foreach (var g in Groups)
            if (Array.IndexOf(g.Slots, slot) >= 0) return g;
        return null;
    }
}
