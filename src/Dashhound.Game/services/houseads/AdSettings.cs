namespace Dashhound.Game.Services.HouseAds;

/// <summary>The ad slots of the game, one list of ad unit ids each.</summary>
public enum AdKind { Interstitial, Rewarded, RewardedInterstitial, Banner, RectBanner, AdaptiveBanner, AppOpen }

/// <summary>
/// How the house-ad service behaves on this machine: the ad unit ids of each slot in the order they are
/// tried, the ids that refuse to load (so the fall-through can be seen), how long a load and a video take
/// in real seconds, and whether the network is reachable. The desktop fills it from its launch options.
/// </summary>
public sealed class AdSettings
{
    public Dictionary<AdKind, string[]> adUnitIds = DefaultIds();
    /// <summary>Ids whose loads fail, as an empty inventory or an unknown unit would.</summary>
    public HashSet<string> failingIds = new();
    public float loadSeconds = 0.5f;
    /// <summary>Length of a rewarded video; closing it sooner earns nothing.</summary>
    public float rewardedSeconds = 5f;
    /// <summary>Network reachability. Without it every load fails and rewarded videos are refused.</summary>
    public bool online = true;
    /// <summary>
    /// Like a real network, ads nobody asked for (interstitials, app-open cards) get no fill within this
    /// many real seconds of the last one shown. Rewarded videos the player asks for are never paced.
    /// </summary>
    public float pacingSeconds = 60f;
    /// <summary>
    /// Whether this is the player's first launch, when no paced ad is filled at all. Left unset, the
    /// service decides from the saved data (see <see cref="LaunchRecord"/>).
    /// </summary>
    public bool? firstLaunch;
    /// <summary>Devices that are served test ads.</summary>
    public List<string> testDeviceIds = new();

    public string[] IdsOf(AdKind kind) => adUnitIds.TryGetValue(kind, out var ids) ? ids : Array.Empty<string>();

    /// <summary>Two ids per slot: a primary and a back-up, as a publisher sets up its waterfall.</summary>
    public static Dictionary<AdKind, string[]> DefaultIds()
    {
        var ids = new Dictionary<AdKind, string[]>();
        foreach (var kind in Enum.GetValues<AdKind>())
        {
            var name = kind.ToString().ToLowerInvariant();
            ids[kind] = new[] { $"house/{name}/main", $"house/{name}/backup" };
        }
        return ids;
    }
}
