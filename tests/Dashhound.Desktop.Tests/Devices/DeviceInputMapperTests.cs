/*
 * Checks how raw mouse, keyboard and gamepad state turns into the pointer and key events the game
 * reads. A test edits one lasting DeviceSnapshot and calls Frame, which maps it into the world's
 * input and steps the world. Down and up are events of a single frame, found by comparison with
 * the frame before, so the order and number of Frame calls matter. The last two tests check the
 * key tables directly, without a world.
 */
using System.Numerics;
using Dashhound.Desktop.Devices;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Raylib_cs;

namespace Dashhound.Desktop.Tests.Devices;

/// <summary>Device snapshots fed through the mapper into a headless world, read back as the game reads them.</summary>
public sealed class DeviceInputMapperTests : IDisposable
{
    readonly World world = new();
    readonly DeviceInputMapper mapper = new();
    /// <summary>
    /// Keeps its values between frames, so a button or stick stays as set until the test changes
    /// it.
    /// </summary>
    readonly DeviceSnapshot devices = new();
    // A landscape window: the picture is 338 x 600, starting 281 pixels from the left.
    readonly Viewport viewport = Viewport.Letterbox(900, 600);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Runs one frame and returns the world's own input object, not a copy. Read results before the
    /// next call, which overwrites them.
    /// </summary>
    InputState Frame()
    {
        mapper.Apply(devices, viewport, world.Input);
        world.Step(1f / 60f);
        return world.Input;
    }

