namespace Dashhound.Game.Powerups;

/// <summary>Clears obstacles that a block placed over this piece.</summary>
public sealed class HurdleCheck : CleanupTrigger
{
    static readonly string[] tags = { "Train", "LargeBarigade", "SmallBarigade", "Tunnel", "AI", "TriangleSlide" };
    protected override string[] Tags => tags;
}
