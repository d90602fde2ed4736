using System.Numerics;

namespace Dashhound.Engine.UI;

/// <summary>
/// A control that takes presses. A press goes to the nearest handler at or above the topmost raycast
/// target under the pointer; it keeps the press until the pointer is released.
/// Points are in reference units.
/// </summary>
public interface IUiPointerHandler
{
    /// <summary>False ignores presses (they are still swallowed: a greyed button does not let presses through).</summary>
    bool IsInteractable { get; }
    void OnPointerDown(Vector2 point);
    /// <summary>Every frame while held; <paramref name="over"/> is whether this handler is still the one under the pointer.</summary>
    void OnPointerDrag(Vector2 point, bool over);
    void OnPointerUp(Vector2 point, bool over);
    /// <summary>The press ended without a release over anything (the control was hidden or disabled).</summary>
    void OnPointerCancel();
}
