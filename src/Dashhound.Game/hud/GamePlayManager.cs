using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Menus;
using Dashhound.Game.Powerups;
using Dashhound.Game.Track;

namespace Dashhound.Game.Hud;

/// <summary>
/// The run's scene references (canvas, camera, player, effects), the start of a scene that was
/// reloaded to restart a run at once, and the end of a run after a crash.
/// </summary>
public sealed class GamePlayManager : Behaviour
{
    public const float GameOverDelay = 1.5f;
    public const float ColliderBackDelay = 1f;

    static GamePlayManager? instance;

    static GamePlayManager() => ProcessStatics.Register(static () => instance = null);

    public GameObject? mainCanvas, mainCamera;
    public GameObject? player;
    public Vector3 pos;
    /// <summary>Coins the next save-me costs; the game-over panel raises it every time it opens.</summary>
    public int firstTimeSaveCoins = 100;
    public bool checkSaveMe;
    public GameObject? ScaleCoin;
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

    protected override void Awake()
    {
        instance = this;
        PrepareInvoke(nameof(PlayerColliderOn));
    }

    protected override void Start()
    {
        // The scene is built with the dog off stage (tools and tests may put it back before the first
        // frame); the main menu's play button, or the restart below, brings it on.
        var keep = ScriptDontDestory.Instance;
        if (keep != null && keep.checkFromGameOver)
        {
            // A restart from the game-over panel: straight into the new run, past the main menu.
            PlatformManager.instance?.gameStartFunction();
            player?.SetActive(true);
            keep.checkFromGameOver = false;
            MenuManager.Instance?.PushMenu(GameManager.GameState.HUDController);
        }

        Game.gameState = Game.GameState.Start;

        var sound = SoundManager.Instance;
        if (sound != null)
        {
            sound.BGM.volume = 1f;
            sound.otherLoop?.Stop();
        }
        var fx = SoundFxManager.instance;
        var stats = GameManager.Instance?.gameStats;
        if (fx != null && stats != null)
        {
            bool mute = stats.IsSoundOn == "False";
            if (fx.coinCollectSound != null) fx.coinCollectSound.mute = mute;
            if (fx.jumpSound != null) fx.jumpSound.mute = mute;
        }
    }

    /// <summary>Back into play after a save, unless the run is already going.</summary>
    public void StartGame()
    {
        if (Game.gameState != Game.GameState.Playing) Game.gameState = Game.GameState.Playing;
    }

    /// <summary>A saved dog gets a moment of safety before it can crash again.</summary>
    public void PlayerCollider() => Invoke(nameof(PlayerColliderOn), ColliderBackDelay);

    public void PlayerColliderOn()
    {
        var detector = PlayerCollisionDetector.Instance;
        if (detector != null) detector.enabled = true;
    }

    /// <summary>
    /// For the screens that cover a finished run: the run camera draws only <paramref name="interfaceLayer"/>
    /// and the run canvas is drawn through it.
    /// </summary>
    public void InterfaceOnly(int interfaceLayer)
    {
        var canvas = mainCanvas?.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = RenderMode.ScreenSpaceCamera;
        var camera = mainCamera?.GetComponent<Camera>();
        if (camera != null) camera.cullingMask = 1 << interfaceLayer;
    }

    /// <summary>The street back under the interface, the run canvas over the whole screen again.</summary>
    public void StreetAndInterface()
    {
        var camera = mainCamera?.GetComponent<Camera>();
        if (camera != null) camera.cullingMask = -1;
        var canvas = mainCanvas?.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = RenderMode.ScreenSpaceOverlay;
    }

    /// <summary>Ends the run once; the game-over panel follows after a short pause.</summary>
    public void GameIsOver()
    {
        if (Game.gameState == Game.GameState.GameOver) return;
        Game.gameState = Game.GameState.GameOver;
        GamePlayGUI.instance?.Invoke(nameof(GamePlayGUI.ShowGameOverPopup), GameOverDelay);
        CrashImpact.instance?.Play();
    }
}
