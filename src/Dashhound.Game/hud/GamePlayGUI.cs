using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Hud;

/// <summary>
/// Counts one run: the score is the distance run, plus the coins and chests picked up. It also raises
/// the pace at fixed scores, shows the new-high-score hint once, times a head start and opens the
/// game-over menu when the run has ended.
/// </summary>
public sealed class GamePlayGUI : Behaviour
{
    public static GamePlayGUI? instance;
    /// <summary>The coins a head start costs; every head start makes the next one dearer until the game is closed.</summary>
    public static int HeadCoins_Check = HeadStartFirstPrice;
    /// <summary>How many frames a head start lasts.</summary>
    public static int HeadStart_Distance = 1500;

    public const int HeadStartFirstPrice = 500, HeadStartPriceStep = 500;
    public const float HighScoreHintSeconds = 1.5f;
    /// <summary>The score starts at the start line, 2 units ahead of the origin.</summary>
    public const float StartLineZ = 2f;

    /// <summary>The pace steps of a run, each taken once when the score first gets there.</summary>
    public static readonly (int above, float speed, float chaser, float farClip, float? fogStart, float? fogEnd)[] SpeedSteps =
    {
        (1500, 38f, 51f, 210f, null, null),
        (3500, 40f, 55f, 200f, null, null),
        (7000, 45f, 62f, 170f, 100.6f, 145.6f),
    };

    static GamePlayGUI() => ProcessStatics.Register(static () =>
    {
        instance = null;
        HeadCoins_Check = HeadStartFirstPrice;
        HeadStart_Distance = 1500;
    });

    public int score;
    public int coinsCollected;
    public int chests;
    public int headStart_Score;

    public GameObject? highScoreText;
    public List<Text> coinsNumber = new();
    public Text? scoreText, coinText, Chest_Text;
    public Text? HeadCoin_Text;
    public GameObject? videoAdsPopUp;

    public bool oneTimeShowHighScoreText;
    public bool speedCheck1, speedCheck2, speedCheck3, speedCheck4;

    protected override void Awake()
    {
        instance = this;
        PrepareInvoke(nameof(ShowGameOverPopup));
        PrepareInvoke(nameof(highScoreShow));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OnCoinCollected()
    {
        var power = PlayerPowerManager.instance;
        coinsCollected += power != null && power.isDoubleCoinsEnabled ? 2 : 1;
        if (coinText != null) coinText.SetNumber(coinsCollected);
    }

    public void OnChestCollected()
    {
        chests += 1;
        if (Chest_Text != null) Chest_Text.SetNumber(chests);
    }

    /// <summary>Opens the game-over menu.</summary>
    public void ShowGameOverPopup() => MenuManager.Instance?.PushMenu(GameManager.GameState.GameOver);

    /// <summary>Hides the hint and keeps it from coming back in this run.</summary>
    public void highScoreShow()
    {
        highScoreText?.SetActive(false);
        oneTimeShowHighScoreText = true;
    }

    public void disableAdsPopUp() => videoAdsPopUp?.SetActive(false);

    protected override void Update()
    {
        UpdateScore();
        CountHeadStart();
        CheckHighScore();
        ApplySpeedSteps();
    }

    void UpdateScore()
    {
        var player = GamePlayManager.Instance?.player ?? PlayerScript.instance?.gameObject;
        if (player == null) return;
        // Truncated toward zero, and never below the start line.
        int distance = (int)(player.transform.Position.Z - StartLineZ);
        score = distance < 0 ? 0 : distance;
        if (scoreText != null) scoreText.SetNumber(score);
    }

    void CountHeadStart()
    {
        var hud = HudController.Instance;
        if (hud == null) return;
        if (hud.headStart) headStart_Score++;
        if (!hud.headbool || headStart_Score <= HeadStart_Distance) return;
        HeadCoins_Check += HeadStartPriceStep;
        headStart_Score = 0;
        hud.headStart = false;
        hud.headbool = false;
        if (HeadCoin_Text != null) HeadCoin_Text.SetNumber(HeadCoins_Check);
        hud.DisableHeadStart();
    }

    void CheckHighScore()
    {
        if (oneTimeShowHighScoreText || IsInvoking(nameof(highScoreShow))) return;
        var stats = GameManager.Instance?.gameStats;
        if (stats == null || stats.HighScore >= score) return;
        // With no best yet, the very first metre would "beat" it: the hint waits for a best to beat.
        if (stats.HighScore <= 0) return;
        highScoreText?.SetActive(true);
        // Scheduled once: the hint would otherwise be asked for again on every frame until it hides.
        Invoke(nameof(highScoreShow), HighScoreHintSeconds);
    }

    /// <summary>Tested in order in the same frame, so a score that leaps several steps takes each of them.</summary>
    void ApplySpeedSteps()
    {
        if (!speedCheck1 && score > SpeedSteps[0].above) { speedCheck1 = true; ApplySpeedStep(0); }
        if (!speedCheck2 && score > SpeedSteps[1].above) { speedCheck2 = true; ApplySpeedStep(1); }
        if (!speedCheck3 && score > SpeedSteps[2].above) { speedCheck3 = true; ApplySpeedStep(2); }
    }

    void ApplySpeedStep(int i)
    {
        var step = SpeedSteps[i];
        var player = PlayerScript.instance;
        if (player != null)
        {
            player.speed = step.speed;
            player.EnemySpeed = step.chaser;
        }
        var cam = GamePlayManager.Instance?.mainCamera?.GetComponent<Camera>();
        if (cam != null) cam.farClipPlane = step.farClip;
        if (step.fogStart is float start && step.fogEnd is float end)
        {
            World.Render.fogStartDistance = start;
            World.Render.fogEndDistance = end;
        }
    }
}
