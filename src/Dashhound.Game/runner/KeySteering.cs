using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner;

/// <summary>
/// Arrows, WASD and the gamepad's d-pad (the desktop maps the stick onto it) make the same four moves
/// as swipes, under the same guards. One key press is one move; holding a key does not repeat it.
/// </summary>
public sealed class KeySteering : Behaviour
{
    static readonly (KeyCode key, SwipeDirection move)[] bindings =
    {
        (KeyCode.UpArrow, SwipeDirection.Up), (KeyCode.W, SwipeDirection.Up), (KeyCode.PadUp, SwipeDirection.Up),
        (KeyCode.LeftArrow, SwipeDirection.Left), (KeyCode.A, SwipeDirection.Left), (KeyCode.PadLeft, SwipeDirection.Left),
        (KeyCode.RightArrow, SwipeDirection.Right), (KeyCode.D, SwipeDirection.Right), (KeyCode.PadRight, SwipeDirection.Right),
        (KeyCode.DownArrow, SwipeDirection.Down), (KeyCode.S, SwipeDirection.Down), (KeyCode.PadDown, SwipeDirection.Down),
    };

    protected override void Update()
    {
        if (!SwipeControl.RunAcceptsMoves()) return;
        for (int i = 0; i < bindings.Length; i++)
            if (Input.GetKeyDown(bindings[i].key)) SwipeControl.Dispatch(bindings[i].move);
    }
}
