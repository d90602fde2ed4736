/*
 * Times the renderer on a hand-built street and leaves a picture to judge by eye. Run opens the
 * window, has BuildStreet fill a world and SamplePanels list the interface commands, then steps
 * and draws both for a number of frames before saving the screen and printing averages. The
 * street's shapes pass through the local function Put, and the small texture functions fill their
 * pixels by arithmetic, so no image files are read. The window must be open before the renderers
 * are made, and they must be disposed before it closes, because their GPU resources belong to its
 * GL context.
 */
using System.Diagnostics;
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Raylib_cs;
using EngineCamera = Dashhound.Engine.Rendering.Camera;
using EngineColor = Dashhound.Engine.Rendering.Color;
using EngineMaterial = Dashhound.Engine.Rendering.Material;
using Shape = Dashhound.Engine.Rendering.Shape;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// A fixed little street and a few interface panels, drawn to check the renderer by eye and to time it:
/// no game rules involved, so a broken picture points at the drawing code.
/// </summary>
internal static class RenderSmokeTest
{
    /// <summary>Opens a window, draws a few frames, saves the last one as a PNG; returns the mean frame time in ms.</summary>
    public static double Run(string pngPath, int width = 540, int height = 960, int frames = 60, int extraBoxes = 0, bool withInterface = true)
    {
        // Set ahead of InitWindow so that Raylib's informational start-up lines stay out of the
        // console.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Dashhound render check");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window");
        // Disposed when Run returns, which is after the window has closed.
        using var world = BuildStreet(extraBoxes);
        var scene = new SceneRenderer();
        var ui = new UiPainter();
        // The panels need the painter's own measurer, so the painter has to exist first. Without
        // the interface an empty list is still drawn, which keeps the loop the same for both
        // cases.
        var commands = withInterface ? SamplePanels(ui.Measurer) : new List<UiDrawCommand>();
        var clock = new Stopwatch();
        double prepare = 0;
        long sceneBytes = 0, uiBytes = 0;
        for (int i = 0; i < frames; i++)
        {
            // The first quarter of the frames is left untimed so start-up work does not weigh on
            // the mean: with 60 frames, 0 to 14 warm up and 15 to 59 are measured. Below four
            // frames the quarter rounds to 0 and timing starts at once. SceneRenderer warms its
            // batches on its 31st draw, so at the default count that one-off cost is part of the
            // averages.
            if (i == frames / 4) clock.Start();
            // A fixed step, whatever the real frame time, so the world has advanced equally far in
            // the saved picture on a slow or a fast machine.
            world.Step(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // The counter only grows and covers this thread alone, so the difference across a call
            // is what that call allocated here; work on other threads would not show.
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Draw(world, 0, 0, width, height);
            if (clock.IsRunning) sceneBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // Only the CPU share spent gathering, culling and batching; the GL calls of scene.Draw
            // are in the whole-frame time but not in this sum.
            if (clock.IsRunning) prepare += scene.LastPrepareMilliseconds;
            before = GC.GetAllocatedBytesForCurrentThread();
            ui.Draw(commands, 0, 0, width, height);
            if (clock.IsRunning) uiBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
        }
        clock.Stop();
        // Must match the quarter skipped in the loop: 60 - 15 = 45. The byte averages are
        // whole-number divisions by it, so frames has to be at least 1.
        int measured = frames - frames / 4;
        double ms = clock.Elapsed.TotalMilliseconds / measured;
        Console.WriteLine($"{frames} frames at {width}x{height}, {scene.LastInstances} shapes in {scene.LastDrawCalls} draws: " +
            // The GL work of software rendering finishes during the buffer swap, so only the whole frame is timed.
            $"{ms:F2} ms per frame (finding and batching shapes {prepare / measured:F2} ms); " +
            $"allocated per frame: scene {sceneBytes / measured} B, interface {uiBytes / measured} B");
        // Reads the framebuffer back into ordinary memory, so it has to run while the window is
        // open; UnloadImage then frees that copy.
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, pngPath);
        Raylib.UnloadImage(image);
        ui.Dispose();
        scene.Dispose();
        Raylib.CloseWindow();
        return ms;
    }

