using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Tests.Support;
using Dashhound.Game.Track;

namespace Dashhound.Game.Tests.RunScreen;

/// <summary>Scene 1 with helpers to put the run screen up, press its buttons and stock the spawners.</summary>
public class HudScene : RunScene
{
    public HudScene(Action<World>? beforeLoad = null) : base(beforeLoad) { }

    public HudController Hud => HudController.Instance!;
    public GamePlayGUI Gui => GamePlayGUI.instance!;
    public GamePlayManager Run => GamePlayManager.Instance!;

    /// <summary>Starts a run and steps until the run screen has had its start step.</summary>
    public void StartRunWithHud()
    {
        StartRun(frames: 2);
        Assert.True(Hud.gameObject.ActiveInHierarchy, "the run screen should be up once a run starts");
    }

    /// <summary>Keeps the dog where it is (the run screen's timers still run on game time).</summary>
    public void HoldDog() => Game.gameState = Game.GameState.Start;

    /// <summary>Presses and releases the pointer over the middle of an interface object.</summary>
    public void Tap(GameObject target)
    {
        var r = RectTransform.Of(target).WorldRect;
        var centre = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        var input = world.Input;
        var pixel = UiScreen.ReferenceToPixel(centre, input.ScreenWidth, input.ScreenHeight);
        input.QueuePointerDown(pixel);
        Frames(1);
        input.QueuePointerUp(pixel);
        Frames(1);
    }

    /// <summary>Every stand-in copy made, in order.</summary>
    public readonly List<GameObject> spawns = new();

    /// <summary>Gives the pickup and roadside rotations recognisable stand-ins, named P0.. and M0..</summary>
    public void StockSpawners(int pickups = 4, int models = 2)
    {
        var generator = PowerUpGenerator.instance!;
        generator.powerUps = Named("P", pickups);
        generator.Models = Named("M", models);
    }

    Template[] Named(string prefix, int count)
    {
        var list = new Template[count];
        for (int i = 0; i < count; i++)
        {
            string name = prefix + i;
            list[i] = new Template(name, () =>
            {
                var go = new GameObject(name);
                spawns.Add(go);
                return go;
            });
        }
        return list;
    }

    public List<string> SpawnNames(char prefix) => spawns.Where(g => g.name[0] == prefix).Select(g => g.name).ToList();
}
