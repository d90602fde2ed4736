/*
 * Checks that the dog picker's buttons stay below the advertising strip and that Home can still be
 * pressed with the strip up. The scene opens on the picker, so no navigation comes first. The
 * buttons are gathered from the live world, which covers new ones without a list of names.
 */
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Services;

namespace Dashhound.Game.Tests.Menus;

public sealed class PickerBannerTests
{
    [Fact]
    public void With_the_banner_strip_up_every_button_of_the_dog_picker_is_clear_of_it_and_home_still_answers()
    {
        using var s = new MenuScene();
        // The picker after the splash shows the strip across the top.
        s.Seconds(1f);
        AdsManagerWrapper.Instance!.SwapToAdaptiveBanner();
        s.Seconds(2f);
        var strip = s.world.AllObjects().Find(o => o.name == "HouseBanner" && o.ActiveInHierarchy);
        Assert.NotNull(strip);
        var band = RectTransform.Of(strip!.transform.Find("Banner")!.gameObject).WorldRect;

        var buttons = s.world.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled && IsIn(b.gameObject, s.Picker.gameObject)).ToList();
        // Guards the loop below: with an empty list it would pass without checking anything.
        Assert.Contains(buttons, b => b.gameObject.name == "Home");
        foreach (var b in buttons)
        {
            var r = RectTransform.Of(b.gameObject).WorldRect;
            Assert.True(r.y >= band.yMax, $"{b.gameObject.name} reaches up to {r.y}, under the banner down to {band.yMax}");
        }

        s.TapAt(RectTransform.Of(MenuScene.ButtonIn(s.Picker.gameObject, "Home").gameObject).WorldRect.center);
        s.Frames(2);
        Assert.Equal(GameManager.GameState.MainMenu, s.State);
    }

    /// <summary>
    /// Climbs from the object through its parents, so the root counts as inside itself; running out
    /// of parents gives false.
    /// </summary>
    static bool IsIn(GameObject o, GameObject root)
    {
        for (var t = o.transform; t != null; t = t.parent) if (t.gameObject == root) return true;
        return false;
    }
}
