using Dashhound.Engine.Controls;
using Dashhound.Engine;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner;

/// <summary>
/// The keys of <see cref="KeyBindings"/> (arrows, WASD and the gamepad's d-pad unless the player chose
/// others; the desktop maps the stick onto the d-pad) make the same four moves as swipes, under the same
/// guards. One key press is one move; holding a key does not repeat it.
/// </summary>
public sealed class KeySteering : Behaviour
{
    /// <summary>Keys are read before the dog moves, so a key pressed in a frame moves it in that frame.</summary>
    public override int UpdateOrder => ExecutionOrder.Input;

    static readonly (RunAction action, SwipeDirection move)[] moves =
    {
        (RunAction.Jump, SwipeDirection.Up), (RunAction.Left, SwipeDirection.Left),
        (RunAction.Right, SwipeDirection.Right), (RunAction.Roll, SwipeDirection.Down),
    };

    public const KeyCode RideKey = KeyCode.U;

    protected override void Update()
    {
        if (!SwipeControl.RunAcceptsMoves()) return;
        var input = World.Input;
        for (int i = 0; i < moves.Length; i++)
            if (KeyBindings.Pressed(input, moves[i].action)) SwipeControl.Dispatch(moves[i].move);
        // The double tap's key: a unicorn ride by keyboard, unless the player gave the key to a move.
        if (input.GetKeyDown(RideKey) && !KeyBindings.IsChosen(RideKey)) GameManager.Instance?.UnicornActiveOnDoubleTap();
    }
}
