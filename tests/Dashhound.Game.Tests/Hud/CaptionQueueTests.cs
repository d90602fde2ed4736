/*
 * Checks that captions raised during a run do not cover each other or the rest of the run screen.
 * The test class is itself the scene, through HudScene: each test starts a run, holds the dog,
 * raises captions and then steps one frame at a time, comparing world rectangles after each step.
 * One test looks at counters, buttons and power bars, the other at a tutorial prompt.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Tests.RunScreen;

public sealed class CaptionQueueTests : HudScene
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Fact]
    public void Captions_raised_in_one_frame_stack_clear_of_each_other_the_counters_bars_and_buttons_and_each_gets_shown()
    {
        WithoutLetterChallenge();
        StartRunWithHud();
        HoldDog();
        var hud = Hud;
        var captions = new[] { hud.magnetText!, hud.text2x!, hud.jetpackText!, hud.BoosterText!, Gui.highScoreText!, hud.dailyChallengePopUp! };

        // All in the same frame: three powers (three bars go up too) and three other captions.
        Power.EnableMagnet();
        Power.EnableDoubleCoin();
        Power.EnableJetPack();
        hud.BoosterText!.SetActive(true);
        Gui.highScoreText!.SetActive(true);
        hud.dailyChallengePopUp!.SetActive(true);

        var root = hud.transform;
        // Looked up by name, so a part that is renamed or removed fails the test here instead of
        // silently going unchecked.
        var fixedParts = new[] { "Score", "Coins", "Chests", "Indicators", "PauseButton", "MagnetButton", "JetpackPowerButton", "DoubleCoinsButton", "Jetpack_Button", "UnicornIcon" }
            .Select(n => root.FindDeep(n)!.gameObject).ToList();
        var bars = root.FindDeep("PowerBars")!;
        // Gathers captions over all the frames, because one may wait its turn and need not be up
        // together with the others.
        var seen = new HashSet<GameObject>();
        for (int frame = 0; frame < 300; frame++)
        {
            Frames(1);
            var up = captions.Where(c => c.ActiveInHierarchy).ToList();
            seen.UnionWith(up);
            var others = fixedParts.Where(g => g.ActiveInHierarchy).ToList();
            // The bars are gathered afresh in each frame, as they come and go with their powers,
            // and one by one, so the empty room in their holder does not count.
            for (int i = 0; i < bars.childCount; i++)
                if (bars.GetChild(i).gameObject.ActiveInHierarchy) others.Add(bars.GetChild(i).gameObject);
            for (int i = 0; i < up.Count; i++)
            {
                var r = RectTransform.Of(up[i]).WorldRect;
                // Starting at i + 1 compares each pair once and no caption with itself.
                for (int j = i + 1; j < up.Count; j++)
                    Assert.False(Overlap(r, RectTransform.Of(up[j]).WorldRect), $"frame {frame}: {up[i].name} on {up[j].name}");
                foreach (var o in others)
                    Assert.False(Overlap(r, RectTransform.Of(o).WorldRect), $"frame {frame}: {up[i].name} {r} on {o.name} {RectTransform.Of(o).WorldRect}");
            }
        }
        Assert.Equal(captions.Length, seen.Count);
    }
    /// <summary>A first run's pickups come while its tutorial prompts are up, in the place the captions start.</summary>
    [Theory]
    [InlineData("LeftRight")]
    [InlineData("upArrow")]
    public void Captions_stay_clear_of_a_tutorial_prompt_that_is_up(string prompt)
    {
        WithoutLetterChallenge();
        StartRunWithHud();
        HoldDog();
        var hud = Hud;
        var shown = hud.transform.FindDeep(prompt)!.gameObject;
        shown.SetActive(true);
        hud.dailyChallengePopUp!.SetActive(true);
        Power.EnableMagnet();
        var captions = new[] { hud.dailyChallengePopUp, hud.magnetText! };
        // The prompt's own rectangle need not enclose its caption child, so both are checked.
        var parts = new[] { shown, shown.transform.Find("Caption")!.gameObject };
        // Through a whole sway of the prompt, while it is up.
        int looked = 0;
        for (int frame = 0; frame < 90 && shown.ActiveInHierarchy; frame++, looked++)
        {
            Frames(1);
            foreach (var c in captions.Where(c => c.ActiveInHierarchy))
                foreach (var p in parts)
                    Assert.False(Overlap(RectTransform.Of(c).WorldRect, RectTransform.Of(p).WorldRect), $"frame {frame}: {c.name} on {prompt}/{p.name}");
        }
        // The loop also ends when the prompt goes down, so without this a prompt that vanished at
        // once would pass with nothing compared.
        Assert.True(looked >= 60, $"the prompt was up for {looked} frames only");
    }
}
