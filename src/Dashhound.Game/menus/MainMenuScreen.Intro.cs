using Dashhound.Engine;
using Dashhound.Engine.Routines;
using Dashhound.Game.Audio;

namespace Dashhound.Game.Menus;

public sealed partial class MainMenuScreen
{
    Routine? introRoutine;
    long introStartFrame;

    /// <summary>The player declined the double-coins offer (or was paid it): the intro plays, then the run starts.</summary>
    public void OnNoButtonClicked()
    {
        Analytics("mainmenu_to_gameplay_loading");
        popup2xLoading?.SetActive(false);
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.GameplaySound);
        if (!GameManager.isRewarded2xEnabled) MenuAds.ShowInterstitial();
        MenuAds.ShowOnlyAdaptiveBanner();
        if (introRoutine != null && introRoutine.IsRunning) return;
        introStartFrame = Time.frameCount;
        introRoutine = StartCoroutine(Intro());
    }

    /// <summary>True while the intro before a run is on screen.</summary>
    public bool IsIntroPlaying => introRoutine != null && introRoutine.IsRunning;

    IEnumerator<Wait> Intro()
    {
        MainAnimationScreen?.SetActive(true);
        animCat1?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        white_image?.SetActive(true);
        yield return Wait.ForSeconds(0.6f);
        animCat1?.SetActive(false);
        yield return Wait.ForSeconds(2f);
        white_image?.SetActive(false);
        WhiteLoading?.SetActive(true);
        MainAnimationScreen?.SetActive(false);
        yield return Wait.ForSeconds(0.5f);
        white_image?.SetActive(false);
        Entrance_Screen?.SetActive(true);
        animCat2?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        Entrance_Screen?.SetActive(false);
        animCat2?.SetActive(false);
        yield return Wait.ForSeconds(0.5f);
        FinishIntro();
    }

    void FinishIntro()
    {
        SetParentCanvasToOverlay();
        if (Manager.currentState != GameManager.GameState.MainMenu) return;
        mainitmes?.SetActive(false);
        PlayClick();
        GameStartAfterAnim();
    }

    bool SkipPressed() => IntroSkip.Pressed(World, introStartFrame);

    void SkipIntro()
    {
        StopCoroutine(introRoutine);
        introRoutine = null;
        MainAnimationScreen?.SetActive(false);
        animCat1?.SetActive(false);
        white_image?.SetActive(false);
        Entrance_Screen?.SetActive(false);
        animCat2?.SetActive(false);
        WhiteLoading?.SetActive(true);
        FinishIntro();
    }
}
