using Dashhound.Engine.Rendering;
using Dashhound.Engine.Services;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>One house ad: a feature of the game, told in a title, a line and a call to action.</summary>
public sealed record HouseAdCard(string Feature, string Title, string Line, string Cta, ProceduralTexture Icon, Color Face, Color Rim)
{
    /// <summary>What a house video pays as the service reports it; the game decides the real reward itself.</summary>
    public static readonly AdReward Reward = new("coins", 1);

    public static readonly HouseAdCard[] All =
    {
        // Only features a player can reach today: a card for a screen that is not there yet would mislead.
        new("characters", "Eleven dogs to run with", "Unlock new coats and accessories for your runner.", "Meet the dogs", UiTextures.Paw, P.Pink, P.PinkDark),
        new("doubling", "Every coin counts twice", "Take the double-coins offer before a run.", "Play now", UiTextures.Star, P.Purple, P.PurpleDark),
        new("upgrades", "Power-ups last longer", "Upgrade the magnet, jetpack and double coins in the store.", "Upgrade", UiTextures.Magnet, P.Orange, P.OrangeDark),
        new("town", "Build your own town", "Turn grey buildings colourful and dress six houses.", "Build", UiTextures.Home, P.Green, P.GreenDark),
    };
}

/// <summary>Sizes shared by the house ads: the service thinks in phone units, the interface in reference pixels.</summary>
public static class HouseAdLook
{
    /// <summary>Width of the screen in ad units, as on a common phone.</summary>
    public const int ScreenUnits = 400;
    public const float ReferencePerUnit = Engine.UI.UiScreen.ReferenceWidth / ScreenUnits;
}
