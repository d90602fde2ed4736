using Dashhound.Engine.Diagnostics;

namespace Dashhound.Game.Services.Panels;

/// <summary>A game shown in the more-games popup: its name and its application id in the store.</summary>
public sealed record AdvertisedGame(string Name, string ApplicationId);

/// <summary>
/// Where the app store's details pages are and which games the more-games popup offers. Only our own
/// game is listed. A details address is the prefix with the id appended, and only a web address made
/// of a plain id is ever produced, so a bad setting cannot open a file or run a program.
/// </summary>
public sealed class StorePages
{
    public string detailsPagePrefix = "https://store.dashhound.example.org/apps/details?id=";
    public List<AdvertisedGame> games = new() { new("Dashhound", "org.example.dashhound") };

    public static readonly StorePages Default = new();

    /// <summary>The details page of an application, or null when the id or the prefix would not make a web address.</summary>
    public string? DetailsAddress(string id)
    {
        if (!IsPlainId(id))
        {
            DebugLog.Warning("Refused a store page for the id " + id);
            return null;
        }
        var address = detailsPagePrefix + id;
        bool web = Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
        if (!web) DebugLog.Warning("Refused a store page outside the web: " + address);
        return web ? address : null;
    }

    static bool IsPlainId(string id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 200) return false;
        foreach (char c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '.' || c == '_' || c == '-')) return false;
        return true;
    }
}
