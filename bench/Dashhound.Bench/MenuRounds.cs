using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.UI;
using Dashhound.Game;
using Dashhound.Game.Scenes;

namespace Dashhound.Bench;

/// <summary>
/// The menus of scene 1 as a player browses them, no run: the home screen, the dog picker (next dog and
/// back), the home screen again, the store and back by the back key, over and over. A frame is the world's
/// step plus the interface's draw list, as the window makes it. The first round meets every screen for the
/// first time and is the warm-up; the others are counted, by the screen on view, press frames included.
/// </summary>
static class MenuRounds
{
    const float FrameStep = 1f / 60f;
    const int Dwell = 90;

    sealed class Tally
    {
        public int frames, allocating;
        public long bytes, worst;

        public void Add(long allocated)
        {
            frames++;
            bytes += allocated;
            if (allocated > 0) allocating++;
            worst = Math.Max(worst, allocated);
        }

        public string Line() => frames == 0
            ? "none"
            : $"{(double)bytes / frames:F1} bytes a frame ({bytes} in {frames} frames, {allocating} frames allocated, worst {worst})";
    }

    public static void Run(int seed, int rounds, bool sampleAllocations)
    {
        DebugLog.Clear();
        using var world = new World(seed: seed);
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        world.Scenes.LoadScene(Scene1.Index);
        var ui = UiSystem.For(world);
        var screens = new Dictionary<GameManager.GameState, Tally>();
        var all = new Tally();
        var reloaded = new Tally();
        var firstAfterReload = new Tally();
        var warmup = new Tally();
        var intoRun = new Tally();
        Tally? into = null;
        bool counting = false;
        using var sampler = sampleAllocations ? new AllocationSampler() : null;

        void Frame()
        {
            var state = GameManager.Instance?.currentState ?? GameManager.GameState.MainMenu;
            bool warmBefore = Warmed();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            world.Step(FrameStep);
            ui.BuildDrawList();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
            if (into != null)
            {
                if (firstAfterReload.frames == 0) firstAfterReload.Add(allocated);
                else if (!warmBefore && Warmed()) warmup.Add(allocated);
                else into.Add(allocated);
                return;
            }
            if (!counting) return;
            all.Add(allocated);
            if (!screens.TryGetValue(state, out var t)) screens[state] = t = new Tally();
            t.Add(allocated);
        }

        void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

        bool Warmed() => world.FindObjectOfType<SceneWarmup>(includeInactive: true)?.Done ?? true;

        // Points of the reference screen (Y down), as a player presses them.
        void Tap(float x, float y)
        {
            var pixel = UiScreen.ReferenceToPixel(new Vector2(x, y), world.Input.ScreenWidth, world.Input.ScreenHeight);
            world.Input.QueuePointerDown(pixel);
            Frames(2);
            world.Input.QueuePointerUp(pixel);
            Frames(1);
        }

        void Key(KeyCode key)
        {
            world.Input.QueueKeyDown(key);
            Frames(1);
            world.Input.QueueKeyUp(key);
            Frames(1);
        }

        Frames(30);
        // A first launch opens on the dog picker; its home button leads to the home screen and the day's gift.
        Tap(100, 250);
        Frames(36);
        Tap(1005, 430);
        Frames(Dwell);
        void Round()
        {
            Tap(965, 1050);     // home: dogs
            Frames(Dwell);
            Tap(970, 1080);     // picker: next dog
            Frames(Dwell);
            Tap(110, 1080);     // picker: back to the first
            Frames(Dwell);
            Tap(100, 250);      // picker: home
            Frames(Dwell);
            Tap(965, 800);      // home: store
            Frames(Dwell);
            Key(KeyCode.Escape);
            Frames(Dwell);
        }

        for (int round = 0; round <= rounds; round++)
        {
            if (round == 1)
            {
                counting = true;
                sampler?.Begin();
                BenchMarks.Log.SteadyBegin();
            }
            Round();
        }
        // The home screen after a run loads the scene again: its first frame and a round on screens met there
        // for the first time, apart (the load itself is not counted).
        counting = false;
        world.Scenes.LoadScene(Scene1.Index);
        into = reloaded;
        Frames(Dwell);
        Round();
        // Then play, as a player starts a run from the home screen: the press, the offer before it, the intro
        // and the run's first seconds.
        into = intoRun;
        Tap(540, 1670);
        Frames(12);
        Tap(740, 1380);
        Frames(120);
        Tap(540, 960);      // a tap skips the intro film
        Frames(300);
        into = null;
        sampler?.End();
        BenchMarks.Log.SteadyEnd();

        Console.WriteLine($"scene 1 menus, seed {seed}: {rounds} rounds of home, dogs, home, store after a warm-up round, {all.frames} frames; " +
                          $"on view at the end: {GameManager.Instance?.currentState}");
        Console.WriteLine($"  all menu frames:    {all.Line()}");
        foreach (var (state, t) in screens.OrderBy(s => s.Key)) Console.WriteLine($"  {state,-20}{t.Line()}");
        Console.WriteLine($"  the scene loaded again, as after a run: its first frame {firstAfterReload.Line()}");
        Console.WriteLine($"    its warm-up (the copies a run takes, built on the second frame): {warmup.Line()}");
        Console.WriteLine($"    the other frames of a round on its screens: {reloaded.Line()}");
        Console.WriteLine($"    then play, the offer, the intro and the run's first 5 s: {intoRun.Line()}; at the end: {Game.Game.gameState}, {GameManager.Instance?.currentState}");
        sampler?.Print();
    }
}
