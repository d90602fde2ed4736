using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Hud;

// Minimal for now: only the double-tap bar the game manager and the player animation touch.
public sealed class HudController : Behaviour
{
    static HudController? instance;

    static HudController() => ProcessStatics.Register(static () => instance = null);

    public Image? doubleTapPowerBar;
    public GameObject? doubleTapPower;

    public static HudController? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<HudController>();
            return instance;
        }
    }

    protected override void Awake() => instance = this;
}
