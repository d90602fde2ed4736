/*
 * Replays a RecordedFrame on the current Raylib window. Draw restores the recorded camera
 * matrices, sends the scene's light and fog to the shader once, draws solid and then see-through
 * shapes, and finishes with the interface. DrawShape rewrites one shared material and a few
 * uniforms before each mesh, so shapes cannot be drawn in parallel. Construct it after the window
 * opens, since even the field initializers call Raylib, and dispose it before the window closes.
 */
using System.Numerics;
using Dashhound.Desktop.Rendering;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using EngineColor = Dashhound.Engine.Rendering.Color;

namespace Dashhound.RenderBench;

/// <summary>What the camera, the sun and the fog were when a frame was recorded, in Raylib space.</summary>
readonly record struct SceneSetup(RlColor Background, Camera3D Camera, Matrix4x4 Projection, Matrix4x4 View,
    Vector3 LightDir, Vector3 LightColor, Vector3 Ambient, Vector3 ViewPos, Vector3 FogColor, Vector3 FogRange);

/// <summary>One recorded frame: the shapes, the interface commands and the scene's setup.</summary>
sealed record RecordedFrame(DrawnShape[] Shapes, UiDrawCommand[] Interface, SceneSetup Setup);

/// <summary>
/// Draws recorded frames the way a straightforward Raylib program would: one DrawMesh per shape with
/// Raylib's own meshes and a lit, fogged per-pixel shader, see-through shapes last, then the interface
/// with Raylib's shape and text calls (soft shadows as six widening translucent copies, as the game drew
/// them when this yardstick was made). One clear per frame; no culling beyond what was recorded.
/// </summary>
sealed class NaiveReplay : IDisposable
{
    /// <summary>
    /// Raylib finds the attributes and the mvp, matModel and matNormal uniforms by these names, and
    /// DrawMesh fills them; a renamed one would stay unset.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUV;
        void main()
        {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragUV = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// texture0 and colDiffuse are filled by DrawMesh from the albedo map; the other uniforms are
    /// set by this class. Ambient light is scaled from 0.7 on faces pointing down to 1.0 on those
    /// pointing up. fogRange holds start, end and strength: with 10, 50 and 1, a point 30 away is
    /// half fogged. The 0.001 floor avoids dividing by zero when start equals end.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUV;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 tiling;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUV * tiling) * colDiffuse;
            if (unlit == 1) { finalColor = vec4(base.rgb + emission, base.a); return; }
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -lightDir), 0.0);
            float sky = 0.85 + 0.15 * n.y;
            vec3 color = base.rgb * (ambient * sky + lightColor * sun) + emission;
            float d = distance(viewPos, fragWorld);
            float fog = fogRange.z * clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    readonly NaiveMeshes meshes = new();
    readonly TextureCache uiTextures = new(TextureWrap.Clamp, mipmaps: true);
    readonly Shader shader;
    /// <summary>
    /// Maps points to native memory, so what DrawShape writes there is seen by the copy handed to
    /// DrawMesh.
    /// </summary>
    Raylib_cs.Material material;
    /// <summary>
    /// Uniform locations, looked up once in the constructor to spare a search by name for each
    /// shape.
    /// </summary>
    readonly int tiling, emission, unlit, lightDir, lightColor, ambient, viewPos, fogColor, fogRange;
    readonly Font font = Raylib.GetFontDefault();

    public NaiveReplay()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        tiling = Raylib.GetShaderLocation(shader, "tiling");
        emission = Raylib.GetShaderLocation(shader, "emission");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    }

    public unsafe void Draw(RecordedFrame frame, int width, int height)
    {
        var s = frame.Setup;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(s.Background);
        Raylib.BeginMode3D(s.Camera);
        // BeginMode3D loads matrices of its own from the camera, so the recorded ones must replace
        // them after that call.
        Rlgl.SetMatrixProjection(s.Projection);
        Rlgl.SetMatrixModelView(s.View);
        // Uniform values stay with the shader program, so those shared by the whole scene are sent
        // once a frame.
        Set(lightDir, s.LightDir); Set(lightColor, s.LightColor); Set(ambient, s.Ambient);
        Set(viewPos, s.ViewPos); Set(fogColor, s.FogColor); Set(fogRange, s.FogRange);
        foreach (var shape in frame.Shapes) if (!shape.Transparent) DrawShape(shape);
        // Flushes whatever Raylib still has queued before the depth state changes, so it is drawn
        // under the state it was queued for.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // With depth writes off, see-through shapes are still hidden by solid ones but do not hide
        // each other. They go in recorded order; nothing is sorted here.
        foreach (var shape in frame.Shapes) if (shape.Transparent) DrawShape(shape);
        // Depth writes must be on again before the next frame, because clearing the depth buffer
        // obeys the same mask.
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        DrawInterface(frame.Interface, width, height);
        Raylib.EndDrawing();
    }

    unsafe void DrawShape(in DrawnShape shape)
    {
        var (mesh, fit) = meshes.For(shape.Shape, shape.Size);
        var m = shape.Material;
        var c = m.color;
        var t = shape.Tint;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = shape.Texture;
        // Material colour times tint, per channel; ToRl then clamps, so a product above 1 ends at
        // 255.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(new EngineColor(c.r * t.r, c.g * t.g, c.b * t.b, c.a * t.a));
        var tex = m.mainTexture;
        Raylib.SetShaderValue(shader, tiling, tex != null ? new Vector2(tex.TilingX, tex.TilingY) : Vector2.One, ShaderUniformDataType.Vec2);
        Set(emission, new Vector3(m.emission.r, m.emission.g, m.emission.b));
        Raylib.SetShaderValue(shader, unlit, m.unlit ? 1 : 0, ShaderUniformDataType.Int);
        // Mirroring reverses the winding, so front faces are culled instead of back faces. The
        // normal setting is put back right after the draw for the next shape.
        if (shape.Mirrored) Rlgl.SetCullFace(0);
        // Model keeps its translation in the fourth column while System.Numerics builds fit with
        // it in the fourth row, hence the transpose. On the right-hand side, fit reaches the
        // vertices first.
        Raylib.DrawMesh(mesh, material, shape.Model * Matrix4x4.Transpose(fit));
        if (shape.Mirrored) Rlgl.SetCullFace(1);
    }

    void DrawInterface(UiDrawCommand[] commands, int width, int height)
    {
        // Commands are laid out on a 1080 x 1920 canvas. Positions stretch per axis, while radii,
        // outlines, shadows and text use the smaller factor so they keep their proportions: a 1080
        // x 960 window gives 1, 0.5 and 0.5.
        float sx = width / 1080f, sy = height / 1920f, scale = MathF.Min(sx, sy);
        foreach (var c in commands)
        {
            // Zero sizes pass on purpose of the check: text uses only the position, and Rounded
            // rejects empty rectangles itself.
            if (c.width < 0f || c.height < 0f) continue;
            var rect = new Rectangle(c.x * sx, c.y * sy, c.width * sx, c.height * sy);
            switch (c.kind)
            {
                case UiDrawKind.Rect:
                // An image without a texture is drawn as a plain rectangle; this guarded case has
                // to stand before the general image case.
                case UiDrawKind.Image when c.texture == null:
                {
                    float radius = c.cornerRadius * scale;
                    // The shadow goes first so that the shape covers its middle.
                    if (c.shadow > 0f && c.color.a > 0f) Shadow(rect, radius, c.shadow * scale, c.color.a);
                    if (c.color.a > 0f) Rounded(rect, radius, ToRl(c.color));
                    if (c.outline > 0f && c.outlineColor.a > 0f && rect.Width > 0 && rect.Height > 0)
                        Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(rect, radius), Segments(radius), c.outline * scale, ToRl(c.outlineColor));
                    break;
                }
                case UiDrawKind.Image:
                {
                    var tex = uiTextures.Get(c.texture!);
                    // Raylib turns clockwise on screen for positive angles, so the negated value
                    // makes positive command rotations turn the other way.
                    Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), rect, Vector2.Zero, -c.rotation, ToRl(c.color));
                    break;
                }
                case UiDrawKind.Text when !string.IsNullOrEmpty(c.text):
                {
                    float size = c.fontSize * scale;
                    // A tenth of the size as letter spacing is the ratio DrawText uses with the
                    // default font.
                    Raylib.DrawTextEx(font, c.text, new Vector2(rect.X, rect.Y), size, size / 10f, ToRl(c.color));
                    break;
                }
            }
        }
    }

    static void Shadow(Rectangle rect, float radius, float size, float alpha)
    {
        float drop = size * 0.35f;
        for (int i = 1; i <= 6; i++)
        {
            // For size 12 and alpha 1, the copies grow by 2, 4 and so on to 12 while their alpha
            // falls from 25 to 4. They overlap, so the shadow is darkest near the shape and fades
            // outwards.
            float grow = size * i / 6;
            // Growth is even left and right, but only a quarter goes upwards, which together with
            // drop pushes the shadow down.
            var r = new Rectangle(rect.X - grow * 0.5f, rect.Y + drop - grow * 0.25f, rect.Width + grow, rect.Height + grow);
            byte a = (byte)Math.Clamp((int)(255f * alpha * 0.10f * (1f - (i - 1f) / 6)), 0, 255);
            Rounded(r, radius + grow * 0.5f, new RlColor((byte)0, (byte)0, (byte)0, a));
        }
    }

    static void Rounded(Rectangle rect, float radius, RlColor color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (radius < 0.5f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, Roundness(rect, radius), Segments(radius), color);
    }

    /// <summary>
    /// Raylib wants roundness as a share of half the shorter side: radius 20 on a 200 x 80
    /// rectangle gives 40 / 80 = 0.5, and radius 40 or more gives 1.
    /// </summary>
    static float Roundness(Rectangle rect, float radius)
    {
        float shortest = MathF.Min(rect.Width, rect.Height);
        return shortest <= 0f ? 0f : Math.Clamp(radius * 2f / shortest, 0f, 1f);
    }

    /// <summary>
    /// Corner detail follows the radius in pixels: 30 gives 10 segments, with limits of 4 and 16.
    /// </summary>
    static int Segments(float radius) => Math.Clamp((int)(radius / 3f), 4, 16);

    static RlColor ToRl(EngineColor c)
    {
        static byte b(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return new RlColor(b(c.r), b(c.g), b(c.b), b(c.a));
    }

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(shader, loc, v, ShaderUniformDataType.Vec3);

    public unsafe void Dispose()
    {
        meshes.Dispose();
        uiTextures.Dispose();
        Raylib.UnloadShader(shader);
        // Only the map array is freed. UnloadMaterial would also unload the shader, already
        // released above, and the last shape's texture, which this class does not own.
        Raylib.MemFree(material.Maps);
    }
}
