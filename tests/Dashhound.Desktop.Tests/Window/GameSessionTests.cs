/*
 * Runs GameSession frame by frame with made-up device snapshots, viewports and frame times, so no
 * window is needed. Start builds a session on the placeholder scene with in-memory storage and a
 * set seed. Each test then calls Frame and reads the effect from the session's World: its clock,
 * input, services and objects. The caller owns the session and disposes it.
 */
using System.Numerics;
using Dashhound.Desktop.Cli;
using Dashhound.Desktop.Devices;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Scripting;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Storage;
using Dashhound.Desktop.Tests.Support;

namespace Dashhound.Desktop.Tests.Window;

/// <summary>The program's frame loop without its window: what the window hands the game each frame.</summary>
public sealed class GameSessionTests
{
    static readonly Viewport Portrait = Viewport.Letterbox(540, 960);

    /// <summary>The light placeholder street keeps these loop tests quick.</summary>
    static readonly LaunchOptions Placeholder = LaunchOptions.Default with { Scene = PlaceholderScene.Index };

    /// <summary>
    /// The scene is registered before session.Start, since the options name it as the one to open.
    /// </summary>
    static GameSession Start(LaunchOptions? options = null, ScriptRunner? script = null)
    {
        var session = new GameSession(options ?? Placeholder, new MemoryKeyValueStore(), new DesktopSettings { Seed = 3 }, script);
        session.World.Scenes.Register(PlaceholderScene.Index, PlaceholderScene.Build);
        session.Start();
        return session;
    }

    [Fact]
    public void A_five_second_stall_moves_the_game_on_by_at_most_a_tenth_of_a_second()
    {
        using var session = Start();
        // One ordinary frame first, so the readings below come from a game already running.
        session.Frame(new DeviceSnapshot(), Portrait, 1f / 60f);
        double before = session.World.Clock.time;
        var crate = session.World.Find("Crate")!.transform.Position.Z;

        session.Frame(new DeviceSnapshot(), Portrait, 5f);

        Assert.InRange(session.World.Clock.time - before, 0.0, 0.1 + 1e-6);
        // At 9 m/s the crate covers at most 0.9 m in the allowed 0.1 s.
        Assert.InRange(session.World.Find("Crate")!.transform.Position.Z - crate, 0f, 9f * 0.1f + 1e-4f);
    }

    [Fact]
    public void A_fixed_step_replaces_the_real_frame_time()
    {
        using var session = Start(Placeholder with { FixedStep = 0.02f });
        // The real times passed in add up to 12.525 s, while 50 steps of 0.02 s make exactly the
        // 1.0 s expected below.
        for (int i = 0; i < 50; i++) session.Frame(null, Portrait, i % 2 == 0 ? 0.5f : 0.001f);
        Assert.Equal(1.0, session.World.Clock.time, 4);
        Assert.Equal(50, session.FramesRun);
    }

    [Fact]
    public void The_game_sees_the_viewport_as_its_screen_and_the_launch_settings_as_a_service()
    {
        using var session = Start();
        session.Frame(null, Viewport.Letterbox(900, 600), 0.016f);
        // A 9:16 picture 600 high is 337.5 wide, rounded to 338; the rest of the 900 is not part
        // of the game's screen.
        Assert.Equal((338, 600), (session.World.Input.ScreenWidth, session.World.Input.ScreenHeight));
        Assert.Same(session.Settings, session.World.Services.Get<DesktopSettings>());
    }

    [Fact]
    public void A_script_drives_the_game_through_the_session_and_asks_it_to_quit()
    {
        var script = new ScriptRunner(ScriptParser.Parse("swipe 540 1400 540 600 0.1\nkey p\nquit"));
        using var session = Start(Placeholder with { FixedStep = 1f / 60f }, script);
        bool pressed = false, released = false, paused = false;
        // The cap of 100 frames ends the loop if the script never quits, and the assertion on
        // QuitRequested then fails.
        while (!session.QuitRequested && session.FramesRun < 100)
        {
            session.Frame(new DeviceSnapshot(), Portrait, 0f);
            // Press, release and key are seen on different frames, so each flag keeps its first
            // true.
            pressed |= session.World.Input.PointerDown;
            released |= session.World.Input.PointerUp;
            paused |= session.World.Input.GetKeyDown(KeyCode.P);
        }
        Assert.True(pressed && released && paused);
        Assert.True(session.QuitRequested);
    }

    [Fact]
    public void The_placeholder_street_has_its_camera_sun_and_a_crate_that_loops_down_the_street()
    {
        using var session = Start();
        var world = session.World;
        Assert.Equal(PlaceholderScene.Index, world.Scenes.ActiveSceneIndex);
        var camera = Camera.main!;
        Assert.Equal(220f, camera.farClipPlane);
        Assert.True(camera.transform.Position.Y > 2f && camera.transform.Forward.Z > 0.8f && camera.transform.Forward.Y < 0f,
            "the camera should stand above and behind, looking down the street");
        Assert.NotNull(world.FindObjectOfType<DirectionalLight>());
        Assert.True(world.Render.fog);
        Assert.True(world.FindObjectsOfType<ShapeRenderer>().Count > 100, "the street looks bare");

        var crate = world.Find("Crate")!.transform;
        var mover = crate.gameObject.GetComponent<PlaceholderMover>()!;
        var zs = new List<float>();
        for (int i = 0; i < 600; i++)
        {
            session.Frame(null, Portrait, 1f / 60f);
            zs.Add(crate.Position.Z);
        }
        Assert.All(zs, z => Assert.InRange(z, mover.startZ, mover.endZ));
        // A drop in Z from one frame to the next marks a jump back to the start. The crate travels
        // about 90 m, more than one stretch of 68 m but less than two.
        int wraps = zs.Zip(zs.Skip(1)).Count(p => p.Second < p.First);
        Assert.Equal(1, wraps); // 10 s at 9 m/s over a 68 m stretch
        // Z is zeroed because it changes with time; only the sideways position and height must
        // stay put.
        Assert.Equal(new Vector3(0f, 0.6f, 0f), crate.Position with { Z = 0f });
    }
}
