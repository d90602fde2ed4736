/*
 * Turns a layout such as "S..|T..|T..|..." into three arrays of equal length, one per lane and
 * indexed by row, so that here Left holds SlantTrain, Train, Train, None. Parse checks the shape
 * and Cell the letters; both throw FormatException, so a mistyped layout yields no lanes at all.
 */
namespace Dashhound.Game.Track.Content;

/// <summary>Reads a block layout string into the three lane arrays of a block.</summary>
public static class BlockLayoutParser
{
    public readonly record struct Lanes(ItemType[] Left, ItemType[] Center, ItemType[] Right)
    {
        public int Rows => Left.Length;

        /// <summary>
        /// Any lane number other than 0 and 1 reads the right lane.
        /// </summary>
        public ItemType this[int lane, int row] => lane switch { 0 => Left[row], 1 => Center[row], _ => Right[row] };
    }

    public static Lanes Parse(string layout)
    {
        var rows = layout.Split('|');
        if (rows.Length == 0 || rows.Length > TrackGeometry.MaxLayoutRows)
            throw new FormatException($"Layout '{layout}' has {rows.Length} rows; a block holds 1 to {TrackGeometry.MaxLayoutRows}.");
        var left = new ItemType[rows.Length];
        var center = new ItemType[rows.Length];
        var right = new ItemType[rows.Length];
        for (int r = 0; r < rows.Length; r++)
        {
            var row = rows[r].Trim();
            // Measured after trimming, so spaces around a row are allowed, while one inside it
            // counts as a cell and is refused by Cell.
            if (row.Length != 3) throw new FormatException($"Row {r} of layout '{layout}' must name exactly three lanes.");
            left[r] = Cell(row[0], layout);
            center[r] = Cell(row[1], layout);
            right[r] = Cell(row[2], layout);
        }
        return new Lanes(left, center, right);
    }

    public static ItemType Cell(char c, string layout) => c switch
    {
        '.' => ItemType.None,
        'T' => ItemType.Train,
        'S' => ItemType.SlantTrain,
        'B' => ItemType.Barigade,
        'C' => ItemType.ChestBox,
        'K' => ItemType.EnemyCat,
        'L' => ItemType.Slides,
        _ => throw new FormatException($"Unknown cell '{c}' in layout '{layout}'."),
    };
}
