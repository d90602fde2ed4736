using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Game.Audio;

namespace Dashhound.Game.Scenes;

/// <summary>
/// A shortcut into a run for tools and tests, past the menus and the intro. Scene 1 keeps it switched
/// off: the home screen's play button starts runs.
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
        // The way the play button goes: street, dog switched on, run screen pushed; then play at once.
        Menus.RunStart.Begin();
        Game.gameState = Game.GameState.Playing;
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.GameplaySound);
        sound?.otherLoop?.Stop();
    }
}
