using System.Numerics;
using Dashhound.Desktop.Cli;
using Dashhound.Desktop.Devices;
using Dashhound.Desktop.Platform;
using Dashhound.Desktop.Tests.Support;
using Dashhound.Desktop.Window;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Services;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Services.HouseAds;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Desktop.Tests.EndToEnd;

/// <summary>
/// Scene 1 played by the mouse alone through the desktop's own frame loop and pointer mapping, in windows
/// of several shapes: on every screen a run passes, each button a player can see is pressed at its middle
/// and near its corners, and must be the control that takes the press.
/// </summary>
public sealed class MouseReachTests
{
    sealed class MousePlayer : IDisposable
    {
        readonly TempFolder data = new();
        readonly DeviceSnapshot mouse = new();
        public readonly GameSession session;
        public readonly Viewport viewport;
        public readonly int windowWidth, windowHeight;
        public readonly List<string> probed = new();

        public MousePlayer(int width, int height)
        {
            windowWidth = width;
            windowHeight = height;
            viewport = Viewport.Letterbox(width, height);
            var options = LaunchOptions.Default with { Width = width, Height = height, FixedStep = 1f / 60f, Scene = Game.Scenes.Scene1.Index };
            session = new GameSession(options, new MemoryKeyValueStore(), new DesktopSettings { Seed = 11, DataFolder = data.Path });
            // A quick ad load and a short video keep the walk through the screens brief.
            session.World.Services.Set(new AdSettings { loadSeconds = 0.05f, rewardedSeconds = 1f });
            session.Start();
        }

