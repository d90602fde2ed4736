/*
 * Builds a small world with a game manager, a canvas and four menus, then drives MenuManager
 * directly to pin down its stack rules. The constructor registers and loads a scene, steps one
 * frame so that the first state is pushed, and keeps the manager for the tests. Objects mode shows
 * and hides the same menu objects, while Templates mode creates copies and destroys them. Live
 * hides that difference, and a test compares the stack, the visibility and the wake-up counts
 * before and after a move.
 */
using Dashhound.Engine.Core;
using Dashhound.Game.Menus;
using G = Dashhound.Game.GameManager.GameState;

namespace Dashhound.Game.Tests.Menus;

/// <summary>The navigation rules on a bare world: a game manager, a canvas and a few counting menus, in both modes.</summary>
public sealed class NavigationStackTests : IDisposable
{
    /// <summary>Counts its own wake-ups, so a test can tell a fresh show from a repeated one.</summary>
    sealed class CountingMenu : BaseMenu
    {
        /// <summary>
        /// Rises whenever the menu goes from inactive to active, so showing a menu that is already
        /// up leaves it unchanged.
        /// </summary>
        public int enables;
        protected override void OnEnable() => enables++;
    }

    readonly World world = new();
    readonly MenuManager menus;
    /// <summary>
    /// Filled in Objects mode only. In Templates mode the live menus are found in the manager's
    /// createdMenus.
    /// </summary>
    readonly Dictionary<G, CountingMenu> menu = new();

    /// <summary>
    /// xUnit builds the class through this constructor, so a test runs in Objects mode unless it
    /// makes a second instance through With.
    /// </summary>
    public NavigationStackTests() : this(MenuManager.Mode.Objects) { }

    NavigationStackTests(MenuManager.Mode mode)
    {
        // Registering only stores the builder; the objects are made when LoadScene runs it below.
        world.Scenes.Register(1, w =>
        {
            ProcessStatics.BeginWorld(w);
            var gmObject = new GameObject("GameManager") { tag = GameManager.Tag };
            var gm = gmObject.AddComponent<GameManager>();
            gm.gameStats = gmObject.AddComponent<GameStats>();
            gm.initialState = G.MainMenu;
            var canvas = new GameObject("Canvas") { tag = MenuManager.CanvasTag };
            var list = new List<BaseMenu>
            {
                Make(canvas, G.MainMenu, popup: false, mode),
                Make(canvas, G.STORE, popup: false, mode),
                Make(canvas, G.ExitPopup, popup: true, mode),
                Make(canvas, G.HUDController, popup: false, mode),
            };
            var go = new GameObject("MenuManager") { tag = MenuManager.Tag };
            var m = go.AddComponent<MenuManager>();
            // Mode and menus are set while the scene is being built, ahead of the first frame, in
            // which the manager pushes the initial state.
            m.mode = mode;
            m.menus = list.ToArray();
        });
        world.Scenes.LoadScene(1);
        world.StepFrames(1);
        menus = MenuManager.Instance!;
    }

    public static NavigationStackTests With(MenuManager.Mode mode) => new(mode);

    /// <summary>
    /// Makes the entry the manager is given for a state. In Objects mode that entry is the menu
    /// itself; in Templates mode it is a prototype whose template makes the copies.
    /// </summary>
    BaseMenu Make(GameObject canvas, G state, bool popup, MenuManager.Mode mode)
    {
        CountingMenu Build(string name)
        {
            // Created inactive, so that enables stays 0 until the manager shows the menu.
            var go = new GameObject(name, canvas, active: false);
            var m = go.AddComponent<CountingMenu>();
            m.state = state;
            m.isPopup = popup;
            return m;
        }
        var prototype = Build(state.ToString());
        // For STORE the template builds a fresh object called "STORE copy" under the canvas
        // whenever it is run, with its own count starting at 0.
        if (mode == MenuManager.Mode.Templates) prototype.template = new Template(state + " copy", () => Build(state + " copy").gameObject);
        else menu[state] = prototype;
        return prototype;
    }

    GameManager Gm => GameManager.Instance!;
    /// <summary>
    /// A stack enumerates from the top, so it is reversed: expected arrays read from the bottom
    /// screen to the top one.
    /// </summary>
    G[] Stack => menus.navigationStack.Reverse().ToArray();
    bool Visible(G state) => Live(state)?.gameObject.ActiveSelf == true;
    /// <summary>
    /// Gives null in Templates mode when no copy is recorded or the recorded one was destroyed. In
    /// Objects mode a state without a menu throws, as the dictionary has no such key.
    /// </summary>
    CountingMenu? Live(G state) => menus.mode == MenuManager.Mode.Objects ? menu[state]
        : menus.createdMenus.TryGetValue(state, out var m) && m.IsAlive() ? (CountingMenu)m : null;

    void Step() => world.StepFrames(1);

    [Fact]
    public void The_first_state_is_pushed_at_start_and_every_other_menu_is_hidden()
    {
        Assert.Equal(new[] { G.MainMenu }, Stack);
        Assert.Equal(G.MainMenu, Gm.currentState);
        Assert.True(Visible(G.MainMenu));
        Assert.False(Visible(G.STORE));
        Assert.False(Visible(G.HUDController));
    }

