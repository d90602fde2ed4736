using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud;
using Dashhound.Game.Menus;
using Dashhound.Game.Progression;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The menus of the game scene: one camera canvas holding the home screen and the dog picker, the menu
/// manager that switches them (as scene objects), and the no-internet notice on top of everything.
/// </summary>
public static class Scene1Menus
{
    public const int CanvasOrder = 10;
    /// <summary>Above every panel and popup of the game (their orders stay below 1000), below the ads' own layers.</summary>
    public const int NoticeOrder = 3000;

    public static void Build(World world)
    {
        var canvas = UiKit.Canvas("MenuCanvas", CanvasOrder, RenderMode.ScreenSpaceCamera);
        canvas.gameObject.tag = MenuManager.CanvasTag;
        canvas.worldCamera = world.FindObjectOfType<Engine.Rendering.Camera>(includeInactive: true);

        var main = MainMenuLayout.Build(canvas.gameObject);
        var picker = CharacterSelectionLayout.Build(canvas.gameObject);

        var go = new GameObject("MenuManager") { tag = MenuManager.Tag };
        var manager = go.AddComponent<MenuManager>();
        go.AddComponent<HouseAdLinks>();
        manager.mode = MenuManager.Mode.Objects;
        manager.menus = new BaseMenu[] { main, picker };
        manager.findMenusInScene = true;
        manager.cameraCanvas = canvas;
        manager.No_InternetPicture = BuildNoInternet();
        Daily.DailyLayouts.Build(main.gameObject, main.mainitmes!, main, manager);

        // The run's dog waits off stage until a run starts, so it starts with the dog chosen in the menus.
        world.FindObjectOfType<GamePlayManager>(includeInactive: true)?.player?.SetActive(false);
    }

    static GameObject BuildNoInternet()
    {
        var canvas = UiKit.Canvas("NoticeCanvas", NoticeOrder);
        var pill = Plate(canvas.gameObject, "NoInternet", Top, new Vector2(0f, 420f), new Vector2(820f, 130f), P.Red, 65f);
        pill.outline = 6f;
        pill.outlineColor = Engine.Rendering.Color.White;
        Label(pill.gameObject, "Text", "NO INTERNET CONNECTION", 54f, Centre, Vector2.Zero, new Vector2(800f, 110f));
        pill.gameObject.AddComponent<Pulse>().popIn = true;
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }
}
