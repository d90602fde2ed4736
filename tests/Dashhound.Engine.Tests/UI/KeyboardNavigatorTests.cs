/*
 * Checks moving a focus ring between buttons with the keyboard and pressing the focused one. The
 * constructor lays out five buttons, Key sends one full key stroke through the input queue, and
 * Walk records the focused name after each stroke. The tests cover reading order, movement up and
 * down, defaults, popups, unreachable buttons, the drawn ring, and the hold that gives the keys to
 * the game. Focus, the ring and clicks are checked separately, because a key may change one
 * without the others.
 */
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public sealed class KeyboardNavigatorTests : IDisposable
{
    readonly UiWorld u = new();
    readonly List<string> clicks = new();
    readonly GameObject canvas;
    KeyboardNavigator Keys => u.ui.Keyboard;

    public KeyboardNavigatorTests()
    {
        canvas = u.Canvas();
        // Built out of reading order on purpose: two rows of two, a wide button under them.
        UiWorld.Button(canvas, "Wide", 100, 700, 880, 150, clicks);
        // TopRight starts at y 100 and TopLeft at 120, yet they overlap and count as one row read
        // left to right. Sorting by y alone would put TopRight first. The middle row is offset the
        // other way, 400 against 420.
        UiWorld.Button(canvas, "TopRight", 600, 100, 300, 150, clicks);
        UiWorld.Button(canvas, "MidLeft", 100, 400, 300, 150, clicks);
        UiWorld.Button(canvas, "TopLeft", 100, 120, 300, 120, clicks);
        UiWorld.Button(canvas, "MidRight", 600, 420, 300, 150, clicks);
    }

    /// <summary>
    /// A frame runs after the key goes down and another after it comes up, so a repeated key
    /// arrives as a new press and not as one long hold.
    /// </summary>
    void Key(KeyCode key)
    {
        u.world.Input.QueueKeyDown(key);
        u.Step();
        u.world.Input.QueueKeyUp(key);
        u.Step();
    }

    string? Focus => Keys.Focused?.gameObject.name;

    string[] Walk(KeyCode key, int presses)
    {
        var names = new List<string>();
        for (int i = 0; i < presses; i++) { Key(key); names.Add(Focus!); }
        return names.ToArray();
    }

    /// <summary>
    /// The first stroke lands on TopLeft whatever the key, even Left or Up. Up then wraps to Wide,
    /// whose centre is at x 540. MidRight's centre at 750 is 210 away and MidLeft's at 250 is 290
    /// away, so the walk goes up the right-hand side.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Tab, new[] { "TopLeft", "TopRight", "MidLeft", "MidRight", "Wide", "TopLeft" })]
    [InlineData(KeyCode.RightArrow, new[] { "TopLeft", "TopRight", "MidLeft", "MidRight", "Wide", "TopLeft" })]
    [InlineData(KeyCode.LeftArrow, new[] { "TopLeft", "Wide", "MidRight", "MidLeft", "TopRight", "TopLeft" })]
    [InlineData(KeyCode.DownArrow, new[] { "TopLeft", "MidLeft", "Wide", "TopLeft" })]
    [InlineData(KeyCode.PadDown, new[] { "TopLeft", "MidLeft", "Wide", "TopLeft" })]
    [InlineData(KeyCode.UpArrow, new[] { "TopLeft", "Wide", "MidRight", "TopRight" })]
    public void The_first_key_shows_the_ring_on_the_first_button_and_later_keys_walk_the_screen(KeyCode key, string[] expected)
    {
        Assert.Null(Keys.Focused);
        Assert.Equal(expected, Walk(key, expected.Length));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Up_and_down_go_to_the_nearest_button_in_their_direction()
    {
        Key(KeyCode.Tab);
        Key(KeyCode.Tab);
        Assert.Equal("TopRight", Focus);
        // Down stays in the column to MidRight and then Wide. Past the bottom it wraps to the
        // first button in reading order, not to the top of the column it came from.
        Assert.Equal(new[] { "MidRight", "Wide", "TopLeft" }, Walk(KeyCode.DownArrow, 3));
        Key(KeyCode.RightArrow);
        // Nothing above the top row: round to the last button, then up the right-hand column.
        Assert.Equal(new[] { "Wide", "MidRight", "TopRight" }, Walk(KeyCode.UpArrow, 3));
    }

    [Fact]
    public void Enter_and_space_press_the_focused_button_and_a_named_default_is_pressed_at_once()
    {
        // No default: the first Enter only shows where the focus is.
        Key(KeyCode.Enter);
        Assert.Empty(clicks);
        Assert.Equal("TopLeft", Focus);
        Key(KeyCode.Tab);
        Key(KeyCode.Space);
        Key(KeyCode.Enter);
        // The first Enter put the focus on TopLeft and Tab moved it on, so Space and the second
        // Enter both press TopRight.
        Assert.Equal(new[] { "TopRight", "TopRight" }, clicks);

        // After the mouse took over, Enter goes straight to the screen's default.
        using var other = new UiWorld();
        var c = other.Canvas();
        var pressed = new List<string>();
        UiWorld.Button(c, "Settings", 100, 100, 200, 200, pressed);
        UiWorld.Button(c, "Play", 300, 1400, 480, 200, pressed).gameObject.AddComponent<KeyboardDefault>();
        // The tap lands on empty space, so it presses nothing and leaves no button focused.
        other.Tap(900, 900);
        other.world.Input.QueueKeyDown(KeyCode.Enter);
        // Only the key down is queued, so the press has to happen without waiting for the key to
        // come up.
        other.Step();
        Assert.Equal(new[] { "Play" }, pressed);
        Assert.Equal("Play", other.ui.Keyboard.Focused!.gameObject.name);
    }

    [Fact]
    public void A_popup_shuts_out_the_screen_below_and_closing_it_brings_the_focus_back_to_the_screen()
    {
        UiWorld.Button(canvas, "Play", 300, 1400, 480, 200, clicks).gameObject.AddComponent<KeyboardDefault>();
        Key(KeyCode.Tab);
        // The default takes the first focus although it lies lowest on the screen, ahead of
        // TopLeft in reading order.
        Assert.Equal("Play", Focus);

        var popup = u.Canvas("Popup", order: 5);
        UiWorld.Panel(popup, "Backdrop", 0, 0, 1080, 1920, new Color(0, 0, 0, 0.5f));
        UiWorld.Button(popup, "Yes", 150, 900, 300, 150, clicks);
        UiWorld.Button(popup, "No", 630, 900, 300, 150, clicks).gameObject.AddComponent<KeyboardDefault>();
        // Drawing alone moves the focus to the popup's default, with no key and no Step. The same
        // holds below when the popup closes.
        u.Draw();
        Assert.Equal("No", Focus);
        // Yes and No form the whole cycle, so Right from No wraps to Yes and never reaches the
        // buttons underneath.
        Assert.Equal(new[] { "Yes", "No", "Yes" }, Walk(KeyCode.RightArrow, 3));
        // One row: up and down have nowhere to go.
        Assert.Equal(new[] { "Yes", "Yes" }, Walk(KeyCode.DownArrow, 2));

        popup.SetActive(false);
        u.Draw();
        Assert.Equal("Play", Focus);
    }

    [Fact]
    public void Buttons_a_click_could_not_reach_are_skipped()
    {
        var dim = UiWorld.Button(canvas, "Greyed", 100, 1000, 300, 150, clicks);
        dim.interactable = false;
        var faded = UiWorld.Element(canvas, "Faded", 0, 0, 1080, 1920);
        faded.AddComponent<CanvasGroup>().alpha = 0f;
        UiWorld.Button(faded, "Invisible", 100, 1300, 300, 150, clicks);
        // It starts at x 1200, past the 1080 wide screen.
        UiWorld.Button(canvas, "OffScreen", 1200, 1300, 300, 150, clicks);
        var passThrough = UiWorld.Element(canvas, "PassThrough", 0, 0, 1080, 1920);
        passThrough.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UiWorld.Button(passThrough, "Ghost", 600, 1600, 300, 150, clicks);
        // Covered by a picture that takes presses: the pointer could not press it either.
        UiWorld.Button(canvas, "Covered", 600, 1000, 300, 150, clicks);
        // The cover spans x 580 to 920 and y 980 to 1170, so no part of the button at (600, 1000,
        // 300 x 150) is left showing.
        UiWorld.Panel(canvas, "Cover", 580, 980, 340, 190);

        // The sixth Tab is back at TopLeft after the five buttons from the constructor, so none of
        // the five added here was visited.
        Assert.Equal(new[] { "TopLeft", "TopRight", "MidLeft", "MidRight", "Wide", "TopLeft" }, Walk(KeyCode.Tab, 6));
    }

    [Fact]
    public void The_ring_is_an_outline_over_everything_that_follows_the_focus_and_goes_with_a_press_of_the_pointer()
    {
        Assert.DoesNotContain(u.Draw(), c => c.outlineColor == Keys.ringColor);
        Key(KeyCode.Tab);
        var list = u.Draw();
        // The ring is the last command and so paints over everything else. Its fill is fully
        // transparent, which leaves the button visible inside the outline.
        var ring = list[^1];
        Assert.Equal(Keys.ringColor, ring.outlineColor);
        Assert.Equal(0f, ring.color.a);
        Assert.True(ring.outline > 0f);
        // Around TopLeft (100, 120, 300 x 120), a little outside it.
        Assert.True(ring.x < 100 && ring.y < 120 && ring.x + ring.width > 400 && ring.y + ring.height > 240);
        // Together with the check above, this keeps the ring's left and top edges less than 50
        // units outside the button.
        Assert.True(ring.x > 50 && ring.y > 70);

        // No button lies at this point, so the tap only hides the ring. The focus is remembered
        // for the next key.
        u.Tap(1000, 1800);
        Assert.False(Keys.RingVisible);
        Assert.DoesNotContain(u.Draw(), c => c.outlineColor == Keys.ringColor);
        // The next key brings the ring back where it was, without moving it.
        Key(KeyCode.Tab);
        Assert.Equal("TopLeft", Focus);
        Assert.True(Keys.RingVisible);
    }

    [Fact]
    public void While_the_game_holds_the_keys_nothing_moves_or_is_pressed_but_shortcuts_still_press_their_buttons()
    {
        bool steering = true;
        // The delegate captures the local variable, so setting steering to false further down
        // releases the keys without assigning holdWhile again.
        Keys.holdWhile = () => steering;
        var power = UiWorld.Button(canvas, "Power", 800, 1600, 150, 150, clicks);
        power.gameObject.AddComponent<KeyboardShortcut>().key = KeyCode.Alpha1;

        Key(KeyCode.RightArrow);
        Key(KeyCode.Enter);
        Key(KeyCode.Alpha1);
        // Right and Enter did nothing, while the shortcut pressed Power without giving it the
        // focus.
        Assert.Equal(new[] { "Power" }, clicks);
        Assert.Null(Keys.Focused);
        Assert.DoesNotContain(u.Draw(), c => c.outlineColor == Keys.ringColor);

        // A popup over the button holds its shortcut back as it holds the pointer back.
        var popup = u.Canvas("Popup", order: 5);
        UiWorld.Panel(popup, "Backdrop", 0, 0, 1080, 1920);
        Key(KeyCode.Alpha1);
        Assert.Single(clicks);
        popup.SetActive(false);

        // Steering keys counted as keyboard use: once the game lets go, the ring is up at once.
        steering = false;
        // A draw is enough to bring up the ring. No default exists here, so the focus starts at
        // TopLeft.
        u.Draw();
        Assert.True(Keys.RingVisible);
        Assert.Equal("TopLeft", Focus);
    }

    public void Dispose() => u.Dispose();
}
