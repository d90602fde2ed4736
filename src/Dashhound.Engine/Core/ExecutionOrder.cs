namespace Dashhound.Engine.Core;

/// <summary>
/// Update orders a game gives its behaviours (<see cref="Behaviour.UpdateOrder"/>): lower runs first in
/// every step. Reading input comes before what it moves, and the mover before what follows it, so a
/// key pressed in a frame moves the player in that frame whatever order the objects started in.
/// </summary>
public static class ExecutionOrder
{
    public const int Input = -200;
    public const int Player = -100;
    public const int Default = 0;
    public const int Camera = 100;
}
