/*
 * Builds the settings popup in code and wires it to a SettingsScreen component. Build creates the
 * screen first, because the controls take its methods as their click and change handlers, then
 * stacks the rows downward by advancing one running y. VolumeRow and Toggle hand back the slider
 * or text whose content changes, and Build stores these on the screen; captions and labels are
 * fixed here. Toggle and Small share the two-column grid given by Column, and BuildErase adds the
 * hidden confirmation beside the main panel, under the same popup root.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus.Settings;

/// <summary>
/// The settings popup as the scene holds it: two volume rows, the display and motion toggles in two
/// columns, the run's keys, and the erase button with its confirmation. Every control is a button, so
/// Tab, the arrows and Enter reach all of them; the sliders also drag.
/// </summary>
public static class SettingsLayout
{
    const float Width = 980f, Height = 1420f;
    /// <summary>
    /// Two columns of 455 with a gap of 20 take 930 of the 980 panel width, so widening Col soon
    /// runs past the panel's edges.
    /// </summary>
    const float RowH = 96f, Col = 455f;

    public static SettingsScreen Build(GameObject root, Action openPrivacy)
    {
        var panel = Popup(root, "Settings", new Vector2(Width, Height), out var popup);
        // The component sits on the popup root, not on the panel, and its text and slider fields
        // are filled only as the rows below are built.
        var screen = popup.AddComponent<SettingsScreen>();
        screen.openPrivacy = openPrivacy;
        Label(panel, "Title", "SETTINGS", 84f, Top, new Vector2(0f, 80f), new Vector2(900f, 110f), color: P.Gold);
        IconButton(panel, "Close", UiTextures.Close, TopRight, new Vector2(-20f, 20f), 110f, P.Red, P.RedDark, screen.Close);

        (screen.musicSlider, screen.musicValue) = VolumeRow(panel, "Music", "MUSIC", 200f, screen.MusicDown, screen.MusicUp, screen.MusicChanged);
        (screen.effectsSlider, screen.effectsValue) = VolumeRow(panel, "Effects", "EFFECTS", 310f, screen.EffectsDown, screen.EffectsUp, screen.EffectsChanged);

        // The toggle rows step by the row height plus a gap of 14: 430, 540, 650.
        float y = 430f;
        screen.fullscreenText = Toggle(panel, "Fullscreen", "FULLSCREEN", 0, y, screen.ToggleFullscreen);
        screen.vsyncText = Toggle(panel, "VerticalSync", "VSYNC", 1, y, screen.ToggleVerticalSync);
        y += RowH + 14f;
        screen.frameCapText = Toggle(panel, "FrameCap", "FRAME CAP", 0, y, screen.NextFrameCap);
        screen.counterText = Toggle(panel, "FrameCounter", "FPS COUNTER", 1, y, screen.ToggleFrameCounter);
        y += RowH + 14f;
        screen.motionText = Toggle(panel, "ReducedMotion", "REDUCED MOTION", 0, y, screen.ToggleReducedMotion);
        Small(panel, "Privacy", "PRIVACY", Column(1), y, P.Purple, P.PurpleDark, screen.Privacy);

        y += RowH + 40f;
        Body(panel, "KeysTitle", "KEYS OF A RUN", 46f, Top, new Vector2(0f, y), new Vector2(900f, 60f));
        screen.keyHint = Body(panel, "KeysHint", "", 34f, Top, new Vector2(0f, y + 52f), new Vector2(900f, 46f), color: P.InkSoft);
        y += 130f;
        // Captions pair with KeyBindings.Actions by index, so both need the same order; an action
        // beyond the fifth would run past this array, and keyTexts needs a slot for each action
        // too.
        var names = new[] { "LEFT", "RIGHT", "JUMP", "ROLL", "PAUSE" };
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            // Declared inside the loop so each click handler captures its own action; capturing i
            // instead would leave every handler with its final value.
            var action = KeyBindings.Actions[i];
            // Integer division puts two keys on a row: with y at 916, indices 0 and 1 land at 916,
            // 2 and 3 at 1026, and 4 at 1136.
            float rowY = y + (i / 2) * (RowH + 14f);
            screen.keyTexts[i] = Toggle(panel, "Key" + action, names[i], i % 2, rowY, () => screen.Rebind(action), valueWidth: 230f);
        }
        // Takes the free right cell beside the fifth key, at 916 + 220 = 1136; a sixth action
        // would land on the same spot.
        Small(panel, "ResetKeys", "RESET KEYS", Column(1), y + 2 * (RowH + 14f), P.Orange, P.OrangeDark, screen.ResetKeys);

        BigButton(panel, "Erase", "ERASE SAVED PROGRESS", Bottom, new Vector2(0f, -90f), new Vector2(820f, 120f), P.Red, P.RedDark, screen.AskErase, 50f);
        BuildErase(popup, screen);
        return screen;
    }

    /// <summary>
    /// Centre of a column measured from the panel's middle: -237.5 for column 0 and 237.5 for any
    /// other value.
    /// </summary>
    static float Column(int col) => col == 0 ? -Col / 2f - 10f : Col / 2f + 10f;

    static (Slider, Text) VolumeRow(GameObject panel, string name, string caption, float y, Action down, Action up, Action<float> changed)
    {
        var row = Node(panel, name, Top, new Vector2(0f, y), new Vector2(900f, RowH));
        Body(row, "Caption", caption, 40f, Left, new Vector2(95f, 0f), new Vector2(190f, 60f), TextAlign.Left);
        Small(row, "Down", "-", 250f - 450f + 35f, 0f, P.PanelBlue, P.PanelBlueDark, down, size: new Vector2(80f, 80f), anchor: Centre);
        var track = Plate(row, "Track", Centre, new Vector2(70f, 0f), new Vector2(350f, 56f), P.Ink.WithAlpha(0.7f), 28f);
        // The track carries the slider and receives the pointer, while the fill lets it through,
        // so a press on the filled part still reaches the track.
        track.raycastTarget = true;
        var area = Node(track.gameObject, "FillArea", Centre, Vector2.Zero, new Vector2(330f, 38f));
        var fillGo = new GameObject("Fill", area);
        RectTransform.Of(fillGo).Stretch();
        var fill = fillGo.AddComponent<Image>();
        fill.color = P.Gold;
        fill.cornerRadius = 19f;
        fill.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillImage = fill;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.draggable = true;
        // Set silently and before the listener is attached, so building the row doesn't report a
        // volume change; full matches the "100 %" written below.
        slider.SetValueWithoutNotify(1f);
        slider.onValueChanged.AddListener(changed);
        Small(row, "Up", "+", 300f, 0f, P.PanelBlue, P.PanelBlueDark, up, size: new Vector2(80f, 80f), anchor: Centre);
        var value = Body(row, "Value", "100 %", 36f, Right, new Vector2(-45f, 0f), new Vector2(100f, 60f), TextAlign.Right);
        return (slider, value);
    }

    /// <summary>A caption at the left of a column and a button with the value at its right; returns the value's text.</summary>
    static Text Toggle(GameObject panel, string name, string caption, int col, float y, Action onClick, float valueWidth = 150f)
    {
        var cell = Node(panel, name, Top, new Vector2(Column(col), y), new Vector2(Col, RowH));
        // The caption gets what the button leaves, less a gap of 20: 455 - 150 - 20 = 285 wide, or
        // 205 beside a 230 key button. Half that width as x keeps its left edge on the cell's.
        Body(cell, "Caption", caption, 30f, Left, new Vector2((Col - valueWidth - 20f) / 2f, 0f), new Vector2(Col - valueWidth - 20f, 60f), TextAlign.Left);
        var button = BigButton(cell, "Value", "", Right, new Vector2(-valueWidth / 2f, 0f), new Vector2(valueWidth, 84f), P.PanelBlue, P.PanelBlueDark, onClick);
        // The wider key buttons get the smaller font, leaving room for longer key names. The text
        // starts empty.
        return Label(button.gameObject, "Text", "", valueWidth > 200f ? 30f : 38f, Centre, Vector2.Zero, new Vector2(valueWidth, 84f));
    }

    static Button Small(GameObject parent, string name, string label, float x, float y, Color face, Color rim, Action onClick,
        Vector2? size = null, Vector2? anchor = null)
    {
        var s = size ?? new Vector2(Col - 40f, 84f);
        // Labels of one or two characters, such as "+" and "-", get the larger font.
        return BigButton(parent, name, label, anchor ?? Top, new Vector2(x, y), s, face, rim, onClick, label.Length > 2 ? 40f : 56f);
    }

    /// <summary>
    /// Built inactive, so the question stays hidden until erasePopup is switched on.
    /// </summary>
    static void BuildErase(GameObject popup, SettingsScreen screen)
    {
        var erase = Fill(popup, "EraseQuestion", active: false);
        Backdrop(erase);
        var panel = Panel(erase, "Panel", Centre, Vector2.Zero, new Vector2(900f, 760f), rim: P.RedDark).gameObject;
        Label(panel, "Title", "ERASE EVERYTHING?", 70f, Top, new Vector2(0f, 90f), new Vector2(860f, 100f), color: P.Red);
        screen.eraseText = Body(panel, "Text", "", 34f, Top, new Vector2(0f, 320f), new Vector2(840f, 260f));
        Body(panel, "Warning", "This cannot be undone.", 38f, Top, new Vector2(0f, 500f), new Vector2(840f, 60f), color: P.RedDark);
        BigButton(panel, "Erase", "ERASE", Bottom, new Vector2(-200f, -100f), new Vector2(340f, 140f), P.Red, P.RedDark, screen.ConfirmErase, 60f);
        var keep = BigButton(panel, "Keep", "KEEP", Bottom, new Vector2(200f, -100f), new Vector2(340f, 140f), P.Green, P.GreenDark, screen.CancelErase, 60f);
        // Goes on KEEP rather than ERASE, so the default is the choice that loses nothing.
        keep.gameObject.AddComponent<KeyboardDefault>();
        screen.erasePopup = erase;
    }
}
