using System.Numerics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Ui;

/// <summary>
/// A tiny vector painter for the interface's icons: shapes in unit coordinates (0..1, Y down) laid one
/// over another with a one-pixel soft edge, so icons stay smooth when the painter scales them.
/// </summary>
public sealed class SpriteCanvas
{
    readonly int width, height;
    readonly Vector4[] px;

    /// <summary>The interface's icons are this many pixels a side.</summary>
    public const int IconSize = 128;
    /// <summary>The width of the dark rim every icon carries, in unit coordinates.</summary>
    public const float IconRim = 0.045f;

    /// <summary>An icon texture, painted by <paramref name="paint"/> the first time it is drawn.</summary>
    public static ProceduralTexture Icon(string name, Action<SpriteCanvas> paint) =>
        new(name, IconSize, IconSize, (w, h) =>
        {
            var c = new SpriteCanvas(w, h);
            paint(c);
            return c.ToPixels();
        });

    public SpriteCanvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        px = new Vector4[width * height];
    }

    /// <summary>Signed distance in unit coordinates: negative inside.</summary>
    public delegate float Shape(Vector2 p);

    public SpriteCanvas Fill(Shape shape, Color color)
    {
        float pixel = 1f / MathF.Max(width, height);
        var c = new Vector4(color.r, color.g, color.b, color.a);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var p = new Vector2((x + 0.5f) / width, (y + 0.5f) / height);
            float d = shape(p);
            float cover = Math.Clamp(0.5f - d / pixel, 0f, 1f) * c.W;
            if (cover <= 0f) continue;
            ref var dst = ref px[y * width + x];
            float outA = cover + dst.W * (1f - cover);
            if (outA <= 0f) continue;
            var rgb = (new Vector3(c.X, c.Y, c.Z) * cover + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - cover)) / outA;
            dst = new Vector4(rgb, outA);
        }
        return this;
    }

    /// <summary>A shape with a darker rim: the outline first, the face inset by the rim width.</summary>
    public SpriteCanvas Outlined(Shape shape, Color face, Color rim, float rimWidth)
    {
        Fill(shape, rim);
        return Fill(p => shape(p) + rimWidth, face);
    }

    public uint[] ToPixels()
    {
        var result = new uint[px.Length];
        for (int i = 0; i < px.Length; i++)
        {
            var v = px[i];
            result[i] = new Color(v.X, v.Y, v.Z, v.W).ToRgba32();
        }
        return result;
    }

    public ProceduralTexture ToTexture(string name)
    {
        var pixels = ToPixels();
        return new ProceduralTexture(name, width, height, (_, _) => pixels);
    }

    // Shape builders, in unit coordinates.

    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    };

    public static Shape Ring(float cx, float cy, float r, float thickness) => p =>
        MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - thickness * 0.5f;

    public static Shape Box(float x0, float y0, float x1, float y1, float radius = 0f) => p =>
    {
        var c = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
        var h = new Vector2((x1 - x0) * 0.5f - radius, (y1 - y0) * 0.5f - radius);
        var q = Vector2.Abs(p - c) - h;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A thick stroke between two points with round ends.</summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float thickness) => p =>
    {
        var a = new Vector2(ax, ay);
        var ba = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ba) / ba.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ba * t) - thickness * 0.5f;
    };

    /// <summary>A closed polygon (any winding), optionally with rounded corners.</summary>
    public static Shape Polygon(float roundness, params float[] xy)
    {
        int n = xy.Length / 2;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return p =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                var e = pts[i] - pts[j];
                var w = p - pts[j];
                float t = Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, (w - e * t).Length());
                if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                    p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                    inside = !inside;
            }
            return (inside ? -d : d) - roundness;
        };
    }

    /// <summary>A five-pointed star centred at (cx, cy).</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, float roundness = 0f)
    {
        var xy = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + MathF.Cos(a) * r;
            xy[2 * i + 1] = cy + MathF.Sin(a) * r;
        }
        return Polygon(roundness, xy);
    }

    public static Shape Union(Shape a, Shape b) => p => MathF.Min(a(p), b(p));
    public static Shape Subtract(Shape a, Shape cut) => p => MathF.Max(a(p), -cut(p));
    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));
}
