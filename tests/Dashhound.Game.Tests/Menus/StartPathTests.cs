/*
 * Follows the ways from launch into a run: dog picker, home screen, Play and the timed intro,
 * along with the short cuts past them. The class is itself a MenuScene, and xUnit makes a new
 * instance for each test, so a test starts on a freshly loaded scene 1. Time passes only when the
 * test steps it, which lets the intro be checked just before and just after its beats.
 */
using Dashhound.Engine.Core;
using Dashhound.Game.Hud;
using Dashhound.Game.Menus;
using Dashhound.Game.Scenes;
using G = Dashhound.Game.GameManager.GameState;
using Dashhound.Game.Town;

namespace Dashhound.Game.Tests.Menus;

public sealed class StartPathTests : MenuScene
{
    GameObject PlayerObject => GamePlayManager.Instance!.player!;

    [Fact]
    public void First_launch_opens_the_dog_picker_then_home_play_and_the_intro_lead_into_a_run()
    {
        Frames(2);
        // Both states are pushed in the first frames: the home screen at the bottom and the picker
        // over it.
        Assert.Equal(new[] { G.MainMenu, G.CharacterSelection }, Stack);
        Assert.Equal(G.CharacterSelection, State);
        Assert.False(Main.gameObject.ActiveSelf);
        Assert.False(PlayerObject.ActiveSelf);

        Tap(Picker.gameObject, "Home");
        // Home pushes the main menu once more and does not pop the picker, so the stack grows to
        // three entries.
        Assert.Equal(new[] { G.MainMenu, G.CharacterSelection, G.MainMenu }, Stack);
        Assert.True(Main.gameObject.ActiveSelf);

        Tap(Main.gameObject, "Play");
        Assert.True(Main.IsIntroPlaying);
        Assert.True(Main.MainAnimationScreen!.ActiveSelf);
        Assert.True(Main.animCat1!.ActiveSelf);

        // The intro lasts 9.6 s of game time: the run has not begun a little before, and has just after.
        Seconds(9.4f);
        Assert.Equal(G.MainMenu, State);
        Assert.NotEqual(Game.GameState.Playing, Game.gameState);
        // 9.4 s and 0.4 s make 9.8 s, just past the end of the intro.
        Seconds(0.4f);
        Frames(2);
        Assert.Equal(G.HUDController, State);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.True(PlayerObject.ActiveSelf);
        Assert.False(Main.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_intro_parts_come_and_go_on_their_beats()
    {
        Frames(2);
        Tap(Picker.gameObject, "Home");
        Tap(Main.gameObject, "Play");
        var m = Main;
        // The waits add up to 3.1, 3.7, 5.7, 6.2 and 9.2 s from Play. The last one is still short
        // of 9.6 s, so the menu state has to hold.
        Seconds(3.1f);
        Assert.True(m.white_image!.ActiveSelf);
        Assert.True(m.animCat1!.ActiveSelf);
        Seconds(0.6f);
        Assert.False(m.animCat1.ActiveSelf);
        Seconds(2f);
        Assert.True(m.WhiteLoading!.ActiveSelf);
        Assert.False(m.MainAnimationScreen!.ActiveSelf);
        Assert.False(m.white_image.ActiveSelf);
        Seconds(0.5f);
        Assert.True(m.Entrance_Screen!.ActiveSelf);
        Assert.True(m.animCat2!.ActiveSelf);
        Seconds(3f);
        Assert.False(m.Entrance_Screen.ActiveSelf);
        Assert.Equal(G.MainMenu, State);
    }

    [Fact]
    public void A_tap_during_the_intro_skips_to_the_run()
    {
        Frames(2);
        Tap(Picker.gameObject, "Home");
        Tap(Main.gameObject, "Play");
        Seconds(1f);
        // A plain point on the screen, with no control looked up: the skip does not depend on
        // hitting a button.
        TapAt(new System.Numerics.Vector2(540f, 960f));
        Frames(2);
        Assert.False(Main.IsIntroPlaying);
        Assert.Equal(G.HUDController, State);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }

    [Fact]
    public void The_intro_does_not_start_the_run_once_the_menu_is_no_longer_current()
    {
        Frames(2);
        Tap(Picker.gameObject, "Home");
        Tap(Main.gameObject, "Play");
        Seconds(2f);
        // Something else takes the screen meanwhile (here the dog picker, as its button would).
        Main.CharacterSelectCallBack();
        // 2 s and 9 s make 11 s, well past the intro's length, so a run that was still going to
        // start would have done so by now.
        Seconds(9f);
        Assert.Equal(G.CharacterSelection, State);
        Assert.NotEqual(Game.GameState.Playing, Game.gameState);
    }

    [Fact]
    public void The_picker_opens_by_itself_only_once_per_launch()
    {
        Frames(2);
        Tap(Picker.gameObject, "Home");
        // Loads the scene again in the same world, which counts as the same launch. The stack then
        // holds the home screen alone, without the picker.
        world.Scenes.LoadScene(Scene1.Index);
        Frames(3);
        Assert.Equal(new[] { G.MainMenu }, Stack);
        Assert.Equal(G.MainMenu, State);
    }

    [Fact]
    public void Coming_back_from_the_town_to_run_starts_the_run_at_once_without_the_intro()
    {
        Frames(2);
        Tap(Picker.gameObject, "Home");
        // The flag is static and set before the load, so the new scene finds it as it starts.
        UI_Script.taptoRun = true;
        world.Scenes.LoadScene(Scene1.Index);
        Frames(3);
        Assert.Equal(G.HUDController, State);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.False(Main.IsIntroPlaying);
        Assert.True(GamePlayManager.Instance!.player!.ActiveSelf);
    }
}
