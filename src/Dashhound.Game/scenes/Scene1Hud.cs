using Dashhound.Engine.Core;
using Dashhound.Game.Hud;
using Dashhound.Game.Ui;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The run screen of scene 1: its own canvas under the menus, the HUD on it (hidden until a run
/// begins), the run's counters wired to it, and the tutorial gates along the start of the street.
/// </summary>
public static class Scene1Hud
{
    public const int SortingOrder = 0;

    public static HudController Build(World world)
    {
        var gui = world.FindObjectOfType<GamePlayGUI>(includeInactive: true);
        var run = world.FindObjectOfType<GamePlayManager>(includeInactive: true);

        var canvas = UiKit.Canvas("HudCanvas", SortingOrder);
        var hud = HudLayout.Build(canvas.gameObject, gui);
        Daily.LetterChallengeLayout.Build(hud.gameObject);
        if (run != null) run.mainCanvas = canvas.gameObject;
        canvas.gameObject.AddComponent<HudRunBridge>().hud = hud;
        // Hidden until a run is shown; its creation work runs when it first comes up.
        hud.gameObject.SetActive(false);

        // While the dog runs, the arrows steer it; the keyboard's focus ring rests until the run stops.
        Engine.UI.UiSystem.For(world).Keyboard.holdWhile = Runner.SwipeControl.RunAcceptsMoves;

        CrashImpact.Build();
        TutorialTriggers.Place(world);
        return hud;
    }
}
