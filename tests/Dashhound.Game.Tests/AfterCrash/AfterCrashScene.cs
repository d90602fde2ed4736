using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Hud.Pause;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Menus;
using Dashhound.Game.Menus.Popups;
using Dashhound.Game.Scenes;
using Dashhound.Game.Services;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Tests.AfterCrash;

/// <summary>
/// Scene 1 with its menus and the house ads, stepped at 1/60 s: runs are started from the menu, crashes
/// come from the run coordinator, and every press goes through queued pointer input at a button's place.
/// </summary>
public sealed class AfterCrashScene : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World world;
    /// <summary>A returning player on an unpaced service: every interstitial the game asks for is filled, as these flows expect.</summary>
    public readonly AdSettings ads = new() { loadSeconds = 0.05f, rewardedSeconds = 1f, firstLaunch = false, pacingSeconds = 0f };
    public readonly List<string> opened = new();
    /// <summary>Every developer-log line since the scene was made (the log's own ring is short).</summary>
    public readonly List<string> log = new();
    readonly Action<string>? previousSink;

    public AfterCrashScene(int startCoins = 0, Action<World>? before = null)
    {
        DebugLog.Clear();
        previousSink = DebugLog.Sink;
        DebugLog.Sink = line => log.Add(line);
        world = new World();
        world.Services.Set(ads);
        world.Services.Set<IUrlOpener>(new RecordingOpener(opened));
        world.Services.Set<IApplicationControl>(new QuitFlag());
        if (startCoins != 0) world.Store.SetInt("coins", startCoins);
        // The day's gift already claimed, so no calendar stands over the home screen these tests press.
        world.Store.SetString(SaveKeys.SystemTime, Dashhound.Game.Daily.DailyRewardTime.Format(world.WallClock.Now));
        before?.Invoke(world);
        world.Scenes.Register(Scene1.Index, w =>
        {
            Scene1.Build(w);
            // Until the menus are part of the scene's own build, they are added here.
            if (w.FindObjectOfType<MenuManager>(includeInactive: true) == null) Scene1Menus.Build(w);
        });
        world.Scenes.LoadScene(Scene1.Index);
        SettleScene();
        // Let the ad manager start up and its first loads answer.
        for (int i = 0; i < 300 && AdsManagerWrapper.Instance is { InitSucceded: false }; i++) Frames(1);
        Seconds(0.3f);
        // The dog picker opens by itself once per launch; closed as its close button does.
        if (Top == GameManager.GameState.CharacterSelection) Menus.PushMenu(GameManager.GameState.MainMenu);
        Frames(1);
    }

    /// <summary>After a load: one frame, so the fresh scene has woken and its menus stand.</summary>
    public void SettleScene() => Frames(1);

    public GameManager Manager => GameManager.Instance!;
    public MenuManager Menus => MenuManager.Instance!;
    public GamePlayGUI Run => GamePlayGUI.instance!;
    public GamePlayManager Play => GamePlayManager.Instance!;
    public GameOverPannel Panel => world.FindObjectOfType<GameOverPannel>(includeInactive: true)!;
    public PauseMenuScript Pause => world.FindObjectOfType<PauseMenuScript>(includeInactive: true)!;
    public ExitPopUp Exit => world.FindObjectOfType<ExitPopUp>(includeInactive: true)!;
    public HighScorePanelScript HighScore => world.FindObjectOfType<HighScorePanelScript>(includeInactive: true)!;
    public HouseAdService Service => (HouseAdService)world.Services.Get<IAdService>()!;
    public HouseAdOverlay? Overlay => Service.OpenOverlay;
    public int Coins => world.Store.GetInt("coins", 0);
    public int Best => world.Store.GetInt("highScore", 0);
    public GameManager.GameState Top => Menus.NavigationStackPeek();

    public void Frames(int n) => world.StepFrames(n, Dt);
    public void Seconds(float s) => world.StepSeconds(s, Dt);

    /// <summary>From the main menu into a run.</summary>
    public void StartRun()
    {
        RunStart.Begin();
        Frames(2);
        Assert.Equal(GameManager.GameState.HUDController, Manager.currentState);
    }

    /// <summary>Puts the run at a distance score: the score is where the dog is.</summary>
    public void PlaceAt(int score)
    {
        var t = Play.player!.transform;
        var p = t.Position;
        t.Position = new Vector3(p.X, p.Y, score + GamePlayGUI.StartLineZ + 0.5f);
    }

    /// <summary>Ends the run as an obstacle would, with the run at <paramref name="score"/>, and waits for the panel.</summary>
    public void Crash(int? score = null, int coins = 0)
    {
        for (int i = 0; i < coins; i++) Run.OnCoinCollected();
        Play.GameIsOver();
        if (score is int s) PlaceAt(s);
        Seconds(GamePlayManager.GameOverDelay + 0.05f);
        Assert.Equal(GameManager.GameState.GameOver, Top);
    }

    /// <summary>A press and release at the button's place on screen.</summary>
    public void Tap(Button button)
    {
        Assert.True(button.gameObject.ActiveInHierarchy, button.gameObject.name + " is not on screen");
        var px = UiScreen.ReferenceToPixel(RectTransform.Of(button.gameObject).WorldRect.center, world.Input.ScreenWidth, world.Input.ScreenHeight);
        world.Input.QueuePointerDown(px);
        Frames(1);
        world.Input.QueuePointerUp(px);
        Frames(1);
    }

    /// <summary>The button named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static Button ButtonIn(GameObject root, string name)
    {
        var found = Find(root.transform, name) ?? throw new Xunit.Sdk.XunitException($"No {name} under {root.name}");
        return found.gameObject.GetComponent<Button>()!;
    }

    public Button PanelButton(string name) => ButtonIn(Panel.gameObject, name);
    public Button PauseButton(string name) => ButtonIn(Pause.gameObject, name);

    static Transform? Find(Transform t, string name)
    {
        if (t.gameObject.name == name && t.gameObject.GetComponent<Button>() != null) return t;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } hit) return hit;
        return null;
    }

    public void Key(KeyCode key)
    {
        world.Input.QueueKeyDown(key);
        Frames(1);
        world.Input.QueueKeyUp(key);
        Frames(1);
    }

    /// <summary>Closes a full-screen ad if one is up now (a pause asks for one).</summary>
    public void CloseAnyAd()
    {
        if (Overlay != null) Tap(Overlay.CloseButton);
    }

    /// <summary>Closes the full-screen ad on screen, waiting briefly for one that is still loading.</summary>
    public void CloseAd()
    {
        for (int i = 0; i < 30 && Overlay == null; i++) Frames(1);
        Assert.NotNull(Overlay);
        Tap(Overlay!.CloseButton);
    }

    /// <summary>Lets a countdown run out: five seconds and a frame.</summary>
    public void RunOutCountdown() => Seconds(GameOverPannel.CountdownSeconds + 0.1f);

    public int Logged(string line)
    {
        int n = 0;
        foreach (var l in log) if (l == line) n++;
        return n;
    }

    /// <summary>Interstitials asked of the ad manager since the scene was made.</summary>
    public int Interstitials => Logged("error: ShowInterstitial");

    public int Events(string name) => Logged("Analytics: " + name);

    public void Dispose()
    {
        DebugLog.Sink = previousSink;
        world.Dispose();
    }

    sealed class RecordingOpener : IUrlOpener
    {
        readonly List<string> into;
        public RecordingOpener(List<string> into) { this.into = into; }
        public bool Open(string address) { into.Add(address); return true; }
    }
}
