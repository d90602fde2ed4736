namespace Dashhound.Game.Track;

/// <summary>What stands in one cell of a block.</summary>
public enum ItemType
{
    None = 0,
    Train = 1,
    SlantTrain = 2,
    Barigade = 3,
    ChestBox = 4,
    EnemyCat = 5,
    Slides = 6,
}