    /// <summary>
    /// Builds the world without drawing anything; the caller owns the result and disposes it.
    /// Distances run along +Z from the dog at the origin, and X runs across the street with lanes
    /// at -2.5, 0 and 2.5.
    /// </summary>
    public static World BuildStreet(int extraBoxes = 0)
    {
        var world = new World();
        world.Render.ambientColor = new EngineColor(0.50f, 0.52f, 0.62f);
        world.Render.fogColor = new EngineColor(0.74f, 0.85f, 0.96f);
        world.Render.fogStartDistance = 50f;
        world.Render.fogEndDistance = 150f;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.Position = new Vector3(0f, 5.2f, -8f);
        camGo.transform.Rotation = MathUtil.Euler(new Vector3(17f, 0f, 0f));
        var cam = camGo.AddComponent<EngineCamera>();
        // Lies beyond the fog's end at 150, so shapes are fully fogged before the far plane cuts
        // them off. The background takes the fog colour for the same reason: distant shapes fade
        // into it without an edge.
        cam.farClipPlane = 160f;
        cam.backgroundColor = world.Render.fogColor;

        var sunGo = new GameObject("Sun");
        sunGo.transform.Rotation = MathUtil.Euler(new Vector3(38f, -55f, 0f));
        var sun = sunGo.AddComponent<DirectionalLight>();
        sun.color = new EngineColor(1f, 0.86f, 0.68f);
        sun.intensity = 1.05f;

        var brick = new ProceduralTexture("brick", 64, 64, Brick) { TilingX = 2f, TilingY = 2f };
        var windows = new ProceduralTexture("train windows", 64, 32, TrainWindows);
        var markings = new ProceduralTexture("road", 16, 64, RoadMarkings) { TilingX = 1f, TilingY = 40f };
        var grass = new EngineMaterial("grass", new EngineColor(0.55f, 0.78f, 0.38f));
        var road = new EngineMaterial("road", new EngineColor(0.42f, 0.42f, 0.46f), markings);
        var pavement = new EngineMaterial("pavement", new EngineColor(0.86f, 0.82f, 0.74f));
        var rail = new EngineMaterial("rail", new EngineColor(0.6f, 0.55f, 0.5f));
        var wall = new EngineMaterial("wall", EngineColor.White, brick);
        var plaster = new EngineMaterial("plaster", new EngineColor(0.98f, 0.9f, 0.78f));
        var roof = new EngineMaterial("roof", new EngineColor(0.82f, 0.35f, 0.28f));
        var trunk = new EngineMaterial("trunk", new EngineColor(0.55f, 0.38f, 0.25f));
        var leaves = new EngineMaterial("leaves", new EngineColor(0.36f, 0.7f, 0.32f));
        var trainRed = new EngineMaterial("train red", new EngineColor(0.9f, 0.25f, 0.22f), windows);
        var trainGreen = new EngineMaterial("train green", new EngineColor(0.3f, 0.72f, 0.4f), windows);
        var gold = new EngineMaterial("coin", new EngineColor(1f, 0.8f, 0.2f)) { emission = new EngineColor(0.25f, 0.18f, 0f) };
        var stripe = new EngineMaterial("barrier", new EngineColor(0.98f, 0.98f, 0.95f));
        var coat = new EngineMaterial("coat", new EngineColor(0.85f, 0.6f, 0.35f));
        // Alpha 0.6 is under SceneRenderer's 0.999 limit, so whatever wears this material is drawn
        // in the later see-through pass with depth writes off.
        var glow = new EngineMaterial("glow", new EngineColor(0.4f, 0.9f, 1f, 0.6f)) { unlit = true };

        // Length 220 centred on 70 covers z from -40 to 180, past the far plane's reach. The grass
        // sits 0.02 below the road's top at y = 0, so the two surfaces do not fight for the same
        // depth.
        Put(Shape.Plane, new Vector3(0, -0.02f, 70), new Vector3(200, 1, 220), grass);
        Put(Shape.Box, new Vector3(0, -0.05f, 70), new Vector3(7.5f, 0.1f, 220), road);
        // Centre 5.25 and width 3 give 3.75 to 6.75, so each pavement starts exactly where the 7.5
        // wide road ends.
        for (int side = -1; side <= 1; side += 2)
            Put(Shape.Box, new Vector3(side * 5.25f, 0.05f, 70), new Vector3(3f, 0.3f, 220), pavement);
        // Two rails per lane, 0.7 either side of its middle: lane 1 has them at 1.8 and 3.2.
        for (int lane = -1; lane <= 1; lane++)
            for (int k = -1; k <= 1; k += 2)
                Put(Shape.Box, new Vector3(lane * 2.5f + k * 0.7f, 0.04f, 70), new Vector3(0.12f, 0.08f, 220), rail);

        for (int i = 0; i < 14; i++)
        {
            // Rows stand 12 apart, from z = -4 to 152. A house is 9 deep, which leaves a gap of 3
            // with the tree at z + 6 in its middle.
            float z = i * 12f - 4f;
            for (int side = -1; side <= 1; side += 2)
            {
                // Heights run from 4 to 8. The + 10 keeps the dividend positive, since C#'s
                // remainder takes its sign: row 0 on the left gives 7 % 5 = 2 and a height of 6,
                // where -3 % 5 would give 1.
                float h = 4f + (i * 7 + side * 3 + 10) % 5;
                // Shifting the right side by one makes facing houses differ: in row 0 the left is
                // brick and the right plaster.
                bool isBrick = (i + (side > 0 ? 1 : 0)) % 2 == 0;
                var house = Put(Shape.Box, new Vector3(side * 10f, h / 2f, z), new Vector3(6f, h, 9f), isBrick ? wall : plaster);
                // The tint belongs to the shape and is not part of the batch key, so houses vary
                // in colour while sharing one plaster material.
                if (!isBrick) house.tint = new EngineColor(1f, 0.95f - 0.05f * (i % 3), 0.85f + 0.05f * (i % 2));
                // Sized 9 by 6 before its quarter turn, so that it ends up 6 wide and 9 deep like
                // the house. Opposite turns give both rows the same roof side towards the street.
                var top = Put(Shape.Wedge, new Vector3(side * 10f, h + 1f, z), new Vector3(9f, 2f, 6f), roof);
                top.transform.Rotation = MathUtil.Euler(new Vector3(0f, side > 0 ? 90f : -90f, 0f));
                Put(Shape.Cylinder, new Vector3(side * 6.4f, 0.9f, z + 6f), new Vector3(0.35f, 1.8f, 0.35f), trunk);
                Put(i % 2 == 0 ? Shape.Sphere : Shape.Cone,
                    new Vector3(side * 6.4f, 2.6f, z + 6f), new Vector3(1.8f, 2.2f, 1.8f), leaves);
            }
        }

        Put(Shape.Box, new Vector3(2.5f, 1.6f, 22f), new Vector3(2.2f, 3.2f, 14f), trainRed);
        Put(Shape.Box, new Vector3(-2.5f, 1.6f, 40f), new Vector3(2.2f, 3.2f, 14f), trainGreen);
        Put(Shape.Wedge, new Vector3(-2.5f, 1.6f, 29f), new Vector3(2.2f, 3.2f, 4f), trainGreen).transform.Rotation =
            MathUtil.Euler(new Vector3(0f, 0f, 0f));
        Put(Shape.Box, new Vector3(0f, 0.6f, 14f), new Vector3(2f, 0.25f, 0.2f), stripe).tint = new EngineColor(1f, 0.3f, 0.25f);
        Put(Shape.Box, new Vector3(0f, 1.0f, 14f), new Vector3(2f, 0.25f, 0.2f), stripe);
        for (int k = -1; k <= 1; k += 2)
            Put(Shape.Box, new Vector3(k * 0.9f, 0.6f, 14f), new Vector3(0.15f, 1.2f, 0.15f), stripe);
        for (int i = 0; i < 8; i++)
        {
            // Eight coins from z = 6 to 20. The 90 degrees tip the flat disc onto its edge, and
            // the second angle grows by 25 a coin, up to 175, to show the shading at different
            // turns.
            var coin = Put(Shape.Disc, new Vector3(-2.5f, 1f, 6f + i * 2f), new Vector3(0.8f, 0.12f, 0.8f), gold);
            coin.transform.Rotation = MathUtil.Euler(new Vector3(90f, i * 25f, 0f));
        }
        Put(Shape.Sphere, new Vector3(2.5f, 1.2f, 9f), new Vector3(1f, 1f, 1f), glow);
        // Mirrored by a negative scale: must look as solid as its twin.
        Put(Shape.Wedge, new Vector3(4.6f, 0.5f, 5f), Vector3.One, roof).transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // The unmirrored twin. The other's negative determinant puts it in a batch of its own,
        // drawn with the cull face switched, so the pair exercises both settings.
        Put(Shape.Wedge, new Vector3(-4.6f, 0.5f, 5f), Vector3.One, roof);

        // The dog: lane 1, facing down the street.
        Put(Shape.Capsule, new Vector3(0f, 0.8f, 0f), new Vector3(0.55f, 1.3f, 0.55f), coat).transform.Rotation =
            MathUtil.Euler(new Vector3(90f, 0f, 0f));
        Put(Shape.Sphere, new Vector3(0f, 1.25f, 0.75f), new Vector3(0.55f, 0.5f, 0.6f), coat);
        for (int k = -1; k <= 1; k += 2)
        {
            Put(Shape.Cone, new Vector3(k * 0.18f, 1.6f, 0.7f), new Vector3(0.18f, 0.3f, 0.12f), coat).tint = new EngineColor(0.6f, 0.4f, 0.25f);
            Put(Shape.Cylinder, new Vector3(k * 0.17f, 0.3f, 0.35f), new Vector3(0.14f, 0.6f, 0.14f), coat);
            Put(Shape.Cylinder, new Vector3(k * 0.17f, 0.3f, -0.35f), new Vector3(0.14f, 0.6f, 0.14f), coat);
        }

        // Optional load for timing: a stack of crates filling the view, every one of them drawn.
        for (int i = 0; i < extraBoxes; i++)
        {
            // Fills 13 columns, then 3 rows, then a new layer 2 further back after every 39
            // crates. Crate 40 lands in column 1, row 0, layer 1, at (-5, 2.5, 6).
            var crate = Put(Shape.Box, new Vector3(-6f + (i % 13), 2.5f + (i / 13 % 3) * 0.9f, 4f + (i / 39) * 2f),
                new Vector3(0.5f, 0.5f, 0.5f), i % 3 == 0 ? plaster : trunk);
            crate.tint = new EngineColor(1f, 1f - (i % 7) * 0.05f, 1f);
        }
        return world;

        // Position is the shape's centre, so a box resting on the ground needs y at half its
        // height. The size goes to the renderer and leaves the transform's scale free, which the
        // mirrored wedge relies on. Returning the renderer lets callers set a tint or rotation
        // afterwards.
        ShapeRenderer Put(Shape shape, Vector3 position, Vector3 size, EngineMaterial material)
        {
            var go = new GameObject(shape.ToString());
            go.transform.Position = position;
            var r = go.AddComponent<ShapeRenderer>();
            r.shape = shape;
            r.size = size;
            r.material = material;
            return r;
        }
    }

