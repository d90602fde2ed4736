/*
 * Builds two popups under the given root and hands their parts to the main menu screen. The
 * settings popup sends its YES and NO to the menu's own handlers. The consent popup gets its own
 * callbacks component, whose methods its buttons call. Build creates that component first, then
 * the answers, and last shares the four answer objects with both the component and the menu.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus;

/// <summary>The settings popup that leads back to the data-consent popup, and that consent popup.</summary>
public static class ConsentPopups
{
    public static void Build(GameObject root, MainMenuScreen menu)
    {
        var sp = Popup(root, "Settings", new Vector2(860f, 700f), out var settings);
        Label(sp, "Title", "SETTINGS", 88f, Top, new Vector2(0f, 100f), new Vector2(820f, 110f), color: P.Gold);
        Picture(sp, "Gear", UiTextures.Gear, Top, new Vector2(0f, 270f), new Vector2(150f, 150f), P.Sky);
        Body(sp, "Text", "Review how your data is used?", 46f, Top, new Vector2(0f, 410f), new Vector2(800f, 70f));
        BigButton(sp, "Yes", "YES", Bottom, new Vector2(-190f, -110f), new Vector2(320f, 150f), P.Green, P.GreenDark, menu.OnSettingsYesClicked, 64f);
        BigButton(sp, "No", "NO", Bottom, new Vector2(190f, -110f), new Vector2(320f, 150f), P.Red, P.RedDark, menu.OnSettingsNoClicked, 64f).ClosesOnBack();
        menu.SettingsPopup = settings;

        var cp = Popup(root, "Consent", new Vector2(900f, 1000f), out var consent);
        // Added to the popup object itself, not to its panel, because confirming switches off the
        // component's own gameObject and that has to take the whole popup away.
        var callbacks = consent.AddComponent<GDRPPopupCallbacks>();
        Label(cp, "Title", "YOUR DATA", 88f, Top, new Vector2(0f, 100f), new Vector2(860f, 110f), color: P.Gold);
        Body(cp, "Text", "We count how far you run and which\nscreens you open, to make the game\nbetter. Nothing else leaves your\ncomputer.", 44f, Top, new Vector2(0f, 330f), new Vector2(840f, 260f));
        BigButton(cp, "Privacy", "PRIVACY POLICY", Top, new Vector2(0f, 560f), new Vector2(560f, 110f), P.PanelBlue, P.PanelBlueDark, callbacks.OnPrivacyButtonClicked, 44f);

        var answers = ConsentAnswers.Build(cp, 200f, -120f, new Vector2(340f, 150f), callbacks.AcceptedButtonClicked, callbacks.OnOkButtonClicked);
        callbacks.AccetptButton = answers.Accept.gameObject;
        // OkButton is the grey, dead OK and AfterOk the live one in the same place. Accepting
        // hides the first and shows the second, so swapping these two would let the player confirm
        // without accepting.
        callbacks.OkButton = answers.Waiting.gameObject;
        callbacks.AfterAccetpt = answers.Accepted;
        callbacks.AfterOk = answers.Ok.gameObject;
        menu.GDPRPopup = consent;
        menu.AccetptButton = answers.Accept.gameObject;
        menu.OkButton = answers.Waiting.gameObject;
        menu.AfterAccetpt = answers.Accepted;
        menu.AfterOk = answers.Ok.gameObject;
    }
}
