using System.Numerics;
using Dashhound.Engine.Controls;
using Dashhound.Engine.Rendering;

namespace Dashhound.Engine.UI;

/// <summary>
/// Plays the interface from the keyboard (or a gamepad's d-pad): Tab and the arrows move a focus ring
/// between the buttons a click could reach right now, Enter or Space presses the one in focus. "Could
/// reach" is decided the way the pointer decides it, by what is topmost at the button's middle, so a
/// popup's backdrop shuts out the screen beneath it without any screen having to say so.
/// Left, right and Tab walk the buttons in reading order (rows top to bottom, each row left to right),
/// so every button can be reached; up and down jump to the nearest button above or below.
/// The ring shows from the first key press until the pointer is pressed again, and moves by itself to a
/// new screen's default button (see <see cref="KeyboardDefault"/>) when the focused one goes away.
/// Esc is not read here: it stays the game's back key.
/// </summary>
public sealed class KeyboardNavigator
{
    struct Candidate
    {
        public Button button;
        public UiRect rect;
        public float alpha, radius;
        public int row;
    }

    readonly UiSystem system;
    readonly List<Candidate> seen = new();
    readonly List<Candidate> order = new();
    readonly List<KeyboardShortcut> shortcuts = new();
    bool inUse;

    /// <summary>While this says yes the keys belong to the game (steering a run): no focus moves and no ring; shortcuts still work.</summary>
    public Func<bool>? holdWhile;
    public Color ringColor = new(1f, 0.86f, 0.2f);
    public Color ringEdgeColor = new(0.08f, 0.07f, 0.12f, 0.85f);
    /// <summary>Ring thickness and its gap outside the button, in reference units.</summary>
    public float ringWidth = 10f, ringGap = 8f;

    internal KeyboardNavigator(UiSystem system) { this.system = system; }

    /// <summary>The button Enter would press, once the keyboard is in use.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Enter, Space or a shortcut pressed a button in this frame (so the key is spent, like a press a control took).</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>Whether the ring is on screen now.</summary>
    public bool RingVisible => inUse && Focused != null && !Held;

    bool Held => holdWhile != null && holdWhile();

    internal void AddShortcut(KeyboardShortcut s) { if (!shortcuts.Contains(s)) shortcuts.Add(s); }
    internal void RemoveShortcut(KeyboardShortcut s) => shortcuts.Remove(s);

    internal void BeginWalk() => seen.Clear();

    internal void Saw(Button button, in UiFrame frame, float alpha)
    {
        float k = MathF.Min(MathF.Abs(frame.scale.X), MathF.Abs(frame.scale.Y));
        float radius = button.targetGraphic is Image img ? img.cornerRadius * k : 0f;
        seen.Add(new Candidate { button = button, rect = frame.Rect, alpha = alpha, radius = radius });
    }

    /// <summary>A shortcut on <paramref name="key"/> pressed a button in this frame: the key is spent, and nothing else should act on it.</summary>
    public bool ShortcutTook(KeyCode key) => shortcutKeys.Contains(key);

    readonly List<KeyCode> shortcutKeys = new();

    internal void Route(InputState input)
    {
        PressedThisFrame = false;
        shortcutKeys.Clear();
        if (input.PointerDown) inUse = false;
        int step = Step(input);
        bool press = input.GetKeyDown(KeyCode.Enter) || input.GetKeyDown(KeyCode.Space) || input.GetKeyDown(KeyCode.PadSouth);
        bool shortcut = AnyShortcutDown(input);
        if (step == 0 && !press && !shortcut) return;
        bool held = Held;
        // Steering keys during a run count as using the keyboard: the panel after a crash comes up in focus.
        bool wasInUse = inUse;
        if (step != 0 || press) inUse = true;
        system.Walk(emit: false);
        if (shortcut) PressShortcuts(input);
        if (held || (step == 0 && !press)) return;

        BuildOrder();
        if (order.Count == 0) { Focused = null; return; }
        int at = IndexInOrder(Focused);
        if (at < 0)
        {
            int first = DefaultIndex(out bool named);
            Focused = order[first].button;
            // Enter goes to a named default at once; otherwise the first press only shows where the focus is.
            if (press && named) Press(Focused);
            return;
        }
        // A ring that was hidden comes back where it was before it moves.
        if (step != 0 && wasInUse) Focused = order[Move(at, step)].button;
        if (press) Press(Focused!);
    }

    void Press(Button b)
    {
        PressedThisFrame = true;
        b.Click();
    }

    /// <summary>Adds the ring over everything drawn, following the focused button as it moves.</summary>
    internal void AppendRing(List<UiDrawCommand> into)
    {
        if (!inUse || Held) return;
        int at = IndexInSeen(Focused);
        if (at < 0 || !Reachable(seen[at]))
        {
            BuildOrder();
            Focused = order.Count == 0 ? null : order[DefaultIndex(out _)].button;
            at = IndexInSeen(Focused);
            if (at < 0) return;
        }
        var c = seen[at];
        float a = MathF.Min(1f, c.alpha);
        float gap = ringGap + ringWidth;
        Ring(into, c.rect, c.radius, gap + ringWidth * 0.5f, ringWidth * 2f, ringEdgeColor, a);
        Ring(into, c.rect, c.radius, gap, ringWidth, ringColor, a);
    }

