using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Tests.Models;

/// <summary>Exact vertical extents of a model's shapes as drawn (ellipsoids as ellipsoids, boxes as boxes).</summary>
static class ModelMeasure
{
    public static (float bottom, float top) VerticalExtent(GameObject model, Func<ShapeRenderer, bool>? which = null)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var r in Renderers(model))
        {
            if (which != null && !which(r)) continue;
            var m = r.WorldMatrix();
            // World Y of local point v is v.X*M12 + v.Y*M22 + v.Z*M32 + M42 over the unit shape.
            float reach = r.shape == Shape.Sphere
                ? 0.5f * MathF.Sqrt(m.M12 * m.M12 + m.M22 * m.M22 + m.M32 * m.M32)
                : 0.5f * (MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32));
            lo = MathF.Min(lo, m.M42 - reach);
            hi = MathF.Max(hi, m.M42 + reach);
        }
        return (lo, hi);
    }

    public static List<ShapeRenderer> Renderers(GameObject model)
    {
        var list = new List<ShapeRenderer>();
        void Walk(Transform t)
        {
            if (!t.gameObject.ActiveSelf) return;
            t.gameObject.GetComponents(list);
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(model.transform);
        return list;
    }
}
