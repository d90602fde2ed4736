using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Dashhound.Engine.Rendering.Camera;
using EngineColor = Dashhound.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Draws the world's shapes as the main camera sees them, lit by the first enabled sun, into the
/// letterboxed viewport. Call between BeginDrawing and EndDrawing, once the window exists.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // Batches are kept while empty: the chaser, a power-up's glow or a restart's street come back after
    // minutes, and building their batches again allocated mid-run. Only once there are more of them than
    // any street needs (materials of unloaded scenes pile up) are the long-empty ones let go, checked this often.
    const int DropEmptyEveryFrames = 300;
    const int DropAfterEmptyFrames = 1800;
    const int MostBatchesKept = 2048;
    const int SpareBatches = 64;
    const int CullFront = 0, CullBack = 1;

    readonly SceneShader shader = new();
    readonly UnitMeshes meshes = new();
    readonly TextureCache textures = new(TextureWrap.Repeat, mipmaps: true);
    readonly TextureWarmup warmup;
    readonly RenderBatches batches = new(MostBatchesKept + SpareBatches);
    readonly InstanceStream stream = new();
    readonly ParticleRenderer particles = new();
    Raylib_cs.Material material;
    int frame;
    // After a scene is loaded, the batches of everything in it, pooled pieces included, are made ahead of need.
    const int WarmBatchesAfterFrames = 30;
    World? watched;
    int warmBatchesAt = -1;
    readonly List<ShapeRenderer> everyShape = new();
    double gatherMs;

    public SceneRenderer()
    {
        warmup = new TextureWarmup(textures, TextureWarmup.IsStreet);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Plain.Shader;
        if (shader.IsValid && !shader.CanStream)
            Dashhound.Engine.Diagnostics.DebugLog.Warning("the scene shader's instance slots differ between its builds; shapes are drawn through Raylib's own instanced draw");
    }

    /// <summary>Shapes drawn and draw calls issued in the last frame (for benchmarks and the log).</summary>
    public int LastInstances { get; private set; }
    public int LastDrawCalls { get; private set; }
    public int LastParticles => particles.LastCount;
    /// <summary>CPU time of the last frame spent finding, culling and batching shapes, before any GL work.</summary>
    public double LastPrepareMilliseconds { get; private set; }

    /// <summary>When set, every shape drawn is also appended here, as a plain program would draw it (benchmarks).</summary>
    internal List<DrawnShape>? Recording { get; set; }

    public void Draw(World world, int viewportX, int viewportY, int viewportWidth, int viewportHeight)
    {
        warmup.Frame();
        // One a frame once the first frames are out, like the pictures.
        if (frame > 30) meshes.WarmNextCapsule();
        if (viewportWidth <= 0 || viewportHeight <= 0) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var (camera, sun) = Gather(world);
        gatherMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        Raylib.BeginScissorMode(viewportX, viewportY, viewportWidth, viewportHeight);
        Raylib.ClearBackground(ToRaylib(camera?.backgroundColor ?? EngineColor.Black));
        LastInstances = 0;
        LastDrawCalls = 0;
        if (camera != null && shader.IsValid)
            DrawScene(world, camera, sun, viewportX, viewportY, viewportWidth, viewportHeight);
        Raylib.EndScissorMode();
    }

    static (EngineCamera? camera, DirectionalLight? sun) Gather(World world) =>
        (EngineCamera.MainOf(world), world.Rendering.Sun);

    void DrawScene(World world, EngineCamera camera, DirectionalLight? sun, int vx, int vy, int vw, int vh)
    {
        float aspect = vw / (float)vh;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Fill(world, camera, aspect, vh);
        LastPrepareMilliseconds = gatherMs + System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        var camPos = camera.transform.Position;
        Raylib.BeginMode3D(new Camera3D(SpaceMirror.Point(camPos), SpaceMirror.Point(camPos + camera.transform.Forward),
            SpaceMirror.Point(camera.transform.Up), camera.fieldOfView, CameraProjection.Perspective));
        // Raylib's 3D mode has fixed clip planes; the camera's own ones replace them.
        var projection = SpaceMirror.Projection(camera, aspect);
        var view = SpaceMirror.View(camera);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        SetViewport(vx, vy, vw, vh);

        var settings = world.Render;
        var lightDir = sun != null ? SpaceMirror.Point(sun.transform.Forward) : new Vector3(0f, -1f, 0f);
        var lightColor = sun != null ? new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity : Vector3.Zero;
        var ambient = new Vector3(settings.ambientColor.r, settings.ambientColor.g, settings.ambientColor.b);
        shader.SetFrame(lightDir, lightColor, ambient, SpaceMirror.Point(camPos), settings.fog, settings.fogColor,
            settings.fogStartDistance, settings.fogEndDistance);

        var all = batches.All;
        var mvp = Raymath.MatrixMultiply(view, projection);
        if (shader.CanStream)
        {
            shader.Textured.SetViewProjection(mvp);
            shader.Plain.SetViewProjection(mvp);
            stream.Begin();
            for (int i = 0; i < all.Count; i++)
                if (all[i].count > 0) all[i].first = stream.Append(all[i].transforms, all[i].count);
            stream.Upload();
        }
        for (int i = 0; i < all.Count; i++)
            if (!all[i].key.Transparent) DrawBatch(all[i]);
        // See-through shapes go last and leave depth alone so they never hide what stands behind them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < all.Count; i++)
            if (all[i].key.Transparent) DrawBatch(all[i]);
        Rlgl.EnableDepthMask();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        particles.Draw(world, camera, mvp);

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        LastInstances = batches.InstanceCount;
    }

    // Below this radius on screen, in pixels, a round shape is drawn with its coarse mesh.
    const float TinyRadiusPixels = 5f;

    void Fill(World world, EngineCamera camera, float aspect, int viewportHeight)
    {
        // A unit of size at a unit of distance covers this many pixels of the viewport's height.
        float pixelsPerUnit = viewportHeight * 0.5f / MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var renderers = world.Rendering.Shapes;
        WatchScenes(world);
        if (frame == warmBatchesAt) WarmBatches(world);
        batches.Clear();
        var frustum = new ViewFrustum(camera, aspect);
        var eye = camera.transform.Position;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.Sees(r.gameObject.layer)) continue;
            var unit = r.WorldMatrix();
            bool tiny = UnitMeshes.IsRound(r.shape) && ViewFrustum.BoundingRadius(unit) * pixelsPerUnit
                < TinyRadiusPixels * Vector3.Distance(unit.Translation, eye);
            var fitted = meshes.For(r.shape, r.size, tiny);
            var placed = fitted.fit * unit;
            if (!frustum.MayContain(placed)) continue;

            var m = r.material ?? ShapeRenderer.DefaultMaterial;
            if (m.mainTexture != null) textures.Note(m.mainTexture);
            var tint = r.tint;
            bool transparent = m.color.a * tint.a < 0.999f;
            var model = SpaceMirror.Model(placed);
            model.M41 = tint.r; model.M42 = tint.g; model.M43 = tint.b; model.M44 = tint.a;
            bool mirrored = placed.GetDeterminant() < 0f;
            Recording?.Add(new DrawnShape(r.shape, r.size, SpaceMirror.Model(r.WorldMatrix()), tint, m, transparent, mirrored,
                m.mainTexture != null ? textures.Get(m.mainTexture) : TextureCache.White));
            batches.Add(new RenderBatches.Key(fitted.key, m, transparent, mirrored), fitted.mesh, model,
                Vector3.DistanceSquared(placed.Translation, eye));
        }
        batches.SortNearestFirst();
        textures.BuildNoted();
        if (++frame % DropEmptyEveryFrames == 0 && batches.All.Count > MostBatchesKept) batches.DropEmpty(DropAfterEmptyFrames);
    }

    void WatchScenes(World world)
    {
        if (watched == world) return;
        watched = world;
        warmBatchesAt = frame + WarmBatchesAfterFrames;
        world.Scenes.SceneLoaded += _ => warmBatchesAt = frame + WarmBatchesAfterFrames;
    }

    /// <summary>
    /// Makes the batch of every shape in the world, shown or not, in both of a round shape's meshes: pooled
    /// pieces, the chaser's and the power-ups' looks first showed minutes into a run and made their batches then.
    /// </summary>
    void WarmBatches(World world)
    {
        world.FindObjectsOfType(everyShape, includeInactive: true);
        for (int i = 0; i < everyShape.Count; i++)
        {
            var r = everyShape[i];
            var m = r.material ?? ShapeRenderer.DefaultMaterial;
            if (m.mainTexture != null) textures.Note(m.mainTexture);
            bool transparent = m.color.a * r.tint.a < 0.999f;
            var unit = r.WorldMatrix();
            for (int coarse = 0; coarse < (UnitMeshes.IsRound(r.shape) ? 2 : 1); coarse++)
            {
                var fitted = meshes.For(r.shape, r.size, coarse == 1);
                bool mirrored = (fitted.fit * unit).GetDeterminant() < 0f;
                batches.Ensure(new RenderBatches.Key(fitted.key, m, transparent, mirrored), fitted.mesh).expected++;
            }
        }
        everyShape.Clear();
        // Each batch gets room for every shape that may join it: a pool's coins all on screen grew its arrays mid-run.
        var all = batches.All;
        for (int i = 0; i < all.Count; i++)
        {
            all[i].Reserve(all[i].expected);
            all[i].expected = 0;
        }
        batches.StockSpares(SpareBatches);
        textures.BuildNoted();
    }

    unsafe void DrawBatch(RenderBatches.Batch batch)
    {
        if (batch.count == 0) return;
        if (batch.key.Mirrored) Rlgl.SetCullFace(CullFront);
        var m = batch.key.Material;
        var tex = m.mainTexture;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex != null ? textures.Get(tex) : TextureCache.White;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(m.color);
        var program = tex != null ? shader.Textured : shader.Plain;
        material.Shader = program.Shader;
        program.SetMaterial(tex != null ? new Vector2(tex.TilingX, tex.TilingY) : Vector2.One, m.emission, m.unlit);
        if (shader.CanStream)
        {
            Rlgl.EnableShader(program.Shader.Id);
            program.SetColor(new Vector4(m.color.r, m.color.g, m.color.b, m.color.a));
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id);
            stream.Draw(batch.mesh, program.InstanceLocation, batch.first, batch.count);
        }
        else
        {
            fixed (Matrix4x4* p = batch.transforms)
                Raylib.DrawMeshInstanced(batch.mesh, material, p, batch.count);
        }
        if (batch.key.Mirrored) Rlgl.SetCullFace(CullBack);
        LastDrawCalls++;
    }

    static void SetViewport(int x, int y, int w, int h)
    {
        // Raylib's window coordinates count from the top in screen points; GL counts from the bottom in pixels.
        float scale = Raylib.GetScreenWidth() > 0 ? Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth() : 1f;
        int renderHeight = Raylib.GetRenderHeight();
        Rlgl.Viewport((int)(x * scale), renderHeight - (int)((y + h) * scale), (int)(w * scale), (int)(h * scale));
    }

    internal static RlColor ToRaylib(EngineColor c)
    {
        static byte b(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return new RlColor(b(c.r), b(c.g), b(c.b), b(c.a));
    }

    public void Dispose()
    {
        particles.Dispose();
        stream.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
        // The material's maps were allocated by Raylib; its shader is ours and already unloaded.
        unsafe { Raylib.MemFree(material.Maps); }
    }
}
