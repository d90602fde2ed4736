using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.UI;

/// <summary>
/// A key that presses the button on its object, whatever has the focus: number keys for the buttons of
/// a screen where the arrows are taken by something else. It presses only what a click at the button's
/// middle would reach, so a popup over the button holds it back as it holds the pointer back.
/// </summary>
public sealed class KeyboardShortcut : Behaviour
{
    public KeyCode key = KeyCode.None;

    internal Button? Button => gameObject.GetComponent<Button>();

    protected internal override void OnEnable() => UiSystem.For(World).Keyboard.AddShortcut(this);
    protected internal override void OnDisable() => UiSystem.For(World).Keyboard.RemoveShortcut(this);
}
