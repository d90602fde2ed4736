using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Town;

/// <summary>
/// A soft cloud of grey balls that swell, rise and fade, then the whole puff removes itself: the cover
/// under which a house changes its walls, and the dust of a building site.
/// </summary>
public sealed class SmokePuff : Behaviour
{
    public float lifetime = 1.2f;
    public float growth = 2.2f;
    public float rise = 1.6f;
    /// <summary>When set the puff starts again at its end instead of going away (a building site's dust).</summary>
    public bool loop;

    readonly List<(ShapeRenderer Ball, Vector3 Start, Vector3 Scale, Vector3 Drift)> balls = new();
    float age;

    protected override void Awake()
    {
        var list = new List<ShapeRenderer>();
        gameObject.GetComponentsInChildren(list, includeInactive: true);
        foreach (var r in list)
            if (r.gameObject != gameObject)
            {
                var p = r.transform.LocalPosition;
                var outwards = p.LengthSquared() > 1e-4f ? Vector3.Normalize(new Vector3(p.X, 0f, p.Z)) : Vector3.Zero;
                balls.Add((r, p, r.transform.LocalScale, outwards * 0.8f + new Vector3(0f, rise, 0f)));
            }
    }

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age >= lifetime)
        {
            if (!loop) { Destroy(gameObject); return; }
            age -= lifetime;
        }
        float k = age / lifetime;
        float swell = 1f + (growth - 1f) * MathF.Sqrt(k);
        float alpha = k < 0.15f ? k / 0.15f : 1f - (k - 0.15f) / 0.85f;
        foreach (var (ball, start, scale, drift) in balls)
        {
            ball.transform.LocalPosition = start + drift * k;
            ball.transform.LocalScale = scale * swell;
            ball.tint = new Color(1f, 1f, 1f, 0.85f * MathF.Max(0f, alpha));
        }
    }

    static readonly Material Smoke = new("Smoke", Color.Rgb(236, 232, 226));
    static readonly Material SmokeDark = new("Smoke shade", Color.Rgb(196, 192, 188));

    /// <summary>A puff of the given size: a dozen balls in a low mound.</summary>
    public static Template Template(string name, float size, bool loop = false) => new(name, () =>
    {
        var root = new GameObject(name);
        var random = new Random(name.Length * 31 + (int)(size * 10));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI * 2f / 12f + (float)random.NextDouble() * 0.4f;
            float r = size * (0.25f + 0.3f * (float)random.NextDouble());
            var ball = new GameObject("Ball", root);
            ball.transform.LocalPosition = new Vector3(MathF.Cos(a) * r, size * (0.1f + 0.25f * (float)random.NextDouble()), MathF.Sin(a) * r);
            float d = size * (0.35f + 0.2f * (float)random.NextDouble());
            ball.transform.LocalScale = new Vector3(d, d, d);
            var sr = ball.AddComponent<ShapeRenderer>();
            sr.shape = Shape.Sphere;
            sr.material = i % 3 == 0 ? SmokeDark : Smoke;
            sr.tint = new Color(1f, 1f, 1f, 0f);
        }
        var puff = root.AddComponent<SmokePuff>();
        puff.loop = loop;
        return root;
    });
}
