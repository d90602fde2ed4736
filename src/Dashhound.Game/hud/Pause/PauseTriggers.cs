using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Hud.Pause;

/// <summary>
/// The desktop's other ways into the pause menu: the P key, and the window losing focus (a player who
/// looks away must not come back to a crash). Both act only while a run is being played.
/// </summary>
public sealed class PauseTriggers : Behaviour
{
    AppStateEvents? events;
    bool focusLost;

    protected override void OnEnable()
    {
        events = AppStateEvents.For(World);
        events.Changed += OnAppState;
    }

    protected override void OnDisable()
    {
        if (events != null) events.Changed -= OnAppState;
        events = null;
    }

    // Raised between frames by the platform; acted on in the next frame, inside the game loop.
    void OnAppState(AppState state)
    {
        if (state == AppState.Background) focusLost = true;
    }

    protected override void Update()
    {
        // Esc, the back key, pauses a run as the pause key (P unless the player chose another) does,
        // unless an ad or a popup above the run took it.
        bool asked = (KeyBindings.Pressed(World.Input, RunAction.Pause) && !Ui.BackKey.Taken(World)) || focusLost;
        focusLost = false;
        if (asked && RunIsPlaying(World)) HudController.Instance?.PauseCallBack();
    }

    /// <summary>A run on screen, moving, with no ad or menu holding it.</summary>
    public static bool RunIsPlaying(World world)
    {
        var gm = GameManager.Instance;
        return gm != null && gm.currentState == GameManager.GameState.HUDController
            && Game.gameState == Game.GameState.Playing
            && world.Clock.timeScale > 0f
            && !AfterCrashLinks.FullScreenAdOpen(world);
    }
}
