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

    public TownScene(Action<IKeyValueStore>? saved = null, bool startAds = true)
    {
        DebugLog.Clear();
        world = new World();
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

    /// <summary>Closes a full-screen ad if one holds the game.</summary>
    public void CloseAd()
    {
        for (int i = 0; i < 20 && Overlay == null; i++) Frames(1);
        if (Overlay != null) Tap(Overlay.CloseButton);
    }

    public void Dispose() => world.Dispose();
}
