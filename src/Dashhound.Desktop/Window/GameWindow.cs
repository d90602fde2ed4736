using Dashhound.Desktop.Audio;
using Dashhound.Desktop.Cli;
using Dashhound.Desktop.Devices;
using Dashhound.Desktop.Platform;
using Dashhound.Engine.Diagnostics;
using Raylib_cs;

namespace Dashhound.Desktop.Window;

/// <summary>
/// The window and its frame loop: a resizable portrait window, letterboxed to 9:16, that reads the devices,
/// steps the game, draws it and plays its sound until it is closed, the frame budget is spent or a script quits.
/// </summary>
public sealed class GameWindow
{
    public const string Title = "Dashhound";

    readonly LaunchOptions options;
    readonly GameSession session;
    readonly DeviceSnapshot snapshot = new();

    public GameWindow(LaunchOptions options, GameSession session)
    {
        this.options = options;
        this.session = session;
        Display.MaxFps = options.RunsUnthrottled ? 0 : options.MaxFps ?? DisplayControls.DefaultMaxFps;
        session.World.Services.Set(Display);
        settings = new Game.PlayerSettings(session.World.Store);
        // --fullscreen starts the game so, as F11 or the settings screen would have left it.
        if (options.Fullscreen) settings.Fullscreen = true;
    }

    readonly Game.PlayerSettings settings;

    /// <summary>Frame cap, vertical sync and the frame counter; the window applies changes at its next frame.</summary>
    public DisplayControls Display { get; } = new();

    /// <summary>The window gaining and losing focus (a run pauses when the player looks away).</summary>
    public FocusWatcher Focus { get; } = new();

    /// <summary>
    /// Opens the game's window, on the main thread, before the game itself exists; false (after the one-line
    /// message) when the display refused it.
    /// </summary>
    public static bool Open(LaunchOptions options)
    {
        // The interface's faces are rasterised on worker threads while the window opens.
        Rendering.UiFont.BeginLoading();
        // Raylib's start-up chatter is noise to a player; failures are reported by the checks below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        StartupTimeline.Mark("window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return false;
        }
        return true;
    }

    /// <summary>Closes the window <see cref="Open"/> opened, if it did.</summary>
    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    /// <summary>Runs in the open window until the end; the exit code.</summary>
    public int Run()
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        IconImage.SetOnWindow();
        var keeper = options.RemembersWindow ? new WindowKeeper(session.World.Store) : null;
        keeper?.Restore();
        StartupTimeline.Mark("icon");
        int code = Loop(keeper);
        keeper?.Closing();
        return code;
    }

    int Loop(WindowKeeper? keeper)
    {
        using var drawer = new FrameDrawer();
        drawer.Adopt(session.World);
        StartupTimeline.Mark("renderer");
        // After the window, on its thread: opened on a worker beside the window's start-up it saved nothing
        // measurable and only put a second thread into Raylib's start-up.
        using var audio = RaylibAudioOutput.TryOpen();
        audio?.Attach(session.World);
        StartupTimeline.Mark("audio");
        session.Start();
        StartupTimeline.Mark("scene");
        int exitCode = 0;
        bool screenshotTaken = false;
        var rate = new FrameRateLog();
        var pacer = new DisplayPacer();
        var counter = new FrameCounter();
        var shots = new ScreenshotKey();
        var bridge = new DisplaySettingsBridge(Display, options.MaxFps, options.RunsUnthrottled,
            () => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode), _ => Raylib.ToggleBorderlessWindowed());
        while (!Raylib.WindowShouldClose())
        {
            bridge.Frame(settings, Raylib.IsKeyPressed(KeyboardKey.F11), Raylib.IsKeyPressed(KeyboardKey.F3));
            pacer.Apply(Display);
            keeper?.Frame();
            Focus.Update(Raylib.IsWindowFocused());
            var viewport = Viewport.Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            long frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
            RaylibDevices.Read(snapshot);
            if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetKeyPressed() != 0) PlayerNotices.Dismiss();
            session.Frame(snapshot, viewport, Raylib.GetFrameTime());
            audio?.Update();
            long stepped = System.Diagnostics.Stopwatch.GetTimestamp();

            bool ending = session.QuitRequested || (options.Frames is int n && session.FramesRun >= n);
            if (session.FramesRun == 1) StartupTimeline.Mark("stepped");
            drawer.Paint(session.World, viewport);
            if (session.FramesRun == 1) StartupTimeline.Mark("painted");
            // The screenshot is the game's picture alone, without the counter or the notice.
            if (session.World.Input.GetKeyDown(Engine.Controls.KeyCode.F12)) shots.Take();
            counter.Tick();
            if (Display.ShowFrameCounter) drawer.Overlay(counter.Text, viewport);
            if (shots.Notice is { } notice) drawer.Notice(notice, viewport);
            if (!SaveScriptScreenshots()) exitCode = 1;
            if (ending && options.Screenshot != null)
            {
                if (!Save(options.Screenshot)) exitCode = 1;
                screenshotTaken = true;
            }
            long drawn = System.Diagnostics.Stopwatch.GetTimestamp();
            drawer.Present();
            if (session.FramesRun == 1) LogStartUpTime();
            rate.Add(Ms(frameStart, stepped), Ms(stepped, drawn), Ms(drawn, System.Diagnostics.Stopwatch.GetTimestamp()), drawer);
            if (ending) return exitCode;
        }

        // Closed by the player: the picture they last saw is drawn once more and saved.
        if (options.Screenshot != null && !screenshotTaken)
        {
            drawer.Paint(session.World, Viewport.Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            if (!Save(options.Screenshot)) exitCode = 1;
            drawer.Present();
        }
        return exitCode;
    }

    static double Ms(long from, long to) => (to - from) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>How long the player waited for a picture; the start-up budget is measured from this line.</summary>
    static void LogStartUpTime()
    {
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        var ms = (DateTime.Now - started).TotalMilliseconds;
        DebugLog.Log($"First frame on screen {ms:F0} ms after the process started.");
        DebugLog.Log($"Start-up steps, ms after the process started: {StartupTimeline.Describe(started.ToUniversalTime())}.");
    }

    bool SaveScriptScreenshots()
    {
        var pending = session.Script?.PendingScreenshots;
        if (pending == null || pending.Count == 0) return true;
        bool ok = true;
        for (int i = 0; i < pending.Count; i++) ok &= Save(pending[i]);
        pending.Clear();
        return ok;
    }

    static bool Save(string path)
    {
        var problem = ScreenCapture.Save(path);
        if (problem == null) return true;
        var line = $"The screenshot {path} was not saved: {problem}.";
        Console.Error.WriteLine(line);
        DebugLog.Error(line);
        return false;
    }
}
