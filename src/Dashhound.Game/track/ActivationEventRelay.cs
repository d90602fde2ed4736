using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>Fires the events the scene hung on it when its object is shown or hidden.</summary>
public sealed class ActivationEventRelay : Behaviour
{
    public Action? activationEvent;
    public Action? deactivationEvent;

    protected override void OnEnable() => activationEvent?.Invoke();

    protected override void OnDisable() => deactivationEvent?.Invoke();
}
