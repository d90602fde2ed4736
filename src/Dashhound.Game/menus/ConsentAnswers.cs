using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus;

/// <summary>
/// The answers of a data-consent popup: ACCEPT on the left and a grey OK on the right. Accepting swaps
/// them for an ACCEPTED mark and the live OK, so the consent is confirmed only after it was given.
/// </summary>
public readonly record struct ConsentAnswers(Button Accept, GameObject Accepted, Button Waiting, Button Ok)
{
    /// <param name="halfGap">How far each answer's centre sits from the middle of the panel.</param>
    /// <param name="lift">The answers' height from the panel's foot (negative is up).</param>
    public static ConsentAnswers Build(GameObject panel, float halfGap, float lift, Vector2 size, Action accept, Action ok)
    {
        var left = new Vector2(-halfGap, lift);
        var right = new Vector2(halfGap, lift);
        var acceptButton = BigButton(panel, "Accept", "ACCEPT", Bottom, left, size, P.Orange, P.OrangeDark, accept, 58f);
        var accepted = Node(panel, "Accepted", Bottom, left, size, active: false);
        Plate(accepted, "Face", Centre, Vector2.Zero, size, P.GreenDark.WithAlpha(0.25f), 36f);
        Label(accepted, "Label", "ACCEPTED", 54f, Centre, Vector2.Zero, size, color: P.GreenDark, drop: false);
        var waiting = BigButton(panel, "OkWaiting", "OK", Bottom, right, size, P.Grey, P.GreyDark, null, 64f);
        waiting.interactable = false;
        var okButton = BigButton(panel, "Ok", "OK", Bottom, right, size, P.Green, P.GreenDark, ok, 64f);
        okButton.gameObject.SetActive(false);
        return new ConsentAnswers(acceptButton, accepted, waiting, okButton);
    }
}
