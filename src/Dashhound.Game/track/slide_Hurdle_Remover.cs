using Dashhound.Game.Powerups;

namespace Dashhound.Game.Track;

/// <summary>On a slide: clears obstacles, cats and coins that overlap it.</summary>
public sealed class slide_Hurdle_Remover : CleanupTrigger
{
    static readonly string[] tags = { "Train", "LargeBarigade", "SmallBarigade", "Coin", "Enemyy" };

    protected override string[] Tags => tags;
}
