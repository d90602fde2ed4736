namespace Dashhound.Game.Track.Content;

/// <summary>
/// Measures of the street's pieces. Obstacles stand with their origin at the near edge of their cell, on
/// the lane's centre line; the layout walk reads the same numbers to judge what a dog can pass.
/// </summary>
public static class TrackGeometry
{
    public const float SegmentLength = 125f;
    public const float CellLength = 25f;
    /// <summary>Cells a layout may fill: one cell of every segment stays free between consecutive blocks.</summary>
    public const int MaxLayoutRows = 4;

    public const float RoadLeft = -10.4f, RoadRight = 10.8f;

    public const float TrainWidth = 4.6f;
    /// <summary>Top of a train roof: where a dog runs on it.</summary>
    public const float RoofTop = 5f;
    /// <summary>Roofs are thin slabs, so a shielded or boosted dog runs through a train instead of sticking to its nose.</summary>
    public const float RoofThickness = 0.5f;
    /// <summary>Crash and side triggers stop below the roof, so a dog on top never touches them.</summary>
    public const float TrainTriggerTop = 4.2f;
    public const float TrainFrontStart = 0.4f, TrainFrontDepth = 1f;
    public const float CarLength = 24.2f;
    public const float SideTriggerStart = 2f, SideTriggerEnd = 24f;

    /// <summary>The slanted train's ramp climbs from the street to the roof over this length.</summary>
    public const float RampStart = 0.5f, RampEnd = 12.5f;

    public const float BarricadeWidth = 5f, BarricadeDepth = 1f;
    /// <summary>A small barricade's trigger: low enough that a jump clears it.</summary>
    public const float SmallBarricadeTop = 1.4f;
    /// <summary>A large barricade's trigger starts above a rolling dog and reaches higher than any jump.</summary>
    public const float LargeBarricadeBottom = 1.2f, LargeBarricadeTop = 7.5f;

    /// <summary>Slides: a climb to this height, then a drop the dog lands from inside the same cell.</summary>
    public const float SlideHeight = 1.8f, SlideClimbEnd = 10.5f, LongSlideTopEnd = 12f, TriangleSlideEnd = 20.5f;

    /// <summary>Chests and cats sit this far into their cell.</summary>
    public const float PickupDepth = 10f;
    /// <summary>Height of a coin's centre over its origin on the street.</summary>
    public const float CoinLift = 1.3f;
}