    [Fact]
    public void The_mouse_becomes_the_pointer_in_viewport_pixels_with_y_up()
    {
        devices.MousePosition = new Vector2(viewport.X + 100, 150);
        devices.MouseButtonHeld = true;
        var input = Frame();
        Assert.True(input.PointerDown);
        // The bar's width is taken off x, and y is flipped within the 600-pixel height: 600 - 150
        // = 450.
        Assert.Equal(new Vector2(100, 450), input.PointerPosition);

        devices.MousePosition = new Vector2(viewport.X + 120, 500);
        input = Frame();
        Assert.False(input.PointerDown);
        Assert.True(input.PointerHeld);
        Assert.Equal(new Vector2(120, 100), input.PointerPosition);

        devices.MouseButtonHeld = false;
        input = Frame();
        Assert.True(input.PointerUp);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void A_press_on_the_black_bars_is_no_press_but_a_drag_off_the_picture_is_released_at_its_edge()
    {
        // x = 10 lies on the left bar, since the picture starts at 281. The press is ignored, and
        // so its release must give no up event either.
        devices.MousePosition = new Vector2(10, 300);
        devices.MouseButtonHeld = true;
        Assert.False(Frame().PointerDown);
        devices.MouseButtonHeld = false;
        Assert.False(Frame().PointerUp);

        devices.MousePosition = new Vector2(viewport.X + 50, 300);
        devices.MouseButtonHeld = true;
        Assert.True(Frame().PointerDown);
        // Outside on both axes: x is left of the picture, and y flips to 600 - 700 = -100. Both
        // are clamped to 0, and the release still arrives because the press began inside.
        devices.MousePosition = new Vector2(5, 700);
        devices.MouseButtonHeld = false;
        var input = Frame();
        Assert.True(input.PointerUp);
        Assert.Equal(new Vector2(0, 0), input.PointerPosition);
    }

    [Fact]
    public void A_held_key_gives_one_down_and_later_one_up()
    {
        var downs = 0;
        devices.Held[(int)KeyCode.LeftArrow] = true;
        // Half a second of holding must count as a single press.
        for (int i = 0; i < 30; i++) if (Frame().GetKeyDown(KeyCode.LeftArrow)) downs++;
        Assert.Equal(1, downs);
        Assert.True(world.Input.GetKey(KeyCode.LeftArrow));

        devices.Held[(int)KeyCode.LeftArrow] = false;
        Assert.True(Frame().GetKeyUp(KeyCode.LeftArrow));
        Assert.False(Frame().GetKeyUp(KeyCode.LeftArrow));
    }

    /// <summary>
    /// The axis with the larger deflection wins, so (-0.6, 0.7) is down and not left. Negative y
    /// means up, and (0.4, 0.4) is too weak for any direction.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, 0f, KeyCode.PadLeft)]
    [InlineData(0.9f, 0.2f, KeyCode.PadRight)]
    [InlineData(0.3f, -0.8f, KeyCode.PadUp)]
    [InlineData(-0.6f, 0.7f, KeyCode.PadDown)]
    [InlineData(0.4f, 0.4f, KeyCode.None)]
    public void The_stick_pushes_one_direction_past_its_dead_zone(float x, float y, KeyCode expected)
    {
        devices.GamepadAvailable = true;
        devices.LeftStick = new Vector2(x, y);
        var input = Frame();
        // Walks the pad directions as a run of consecutive enum values, so the test also proves
        // that no second direction fires.
        for (var k = KeyCode.PadLeft; k <= KeyCode.PadDown; k++)
            Assert.Equal(k == expected, input.GetKeyDown(k));
    }

    [Fact]
    public void A_stick_held_or_wobbling_near_the_edge_gives_one_press_and_an_unplugged_pad_lets_go()
    {
        devices.GamepadAvailable = true;
        int presses = 0;
        // Once pressed, the stick may sink to 0.35 without letting go, although 0.4 is too weak to
        // start a press. Without that lower release point, the 0.6 and the final 1 could count as
        // new presses.
        foreach (var x in new[] { 0.8f, 0.9f, 0.5f, 0.35f, 0.6f, 0.4f, 1f })
        {
            devices.LeftStick = new Vector2(x, 0f);
            if (Frame().GetKeyDown(KeyCode.PadRight)) presses++;
        }
        Assert.Equal(1, presses);

        devices.LeftStick = new Vector2(0.1f, 0f);
        Assert.True(Frame().GetKeyUp(KeyCode.PadRight));
        devices.LeftStick = new Vector2(0.9f, 0f);
        Assert.True(Frame().GetKeyDown(KeyCode.PadRight));

        // The snapshot still holds the stick at 0.9, so the release comes from the missing pad
        // alone.
        devices.GamepadAvailable = false;
        Assert.True(Frame().GetKeyUp(KeyCode.PadRight));
        Assert.False(world.Input.GetKey(KeyCode.PadRight));
    }

    [Fact]
    public void The_d_pad_and_the_stick_pressing_the_same_way_are_one_press()
    {
        devices.GamepadAvailable = true;
        devices.Held[(int)KeyCode.PadLeft] = true;
        Assert.True(Frame().GetKeyDown(KeyCode.PadLeft));
        devices.LeftStick = new Vector2(-1f, 0f);
        Assert.False(Frame().GetKeyDown(KeyCode.PadLeft));
        // The stick still points left, so letting go of the d-pad must not end the press. The key
        // is up only when both sources are.
        devices.Held[(int)KeyCode.PadLeft] = false;
        Assert.False(Frame().GetKeyUp(KeyCode.PadLeft));
    }

    /// <summary>
    /// Keypad Enter shares the code of the normal Enter, and a key the game does not use, such as
    /// left Shift, maps to None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Left, KeyCode.LeftArrow)]
    [InlineData(KeyboardKey.W, KeyCode.W)]
    [InlineData(KeyboardKey.A, KeyCode.A)]
    [InlineData(KeyboardKey.S, KeyCode.S)]
    [InlineData(KeyboardKey.D, KeyCode.D)]
    [InlineData(KeyboardKey.P, KeyCode.P)]
    [InlineData(KeyboardKey.Z, KeyCode.Z)]
    [InlineData(KeyboardKey.Escape, KeyCode.Escape)]
    [InlineData(KeyboardKey.KpEnter, KeyCode.Enter)]
    [InlineData(KeyboardKey.Space, KeyCode.Space)]
    [InlineData(KeyboardKey.Nine, KeyCode.Alpha9)]
    [InlineData(KeyboardKey.F12, KeyCode.F12)]
    [InlineData(KeyboardKey.LeftShift, KeyCode.None)]
    public void Keyboard_keys_map_to_the_games_key_codes(KeyboardKey key, KeyCode expected) =>
        Assert.Equal(expected, KeyboardMap.ToKeyCode(key));

    [Fact]
    public void Every_gamepad_button_has_its_own_key_code()
    {
        var codes = KeyboardMap.PadButtons.Select(b => b.Code).ToList();
        // Equal counts mean no code occurs twice; two buttons sharing a code could not be told
        // apart by the game.
        Assert.Equal(codes.Distinct().Count(), codes.Count);
        Assert.Contains(KeyCode.PadSouth, codes);
        Assert.Contains(KeyCode.PadStart, codes);
    }
}
