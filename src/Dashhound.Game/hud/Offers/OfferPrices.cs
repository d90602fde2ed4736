namespace Dashhound.Game.Hud.Offers;

/// <summary>The prices and times of the in-run offers. The head start's price rises by itself (see <see cref="GamePlayGUI.HeadCoins_Check"/>).</summary>
public static class OfferPrices
{
    /// <summary>A skateboard (or car) ride for coins.</summary>
    public const int SkateCoins = 500;
    /// <summary>How long the not-enough-coins notice stays up, in game seconds.</summary>
    public const float NoCoinsSeconds = 1.5f;
    /// <summary>One unicorn use bought during a run.</summary>
    public const int UnicornUse = Balance.UnicornUseCost;

    /// <summary>Odd roadside counts mean the skateboard, even ones the car.</summary>
    public static bool RideIsSkateboard => (GameManager.modelValue & 1) == 1;
}
