using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Ui;

/// <summary>
/// Factories for the game's interface pieces, so every screen shares one look: chunky rounded panels
/// with soft shadows, big candy buttons that sink when pressed, bold white type with a dark drop, and
/// coin counters with the gold coin. Positions are on the 1080 x 1920 reference screen.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f), Top = new(0.5f, 0f), TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f), Bottom = new(0.5f, 1f), BottomRight = new(1f, 1f);

    public const float PanelRadius = 44f;
    public const float ButtonRadius = 36f;

    /// <summary>A plain interface object pinned at an anchor.</summary>
    public static GameObject Node(GameObject? parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var go = new GameObject(name, parent, active);
        RectTransform.Of(go).Place(anchor, position, size, Centre);
        return go;
    }

    /// <summary>An interface object that fills its parent.</summary>
    public static GameObject Fill(GameObject? parent, string name, bool active = true)
    {
        var go = new GameObject(name, parent, active);
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>A whole-screen canvas.</summary>
    public static Canvas Canvas(string name, int sortingOrder, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var go = new GameObject(name);
        RectTransform.Of(go).Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.renderMode = mode;
        return canvas;
    }

    /// <summary>A dimmed layer behind a popup; it takes presses so the screen below cannot be tapped through it.</summary>
    public static Image Backdrop(GameObject parent, string name = "Backdrop")
    {
        var img = Fill(parent, name).AddComponent<Image>();
        img.color = P.Backdrop;
        return img;
    }

    /// <summary>A popup made switched off: a dimmed layer over the screen and a panel in its middle; returns the panel.</summary>
    public static GameObject Popup(GameObject parent, string name, Vector2 size, out GameObject popup, Color? rim = null, string panelName = "Panel")
    {
        popup = Fill(parent, name, active: false);
        Backdrop(popup);
        return Panel(popup, panelName, Centre, Vector2.Zero, size, rim: rim).gameObject;
    }

    /// <summary>A rounded panel with a soft shadow and a darker rim.</summary>
    public static Image Panel(GameObject? parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? face = null, Color? rim = null)
    {
        var img = Node(parent, name, anchor, position, size).AddComponent<Image>();
        img.color = face ?? P.PanelCream;
        img.cornerRadius = PanelRadius;
        img.shadow = 30f;
        img.outline = 8f;
        img.outlineColor = rim ?? P.PanelBlueDark;
        return img;
    }

    /// <summary>A rounded flat plate (no shadow), for inner boxes and badges.</summary>
    public static Image Plate(GameObject? parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color face, float radius = 24f)
    {
        var img = Node(parent, name, anchor, position, size).AddComponent<Image>();
        img.color = face;
        img.cornerRadius = radius;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A picture at its place; it lets presses through unless asked otherwise.</summary>
    public static Image Picture(GameObject? parent, string name, ProceduralTexture sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? tint = null)
    {
        var img = Node(parent, name, anchor, position, size).AddComponent<Image>();
        img.sprite = sprite;
        img.color = tint ?? Color.White;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// Bold type with a dark drop below it. Returns the front text; the drop follows its words by itself.
    /// </summary>
    public static Text Label(GameObject? parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlign align = TextAlign.Center, Color? color = null, bool drop = true)
    {
        var holder = Node(parent, name, anchor, position, size);
        var shadows = new List<Text>();
        if (drop)
        {
            shadows.Add(Shade(holder, "Drop", new Vector2(0f, fontSize * 0.07f + 2f), text, fontSize, align, 0.75f));
            // Big white and gold type also sits on sky and cream panels, where a drop alone washes out:
            // a thin dark rim keeps its edge. Small type keeps the drop only, so it stays light to read and draw.
            if (fontSize >= RimFromSize)
            {
                // Left, right and below only: the rim never reaches above the words, so a title keeps the place it was laid out in.
                float r = Math.Clamp(fontSize * 0.045f, 2.5f, 4.5f);
                foreach (var at in new[] { new Vector2(-r, 0f), new Vector2(r, 0f), new Vector2(0f, r) })
                    shadows.Add(Shade(holder, "Rim", at, text, fontSize, align, 0.8f));
            }
        }
        var front = Fill(holder, "Text").AddComponent<Text>();
        Style(front, text, fontSize, align, color ?? P.White);
        if (shadows.Count > 0) holder.AddComponent<TextDrop>().Bind(front, shadows.ToArray());
        return front;
    }

    /// <summary>Type this big or bigger (titles, counters, button words) gets a rim as well as its drop.</summary>
    const float RimFromSize = 30f;

    static Text Shade(GameObject holder, string name, Vector2 offset, string text, float fontSize, TextAlign align, float alpha)
    {
        var s = Fill(holder, name);
        RectTransform.Of(s).anchoredPosition = offset;
        var t = s.AddComponent<Text>();
        Style(t, text, fontSize, align, P.Ink.WithAlpha(alpha));
        return t;
    }

    /// <summary>Plain dark type for panels, no drop.</summary>
    public static Text Body(GameObject? parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlign align = TextAlign.Center, Color? color = null)
    {
        var t = Node(parent, name, anchor, position, size).AddComponent<Text>();
        Style(t, text, fontSize, align, color ?? P.Ink);
        return t;
    }

    static void Style(Text t, string text, float fontSize, TextAlign align, Color color)
    {
        t.text = text;
        t.fontSize = fontSize;
        t.bold = true;
        t.alignment = align;
        t.color = color;
        t.wrap = false;
    }

    /// <summary>A big title in a ribbon-less bold face.</summary>
    public static Text Title(GameObject? parent, string text, Vector2 anchor, Vector2 position, float fontSize = 96f, float width = 1000f) =>
        Label(parent, "Title", text, fontSize, anchor, position, new Vector2(width, fontSize * 1.3f));

    /// <summary>
    /// A big candy button: a rounded face with a darker rim and a shadow, a bold label, a darker tint and a
    /// little sink while held. The label may be empty; add an icon with <see cref="Picture"/> on it.
    /// </summary>
    public static Button BigButton(GameObject? parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color? face = null, Color? rim = null, Action? onClick = null, float fontSize = 72f)
    {
        var go = Node(parent, name, anchor, position, size);
        var img = go.AddComponent<Image>();
        img.color = face ?? P.Green;
        img.cornerRadius = ButtonRadius;
        img.shadow = 22f;
        img.outline = 8f;
        img.outlineColor = rim ?? P.GreenDark;
        // A lighter band across the top half gives the face its toy-like bulge.
        var shine = Plate(go, "Shine", Top, new Vector2(0f, size.Y * 0.2f), new Vector2(size.X - 36f, size.Y * 0.28f), Color.White.WithAlpha(0.22f), 20f);
        shine.raycastTarget = false;
        var button = go.AddComponent<Button>();
        button.pressedColor = P.PressedTint;
        go.AddComponent<PressSink>();
        if (label.Length > 0) Label(go, "Label", label, fontSize, Centre, Vector2.Zero, size);
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round-cornered square button carrying one icon.</summary>
    public static Button IconButton(GameObject? parent, string name, ProceduralTexture icon, Vector2 anchor, Vector2 position, float size = 150f,
        Color? face = null, Color? rim = null, Action? onClick = null)
    {
        var button = BigButton(parent, name, "", anchor, position, new Vector2(size, size), face ?? P.PanelBlue, rim ?? P.PanelBlueDark, onClick);
        Picture(button.gameObject, "Icon", icon, Centre, Vector2.Zero, new Vector2(size * 0.66f, size * 0.66f));
        return button;
    }

    /// <summary>The icon image of a button made by <see cref="IconButton"/>.</summary>
    public static Image IconOf(Button button) => button.transform.Find("Icon")!.gameObject.GetComponent<Image>()!;

    /// <summary>The front label of a button made by <see cref="BigButton"/> with a label.</summary>
    public static Text LabelOf(Button button) => button.transform.Find("Label")!.Find("Text")!.gameObject.GetComponent<Text>()!;

    /// <summary>A pill with the gold coin at its left and a big number. Returns the number's text.</summary>
    public static Text CoinCounter(GameObject? parent, string name, Vector2 anchor, Vector2 position, float width = 360f, int value = 0) =>
        Counter(parent, name, UiTextures.Coin, anchor, position, width, value.ToString());

    /// <summary>A pill with an icon at its left and a big value. Returns the value's text.</summary>
    public static Text Counter(GameObject? parent, string name, ProceduralTexture icon, Vector2 anchor, Vector2 position, float width, string value)
    {
        const float h = 110f;
        var pill = Plate(parent, name, anchor, position, new Vector2(width, h), P.Ink.WithAlpha(0.55f), h / 2f);
        pill.outline = 5f;
        pill.outlineColor = Color.White.WithAlpha(0.6f);
        Picture(pill.gameObject, "Icon", icon, Left, new Vector2(h * 0.5f - 6f, 0f), new Vector2(h + 16f, h + 16f));
        return Label(pill.gameObject, "Value", value, 64f, Centre, new Vector2(h * 0.45f, 0f), new Vector2(width - h - 20f, h), TextAlign.Center);
    }
}
