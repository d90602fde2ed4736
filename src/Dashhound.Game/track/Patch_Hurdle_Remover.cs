using Dashhound.Game.Powerups;

namespace Dashhound.Game.Track;

/// <summary>On a set piece: clears obstacles and pickups that a block or the spawner put inside it.</summary>
public sealed class Patch_Hurdle_Remover : CleanupTrigger
{
    static readonly string[] tags =
    {
        "Train", "LargeBarigade", "SmallBarigade", "Enemyy", "MagnetPower", "DoubleCoin", "JatPackPower", "BoostPower",
        "shield", "Tunnel", "LongSlide", "TriangleSlide", "SkateModel", "Headstart", "AI",
    };

    protected override string[] Tags => tags;
}
