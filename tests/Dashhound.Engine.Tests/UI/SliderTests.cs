/*
 * Checks how a Slider turns a value or a pointer position into a clamped value and a visible fill.
 * xUnit builds a new instance of the class for each test case, so each starts with a fresh world
 * and a bar running from 0 to 100, and Dispose tears the world down. Pointer tests go through
 * UiWorld, which queues the press and steps a frame before the slider is read.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    readonly UiWorld u = new();
    readonly Slider slider;
    readonly Image fill;

    public SliderTests()
    {
        // A loading bar: background 500 x 40 at (100, 100) with a fill stretched inside it.
        var bar = UiWorld.Panel(u.Canvas(), "Bar", 100, 100, 500, 40).gameObject;
        fill = new GameObject("Fill", bar).AddComponent<Image>();
        fill.gameObject.AddComponent<RectTransform>().Stretch();
        slider = bar.AddComponent<Slider>();
        slider.maxValue = 100;
        slider.fillImage = fill;
    }

    [Theory]
    [InlineData(0, 100, 50, 50)]
    [InlineData(0, 100, 150, 100)]
    [InlineData(0, 100, -5, 0)]
    [InlineData(100, 0, 150, 100)]   // a reversed range still clamps
    [InlineData(10, 10, 3, 10)]
    [InlineData(0, 100, float.NaN, 0)]
    public void The_value_stays_in_range(float min, float max, float set, float expected)
    {
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = set;
        Assert.Equal(expected, slider.value);
        // With a range of 10 to 10 the span is zero, so a plain division would give NaN, which
        // fails this check as well.
        Assert.InRange(slider.normalizedValue, 0f, 1f);
    }

    [Fact]
    public void The_fill_follows_the_value_by_rect_or_by_fill_amount_and_narrowing_the_range_reclamps()
    {
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);
        slider.value = 25;
        // A quarter of the 500-wide bar is 125, so without a fill method the rect itself is
        // resized.
        LayoutTests.AssertRect(new UiRect(100, 100, 125, 40), fill.GetComponent<RectTransform>()!.WorldRect);

        fill.fillMethod = FillMethod.Horizontal;
        slider.value = 80;
        Assert.Equal(0.8f, fill.fillAmount, 4);

        // The value 80 no longer fits, so it drops to 50 and listeners hear of it, while the
        // silent set to 10 adds nothing to the list.
        slider.maxValue = 50;
        Assert.Equal(50f, slider.value);
        Assert.Equal(1f, fill.fillAmount);
        slider.SetValueWithoutNotify(10);
        Assert.Equal(new[] { 25f, 80f, 50f }, changes);
    }

    [Fact]
    public void Only_a_draggable_slider_follows_the_pointer()
    {
        u.Down(350, 120);
        Assert.Equal(0f, slider.value);

        slider.draggable = true;
        slider.wholeNumbers = true;
        // The bar starts at 100 and is 500 wide, so 350 gives (350 - 100) / 500, or 50 of 100.
        u.Down(350, 120);
        Assert.Equal(50f, slider.value);
        u.Move(1000, 1000);   // dragging past the end holds at the end
        Assert.Equal(100f, slider.value);
        u.Up(200, 120);
        Assert.Equal(20f, slider.value);
        u.Move(350, 120);
        Assert.Equal(20f, slider.value);
    }

    public void Dispose() => u.Dispose();
}
