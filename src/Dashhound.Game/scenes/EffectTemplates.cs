using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Scenes;

/// <summary>The small puffs and flashes of the dog's moves.</summary>
public static class EffectTemplates
{
    public static readonly Template Dust = Puff("Dust", Color.Rgb(214, 196, 170), 0.9f, 0.45f);
    public static readonly Template SideSwoosh = Puff("SideSwoosh", Color.Rgb(255, 255, 255), 0.6f, 0.3f);
    public static readonly Template Skid = Puff("SkidDust", Color.Rgb(200, 180, 150), 1.2f, 0.6f);
    public static readonly Template Landing = Puff("LandingDust", Color.Rgb(230, 214, 190), 1.6f, 0.6f);
    public static readonly Template Hit = Puff("HitStars", Color.Rgb(255, 226, 90), 1.0f, 0.5f, glow: true);
    public static readonly Template SpeedUp = Puff("SpeedUpFlash", Color.Rgb(120, 220, 255), 1.4f, 0.8f, glow: true);
    public static readonly Template SkateDust = Puff("SkateDust", Color.Rgb(220, 220, 220), 1.0f, 0.5f);

    static Template Puff(string name, Color color, float size, float lifetime, bool glow = false)
    {
        var material = new Material(name, color) { unlit = glow, emission = glow ? color : Color.Black };
        return new Template(name, () =>
        {
            var go = new GameObject(name);
            var shape = go.AddComponent<ShapeRenderer>();
            shape.shape = Shape.Sphere;
            shape.size = new Vector3(size);
            shape.material = material;
            var burst = go.AddComponent<ParticleBurst>();
            burst.lifetime = lifetime;
            return go;
        });
    }
}
