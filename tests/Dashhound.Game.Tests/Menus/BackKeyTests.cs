using Dashhound.Engine.Controls;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Menus;

public sealed class BackKeyTests : MenuScene
{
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
        Seconds(10f);
        Assert.Equal(G.ExitPopup, State);
        Assert.NotEqual(Game.GameState.Playing, Game.gameState);
    }
}
