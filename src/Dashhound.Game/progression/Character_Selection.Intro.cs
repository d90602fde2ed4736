/*
 * Plays the film between picking a dog and the run. A coroutine hides the reward popup, waits 4
 * seconds, steps through the film and calls GamePlayCallBack. A skip, polled by Update, stops that
 * coroutine, cuts the film and makes the same call itself.
 */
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
        // A second press during the film must not start a second coroutine, which would begin the
        // run twice.
        if (IsIntroPlaying) return;
        introStartFrame = Time.frameCount;
        introRoutine = StartCoroutine(ScreensDisplay());
    }

    IntroFilm Film => new(AnimationScreen1, Animated_Cats, white_Image, White_Loadding, HeroEntrance_Screen, Hero_Screen_Cats);

    IEnumerator<Wait> ScreensDisplay()
    {
        doubleReward_popup?.SetActive(false);
        yield return Wait.ForSeconds(4f);
        MenuAds.ShowOnlyAdaptiveBanner();
        var film = Film.Play(flashHold: 0.4f);
        while (film.MoveNext()) yield return film.Current;
        GamePlayCallBack();
    }

    bool SkipPressed() => IntroSkip.Pressed(World, introStartFrame);

    void SkipIntro()
    {
        StopCoroutine(introRoutine);
        introRoutine = null;
        doubleReward_popup?.SetActive(false);
        Film.Cut();
        GamePlayCallBack();
    }
}
