using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Menus;

/// <summary>
/// Outside pages the menus open. Only web addresses are ever handed to the opener, and only these
/// settings, never text that came from a player or a download.
/// </summary>
public static class MenuLinks
{
    /// <summary>This game's page in the app store.</summary>
    public static string? GamePage => Services.Panels.StorePages.Default.DetailsAddress(Services.Panels.StorePages.Default.games[0].ApplicationId);
    public static string DeveloperPage = "https://dashhound.example.org/more-games";
    public static string PrivacyPolicy = "https://dashhound.example.org/privacy";

    public static bool Open(string? address)
    {
        if (address == null || !IsWebAddress(address))
        {
            DebugLog.Warning("Refused to open " + address);
            return false;
        }
        var opener = World.Current?.Services.Get<IUrlOpener>();
        if (opener == null) return false;
        return opener.Open(address);
    }

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
