/*
 * Checks the tutorial prompts of the first run and the stored "Tutorial" value that turns them off
 * later. A fresh store gets 0 when the run starts and 1 once the dog reaches about z 500; a scene
 * launched with 1 has no gates and ignores calls for prompts. The first test lets the dog run
 * through the gates, while the others also call the prompt methods or move the dog by hand to
 * check timing and repeats.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;
using Dashhound.Game.Hud;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.RunScreen;

public sealed class TutorialTests
{
    /// <summary>
    /// Looked up at each use, because a test may build a second scene with a manager of its own.
    /// </summary>
    static TutorialManager Tutorial => TutorialManager.Instance!;

    static bool[] Prompts() => new[]
    {
        Tutorial.LeftRight!.ActiveSelf, Tutorial.upArrow!.gameObject.ActiveSelf, Tutorial.DownArrow!.gameObject.ActiveSelf,
    };

    [Fact]
    public void A_new_player_gets_the_prompts_along_the_first_stretch_and_the_tutorial_ends_for_good_at_500()
    {
        IKeyValueStore store;
        using (var first = new HudScene())
        {
            store = first.world.Store;
            Assert.False(store.HasKey("Tutorial"));
            first.StartRunWithHud();
            // The default of -1 shows that starting the run really wrote a 0, where the key was
            // missing just before.
            Assert.Equal(0, store.GetInt("Tutorial", -1));
            Assert.True(Tutorial.isTutorialPlay);

            // The frame limit makes a prompt that never comes fail the test instead of hanging it.
            first.StepUntil(() => Tutorial.LeftRight!.ActiveSelf, maxFrames: 120);
            Assert.InRange(first.Player.transform.Position.Z, 29f, 34f);
            // The gates stand 150 apart: five seconds at the start pace.
            first.StepUntil(() => Tutorial.upArrow!.gameObject.ActiveSelf, maxFrames: 360);
            first.StepUntil(() => Tutorial.DownArrow!.gameObject.ActiveSelf, maxFrames: 360);

            first.StepUntil(() => store.GetInt("Tutorial", 0) == 1, maxFrames: 600);
            Assert.InRange(first.Player.transform.Position.Z, 499f, 504f);
            Assert.False(Tutorial.isTutorialPlay);
        }

        // The next launch reads the stored state: no gates on the street and the prompts stay hidden.
        using var next = new HudScene(w => w.Store.SetInt("Tutorial", 1));
        // Inactive objects are included, so the gates have to be absent and not merely hidden.
        Assert.Empty(next.world.FindObjectsOfType<TutorialTriggers>(includeInactive: true));
        next.StartRunWithHud();
        Assert.False(Tutorial.isTutorialPlay);
        // Asks for each prompt directly, since there are no gates left to do it.
        Tutorial.JumpText();
        Tutorial.SlideText();
        Tutorial.TiltLeftRight();
        Assert.Equal(new[] { false, false, false }, Prompts());
    }

    [Fact]
    public void A_prompt_shows_for_two_seconds_and_takes_a_later_prompt_with_it()
    {
        using var scene = new HudScene();
        scene.StartRunWithHud();
        scene.HoldDog();

        Tutorial.JumpText();
        scene.Seconds(1f);
        Tutorial.SlideText();
        Assert.Equal(new[] { false, true, true }, Prompts());

        // 1.95 seconds after the jump prompt both are still up; at 2.05 both are gone, though the
        // slide prompt has had only 1.05 seconds. The first prompt's timer clears them all.
        scene.Seconds(0.95f);
        Assert.Equal(new[] { false, true, true }, Prompts());
        scene.Seconds(0.1f);
        Assert.Equal(new[] { false, false, false }, Prompts());

        Tutorial.TiltLeftRight();
        // A crash must clear a prompt at once, so no time passes before the check.
        Tutorial.GameOver();
        Assert.Equal(new[] { false, false, false }, Prompts());
    }

    [Fact]
    public void The_lane_prompt_is_met_once_even_when_the_dog_crosses_its_gate_again()
    {
        using var scene = new HudScene();
        scene.StartRunWithHud();
        scene.StepUntil(() => Tutorial.LeftRight!.ActiveSelf, maxFrames: 120);
        scene.Seconds(2.1f);
        Assert.False(Tutorial.LeftRight!.ActiveSelf);

        scene.HoldDog();
        var p = scene.Player.transform.Position;
        // The prompt first came up between z 29 and 34, so going from 20 to 40 crosses that gate
        // again. Each side gets a frame of its own, so the game sees the dog before and after it.
        scene.Player.transform.Position = p with { Z = 20f };
        scene.Frames(1);
        scene.Player.transform.Position = p with { Z = 40f };
        scene.Frames(1);
        Assert.False(Tutorial.LeftRight!.ActiveSelf);
    }
}
