using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Ui;

/// <summary>Shrinks a button a touch while it is held, so a press feels like pushing a toy key.</summary>
public sealed class PressSink : Behaviour
{
    const float Pressed = 0.93f;
    Button? button;
    Vector3 rest = Vector3.One;
    bool sunk;

    protected override void Awake() => button = gameObject.GetComponent<Button>();

    protected override void LateUpdate()
    {
        if (button == null) return;
        bool down = button.IsPressed && button.IsInteractable;
        if (down == sunk) return;
        if (down) rest = transform.LocalScale;
        transform.LocalScale = down ? rest * Pressed : rest;
        sunk = down;
    }

    protected override void OnDisable()
    {
        if (sunk) { transform.LocalScale = rest; sunk = false; }
    }
}
