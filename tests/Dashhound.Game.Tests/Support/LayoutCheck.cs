using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Services.HouseAds;

namespace Dashhound.Game.Tests.Support;

/// <summary>
/// Looks at whatever is on screen now the way a player would and lists what is wrong with it: a control
/// under a banner (or in the band a banner strip may take), a control another control or picture
/// covers, two controls on top of each other, a word running into an icon or into other words, text
/// too small to read at 540 x 960. It knows no screen by name, so buttons added later are checked too.
/// </summary>
public static class LayoutCheck
{
    /// <summary>The tallest strip a banner can be (the adaptive one), in reference units from the top.</summary>
    public static readonly float StripBand = Dashhound.Game.Ui.BannerBand.Strip;

    /// <summary>Smallest readable size: 12 pixels on a 540-pixel-wide window.</summary>
    public const float SmallestFont = 12f * UiScreen.ReferenceWidth / 540f;

    /// <param name="cutBehindPopups">
    /// Also a fault: a control of the screen under a popup that a banner shown now cuts across. Out of play,
    /// it is still seen, and half a button under an ad looks broken.
    /// </param>
    public static List<string> Faults(World world, string screen, bool stripBand = true, bool cutBehindPopups = true)
    {
        var faults = new List<string>();
        var ui = UiSystem.For(world);
        var adRoots = AdCanvases(world);
        var banners = new List<UiRect>();
        foreach (var root in adRoots)
            if (root.name == "HouseBanner") banners.Add(RectTransform.Of(FindChild(root, "Banner") ?? root).WorldRect);
        // The banners shown now, as against the band kept free for one.
        int shownBanners = cutBehindPopups ? banners.Count : 0;
        if (stripBand) banners.Add(new UiRect(0f, 0f, UiScreen.ReferenceWidth, StripBand));

        // Ads drawn on top are not the game's own: take them away to see the game's draw list alone.
        foreach (var root in adRoots) root.SetActive(false);
        var list = new List<UiDrawCommand>(ui.BuildDrawList());
        foreach (var root in adRoots) root.SetActive(true);

        var screenRect = new UiRect(0f, 0f, UiScreen.ReferenceWidth, UiScreen.ReferenceHeight);
        var live = new List<(Button button, UiRect rect)>();
        foreach (var button in world.FindObjectsOfType<Button>())
        {
            var go = button.gameObject;
            if (!go.ActiveInHierarchy || UnderAny(go, adRoots)) continue;
            var rect = RectTransform.Of(go).WorldRect;
            if (rect.width <= 1f || rect.height <= 1f || Overlap(rect, screenRect) < rect.width * rect.height * 0.5f) continue;
            bool cut = false;
            for (int b = 0; b < shownBanners && !cut; b++)
                if (Overlap(rect, banners[b]) > 0f) { faults.Add($"{screen}: {Name(go)} is partly under a banner"); cut = true; }
            if (cut) continue;
            var hit = ui.RaycastAt(rect.center);
            if (hit != null && UnderAny(hit.gameObject, adRoots))
            {
                faults.Add($"{screen}: {Name(go)} is under an ad");
                continue;
            }
            if (hit == null || !IsWithin(hit.gameObject, go))
            {
                // A popup's dimmed layer over the screen below is meant; anything smaller on a control is not.
                if (hit != null && !InModalPopup(hit.gameObject)) faults.Add($"{screen}: {Name(go)} is covered by {Name(hit.gameObject)}");
                continue;
            }
            live.Add((button, rect));
        }

        for (int i = 0; i < live.Count; i++)
        {
            var (button, rect) = live[i];
            foreach (var band in banners)
                if (Overlap(rect, band) > 0f) faults.Add($"{screen}: {Name(button.gameObject)} reaches into the banner band");
            for (int j = i + 1; j < live.Count; j++)
            {
                var other = live[j];
                if (IsWithin(button.gameObject, other.button.gameObject) || IsWithin(other.button.gameObject, button.gameObject)) continue;
                if (Overlap(rect, other.rect) > 4f) faults.Add($"{screen}: {Name(button.gameObject)} overlaps {Name(other.button.gameObject)}");
            }
        }

        // A dimmed layer over the whole screen puts what is under it out of play: only what is above the last one is looked at.
        int first = 0;
        for (int i = 0; i < list.Count; i++)
            if (IsModalLayer(list[i])) first = i + 1;
        for (int i = first; i < list.Count; i++)
        {
            var c = list[i];
            if (c.kind != UiDrawKind.Text || string.IsNullOrWhiteSpace(c.text) || c.color.a < 0.05f) continue;
            var ink = Ink(c);
            if (Overlap(ink, screenRect) <= 0f) continue;
            if (c.fontSize < SmallestFont - 0.01f) faults.Add($"{screen}: \"{c.text}\" is {c.fontSize * 540f / UiScreen.ReferenceWidth:0.#} px at 540 x 960");
            foreach (var band in banners)
                if (Overlap(ink, band) > 0f) { faults.Add($"{screen}: \"{c.text}\" is under the banner band"); break; }
            for (int j = i + 1; j < list.Count; j++)
            {
                var d = list[j];
                if (d.color.a < 0.05f) continue;
                if (d.kind == UiDrawKind.Text && !string.IsNullOrWhiteSpace(d.text) && !IsDropOf(c, d) && Overlap(ink, Ink(d)) > 16f)
                    faults.Add($"{screen}: \"{c.text}\" runs into \"{d.text}\"");
                else if (d.kind == UiDrawKind.Image && d.texture != null && Overlap(ink, Shrunk(d)) > 16f)
                    faults.Add($"{screen}: the icon {d.texture.Name} at ({d.x:0},{d.y:0}) is drawn over \"{c.text}\" at ({c.x:0},{c.y:0})");
            }
        }
        return faults;
    }

