using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

/// <summary>
/// A pressable control. It clicks when the pointer is released over the same button it went down on,
/// so a press that slides off and is released elsewhere is a change of mind, not a click. While held
/// over it the target graphic shows the pressed tint; a non-interactable button shows the disabled tint
/// and swallows presses without clicking.
/// </summary>
public sealed class Button : Behaviour, IUiPointerHandler
{
    public bool interactable = true;
    /// <summary>Whether the keyboard's focus ring may land here (a banner ad's press area may not).</summary>
    public bool keyboardFocus = true;
    public Color normalColor = Color.White;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public readonly UiEvent onClick = new();

    Graphic? target;
    bool targetChosen;

    /// <summary>The graphic tinted by the button's state; by default the image (or other graphic) on its own object.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (!targetChosen && target == null) Bind(gameObject.GetComponent<Image>() ?? gameObject.GetComponent<Graphic>());
            return target;
        }
        set { targetChosen = true; Bind(value); }
    }

    /// <summary>Held down and the pointer is over the button: the pressed look.</summary>
    public bool IsPressed { get; private set; }
    /// <summary>Held down, wherever the pointer is now.</summary>
    public bool IsHeld { get; private set; }

    public bool IsInteractable => interactable && UiSystem.GroupsAllowInteraction(gameObject);

    public Color CurrentTint => !IsInteractable ? disabledColor : IsPressed ? pressedColor : normalColor;

    void Bind(Graphic? g)
    {
        if (target != null && target.tintSource == this) target.tintSource = null;
        target = g;
        if (g != null) g.tintSource = this;
    }

    protected internal override void Awake() => _ = targetGraphic;
    protected internal override void Start() => _ = targetGraphic;

    protected internal override void OnDisable()
    {
        if (IsHeld) UiSystem.For(World).CancelPress(this);
    }

    public void OnPointerDown(Vector2 point) { IsHeld = true; IsPressed = true; }
    public void OnPointerDrag(Vector2 point, bool over) => IsPressed = over;

    public void OnPointerUp(Vector2 point, bool over)
    {
        IsHeld = false;
        IsPressed = false;
        if (over && IsInteractable && isActiveAndEnabled) onClick.Invoke();
    }

    public void OnPointerCancel() { IsHeld = false; IsPressed = false; }

    /// <summary>Clicks from code, as a scripted tap would (nothing happens if it could not be pressed).</summary>
    public void Click()
    {
        if (IsInteractable && isActiveAndEnabled) onClick.Invoke();
    }
}
