using Dashhound.Engine.Core;
using Dashhound.Game.Menus;
using Dashhound.Game.Progression;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The upgrade store of the game scene, on the menus' camera canvas; the menu manager finds it there
/// at start like the other screens.
/// </summary>
public static class Scene1Store
{
    public static _StoreManagers Build(World world)
    {
        var canvas = world.FindObjectOfType<MenuManager>(includeInactive: true)?.cameraCanvas
            ?? throw new InvalidOperationException("The store needs the menus' canvas; build the menus first.");
        return StoreLayout.Build(canvas.gameObject);
    }
}
