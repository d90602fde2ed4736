/*
 * Checks the mapping between window pixels and the 1080 x 1920 reference screen, which keeps its
 * shape and is centred with bars on the sides left over. The first test works through the
 * arithmetic for several window sizes, and the second sends presses through a UiWorld to show that
 * the interface respects the bars.
 */
using System.Numerics;
using Dashhound.Engine.UI;

namespace Dashhound.Engine.Tests.UI;

public class UiScreenTests
{
    public static TheoryData<int, int, float, float, float> Windows => new()
    {
        { 1080, 1920, 1f, 0f, 0f },
        { 540, 960, 0.5f, 0f, 0f },
        { 1280, 960, 0.5f, 370f, 0f },   // too wide: bars left and right
        { 540, 1200, 0.5f, 0f, 120f },   // too tall: bars top and bottom
    };

    [Theory, MemberData(nameof(Windows))]
    public void The_reference_screen_fits_the_window_centred_in_its_letterbox(int w, int h, float scale, float offX, float offY)
    {
        var vp = UiScreen.Fit(w, h);
        Assert.Equal(scale, vp.scale, 4);
        Assert.Equal(offX, vp.offsetX, 3);
        Assert.Equal(offY, vp.offsetY, 3);

        // The reference screen's corners land on the inner corners of the letterbox, Y flipped for input.
        Assert.Equal(new Vector2(offX, h - offY), UiScreen.ReferenceToPixel(Vector2.Zero, w, h));
        var bottomRight = UiScreen.PixelToReference(new Vector2(w - offX, offY), w, h);
        Assert.Equal(1080f, bottomRight.X, 2);
        Assert.Equal(1920f, bottomRight.Y, 2);
    }

    [Fact]
    public void A_pointer_on_a_letterbox_bar_is_off_the_reference_screen_and_hits_nothing()
    {
        using var u = new UiWorld(1280, 960);
        // The panel covers the whole reference screen, so a miss can come from the bar alone:
        // pixel 100 lies left of the screen's edge at 370, while 640 is its middle.
        UiWorld.Panel(u.Canvas(), "Full", 0, 0, 1080, 1920);
        var onBar = UiScreen.PixelToReference(new Vector2(100, 480), 1280, 960);
        Assert.False(UiScreen.Contains(onBar));

        u.world.Input.QueuePointerDown(new Vector2(100, 480));
        u.Step();
        Assert.False(u.ui.PointerOverUi);
        u.world.Input.QueuePointerDown(new Vector2(640, 480));
        u.Step(2);
        Assert.True(u.ui.PointerOverUi);
    }
}
