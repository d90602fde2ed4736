/*
 * Checks that the home screen's counters and buttons stay below the advertising strip. It leaves
 * the dog picker, asks for the strip, then compares rectangles taken from the live scene.
 */
using Dashhound.Engine.UI;
using Dashhound.Game.Services;

namespace Dashhound.Game.Tests.Menus;

public sealed class HomeBannerTests
{
    [Fact]
    public void With_the_banner_strip_up_the_home_screen_counters_and_buttons_are_clear_of_it()
    {
        using var s = new MenuScene();
        s.Frames(2);
        s.Tap(s.Picker.gameObject, "Home");
        s.Seconds(1f);
        AdsManagerWrapper.Instance!.SwapToAdaptiveBanner();
        s.Seconds(2f);
        var strip = s.world.AllObjects().Find(o => o.name == "HouseBanner" && o.ActiveInHierarchy);
        Assert.NotNull(strip);
        // Y grows downwards, so yMax is the strip's lower edge and r.y below is a control's top.
        // Touching edges count as clear.
        float bandBottom = RectTransform.Of(strip!.transform.Find("Banner")!.gameObject).WorldRect.yMax;

        var items = s.Main.mainitmes!;
        foreach (var name in new[] { "Coins", "BestScore", "MenuButton", "Sound" })
        {
            var r = RectTransform.Of(items.transform.Find(name)!.gameObject).WorldRect;
            Assert.True(r.y >= bandBottom, $"{name} reaches up to {r.y}, under the banner down to {bandBottom}");
        }
        Assert.Equal("0", s.Main.lifeTimecoins[0].text);
    }
}
