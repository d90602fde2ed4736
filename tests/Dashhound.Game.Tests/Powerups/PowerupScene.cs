using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Powerups;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Powerups;

/// <summary>Scene 1 in play, with helpers that lay tagged items and obstacles in the dog's way.</summary>
public class PowerupScene : RunScene
{
    public PowerupScene() => StartRun();

    public GamePlayGUI Gui => GamePlayGUI.instance!;
    public GamePlayManager RunManager => GamePlayManager.Instance!;
    public HudController Hud => HudController.Instance!;
    public PlayerCollisionDetector Dispatcher => PlayerCollisionDetector.Instance!;
    public float DogZ => Player.transform.Position.Z;

    /// <summary>A tagged trigger box <paramref name="ahead"/> units in front of the dog, in the dog's lane.</summary>
    public GameObject Item(string tag, float ahead, float x = 0f, float height = 3f, float length = 2f, string? name = null)
    {
        var go = new GameObject(name ?? tag) { tag = tag };
        go.transform.Position = new Vector3(x, 0f, DogZ + ahead);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2.5f, height, length);
        box.center = new Vector3(0f, height * 0.5f, 0f);
        return go;
    }

    /// <summary>An obstacle as the street lays it: tagged trigger with the three power detectors.</summary>
    public GameObject Obstacle(string tag, float ahead, float height = 3f)
    {
        var go = Item(tag, ahead, height: height, length: 4f);
        go.AddComponent<ShieldCollisionDetection>();
        go.AddComponent<SkateBoardDetectionScript>();
        go.AddComponent<BoostCollisionDetection>();
        return go;
    }

    public static bool ColliderOn(GameObject go) => go.GetComponent<Collider>()!.enabled;

    public bool Crashed => Game.gameState == Game.GameState.GameOver;

    /// <summary>Gives the stand-in HUD bar fills and bar objects so the drains can be read.</summary>
    public List<Image> Bars()
    {
        var hud = Hud;
        while (hud.fillBar.Count < 4) hud.fillBar.Add(new GameObject("fill").AddComponent<Image>());
        while (hud.powerUp.Count < 5) hud.powerUp.Add(new GameObject("bar", active: false));
        hud.BoosterSlider ??= new GameObject("booster").AddComponent<Image>();
        return hud.fillBar;
    }
}
