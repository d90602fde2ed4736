/*
 * Checks two ways into the town: the Build button of the main menu and the one on the game over
 * panel. Both tests register Scene2 while the world is being set up, tap Build and step frames
 * until that scene is active, then look at the music or the clock.
 */
using Dashhound.Game.Audio;
using Dashhound.Game.Scenes;
using Dashhound.Game.Tests.AfterCrash;
using Dashhound.Game.Tests.Menus;

namespace Dashhound.Game.Tests.Town;

public sealed class TownEntryTests
{
    [Fact]
    public void The_main_menus_build_button_opens_the_town_under_the_loading_card_with_the_town_music()
    {
        using var scene = new MenuScene(w => w.Scenes.Register(Scene2.Index, Scene2.Build));
        scene.Frames(2);
        scene.Tap(scene.Picker.gameObject, "Home");
        var card = scene.Main.TownLoading!;
        scene.Tap(scene.Main.gameObject, "Build");
        // The tap may already have carried the load through, so either the card or the active town
        // will do.
        Assert.True(card.ActiveInHierarchy || scene.world.Scenes.ActiveSceneIndex == Scene2.Index);
        scene.StepUntil(() => scene.world.Scenes.ActiveSceneIndex == Scene2.Index, 60);
        scene.Frames(2);
        Assert.Same(SoundLibrary.TownMusic, SoundManager.Instance!.BGM.clip);
        Assert.True(SoundManager.Instance.BGM.isPlaying);
    }

    [Fact]
    public void The_game_over_panels_build_button_shows_when_the_town_exists_and_leads_there()
    {
        using var s = new AfterCrashScene(before: w => w.Scenes.Register(Scene2.Index, Scene2.Build));
        s.world.Store.SetInt("highScore", 10000);
        s.StartRun();
        s.Crash(100, 20);
        s.RunOutCountdown();
        s.CloseAd();
        var build = s.PanelButton("Build");
        Assert.True(build.isActiveAndEnabled);
        s.Tap(build);
        Assert.True(s.Panel.Loading!.ActiveSelf);
        // Waits at most 60 frames; the assertion below reports a load that never came.
        for (int i = 0; i < 60 && s.world.Scenes.ActiveSceneIndex != Scene2.Index; i++) s.Frames(1);
        Assert.Equal(Scene2.Index, s.world.Scenes.ActiveSceneIndex);
        // The town must run at normal speed, whatever the crash and its panel did to the clock.
        Assert.Equal(1f, s.world.Clock.timeScale);
    }
}
