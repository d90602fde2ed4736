using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Engine.UI;

/// <summary>
/// The interface of one world: its canvases, the draw list the platform paints each frame, text
/// measuring, and the routing of pointer presses to controls (in the world's input phase, before any
/// per-frame step, so game code sees this frame's <see cref="PointerOverUi"/>).
/// The platform paints <see cref="BuildDrawList"/> after each world step, mapping reference units to its
/// window with <see cref="UiScreen.Fit"/> of the same pixel area it reports pointer positions in.
/// </summary>
public sealed class UiSystem
{
    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> drawOrder = new();
    readonly List<UiDrawCommand> commands = new();
    readonly List<UiHit> hits = new();
    readonly UiPointerRouter pointer;
    readonly KeyboardNavigator keyboard;
    ITextMeasurer measurer = new EstimatedTextMeasurer();

    UiSystem(World world)
    {
        this.world = world;
        pointer = new UiPointerRouter(this);
        keyboard = new KeyboardNavigator(this);
        world.InputPhase += () =>
        {
            pointer.Route(world.Input);
            keyboard.Route(world.Input);
        };
    }

    /// <summary>The interface system of a world, created the first time it is asked for.</summary>
    public static UiSystem For(World world)
    {
        var s = world.Services.Get<UiSystem>();
        if (s == null) { s = new UiSystem(world); world.Services.Set(s); }
        return s;
    }

    public World World => world;

    /// <summary>Measures text for layout; the platform sets its font's metrics here. Changing it lays every text out again.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => measurer;
        set { measurer = value ?? new EstimatedTextMeasurer(); MeasurerVersion++; }
    }

    internal int MeasurerVersion { get; private set; }

    /// <summary>True when the last press landed on a raycast target (swipe input may ignore such presses).</summary>
    public bool PointerOverUi => pointer.PointerOverUi;

    /// <summary>Focus and presses from the keyboard.</summary>
    public KeyboardNavigator Keyboard => keyboard;

    /// <summary>
    /// Whether a control took this frame's press, even one pressed and released within the frame (a quick
    /// click that closed a popup leaves nothing held, yet was not a press on what lay beneath it).
    /// </summary>
    public bool PressTakenThisFrame => pointer.TookPressThisFrame;

    /// <summary>The control holding the current press, if any.</summary>
    public IUiPointerHandler? PressedControl => pointer.Pressed;

    /// <summary>The commands of the last <see cref="BuildDrawList"/>.</summary>
    public List<UiDrawCommand> DrawList => commands;

    /// <summary>
    /// Lays out every active canvas and lists what to paint, back to front: canvases by draw order
    /// (see <see cref="Canvas"/>), then each tree depth first, parents before children. The list is
    /// reused from frame to frame; read it before the next build.
    /// </summary>
    public List<UiDrawCommand> BuildDrawList()
    {
        Walk(emit: true);
        keyboard.AppendRing(commands);
        return commands;
    }

    /// <summary>The topmost raycast target at a reference point, as things stand now.</summary>
    public Graphic? RaycastAt(Vector2 referencePoint)
    {
        Walk(emit: false);
        return TopmostHit(referencePoint);
    }

    internal void AddCanvas(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void CancelPress(IUiPointerHandler handler) => pointer.Cancel(handler);

    internal void Walk(bool emit)
    {
        if (emit) commands.Clear();
        hits.Clear();
        keyboard.BeginWalk();
        SortCanvases();
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var c = drawOrder[i];
            if (c.isActiveAndEnabled) Visit(c.gameObject, UiFrame.Screen, 1f, true, root: true, emit);
        }
    }

    void SortCanvases()
    {
        drawOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!UiLayout.IsRootCanvas(c.gameObject)) continue;
            // Insertion keeps equal canvases in a stable order; there are only a handful.
            int at = drawOrder.Count;
            while (at > 0 && Canvas.CompareDrawOrder(drawOrder[at - 1], c) > 0) at--;
            drawOrder.Insert(at, c);
        }
    }

    void Visit(GameObject go, in UiFrame parentFrame, float alpha, bool blocks, bool root, bool emit)
    {
        if (!go.ActiveInHierarchy) return;
        var comps = go.components;
        RectTransform? rt = null;
        SlideIn? slide = null;
        Button? button = null;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r: rt = r; break;
                case Button b when b.enabled: button = b; break;
                case SlideIn s when s.enabled: slide = s; alpha *= s.CurrentAlpha; break;
                case CanvasGroup g when g.enabled: alpha *= g.alpha; blocks &= g.blocksRaycasts; break;
                case Canvas nested when !root && !nested.enabled: return;
            }
        }
        var frame = root ? UiFrame.Screen : UiLayout.Step(parentFrame, go, rt, slide);
        if (button != null && blocks && button.keyboardFocus) keyboard.Saw(button, frame, alpha);
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.enabled) continue;
            if (emit && alpha > 0f) g.Emit(this, frame, alpha, commands);
            if (blocks && g.raycastTarget) hits.Add(new UiHit(g, frame));
        }
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i).gameObject, frame, alpha, blocks, false, emit);
    }

    internal Graphic? TopmostHit(Vector2 p)
    {
        for (int i = hits.Count - 1; i >= 0; i--)
            if (hits[i].frame.Contains(p)) return hits[i].graphic;
        return null;
    }

    /// <summary>The nearest active, enabled control at or above an object.</summary>
    internal static IUiPointerHandler? HandlerOf(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IUiPointerHandler h && comps[i] is Behaviour b && b.isActiveAndEnabled) return h;
        }
        return null;
    }

    /// <summary>False when an enabled panel group at or above the object turns interaction off.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.enabled && !g.interactable) return false;
        }
        return true;
    }
}

internal readonly struct UiHit
{
    public readonly Graphic graphic;
    public readonly UiFrame frame;
    public UiHit(Graphic g, in UiFrame f) { graphic = g; frame = f; }
}
