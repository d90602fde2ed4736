using System.Numerics;
using Raylib_cs;
using EngineColor = Dashhound.Engine.Rendering.Color;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Sun, ambient and linear fog for every shape, drawn instanced. Each instance's tint rides in the unused
/// bottom row of its transform, so renderers that share a mesh and a material share one draw call
/// whatever their tint.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUV;
        out vec4 fragTint;
        void main()
        {
            mat4 m = instanceTransform;
            fragTint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            // The inverse transpose of rotation times axis scale, without a per-vertex inverse:
            // dividing by each axis's squared length undoes the scale twice over.
            vec3 axisLength2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            fragNormal = mat3(m) * (vertexNormal / max(axisLength2, vec3(1e-8)));
            fragUV = vertexTexCoord;
            gl_Position = mvp * world;
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUV;
        in vec4 fragTint;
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
            vec4 base = texture(texture0, fragUV * tiling) * colDiffuse * fragTint;
            if (unlit == 1) { finalColor = vec4(base.rgb + emission, base.a); return; }
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -lightDir), 0.0);
            // A soft sky term from above keeps faces turned away from the sun from going flat.
            float sky = 0.85 + 0.15 * n.y;
            vec3 color = base.rgb * (ambient * sky + lightColor * sun) + emission;
            float d = distance(viewPos, fragWorld);
            float fog = fogRange.z * clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    readonly int tilingLoc, emissionLoc, unlitLoc, lightDirLoc, lightColorLoc, ambientLoc, viewPosLoc, fogColorLoc, fogRangeLoc;

    public unsafe SceneShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        // The instanced draw feeds per-instance matrices through the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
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

    /// <summary>Light direction and camera position are in Raylib space (already mirrored).</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition,
        bool fog, EngineColor fogColor, float fogStart, float fogEnd)
    {
        Set(lightDirLoc, lightDirection);
        Set(lightColorLoc, lightColor);
        Set(ambientLoc, ambient);
        Set(viewPosLoc, viewPosition);
        Set(fogColorLoc, new Vector3(fogColor.r, fogColor.g, fogColor.b));
        Set(fogRangeLoc, new Vector3(fogStart, fogEnd, fog ? 1f : 0f));
    }

    public void SetMaterial(Vector2 tiling, EngineColor emission, bool unlit)
    {
        Raylib.SetShaderValue(Shader, tilingLoc, tiling, ShaderUniformDataType.Vec2);
        Set(emissionLoc, new Vector3(emission.r, emission.g, emission.b));
        Raylib.SetShaderValue(Shader, unlitLoc, unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
