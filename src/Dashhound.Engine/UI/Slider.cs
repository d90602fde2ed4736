using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill image: with a fill
/// method the image's fill amount follows the value, otherwise the image's rect is stretched from the
/// left edge to the value. A loading bar is a slider nobody can drag; set <see cref="draggable"/> for a
/// control the player moves.
/// </summary>
public sealed class Slider : Behaviour, IUiPointerHandler
{
    float min, max = 1f, current;
    bool whole;
    Image? fill;

    public bool draggable;
    public readonly UiEvent<float> onValueChanged = new();

    public float minValue { get => min; set { min = value; Set(current, notify: true); } }
    public float maxValue { get => max; set { max = value; Set(current, notify: true); } }
    public bool wholeNumbers { get => whole; set { whole = value; Set(current, notify: true); } }
    public Image? fillImage { get => fill; set { fill = value; ApplyFill(); } }

    /// <summary>The value, always within the range (either way round) and whole when asked; NaN is ignored.</summary>
    public float value { get => current; set => Set(value, notify: true); }

    /// <summary>The value as a fraction 0..1 of the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : (current - min) / (max - min);
        set => Set(min + (max - min) * Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f), notify: true);
    }

    /// <summary>Sets the value without calling the change handlers (restoring saved state).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) v = current;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (whole)
        {
            v = MathF.Round(v);
            float a = MathF.Ceiling(lo), b = MathF.Floor(hi);
            if (a <= b) v = Math.Clamp(v, a, b);
        }
        bool changed = v != current;
        current = v;
        ApplyFill();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    void ApplyFill()
    {
        if (fill == null) return;
        float t = normalizedValue;
        if (fill.fillMethod != FillMethod.None) { fill.fillAmount = t; return; }
        var rt = fill.GetComponent<RectTransform>();
        if (rt == null) return;
        rt.anchorMin = new Vector2(0f, rt.anchorMin.Y);
        rt.anchorMax = new Vector2(t, rt.anchorMax.Y);
    }

    protected internal override void OnEnable() => ApplyFill();

    protected internal override void OnDisable()
    {
        UiSystem.For(World).CancelPress(this);
    }

    public bool IsInteractable => draggable && UiSystem.GroupsAllowInteraction(gameObject);

    public void OnPointerDown(Vector2 point) => DragTo(point);
    public void OnPointerDrag(Vector2 point, bool over) => DragTo(point);
    public void OnPointerUp(Vector2 point, bool over) => DragTo(point);
    public void OnPointerCancel() { }

    void DragTo(Vector2 point)
    {
        var frame = UiLayout.FrameOf(gameObject);
        if (frame.size.X <= 0f) return;
        float local = frame.ToLocal(point).X - frame.LocalMin.X;
        if (float.IsNaN(local)) return;
        normalizedValue = local / frame.size.X;
    }
}
