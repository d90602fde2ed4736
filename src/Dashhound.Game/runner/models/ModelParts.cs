using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Runner.Models;

/// <summary>Small helpers that put one shape or one joint into a model.</summary>
public static class ModelParts
{
    public static GameObject Joint(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent.gameObject);
        go.transform.LocalPosition = localPosition;
        return go;
    }

    public static ShapeRenderer Part(string name, Transform parent, Shape shape, Vector3 size, Vector3 center, Material material)
    {
        var go = new GameObject(name, parent.gameObject);
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.center = center;
        r.material = material;
        return r;
    }

    /// <summary>A shape on its own turned child, for shapes whose axis must not be the parent's Y (wheels, tanks, a tilted neck).</summary>
    public static ShapeRenderer TurnedPart(string name, Transform parent, Shape shape, Vector3 size, Vector3 position, Vector3 eulerDegrees, Material material)
    {
        var go = new GameObject(name, parent.gameObject);
        go.transform.LocalPosition = position;
        go.transform.LocalEulerAngles = eulerDegrees;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.material = material;
        return r;
    }

    public static readonly Material Eye = CharacterColors.Solid(Color.Rgb(24, 20, 22));
    public static readonly Material Nose = CharacterColors.Solid(Color.Rgb(36, 28, 30));
}
