using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Services.Panels;

/// <summary>
/// Lifts a popup over everything while it is open: the canvas two levels above the panel draws as an
/// overlay then, and in front of the camera again once the popup closes.
/// </summary>
public sealed class RenderCameraChecker : Behaviour
{
    protected override void OnEnable() => SetMode(RenderMode.ScreenSpaceOverlay);
    protected override void OnDisable() => SetMode(RenderMode.ScreenSpaceCamera);

    void SetMode(RenderMode mode)
    {
        var holder = transform.parent?.parent;
        var canvas = holder?.gameObject.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = mode;
    }
}
