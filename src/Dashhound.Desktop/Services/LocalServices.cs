using Dashhound.Desktop.Platform;
using Dashhound.Engine.Core;
using Dashhound.Engine.Services;

namespace Dashhound.Desktop.Services;

/// <summary>The desktop's stand-ins for the analytics and remote-settings services, kept in the data folder.</summary>
public static class LocalServices
{
    /// <summary>The remote settings file read when the settings name no source.</summary>
    public const string DefaultRemoteSource = "remote-values.json";

    public static void RegisterAnalyticsAndRemoteValues(World world, DesktopSettings settings)
    {
        world.Services.Set<IAnalyticsService>(JsonLinesAnalytics.InFolder(settings.DataFolder));
        bool ownDefault = string.IsNullOrWhiteSpace(settings.RemoteValuesSource);
        var source = ownDefault ? DefaultRemoteSource : settings.RemoteValuesSource;
        world.Services.Set<IRemoteConfigService>(new JsonRemoteConfig(source, settings.DataFolder, () => settings.Offline, absentFileIsEmpty: ownDefault));
    }
}
