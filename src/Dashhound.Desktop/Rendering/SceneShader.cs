using System.Numerics;
using Raylib_cs;
using EngineColor = Dashhound.Engine.Rendering.Color;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Sun, ambient and linear fog for every shape, drawn instanced, in a textured and a plain build. Each instance's tint rides in the unused
/// bottom row of its transform, so renderers that share a mesh and a material share one draw call
/// whatever their tint.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    // Lighting is worked out per corner: the meshes are flat-faced or gently curved and lit by one sun
    // without highlights, so per corner gives the same picture as per pixel for a fraction of the work of
    // the software rasteriser, which spends most of a frame shading pixels. The fog's ramp is worked out
    // per corner too and only clamped per pixel, so a long street slab fades as smoothly as before; the
    // distance across one triangle is nearly linear where the fog is, and a square root per pixel was a
    // fifth of the scene's cost.
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec2 tiling;
        uniform int unlit;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogRange;
        out float fogRamp;
        out vec2 fragUV;
        out vec4 fragColor;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fogRamp = fogRange.z * (distance(world.xyz, viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001);
            fragUV = vertexTexCoord * tiling;
            vec4 base = colDiffuse * tint;
            if (unlit == 1) { fragColor = base; }
            else
            {
                // The inverse transpose of rotation times axis scale, without a per-vertex inverse:
                // dividing by each axis's squared length undoes the scale twice over.
                vec3 axisLength2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
                vec3 n = normalize(mat3(m) * (vertexNormal / max(axisLength2, vec3(1e-8))));
                float sun = max(dot(n, -lightDir), 0.0);
                // A soft sky term from above keeps faces turned away from the sun from going flat.
                float sky = 0.85 + 0.15 * n.y;
                fragColor = vec4(base.rgb * (ambient * sky + lightColor * sun), base.a);
            }
            gl_Position = mvp * world;
        }
        """;

    // Two builds of one fragment shader: untextured materials (most of the street) skip the texture read.
    const string FragmentSource = """
        in float fogRamp;
        in vec2 fragUV;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragUV) * fragColor;
        #else
            vec4 base = fragColor;
        #endif
            vec3 color = base.rgb + emission;
            if (unlit == 1) { finalColor = vec4(color, base.a); return; }
            finalColor = vec4(mix(color, fogColor, clamp(fogRamp, 0.0, 1.0)), base.a);
        }
        """;

    /// <summary>One compiled build of the shader and where its uniforms are.</summary>
    internal sealed class Program
    {
        readonly int mvpLoc, colorLoc;
        readonly int tilingLoc, emissionLoc, unlitLoc, lightDirLoc, lightColorLoc, ambientLoc, viewPosLoc, fogColorLoc, fogRangeLoc;

        public unsafe Program(bool textured)
        {
            Shader = Raylib.LoadShaderFromMemory(VertexSource, "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + FragmentSource);
            IsValid = Raylib.IsShaderValid(Shader);
            // The instanced draw feeds per-instance matrices through the model-matrix slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            InstanceLocation = Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
            mvpLoc = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
            colorLoc = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
            tilingLoc = Raylib.GetShaderLocation(Shader, "tiling");
            emissionLoc = Raylib.GetShaderLocation(Shader, "emission");
            unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
            lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
            lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
            ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
            viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
            fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
            fogRangeLoc = Raylib.GetShaderLocation(Shader, "fogRange");
        }

        public Shader Shader { get; }
        public bool IsValid { get; }
        /// <summary>First of the four attribute slots the per-instance matrix arrives in.</summary>
        public int InstanceLocation { get; }

        /// <summary>View times projection, for drawing through the instance stream (Raylib's own draw sets it per call).</summary>
        public void SetViewProjection(Matrix4x4 mvp) => Raylib.SetShaderValueMatrix(Shader, mvpLoc, mvp);

        public void SetColor(Vector4 color) => Raylib.SetShaderValue(Shader, colorLoc, color, ShaderUniformDataType.Vec4);

        public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, Vector3 fogRange)
        {
            Set(lightDirLoc, lightDirection);
            Set(lightColorLoc, lightColor);
            Set(ambientLoc, ambient);
            Set(viewPosLoc, viewPosition);
            Set(fogColorLoc, fogColor);
            Set(fogRangeLoc, fogRange);
        }

        public void SetMaterial(Vector2 tiling, EngineColor emission, bool unlit)
        {
            if (tilingLoc >= 0) Raylib.SetShaderValue(Shader, tilingLoc, tiling, ShaderUniformDataType.Vec2);
            Set(emissionLoc, new Vector3(emission.r, emission.g, emission.b));
            Raylib.SetShaderValue(Shader, unlitLoc, unlit ? 1 : 0, ShaderUniformDataType.Int);
        }

        void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    }

    public SceneShader()
    {
        Textured = new Program(textured: true);
        Plain = new Program(textured: false);
    }

    public Program Textured { get; }
    public Program Plain { get; }
    public bool IsValid => Textured.IsValid && Plain.IsValid;

    /// <summary>Both builds take the instance matrix in the same slots, so one buffer layout serves both.</summary>
    public bool CanStream => IsValid && Textured.InstanceLocation >= 0 && Textured.InstanceLocation == Plain.InstanceLocation;

    /// <summary>Light direction and camera position are in Raylib space (already mirrored).</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition,
        bool fog, EngineColor fogColor, float fogStart, float fogEnd)
    {
        var color = new Vector3(fogColor.r, fogColor.g, fogColor.b);
        var range = new Vector3(fogStart, fogEnd, fog ? 1f : 0f);
        Textured.SetFrame(lightDirection, lightColor, ambient, viewPosition, color, range);
        Plain.SetFrame(lightDirection, lightColor, ambient, viewPosition, color, range);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Textured.Shader);
        Raylib.UnloadShader(Plain.Shader);
    }
}