        public World World => session.World;
        public UiSystem Ui => UiSystem.For(World);
        public G State => Game.GameManager.Instance!.currentState;

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) session.Frame(mouse, viewport, 1f / 60f);
        }

        public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

        /// <summary>A reference point (1080 x 1920, Y down) in the window's pixels, as the mouse reports them.</summary>
        public Vector2 Window(Vector2 reference) =>
            new(viewport.X + reference.X * viewport.Width / UiScreen.ReferenceWidth, viewport.Y + reference.Y * viewport.Height / UiScreen.ReferenceHeight);

        public void Down(Vector2 window) { mouse.MousePosition = window; mouse.MouseButtonHeld = true; Frames(1); }
        public void Up(Vector2 window) { mouse.MousePosition = window; mouse.MouseButtonHeld = false; Frames(1); }

        public void Key(KeyCode key)
        {
            mouse.Held[(int)key] = true;
            Frames(1);
            mouse.Held[(int)key] = false;
            Frames(1);
        }

        /// <summary>The buttons a click could reach now: on, pressable, and topmost at their middle.</summary>
        public List<Button> Reachable()
        {
            var all = World.FindObjectsOfType<Button>();
            var reach = new List<Button>();
            foreach (var b in all)
            {
                if (!b.isActiveAndEnabled || !b.IsInteractable) continue;
                var centre = RectTransform.Of(b.gameObject).WorldRect.center;
                if (UiScreen.Contains(centre) && Owner(Ui.RaycastAt(centre)) == b) reach.Add(b);
            }
            return reach;
        }

        static Button? Owner(Graphic? g)
        {
            for (var t = g?.transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Button>() is { enabled: true } b) return b;
            return null;
        }

        public Button Find(string name) =>
            Reachable().FirstOrDefault(b => b.gameObject.name == name)
            ?? throw new Xunit.Sdk.XunitException($"No {name} to click on {State}; reachable: {string.Join(", ", Reachable().Select(b => b.gameObject.name))}");

        public void Click(string name)
        {
            var at = Window(RectTransform.Of(Find(name).gameObject).WorldRect.center);
            Down(at);
            Up(at);
        }

        /// <summary>
        /// Presses every reachable button at its middle and just inside its corners, checks the press lands
        /// on it, then slides off to empty ground before letting go, so nothing is clicked.
        /// </summary>
        public void ProbeAll(string screen)
        {
            var buttons = Reachable();
            Assert.True(buttons.Count > 0, $"nothing to press on {screen}");
            var empty = EmptyGround();
            foreach (var b in buttons)
            {
                var r = RectTransform.Of(b.gameObject).WorldRect;
                float inset = MathF.Min(r.width, r.height) * 0.2f;
                var points = new[]
                {
                    r.center, new Vector2(r.x + inset, r.y + inset), new Vector2(r.xMax - inset, r.y + inset),
                    new Vector2(r.x + inset, r.yMax - inset), new Vector2(r.xMax - inset, r.yMax - inset),
                };
                foreach (var p in points)
                {
                    // Corners may sit under a neighbour's badge or a popup's edge; only points the button owns count.
                    if (p != r.center && Owner(Ui.RaycastAt(p)) != b) continue;
                    Down(Window(p));
                    Assert.True(ReferenceEquals(Ui.PressedControl, b),
                        $"{screen} in a {windowWidth} x {windowHeight} window: a press at {p} went to {(Ui.PressedControl as Button)?.gameObject.name ?? "nothing"}, not {b.gameObject.name}");
                    mouse.MousePosition = empty;
                    Frames(1);
                    Up(empty);
                }
                probed.Add(screen + "/" + b.gameObject.name);
            }
        }

        Vector2 EmptyGround()
        {
            for (float y = 600f; y < 1900f; y += 40f)
                for (float x = 20f; x < 1080f; x += 60f)
                    if (Owner(Ui.RaycastAt(new Vector2(x, y))) == null) return Window(new Vector2(x, y));
            // Nothing free on the picture: the letterbox bar, or the window's edge, takes the release.
            return new Vector2(0f, 0f);
        }

        public void WaitFor(Func<bool> condition, float seconds, string what)
        {
            for (int i = 0; i < seconds * 60f; i++)
            {
                if (condition()) return;
                Frames(1);
            }
            Assert.Fail($"{what} did not happen within {seconds} s (state {State})");
        }

        public HouseAdOverlay? Ad => (World.Services.Get<IAdService>() as HouseAdService)?.OpenOverlay;

        public void Dispose()
        {
            session.Dispose();
            data.Dispose();
        }
    }

    [Theory]
    [InlineData(540, 960)]   // the default window
    [InlineData(900, 600)]   // wide: bars left and right
    [InlineData(600, 1400)]  // tall: bars above and below
    public void Every_button_of_a_run_takes_a_mouse_press_over_all_of_itself(int width, int height)
    {
        using var p = new MousePlayer(width, height);
        p.Frames(3);
        Assert.Equal(G.CharacterSelection, p.State);
        p.ProbeAll("picker");
        p.Click("Home");
        Assert.Equal(G.MainMenu, p.State);
        // The first visit home opens the daily bonus over it: claim the gift and close the calendar.
        p.ProbeAll("daily bonus");
        p.Click("Claim");
        p.Click("Close");
        p.ProbeAll("home");

        p.Key(KeyCode.Escape);
        p.WaitFor(() => p.State == G.ExitPopup, 1f, "the leave question");
        if (p.Ad != null) { p.ProbeAll("ad over the leave question"); p.Click("Close"); }
        p.ProbeAll("leave question");
        p.Click("NoButton");
        Assert.Equal(G.MainMenu, p.State);

        p.Click("Play");
        p.Frames(2);
        p.ProbeAll("double-coins offer");
        p.Click("NoThanks");
        p.Seconds(1f);
        var middle = p.Window(new Vector2(540f, 960f));
        p.Down(middle);
        p.Up(middle);
        p.WaitFor(() => p.State == G.HUDController, 2f, "the run");
        p.Frames(10);
        if (p.Ad != null) { p.ProbeAll("ad at the run's start"); p.Click("Close"); }
        p.WaitFor(() => Game.Game.gameState == Game.Game.GameState.Playing, 2f, "play");
        p.ProbeAll("run");

        p.Click("PauseButton");
        Assert.Equal(G.PAUSEMENU, p.State);
        p.ProbeAll("pause");
        p.Click("Resume");
        p.Frames(2);
        Assert.Equal(G.HUDController, p.State);
        // The run moves again after its 3-2-1.
        p.Seconds(Game.Hud.Pause.ResumeCountdown.Seconds + 0.1f);

        GamePlayManager.Instance!.GameIsOver();
        p.WaitFor(() => p.State == G.GameOver && p.Reachable().Any(b => b.gameObject.name == "SaveWithVideo"), 4f, "the save-me panel");
        p.ProbeAll("save me");
        p.Click("SaveWithVideo");
        p.WaitFor(() => p.Ad != null, 1f, "the video");
        p.ProbeAll("video");
        p.Click("Close");
        p.Frames(2);
        Assert.Equal(G.GameOver, p.State);

        // Past the countdown, every pop-up on the way to the last panel is answered by its own buttons.
        var answers = new[] { "Collect", "NoButton", "Close", "NoThanks" };
        p.WaitFor(() =>
        {
            var names = p.Reachable().Select(b => b.gameObject.name).ToList();
            if (names.Contains("Restart")) return true;
            var answer = answers.FirstOrDefault(names.Contains);
            if (answer != null && !names.Contains("SaveWithVideo")) { p.ProbeAll("after the countdown: " + answer); p.Click(answer); }
            return false;
        }, 20f, "the game-over panel");
        p.ProbeAll("game over");

        Assert.Contains("home/Play", p.probed);
        Assert.Contains("double-coins offer/Watch", p.probed);
        Assert.Contains("run/PauseButton", p.probed);
        Assert.Contains("game over/Restart", p.probed);
    }
}
