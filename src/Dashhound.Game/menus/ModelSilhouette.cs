using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Menus;

/// <summary>
/// Shows a dog model as a dark shape with its colours hidden, the way a picker shows a dog still to be
/// bought, and gives it its colours back once it is owned.
/// </summary>
public static class ModelSilhouette
{
    public static readonly Color Shade = Color.Rgb(30, 34, 52);

    static readonly List<ShapeRenderer> Parts = new();

    public static void Apply(GameObject model, bool silhouette)
    {
        Parts.Clear();
        model.GetComponentsInChildren(Parts, includeInactive: true);
        var tint = silhouette ? Shade : Color.White;
        for (int i = 0; i < Parts.Count; i++) Parts[i].tint = tint;
        Parts.Clear();
    }
}
