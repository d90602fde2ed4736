using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Services;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;
using Dashhound.Game.Scenes;
using Dashhound.Game.Services;
using Dashhound.Game.Services.HouseAds;
using Dashhound.Game.Tests.Menus;
using Dashhound.Game.Town;

namespace Dashhound.Game.Tests.Town;

/// <summary>
/// The town (scene 2) in a fresh world with the game scene beside it, stepped at 1/60 s and pressed the
/// way a player does; the store may be filled before the town first loads.
/// </summary>
public sealed class TownScene : IDisposable
{
    public const float Dt = 1f / 60f;
    public readonly World world;

    public readonly List<string> events = new();
    public readonly List<Engine.Audio.AudioEvent> sounds = new();

    /// <summary>How often a source was started, as a clip or a one-shot, since the town was built.</summary>
    public int Plays(GameObject holder)
    {
        var source = holder.GetComponent<Engine.Audio.AudioSource>();
        return sounds.Count(e => e.Source == source && e.Kind is Engine.Audio.AudioEventKind.Play or Engine.Audio.AudioEventKind.OneShot);
    }

    sealed class EventList : IAnalyticsService
    {
        readonly List<string> names;
        public EventList(List<string> names) { this.names = names; }
        public void LogEvent(string name) => names.Add(name);
    }

    public TownScene(Action<IKeyValueStore>? saved = null, bool startAds = true)
    {
        DebugLog.Clear();
        world = new World();
        world.Services.Set<IAnalyticsService>(new EventList(events));
        world.Audio.Journal = sounds;
        saved?.Invoke(world.Store);
        world.Scenes.Register(Scene1.Index, Scene1.Build);
        world.Scenes.Register(Scene2.Index, Scene2.Build);
        world.Scenes.LoadScene(Scene2.Index);
        Frames(2);
        if (startAds) StartAds();
    }

    public IKeyValueStore Store => world.Store;
    public int Coins => Store.GetInt("coins", 0);
    public UI_Script Houses => UI_Script.instance ?? world.FindObjectOfType<UI_Script>(includeInactive: true)!;
    public Gameplay_Controller Shop => Gameplay_Controller.instance!;
    public TownScreens Screens => world.FindObjectOfType<TownScreens>()!;
    public AdsManagerWrapper Ads => AdsManagerWrapper.Instance!;
    public HouseAdOverlay? Overlay => (world.Services.Get<IAdService>() as HouseAdService)?.OpenOverlay;

    public void Frames(int n) => world.StepFrames(n, Dt);
    public void Seconds(float s) => world.StepSeconds(s, Dt);

    void StartAds()
    {
        for (int i = 0; i < 300 && !Ads.InitSucceded; i++) Frames(1);
        Seconds(1f);
    }

    /// <summary>The house-panel screen, reached by the map's button when the town opened on the map.</summary>
    public UI_Script OpenHouses()
    {
        // A first visit opens on the welcome; its Play starts the tour, which the houses button cuts short.
        var welcome = Screens.welcome?.BuildPanel;
        if (welcome != null && welcome.ActiveSelf) Tap(welcome, "Play");
        if (Screens.OnMap) Tap(Screens.mapScreen!, "Houses");
        Assert.True(Houses.isActiveAndEnabled);
        return Houses;
    }

    /// <summary>The town loaded again in the same world, as on the next visit; the save stays.</summary>
    public void Reload()
    {
        world.Scenes.LoadScene(Scene2.Index);
        Frames(3);
    }

    public void Tap(Button button)
    {
        Assert.True(button.isActiveAndEnabled, $"{button.gameObject.name} is not on screen");
        TapAt(RectTransform.Of(button.gameObject).WorldRect.center);
    }

    public void Tap(GameObject root, string name) => Tap(MenuScene.ButtonIn(root, name));

    public void TapAt(Vector2 reference)
    {
        var input = world.Input;
        var pixel = UiScreen.ReferenceToPixel(reference, input.ScreenWidth, input.ScreenHeight);
        input.QueuePointerDown(pixel);
        Frames(1);
        input.QueuePointerUp(pixel);
        Frames(1);
    }

    public MainUIHandler Map => MainUIHandler.instance!;
    public GameControlScript Taps => GameControlScript.instance!;
    public HouseTextureLogic Building(int id) => Map.Houses[id].GetComponent<HouseTextureLogic>()!;
    public Engine.Rendering.Camera Camera => world.FindWithTag("MainCamera")!.GetComponent<Engine.Rendering.Camera>()!;

    /// <summary>A press and release on the screen point where a world point is drawn now.</summary>
    public void TapWorld(Vector3 point)
    {
        var input = world.Input;
        var s = Camera.WorldToScreenPoint(point, input.ScreenWidth, input.ScreenHeight);
        Assert.True(s.Z > 0f, "the point is behind the camera");
        var pixel = new Vector2(s.X, s.Y);
        input.QueuePointerDown(pixel);
        Frames(1);
        input.QueuePointerUp(pixel);
        Frames(1);
    }

    /// <summary>Taps the middle of a building's front as the camera sees it.</summary>
    public void TapBuilding(string name)
    {
        var b = Array.Find(Map.Houses, h => h.name == name)!;
        var collider = b.GetComponent<Engine.Physics.BoxCollider>()!;
        // On the front that faces the street: from above the near end a nearer building may hide the rest.
        var bounds = collider.bounds;
        var front = -b.transform.Forward;
        var reach = MathF.Abs(front.X) * bounds.extents.X + MathF.Abs(front.Z) * bounds.extents.Z;
        TapWorld(new Vector3(bounds.center.X, bounds.min.Y + bounds.size.Y * 0.6f, bounds.center.Z) + front * reach * 0.98f);
    }

    /// <summary>Closes a full-screen ad if one holds the game.</summary>
    public void CloseAd()
    {
        for (int i = 0; i < 20 && Overlay == null; i++) Frames(1);
        if (Overlay != null) Tap(Overlay.CloseButton);
    }

    public void Dispose() => world.Dispose();
}
