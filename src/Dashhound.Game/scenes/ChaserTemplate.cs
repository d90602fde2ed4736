using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Scenes;

/// <summary>The chaser sent after the dog every minute. A plain figure until the chaser's own behaviour is wired in.</summary>
public static class ChaserTemplate
{
    static readonly Material Coat = new("chaser", Color.Rgb(70, 90, 140));

    public static readonly Template Placeholder = new("Enemy", () =>
    {
        var go = new GameObject("Enemy") { tag = "Enemy" };
        var shape = go.AddComponent<ShapeRenderer>();
        shape.shape = Shape.Capsule;
        shape.size = new Vector3(1.2f, 3.2f, 1.2f);
        shape.center = new Vector3(0f, 1.6f, 0f);
        shape.material = Coat;
        return go;
    });
}
