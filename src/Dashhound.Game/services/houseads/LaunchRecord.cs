using Dashhound.Engine.Storage;

namespace Dashhound.Game.Services.HouseAds;

/// <summary>
/// Counts the launches in the saved data, so the ad service can tell a player's first launch (no saved
/// launch before this one) from a return. Read and counted once, when the service starts.
/// </summary>
public static class LaunchRecord
{
    public const string Key = SaveKeys.LaunchCount;

    /// <summary>Counts this launch; true when none was saved before it.</summary>
    public static bool CountLaunch(IKeyValueStore store)
    {
        int before = store.GetInt(Key, 0);
        store.SetInt(Key, before + 1);
        return before == 0;
    }
}
