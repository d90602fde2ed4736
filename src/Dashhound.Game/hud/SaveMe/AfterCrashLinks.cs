using Dashhound.Engine.Core;
using Dashhound.Game.Menus;
using Dashhound.Game.Powerups;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>Small questions the screens after a crash ask of the rest of the game.</summary>
public static class AfterCrashLinks
{
    /// <summary>
    /// True when the menu manager is showing <paramref name="menu"/> because its state was navigated to.
    /// The manager also switches every menu on and off once at scene start; that is not a visit.
    /// </summary>
    public static bool IsVisited(BaseMenu menu)
    {
        var manager = MenuManager.Instance;
        return manager != null && manager.navigationStack.Count > 0 && manager.NavigationStackPeek() == menu.state;
    }

    /// <summary>A full-screen ad holds the screen (the desktop's ads are house ads).</summary>
    public static bool FullScreenAdOpen(World world) =>
        world.Services.Get<Engine.Services.IAdService>() is HouseAdService house && house.OpenOverlay.IsAlive();

    /// <summary>Whether the dog's obstacle and pickup contacts are handled.</summary>
    public static void PlayerCollisions(bool on)
    {
        var detector = PlayerCollisionDetector.Instance;
        if (detector != null) detector.enabled = on;
    }

    /// <summary>Reloads the loaded scene; the menus come back in their first state.</summary>
    public static void ReloadScene(World world) => world.Scenes.LoadScene(world.Scenes.ActiveSceneIndex);
}
