using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>Named progress events. Analytics must never break the game, so every failure is logged and swallowed.</summary>
public static class CustomAnalytics
{
    // Past this many counted names (they grow without end) a name is made each time.
    const int KeptNames = 256;
    const int CountsAhead = 32;
    static readonly Dictionary<(int, string), string> counted = new(64);

    public static void logDesignEvent(string name)
    {
        try
        {
            World.Current?.Services.Get<IAnalyticsService>()?.LogEvent(name);
            DebugLog.Log($"Analytics: {name}");
        }
        catch (Exception e)
        {
            DebugLog.Log("Analytics: Error in Analytics: " + e.Message);
        }
    }

    /// <summary>
    /// The name of an event that carries a count in front ("3_time_..."), made once per count. The first
    /// time an event is counted, its names for the first counts of a session are made together, so each
    /// later count finds its own ready.
    /// </summary>
    public static string Counted(int count, string words)
    {
        lock (counted)
        {
            if (counted.TryGetValue((count, words), out var name)) return name;
            if (!counted.ContainsKey((0, words)))
                for (int i = 0; i < CountsAhead && counted.Count < KeptNames; i++) counted[(i, words)] = i + words;
            if (counted.TryGetValue((count, words), out name)) return name;
            name = count + words;
            if (counted.Count < KeptNames) counted[(count, words)] = name;
            return name;
        }
    }
}
