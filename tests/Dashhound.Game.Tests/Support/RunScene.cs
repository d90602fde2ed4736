using System.Numerics;
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Game.Audio;
using Dashhound.Game.Powerups;
using Dashhound.Game.Runner;
using Dashhound.Game.Scenes;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Tests.Support;

/// <summary>Scene 1 built in a fresh world, stepped at 1/60 s, steered through queued pointer and key input.</summary>
public class RunScene : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World world;
    public readonly List<AudioEvent> sounds = new();

    public RunScene(Action<World>? beforeLoad = null)
    {
        DebugLog.Clear();
        world = new World();
        world.Audio.Journal = sounds;
        beforeLoad?.Invoke(world);
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        world.Scenes.LoadScene(Scene1.Index);
        // Scene 1 keeps the run's dog off stage until a run starts; the runner's tests want it on the street from the start.
        world.FindObjectOfType<Hud.GamePlayManager>(includeInactive: true)?.player?.SetActive(true);
    }

    public GameManager Manager => GameManager.Instance!;
    public PlayerScript Player => PlayerScript.instance!;
    public PlayerPowerManager Power => PlayerPowerManager.instance!;
    public SoundFxManager Fx => SoundFxManager.instance!;
    public EngineAnimation Model => Player.ModelAnimation!;
    public SwipeControl Swipes => world.FindObjectOfType<SwipeControl>()!;
    public GameObject CameraObject => world.FindWithTag("MainCamera")!;

    /// <summary>
    /// Puts the run screen up and starts play, then runs <paramref name="frames"/> frames. A fresh scene
    /// first plays out the dog's 0.5 s intro, so its closing "Run" does not mix into the moves under test.
    /// </summary>
    public void StartRun(int frames = 1, bool afterIntro = true)
    {
        if (afterIntro && world.Clock.frameCount == 0) Frames(40);
        RunStarter.StartRun();
        Frames(frames);
    }

    /// <summary>Takes the scene's letter challenge away, for tests of the street's pickups alone or with a stand-in challenge.</summary>
    public void WithoutLetterChallenge() => Dashhound.Game.Daily._DailyChallengeManager.Instance?.gameObject.SetActive(false);

    public void Frames(int count) => world.StepFrames(count, Dt);

    public void Seconds(float seconds) => world.StepSeconds(seconds, Dt);

    /// <summary>Press at <paramref name="from"/>, hold for <paramref name="holdFrames"/> frames, release at <paramref name="to"/>.</summary>
    public void Swipe(Vector2 from, Vector2 to, int holdFrames = 6)
    {
        world.Input.QueuePointerDown(from);
        Frames(holdFrames);
        world.Input.QueuePointerUp(to);
        Frames(1);
    }

    public static readonly Vector2 Centre = new(540f, 960f);

    public void SwipeBy(float dx, float dy, int holdFrames = 6) => Swipe(Centre, Centre + new Vector2(dx, dy), holdFrames);

    public void Key(Engine.Controls.KeyCode key)
    {
        world.Input.QueueKeyDown(key);
        Frames(1);
        world.Input.QueueKeyUp(key);
        Frames(1);
    }

    /// <summary>How often a source was started since the scene was built.</summary>
    public int Plays(AudioSource source)
    {
        int n = 0;
        foreach (var e in sounds) if (e.Kind == AudioEventKind.Play && e.Source == source) n++;
        return n;
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; returns the frames stepped.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Frames(1);
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {maxFrames} frames.");
    }

    public virtual void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
