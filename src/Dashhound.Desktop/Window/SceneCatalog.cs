using Dashhound.Engine.Core;
using Dashhound.Game.Scenes;

namespace Dashhound.Desktop.Window;

/// <summary>Every scene a player can start with, by index.</summary>
public static class SceneCatalog
{
    /// <summary>Whether a start can begin with this scene (asked before any world exists).</summary>
    public static bool Has(int index) => index is Scene0.Index or Scene1.Index or Scene2.Index;

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(Scene0.Index, Scene0.Build);
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        world.Scenes.Register(Scene2.Index, Scene2.Build);
    }
}
