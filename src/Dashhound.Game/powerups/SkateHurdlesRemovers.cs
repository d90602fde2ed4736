namespace Dashhound.Game.Powerups;

/// <summary>On the skateboard offer's piece: clears everything on the street the offer's stretch covers.</summary>
public sealed class SkateHurdlesRemovers : CleanupTrigger
{
    static readonly string[] tags =
    {
        "Train", "LargeBarigade", "SmallBarigade", "Coin", "Chest", "Enemyy",
        "MagnetPower", "DoubleCoin", "JatPackPower", "BoostPower", "shield",
    };
    protected override string[] Tags => tags;
}
