/*
 * Two tables pair Raylib keys and gamepad buttons with the game's key codes. RaylibDevices.Read
 * polls each pair and sets the snapshot's held flag at the code's index, while ToKeyCode searches
 * the keyboard table for a single key.
 */
using Dashhound.Engine.Controls;
using Raylib_cs;

namespace Dashhound.Desktop.Devices;

/// <summary>The keyboard keys and gamepad buttons the game understands, and their key codes.</summary>
public static class KeyboardMap
{
    public static readonly (KeyboardKey Key, KeyCode Code)[] Keys = BuildKeys();

    /// <summary>
    /// Keep these codes within PadLeft to PadSelect: DeviceInputMapper clears that range when the
    /// pad is unplugged, so a code outside it would not be cleared there.
    /// </summary>
    public static readonly (GamepadButton Button, KeyCode Code)[] PadButtons =
    {
        (GamepadButton.LeftFaceLeft, KeyCode.PadLeft),
        (GamepadButton.LeftFaceRight, KeyCode.PadRight),
        (GamepadButton.LeftFaceUp, KeyCode.PadUp),
        (GamepadButton.LeftFaceDown, KeyCode.PadDown),
        (GamepadButton.RightFaceDown, KeyCode.PadSouth),
        (GamepadButton.RightFaceRight, KeyCode.PadEast),
        (GamepadButton.RightFaceLeft, KeyCode.PadWest),
        (GamepadButton.RightFaceUp, KeyCode.PadNorth),
        (GamepadButton.MiddleRight, KeyCode.PadStart),
        (GamepadButton.MiddleLeft, KeyCode.PadSelect),
    };

    static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        // Enter and KpEnter share one code, so holding either sets the same flag, and releasing
        // one while the other is down gives no key up.
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Enter), (KeyboardKey.KpEnter, KeyCode.Enter),
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        };
        // Needs both enums to number their letters consecutively: i = 2 pairs KeyboardKey.C with
        // KeyCode.C.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }

    /// <summary>The key code of a keyboard key; <see cref="KeyCode.None"/> for keys the game ignores.</summary>
    public static KeyCode ToKeyCode(KeyboardKey key)
    {
        foreach (var (k, code) in Keys) if (k == key) return code;
        return KeyCode.None;
    }
}
