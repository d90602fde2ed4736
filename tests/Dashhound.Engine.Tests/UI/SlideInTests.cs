/*
 * Checks an element that slides and optionally fades from an offset to its resting place when
 * activated, and back out in reverse. The constructor prepares an inactive button with a SlideIn,
 * and a test starts the motion by activating it, then advances frames with Step. Positions and
 * alpha are read from the draw commands, and taps confirm that the button is pressed where it is
 * drawn.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public sealed class SlideInTests : IDisposable
{
    readonly UiWorld u = new();
    readonly List<string> clicks = new();
    readonly Button button;
    readonly SlideIn slide;

    public SlideInTests()
    {
        var canvas = u.Canvas();
        button = UiWorld.Button(canvas, "Side", 800, 300, 200, 100, clicks);
        // The button is inactive before SlideIn is added, so nothing plays until offset, duration
        // and fade are set and a test activates it.
        button.gameObject.SetActive(false);
        slide = button.gameObject.AddComponent<SlideIn>();
        slide.offset = new Vector2(400, 0);
        slide.duration = 0.5f;
        slide.fade = true;
    }

    /// <summary>
    /// The button's background is the only Rect here. Single throws when the button is fully
    /// transparent, so these helpers work only while some alpha remains.
    /// </summary>
    float DrawnX() => u.Draw().Single(c => c.kind == UiDrawKind.Rect).x;
    float DrawnAlpha() => u.Draw().Single(c => c.kind == UiDrawKind.Rect).color.a;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Activation_slides_the_element_in_from_its_offset_to_its_place_in_real_time(float timeScale)
    {
        u.world.Clock.timeScale = timeScale;
        button.gameObject.SetActive(true);
        // The offset applies on activation, before any frame: 800 + 400 = 1200.
        Assert.Equal(1200f, button.GetComponent<RectTransform>()!.WorldRect.x);
        Assert.Empty(u.Draw());   // fully transparent: nothing to paint

        u.Step(15);   // a quarter second: past half way, since it eases out
        float x = DrawnX();
        // Half way would be x 1000. The same range must hold at a time scale of 0, so the slide
        // cannot depend on scaled time.
        Assert.InRange(x, 800f, 1000f);
        Assert.InRange(DrawnAlpha(), 0.5f, 1f);

        // That makes 35 frames, about 0.58 seconds, which is past the duration of 0.5.
        u.Step(20);
        Assert.Equal(800f, DrawnX());
        Assert.Equal(1f, DrawnAlpha());
        Assert.False(slide.IsPlaying);
        Assert.Equal(new Vector2(800, 300), button.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void Reverse_slides_out_from_where_it_is_and_presses_follow_the_drawn_place()
    {
        var finished = 0;
        slide.onFinished.AddListener(() => finished++);
        button.gameObject.SetActive(true);
        u.Step(40);
        Assert.Equal(1, finished);
        u.Tap(900, 350);
        Assert.Single(clicks);

        // With the fade left on, the button would end fully transparent and DrawnX would find no
        // command to read.
        slide.fade = false;
        slide.PlayReverse();
        u.Step(40);
        Assert.Equal(1200f, DrawnX());
        Assert.Equal(2, finished);
        Assert.False(slide.IsShown);
        // The button is still active but now sits at x 1200, so a tap at its old place misses.
        u.Tap(900, 350);
        Assert.Single(clicks);

        // Reactivating plays in again from the offset.
        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        u.Step(40);
        Assert.Equal(800f, DrawnX());
    }

    [Fact]
    public void A_slide_turned_around_half_way_goes_back_in_the_time_left()
    {
        button.gameObject.SetActive(true);
        u.Step(30);   // the whole way in
        slide.PlayReverse();
        // Six frames are 0.1 seconds, so the button is on its way out but not yet there.
        u.Step(6);
        float outward = DrawnX();
        Assert.InRange(outward, 800.5f, 1200f);
        slide.Play();
        // 30 frames are the full half second, more than enough for the short way back.
        u.Step(30);
        Assert.Equal(800f, DrawnX());
    }

    public void Dispose() => u.Dispose();
}
