using System.Numerics;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Controls;

namespace Dashhound.Desktop.Devices;

/// <summary>
/// The mouse as the game's primary pointer: window pixels (Y down) become the viewport's pixels with Y
/// growing upwards. A press on the black bars is not a press on the game; a drag that leaves the picture
/// is clamped to its edge, and its release is always delivered.
/// </summary>
public sealed class PointerMapper
{
    bool wasHeld;
    bool pressDelivered;
    Vector2? lastSent;

    public static Vector2 ToGame(Vector2 window, Viewport viewport) =>
        new(window.X - viewport.X, viewport.Height - (window.Y - viewport.Y));

    static Vector2 Clamp(Vector2 game, Viewport viewport) =>
        new(Math.Clamp(game.X, 0f, viewport.Width), Math.Clamp(game.Y, 0f, viewport.Height));

    public void Apply(Vector2 windowPosition, bool held, Viewport viewport, InputState input)
    {
        if (viewport.IsEmpty) return;
        var game = Clamp(ToGame(windowPosition, viewport), viewport);
        if (lastSent != game)
        {
            input.QueuePointerMove(game);
            lastSent = game;
        }

        if (held && !wasHeld && viewport.Contains(windowPosition.X, windowPosition.Y))
        {
            input.QueuePointerDown(game);
            pressDelivered = true;
        }
        else if (!held && wasHeld && pressDelivered)
        {
            input.QueuePointerUp(game);
            pressDelivered = false;
        }
        wasHeld = held;
    }
}
