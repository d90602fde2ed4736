using Dashhound.Engine.Core;

namespace Dashhound.Game.Hud;

// Minimal for now: the run's camera, player and pickup effects, and the crash's end of the run.
public sealed class GamePlayManager : Behaviour
{
    public const float GameOverDelay = 1.5f;

    static GamePlayManager? instance;

    static GamePlayManager() => ProcessStatics.Register(static () => instance = null);

    public GameObject? mainCamera;
    public GameObject? player;
    public GameObject? playerSaveParticle;
    public Template? DoubleCoinParticle, SingleCoinParticle, ChestParticles;

    public static GamePlayManager? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<GamePlayManager>();
            return instance;
        }
    }

    protected override void Awake() => instance = this;

    /// <summary>Ends the run once; the game-over panel follows after a short pause.</summary>
    public void GameIsOver()
    {
        if (Game.gameState == Game.GameState.GameOver) return;
        Game.gameState = Game.GameState.GameOver;
        GamePlayGUI.instance?.Invoke(nameof(GamePlayGUI.ShowGameOverPopup), GameOverDelay);
    }
}
