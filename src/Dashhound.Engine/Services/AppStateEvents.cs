using Dashhound.Engine.Core;

namespace Dashhound.Engine.Services;

/// <summary>
/// The platform's background and foreground notifications for one world. The desktop raises them from
/// its window's focus; whoever cares (the ad service) subscribes.
/// </summary>
public sealed class AppStateEvents
{
    public event Action<AppState>? Changed;

    /// <summary>The notifications of a world, created the first time they are asked for.</summary>
    public static AppStateEvents For(World world)
    {
        var e = world.Services.Get<AppStateEvents>();
        if (e == null) { e = new AppStateEvents(); world.Services.Set(e); }
        return e;
    }

    public void Raise(AppState state) => Changed?.Invoke(state);
}
