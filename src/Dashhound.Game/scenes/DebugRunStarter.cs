using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;

namespace Dashhound.Game.Scenes;

/// <summary>
/// Temporary, until the main menu exists: Enter, Space, the pad's south button or a click puts the run
/// screen up and starts play, so the dog can be steered on the plain street.
/// </summary>
public sealed class DebugRunStarter : Behaviour
{
    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.currentState == GameManager.GameState.HUDController) return;
        if (!Input.GetKeyDown(KeyCode.Enter) && !Input.GetKeyDown(KeyCode.Space) && !Input.GetKeyDown(KeyCode.PadSouth)
            && !Input.GetMouseButtonDown(0)) return;
        StartRun(gm);
    }

    public static void StartRun(GameManager gm)
    {
        gm.previousState = gm.currentState;
        gm.currentState = GameManager.GameState.HUDController;
        Game.gameState = Game.GameState.Playing;
        Track.PlatformManager.instance?.gameStartFunction();
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.GameplaySound);
        sound?.otherLoop?.Stop();
    }
}
