using Dashhound.Engine.Core;
using Dashhound.Game.Services;

namespace Dashhound.Game.Track;

/// <summary>
/// On a loading screen: tells analytics when the screen is shown ("Loading_Screen_Enabled", then the
/// scene's own event) and when it goes ("Loading_Screen_Disabled"), so the time players spend
/// waiting for the street can be read from the events.
/// </summary>
public sealed class LoadingScreenMarker : Behaviour
{
    public const string EnabledEvent = "Loading_Screen_Enabled";
    public const string DisabledEvent = "Loading_Screen_Disabled";

    public Action? m_MyEvent;

    protected override void OnEnable()
    {
        CustomAnalytics.logDesignEvent(EnabledEvent);
        m_MyEvent?.Invoke();
    }

    protected override void OnDisable() => CustomAnalytics.logDesignEvent(DisabledEvent);
}
