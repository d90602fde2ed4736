using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Menus;

/// <summary>
/// The one navigation authority of the game scene: a stack of states, the top being the screen on view.
/// Pushing a popup leaves the screen below it up; pushing a screen hides the one below. Menus are either
/// objects of the scene switched on and off, or copies built from their templates on show and destroyed
/// on hide. It also owns the no-internet notice and the render mode of the shared camera canvas.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    public const string Tag = "MenuManager";
    public const string CanvasTag = "Canvas";

    public enum Mode { Templates = 0, Objects = 1 }

    static MenuManager? instance;
    static MenuManager() => ProcessStatics.Register(static () => instance = null);

    public BaseMenu[] menus = Array.Empty<BaseMenu>();
    /// <summary>Also take every menu found in the scene at start, so screens built by other parts of the scene join in.</summary>
    public bool findMenusInScene;
    public Mode mode = Mode.Objects;
    // Sized for every state when the scene is built: they are filled at the manager's start, in the frame a
    // restart's run begins.
    public readonly Dictionary<GameManager.GameState, BaseMenu> menuTable = new(StateCount);
    // The dog picker's way home pushes the home screen again, so browsing deepens the stack.
    public Stack<GameManager.GameState> navigationStack = new(64);
    public readonly Dictionary<GameManager.GameState, BaseMenu> createdMenus = new(StateCount);
    readonly List<BaseMenu> foundMenus = new(32);
    public GameObject? cam;
    public Canvas? cameraCanvas;
    public GameObject? No_InternetPicture;
    public GameObject? spinButton, DailyBonusDialogue, tryOnNextDayDialogue;

    const float NoInternetSeconds = 2f;

    public static MenuManager? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<MenuManager>();
            return instance;
        }
    }

    static readonly int StateCount = Enum.GetValues<GameManager.GameState>().Length;
    static readonly string[] sceneKeys = { "Scene0", "Scene1", "Scene2" };
    static readonly string?[] creatingLines = new string?[StateCount];

    /// <summary>The key this scene's saved stack would sit under in the game manager's holder.</summary>
    string SceneKey
    {
        get
        {
            int index = World.Scenes.ActiveSceneIndex;
            return index >= 0 && index < sceneKeys.Length ? sceneKeys[index] : "Scene" + index;
        }
    }

    static string CreatingLine(GameManager.GameState state)
    {
        int i = (int)state;
        if (i < 0 || i >= creatingLines.Length) return "Creating Menu " + state;
        return creatingLines[i] ??= "Creating Menu " + state;
    }

    protected override void Awake()
    {
        if (World.FindGameObjectsWithTag(Tag).Count > 1) { Destroy(gameObject); return; }
        instance = this;
        var gm = GameManager.Instance;
        if (gm != null) gm.GameStateChanged += OnGameStateChanged;
    }

    void OnGameStateChanged(GameManager.GameState state) { }

    protected override void OnEnable()
    {
        if (World.Store.GetInt(SaveKeys.Consent, 0) != 0) CheckForSpinWheelReward();
    }

    bool begun;

    protected override void Start() => Begin();

    // A screen that starts before the manager (the run coordinator pushing the run screen after a
    // restart) may navigate at its own start; the manager's start work then runs first, once.
    void Begin()
    {
        if (begun) return;
        begun = true;
        // The window is portrait by construction; there is no orientation to force on the desktop.
        if (findMenusInScene) AddSceneMenus();
        menuTable.Clear();
        for (int i = 0; i < menus.Length; i++)
        {
            var menu = menus[i];
            if (!menuTable.TryAdd(menu.state, menu))
                throw new InvalidOperationException($"Two menus stand for {menu.state}: {menuTable[menu.state].gameObject.name} and {menu.gameObject.name}.");
            // Switching each menu on once lets its creation work run before it is first needed.
            menu.gameObject.SetActive(true);
            menu.gameObject.SetActive(false);
            DebugLog.Log(CreatingLine(menu.state));
        }
        createdMenus.Clear();

        var saved = GameManager.Instance?.navigationManager.navigationStacks;
        if (saved != null && saved.Remove(SceneKey, out var stack)) navigationStack = stack;
        else navigationStack.Clear();

        HideAllMenus();
        if (navigationStack.Count > 0) ShowMenu(GetMenuForState(NavigationStackPeek()));
        else PushMenu(GameManager.Instance!.initialState);
    }

    /// <summary>
    /// Takes in every menu of the scene not yet listed, after the listed ones in the order the scene holds them.
    /// The scene calls it at the end of its build, so the manager's start finds nothing new to list.
    /// </summary>
    public void AddSceneMenus()
    {
        World.FindObjectsOfType(foundMenus, includeInactive: true);
        int fresh = 0;
        for (int i = 0; i < foundMenus.Count; i++)
            if (Array.IndexOf(menus, foundMenus[i]) < 0) fresh++;
        if (fresh == 0) { foundMenus.Clear(); return; }
        var all = new List<BaseMenu>(menus);
        for (int i = 0; i < foundMenus.Count; i++)
            if (!all.Contains(foundMenus[i])) all.Add(foundMenus[i]);
        menus = all.ToArray();
        foundMenus.Clear();
    }

    public void PushMenu(GameManager.GameState state)
    {
        Begin();
        var menu = GetMenuForState(state);
        if (menu == null)
        {
            // A screen that this build does not have yet: refuse the move instead of leaving a state with nothing on view.
            DebugLog.Log("PushMenu: no menu stands for " + state);
            return;
        }
        if (!menu.isPopup && navigationStack.Count > 0) HideMenu(GetMenuForState(NavigationStackPeek()));
        navigationStack.Push(state);
        InformGameManager(state);
        ShowMenu(menu);
        SetCurrent(state);
    }

    /// <summary>Back one step. The bottom screen stays: with one entry left there is nothing to go back to.</summary>
    public void PopMenu()
    {
        if (navigationStack.Count < 2)
        {
            DebugLog.Log("PopMenu with nothing below " + (navigationStack.Count == 0 ? "an empty stack" : NavigationStackPeek().ToString()));
            return;
        }
        HideMenu(GetMenuForState(NavigationStackPeek()));
        navigationStack.Pop();
        var top = NavigationStackPeek();
        InformGameManager(top);
        ShowMenu(GetMenuForState(top));
        SetCurrent(top);
    }

    /// <summary>Back to the nearest entry of <paramref name="state"/>; a state not on the stack leaves it untouched.</summary>
    public void PopMenuToState(GameManager.GameState state)
    {
        if (!navigationStack.Contains(state))
        {
            DebugLog.Log("PopMenuToState: " + state + " is not on the stack");
            return;
        }
        if (navigationStack.Count > 0) HideMenu(GetMenuForState(NavigationStackPeek()));
        while (NavigationStackPeek() != state)
        {
            navigationStack.Pop();
            HideMenu(GetMenuForState(NavigationStackPeek()));
        }
        InformGameManager(state);
        ShowMenu(GetMenuForState(state));
    }

    void SetCurrent(GameManager.GameState state)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.previousState = gm.currentState;
        gm.currentState = state;
    }

    public BaseMenu? GetMenuForState(GameManager.GameState state) => menuTable.TryGetValue(state, out var m) ? m : null;

    public bool HasMenu(GameManager.GameState state) => menuTable.ContainsKey(state);

    public GameManager.GameState NavigationStackPeek() => navigationStack.Peek();

    public void PurgeNavigationStack()
    {
        navigationStack.Clear();
        GameManager.Instance?.navigationManager.navigationStacks.Remove(SceneKey);
    }

    public void InformGameManager(GameManager.GameState state) => GameManager.Instance?.ChangeGameStateTo(state);

    public void ShowMenuAtState(GameManager.GameState state) => ShowMenu(GetMenuForState(state));
    public void HideMenuAtState(GameManager.GameState state) => HideMenu(GetMenuForState(state));

    public void HideAllMenus()
    {
        foreach (var entry in menuTable) HideMenu(entry.Value);
    }

    public void ShowMenu(BaseMenu? menu)
    {
        if (menu == null) return;
        switch (mode)
        {
            case Mode.Objects:
                menu.MenuWillAppear();
                menu.gameObject.SetActive(true);
                menu.MenuDidAppear();
                break;
            case Mode.Templates:
                if (createdMenus.TryGetValue(menu.state, out var live) && live.IsAlive())
                {
                    live.MenuWillAppear();
                    live.gameObject.SetActive(true);
                    live.MenuDidAppear();
                    break;
                }
                var copy = MakeCopy(menu);
                copy.MenuWillAppear();
                copy.gameObject.SetActive(true);
                copy.MenuDidAppear();
                createdMenus[menu.state] = copy;
                break;
        }
    }

    public void HideMenu(BaseMenu? menu)
    {
        if (menu == null) return;
        switch (mode)
        {
            case Mode.Objects:
                menu.MenuWillDisappear();
                menu.gameObject.SetActive(false);
                menu.MenuDidDisappear();
                break;
            case Mode.Templates:
                if (!createdMenus.TryGetValue(menu.state, out var live) || !live.IsAlive()) return;
                live.MenuWillDisappear();
                live.gameObject.SetActive(false);
                live.MenuDidDisappear();
                createdMenus.Remove(menu.state);
                Destroy(live.gameObject);
                break;
        }
    }

    BaseMenu MakeCopy(BaseMenu menu)
    {
        var recipe = menu.template ?? throw new InvalidOperationException($"The menu of {menu.state} has no template to copy.");
        cam = World.FindWithTag(CanvasTag);
        var go = Instantiate(recipe, cam?.transform);
        go.transform.LocalScale = Vector3.One;
        go.transform.LocalPosition = Vector3.Zero;
        return go.GetComponent<BaseMenu>() ?? throw new InvalidOperationException($"The template of {menu.state} builds no menu.");
    }

    /// <summary>The shared camera canvas drawn over everything (the store's full-screen look).</summary>
    public void camtoscreen()
    {
        if (cameraCanvas != null) cameraCanvas.renderMode = RenderMode.ScreenSpaceOverlay;
    }

    /// <summary>The shared camera canvas placed in front of the camera, behind the overlays.</summary>
    public void screentocam()
    {
        if (cameraCanvas != null) cameraCanvas.renderMode = RenderMode.ScreenSpaceCamera;
    }

    public void NoInternet() => StartCoroutine(NoInternetRoutine());

    IEnumerator<Wait> NoInternetRoutine()
    {
        if (No_InternetPicture == null) yield break;
        No_InternetPicture.SetActive(true);
        yield return Wait.ForSeconds(NoInternetSeconds);
        No_InternetPicture.SetActive(false);
    }
}
