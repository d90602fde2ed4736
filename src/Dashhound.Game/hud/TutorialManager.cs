using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Hud;

/// <summary>
/// The gesture prompts of the first runs: each shows for two seconds while the tutorial is on, and the
/// tutorial stays done once switched off, across launches. When the prompts appear is up to the
/// pieces that call them (<see cref="TutorialTriggers"/> along the start of the street).
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public const float PromptSeconds = 2f;

    public static TutorialManager? Instance;
    public static int Setvalue;

    static TutorialManager() => ProcessStatics.Register(static () => { Instance = null; Setvalue = 0; });

    public Image? upArrow;
    public Image? DownArrow;
    public GameObject? LeftRight;

    public bool isTutorialPlay = true;
    /// <summary>The key that records the tutorial as done.</summary>
    public string value = SaveKeys.Tutorial;

    public int countValue
    {
        get => World.Store.GetInt(SaveKeys.TutorialSetCount, 0);
        set => World.Store.SetInt(SaveKeys.TutorialSetCount, value);
    }

    protected override void Awake()
    {
        Instance = this;
        var store = World.Store;
        if (!store.HasKey(value)) store.SetInt(value, 0);
        else isTutorialPlay = store.GetInt(value, 0) == 0;
        Setvalue = countValue;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void JumpText() => Prompt(upArrow?.gameObject);
    public void SlideText() => Prompt(DownArrow?.gameObject);
    public void TiltLeftRight() => Prompt(LeftRight);

    // Every prompt hides all of them when its time is up, so a prompt shown soon after another goes
    // with the first one's call; they never pile up on screen.
    void Prompt(GameObject? prompt)
    {
        if (!isTutorialPlay) return;
        prompt?.SetActive(true);
        Invoke(nameof(DisAbleText), PromptSeconds);
    }

    public void DisAbleText() => HideAll();

    public void GameOver() => HideAll();

    void HideAll()
    {
        LeftRight?.SetActive(false);
        DownArrow?.gameObject.SetActive(false);
        upArrow?.gameObject.SetActive(false);
    }

    public void TutorailOff()
    {
        World.Store.SetInt(value, 1);
        isTutorialPlay = false;
    }

    public void StartTutorail() { }
}
