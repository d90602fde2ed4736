/*
 * Compares the game's own frame with NaiveReplay in one uncapped window. Run opens the window and
 * Measure does the work: it starts an autoplaying session, steps it into a run, warms it up and
 * records a few frames. It then alternates timed blocks of GameFrame and ReplayFrame and prints
 * totals, ratios and splits. The local functions share counters and the recorded list with
 * Measure, so the resets between the phases matter. Setup and Kept turn live world state into data
 * the replay can keep.
 */
using System.Numerics;
using Dashhound.Desktop.Cli;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Rendering;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;
using Dashhound.Game;
using Dashhound.Game.Autoplay;
using Dashhound.Game.Scenes;
using Raylib_cs;
using EngineCamera = Dashhound.Engine.Rendering.Camera;

namespace Dashhound.RenderBench;

/// <summary>
/// The real program's frame (the world's step at a fixed 1/60 s, the scene and the interface painted,
/// presented with no frame cap) against a plain replay of frames recorded from it, in turns on the same
/// window, so both see the same machine at the same time.
/// </summary>
static class RenderBench
{
    const float Step = 1f / 60f;
    /// <summary>
    /// Ten seconds of game time at the fixed step.
    /// </summary>
    const int WarmupFrames = 600;
    const int RecordedFrames = 4;

    /// <summary>
    /// Returns 2 when no window could be opened and 0 after a finished measurement.
    /// </summary>
    public static int Run(int width, int height, double seconds, int rounds, int seed, float? farClip)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(width, height, "render bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("render bench: no display (run it under xvfb-run)"); return 2; }
        Raylib.SetTargetFPS(0);
        // Measure's using declarations release their GPU resources when it returns or throws,
        // which is before finally closes the window they depend on.
        try { return Measure(width, height, seconds, rounds, seed, farClip); }
        finally { Raylib.CloseWindow(); }
    }

    static int Measure(int width, int height, double seconds, int rounds, int seed, float? farClip)
    {
        var options = new LaunchOptions { FixedStep = Step, Scene = Scene1.Index, Seed = seed, Autoplay = true, Offline = true, MaxFps = 0 };
        // Analytics lines go to a folder of their own, not the working directory.
        var folder = Directory.CreateTempSubdirectory("dashhound-render-bench").FullName;
        var settings = new DesktopSettings { Autoplay = true, Offline = true, Seed = seed, DataFolder = folder };
        using var session = new GameSession(options, new MemoryKeyValueStore(), settings);
        using var drawer = new FrameDrawer();
        drawer.Adopt(session.World);
        session.Start();
        var world = session.World;
        var bot = world.FindObjectOfType<AutoPlayer>(includeInactive: true);
        var viewport = Viewport.Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

        // Summed by GameFrame over every call, whatever the phase, and cleared just before the
        // timed rounds.
        long stepBytes = 0, paintBytes = 0, counted = 0;
        double prepareMs = 0, sceneMs = 0;
        void GameFrame()
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            session.Frame(null, viewport, Step);
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            // Applied after the step and before painting in each frame, so whichever camera is the
            // main one at that moment gets the distance, even after a scene reload.
            if (farClip is float f && MainCamera(world) is { } cam) cam.farClipPlane = f;
            drawer.Paint(world, viewport);
            drawer.Present();
            stepBytes += a1 - a0;
            // Covers the far-clip lookup, Paint and Present; like stepBytes it counts only the
            // calling thread.
            paintBytes += GC.GetAllocatedBytesForCurrentThread() - a1;
            prepareMs += drawer.LastPrepareMs;
            sceneMs += drawer.LastSceneMs;
            counted++;
            // Once the autoplayer has stopped, the scene is loaded again so that later frames do
            // not measure a finished run.
            if (bot is { Stopped: true }) world.Scenes.LoadScene(Scene1.Index);
        }

        int toRun = 0;
        // Gives up after 3600 frames, a minute of game time; the benchmark then goes on from
        // whatever state the game is in.
        while (!InRun() && toRun < 60 * 60) { GameFrame(); toRun++; }
        for (int i = 0; i < WarmupFrames; i++) GameFrame();

        var frames = new List<RecordedFrame>();
        var shapes = new List<DrawnShape>();
        for (int i = 0; i < RecordedFrames; i++)
        {
            // With the recorded frame after them, these put 30 steps, half a second, between
            // samples, so the replay covers four different moments.
            for (int k = 0; k < 29; k++) GameFrame();
            shapes.Clear();
            // Recording is on for a single frame. The list is reused, so its contents are copied
            // out before the next round clears it.
            drawer.Scene.Recording = shapes;
            GameFrame();
            drawer.Scene.Recording = null;
            frames.Add(new RecordedFrame(shapes.ToArray(), Kept(UiSystem.For(world).DrawList), Setup(world, width / (float)height)));
        }

        if (Environment.GetCommandLineArgs().Contains("--list"))
            foreach (var d in frames[0].Shapes.OrderByDescending(d => Extent(d.Model)).Take(25))
                Console.WriteLine($"  {d.Shape} {d.Material.name} extent {Extent(d.Model):F1} at {d.Model.M14:F1},{d.Model.M24:F1},{d.Model.M34:F1} transparent {d.Transparent}");
        using var replay = new NaiveReplay();
        int next = 0;
        void ReplayFrame() { replay.Draw(frames[next], width, height); next = (next + 1) % frames.Count; }
        // Sixty frames go through each recording 15 times, so meshes and textures made on first
        // use exist before timing starts.
        for (int i = 0; i < 60; i++) ReplayFrame();

