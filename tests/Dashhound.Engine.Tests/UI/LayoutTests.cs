/*
 * Checks how rects are computed from anchors, pivots, margins and parents, and how a parent's
 * scale and rotation reach drawing and hit testing. The placement tests read WorldRect directly,
 * with no frame run in between. The transform test reads the finished draw command and raycasts at
 * the turned place. Results are compared with small tolerances, through AssertRect for rects and
 * Vec2Comparer for centres.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Y grows downwards. Size is the anchor span times the parent's size plus sizeDelta, and the
    /// position is the anchor point plus anchoredPosition minus pivot times size. In the fourth row
    /// the width is 1000 - 40 = 960 and the height 0 + 120, so x is 40 + 500 - 480 = 60 and y is 60
    /// + 800 - 120 = 740.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect inside a 1000 x 800 parent at (40, 60)
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new UiRect(50, 80, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new UiRect(930, 790, 100, 50) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new UiRect(440, 410, 200, 100) },
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(-40, 120), new UiRect(60, 740, 960, 120) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new UiRect(40, 60, 1000, 800) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rect_in_its_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, UiRect expected)
    {
        using var u = new UiWorld();
        var parent = UiWorld.Element(u.Canvas(), "Parent", 40, 60, 1000, 800);
        var child = new GameObject("Child", parent).AddComponent<RectTransform>();
        child.anchorMin = anchorMin; child.anchorMax = anchorMax; child.pivot = pivot;
        child.anchoredPosition = position; child.sizeDelta = size;

        AssertRect(expected, child.WorldRect);
    }

    [Fact]
    public void Stretch_with_margins_follows_the_parent_and_objects_without_a_rect_pass_it_through()
    {
        using var u = new UiWorld();
        var parent = UiWorld.Element(u.Canvas(), "Parent", 100, 100, 600, 400);
        var plain = new GameObject("Group", parent);
        // Group has no RectTransform, so the child stretches against Parent. The margins give x
        // 100 + 10, y 100 + 20, width 600 - 10 - 30 = 560 and height 400 - 20 - 40 = 340.
        var child = new GameObject("Child", plain).AddComponent<RectTransform>().Stretch(left: 10, top: 20, right: 30, bottom: 40);

        AssertRect(new UiRect(110, 120, 560, 340), child.WorldRect);
        parent.GetComponent<RectTransform>()!.sizeDelta = new Vector2(800, 400);
        // Reading WorldRect again must reflect the parent's new width at once: 800 - 40 = 760.
        AssertRect(new UiRect(110, 120, 760, 340), child.WorldRect);
    }

    [Fact]
    public void A_root_canvas_covers_the_reference_screen_whatever_its_own_rect()
    {
        using var u = new UiWorld();
        var canvas = u.Canvas();
        // This placement must have no effect. If the canvas used it, the stretched child would
        // come out 300 x 300.
        canvas.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(10, 10));
        var full = new GameObject("Full", canvas).AddComponent<RectTransform>().Stretch();

        AssertRect(new UiRect(0, 0, 1080, 1920), full.WorldRect);
    }

    [Fact]
    public void Scale_and_rotation_of_a_parent_carry_its_children_and_the_draw_command()
    {
        using var u = new UiWorld();
        // A 200 x 200 wheel centred at (540, 960) with a 40 x 40 label pinned at its right edge.
        var wheel = new GameObject("Wheel", u.Canvas());
        wheel.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var label = new GameObject("Label", wheel);
        // The anchor is the middle of the right edge, and with a centred pivot the -20 puts the
        // label's centre 80 units right of the wheel's centre, its right side flush with the edge.
        label.AddComponent<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(40, 40), new Vector2(0.5f, 0.5f));
        label.AddComponent<Image>().color = Color.Red;

        wheel.transform.LocalScale = new Vector3(2, 2, 1);
        var scaled = u.DrawnIn(Color.Red);
        // Doubling the wheel doubles both the label's distance from the centre, 80 to 160, and its
        // own width, 40 to 80.
        Assert.Equal(new Vector2(540 + 160, 960), Center(scaled), new Vec2Comparer());
        Assert.Equal(80f, scaled.width, 3);

        // A quarter turn counter-clockwise about Z brings the right-edge label to the top of the wheel.
        wheel.transform.LocalScale = Vector3.One;
        wheel.transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var turned = u.DrawnIn(Color.Red);
        Assert.Equal(new Vector2(540, 960 - 80), Center(turned), new Vec2Comparer());
        Assert.Equal(90f, turned.rotation, 2);
        // The turned label reaches from 60 to 100 units above the centre, so 95 hits it. Before
        // the turn this point was outside the label, so a raycast that ignored rotation would miss
        // it.
        Assert.Same(label.GetComponent<Image>(), u.ui.RaycastAt(new Vector2(540, 960 - 95)));
    }

    static Vector2 Center(UiDrawCommand c) => new(c.x + c.width / 2, c.y + c.height / 2);

    /// <summary>
    /// Compares to three decimals, since the layout arithmetic is done in floats.
    /// </summary>
    internal static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }

    /// <summary>
    /// Scaling and rotation leave small rounding errors, so centres count as equal when less than
    /// 0.01 apart.
    /// </summary>
    sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Vectors that compare equal must share a hash code, and nearly equal ones would not if it
        /// were built from their coordinates. A constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
