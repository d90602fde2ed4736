using Dashhound.Desktop.Cli;
using Dashhound.Desktop.Devices;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Scripting;
using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;

namespace Dashhound.Desktop.Window;

/// <summary>
/// The game as the window drives it, without the window: the world, the devices' and the script's input,
/// and the frame step. Everything here runs headless, so tests play it frame by frame.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly DeviceInputMapper devices = new();
    readonly float? fixedStep;

    public GameSession(LaunchOptions options, IKeyValueStore store, DesktopSettings settings, ScriptRunner? script = null)
    {
        fixedStep = options.FixedStep;
        Settings = settings;
        Script = script;
        World = new World(store, settings.Seed);
        // A chosen start runs on with the world's real time, so a fixed-step capture crosses midnight at a known frame.
        if (options.Clock is DateTime start) World.WallClock = new Engine.Timing.StartedWallClock(start, () => World.Clock.unscaledTime);
        World.Services.Set(settings);
        // The run history lives in the store's file, on its connection.
        if (store is SqliteKeyValueStore file) World.Services.Set(file.RunHistory);
        Services.LocalServices.RegisterAnalyticsAndRemoteValues(World, settings);
        World.Services.Set(new Game.Services.HouseAds.AdSettings { online = !settings.Offline });
        World.Services.Set<Engine.Services.IUrlOpener>(new Services.UrlOpener());
        World.Services.Set<Engine.Services.IApplicationControl>(QuitControl);
        SceneCatalog.RegisterAll(World);
        if (settings.Autoplay) Game.Autoplay.AutoPlayer.Attach(World);
        StartScene = options.Scene;
    }

    public World World { get; }
    public DesktopSettings Settings { get; }
    public ScriptRunner? Script { get; }
    public int StartScene { get; }
    public long FramesRun { get; private set; }
    const int LearnTypesAfterFrames = 30;

    /// <summary>The game's own quit (the exit popup's yes); the window ends its loop after the frame.</summary>
    public Engine.Services.QuitFlag QuitControl { get; } = new();

    /// <summary>True when the script or the game asked to quit.</summary>
    public bool QuitRequested => Script?.QuitRequested == true || QuitControl.QuitRequested;

    public bool HasStartScene => World.Scenes.Has(StartScene);

    /// <summary>Loads the first scene, on the thread that will step the world (it may have been built on another).</summary>
    public void Start()
    {
        World.Current = World;
        World.Scenes.LoadScene(StartScene);
    }

    /// <summary>
    /// The game time a frame asks for: the fixed step when one is set, else the real frame time. The world
    /// caps the latter, so a stalled or minimized window never hands the game one huge frame.
    /// </summary>
    public float FrameDelta(float realFrameSeconds) => fixedStep ?? realFrameSeconds;

    /// <summary>One frame: the viewport's size, device input (when a window exists), the script, then the world's step.</summary>
    public void Frame(DeviceSnapshot? snapshot, Viewport viewport, float realFrameSeconds)
    {
        World.Current = World;
        if (!viewport.IsEmpty)
        {
            World.Input.ScreenWidth = viewport.Width;
            World.Input.ScreenHeight = viewport.Height;
        }
        if (snapshot != null) devices.Apply(snapshot, viewport, World.Input);
        Script?.BeforeFrame(World);
        World.Step(FrameDelta(realFrameSeconds));
        FramesRun++;
        // Once the first screen is up, a worker learns the behaviour types the rest of the game will start.
        if (FramesRun == LearnTypesAfterFrames) Task.Run(static () => BehaviourTypes.Learn(typeof(Game.Scenes.Scene1).Assembly));
    }

    /// <summary>The game hears that it is closing (and banks a run's coins) before the world and the store go.</summary>
    public void Dispose()
    {
        try
        {
            World.NotifyQuitting();
        }
        catch (Exception e)
        {
            Engine.Diagnostics.DebugLog.Error("closing: " + e);
        }
        World.Dispose();
    }
}
