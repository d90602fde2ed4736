using Dashhound.Engine;
using Dashhound.Engine.Routines;
using Dashhound.Game.Audio;

namespace Dashhound.Game.Menus;

public sealed partial class MainMenuScreen
{
    Routine? introRoutine;
    long introStartFrame;
    // The film ended while a question (the back key's "leave?") covered the home screen: the run it led
    // to starts once the home screen is on top again, instead of leaving its loading card over a dead screen.
    bool introEndPending;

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

    IntroFilm Film => new(MainAnimationScreen, animCat1, white_image, WhiteLoading, Entrance_Screen, animCat2);

    IEnumerator<Wait> Intro()
    {
        var film = Film.Play(flashHold: 0.6f);
        while (film.MoveNext()) yield return film.Current;
        FinishIntro();
    }

    void FinishIntro()
    {
        SetParentCanvasToOverlay();
        introEndPending = Manager.currentState != GameManager.GameState.MainMenu;
        if (introEndPending) return;
        mainitmes?.SetActive(false);
        PlayClick();
        GameStartAfterAnim();
    }

    /// <summary>Ends an intro that finished behind a popup, once the home screen is current again.</summary>
    void FinishPendingIntro()
    {
        if (!introEndPending || IsIntroPlaying || Manager.currentState != GameManager.GameState.MainMenu) return;
        FinishIntro();
    }

    bool SkipPressed() => IntroSkip.Pressed(World, introStartFrame);

    void SkipIntro()
    {
        StopCoroutine(introRoutine);
        introRoutine = null;
        Film.Cut();
        FinishIntro();
    }
}
