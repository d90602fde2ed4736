using System.Numerics;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Hud;

/// <summary>
/// Paints small icons from signed distance shapes, layer over layer, with soft edges. Coordinates are
/// fractions of the icon (0..1, Y down), so one recipe draws at any size. Used once per icon, when the
/// renderer first asks for its pixels; nothing here runs per frame.
/// </summary>
public sealed class IconCanvas
{
    readonly int size;
    readonly Vector4[] px;

    public IconCanvas(int size)
    {
        this.size = size;
        px = new Vector4[size * size];
    }

    public delegate float Shape(Vector2 p);

    /// <summary>Lays a shape over what is there; <paramref name="grow"/> widens it (outlines are a grown dark copy underneath).</summary>
    public IconCanvas Fill(Shape shape, Color color, float grow = 0f)
    {
        float pixel = 1f / size;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
            float d = shape(p) - grow;
            float cover = Math.Clamp(0.5f - d / pixel, 0f, 1f);
            if (cover <= 0f) continue;
            float a = color.a * cover;
            ref var dst = ref px[y * size + x];
            float outA = a + dst.W * (1f - a);
            if (outA <= 0f) continue;
            var src = new Vector3(color.r, color.g, color.b);
            var under = new Vector3(dst.X, dst.Y, dst.Z);
            var rgb = (src * a + under * dst.W * (1f - a)) / outA;
            dst = new Vector4(rgb, outA);
        }
        return this;
    }

    /// <summary>A dark rim of <paramref name="width"/> around the shape, then the shape itself.</summary>
    public IconCanvas Outlined(Shape shape, Color color, Color rim, float width = 0.035f) =>
        Fill(shape, rim, width).Fill(shape, color);

    public uint[] ToPixels()
    {
        var result = new uint[px.Length];
        for (int i = 0; i < px.Length; i++)
        {
            var c = px[i];
            result[i] = (Byte(c.X) << 24) | (Byte(c.Y) << 16) | (Byte(c.Z) << 8) | Byte(c.W);
        }
        return result;
    }

    static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // ---- shapes ----

    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Shape Ring(float cx, float cy, float r, float halfWidth) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - halfWidth;

    /// <summary>A box centred at (cx, cy) with half sizes and rounded corners.</summary>
    public static Shape Box(float cx, float cy, float hw, float hh, float radius = 0f) => p =>
    {
        var q = new Vector2(MathF.Abs(p.X - cx) - hw + radius, MathF.Abs(p.Y - cy) - hh + radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => p =>
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    };

    /// <summary>Any simple polygon, corners in order.</summary>
    public static Shape Polygon(params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            float s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        };
    }

    /// <summary>A star of <paramref name="points"/> tips between an inner and an outer radius, a tip at the top.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + MathF.Cos(angle) * r;
            xy[2 * i + 1] = cy + MathF.Sin(angle) * r;
        }
        return Polygon(xy);
    }

    public static Shape Union(Shape a, Shape b) => p => MathF.Min(a(p), b(p));
    public static Shape Cut(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));
    public static Shape Clip(Shape a, Shape b) => p => MathF.Max(a(p), b(p));
}
