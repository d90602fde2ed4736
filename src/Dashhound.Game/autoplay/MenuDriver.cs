using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Autoplay;

/// <summary>
/// Finds the on-screen button a player would press next to get into a run, by object name, and tells
/// where to click it. A button counts only when it is interactable and on top at its centre, so a
/// popup sliding in over it or a screen fading out is waited for rather than clicked through.
/// </summary>
public sealed class MenuDriver
{
    /// <summary>
    /// In the order they are tried: take the chests of the run, restart after a crash; get past the dog
    /// chooser; take the day's gift and spin the wheel; play (which also leaves the first launch's story);
    /// decline the double-coins video; agree to the first launch's data notice and confirm it; and last,
    /// close whatever popup is still in the way.
    /// </summary>
    public static readonly string[] ButtonNames =
    {
        "Collect", "Restart", "RestartButton", "PlayAgain", "Retry",
        "Select", "SelectButton", "Choose",
        "Claim", "Spin", "Done",
        "Play", "PlayButton", "Skip",
        "NoThanks", "NoButton",
        "Accept", "Ok",
        "Close",
    };

    /// <summary>Offers that pop up during a run: a careful player waves them away and keeps running.</summary>
    public static readonly string[] RunOfferCloseNames = { "cross", "Head_Cross" };

    readonly List<Button> buttons = new();

    /// <summary>The best button to press now and its Y-up pixel position, or null when nothing on screen leads into a run.</summary>
    public Button? NextButton(World world, out Vector2 pixel) => NextButton(world, ButtonNames, out pixel);

    /// <summary>The first of <paramref name="names"/> that can be pressed now, and where.</summary>
    public Button? NextButton(World world, string[] names, out Vector2 pixel)
    {
        pixel = default;
        world.FindObjectsOfType(buttons);
        var ui = UiSystem.For(world);
        Button? best = null;
        int bestRank = int.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            int rank = Array.IndexOf(names, b.gameObject.name);
            if (rank < 0 || rank >= bestRank || !b.isActiveAndEnabled || !b.IsInteractable) continue;
            if (!OnTop(ui, b, out var centre)) continue;
            best = b;
            bestRank = rank;
            pixel = UiScreen.ReferenceToPixel(centre, world.Input.ScreenWidth, world.Input.ScreenHeight);
        }
        buttons.Clear();
        return best;
    }

    /// <summary>Whether <paramref name="button"/> can be pressed now (active, interactable, on top at its centre), and where.</summary>
    public static bool CanPress(World world, Button? button, out Vector2 pixel)
    {
        pixel = default;
        if (button == null || !button.IsAlive() || !button.isActiveAndEnabled || !button.IsInteractable) return false;
        if (!OnTop(UiSystem.For(world), button, out var centre)) return false;
        pixel = UiScreen.ReferenceToPixel(centre, world.Input.ScreenWidth, world.Input.ScreenHeight);
        return true;
    }

    static bool OnTop(UiSystem ui, Button b, out Vector2 centre)
    {
        var rt = b.gameObject.GetComponent<RectTransform>();
        centre = rt != null ? rt.WorldRect.center : default;
        if (rt == null || !UiScreen.Contains(centre)) return false;
        var hit = ui.RaycastAt(centre);
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var handler = t.gameObject.GetComponent<IUiPointerHandler>();
            if (handler != null) return ReferenceEquals(handler, b);
        }
        return false;
    }
}
