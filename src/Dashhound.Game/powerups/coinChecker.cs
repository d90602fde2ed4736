using Dashhound.Engine.Core;

namespace Dashhound.Game.Powerups;

/// <summary>Clears coins, tunnels and slides that a block placed over this piece.</summary>
public sealed class coinChecker : CleanupTrigger
{
    static readonly string[] tags = { "Coin", "Tunnel", "LongSlide", "TriangleSlide" };
    public GameObject? Parent;
    protected override string[] Tags => tags;
}
