using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;

namespace Dashhound.Game.Services;

/// <summary>Named progress events. Analytics must never break the game, so every failure is logged and swallowed.</summary>
public static class CustomAnalytics
{
    public static void logDesignEvent(string name)
    {
        try
        {
            World.Current?.Services.Get<IAnalyticsService>()?.LogEvent(name);
            DebugLog.Log("Analytics: " + name);
        }
        catch (Exception e)
        {
            DebugLog.Log("Analytics: Error in Analytics: " + e.Message);
        }
    }
}