    static void Ring(List<UiDrawCommand> into, in UiRect r, float radius, float grow, float width, Color color, float alpha) =>
        into.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Rect,
            x = r.x - grow, y = r.y - grow, width = r.width + grow * 2f, height = r.height + grow * 2f,
            color = Color.Clear,
            cornerRadius = radius + grow,
            outline = width,
            outlineColor = color.WithAlpha(color.a * alpha),
        });

    /// <summary>+1 next, -1 previous in reading order; +2 the nearest below, -2 the nearest above.</summary>
    static int Step(InputState input)
    {
        if (input.GetKeyDown(KeyCode.Tab) || input.GetKeyDown(KeyCode.RightArrow) || input.GetKeyDown(KeyCode.PadRight)) return 1;
        if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.PadLeft)) return -1;
        if (input.GetKeyDown(KeyCode.DownArrow) || input.GetKeyDown(KeyCode.PadDown)) return 2;
        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetKeyDown(KeyCode.PadUp)) return -2;
        return 0;
    }

    int Move(int at, int step)
    {
        int n = order.Count;
        if (step == 1) return (at + 1) % n;
        if (step == -1) return (at + n - 1) % n;
        var from = order[at].rect;
        float dir = step > 0 ? 1f : -1f;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            if (i == at) continue;
            var c = order[i].rect.center;
            float dy = (c.Y - from.center.Y) * dir;
            // Beyond a sliver of the current button's height, so a neighbour in the same row is not "below".
            if (dy <= from.height * 0.25f) continue;
            float score = dy + 2f * MathF.Abs(c.X - from.center.X);
            if (score < bestScore) { bestScore = score; best = i; }
        }
        if (best >= 0) return best;
        // Past the last row the focus wraps round to the other end; a screen of one row keeps it where it is.
        return order[0].row == order[n - 1].row ? at : step > 0 ? 0 : n - 1;
    }

    bool Reachable(in Candidate c)
    {
        var b = c.button;
        if (c.alpha <= 0.01f || !b.isActiveAndEnabled || !b.IsInteractable) return false;
        var middle = c.rect.center;
        if (!UiScreen.Contains(middle)) return false;
        var top = system.TopmostHit(middle);
        return top != null && ReferenceEquals(UiSystem.HandlerOf(top.gameObject), b);
    }

    void BuildOrder()
    {
        order.Clear();
        for (int i = 0; i < seen.Count; i++)
            if (Reachable(seen[i])) order.Add(seen[i]);
        // Insertion sorts: a screen has a handful of buttons, and equal ones keep their tree order.
        for (int i = 1; i < order.Count; i++)
            for (int j = i; j > 0 && order[j - 1].rect.center.Y > order[j].rect.center.Y; j--) Swap(j);
        int row = 0;
        for (int i = 0, rowStart = 0; i < order.Count; i++)
        {
            var first = order[rowStart].rect;
            var c = order[i];
            if (c.rect.center.Y - first.center.Y > MathF.Max(first.height, c.rect.height) * 0.5f) { row++; rowStart = i; }
            c.row = row;
            order[i] = c;
        }
        for (int i = 1; i < order.Count; i++)
            for (int j = i; j > 0 && Before(order[j], order[j - 1]); j--) Swap(j);
    }

    static bool Before(in Candidate a, in Candidate b) => a.row < b.row || (a.row == b.row && a.rect.center.X < b.rect.center.X);

    void Swap(int j) => (order[j - 1], order[j]) = (order[j], order[j - 1]);

    /// <summary>The topmost named default among the reachable buttons, else the first in reading order.</summary>
    int DefaultIndex(out bool named)
    {
        int best = -1, bestDepth = -1;
        for (int i = 0; i < order.Count; i++)
        {
            var b = order[i].button;
            var marker = b.gameObject.GetComponent<KeyboardDefault>();
            if (marker == null || !marker.enabled) continue;
            int depth = IndexInSeen(b);
            if (depth > bestDepth) { bestDepth = depth; best = i; }
        }
        named = best >= 0;
        return named ? best : 0;
    }

    int IndexInOrder(Button? b)
    {
        if (b == null) return -1;
        for (int i = 0; i < order.Count; i++) if (ReferenceEquals(order[i].button, b)) return i;
        return -1;
    }

    int IndexInSeen(Button? b)
    {
        if (b == null) return -1;
        for (int i = 0; i < seen.Count; i++) if (ReferenceEquals(seen[i].button, b)) return i;
        return -1;
    }

    bool AnyShortcutDown(InputState input)
    {
        for (int i = 0; i < shortcuts.Count; i++)
            if (shortcuts[i].key != KeyCode.None && input.GetKeyDown(shortcuts[i].key)) return true;
        return false;
    }

    void PressShortcuts(InputState input)
    {
        for (int i = shortcuts.Count - 1; i >= 0; i--)
        {
            if (i >= shortcuts.Count) continue;
            var s = shortcuts[i];
            if (s.key == KeyCode.None || !input.GetKeyDown(s.key) || s.Button is not { } b) continue;
            int at = IndexInSeen(b);
            if (at >= 0 && Reachable(seen[at]))
            {
                Press(b);
                if (!shortcutKeys.Contains(s.key)) shortcutKeys.Add(s.key);
            }
        }
    }
}
