using Dashhound.Desktop.Rendering;
using Dashhound.Game.Hud;
using Dashhound.Game.Track.Content;
using Dashhound.Game.Ui;

namespace Dashhound.Desktop.Tests.Rendering;

/// <summary>The pictures uploaded ahead of need: the ones a run swaps in, each into the cache that draws it, and none of the big ones.</summary>
public class TextureWarmupTests
{
    [Fact]
    public void Finds_the_run_screens_icons_for_the_interface_and_the_streets_surfaces_for_the_scene()
    {
        var ui = TextureWarmup.Find(typeof(Dashhound.Game.Game).Assembly, TextureWarmup.IsInterface);
        var street = TextureWarmup.Find(typeof(Dashhound.Game.Game).Assembly, TextureWarmup.IsStreet);

        // A power-up's button, the first runs' gesture hints and every character's unicorn badge.
        Assert.Contains(UiTextures.Magnet, ui);
        Assert.Contains(HudIcons.ArrowUp, ui);
        Assert.All(HudIcons.UnicornBadges, badge => Assert.Contains(badge, ui));
        Assert.Contains(TrackTextures.Stripes, street);
        Assert.DoesNotContain(TrackTextures.Stripes, ui);
        Assert.DoesNotContain(UiTextures.Magnet, street);
        // The wheel's face and the portraits come with their own screens; the town's pictures with the town.
        Assert.All(ui.Concat(street), t => Assert.True(t.Width <= TextureWarmup.LargestSide && t.Height <= TextureWarmup.LargestSide, t.Name));
        Assert.DoesNotContain(ui, t => t.Name.StartsWith("town", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(ui.Count, ui.Select(t => t.Id).Distinct().Count());
    }
}
