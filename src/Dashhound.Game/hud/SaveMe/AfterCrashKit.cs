using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.SpriteCanvas;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud.SaveMe;

/// <summary>
/// Pieces shared by the screens after a crash, the pause menu and the small popups, on top of the
/// interface kit: menu canvases, title ribbons, prompts with two answers, the loading screen and the
/// next-run doubling offer, plus the two pictures the kit does not paint (a disc and a restart arrow).
/// </summary>
public static class AfterCrashKit
{
    public const float CardWidth = 900f;

    public static readonly ProceduralTexture Disc = Icon("ui-disc", c => c.Fill(Circle(0.5f, 0.5f, 0.49f), Color.White));

    public static readonly ProceduralTexture Restart = Icon("ui-restart", c =>
    {
        // Three quarters of a ring with an arrow head where it opens.
        var ring = Subtract(Ring(0.5f, 0.52f, 0.3f, 0.1f), Box(0.5f, 0.0f, 1f, 0.5f));
        var head = Polygon(0.02f, 0.5f, 0.06f, 0.78f, 0.22f, 0.5f, 0.38f);
        c.Outlined(Union(ring, head), Color.White, P.Ink, IconRim);
    });

    /// <summary>A whole-screen canvas for one menu, made switched off: the menu manager shows it.</summary>
    public static GameObject MenuCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name, null, active: false);
        RectTransform.Of(go).Stretch();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A coloured ribbon with a big title across the top edge of a card.</summary>
    public static Text Ribbon(GameObject card, string title, Color face, Color rim, float width = 720f)
    {
        var ribbon = UiKit.Plate(card, "Ribbon", UiKit.Top, new Vector2(0f, 0f), new Vector2(width, 150f), face, 40f);
        ribbon.outline = 8f;
        ribbon.outlineColor = rim;
        ribbon.shadow = 18f;
        return UiKit.Label(ribbon.gameObject, "Title", title, 92f, UiKit.Centre, new Vector2(0f, -4f), new Vector2(width - 40f, 140f));
    }

    /// <summary>A dimmed layer and a card in the middle; returns the card. The whole thing starts hidden.</summary>
    public static GameObject Prompt(GameObject parent, string name, Vector2 size, out GameObject root, Color? rim = null) =>
        UiKit.Popup(parent, name, size, out root, rim, panelName: "Card");

    /// <summary>A candy button with an icon at the left of its label.</summary>
    public static Button IconLabelButton(GameObject parent, string name, string label, ProceduralTexture icon, Vector2 anchor, Vector2 position,
        Vector2 size, Color face, Color rim, Action onClick, float fontSize = 66f)
    {
        var button = UiKit.BigButton(parent, name, "", anchor, position, size, face, rim, onClick);
        float iconSize = size.Y * 0.62f;
        UiKit.Picture(button.gameObject, "Icon", icon, UiKit.Left, new Vector2(size.Y * 0.55f, 0f), new Vector2(iconSize, iconSize));
        UiKit.Label(button.gameObject, "Label", label, fontSize, UiKit.Centre, new Vector2(size.Y * 0.3f, 0f), new Vector2(size.X - size.Y, size.Y));
        return button;
    }

    /// <summary>The text of a button made by <see cref="IconLabelButton"/>.</summary>
    public static Text LabelOf(Button button) => UiKit.LabelOf(button);

    /// <summary>A question with a yes and a no; returns the hidden prompt.</summary>
    public static GameObject Question(GameObject parent, string name, string title, string line, string yes, string no,
        Action onYes, Action onNo, ProceduralTexture? icon = null, Color? yesFace = null, Color? yesRim = null, Color? noFace = null, Color? noRim = null)
    {
        var card = Prompt(parent, name, new Vector2(860f, 820f), out var root);
        Ribbon(card, title, P.PanelBlue, P.PanelBlueDark, 760f);
        if (icon != null) UiKit.Picture(card, "Icon", icon, UiKit.Top, new Vector2(0f, 260f), new Vector2(180f, 180f));
        else Stars(card, new Vector2(0f, 250f));
        var text = UiKit.Body(card, "Line", line, 54f, UiKit.Top, new Vector2(0f, 430f), new Vector2(740f, 150f), color: P.InkSoft);
        text.wrap = true;
        UiKit.BigButton(card, "YesButton", yes, UiKit.Bottom, new Vector2(-190f, -110f), new Vector2(340f, 150f), yesFace ?? P.Green, yesRim ?? P.GreenDark, onYes, 60f);
        UiKit.BigButton(card, "NoButton", no, UiKit.Bottom, new Vector2(190f, -110f), new Vector2(340f, 150f), noFace ?? P.Grey, noRim ?? P.GreyDark, onNo, 60f)
            .gameObject.AddComponent<Engine.UI.KeyboardDefault>();
        return root;
    }

    /// <summary>Five gold stars in a gentle arc.</summary>
    public static void Stars(GameObject parent, Vector2 centre, float size = 120f)
    {
        for (int i = -2; i <= 2; i++)
        {
            float s = i == 0 ? size * 1.25f : size;
            UiKit.Picture(parent, "Star", UiTextures.Star, UiKit.Top, centre + new Vector2(i * size * 1.05f, MathF.Abs(i) * 18f), new Vector2(s, s));
        }
    }

    /// <summary>The rate-us prompt: yes opens the game's page, no goes on.</summary>
    public static GameObject RatePrompt(GameObject parent, string name, Action onYes, Action onNo) =>
        Question(parent, name, "ENJOYING IT?", "Give Dashhound five stars, it helps a lot!", "RATE", "LATER", onYes, onNo);

    /// <summary>A whole-screen loading picture shown while the scene is reloaded.</summary>
    public static GameObject LoadingScreen(GameObject parent)
    {
        var root = UiKit.Fill(parent, "Loading", active: false);
        root.AddComponent<Track.LoadingScreenMarker>();
        var back = root.AddComponent<Image>();
        back.color = P.PanelBlue;
        UiKit.Picture(root, "Glow", UiTextures.Glow, UiKit.Centre, new Vector2(0f, -120f), new Vector2(900f, 900f), P.White.WithAlpha(0.35f));
        UiKit.Picture(root, "Paw", UiTextures.Paw, UiKit.Centre, new Vector2(0f, -120f), new Vector2(320f, 320f));
        UiKit.Label(root, "Text", "LOADING...", 96f, UiKit.Centre, new Vector2(0f, 180f), new Vector2(900f, 140f));
        return root;
    }

    /// <summary>Before a new run: doubled coins in that run for a video, or straight on.</summary>
    public static GameObject NextRunOffer(GameObject parent, Action onWatch, Action onNo)
    {
        var card = Prompt(parent, "Popup2xLoading", new Vector2(880f, 900f), out var root, P.OrangeDark);
        Ribbon(card, "NEXT RUN", P.Orange, P.OrangeDark, 720f);
        UiKit.Picture(card, "Glow", UiTextures.Glow, UiKit.Top, new Vector2(0f, 260f), new Vector2(340f, 340f), P.Gold.WithAlpha(0.5f));
        UiKit.Picture(card, "Icon", UiTextures.DoubleCoins, UiKit.Top, new Vector2(0f, 260f), new Vector2(220f, 220f));
        var line = UiKit.Body(card, "Line", "Every coin of your next run counts twice!", 52f, UiKit.Top, new Vector2(0f, 460f), new Vector2(760f, 140f), color: P.InkSoft);
        line.wrap = true;
        IconLabelButton(card, "Watch", "2x COINS", UiTextures.Play, UiKit.Bottom, new Vector2(0f, -250f), new Vector2(620f, 150f), P.Purple, P.PurpleDark, onWatch, 62f);
        UiKit.BigButton(card, "NoThanks", "NO THANKS", UiKit.Bottom, new Vector2(0f, -90f), new Vector2(440f, 110f), P.Grey, P.GreyDark, onNo, 50f)
            .gameObject.AddComponent<Engine.UI.KeyboardDefault>();
        return root;
    }

    /// <summary>A caption and a big number, stacked, for score-like figures.</summary>
    public static Text Figure(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, float width, ProceduralTexture? icon = null)
    {
        var holder = UiKit.Node(parent, name, anchor, position, new Vector2(width, 200f));
        UiKit.Body(holder, "Caption", caption, 44f, UiKit.Top, new Vector2(0f, 30f), new Vector2(width, 60f), color: P.InkSoft);
        if (icon != null) UiKit.Picture(holder, "Icon", icon, UiKit.Top, new Vector2(-width * 0.32f, 125f), new Vector2(96f, 96f));
        return UiKit.Label(holder, "Value", "0", 92f, UiKit.Top, new Vector2(icon != null ? width * 0.08f : 0f, 125f), new Vector2(width * 0.8f, 120f), color: P.Ink, drop: false);
    }
}
