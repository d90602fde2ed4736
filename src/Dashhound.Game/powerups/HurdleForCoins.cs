namespace Dashhound.Game.Powerups;

/// <summary>On an obstacle: clears coins and pickups placed inside it.</summary>
public sealed class HurdleForCoins : CleanupTrigger
{
    static readonly string[] tags = { "Coin", "DoubleCoin", "JatPackPower", "MagnetPower" };
    protected override string[] Tags => tags;
}
