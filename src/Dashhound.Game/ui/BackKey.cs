using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Ui;

/// <summary>
/// The back key (Esc) in one order: a full-screen ad closes first, then a popup's close button, and only
/// then does the screen below do its own back step. Ads and popups take the key through an Esc shortcut
/// on their close buttons (pressed only when reachable, so the topmost wins); screens ask here whether the
/// key is still theirs in this frame.
/// </summary>
public static class BackKey
{
    /// <summary>Esc went down in this frame and no ad or popup above the screen took it.</summary>
    public static bool Pressed(World world) =>
        world.Input.GetKeyDown(KeyCode.Escape) && !UiSystem.For(world).Keyboard.ShortcutTook(KeyCode.Escape);

    /// <summary>Esc went down in this frame and an ad or a popup above the screen took it.</summary>
    public static bool Taken(World world) =>
        world.Input.GetKeyDown(KeyCode.Escape) && UiSystem.For(world).Keyboard.ShortcutTook(KeyCode.Escape);

    /// <summary>A full-screen ad holds the game: no key of the screens below counts.</summary>
    public static bool AdHolds(World world) =>
        world.Services.Get<Engine.Services.IAdService>() is Services.HouseAds.HouseAdService { OpenOverlay: { } ad } && ad.IsAlive();

    /// <summary>Makes Esc press this close button whenever it is the topmost thing that can be pressed.</summary>
    public static Button ClosesOnBack(this Button button)
    {
        if (button.gameObject.GetComponent<KeyboardShortcut>() == null)
            button.gameObject.AddComponent<KeyboardShortcut>().key = KeyCode.Escape;
        return button;
    }
}
