using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Hud;

/// <summary>
/// The one place the run's captions ("MAGNET!", "2X COINS!", "NEW HIGH SCORE!" and the like) show.
/// Whoever raises a caption just activates it; this stacks the ones showing, oldest on top, in a column
/// under the counters and under whatever power bars are up, so two captions raised in the same frame
/// never land on each other or on the bars. A caption that finds no room above the buttons at the
/// bottom waits hidden and gets its own short turn once a place frees up.
/// </summary>
public sealed class RunCaptionQueue : Behaviour
{
    public const float SlotHeight = 120f, SlotGap = 16f;
    /// <summary>How long a caption that had to wait shows once its turn comes.</summary>
    public const float WaitedShowTime = 1.5f;

    public readonly List<GameObject> captions = new();
    /// <summary>The column of power bars; the captions start under its lowest visible bar.</summary>
    public Transform? bars;
    public float barsTop, barPitch;
    /// <summary>Nothing above this line (reference units from the top): the counters and badges.</summary>
    public float top;
    /// <summary>Nothing below this line: the power buttons and word tiles at the bottom.</summary>
    public float bottom;
    /// <summary>Prompts that take the top of the column while one is up, and how far down they reach.</summary>
    public readonly List<GameObject> keepClearOf = new();
    public float keepClearBottom;

    // Room for every caption a run screen has, made with the screen, so the first captions of a run grow nothing.
    const int Room = 32;
    readonly List<GameObject> showing = new(Room);
    readonly List<GameObject> waiting = new(Room);
    readonly Dictionary<GameObject, float> turnEnds = new(Room);
    readonly List<GameObject> ended = new(Room);

    protected override void LateUpdate()
    {
        foreach (var caption in captions)
        {
            bool active = caption.ActiveSelf;
            if (active && !showing.Contains(caption)) { showing.Add(caption); waiting.Remove(caption); }
            else if (!active && showing.Remove(caption)) turnEnds.Remove(caption);
        }
        if (turnEnds.Count > 0)
        {
            // Collected first: the turns cannot end while the dictionary is being walked. The list is kept, so no frame allocates.
            ended.Clear();
            foreach (var (caption, end) in turnEnds)
                if (Time.unscaledTime >= end) ended.Add(caption);
            foreach (var caption in ended) { caption.SetActive(false); showing.Remove(caption); turnEnds.Remove(caption); }
        }

        float y = ColumnTop();
        for (int i = 0; i < showing.Count; i++)
        {
            var caption = showing[i];
            if (y + SlotHeight > bottom && i > 0)
            {
                // No room: hide it and let it wait its turn rather than cover the buttons.
                caption.SetActive(false);
                showing.RemoveAt(i--);
                turnEnds.Remove(caption);
                if (!waiting.Contains(caption)) waiting.Add(caption);
                continue;
            }
            Place(caption, y);
            y += SlotHeight + SlotGap;
        }
        while (waiting.Count > 0 && y + SlotHeight <= bottom)
        {
            var next = waiting[0];
            waiting.RemoveAt(0);
            next.SetActive(true);
            showing.Add(next);
            turnEnds[next] = Time.unscaledTime + WaitedShowTime;
            Place(next, y);
            y += SlotHeight + SlotGap;
        }
    }

    float ColumnTop()
    {
        float y = top;
        for (int i = 0; i < keepClearOf.Count; i++)
            if (keepClearOf[i].ActiveInHierarchy) { y = MathF.Max(y, keepClearBottom + SlotGap); break; }
        if (bars == null) return y;
        int shown = 0;
        for (int i = 0; i < bars.childCount; i++)
            if (bars.GetChild(i).gameObject.ActiveSelf) shown++;
        if (shown > 0) y = MathF.Max(y, barsTop + shown * barPitch + SlotGap);
        return y;
    }

    static void Place(GameObject caption, float slotTop)
    {
        var rt = caption.GetComponent<RectTransform>();
        if (rt == null) return;
        var at = new Vector2(rt.anchoredPosition.X, slotTop + SlotHeight / 2f);
        if (rt.anchoredPosition != at) rt.anchoredPosition = at;
    }
}
