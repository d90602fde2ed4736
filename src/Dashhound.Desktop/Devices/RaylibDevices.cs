using System.Numerics;
using Raylib_cs;

namespace Dashhound.Desktop.Devices;

/// <summary>Reads the real mouse, keyboard and first gamepad into a snapshot (needs the window).</summary>
public static class RaylibDevices
{
    public static void Read(DeviceSnapshot into)
    {
        into.Clear();
        // The mouse reports screen coordinates; the viewport is in render pixels, which differ on high-DPI screens.
        var mouse = Raylib.GetMousePosition();
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        float kx = sw > 0 ? Raylib.GetRenderWidth() / (float)sw : 1f;
        float ky = sh > 0 ? Raylib.GetRenderHeight() / (float)sh : 1f;
        into.MousePosition = new Vector2(mouse.X * kx, mouse.Y * ky);
        into.MouseButtonHeld = Raylib.IsMouseButtonDown(MouseButton.Left);

        foreach (var (key, code) in KeyboardMap.Keys)
            if (Raylib.IsKeyDown(key)) into.Held[(int)code] = true;

        into.GamepadAvailable = Raylib.IsGamepadAvailable(0);
        if (!into.GamepadAvailable) return;
        foreach (var (button, code) in KeyboardMap.PadButtons)
            if (Raylib.IsGamepadButtonDown(0, button)) into.Held[(int)code] = true;
        into.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
    }
}
