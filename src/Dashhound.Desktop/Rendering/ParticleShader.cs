/*
 * Compiles the GLSL pair that turns each instance's packed values into a textured quad, and feeds
 * it its uniforms. The constructor loads the program and looks up its locations once.
 * ParticleRenderer then calls SetFrame before drawing, and SetViewProjection as well when it draws
 * through InstanceStream. The column layout read here must match the matrix packed in
 * ParticleRenderer.Draw.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Dashhound.Engine.Rendering.Color;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Camera-facing particle quads, instanced. An instance's "matrix" is only a carrier of four columns:
/// position and size, colour, angle and sprite cell, then motion and stretch. Fog thins particles out with the street.
/// </summary>
internal sealed class ParticleShader : IDisposable
{
    /// <summary>
    /// The quad is built from the camera's axes, so it needs no rotation matrix. A streak ignores
    /// the angle: with stretch 0.1 and on-screen speed 5 its long side grows 1.5 times. The speed
    /// threshold also keeps the division by speed away from zero. With four cells, cell 2 and x 0.5
    /// sample the strip at 2.5 / 4 = 0.625.
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 viewPos;
        uniform float cells;
        out vec2 fragUV;
        out vec4 fragColor;
        out float fragDistance;
        void main()
        {
            vec4 placed = instanceTransform[0];
            vec4 shape = instanceTransform[2];
            vec4 motion = instanceTransform[3];
            vec3 axisX = camRight, axisY = camUp;
            vec2 corner = vertexPosition.xy;
            vec2 onScreen = vec2(dot(motion.xyz, camRight), dot(motion.xyz, camUp));
            float speed = length(onScreen);
            if (motion.w > 0.0 && speed > 0.001)
            {
                // A streak: the long side follows the motion as the camera sees it.
                vec2 d = onScreen / speed;
                axisX = camRight * d.x + camUp * d.y;
                axisY = camRight * -d.y + camUp * d.x;
                corner.x *= 1.0 + motion.w * speed;
            }
            else
            {
                float c = cos(shape.x), s = sin(shape.x);
                corner = vec2(c * corner.x - s * corner.y, s * corner.x + c * corner.y);
            }
            vec3 world = placed.xyz + (axisX * corner.x + axisY * corner.y) * placed.w;
            fragUV = vec2((vertexTexCoord.x + shape.y) / cells, vertexTexCoord.y);
            fragColor = instanceTransform[1];
            fragDistance = distance(viewPos, world);
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// Fog lowers alpha instead of mixing in a colour, which suits both blend modes: from 20 to 60,
    /// a particle at distance 40 keeps half its alpha. The max avoids dividing by zero when both
    /// distances are equal.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec2 fragUV;
        in vec4 fragColor;
        in float fragDistance;
        uniform sampler2D texture0;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragUV);
            float fog = fogRange.z * clamp((fragDistance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            float a = texel.a * fragColor.a * (1.0 - fog);
            if (a < 0.004) discard;
            finalColor = vec4(fragColor.rgb, a);
        }
        """;

    readonly int camRightLoc, camUpLoc, viewPosLoc, cellsLoc, fogRangeLoc, mvpLoc;

    public unsafe ParticleShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        // Locs is a pointer, so this write reaches the array every copy of the struct shares.
        // ParticleRenderer reads the slot back; a mat4 attribute fills four consecutive locations
        // from here, and -1 selects its fallback draw.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        camRightLoc = Raylib.GetShaderLocation(Shader, "camRight");
        camUpLoc = Raylib.GetShaderLocation(Shader, "camUp");
        viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        cellsLoc = Raylib.GetShaderLocation(Shader, "cells");
        fogRangeLoc = Raylib.GetShaderLocation(Shader, "fogRange");
        // Raylib fills this slot while loading because the uniform bears its default name, mvp.
        mvpLoc = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
    }

    /// <summary>View times projection, for drawing through the instance stream (Raylib's own instanced draw sets it per call).</summary>
    public void SetViewProjection(Matrix4x4 mvp) => Raylib.SetShaderValueMatrix(Shader, mvpLoc, mvp);

    public Shader Shader { get; }
    public bool IsValid { get; }

    /// <summary>Directions and positions in Raylib space (already mirrored).</summary>
    public void SetFrame(Vector3 right, Vector3 up, Vector3 viewPosition, int cells, bool fog, float fogStart, float fogEnd)
    {
        Raylib.SetShaderValue(Shader, camRightLoc, right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, camUpLoc, up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosLoc, viewPosition, ShaderUniformDataType.Vec3);
        // The uniform is a float, so the count is converted before its bytes are sent.
        Raylib.SetShaderValue(Shader, cellsLoc, (float)cells, ShaderUniformDataType.Float);
        // A zero in z cancels fog whatever the distances are.
        Raylib.SetShaderValue(Shader, fogRangeLoc, new Vector3(fogStart, fogEnd, fog ? 1f : 0f), ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
