using Dashhound.Engine.Core;

namespace Dashhound.Game.Hud;

// Minimal for now: only the run counters other components read.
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
}
