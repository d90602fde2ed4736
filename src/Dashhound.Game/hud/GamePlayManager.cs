using Dashhound.Engine.Core;

namespace Dashhound.Game.Hud;

// Minimal for now: only the run's camera and player references.
public sealed class GamePlayManager : Behaviour
{
    static GamePlayManager? instance;

    static GamePlayManager() => ProcessStatics.Register(static () => instance = null);

    public GameObject? mainCamera;
    public GameObject? player;

    public static GamePlayManager? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<GamePlayManager>();
            return instance;
        }
    }

    protected override void Awake() => instance = this;
}
