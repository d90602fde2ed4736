using Dashhound.Engine;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;
using Dashhound.Engine.Scenes;
using Dashhound.Engine.UI;
using Dashhound.Game.Services;

namespace Dashhound.Game.Menus.Splash;

/// <summary>
/// The splash: asks for the data consent until it is given, fills the loading bar, tells the story on
/// the launch that gave the consent, and hands over to the menus. Scene 1 is loaded in the background
/// while the bar fills, so the bar never runs ahead of the load and leaving costs no wait.
/// </summary>
public sealed class AutoLoadNextScene : Behaviour
{
    public const string ConsentKey = GDRPPopupCallbacks.ConsentKey;
    public const string StartEvent = "splash_scene_callback";

    public static AutoLoadNextScene? instance;
    static AutoLoadNextScene() => ProcessStatics.Register(static () => instance = null);

    public Slider? loaderSlider;
    public Text? ProgressText;
    public float speedToLoad = 10f;
    public GameObject? GDPR_PopUp, AcceptButton, OkButton, AfterAccept, AfterOk, Story;
    public AudioSource? main_Clip;
    public bool oncePlayed;

    /// <summary>The scene the splash hands over to.</summary>
    public int nextScene = 1;
    public float storyTimeout = 60f;
    /// <summary>The pause on the full bar between a story put away and the menus.</summary>
    public float afterStory = 3f;

    SceneLoadOperation? loading;
    bool leaving;
    Routine? progress;

    /// <summary>True once the splash has asked for the next scene to come up.</summary>
    public bool Leaving => leaving;

    protected override void Start()
    {
        CustomAnalytics.logDesignEvent(StartEvent);
        instance = this;
        oncePlayed = false;
        if (World.Store.GetInt(ConsentKey, 0) == 0)
        {
            GDPR_PopUp?.SetActive(true);
            return;
        }
        GDPR_PopUp?.SetActive(false);
        RemoteValues.Instance.iniliaze();
        Story?.SetActive(false);
        BeginProgress();
        PlayMusic();
    }

    public void OnPrivacyButtonClicked() => MenuLinks.Open(MenuLinks.PrivacyPolicy);

    public void AcceptedButtonClicked()
    {
        AcceptButton?.SetActive(false);
        OkButton?.SetActive(false);
        AfterAccept?.SetActive(true);
        AfterOk?.SetActive(true);
    }

    public void OnOkButtonClicked()
    {
        // A second confirm (a double click) must not start a second bar.
        if (progress != null) return;
        GDPR_PopUp?.SetActive(false);
        World.Store.SetInt(ConsentKey, 1);
        RemoteValues.Instance.iniliaze();
        oncePlayed = true;
        BeginProgress();
    }

    void BeginProgress()
    {
        if (progress != null) return;
        if (World.Scenes.Has(nextScene))
        {
            loading = World.Scenes.LoadSceneAsync(nextScene);
            loading.allowSceneActivation = false;
        }
        progress = StartCoroutine(LoadNextScene());
    }

    IEnumerator<Wait> LoadNextScene()
    {
        var bar = loaderSlider!;
        while (bar.value != bar.maxValue)
        {
            // The background load reports 0.9 when all is ready but the switch; the bar may not pass it.
            float ready = loading == null ? 1f : Math.Clamp(loading.progress / 0.9f, 0f, 1f);
            float cap = bar.minValue + (bar.maxValue - bar.minValue) * ready;
            bar.value = MathF.Min(bar.value + speedToLoad * Time.deltaTime, cap);
            if (ProgressText != null) ProgressText.text = Percent(bar.value);
            yield return Wait.NextFrame;
        }
        if (ProgressText != null) ProgressText.text = Percent(bar.value);
        AdsManagerWrapper.Instance?.ShowAppOpen();
        if (World.Store.GetInt(ConsentKey, 0) == 1 && oncePlayed)
        {
            Story?.SetActive(true);
            StartCoroutine(StoryTimeout());
        }
        else OnCrossClicked();
    }

    /// <summary>The bar's text: the smallest whole number not below the value, then " %".</summary>
    public static string Percent(float value) => (int)MathF.Ceiling(value) + " %";

    IEnumerator<Wait> StoryTimeout()
    {
        yield return Wait.ForRealSeconds(storyTimeout);
        Story?.SetActive(false);
        yield return Wait.ForRealSeconds(afterStory);
        OnCrossClicked();
    }

    /// <summary>Leaves the splash for the menus.</summary>
    public void OnCrossClicked()
    {
        // The story's end, its buttons and its timeout may all ask; the menus come up once.
        if (leaving) return;
        leaving = true;
        if (loading != null) loading.allowSceneActivation = true;
        else if (World.Scenes.Has(nextScene)) loading = World.Scenes.LoadSceneAsync(nextScene);
    }

    public void OnPlayButtonClicked()
    {
        Story?.SetActive(false);
        OnCrossClicked();
    }

    public void OnSkipButtonClick()
    {
        if (leaving) return;
        PlayMusic();
        StopAllCoroutines();
        StartCoroutine(SkipStory());
    }

    IEnumerator<Wait> SkipStory()
    {
        Story?.SetActive(false);
        yield return Wait.ForRealSeconds(afterStory);
        OnCrossClicked();
    }

    /// <summary>The story's own end: leave on the next frame.</summary>
    public void LeaveNextFrame() => StartCoroutine(LeaveAfterAFrame());

    IEnumerator<Wait> LeaveAfterAFrame()
    {
        yield return Wait.NextFrame;
        OnCrossClicked();
    }

    void PlayMusic()
    {
        if (main_Clip == null || main_Clip.isPlaying) return;
        main_Clip.mute = World.Store.GetString(SaveKeys.IsSoundOn, "True") == "False";
        main_Clip.Play();
    }

    /// <summary>The load under way, once the bar has started.</summary>
    public SceneLoadOperation? Loading => loading;
}
