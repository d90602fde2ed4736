/*
 * Checks the list of draw commands built from the canvases: which graphics enter it, in what
 * order, and with which values. Most tests give panels distinct colours and then find or order the
 * commands by them. Each test makes its own UiWorld, changes objects or components, and draws
 * again to see the effect. The last test instead guards the cost of drawing, requiring the same
 * list object and no allocation after warm-up.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// The red channel serves as an identity for a panel, so an expected order can be written as a
    /// row of numbers compared with RectOrder.
    /// </summary>
    static Color Tag(float r) => new(r, 0, 0);

    [Fact]
    public void Canvases_draw_by_sort_order_with_camera_canvases_before_overlays_of_the_same_order()
    {
        using var u = new UiWorld();
        // The canvases are created out of drawing order, so creation order alone cannot give the
        // expected result. The tags rise in the order the panels should be drawn.
        UiWorld.Panel(u.Canvas("Top", order: 5), "P", 0, 0, 10, 10, Tag(0.5f));
        UiWorld.Panel(u.Canvas("OverlayZero", order: 0), "P", 0, 0, 10, 10, Tag(0.3f));
        UiWorld.Panel(u.Canvas("CameraZero", order: 0, RenderMode.ScreenSpaceCamera), "P", 0, 0, 10, 10, Tag(0.2f));
        UiWorld.Panel(u.Canvas("CameraOne", order: 1, RenderMode.ScreenSpaceCamera), "P", 0, 0, 10, 10, Tag(0.4f));
        UiWorld.Panel(u.Canvas("Below", order: -1), "P", 0, 0, 10, 10, Tag(0.1f));

        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f }, u.RectOrder());

        // Switching a canvas's mode (the menus do) moves it within its order.
        u.world.Find("OverlayZero")!.GetComponent<Canvas>()!.renderMode = RenderMode.ScreenSpaceCamera;
        u.world.Find("CameraZero")!.GetComponent<Canvas>()!.renderMode = RenderMode.ScreenSpaceOverlay;
        // Only 0.2 and 0.3 trade places, because both canvases have sort order 0. The others are
        // held apart by their sort orders, whatever their mode.
        Assert.Equal(new[] { 0.1f, 0.3f, 0.2f, 0.4f, 0.5f }, u.RectOrder());
    }

    [Fact]
    public void Only_active_objects_and_enabled_graphics_and_canvases_draw_in_hierarchy_order()
    {
        using var u = new UiWorld();
        var canvas = u.Canvas();
        var screen = UiWorld.Panel(canvas, "Screen", 0, 0, 1080, 1920, Tag(0.1f)).gameObject;
        UiWorld.Panel(screen, "Title", 0, 0, 10, 10, Tag(0.2f));
        var popup = UiWorld.Panel(canvas, "Popup", 0, 0, 10, 10, Tag(0.4f)).gameObject;
        UiWorld.Panel(popup, "PopupButton", 0, 0, 10, 10, Tag(0.5f));
        // Footer is created after the popup but belongs to Screen. A parent is drawn, then its
        // whole subtree, then its next sibling, so 0.3 comes before the popup's 0.4 and 0.5.
        UiWorld.Panel(screen, "Footer", 0, 0, 10, 10, Tag(0.3f));
        var hidden = UiWorld.Panel(screen, "Hidden", 0, 0, 10, 10, Tag(0.9f));
        hidden.enabled = false;
        var other = u.Canvas("Other", order: 2);
        UiWorld.Panel(other, "OtherPanel", 0, 0, 10, 10, Tag(0.8f));

        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.8f }, u.RectOrder());

        // Switching the popup off also removes its child button, while the other canvas is hidden
        // through its component with its object still active.
        popup.SetActive(false);
        other.GetComponent<Canvas>()!.enabled = false;
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f }, u.RectOrder());

        popup.SetActive(true);
        canvas.SetActive(false);
        Assert.Empty(u.Draw());
    }

    [Fact]
    public void Images_carry_sprite_style_and_fill_into_their_command_and_panel_alpha_multiplies()
    {
        using var u = new UiWorld();
        var panel = new GameObject("Panel", u.Canvas());
        panel.AddComponent<RectTransform>().Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        var inner = new GameObject("Inner", panel).AddComponent<CanvasGroup>();
        var sprite = new ProceduralTexture("coin", 4, 4, (w, h) => new uint[w * h]);
        var bar = UiWorld.Panel(inner.gameObject, "Bar", 100, 200, 400, 40, new Color(1, 1, 0, 0.8f));
        bar.sprite = sprite;
        bar.cornerRadius = 12; bar.shadow = 6; bar.outline = 2;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        var plain = UiWorld.Panel(inner.gameObject, "Plain", 0, 0, 10, 10, Color.Blue);
        plain.fillAmount = 0.5f;   // ignored without a fill method

        // The lookup by colour works here because both groups still have their default alpha,
        // which leaves the bar's 0.8 unchanged.
        var c = u.DrawnIn(new Color(1, 1, 0, 0.8f));
        Assert.Equal(UiDrawKind.Image, c.kind);
        Assert.Same(sprite, c.texture);
        Assert.Equal((100f, 200f, 400f, 40f), (c.x, c.y, c.width, c.height));
        Assert.Equal((12f, 6f, 2f), (c.cornerRadius, c.shadow, c.outline));
        Assert.Equal((FillMethod.Horizontal, 0.25f), (c.fillMethod, c.fillAmount));
        var p = u.DrawnIn(Color.Blue);
        // Without a sprite the command is a plain Rect, and its fill is reported as 1 although the
        // component holds 0.5.
        Assert.Equal((UiDrawKind.Rect, 1f), (p.kind, p.fillAmount));

        // Draining a bar past empty stays at empty; group alphas multiply down the tree.
        bar.fillAmount -= 0.3f;
        group.alpha = 0.5f; inner.alpha = 0.5f;
        // The alphas have changed the drawn colour, so the bar is now found by its sprite. Its
        // fill went from 0.25 to -0.05 and is held at 0, and its alpha is 0.8 x 0.5 x 0.5 = 0.2.
        // An empty bar still gets a command.
        c = u.Draw().Single(d => d.texture == sprite);
        Assert.Equal(0f, c.fillAmount);
        Assert.Equal(0.2f, c.color.a, 4);

        // An alpha of zero on the outer group drops the commands of everything under it, not just
        // their visibility.
        group.alpha = 0f;
        Assert.Empty(u.Draw());
    }

    [Fact]
    public void The_draw_list_is_reused_and_building_it_allocates_nothing_once_warm()
    {
        using var u = new UiWorld();
        var canvas = u.Canvas();
        for (int i = 0; i < 20; i++)
        {
            var bar = UiWorld.Panel(canvas, "Bar" + i, 10, i * 50, 300, 40);
            bar.fillMethod = FillMethod.Horizontal;
            var label = new GameObject("Label", bar.gameObject).AddComponent<Text>();
            label.gameObject.AddComponent<RectTransform>().Stretch();
            // Labels alternate between colour markup and plain text, so both forms are covered by
            // the allocation check.
            label.text = i % 2 == 0 ? "Coins <color=#ffd700>" + i + "</color>" : "Score " + i;
            UiWorld.Button(canvas, "Button" + i, 400, i * 50, 100, 40, new List<string>());
        }
        var list = u.Draw();
        // The point lies on Button0, which covers x 400 to 500 and y 0 to 40. It stays held
        // through the measured loop, so frames with a pressed control are measured too.
        u.Down(450, 25);
        u.Draw();

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        // Anything added between the two readings counts, including assertions that allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 50; f++)
        {
            u.Step();
            Assert.Same(list, u.Draw());
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 20 bars and 20 button backgrounds make 40, with text left out. The LINQ count stays
        // after the measurement so that its own allocations are not included.
        Assert.Equal(40, list.Count(c => c.kind != UiDrawKind.Text));
    }
}
