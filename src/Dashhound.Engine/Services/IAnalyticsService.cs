namespace Dashhound.Engine.Services;

/// <summary>Records named progress events. Implementations must never throw to the caller.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);
}
