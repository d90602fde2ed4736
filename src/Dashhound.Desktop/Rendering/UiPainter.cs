using System.Numerics;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Paints the interface's draw list, laid out on the 1080 x 1920 reference screen, scaled into the
/// letterboxed viewport. Rotation is counter-clockwise on screen for positive degrees, as the
/// interface's Y-up angles read.
/// </summary>
public sealed class UiPainter : IDisposable
{
    const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;
    const float LineHeight = 1.15f;

    readonly UiFont font = new();
    readonly TextureCache textures = new(TextureWrap.Clamp, mipmaps: true);
    readonly ShadowPatches shadows = new();
    readonly TextureWarmup warmup;
    float scaleX, scaleY, originX, originY;

    /// <summary>Text widths with the real font, in reference units.</summary>
    public ITextMeasurer Measurer => font;

    public UiPainter() => warmup = new TextureWarmup(textures, TextureWarmup.IsInterface);

    /// <summary>The faces, for the program's own messages drawn over the interface.</summary>
    internal UiFont Font => font;

    public void Draw(IReadOnlyList<UiDrawCommand> commands, int viewportX, int viewportY, int viewportWidth, int viewportHeight)
    {
        warmup.Frame();
        if (viewportWidth <= 0 || viewportHeight <= 0 || commands.Count == 0) return;
        scaleX = viewportWidth / ReferenceWidth;
        scaleY = viewportHeight / ReferenceHeight;
        originX = viewportX;
        originY = viewportY;
        for (int i = 0; i < commands.Count; i++)
            if (commands[i].kind == UiDrawKind.Image && commands[i].texture is { } t) textures.Note(t);
        textures.BuildNoted();
        Raylib.BeginScissorMode(viewportX, viewportY, viewportWidth, viewportHeight);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.width < 0f || c.height < 0f) continue;
            bool rotated = MathF.Abs(c.rotation) > 1e-3f;
            var rect = ToScreen(c.x, c.y, c.width, c.height);
            if (rotated)
            {
                var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
                Rlgl.PushMatrix();
                Rlgl.Translatef(centre.X, centre.Y, 0f);
                Rlgl.Rotatef(-c.rotation, 0f, 0f, 1f);
                Rlgl.Translatef(-centre.X, -centre.Y, 0f);
            }
            switch (c.kind)
            {
                case UiDrawKind.Rect: PaintRect(c, rect); break;
                case UiDrawKind.Image when c.texture == null: PaintRect(c, Filled(c, rect)); break;
                case UiDrawKind.Image: PaintImage(c, rect); break;
                case UiDrawKind.Text: PaintText(c, rect); break;
            }
            if (rotated) Rlgl.PopMatrix();
        }
        Raylib.EndScissorMode();
    }

    Rectangle ToScreen(float x, float y, float w, float h) =>
        new(originX + x * scaleX, originY + y * scaleY, w * scaleX, h * scaleY);

    float Scale => MathF.Min(scaleX, scaleY);

    void PaintRect(in UiDrawCommand c, Rectangle rect)
    {
        if (c.fillMethod == FillMethod.Radial360) { PaintRadial(c, rect, TextureCache.White, new Rectangle(0, 0, 1, 1)); return; }
        float radius = c.cornerRadius * Scale;
        if (c.shadow > 0f && c.color.a > 0f) shadows.Paint(rect, radius, c.shadow * Scale, c.color.a);
        if (c.color.a > 0f) Rounded(rect, radius, SceneRenderer.ToRaylib(c.color));
        if (c.outline > 0f && c.outlineColor.a > 0f)
        {
            float t = c.outline * Scale;
            int segments = Segments(radius);
            // Drawn inside the edge so an outlined button keeps the size the layout gave it.
            var inner = new Rectangle(rect.X + t / 2f, rect.Y + t / 2f, rect.Width - t, rect.Height - t);
            if (inner.Width > 0 && inner.Height > 0)
                Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, MathF.Max(0f, radius - t / 2f)), segments, t, SceneRenderer.ToRaylib(c.outlineColor));
        }
    }

    static void Rounded(Rectangle rect, float radius, RlColor color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (radius < 0.5f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, Roundness(rect, radius), Segments(radius), color);
    }

    static float Roundness(Rectangle rect, float radius)
    {
        float shortest = MathF.Min(rect.Width, rect.Height);
        return shortest <= 0f ? 0f : Math.Clamp(radius * 2f / shortest, 0f, 1f);
    }

    static int Segments(float radius) => Math.Clamp((int)(radius / 3f), 4, 16);

    /// <summary>A bar's or gauge's visible part: horizontal fills grow from the left, vertical ones from the bottom.</summary>
    static Rectangle Filled(in UiDrawCommand c, Rectangle rect)
    {
        float f = Math.Clamp(c.fillAmount, 0f, 1f);
        return c.fillMethod switch
        {
            FillMethod.Horizontal => new Rectangle(rect.X, rect.Y, rect.Width * f, rect.Height),
            FillMethod.Vertical => new Rectangle(rect.X, rect.Y + rect.Height * (1f - f), rect.Width, rect.Height * f),
            _ => rect,
        };
    }

    void PaintImage(in UiDrawCommand c, Rectangle rect)
    {
        var tex = textures.Get(c.texture!);
        var tint = SceneRenderer.ToRaylib(c.color);
        float f = Math.Clamp(c.fillAmount, 0f, 1f);
        var source = new Rectangle(0, 0, tex.Width, tex.Height);
        switch (c.fillMethod)
        {
            case FillMethod.Horizontal:
                source.Width = tex.Width * f;
                break;
            case FillMethod.Vertical:
                source.Y = tex.Height * (1f - f);
                source.Height = tex.Height * f;
                break;
            case FillMethod.Radial360:
                PaintRadial(c, rect, tex, source);
                return;
        }
        var dest = Filled(c, rect);
        if (dest.Width <= 0f || dest.Height <= 0f) return;
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>A clockwise sweep from twelve o'clock, cut along the rect's edges (cooldown rings, timers).</summary>
    static void PaintRadial(in UiDrawCommand c, Rectangle rect, Texture2D tex, Rectangle source)
    {
        float f = Math.Clamp(c.fillAmount, 0f, 1f);
        if (f <= 0f) return;
        var tint = SceneRenderer.ToRaylib(c.color);
        int steps = Math.Max(2, (int)MathF.Ceiling(f * 96f));
        float u0 = source.X / tex.Width, v0 = source.Y / tex.Height;
        float du = source.Width / tex.Width, dv = source.Height / tex.Height;

        // Quads with a repeated corner, like Raylib's own shapes: a change to triangle mode would start a
        // new batch entry that forgets the texture.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var prev = EdgePoint(0f);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(f * i / steps);
            Vertex(0.5f, 0.5f);
            // Counter-clockwise on screen for Raylib's front faces: centre, next, previous.
            Vertex(next.X, next.Y);
            Vertex(prev.X, prev.Y);
            Vertex(prev.X, prev.Y);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(float nx, float ny)
        {
            Rlgl.TexCoord2f(u0 + nx * du, v0 + ny * dv);
            Rlgl.Vertex2f(rect.X + nx * rect.Width, rect.Y + ny * rect.Height);
        }
    }

    /// <summary>Point on the unit square's edge (0..1, Y down) at a turn fraction clockwise from the top.</summary>
    internal static Vector2 EdgePoint(float turn)
    {
        float a = turn * MathF.Tau;
        float dx = MathF.Sin(a), dy = -MathF.Cos(a);
        float t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + dx * t, 0.5f + dy * t);
    }

    void PaintText(in UiDrawCommand c, Rectangle rect)
    {
        var text = c.Characters;
        if (text.IsEmpty || c.fontSize <= 0f || c.color.a <= 0f) return;
        float size = c.fontSize * Scale;
        var color = SceneRenderer.ToRaylib(c.color);
        int lines = 1;
        for (int i = 0; i < text.Length; i++) if (text[i] == '\n') lines++;
        float blockHeight = size * (1f + (lines - 1) * LineHeight);
        float y = rect.Height > 0f ? rect.Y + (rect.Height - blockHeight) / 2f : rect.Y;

        int start = 0;
        while (start <= text.Length)
        {
            int end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;
            var line = text[start..end];
            float w = font.MeasureLine(line, size, c.bold);
            float x = c.align switch
            {
                TextAlign.Center => rect.X + (rect.Width - w) / 2f,
                TextAlign.Right => rect.X + rect.Width - w,
                _ => rect.X,
            };
            font.DrawLine(line, new Vector2(MathF.Round(x), MathF.Round(y)), size, c.bold, color);
            y += size * LineHeight;
            start = end + 1;
        }
    }

    /// <summary>
    /// A line of small text on a dark plate at the viewport's top-left, over everything else (the frame counter).
    /// Sized from the viewport so it reads the same at every window size.
    /// </summary>
    public void DrawOverlay(ReadOnlySpan<char> text, int viewportX, int viewportY, int viewportHeight)
    {
        float size = MathF.Max(12f, viewportHeight / 48f);
        float pad = size * 0.35f;
        float w = font.MeasureLine(text, size, true);
        var plate = new Rectangle(viewportX + pad, viewportY + pad, w + pad * 2f, size + pad * 2f);
        Raylib.DrawRectangleRec(plate, new RlColor((byte)0, (byte)0, (byte)0, (byte)150));
        font.DrawLine(text, new Vector2(MathF.Round(plate.X + pad), MathF.Round(plate.Y + pad)), size, true, new RlColor((byte)255, (byte)255, (byte)255, (byte)255));
    }

    /// <summary>A short line on a dark rounded plate at the foot of the picture (the screenshot notice).</summary>
    public void DrawNotice(ReadOnlySpan<char> text, int viewportX, int viewportY, int viewportWidth, int viewportHeight)
    {
        float size = MathF.Max(12f, viewportHeight / 44f);
        float pad = size * 0.6f;
        float w = MathF.Min(font.MeasureLine(text, size, true), viewportWidth - pad * 4f);
        var plate = new Rectangle(viewportX + (viewportWidth - w) / 2f - pad, viewportY + viewportHeight - size * 4.5f, w + pad * 2f, size + pad * 2f);
        Raylib.DrawRectangleRounded(plate, 0.5f, 8, new RlColor((byte)20, (byte)18, (byte)40, (byte)210));
        font.DrawLine(text, new Vector2(MathF.Round(plate.X + pad), MathF.Round(plate.Y + pad)), size, true, new RlColor((byte)255, (byte)255, (byte)255, (byte)255));
    }

    public void Dispose()
    {
        shadows.Dispose();
        textures.Dispose();
        font.Dispose();
    }
}
