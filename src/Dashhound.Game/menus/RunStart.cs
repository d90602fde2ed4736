using Dashhound.Game.Hud;

namespace Dashhound.Game.Menus;

/// <summary>How a run starts from a menu: the street is laid ahead, the dog switched on, the run screen pushed.</summary>
public static class RunStart
{
    public static void Begin()
    {
        Track.PlatformManager.instance?.gameStartFunction();
        GamePlayManager.Instance?.player?.SetActive(true);
        var menus = MenuManager.Instance;
        if (menus == null) return;
        if (menus.HasMenu(GameManager.GameState.HUDController))
        {
            menus.PushMenu(GameManager.GameState.HUDController);
            return;
        }
        // Without a run screen in the scene, the menus still get out of the way and play starts.
        menus.HideAllMenus();
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.previousState = gm.currentState;
            gm.currentState = GameManager.GameState.HUDController;
        }
        Game.gameState = Game.GameState.Playing;
    }
}
