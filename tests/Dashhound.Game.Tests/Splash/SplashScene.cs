using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus.Splash;
using Dashhound.Game.Menus.Story;
using Dashhound.Game.Scenes;
using Dashhound.Game.Services;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Tests.Splash;

/// <summary>The program's start as a player meets it: scene 0 built in a fresh world, scene 1 waiting behind it.</summary>
public sealed class SplashScene : IDisposable
{
    public const float Dt = 1f / 60f;
    public readonly World world;
    public readonly List<string> opened = new();

    /// <summary>A launch on <paramref name="store"/> (a fresh one by default), filled in by <paramref name="saved"/> first.</summary>
    public SplashScene(Action<IKeyValueStore>? saved = null, IKeyValueStore? store = null)
    {
        DebugLog.Clear();
        world = new World(store);
        world.Services.Set(new AdSettings { loadSeconds = 0.05f });
        world.Services.Set<IUrlOpener>(new RecordingOpener(opened));
        saved?.Invoke(world.Store);
        world.Scenes.Register(Scene0.Index, Scene0.Build);
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        world.Scenes.LoadScene(Scene0.Index);
    }

    public static void Consented(IKeyValueStore store) => store.SetInt(AutoLoadNextScene.ConsentKey, 1);

    public AutoLoadNextScene Splash => AutoLoadNextScene.instance!;
    public int Scene => world.Scenes.ActiveSceneIndex;
    public float Bar => Splash.loaderSlider!.value;
    public bool PopupShown => Splash.GDPR_PopUp!.ActiveInHierarchy;
    public bool StoryShown => Splash.Story!.ActiveInHierarchy;
    public StoryMode StoryMode => Splash.Story!.GetComponent<StoryMode>()!;
    public HouseAdOverlay? Ad => ((HouseAdService)world.Services.Get<IAdService>()!).OpenOverlay;

    public void Frames(int n) => world.StepFrames(n, Dt);
    public void Seconds(float s) => world.StepSeconds(s, Dt);

    /// <summary>Steps until the condition holds; the seconds it took.</summary>
    public float Until(Func<bool> condition, float maxSeconds = 120f)
    {
        for (int i = 1; i <= maxSeconds / Dt; i++)
        {
            Frames(1);
            if (condition()) return i * Dt;
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {maxSeconds} s.");
    }

    public Button ButtonNamed(string name)
    {
        foreach (var b in world.FindObjectsOfType<Button>())
            if (b.gameObject.name == name) return b;
        throw new Xunit.Sdk.XunitException($"No button {name} on screen.");
    }

    /// <summary>Presses and releases at the middle of a control where it is drawn now.</summary>
    public void Tap(string button)
    {
        var r = RectTransform.Of(ButtonNamed(button).gameObject).WorldRect;
        TapAt(r.center);
    }

    public void TapAt(Vector2 reference)
    {
        var input = world.Input;
        var pixel = UiScreen.ReferenceToPixel(reference, input.ScreenWidth, input.ScreenHeight);
        input.QueuePointerDown(pixel);
        Frames(1);
        input.QueuePointerUp(pixel);
        Frames(1);
    }

    public void Key(Engine.Controls.KeyCode key)
    {
        world.Input.QueueKeyDown(key);
        Frames(1);
        world.Input.QueueKeyUp(key);
        Frames(1);
    }

    /// <summary>The first launch up to the story: consent accepted and confirmed, the bar full; a first launch meets no app-open ad.</summary>
    public void ToTheStory()
    {
        Frames(2);
        Tap("Accept");
        Tap("Ok");
        Until(() => StoryShown, 20f);
        Frames(6);
        Assert.Null(Ad);
    }

    public void Dispose() { }

    sealed class RecordingOpener : IUrlOpener
    {
        readonly List<string> into;
        public RecordingOpener(List<string> into) { this.into = into; }
        public bool Open(string address) { into.Add(address); return true; }
    }
}
