using Dashhound.Engine.Controls;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Tests.AfterCrash;

/// <summary>
/// The crash screens come one card after another, often with a button where the last card's button was.
/// A press that closes one card must not also press the card that replaces it.
/// </summary>
public sealed class OneCardAtATimeTests
{
    /// <summary>Counts every button's clicks from the moment it is made, so a stray press anywhere shows.</summary>
    sealed class Clicks
    {
        public readonly List<string> pressed = new();
        readonly HashSet<Button> watched = new();

        public void Watch(AfterCrashScene s)
        {
            foreach (var b in s.world.FindObjectsOfType<Button>(includeInactive: true))
                if (watched.Add(b)) { var name = b.gameObject.name; b.onClick.AddListener(() => pressed.Add(name)); }
        }
    }

    /// <summary>A press at the button's place, held and released there, then two quiet frames for any echo.</summary>
    static void PressOnce(AfterCrashScene s, Clicks clicks, Button button)
    {
        clicks.Watch(s);
        clicks.pressed.Clear();
        s.Tap(button);
        clicks.Watch(s);
        s.Frames(2);
        Assert.Equal(new[] { button.gameObject.name }, clicks.pressed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_press_on_the_crash_cards_does_exactly_one_thing(bool tapTwiceInOneFrame)
    {
        using var s = new AfterCrashScene();
        var clicks = new Clicks();
        s.world.Store.SetInt("highScore", 900);
        s.StartRun();
        s.Run.OnChestCollected();
        // Some coins, so the doubling offer is up at the foot of the screen through the cards.
        s.Crash(score: 950, coins: 5);
        var panel = s.Panel;

        // Chests first: collecting them closes the card and shows the save-me offer underneath.
        Assert.True(panel.ClaimChestPop_up!.ActiveSelf);
        PressOnce(s, clicks, AfterCrashScene.ButtonIn(panel.ClaimChestPop_up, "Collect"));
        s.Seconds(chestPopup_Script.CloseDelay + 0.05f);
        Assert.False(panel.ClaimChestPop_up.ActiveSelf);
        Assert.True(panel.saveMePanel!.ActiveSelf);

        // The offer runs out; a new best asks for a rating before the celebration.
        bool doubling = panel.Coin2XBtn!.ActiveSelf;
        s.RunOutCountdown();
        Assert.True(panel.rateUsPopHighScore!.ActiveSelf);
        Assert.False(panel.saveMePanel.ActiveSelf);
        // Nothing of the screen below peeks out under the question's card.
        Assert.False(panel.Coin2XBtn.ActiveInHierarchy);
        if (tapTwiceInOneFrame)
        {
            // Down and up in one frame, the way a fast click can land.
            clicks.Watch(s);
            clicks.pressed.Clear();
            var no = AfterCrashScene.ButtonIn(panel.rateUsPopHighScore, "NoButton");
            var px = UiScreen.ReferenceToPixel(RectTransform.Of(no.gameObject).WorldRect.center, s.world.Input.ScreenWidth, s.world.Input.ScreenHeight);
            s.world.Input.QueuePointerDown(px);
            s.world.Input.QueuePointerUp(px);
            s.Frames(1);
            clicks.Watch(s);
            s.Frames(2);
            Assert.Equal(new[] { "NoButton" }, clicks.pressed);
        }
        else PressOnce(s, clicks, AfterCrashScene.ButtonIn(panel.rateUsPopHighScore, "NoButton"));
        Assert.Equal(GameManager.GameState.HighScorePanel, s.Top);

        // The interstitial's close sits over the celebration; closing it leaves the celebration up.
        for (int i = 0; i < 30 && s.Overlay == null; i++) s.Frames(1);
        Assert.NotNull(s.Overlay);
        PressOnce(s, clicks, s.Overlay!.CloseButton);
        Assert.Equal(GameManager.GameState.HighScorePanel, s.Top);
        s.Seconds(GameOverPannel.HighScoreSeconds + 0.1f);
        Assert.Equal(GameManager.GameState.GameOver, s.Top);
        Assert.True(panel.gameOverPanel!.ActiveSelf);
        Assert.True(doubling);
        Assert.True(panel.Coin2XBtn.ActiveInHierarchy);

        // The last card: one press of Play again asks once, and nothing else moves.
        PressOnce(s, clicks, s.PanelButton("Restart"));
        Assert.True(panel.popup2xLoading!.ActiveSelf);
        PressOnce(s, clicks, AfterCrashScene.ButtonIn(panel.popup2xLoading, "NoThanks"));
        // Leaving shows one more interstitial; its close is the last press, and it presses nothing under it.
        for (int i = 0; i < 30 && s.Overlay == null; i++) s.Frames(1);
        Assert.NotNull(s.Overlay);
        PressOnce(s, clicks, s.Overlay!.CloseButton);
        Assert.Null(s.Overlay);
    }
}
