using Dashhound.Engine;
using Dashhound.Engine.Routines;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Progression;

public sealed partial class Character_Selection
{
    Routine? introRoutine;
    long introStartFrame;

    public bool IsIntroPlaying => introRoutine != null && introRoutine.IsRunning;

    public void OnNoButtonClicked()
    {
        if (GameManager.CURRMODE != GameManager.MODE_DOUBLECOINS) MenuAds.ShowInterstitial();
        if (IsIntroPlaying) return;
        introStartFrame = Time.frameCount;
        introRoutine = StartCoroutine(ScreensDisplay());
    }

    IEnumerator<Wait> ScreensDisplay()
    {
        doubleReward_popup?.SetActive(false);
        yield return Wait.ForSeconds(4f);
        MenuAds.ShowOnlyAdaptiveBanner();
        AnimationScreen1?.SetActive(true);
        Animated_Cats?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        white_Image?.SetActive(true);
        yield return Wait.ForSeconds(0.4f);
        Animated_Cats?.SetActive(false);
        yield return Wait.ForSeconds(2f);
        white_Image?.SetActive(false);
        AnimationScreen1?.SetActive(false);
        White_Loadding?.SetActive(true);
        yield return Wait.ForSeconds(0.5f);
        HeroEntrance_Screen?.SetActive(true);
        Hero_Screen_Cats?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        HeroEntrance_Screen?.SetActive(false);
        Hero_Screen_Cats?.SetActive(false);
        yield return Wait.ForSeconds(0.5f);
        GamePlayCallBack();
    }

    bool SkipPressed() => IntroSkip.Pressed(World, introStartFrame);

    void SkipIntro()
    {
        StopCoroutine(introRoutine);
        introRoutine = null;
        doubleReward_popup?.SetActive(false);
        AnimationScreen1?.SetActive(false);
        Animated_Cats?.SetActive(false);
        white_Image?.SetActive(false);
        HeroEntrance_Screen?.SetActive(false);
        Hero_Screen_Cats?.SetActive(false);
        White_Loadding?.SetActive(true);
        GamePlayCallBack();
    }
}
