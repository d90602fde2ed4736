using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Menus;
using Dashhound.Game.Progression;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Menus;

/// <summary>Scene 1 with its menus, pressed the way a player does: pointer down and up on a control's place on screen.</summary>
public class MenuScene : RunScene
{
    /// <summary>
    /// The day's gift already claimed, so the home screen's own tests meet no calendar over it; the
    /// calendar's tests build their scene with <see cref="WithCalendarDue"/>.
    /// </summary>
    public MenuScene(Action<World>? beforeLoad = null) : this(beforeLoad, calendarDue: false) { }

    public static MenuScene WithCalendarDue(Action<World>? beforeLoad = null) => new(beforeLoad, calendarDue: true);

    MenuScene(Action<World>? beforeLoad, bool calendarDue) : base(w =>
    {
        if (!calendarDue) w.Store.SetString(SaveKeys.SystemTime, Dashhound.Game.Daily.DailyRewardTime.Format(w.WallClock.Now));
        beforeLoad?.Invoke(w);
    })
    {
        // As the shipped scene has it: the run's dog stays off stage until a run begins.
        Hud.GamePlayManager.Instance!.player!.SetActive(false);
    }

    public MenuManager Menus => MenuManager.Instance!;
    public MainMenuScreen Main => MainMenuScreen.Instance!;
    public Character_Selection Picker => world.FindObjectOfType<Character_Selection>(includeInactive: true)!;
    public GameManager.GameState State => Manager.currentState;
    public GameManager.GameState[] Stack => Menus.navigationStack.Reverse().ToArray();

    /// <summary>The control called <paramref name="name"/> under <paramref name="root"/>, searched depth first.</summary>
    public static Button ButtonIn(GameObject root, string name) =>
        Find(root.transform, name)?.gameObject.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"No button {name} under {root.name}.");

    /// <summary>Everything written under an object, for checking what a card says.</summary>
    public static string TextsIn(GameObject root)
    {
        var all = new System.Text.StringBuilder();
        void Walk(Transform t)
        {
            var text = t.gameObject.GetComponent<Text>();
            if (text != null) all.Append(text.text).Append('\n');
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(root.transform);
        return all.ToString();
    }

    static Transform? Find(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var hit = Find(t.GetChild(i), name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Taps the middle of a control where it is drawn now.</summary>
    public void Tap(Button button)
    {
        Assert.True(button.isActiveAndEnabled, $"{button.gameObject.name} is not on screen");
        var r = RectTransform.Of(button.gameObject).WorldRect;
        TapAt(r.center);
    }

    /// <summary>Taps a point of the reference screen (Y down).</summary>
    public void TapAt(Vector2 reference)
    {
        var input = world.Input;
        var pixel = UiScreen.ReferenceToPixel(reference, input.ScreenWidth, input.ScreenHeight);
        input.QueuePointerDown(pixel);
        Frames(1);
        input.QueuePointerUp(pixel);
        Frames(1);
    }

    public void Tap(GameObject root, string name) => Tap(ButtonIn(root, name));

    /// <summary>The full-screen house ad on screen now, if any.</summary>
    public Dashhound.Game.Services.HouseAds.HouseAdOverlay? AdUp =>
        (world.Services.Get<Engine.Services.IAdService>() as Dashhound.Game.Services.HouseAds.HouseAdService)?.OpenOverlay;

    /// <summary>Closes a full-screen ad if one holds the game, as a player would by its close button.</summary>
    public void CloseAnyAd()
    {
        var ad = AdUp;
        if (ad != null) Tap(ad.CloseButton);
    }
}
