using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using static Dashhound.Game.Ui.UiKit;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus;

/// <summary>The words and answers of the doubling offer before a run, the same wherever a run is started from.</summary>
public static class DoubleCoinsOfferLayout
{
    public static Text AddTitle(GameObject panel) =>
        Label(panel, "Title", "DOUBLE COINS!", 84f, Top, new Vector2(0f, 100f), new Vector2(820f, 110f), color: P.Gold);

    /// <summary>The two answers along the panel's foot; gives back the one that starts the run at once.</summary>
    public static Button AddAnswers(GameObject panel, Action watch, Action noThanks)
    {
        BigButton(panel, "Watch", "x2 VIDEO", Bottom, new Vector2(-200f, -110f), new Vector2(340f, 150f), P.Orange, P.OrangeDark, watch, 58f);
        return BigButton(panel, "NoThanks", "NO, RUN!", Bottom, new Vector2(200f, -110f), new Vector2(340f, 150f), P.Green, P.GreenDark, noThanks, 58f);
    }
}
