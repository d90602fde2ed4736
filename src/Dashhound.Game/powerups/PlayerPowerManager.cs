using Dashhound.Engine.Core;

namespace Dashhound.Game.Powerups;

// Minimal for now: only the flags the runner and the game manager read and write.
public sealed class PlayerPowerManager : Behaviour
{
    public static PlayerPowerManager? instance;

    static PlayerPowerManager() => ProcessStatics.Register(static () => instance = null);

    public bool isMagnetEnabled;
    public bool isJetpackEnabled;
    public bool isDoubleCoinsEnabled;
    public bool isUnicornRunPower;
    public bool isJetPackJustTurnedOff;
    public bool isBoostpower;
    public bool isShieldpower;
    public bool isSkate;
    public bool isHeadstart;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
