using Dashhound.Engine.Core;
using Dashhound.Game.Powerups;

namespace Dashhound.Game.Hud;

// Minimal for now: the run counters other components read, and the counting the pickups do.
public sealed class GamePlayGUI : Behaviour
{
    public static GamePlayGUI? instance;

    static GamePlayGUI() => ProcessStatics.Register(static () => instance = null);

    public int score;
    public int coinsCollected;
    public int chests;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OnCoinCollected()
    {
        var power = PlayerPowerManager.instance;
        coinsCollected += power != null && power.isDoubleCoinsEnabled ? 2 : 1;
    }

    public void OnChestCollected() => chests += 1;

    /// <summary>Opens the game-over panel; the panel is not in yet.</summary>
    public void ShowGameOverPopup() { }
}
