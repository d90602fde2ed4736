using Dashhound.Engine.Core;
using Dashhound.Game.Menus;

namespace Dashhound.Game.Hud;

/// <summary>
/// Puts the run screen up when a run has begun without the menus to show it (the bare run scene, the
/// headless tests). Where the menu manager knows the run screen, it does the showing and this stays idle.
/// It looks at the very start of a frame, so the screen's start step runs in that same frame, before
/// anything else moves.
/// </summary>
public sealed class HudRunBridge : Behaviour
{
    public HudController? hud;
    Action? check;

    protected override void OnEnable()
    {
        check ??= Check;
        World.InputPhase += check;
    }

    protected override void OnDisable()
    {
        if (check != null) World.InputPhase -= check;
    }

    void Check()
    {
        if (hud == null || !hud.IsAlive() || hud.gameObject.ActiveSelf) return;
        if (Game.gameState != Game.GameState.Playing) return;
        var gm = GameManager.Instance;
        if (gm == null || gm.currentState != GameManager.GameState.HUDController) return;
        var menus = MenuManager.Instance;
        if (menus != null && menus.HasMenu(GameManager.GameState.HUDController)) return;
        hud.gameObject.SetActive(true);
    }
}
