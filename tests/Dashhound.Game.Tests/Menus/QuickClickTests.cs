using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Tests.AfterCrash;

namespace Dashhound.Game.Tests.Menus;

public sealed class QuickClickTests
{
    [Theory]
    [InlineData(0)]  // pressed and released between two frames, as a quick click at a low frame rate is
    [InlineData(3)]  // held for a few frames
    public void Closing_the_ad_over_the_intro_with_a_click_does_not_skip_the_intro(int holdFrames)
    {
        using var s = new AfterCrashScene();
        var main = s.world.FindObjectOfType<MainMenuScreen>()!;
        s.Tap(AfterCrashScene.ButtonIn(main.gameObject, "Play"));
        // The double-coins offer comes first; declining it starts the intro and its ad.
        Assert.True(main.popup2xLoading!.ActiveInHierarchy);
        s.Tap(AfterCrashScene.ButtonIn(main.gameObject, "NoThanks"));
        for (int i = 0; i < 60 && s.Overlay == null; i++) s.Frames(1);
        Assert.NotNull(s.Overlay);
        Assert.True(main.IsIntroPlaying);

        var close = UiScreen.ReferenceToPixel(RectTransform.Of(s.Overlay!.CloseButton.gameObject).WorldRect.center, s.world.Input.ScreenWidth, s.world.Input.ScreenHeight);
        s.world.Input.QueuePointerDown(close);
        s.Frames(holdFrames);
        s.world.Input.QueuePointerUp(close);
        s.Frames(3);

        Assert.Null(s.Overlay);
        Assert.True(main.IsIntroPlaying);
    }

    [Fact]
    public void Closing_the_ad_over_the_intro_with_enter_does_not_skip_the_intro_but_the_next_key_does()
    {
        using var s = new AfterCrashScene();
        var main = s.world.FindObjectOfType<MainMenuScreen>()!;
        s.Key(Engine.Controls.KeyCode.Enter);
        // Enter again declines the double-coins offer, its default answer.
        Assert.True(main.popup2xLoading!.ActiveInHierarchy);
        s.Key(Engine.Controls.KeyCode.Enter);
        for (int i = 0; i < 60 && s.Overlay == null; i++) s.Frames(1);
        Assert.True(main.IsIntroPlaying);
        Assert.NotNull(s.Overlay);

        s.Key(Engine.Controls.KeyCode.Enter);
        Assert.Null(s.Overlay);
        Assert.True(main.IsIntroPlaying);
        s.Key(Engine.Controls.KeyCode.Space);
        s.Frames(2);
        Assert.False(main.IsIntroPlaying);
    }
}
