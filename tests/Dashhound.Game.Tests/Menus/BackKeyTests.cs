/*
 * Checks the back key on the home screen and during the intro film, where it opens the question
 * whether to leave. Each test reaches the home screen through ToHome, presses Escape and follows
 * the menu state. While the question is open the intro may run out, but the run must wait for the
 * answer.
 */
using Dashhound.Engine.Controls;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Menus;

public sealed class BackKeyTests : MenuScene
{
    /// <summary>
    /// The game opens on the dog picker, so two frames pass before its home button is pressed.
    /// </summary>
    void ToHome()
    {
        Frames(2);
        Tap(Picker.gameObject, "Home");
    }

    [Fact]
    public void The_back_key_on_the_home_screen_asks_to_leave_over_it_and_never_stacks_two_questions()
    {
        ToHome();
        Key(KeyCode.Escape);
        Assert.Equal(G.ExitPopup, State);
        Assert.True(Manager.isExitCall);
        Assert.True(Main.gameObject.ActiveSelf);

        // A second press answers the question instead of asking it again.
        Key(KeyCode.Escape);
        Assert.Equal(G.MainMenu, State);
        Assert.DoesNotContain(G.ExitPopup, Stack);

        Key(KeyCode.Escape);
        // The third press asks afresh, and the stack must hold that one question only.
        Assert.Equal(1, Stack.Count(s => s == G.ExitPopup));
    }

    [Fact]
    public void The_back_key_during_the_intro_keeps_the_run_from_starting()
    {
        ToHome();
        Tap(Main.gameObject, "Play");
        Seconds(1f);
        Key(KeyCode.Escape);
        Assert.True(Main.IsIntroPlaying);
        // Long enough for the film to end behind the question, which still has to be on top with
        // no run started.
        Seconds(10f);
        Assert.Equal(G.ExitPopup, State);
        Assert.NotEqual(Game.GameState.Playing, Game.gameState);
    }

    [Fact]
    public void No_to_the_leave_question_after_the_intro_ended_behind_it_starts_the_run()
    {
        ToHome();
        Tap(Main.gameObject, "Play");
        var offer = Main.popup2xLoading;
        // The offer does not have to appear, so it is turned down only when it is on screen.
        if (offer != null && offer.ActiveInHierarchy) Tap(offer, "NoThanks");
        Frames(40);
        CloseAnyAd();
        Seconds(1f);
        Key(KeyCode.Escape);
        Frames(40);
        CloseAnyAd();
        // Lets the film run out while the question is still unanswered, so that the No below is
        // what starts the run.
        Seconds(12f);
        Assert.False(Main.IsIntroPlaying);
        var exit = Menus.GetMenuForState(G.ExitPopup)!.gameObject;
        Tap(exit, "NoButton");
        Frames(3);
        // The film's loading card does not stay over a dead home screen: the run it led to begins.
        Assert.Equal(G.HUDController, State);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }
}
