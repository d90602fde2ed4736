using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

// Minimal for now: only the on-screen flag that ending powers clear.
public sealed class PowerUpGenerator : Behaviour
{
    public static PowerUpGenerator? instance;

    static PowerUpGenerator() => ProcessStatics.Register(static () => instance = null);

    public bool isPowerOnScreen;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
