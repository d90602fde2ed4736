using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.UI;

/// <summary>
/// Layout of an interface element inside its parent's rect, on the reference screen (Y down, origin
/// top-left). Anchors are fractions of the parent rect: equal anchors pin the element to a point and
/// <see cref="sizeDelta"/> is its size; spread anchors stretch it and <see cref="sizeDelta"/> is added to
/// the spread. <see cref="anchoredPosition"/> moves the pivot from the anchors' reference point.
/// The object's local scale (x, y) scales the element about its pivot, and its local rotation about Z
/// turns it (positive = counter-clockwise on screen); children follow both.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The rect's own component, added if the object has none yet.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Where the element is now, walking up the parent chain (slide-in offsets included).</summary>
    public UiFrame GetWorldFrame() => UiLayout.FrameOf(gameObject);

    /// <summary>The element's box on the reference screen now.</summary>
    public UiRect WorldRect => GetWorldFrame().Rect;

    /// <summary>The element's size in its own units (before scale).</summary>
    public Vector2 Size => GetWorldFrame().size;

    /// <summary>Pins the element to one anchor point of the parent with a fixed size; pivot defaults to the anchor.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent rect, less the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }
}

/// <summary>Frames of elements outside a draw pass (hit tests of sliders, tools, tests).</summary>
internal static class UiLayout
{
    public static UiFrame FrameOf(GameObject go)
    {
        if (IsRootCanvas(go)) return UiFrame.Screen;
        var parent = go.transform.parent;
        var parentFrame = parent == null ? UiFrame.Screen : FrameOf(parent.gameObject);
        return Step(parentFrame, go, go.GetComponent<RectTransform>(), go.GetComponent<SlideIn>());
    }

    /// <summary>The frame of <paramref name="go"/> inside its parent's frame; objects without a rect share their parent's.</summary>
    public static UiFrame Step(in UiFrame parent, GameObject go, RectTransform? rt, SlideIn? slide)
    {
        if (rt == null) return parent;
        var t = go.transform;
        var s = t.LocalScale;
        float rotation = t.LocalRotation.IsIdentity ? 0f : Mathematics.MathUtil.ToEuler(t.LocalRotation).Z;
        var offset = slide != null && slide.enabled ? slide.CurrentOffset : Vector2.Zero;
        return parent.Child(rt, offset, new Vector2(s.X, s.Y), rotation);
    }

    public static bool IsRootCanvas(GameObject go)
    {
        if (go.GetComponent<Canvas>() == null) return false;
        for (var p = go.transform.parent; p != null; p = p.parent)
            if (p.gameObject.GetComponent<Canvas>() != null) return false;
        return true;
    }
}
