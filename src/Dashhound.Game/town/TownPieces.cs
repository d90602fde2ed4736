using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Town;

/// <summary>The one way the town's models are put together: a shape of a size at a local place.</summary>
public static class TownPieces
{
    public static GameObject Piece(GameObject parent, string name, Shape shape, Vector3 size, Vector3 position, Material material, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = position;
        if (yaw != 0f) go.transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.material = material;
        return go;
    }

    public static GameObject Box(GameObject parent, string name, Vector3 size, Vector3 position, Material material, float yaw = 0f) =>
        Piece(parent, name, Shape.Box, size, position, material, yaw);

    static readonly Dictionary<uint, Material> plain = new();

    /// <summary>A flat colour material, shared by every piece of that colour.</summary>
    public static Material Flat(Color colour)
    {
        uint key = colour.ToRgba32();
        lock (plain)
        {
            if (!plain.TryGetValue(key, out var m)) plain[key] = m = new Material("Town " + key.ToString("X8"), colour);
            return m;
        }
    }

    /// <summary>A gable roof of two slopes meeting over the middle, ridge along X.</summary>
    public static GameObject Gable(GameObject parent, string name, float width, float depth, float height, Vector3 position, Material material)
    {
        var roof = new GameObject(name, parent);
        roof.transform.LocalPosition = position;
        // Each wedge rises from its eave to the ridge in the middle.
        Piece(roof, "Front", Shape.Wedge, new Vector3(width, height, depth / 2f), new Vector3(0f, height / 2f, -depth / 4f), material);
        Piece(roof, "Back", Shape.Wedge, new Vector3(width, height, depth / 2f), new Vector3(0f, height / 2f, depth / 4f), material, 180f);
        return roof;
    }
}