        // Drops the warm-up and recording frames, so the per-frame averages printed below cover
        // the timed blocks only.
        stepBytes = paintBytes = counted = 0;
        prepareMs = sceneMs = 0;
        var game = new Totals();
        var plain = new Totals();
        using var sampler = Environment.GetCommandLineArgs().Contains("--allocations") ? new Dashhound.Bench.AllocationSampler() : null;
        // Short alternating blocks spread any slowdown of the machine over both sides. The sampler
        // brackets the game's block alone.
        for (int r = 0; r < rounds; r++)
        {
            sampler?.Begin();
            game.Add(Block.Measure(seconds, GameFrame));
            sampler?.End();
            plain.Add(Block.Measure(seconds, ReplayFrame));
        }

        // The shape and command counts describe the first recording, while the drawer's figures
        // come from the last game frame, so the two need not match.
        var f0 = frames[0];
        Console.WriteLine($"render bench {width} x {height}, seed {seed}{(farClip is float fc ? $", far clip {fc}" : "")}: " +
                          $"{rounds} rounds of {seconds:F0} s each; recorded frames hold {f0.Shapes.Length} shapes, " +
                          $"{f0.Interface.Length} interface commands; the game drew {drawer.LastShapes} shapes in {drawer.LastDrawCalls} draw calls");
        Console.WriteLine(game.Line("game"));
        Console.WriteLine(plain.Line("replay"));
        // Above 1 favours the game for frames per second; below 1 favours it for CPU.
        Console.WriteLine($"ratio   game/replay: frames per second {game.Fps / plain.Fps:F2}, main-thread CPU a frame {game.MainMsPerFrame / plain.MainMsPerFrame:F2}, " +
                          $"GL workers' CPU a frame {game.GlMsPerFrame / plain.GlMsPerFrame:F2}");
        Console.WriteLine($"game frames' allocation split: the world's step {(double)stepBytes / counted:F1} B a frame, painting {(double)paintBytes / counted:F1} B a frame");
        Console.WriteLine($"game frames' scene on the main thread: {sceneMs / counted:F3} ms a frame, of which preparing (finding, placing, culling, batching shapes) {prepareMs / counted:F3} ms");
        sampler?.Print();
        return 0;
    }

    /// <summary>
    /// Column lengths are the model's scale along each axis, so this is the area of two upright
    /// sides: scale 2, 3, 4 gives 2 * 3 + 4 * 3 = 18.
    /// </summary>
    static float Extent(Matrix4x4 m) =>
        new Vector3(m.M11, m.M21, m.M31).Length() * new Vector3(m.M12, m.M22, m.M32).Length() + new Vector3(m.M13, m.M23, m.M33).Length() * new Vector3(m.M12, m.M22, m.M32).Length();

    /// <summary>
    /// Both state machines must agree; while there is no GameManager instance the comparison with
    /// null is false.
    /// </summary>
    static bool InRun() =>
        Game.Game.gameState == Game.Game.GameState.Playing &&
        GameManager.Instance?.currentState == GameManager.GameState.HUDController;

    static EngineCamera? MainCamera(World world)
    {
        foreach (var c in world.FindObjectsOfType<EngineCamera>())
            if (c.enabled && c.gameObject.tag == "MainCamera") return c;
        return null;
    }

    /// <summary>
    /// Needs an enabled main camera and throws without one. Call it right after the recorded frame,
    /// while the world still holds that frame's state.
    /// </summary>
    static SceneSetup Setup(World world, float aspect)
    {
        var camera = MainCamera(world)!;
        var sun = world.FindObjectsOfType<DirectionalLight>().FirstOrDefault(l => l.enabled);
        var pos = camera.transform.Position;
        var settings = world.Render;
        var bg = SceneRenderer.ToRaylib(camera.backgroundColor);
        // SpaceMirror takes positions and directions to Raylib space. The camera target is simply
        // one unit ahead. Without an enabled sun the light points straight down with a black
        // colour and adds nothing. The third fog value is 1 or 0, and the shader multiplies by it
        // to switch fog on or off.
        return new SceneSetup(bg,
            new Camera3D(SpaceMirror.Point(pos), SpaceMirror.Point(pos + camera.transform.Forward), SpaceMirror.Point(camera.transform.Up),
                camera.fieldOfView, CameraProjection.Perspective),
            SpaceMirror.Projection(camera, aspect), SpaceMirror.View(camera),
            sun != null ? SpaceMirror.Point(sun.transform.Forward) : new Vector3(0, -1, 0),
            sun != null ? new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity : Vector3.Zero,
            new Vector3(settings.ambientColor.r, settings.ambientColor.g, settings.ambientColor.b),
            SpaceMirror.Point(pos),
            new Vector3(settings.fogColor.r, settings.fogColor.g, settings.fogColor.b),
            new Vector3(settings.fogStartDistance, settings.fogEndDistance, settings.fog ? 1f : 0f));
    }

    /// <summary>The frame's interface as strings: a counter's characters are its label's and change on the next frame.</summary>
    static UiDrawCommand[] Kept(List<UiDrawCommand> list)
    {
        var kept = list.ToArray();
        // The replay draws text from the text field alone, so a command that holds only characters
        // would otherwise be skipped.
        for (int i = 0; i < kept.Length; i++)
            if (kept[i].text == null && kept[i].chars != null) { kept[i].text = new string(kept[i].Characters); kept[i].chars = null; }
        return kept;
    }
}
