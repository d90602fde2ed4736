using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

public enum RenderMode : byte
{
    /// <summary>Drawn over everything the cameras drew.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in front of a camera at <see cref="Canvas.planeDistance"/>.</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of an interface tree: it covers the whole reference screen whatever its own rect says.
/// Both render modes are drawn over the 3D view by the painter; they differ only in order. Canvases
/// draw by <see cref="sortingOrder"/>; at equal order a camera canvas goes first, since a canvas in front
/// of a camera sits behind the overlays; at equal mode too, the one created first goes first.
/// A canvas inside another canvas is drawn with its parent's tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder;
    /// <summary>Distance in front of <see cref="worldCamera"/> in camera mode (kept for content; drawing ignores it).</summary>
    public float planeDistance = 100f;
    public Camera? worldCamera;

    protected internal override void OnEnable() => UiSystem.For(World).AddCanvas(this);
    protected internal override void OnDisable() => UiSystem.For(World).RemoveCanvas(this);

    internal static int CompareDrawOrder(Canvas a, Canvas b)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder ? -1 : 1;
        if (a.renderMode != b.renderMode) return a.renderMode == RenderMode.ScreenSpaceCamera ? -1 : 1;
        return a.gameObject.creationOrder.CompareTo(b.gameObject.creationOrder);
    }
}

/// <summary>
/// Alpha, interactivity and raycast blocking for a whole panel and everything under it. A transparent
/// panel still takes presses (an invisible blocker is sometimes wanted); turn off blocksRaycasts to let them through.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
