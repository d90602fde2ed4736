using Dashhound.Engine.Diagnostics;

namespace Dashhound.Game.Menus;

/// <summary>Named progress events the menus report; kept in the debug log until the analytics service takes them.</summary>
public static class MenuAnalytics
{
    public static void Log(string eventName) => DebugLog.Log("event " + eventName);
}