    [Fact]
    public void A_popup_leaves_the_screen_below_up_and_closing_it_does_not_wake_that_screen_again()
    {
        // The menu was already shown once at start, so the tests compare with this count and not
        // with 0.
        int before = menu[G.MainMenu].enables;
        menus.PushMenu(G.ExitPopup);
        Assert.True(Visible(G.MainMenu));
        Assert.True(Visible(G.ExitPopup));
        Assert.Equal((G.MainMenu, G.ExitPopup), (Gm.previousState, Gm.currentState));

        menus.PopMenu();
        Assert.True(Visible(G.MainMenu));
        Assert.False(Visible(G.ExitPopup));
        Assert.Equal(before, menu[G.MainMenu].enables);
        // Closing swaps the pair: the popup becomes the previous state and the screen below is
        // current again.
        Assert.Equal((G.ExitPopup, G.MainMenu), (Gm.previousState, Gm.currentState));
    }

    [Fact]
    public void A_screen_replaces_the_one_below_and_going_back_wakes_that_one_again()
    {
        int before = menu[G.MainMenu].enables;
        menus.PushMenu(G.STORE);
        Assert.False(Visible(G.MainMenu));
        Assert.True(Visible(G.STORE));

        menus.PopMenu();
        Assert.True(Visible(G.MainMenu));
        Assert.False(Visible(G.STORE));
        // The home screen was hidden by the push and shown by the pop, which makes exactly one
        // more wake-up.
        Assert.Equal(before + 1, menu[G.MainMenu].enables);
    }

    [Theory]
    [InlineData(MenuManager.Mode.Objects)]
    [InlineData(MenuManager.Mode.Templates)]
    public void Pushing_the_state_on_top_shows_its_menu_afresh(MenuManager.Mode mode)
    {
        // The work is done on this second world; the one xUnit built for the test is left alone.
        using var t = With(mode);
        t.menus.PushMenu(G.STORE);
        var first = t.Live(G.STORE)!;
        int enables = first.enables;

        t.menus.PushMenu(G.STORE);
        t.Step();

        // Pushing the same state adds a second entry, so it takes two pops to get back to the home
        // screen.
        Assert.Equal(new[] { G.MainMenu, G.STORE, G.STORE }, t.Stack);
        var now = t.Live(G.STORE)!;
        Assert.True(now.gameObject.ActiveSelf);
        if (mode == MenuManager.Mode.Objects)
        {
            Assert.Same(first, now);
            // The one object is switched off and on again, hence a single extra wake-up.
            Assert.Equal(enables + 1, now.enables);
        }
        else
        {
            Assert.NotSame(first, now);
            Assert.False(first.IsAlive());
            Assert.Same(t.world.FindWithTag(MenuManager.CanvasTag)!.transform, now.transform.parent);
        }
    }

    [Fact]
    public void Template_copies_live_while_shown_and_are_destroyed_when_hidden()
    {
        using var t = With(MenuManager.Mode.Templates);
        var home = t.Live(G.MainMenu)!;
        t.menus.PushMenu(G.STORE);
        // Liveness is checked after a frame, which gives a destroy put off to the end of the frame
        // time to take effect.
        t.Step();
        Assert.False(home.IsAlive());
        Assert.False(t.menus.createdMenus.ContainsKey(G.MainMenu));

        t.menus.PopMenu();
        Assert.NotNull(t.Live(G.MainMenu));
        Assert.NotSame(home, t.Live(G.MainMenu));
    }

    [Fact]
    public void After_a_purge_nothing_is_hidden_and_the_next_push_hides_nothing_either()
    {
        menus.PushMenu(G.STORE);
        // A purge empties the stack and leaves the screens as they are. The next push then finds
        // no entry below it to hide, so STORE and the HUD are both up.
        menus.PurgeNavigationStack();
        Assert.Empty(Stack);
        Assert.True(Visible(G.STORE));

        menus.PushMenu(G.HUDController);
        Assert.Equal(new[] { G.HUDController }, Stack);
        Assert.True(Visible(G.STORE));
        Assert.True(Visible(G.HUDController));
    }

    [Fact]
    public void Going_back_to_a_state_walks_down_to_its_nearest_entry_and_leaves_current_state_alone()
    {
        menus.PushMenu(G.STORE);
        menus.PushMenu(G.MainMenu);
        menus.PushMenu(G.ExitPopup);

        // The stack is MainMenu, STORE, MainMenu, ExitPopup. The walk drops the top two entries
        // and stops at STORE, while the game manager still reports ExitPopup.
        menus.PopMenuToState(G.STORE);

        Assert.Equal(new[] { G.MainMenu, G.STORE }, Stack);
        Assert.True(Visible(G.STORE));
        Assert.False(Visible(G.MainMenu));
        Assert.False(Visible(G.ExitPopup));
        Assert.Equal(G.ExitPopup, Gm.currentState);
    }

    [Fact]
    public void Moves_that_have_nowhere_to_go_leave_the_stack_as_it_is()
    {
        // The bottom screen cannot be popped, a state with no menu is not pushed, a state not on the stack is not popped to.
        menus.PopMenu();
        menus.PushMenu(G.CharacterSelection);
        menus.PopMenuToState(G.STORE);
        Assert.Equal(new[] { G.MainMenu }, Stack);
        Assert.True(Visible(G.MainMenu));
        Assert.Equal(G.MainMenu, Gm.currentState);
    }

    public void Dispose() => world.Dispose();
}
