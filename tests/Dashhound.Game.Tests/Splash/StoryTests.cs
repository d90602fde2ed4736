/*
 * Checks the story that follows the splash, its two sister versions mainStory and MainMenuStory,
 * and the typewriter captions. The splash story is reached with ToTheStory and then tapped,
 * skipped or left to run, while the other components are built by hand inside a running splash
 * world. Those are put together on inactive objects, so that their fields are filled before
 * activation wakes them. Time.timeScale is shared static state, and the tests that freeze it set
 * it back to 1 before they go on.
 */
using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus.Story;
using Dashhound.Game.Scenes;

namespace Dashhound.Game.Tests.Splash;

public sealed class StoryTests
{
    [Fact]
    public void Play_leaves_at_once_while_skip_and_the_back_key_put_the_story_away_and_leave_three_seconds_later()
    {
        using (var s = new SplashScene())
        {
            s.ToTheStory();
            s.Tap("Play");
            Assert.False(s.StoryShown);
            s.Until(() => s.Scene == Scene1.Index, 0.1f);
        }
        // Leaving ends the story, so each way out gets a scene of its own and has to pass the same
        // checks.
        foreach (var skip in new Action<SplashScene>[] { s => s.Tap("Skip"), s => s.Key(KeyCode.Escape) })
        {
            using var s = new SplashScene();
            s.ToTheStory();
            skip(s);
            Assert.False(s.StoryShown);
            Assert.True(s.Splash.main_Clip!.isPlaying);
            float left = s.Until(() => s.Scene == Scene1.Index, 5f);
            Assert.InRange(left, 2.8f, 3.1f);
        }
    }

    [Fact]
    public void Taps_turn_the_pages_and_the_story_s_own_end_plays_the_music_and_leaves()
    {
        using var s = new SplashScene();
        s.ToTheStory();
        var pictures = s.StoryMode.Story_Images;
        Assert.Equal(0, s.StoryMode.Showing);
        // Pages run from 0 to 3: taps one to three show pages 1 to 3, and the fourth ends the
        // story, with Showing at -1.
        for (int page = 1; page <= 4; page++)
        {
            s.Tap("Page");
            Assert.Equal(page < 4 ? page : -1, s.StoryMode.Showing);
            // One picture at a time, never two; the last stays up until the menus come, never an empty page.
            Assert.Equal(1, pictures.Count(p => p!.ActiveSelf));
        }
        // Skip starts the music at once, but right after the story's own last page it is not
        // playing yet.
        Assert.False(s.Splash.main_Clip!.isPlaying);
        s.Seconds(4.5f);
        Assert.True(pictures[3]!.ActiveInHierarchy, "the last picture is still up while the menus load");
        // The 4.5 s already waited are added back, so the range measures from the last tap.
        float left = 4.5f + s.Until(() => s.Scene == Scene1.Index, 8f);
        Assert.InRange(left, 4.9f, 5.2f);
    }

    [Fact]
    public void The_pictures_keep_real_time_through_a_pause_and_show_not_at_all_after_the_town_welcome()
    {
        using (var s = new SplashScene())
        {
            s.ToTheStory();
            Time.timeScale = 0f;
            // Game time stands still here, so page 1 can only come from a clock that ignores
            // timeScale.
            s.Seconds(25.2f);
            Assert.Equal(1, s.StoryMode.Showing);
            Time.timeScale = 1f;
        }
        using (var s = new SplashScene(saved => saved.SetInt(StoryMode.BuildPopupKey, 1)))
        {
            s.ToTheStory();
            // Well past the 25.2 s at which page 1 was up above, so a picture that was merely late
            // would show by now.
            s.Seconds(30f);
            Assert.True(s.StoryShown);
            Assert.All(s.StoryMode.Story_Images, p => Assert.False(p!.ActiveSelf));
        }
    }

    [Fact]
    public void The_once_told_story_waits_on_game_time_and_the_menu_story_starts_clean_on_every_activation()
    {
        using var s = new SplashScene();
        GameObject[] Pictures(GameObject parent)
        {
            var all = new GameObject[4];
            for (int i = 0; i < 4; i++) all[i] = new GameObject("P" + i, parent, active: false);
            return all;
        }
        // Built switched off, as the scene builds them, so they wake with their pictures in place.
        var once = new GameObject("Once", null, active: false);
        var told = once.AddComponent<mainStory>();
        told.Story_Images = Pictures(once);
        var menu = new GameObject("Menu", null, active: false);
        var menuStory = menu.AddComponent<MainMenuStory>();
        menuStory.Story_Images = Pictures(menu);
        once.SetActive(true);
        menu.SetActive(true);
        s.Frames(1);

        Time.timeScale = 0f;
        s.Seconds(21f);
        // After 21 frozen seconds mainStory is still on page 0 while MainMenuStory has turned to
        // page 1: the first follows game time, the second real time.
        Assert.Equal((0, 1), (told.Showing, menuStory.Showing));
        Time.timeScale = 1f;
        s.Seconds(10.5f);
        // mainStory has now had 10.5 s of game time, and MainMenuStory 31.5 s of real time.
        Assert.Equal((1, 3), (told.Showing, menuStory.Showing));

        menu.SetActive(false);
        Assert.All(menuStory.Story_Images, p => Assert.False(p!.ActiveSelf));
        menu.SetActive(true);
        s.Frames(1);
        Assert.Equal(0, menuStory.Showing);
        // mainStory ran on while the menu story restarted: 10.5 + 24 is about 34.5 s of game time,
        // and one more second takes it past its end, where it switches its own object off.
        s.Seconds(24f);
        Assert.True(once.ActiveSelf);
        s.Seconds(1f);
        Assert.False(once.ActiveSelf);
    }

    [Fact]
    public void A_caption_types_with_its_cursor_then_ends_as_the_full_text()
    {
        using var s = new SplashScene();
        var go = new GameObject("Caption", null, active: false);
        var text = go.AddComponent<Text>();
        text.text = "Run!";
        var writer = go.AddComponent<typewriterUI>();
        writer.leadingChar = "_";
        writer.leadingCharBeforeDelay = true;
        writer.delayBeforeStart = 0.5f;
        go.SetActive(true);
        var seen = new List<string>();
        for (int i = 0; i < 90; i++)
        {
            s.Frames(1);
            // Only changes are noted, so the list gives the order of the steps whatever number of
            // frames each one lasts. The lone cursor comes from the delay before the first letter,
            // and the last step drops the cursor.
            if (seen.Count == 0 || seen[^1] != text.text) seen.Add(text.text);
        }
        Assert.Equal(new[] { "_", "R_", "Ru_", "Run_", "Run!_", "Run!" }, seen);

        go.SetActive(false);
        // Switching off empties the label, so the second run has to type from a copy the writer
        // kept, not from the label.
        Assert.Equal("", text.text);
        go.SetActive(true);
        s.Seconds(1.2f);
        Assert.Equal("Run!", text.text);
    }
}