    /// <summary>
    /// Builds commands only; nothing is drawn here. Each panel is listed before the image or text
    /// lying on it, and a label repeats its panel's rectangle and rotation so that the two stay
    /// aligned.
    /// </summary>
    public static List<UiDrawCommand> SamplePanels(ITextMeasurer measurer)
    {
        var coinIcon = new ProceduralTexture("coin icon", 64, 64, CoinIcon);
        var list = new List<UiDrawCommand>
        {
            new() { kind = UiDrawKind.Rect, x = 40, y = 60, width = 440, height = 130, color = new EngineColor(1f, 1f, 1f, 0.92f), cornerRadius = 40, shadow = 18 },
            new() { kind = UiDrawKind.Image, x = 60, y = 80, width = 90, height = 90, color = EngineColor.White, texture = coinIcon },
            new() { kind = UiDrawKind.Text, x = 170, y = 60, width = 290, height = 130, color = new EngineColor(0.2f, 0.2f, 0.25f), text = "1,234", fontSize = 72, bold = true, align = TextAlign.Left },
            new() { kind = UiDrawKind.Rect, x = 600, y = 60, width = 440, height = 130, color = new EngineColor(0.25f, 0.55f, 0.95f), cornerRadius = 65, shadow = 18, outline = 6, outlineColor = EngineColor.White },
            new() { kind = UiDrawKind.Text, x = 600, y = 60, width = 440, height = 130, color = EngineColor.White, text = "Score 98765", fontSize = 60, bold = true, align = TextAlign.Center },
            new() { kind = UiDrawKind.Rect, x = 140, y = 1560, width = 800, height = 70, color = new EngineColor(0f, 0f, 0f, 0.35f), cornerRadius = 35 },
            new() { kind = UiDrawKind.Image, x = 150, y = 1570, width = 780, height = 50, color = new EngineColor(1f, 0.75f, 0.2f), fillAmount = 0.62f, fillMethod = FillMethod.Horizontal, cornerRadius = 25 },
            new() { kind = UiDrawKind.Image, x = 880, y = 1380, width = 150, height = 150, color = new EngineColor(0.4f, 0.9f, 0.5f), texture = coinIcon, fillAmount = 0.7f, fillMethod = FillMethod.Radial360 },
            new() { kind = UiDrawKind.Rect, x = 240, y = 1700, width = 600, height = 150, color = new EngineColor(1f, 0.55f, 0.2f), cornerRadius = 40, shadow = 24, rotation = -4f },
            new() { kind = UiDrawKind.Text, x = 240, y = 1700, width = 600, height = 150, color = EngineColor.White, text = "PLAY", fontSize = 84, bold = true, align = TextAlign.Center, rotation = -4f },
            new() { kind = UiDrawKind.Text, x = 60, y = 1460, width = 700, height = 60, color = EngineColor.White, text = "Regular text, right aligned", fontSize = 44, align = TextAlign.Right },
        };
        // Underlines the coin count from the same left edge, 170. Text, size and boldness must
        // equal those of the command above; then a line shorter or longer than the digits shows
        // that measuring and drawing disagree.
        float w = measurer.MeasureWidth("1,234", 72, true);
        list.Add(new() { kind = UiDrawKind.Rect, x = 170, y = 172, width = w, height = 6, color = new EngineColor(1f, 0.6f, 0.1f) });
        return list;
    }

