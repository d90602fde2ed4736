namespace Dashhound.Desktop.Platform;

/// <summary>
/// Launch settings that later parts of the program read (the local services ask whether the network is
/// reachable; the self-playing driver asks whether to take the controls). Registered in the world's services.
/// </summary>
public sealed class DesktopSettings
{
    /// <summary>Behave as if there were no network: ads fail to load, remote values are not fetched.</summary>
    public bool Offline { get; set; }
    /// <summary>The game plays itself.</summary>
    public bool Autoplay { get; set; }
    public string DataFolder { get; init; } = "";
    public int Seed { get; init; }
    /// <summary>Where remote values are fetched from: a JSON file (relative to the data folder) or an http(s) address.</summary>
    public string? RemoteValuesSource { get; init; }
}
