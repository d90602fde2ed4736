using System.Numerics;
using Dashhound.Engine.Controls;

namespace Dashhound.Engine.UI;

/// <summary>
/// Turns the primary pointer's down, hold and up into control presses. Layout is walked only on
/// frames that have a press to route, so an idle interface costs nothing here.
/// </summary>
internal sealed class UiPointerRouter
{
    readonly UiSystem system;

    public UiPointerRouter(UiSystem system) { this.system = system; }

    public bool PointerOverUi { get; private set; }
    public IUiPointerHandler? Pressed { get; private set; }
    /// <summary>A control took this frame's press (it may already have been released and clicked in the same frame).</summary>
    public bool TookPressThisFrame { get; private set; }

    public void Route(InputState input)
    {
        TookPressThisFrame = false;
        if (!input.PointerDown && !input.PointerUp && Pressed == null) return;
        var p = UiScreen.PixelToReference(input.PointerPosition, input.ScreenWidth, input.ScreenHeight);
        system.Walk(emit: false);
        if (input.PointerDown)
        {
            // A release we never saw (focus lost mid-press): the old press ends without a click.
            if (Pressed != null) Cancel(Pressed);
            var target = system.TopmostHit(p);
            PointerOverUi = target != null;
            var handler = target == null ? null : UiSystem.HandlerOf(target.gameObject);
            TookPressThisFrame = handler != null;
            if (handler != null && handler.IsInteractable)
            {
                Pressed = handler;
                handler.OnPointerDown(p);
                // A tap within one frame: the down handler may have changed what is on screen.
                if (input.PointerUp) system.Walk(emit: false);
            }
        }
        else if (Pressed != null && input.PointerHeld)
        {
            Pressed.OnPointerDrag(p, HandlerUnder(p) == Pressed);
        }
        if (input.PointerUp && Pressed != null)
        {
            var h = Pressed;
            Pressed = null;
            h.OnPointerUp(p, HandlerUnder(p) == h);
        }
    }

    IUiPointerHandler? HandlerUnder(Vector2 p)
    {
        var g = system.TopmostHit(p);
        return g == null ? null : UiSystem.HandlerOf(g.gameObject);
    }

    public void Cancel(IUiPointerHandler handler)
    {
        if (Pressed != handler) return;
        Pressed = null;
        handler.OnPointerCancel();
    }
}
