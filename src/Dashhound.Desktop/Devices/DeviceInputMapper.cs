using Dashhound.Desktop.Window;
using Dashhound.Engine.Controls;

namespace Dashhound.Desktop.Devices;

/// <summary>
/// Turns device snapshots into the game's input events: pointer moves, presses and releases, and one down
/// and one up per key or button held, whether it came from the keyboard, the d-pad or the stick.
/// </summary>
public sealed class DeviceInputMapper
{
    readonly PointerMapper pointer = new();
    readonly StickDirections stick = new();
    readonly bool[] wasHeld = new bool[DeviceSnapshot.KeyCount];
    readonly bool[] held = new bool[DeviceSnapshot.KeyCount];

    public void Apply(DeviceSnapshot snapshot, Viewport viewport, InputState input)
    {
        pointer.Apply(snapshot.MousePosition, snapshot.MouseButtonHeld, viewport, input);

        Array.Copy(snapshot.Held, held, held.Length);
        if (snapshot.GamepadAvailable)
        {
            var direction = stick.Update(snapshot.LeftStick);
            if (direction != KeyCode.None) held[(int)direction] = true;
        }
        else
        {
            // An unplugged pad releases what it held instead of leaving a direction stuck down.
            stick.Reset();
            for (var k = KeyCode.PadLeft; k <= KeyCode.PadSelect; k++) held[(int)k] = false;
        }

        for (int i = 1; i < held.Length; i++)
        {
            if (held[i] == wasHeld[i]) continue;
            if (held[i]) input.QueueKeyDown((KeyCode)i); else input.QueueKeyUp((KeyCode)i);
            wasHeld[i] = held[i];
        }
    }
}
