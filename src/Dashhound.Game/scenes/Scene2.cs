/*
 * Assembles the town scene in a single pass and wires its two halves, the house shop and the town
 * map, to shared objects: one camera flight, one Animation on the camera, one GameStats.
 * TownScreens joins the halves: it holds the screen and stage of both, and its ShowMap and
 * ShowHouses methods are handed to the layouts as callbacks. The house half is switched off as it
 * is built while the map half is left on. Order matters because later steps take objects made by
 * earlier ones, such as the shop passed to HouseStage.Build and the map's Ui passed to
 * TownMapStage.Build.
 */
using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Audio;
using Dashhound.Game.Town;
using Dashhound.Game.Ui;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The town: the house plots with their shop, and the town map; one camera, the town's light, the music
/// player and the ad manager that live on from the other scenes, and the wallet.
/// </summary>
public static class Scene2
{
    public const int Index = 2;

    public static readonly Color Sky = Color.Rgb(170, 214, 246);

    public static void Build(World world)
    {
        ProcessStatics.BeginWorld(world);
        SceneLayers.Register();
        PersistentServices.Ensure(world);
        SoundObjects.CreateSoundManager(world);
        SetLook(world);

        var stats = new GameObject("TownStats").AddComponent<GameStats>();
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.3f;
        // Equal to fogEndDistance in SetLook, and the background is the fog colour, so distant
        // houses fade into the sky before the clip plane cuts them. Change both numbers together.
        camera.farClipPlane = 260f;
        camera.backgroundColor = Sky;
        var flight = cameraObject.AddComponent<TownCameraFlight>();

        var town = new GameObject("Town");
        var anim = cameraObject.AddComponent<Engine.Animation.Animation>();
        var tour = cameraObject.AddComponent<TownIntroTour>();
        tour.flight = flight;
        tour.anim = anim;
        // Stays off at the start; GameControlScript receives it below as introAnimator.
        tour.enabled = false;

        var shopObject = new GameObject("BuildingEnvironment");
        var purchase = shopObject.AddComponent<AudioSource>();
        purchase.clip = TownSounds.Purchase;
        purchase.volume = 0.8f;
        var shop = shopObject.AddComponent<Gameplay_Controller>();
        shop.sound = shopObject;
        shop.Textures = HouseWallTextures.All;
        // Cloned so that a write to the shop's array cannot alter the shared TownBalance table; a
        // shallow copy is enough for ints.
        shop.House_Cash = (int[])TownBalance.House_Cash.Clone();
        // The fields count from 1 but the tables from 0, so Items_Price_3 takes PropPrices(2); the
        // texture prices follow the same shift.
        shop.Items_Price_1 = TownBalance.PropPrices(0); shop.Items_Price_2 = TownBalance.PropPrices(1);
        shop.Items_Price_3 = TownBalance.PropPrices(2); shop.Items_Price_4 = TownBalance.PropPrices(3);
        shop.Items_Price_5 = TownBalance.PropPrices(4); shop.Items_Price_6 = TownBalance.PropPrices(5);
        shop.Price_House_Textures1 = TownBalance.TexturePrices(0); shop.Price_House_Textures2 = TownBalance.TexturePrices(1);
        shop.Price_House_Textures3 = TownBalance.TexturePrices(2); shop.Price_House_Textures4 = TownBalance.TexturePrices(3);
        shop.Price_House_Textures5 = TownBalance.TexturePrices(4); shop.Price_House_Textures6 = TownBalance.TexturePrices(5);
        var houseStage = HouseStage.Build(shop);
        houseStage.SetActive(false);

        var screens = town.AddComponent<TownScreens>();
        screens.flight = flight;
        var houseCanvas = UiKit.Canvas("HouseCanvas", 10);
        // The callback is bound to the screens instance, so TownScreens must exist before either
        // layout, though its fields can still be filled in afterwards.
        var houseScreen = HousePanelLayout.Build(houseCanvas.gameObject, shop, screens.ShowMap);
        houseScreen.gameStats = stats;
        houseScreen.cameraFlight = flight;
        houseScreen.gameObject.SetActive(false);
        screens.houseScreen = houseScreen.gameObject;
        screens.houseStage = houseStage;

        var mapCanvas = UiKit.Canvas("MapCanvas", 10);
        // The instance is looked up when a step is chosen, since GameControlScript is only added
        // further down; while it is null the choice is ignored.
        var map = TownMapLayout.Build(mapCanvas.gameObject, screens.ShowHouses, step => GameControlScript.instance?.ChooseStep(step));
        map.Ui.gameStats = stats;
        var mapStage = TownMapStage.Build(map.Ui, stats);
        var control = mapStage.AddComponent<GameControlScript>();
        control.anim = anim;
        control.flight = flight;
        control.introAnimator = tour;
        // The tour's length and the clip lengths both come from the control's fields, so any
        // change to introSeconds has to come before this line to keep them in step.
        tour.seconds = control.introSeconds;
        GameControlScript.AddClips(anim, control.flightSeconds, control.introSeconds);
        map.Ui.sound = Sound(town, "ConstructionSound", TownSounds.Construction, loop: true);
        map.Ui.HouseSound = Sound(town, "FinishedSound", TownSounds.Finished, loop: false);
        screens.mapScreen = map.Root;
        screens.mapStage = mapStage;
        screens.welcome = map.Welcome;
        town.AddComponent<TownBackKey>().screens = screens;
        flight.Place(TownBuildings.Overview.Position, TownBuildings.Overview.Target);
    }

    /// <summary>
    /// Returns the object rather than its AudioSource, because the map's sound fields take a
    /// GameObject.
    /// </summary>
    static GameObject Sound(GameObject parent, string name, AudioClip clip, bool loop)
    {
        var go = new GameObject(name, parent);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = 0.8f;
        return go;
    }

    static void SetLook(World world)
    {
        var look = world.Render;
        look.ambientColor = new Color(0.58f, 0.56f, 0.58f);
        look.fog = true;
        look.fogColor = Sky;
        look.fogStartDistance = 120f;
        look.fogEndDistance = 260f;
        var sun = new GameObject("Sun");
        sun.transform.Rotation = MathUtil.Euler(45f, 35f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.color = new Color(1f, 0.94f, 0.84f);
        light.intensity = 1.05f;
    }
}