    /// <summary>
    /// Pixels are stored row by row as 0xRRGGBBAA, as in the other texture functions.
    /// </summary>
    static uint[] Brick(int w, int h)
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int row = y / 8;
                // Courses are 8 high and bricks 16 wide, with odd courses shifted by half a brick:
                // at y = 9 the upright joint falls on x = 8, not 0. Sides that are multiples of 16
                // let the joints continue across repeats.
                bool mortar = y % 8 == 0 || (x + (row % 2) * 8) % 16 == 0;
                uint shade = (uint)((x / 16 + row) % 3) * 10;
                // Shade is 0, 10 or 20, below both 0xC8 and 0x62, so the unsigned subtractions
                // cannot wrap round.
                px[y * w + x] = mortar ? 0xE8DCCCFFu : ((0xC8u - shade) << 24) | ((0x62u - shade / 2) << 16) | (0x4Cu << 8) | 0xFFu;
            }
        return px;
    }

    static uint[] TrainWindows(int w, int h)
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // At 64 by 32 this gives four windows, each covering rows 6 to 15 and nine
                // columns, 4 to 12 of every 16. The band below takes rows 22 and 23.
                bool window = y > h / 6 && y < h / 2 && x % 16 > 3 && x % 16 < 13;
                bool band = y > h * 2 / 3 && y < h * 2 / 3 + 3;
                px[y * w + x] = window ? 0x3A4A66FFu : band ? 0xF2F2F2FFu : 0xFFFFFFFFu;
            }
        return px;
    }

    static uint[] RoadMarkings(int w, int h)
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = (y / 4 + x / 4) % 5 == 0 ? 0xF0F0F0FFu : 0xFFFFFFFFu;
        return px;
    }

    static uint[] CoinIcon(int w, int h)
    {
        var px = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // The half moves the sample to the pixel's middle, so columns 31 and 32 of 64 lie
                // at -0.5 and 0.5 and the disc is symmetrical.
                float dx = x - w / 2f + 0.5f, dy = y - h / 2f + 0.5f, d = MathF.Sqrt(dx * dx + dy * dy);
                // Tested from the outside in. At width 64, beyond 31 is fully transparent, 25 to
                // 31 is the darker rim, and the inside is paler where dy is under -4, that is rows
                // up to 27. The radius comes from the width alone, so the icon should be square.
                px[y * w + x] = d > w / 2f - 1 ? 0u : d > w / 2f - 7 ? 0xE0A020FFu : dy < -4 ? 0xFFE060FFu : 0xFFD030FFu;
            }
        return px;
    }
}
