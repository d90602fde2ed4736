using Dashhound.Engine;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Menus;

/// <summary>
/// When a press skips an intro: a tap on the film itself or a key, but not the back key (it keeps its
/// meaning), not the press that started the film, and not a press taken by a control drawn over it
/// (closing an ad card must not skip the film behind it).
/// </summary>
public static class IntroSkip
{
    public static bool Pressed(World world, long startFrame)
    {
        if (Time.frameCount <= startFrame) return false;
        if (Input.GetMouseButtonDown(0)) return !UiSystem.For(world).PressTakenThisFrame;
        return world.Input.AnyKeyDown && !Input.GetKeyDown(KeyCode.Escape) && !UiSystem.For(world).Keyboard.PressedThisFrame;
    }
}
