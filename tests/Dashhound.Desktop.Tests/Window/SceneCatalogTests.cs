using Dashhound.Desktop.Window;
using Dashhound.Engine.Core;

namespace Dashhound.Desktop.Tests.Window;

public sealed class SceneCatalogTests
{
    /// <summary>A player can start the splash, the menus and runs, and the town; development scenes live in test support.</summary>
    [Fact]
    public void The_players_scene_list_holds_the_game_scenes_only()
    {
        using var world = new World();
        SceneCatalog.RegisterAll(world);
        Assert.All(new[] { 0, 1, 2 }, i => Assert.True(world.Scenes.Has(i), $"scene {i} missing"));
        Assert.False(world.Scenes.Has(99));
        Assert.False(world.Scenes.Has(3));
    }
}
