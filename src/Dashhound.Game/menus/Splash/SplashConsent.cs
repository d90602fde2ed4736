/*
 * Builds the consent popup hidden and wires it to the splash both ways: its buttons call the
 * splash's handlers, and the splash gets the objects it must show or hide. The splash's Start
 * opens the popup while no consent is stored; accepting swaps the answer buttons, and OK stores
 * the consent and starts the loading bar.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Ui;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus.Splash;

/// <summary>The splash's consent popup: accept, then confirm; OK stays grey until accepted.</summary>
public static class SplashConsent
{
    public static GameObject Build(GameObject root, AutoLoadNextScene splash)
    {
        var popup = Fill(root, "Consent", active: false);
        Backdrop(popup);
        var panel = Panel(popup, "Panel", Centre, new Vector2(0f, 200f), new Vector2(920f, 1000f)).gameObject;
        Picture(panel, "Paw", UiTextures.Paw, Top, new Vector2(0f, 0f), new Vector2(170f, 170f));
        Label(panel, "Title", "BEFORE WE RUN", 84f, Top, new Vector2(0f, 150f), new Vector2(880f, 110f), color: P.Gold);
        Body(panel, "Text", "We count how far you run and which\nscreens you open, to make the game\nbetter. Nothing else leaves your\ncomputer. Please read our privacy\npolicy and accept to play.", 42f, Top, new Vector2(0f, 380f), new Vector2(860f, 300f));
        BigButton(panel, "Privacy", "PRIVACY POLICY", Top, new Vector2(0f, 610f), new Vector2(580f, 110f), P.PanelBlue, P.PanelBlueDark, splash.OnPrivacyButtonClicked, 44f);

        var answers = ConsentAnswers.Build(panel, 210f, -130f, new Vector2(360f, 150f), splash.AcceptedButtonClicked, splash.OnOkButtonClicked);
        answers.Accept.gameObject.AddComponent<KeyboardDefault>();
        answers.Ok.gameObject.AddComponent<KeyboardDefault>();

        // The names cross here: OkButton is the waiting OK and AfterOk the one that follows it.
        // AcceptedButtonClicked hides the first two objects and shows the last two, so mixing them
        // up would leave the wrong OK on view.
        splash.AcceptButton = answers.Accept.gameObject;
        splash.OkButton = answers.Waiting.gameObject;
        splash.AfterAccept = answers.Accepted;
        splash.AfterOk = answers.Ok.gameObject;
        return popup;
    }
}