    static bool IsModalLayer(in UiDrawCommand c) =>
        c.kind == UiDrawKind.Rect && c.texture == null && c.color.a >= 0.3f && c.width >= UiScreen.ReferenceWidth * 0.95f && c.height >= UiScreen.ReferenceHeight * 0.9f;

    /// <summary>The same words drawn again a few units off: a label's shadow or outline pass.</summary>
    /// <summary>The same words a few pixels away: a label's drop or rim, which sits further off on big type.</summary>
    static bool IsDropOf(in UiDrawCommand a, in UiDrawCommand b) =>
        a.text == b.text && MathF.Abs(a.x - b.x) <= 16f && MathF.Abs(a.y - b.y) <= 16f + a.fontSize * 0.08f;

    /// <summary>Where the letters of a text run are: its measured width and about a cap height.</summary>
    static UiRect Ink(in UiDrawCommand c)
    {
        float h = c.fontSize * 0.72f;
        return new UiRect(c.x, c.y + (c.height - h) * 0.5f, c.width, h);
    }

    /// <summary>Icons are drawn with some air inside their box.</summary>
    static UiRect Shrunk(in UiDrawCommand c) =>
        new(c.x + c.width * 0.1f, c.y + c.height * 0.1f, c.width * 0.8f, c.height * 0.8f);

    static float Overlap(UiRect a, UiRect b)
    {
        float w = MathF.Min(a.xMax, b.xMax) - MathF.Max(a.x, b.x);
        float h = MathF.Min(a.yMax, b.yMax) - MathF.Max(a.y, b.y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    static bool CoversScreen(GameObject go)
    {
        var g = go.GetComponent<Graphic>();
        if (g == null || !g.raycastTarget || !go.ActiveInHierarchy) return false;
        var r = RectTransform.Of(go).WorldRect;
        return r.width >= UiScreen.ReferenceWidth * 0.95f && r.height >= UiScreen.ReferenceHeight * 0.9f;
    }

    /// <summary>Part of a popup that dims the whole screen behind it: what it covers is meant to be out of play.</summary>
    static bool InModalPopup(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            if (CoversScreen(t.gameObject)) return true;
            for (int i = 0; i < t.childCount; i++)
                if (CoversScreen(t.GetChild(i).gameObject)) return true;
        }
        return false;
    }

    static List<GameObject> AdCanvases(World world)
    {
        var roots = new List<GameObject>();
        foreach (var o in world.AllObjects())
            if ((o.name == "HouseBanner" || o.name == "HouseAd") && o.ActiveInHierarchy && o.IsAlive() && o.GetComponent<Canvas>() != null) roots.Add(o);
        return roots;
    }

    static GameObject? FindChild(GameObject root, string name)
    {
        for (int i = 0; i < root.transform.childCount; i++)
            if (root.transform.GetChild(i).gameObject.name == name) return root.transform.GetChild(i).gameObject;
        return null;
    }

    static bool UnderAny(GameObject go, List<GameObject> roots)
    {
        foreach (var r in roots) if (IsWithin(go, r)) return true;
        return false;
    }

    static bool IsWithin(GameObject go, GameObject ancestor)
    {
        for (var t = go.transform; t != null; t = t.parent) if (t.gameObject == ancestor) return true;
        return false;
    }

    static string Name(GameObject go) => go.transform.parent is { } p ? $"{p.gameObject.name}/{go.name}" : go.name;
}
