/*
 * Pins how Viewport.Letterbox fits a 9:16 picture into a window and rounds it: 900x600 gives a
 * width of 600*9/16 = 337.5, taken as 338, and a left bar of (900-338)/2 = 281.
 */
using Dashhound.Desktop.Window;

namespace Dashhound.Desktop.Tests.Window;

public sealed class ViewportTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(900, 600, 281, 0, 338, 600)]   // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // tall: bars top and bottom
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 960, 0, 0, 0, 0)]
    public void The_picture_is_the_largest_centred_portrait_rectangle(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Viewport(x, y, vw, vh), Viewport.Letterbox(w, h));
    }
}
