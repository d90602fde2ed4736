using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Particles;
using Raylib_cs;
using EngineCamera = Dashhound.Engine.Rendering.Camera;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Draws the world's particles after its solid shapes: see-through ones back to front with alpha,
/// glowing ones added on top, both tested against depth but never writing it, so a puff never cuts a
/// hole in what stands behind it. Two instanced draw calls a frame at most, both from one upload into
/// the kept buffers of an <see cref="InstanceStream"/>; the arrays are kept and only refilled.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    readonly ParticleShader shader = new();
    readonly Texture2D atlas;
    readonly Mesh quad;
    readonly InstanceStream stream = new();
    readonly int instanceLocation;
    Raylib_cs.Material material;
    Matrix4x4[] alpha = new Matrix4x4[256], additive = new Matrix4x4[256];
    float[] depths = new float[256];
    int alphaCount, additiveCount;

    public unsafe ParticleRenderer()
    {
        var bytes = ParticleSprites.Build();
        fixed (byte* p = bytes)
        {
            var image = new Image
            {
                Data = p, Width = ParticleSprites.Cell * ParticleSprites.Cells, Height = ParticleSprites.Cell,
                Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            atlas = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(atlas, TextureWrap.Clamp);
        quad = BuildQuad();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = atlas;
        instanceLocation = shader.IsValid ? shader.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] : -1;
    }

    /// <summary>Particles drawn in the last frame.</summary>
    public int LastCount => alphaCount + additiveCount;

    /// <summary>Call inside the scene's 3D mode, after the solid and see-through shapes; <paramref name="viewProjection"/> is that mode's view times projection.</summary>
    public unsafe void Draw(World world, EngineCamera camera, Matrix4x4 viewProjection)
    {
        alphaCount = additiveCount = 0;
        if (!shader.IsValid) return;
        var emitters = ParticleRegistry.For(world).Emitters;
        if (emitters.Count == 0) return;

        var camPos = camera.transform.Position;
        var forward = camera.transform.Forward;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!camera.Sees(emitter.gameObject.layer)) continue;
            var preset = emitter.preset;
            bool glow = preset.Blend == ParticleBlend.Additive;
            float cell = (int)preset.Sprite;
            var particles = emitter.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                emitter.Sample(particles[i], out var at, out float size, out var color);
                if (color.a <= 0.004f || size <= 0f) continue;
                float depth = Vector3.Dot(at - camPos, forward);
                if (depth < -size) continue;
                var p = SpaceMirror.Point(at);
                var v = preset.Stretch > 0f ? SpaceMirror.Point(particles[i].velocity) : Vector3.Zero;
                var packed = new Matrix4x4(
                    p.X, color.r, particles[i].angle, v.X,
                    p.Y, color.g, cell, v.Y,
                    p.Z, color.b, 0f, v.Z,
                    size, color.a, 0f, preset.Stretch);
                if (glow) Append(ref additive, ref additiveCount, packed);
                else
                {
                    if (alphaCount == depths.Length) Array.Resize(ref depths, depths.Length * 2);
                    depths[alphaCount] = -depth;
                    Append(ref alpha, ref alphaCount, packed);
                }
            }
        }
        if (alphaCount + additiveCount == 0) return;

        // Far first, so nearer smoke lies over farther smoke.
        if (alphaCount > 1) Array.Sort(depths, alpha, 0, alphaCount);

        var settings = world.Render;
        shader.SetFrame(SpaceMirror.Point(camera.transform.Right), SpaceMirror.Point(camera.transform.Up), SpaceMirror.Point(camPos),
            ParticleSprites.Cells, settings.fog, settings.fogStartDistance, settings.fogEndDistance);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (instanceLocation >= 0)
        {
            shader.SetViewProjection(viewProjection);
            stream.Begin();
            int alphaFirst = stream.Append(alpha, alphaCount);
            int additiveFirst = stream.Append(additive, additiveCount);
            stream.Upload();
            if (alphaCount > 0) DrawStreamed(BlendMode.Alpha, alphaFirst, alphaCount);
            if (additiveCount > 0) DrawStreamed(BlendMode.Additive, additiveFirst, additiveCount);
            Raylib.EndBlendMode();
            Rlgl.DisableTexture();
            Rlgl.DisableShader();
        }
        else
        {
            // No instance slot in the shader: Raylib's own instanced draw, which finds none either but draws.
            if (alphaCount > 0)
            {
                Raylib.BeginBlendMode(BlendMode.Alpha);
                fixed (Matrix4x4* m = alpha) Raylib.DrawMeshInstanced(quad, material, m, alphaCount);
                Raylib.EndBlendMode();
            }
            if (additiveCount > 0)
            {
                Raylib.BeginBlendMode(BlendMode.Additive);
                fixed (Matrix4x4* m = additive) Raylib.DrawMeshInstanced(quad, material, m, additiveCount);
                Raylib.EndBlendMode();
            }
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void DrawStreamed(BlendMode blend, int first, int count)
    {
        // A change of blend mode flushes Raylib's own batch, which unbinds the shader: the mode comes first.
        Raylib.BeginBlendMode(blend);
        Rlgl.EnableShader(shader.Shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(atlas.Id);
        stream.Draw(quad, instanceLocation, first, count);
    }

    static void Append(ref Matrix4x4[] into, ref int count, in Matrix4x4 m)
    {
        if (count == into.Length) Array.Resize(ref into, count * 2);
        into[count++] = m;
    }

    static unsafe Mesh BuildQuad()
    {
        // Two triangles of a unit square facing the camera; texture rows run top to bottom.
        ReadOnlySpan<float> corners = [-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f, -0.5f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f];
        var mesh = new Mesh { VertexCount = 6, TriangleCount = 2 };
        mesh.Vertices = (float*)Raylib.MemAlloc(6 * 3 * sizeof(float));
        mesh.TexCoords = (float*)Raylib.MemAlloc(6 * 2 * sizeof(float));
        for (int i = 0; i < 6; i++)
        {
            float x = corners[i * 2], y = corners[i * 2 + 1];
            mesh.Vertices[i * 3] = x; mesh.Vertices[i * 3 + 1] = y; mesh.Vertices[i * 3 + 2] = 0f;
            mesh.TexCoords[i * 2] = x + 0.5f; mesh.TexCoords[i * 2 + 1] = 0.5f - y;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        stream.Dispose();
        Raylib.UnloadMesh(quad);
        Raylib.UnloadTexture(atlas);
        shader.Dispose();
        unsafe { Raylib.MemFree(material.Maps); }
    }
}
