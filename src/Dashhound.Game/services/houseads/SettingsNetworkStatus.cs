using Dashhound.Engine.Services;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>Network reachability as the ad settings say; flipping the setting takes effect at once.</summary>
public sealed class SettingsNetworkStatus : INetworkStatus
{
    readonly AdSettings settings;
    public SettingsNetworkStatus(AdSettings settings) { this.settings = settings; }
    public bool IsReachable => settings.online;
}
