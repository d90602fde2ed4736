namespace Dashhound.Game.Town;

/// <summary>
/// The saved keys of the town, each with the house (h) or building (b) number written after it in
/// decimal. The names are those earlier versions of the game saved under, so a player's town survives.
/// </summary>
public static class TownKeys
{
    public static string Unlockpressed(int h) => "Unlockpressed" + h;
    public static string PurchasedHouseWithCash(int h) => "PurchasedHouseWithCash" + h;
    public static string HouseTexture(int t, int h) => "HouseTexture" + t + h;
    public static string HouseTextureButton(int t, int h) => "HouseTextureButton" + t + h;
    public static string ProbsCheck(int s, int h) => "ProbsCheck" + s + h;
    public static string Flower0(int h) => "Flower0" + h;

    /// <summary>
    /// The wall texture chosen last for house h. The bought flags cannot tell which of several owned
    /// textures the player put on last, so this one key says it.
    /// </summary>
    public static string HouseTextureChosen(int h) => "HouseTextureChosen" + h;

    public const string Fences = "Fences", Box = "Box", Hydrant = "Hydrant", Umbrella = "Umbrella", Flower = "Flower";

    public static string Puzzle(int b) => "Puzzle" + b;
    public static string Texture(int b) => "Texture" + b;
    public const string EnableBuildPopup = "EnableBuildPopup";
}
