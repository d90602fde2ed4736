using Dashhound.Engine.Core;
using Dashhound.Game.Hud.Pause;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Menus.Popups;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The screens of scene 1 that come after or between runs: the game-over panel, the pause menu, the
/// new-best celebration and the exit question, plus the P key and focus-loss pause. The menu manager
/// finds these screens in the scene by itself.
/// </summary>
public static class Scene1AfterCrash
{
    public static void Build(World world)
    {
        // The run's paid-out record lives apart from the panel, which a menu manager may copy and destroy.
        var ledger = new GameObject("RunCoinLedger");
        ledger.AddComponent<RunCoinLedger>();
        ledger.AddComponent<PendingRunCoins>();
        GameOverPanelLayout.Build();
        PauseMenuLayout.Build();
        PopupLayouts.BuildHighScore();
        PopupLayouts.BuildExit();
        new GameObject("PauseTriggers").AddComponent<PauseTriggers>();
    }
}
