using System.Numerics;
using Dashhound.Engine.Controls;

namespace Dashhound.Desktop.Devices;

/// <summary>
/// What the devices report at one moment: levels, not edges. The mappers compare it with the previous
/// snapshot, so a key held for a second gives one press and one release.
/// </summary>
public sealed class DeviceSnapshot
{
    public static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    /// <summary>Mouse position in render pixels from the window's top-left (Y down).</summary>
    public Vector2 MousePosition;
    public bool MouseButtonHeld;
    /// <summary>Held keys and gamepad buttons (d-pad as <see cref="KeyCode.PadLeft"/> and friends), by key code.</summary>
    public readonly bool[] Held = new bool[KeyCount];
    public bool GamepadAvailable;
    /// <summary>Left stick, -1..1 on each axis, Y down as gamepads report it.</summary>
    public Vector2 LeftStick;

    public void Clear()
    {
        MouseButtonHeld = false;
        Array.Clear(Held);
        GamepadAvailable = false;
        LeftStick = Vector2.Zero;
    }
}
