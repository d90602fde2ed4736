using Dashhound.Game.Services;

namespace Dashhound.Game.Menus;

/// <summary>Named progress events the menus report.</summary>
public static class MenuAnalytics
{
    public static void Log(string eventName) => CustomAnalytics.logDesignEvent(eventName);
}
