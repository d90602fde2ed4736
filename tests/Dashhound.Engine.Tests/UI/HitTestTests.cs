/*
 * Checks which graphic receives a pointer press when several overlap, and which control, if any,
 * then reacts. The constructor places one Play button, and the tests lay panels, canvases or child
 * graphics over or under it. A tap that gets through adds a name to clicks, while PointerOverUi
 * and RaycastAt tell a swallowed press from one that met no interface at all.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    readonly UiWorld u = new();
    readonly List<string> clicks = new();
    readonly GameObject canvas;
    readonly Button play;

    public HitTestTests()
    {
        canvas = u.Canvas();
        // Play covers x 100 to 500 and y 100 to 300, so the taps at (200, 200) are aimed at it.
        play = UiWorld.Button(canvas, "Play", 100, 100, 400, 200, clicks);
    }

    [Fact]
    public void A_panel_drawn_over_a_button_takes_the_press_until_it_is_hidden_or_lets_presses_through()
    {
        var popup = UiWorld.Panel(canvas, "Popup", 0, 0, 1080, 1920, new Color(0, 0, 0, 0.5f));
        u.Tap(200, 200);
        Assert.Empty(clicks);
        Assert.True(u.ui.PointerOverUi);

        foreach (var letThrough in new Action[]
        {
            () => popup.gameObject.SetActive(false),
            () => popup.enabled = false,
            () => popup.raycastTarget = false,
            () => popup.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false,
        })
        {
            // Blocking is restored before each way is tried, so a tap can only get through by the
            // way under test. Disabling the groups keeps one added by the last action from helping
            // if the actions are reordered.
            popup.gameObject.SetActive(true); popup.enabled = true; popup.raycastTarget = true;
            foreach (var g in popup.gameObject.Components.OfType<CanvasGroup>()) g.enabled = false;
            letThrough();
            u.Tap(200, 200);
        }
        // One click for each of the four ways. The tap before the loop added none.
        Assert.Equal(4, clicks.Count);
    }

    [Fact]
    public void A_later_canvas_covers_an_earlier_one_and_sort_order_beats_creation_order()
    {
        // The blocker is created later but sorted below, so the tap still reaches Play.
        var blocker = u.Canvas("Blocker", order: -1);
        UiWorld.Panel(blocker, "Shade", 0, 0, 1080, 1920);
        u.Tap(200, 200);
        Assert.Equal(new[] { "Play" }, clicks);

        blocker.GetComponent<Canvas>()!.sortingOrder = 1;
        u.Tap(200, 200);
        Assert.Single(clicks);

        // A camera canvas of higher order covers an overlay of lower order.
        blocker.GetComponent<Canvas>()!.renderMode = RenderMode.ScreenSpaceCamera;
        u.Tap(200, 200);
        Assert.Single(clicks);
    }

    [Fact]
    public void Labels_and_icons_on_a_button_press_the_button_and_misses_are_not_over_the_interface()
    {
        var label = new GameObject("Label", play.gameObject).AddComponent<Text>();
        label.gameObject.AddComponent<RectTransform>().Stretch();
        label.text = "PLAY";
        var icon = UiWorld.Panel(play.gameObject, "Icon", 10, 10, 50, 50);
        // The raycast returns the topmost graphic, here the icon at x and y 110 to 160, not the
        // button. The press then goes to the button on its parent, since the icon has no control
        // of its own.
        Assert.Same(icon, u.ui.RaycastAt(new(120, 120)));
        u.Tap(120, 120);
        u.Tap(300, 200);
        Assert.Equal(new[] { "Play", "Play" }, clicks);

        u.Tap(800, 1500);
        Assert.False(u.ui.PointerOverUi);
        Assert.Null(u.ui.RaycastAt(new(800, 1500)));
    }

    [Fact]
    public void A_raycast_target_without_a_control_swallows_the_press_instead_of_passing_it_to_what_is_below()
    {
        // Card spans x 50 to 650 and y 50 to 450 and so hides Play completely. Close sits at (550,
        // 50) in screen terms, which puts the tap at (560, 60) on it.
        var card = UiWorld.Panel(canvas, "Card", 50, 50, 600, 400);
        UiWorld.Button(card.gameObject, "Close", 500, 0, 100, 100, clicks);
        u.Tap(200, 200);
        u.Tap(560, 60);
        Assert.Equal(new[] { "Close" }, clicks);
    }

    public void Dispose() => u.Dispose();
}
