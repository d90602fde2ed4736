using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game;

/// <summary>
/// The centre of the game scene: the menu-level state and its change event, the run's tuning values,
/// and a few flags and counters several screens share. The scene sets the tuning values; the defaults
/// below are what a run uses when it does not.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string Tag = "GameManager";

    public enum GameState
    {
        MainMenu = 0, STORE = 1, RATEUSPOPUP = 2, DOUBLETAPPOPUP = 3, PAUSEMENU = 4,
        HUDController = 5, CharacterSelection = 6, GameOver = 7, HighScorePanel = 8, ExitPopup = 9,
    }

    // Reward modes for the shared rewarded-video dispatch.
    public const int MODE_FREE = 1;
    public const int MODE_2XCOINS = 2;
    public const int MODE_DOUBLECOINS = 3;
    public const int MODE_REVIVE = 4;

    static GameManager? instance;
    public static int modelValue;
    public static int CURRMODE = -1;
    public static bool isCharacterSelectionShowed;
    public static bool isRewarded2xEnabled;
    public static int restartCount;

    static GameManager() => ProcessStatics.Register(static () =>
    {
        instance = null;
        modelValue = 0;
        CURRMODE = -1;
        isCharacterSelectionShowed = false;
        isRewarded2xEnabled = false;
        restartCount = 0;
    });

    public GameStats gameStats = null!;
    public readonly NavigationManager navigationManager = new();

    public GameState initialState;
    public GameState currentState;
    public GameState previousState;

    /// <summary>World X of lanes 0, 1 and 2; lane 1 is the middle of the street at X = 0.</summary>
    public float[] lanePositions = { -6.6f, 0f, 7f };
    public float jumpHeight = 40f;
    public float gravity = 120f;
    public float jetPackHeight = 30f;
    public float playerStartSpeed = 50f;
    public float speedBoostDueToJetPack = 2f;
    public float SpeedBoostDuetoPowerup = 2f;
    public float playerLeftRightSpeed = 30f;
    public float gapBetweenCoins = 6f;
    public int numberOfUpperCoins = 30;
    public int powerDuration = 7;
    public int unicronPowerDuration = 10;

    public bool isFlyingOn;
    public bool isExitCall;
    public bool isPaused;
    public bool isSoundPaused;
    public int missionThreeCounter, missionsixcounter, missionTwelveCounter, missionEightCounter;

    public Material? CurrentPlayerActive;
    /// <summary>One coat texture per character index.</summary>
    public List<ProceduralTexture> Colors = new();
    public GameObject? speedparticles;

    public event OnGameStateChange? GameStateChanged;

    /// <summary>The live manager of the loaded scenes; a destroyed or foreign cached one is looked up again.</summary>
    public static GameManager? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<GameManager>();
            return instance;
        }
    }

    protected override void Awake()
    {
        currentState = initialState;
        // A scene reloaded under a surviving manager brings a second one; the one already alive wins.
        if (World.FindGameObjectsWithTag(Tag).Count > 1) Destroy(gameObject);
        var live = Instance;
        if (live != null) live.GameStateChanged += OnGameStateChanged;
        isSoundPaused = false;
    }

    void OnGameStateChanged(GameState state) { }

    /// <summary>Announces the coming state; the menu manager writes <see cref="currentState"/> right after.</summary>
    public void ChangeGameStateTo(GameState state)
    {
        GameStateChanged?.Invoke(state);
        previousState = currentState;
    }

    public int RewardDailyChallenge
    {
        get
        {
            var store = World.Store;
            if (!store.HasKey(SaveKeys.RewardDailyChallenge)) store.SetInt(SaveKeys.RewardDailyChallenge, 0);
            return store.GetInt(SaveKeys.RewardDailyChallenge, 0);
        }
        set => World.Store.SetInt(SaveKeys.RewardDailyChallenge, value);
    }

    /// <summary>The store reports coin changes here; nothing needs them yet.</summary>
    public void TotalCoinsUpdate(int value) { }

    /// <summary>The double-tap hook: a unicorn ride, when the stock and the run allow one.</summary>
    public void UnicornActiveOnDoubleTap() => GetComponent<Daily.UnicornRide>()?.Begin();
}
