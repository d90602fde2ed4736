using System.Numerics;

namespace Dashhound.Engine.UI;

/// <summary>
/// Where one element sits on the reference screen: its pivot point, its accumulated scale and rotation,
/// and its own unscaled rect around the pivot. Rotation is in degrees, counter-clockwise on screen, as
/// the object's rotation about Z reads.
/// Scale and rotation compose without skew, which our layouts never need.
/// </summary>
public readonly struct UiFrame
{
    public readonly Vector2 origin;
    public readonly Vector2 scale;
    public readonly float rotation;
    public readonly Vector2 size;
    public readonly Vector2 pivot;
    readonly float cos, sin;

    public UiFrame(Vector2 origin, Vector2 scale, float rotation, Vector2 size, Vector2 pivot)
    {
        this.origin = origin; this.scale = scale; this.rotation = rotation; this.size = size; this.pivot = pivot;
        if (rotation == 0f) { cos = 1f; sin = 0f; }
        else
        {
            // Y points down on the reference screen, so a counter-clockwise turn is a negative angle in its maths.
            float r = -rotation * (MathF.PI / 180f);
            cos = MathF.Cos(r); sin = MathF.Sin(r);
        }
    }

    /// <summary>The whole reference screen, the rect of every root canvas.</summary>
    public static UiFrame Screen => new(Vector2.Zero, Vector2.One, 0f, new Vector2(UiScreen.ReferenceWidth, UiScreen.ReferenceHeight), Vector2.Zero);

    /// <summary>Top-left corner of the own rect in local units (relative to the pivot).</summary>
    public Vector2 LocalMin => new(-pivot.X * size.X, -pivot.Y * size.Y);

    public Vector2 ToWorld(Vector2 local)
    {
        float x = local.X * scale.X, y = local.Y * scale.Y;
        return new Vector2(origin.X + x * cos - y * sin, origin.Y + x * sin + y * cos);
    }

    public Vector2 ToLocal(Vector2 world)
    {
        float dx = world.X - origin.X, dy = world.Y - origin.Y;
        float x = dx * cos + dy * sin, y = -dx * sin + dy * cos;
        return new Vector2(scale.X != 0f ? x / scale.X : float.NaN, scale.Y != 0f ? y / scale.Y : float.NaN);
    }

    public bool Contains(Vector2 world)
    {
        var p = ToLocal(world);
        var min = LocalMin;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }

    /// <summary>Screen-space box of a local rect before rotation: centred where the rotated one is, scaled size.</summary>
    public UiRect Box(float localX, float localY, float width, float height)
    {
        var c = ToWorld(new Vector2(localX + width * 0.5f, localY + height * 0.5f));
        float w = width * MathF.Abs(scale.X), h = height * MathF.Abs(scale.Y);
        return new UiRect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }

    /// <summary>The own rect on screen (its unrotated box; <see cref="rotation"/> turns it about its centre).</summary>
    public UiRect Rect
    {
        get { var m = LocalMin; return Box(m.X, m.Y, size.X, size.Y); }
    }

    /// <summary>The frame of a child laid out in this frame's rect.</summary>
    public UiFrame Child(RectTransform rt, Vector2 extraOffset, Vector2 localScale, float localRotation)
    {
        var min = LocalMin;
        var aMin = rt.anchorMin; var aMax = rt.anchorMax;
        var childSize = new Vector2((aMax.X - aMin.X) * size.X + rt.sizeDelta.X, (aMax.Y - aMin.Y) * size.Y + rt.sizeDelta.Y);
        var anchorPoint = new Vector2(
            min.X + (aMin.X + (aMax.X - aMin.X) * rt.pivot.X) * size.X,
            min.Y + (aMin.Y + (aMax.Y - aMin.Y) * rt.pivot.Y) * size.Y);
        var childOrigin = ToWorld(anchorPoint + rt.anchoredPosition + extraOffset);
        return new UiFrame(childOrigin, scale * localScale, rotation + localRotation, childSize, rt.pivot);
    }
}

/// <summary>An axis-aligned rectangle in reference units (origin top-left, Y down).</summary>
public readonly record struct UiRect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public bool Contains(Vector2 p) => p.X >= x && p.Y >= y && p.X <= x + width && p.Y <= y + height;
}
