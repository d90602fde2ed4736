/*
 * Checks how a button turns pointer presses, moves and releases into clicks, tint changes and held
 * state. The constructor puts buttons A and B on one canvas and hands both the same clicks list,
 * so a test reads that list to learn which button fired and in what order. xUnit builds a new
 * instance for each test, so clicks and button state do not carry over, and Dispose ends that
 * instance's world. Positions are in the 1080 x 1920 reference space.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    readonly UiWorld u = new();
    readonly List<string> clicks = new();
    readonly GameObject canvas;
    readonly Button a, b;

    public ButtonTests()
    {
        canvas = u.Canvas();
        // A covers x 100 to 300 and y 100 to 200, B the same x range and y 400 to 500. So (150,
        // 150) hits A, (150, 450) hits B, and (900, 900) hits neither.
        a = UiWorld.Button(canvas, "A", 100, 100, 200, 100, clicks);
        b = UiWorld.Button(canvas, "B", 100, 400, 200, 100, clicks);
    }

    [Fact]
    public void A_press_and_release_over_the_button_clicks_it_once_on_release()
    {
        u.Down(150, 150);
        Assert.Empty(clicks);
        Assert.True(a.IsPressed);
        u.Step(5);
        Assert.Empty(clicks);
        u.Up(160, 140);
        Assert.Equal(new[] { "A" }, clicks);
        Assert.False(a.IsPressed);
        u.Step(5);
        Assert.Equal(new[] { "A" }, clicks);

        // Down and up queued in one gap between frames still make one click.
        u.world.Input.QueuePointerDown(UiScreen.ReferenceToPixel(new(150, 450), 1080, 1920));
        // Both events go straight into the input queue, in pixels, because u.Down has already
        // taken effect when it returns and would leave no gap to share.
        u.world.Input.QueuePointerUp(UiScreen.ReferenceToPixel(new(150, 450), 1080, 1920));
        u.Step(3);
        Assert.Equal(new[] { "A", "B" }, clicks);
    }

    [Fact]
    public void Pressing_one_button_and_releasing_on_another_or_on_nothing_clicks_nothing()
    {
        u.Down(150, 150);
        u.Move(150, 450);
        Assert.False(a.IsPressed);
        Assert.False(b.IsPressed);
        // A press belongs to the button it began on, so letting go over B clicks neither of them.
        u.Up(150, 450);
        u.Down(150, 450);
        u.Up(900, 1500);
        Assert.Empty(clicks);

        // Sliding off and back on before letting go is still a click.
        u.Down(150, 150);
        u.Move(900, 900);
        u.Move(150, 150);
        Assert.True(a.IsPressed);
        u.Up(150, 150);
        Assert.Equal(new[] { "A" }, clicks);
    }

    [Fact]
    public void A_non_interactable_button_swallows_presses_without_clicking_and_shows_the_disabled_tint()
    {
        a.interactable = false;
        u.Tap(150, 150);
        Assert.Empty(clicks);
        Assert.True(u.ui.PointerOverUi);
        // A was created first on the only canvas, so its image is the first command.
        Assert.Equal(a.disabledColor, u.Draw()[0].color);

        // Going non-interactable while held: the release does not click.
        a.interactable = true;
        u.Down(150, 150);
        // The flag matters at release as well as at press, so a press that began while A was
        // interactable is still lost.
        a.interactable = false;
        u.Up(150, 150);
        Assert.Empty(clicks);

        // A panel group that turns interaction off does the same for every button under it.
        a.interactable = true;
        canvas.AddComponent<CanvasGroup>().interactable = false;
        u.Tap(150, 150);
        u.Tap(150, 450);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_pressed_tint_shows_only_while_held_over_the_button()
    {
        var image = (Image)a.targetGraphic!;
        image.color = new Color(1, 0.5f, 0.5f);
        Assert.Equal(image.color, u.Draw()[0].color);
        u.Down(150, 150);
        // The tint multiplies the image's own colour instead of replacing it, so the reddish base
        // must show through.
        Assert.Equal(image.color * a.pressedColor, u.Draw()[0].color);
        u.Move(900, 900);
        Assert.Equal(image.color, u.Draw()[0].color);
        u.Up(900, 900);
        Assert.Equal(image.color, u.Draw()[0].color);
    }

    [Fact]
    public void A_button_added_before_its_image_still_tints_it()
    {
        var go = UiWorld.Element(canvas, "Late", 600, 100, 100, 100);
        var late = go.AddComponent<Button>();
        var image = go.AddComponent<Image>();
        u.Down(650, 150);
        // Late is the only element drawn at x 600, since A and B sit at 100. Its button had no
        // image to find when it was added, so the target has to be picked up afterwards.
        Assert.Equal(late.pressedColor, u.Draw().Single(c => c.x == 600).color);
        Assert.Same(image, late.targetGraphic);
    }

    [Fact]
    public void Hiding_a_held_button_ends_the_press_without_a_click()
    {
        u.Down(150, 150);
        a.gameObject.SetActive(false);
        // Deactivation ends the hold at once, with no frame in between, and reactivating does not
        // bring it back for the coming release.
        Assert.False(a.IsHeld);
        a.gameObject.SetActive(true);
        u.Up(150, 150);
        Assert.Empty(clicks);
        Assert.Null(u.ui.PressedControl);
    }

    [Fact]
    public void Handlers_run_in_order_and_a_handler_that_hides_its_own_screen_stops_nothing_else()
    {
        var log = new List<string>();
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() => { log.Add("first"); canvas.SetActive(false); });
        b.onClick.AddListener(() => log.Add("second"));
        // A click runs the listeners present when it started. The first tap adds one "late" that
        // stays silent, and the second tap runs that one while adding another that would wait for
        // a third.
        b.onClick.AddListener(() => b.onClick.AddListener(() => log.Add("late")));

        u.Tap(150, 450);
        Assert.Equal(new[] { "first", "second" }, log);
        canvas.SetActive(true);
        u.Tap(150, 450);
        Assert.Equal(new[] { "first", "second", "first", "second", "late" }, log);
    }

    public void Dispose() => u.Dispose();
}
