namespace Dashhound.Engine.Services;

/// <summary>A plain ad request: the game asks for no keywords or extras.</summary>
public sealed class AdRequest
{
    public static readonly AdRequest Plain = new();
}

/// <summary>Where a banner sits on the screen. The game only ever asks for the top.</summary>
public enum AdPosition { Top, Bottom, Center }

/// <summary>The orientation an app-open ad is laid out for.</summary>
public enum AdOrientation { Portrait, LandscapeLeft, LandscapeRight }

/// <summary>What the platform reports when the app goes behind other windows or comes back.</summary>
public enum AppState { Background = 0, Foreground = 1 }

/// <summary>Readiness of one mediation adapter after start-up.</summary>
public enum AdapterState { NotReady = 0, Ready = 1 }

/// <summary>
/// A banner's size in density-independent units. <see cref="FullWidth"/> as a width means the whole
/// screen width; an adaptive size is computed by the service for a width.
/// </summary>
public readonly record struct AdSize(int Width, int Height, bool IsAdaptive = false)
{
    public const int FullWidth = -1;
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
}

/// <summary>Why a load failed.</summary>
public sealed record AdError(string Message);

/// <summary>What a rewarded ad pays out, as the service reports it.</summary>
public sealed record AdReward(string Type, double Amount);

/// <summary>Request settings that apply to every later load.</summary>
public sealed class AdRequestConfiguration
{
    /// <summary>Devices that are served test ads.</summary>
    public List<string> TestDeviceIds { get; } = new();
}
