/*
 * Builds the pause menu's object tree once in code and wires it to a PauseMenuScript, which does
 * the work at run time. Build puts the script on the canvas root first, because the buttons made
 * later take its methods as callbacks, and then hands it the card, texts and overlays it shows,
 * hides or fills in. The script's OnEnable resets these on a pause, so values set here are only a
 * starting state.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Hud.Pause;

/// <summary>The pause menu: a card over the dimmed run with the run's numbers and three ways on.</summary>
public static class PauseMenuLayout
{
    public const int SortingOrder = 200;

    public static PauseMenuScript Build()
    {
        var root = AfterCrashKit.MenuCanvas("PauseMenu", SortingOrder);
        var menu = root.AddComponent<PauseMenuScript>();
        menu.state = GameManager.GameState.PAUSEMENU;
        // Over the run screen, which stays as it was under the dimmed layer.
        menu.isPopup = true;
        UiKit.Backdrop(root);
        // The card shows the run's numbers itself.
        root.AddComponent<StepAsideWhileUp>().Around(static () => HudController.Instance?.gameObject,
            "PauseButton", "Score", "Coins", "Chests", "PowerBars", "Indicators");

        // Under the medium-rectangle banner the pause puts up at the top.
        const float cardHeight = 1100f, cardTop = BannerBand.RectHeight + 40f;
        // The offset is measured from the screen's centre, so half the reference height is taken
        // off: the card's middle lies RectHeight + 40 + 550 below the top edge.
        var card = UiKit.Panel(root, "PausePanel", UiKit.Centre, new Vector2(0f, cardTop + cardHeight / 2f - Engine.UI.UiScreen.ReferenceHeight / 2f),
            new Vector2(AfterCrashKit.CardWidth, cardHeight), P.PanelCream, P.PanelBlueDark).gameObject;
        menu.pausePanel = card;
        AfterCrashKit.Ribbon(card, "PAUSED", P.PanelBlue, P.PanelBlueDark);
        // Despite its name, HighScore_Text receives the current run's score; ShowRunNumbers writes
        // both figures.
        menu.HighScore_Text = AfterCrashKit.Figure(card, "Score", "SCORE", UiKit.Top, new Vector2(-215f, 235f), 420f, UiTextures.Star);
        menu.Coins_Text = AfterCrashKit.Figure(card, "Coins", "COINS", UiKit.Top, new Vector2(215f, 235f), 420f, UiTextures.Coin);
        UiKit.Plate(card, "Divider", UiKit.Top, new Vector2(0f, 235f), new Vector2(6f, 170f), P.InkSoft.WithAlpha(0.25f), 3f);

        AfterCrashKit.IconLabelButton(card, "Resume", "RESUME", UiTextures.Play, UiKit.Top, new Vector2(0f, 480f),
            new Vector2(720f, 200f), P.Green, P.GreenDark, menu.ResumeCallBack, 78f).gameObject.AddComponent<Engine.UI.KeyboardDefault>();
        // ReStart only stops the clock and raises the offer below; the run is left once that is
        // answered.
        AfterCrashKit.IconLabelButton(card, "Restart", "RESTART", AfterCrashKit.Restart, UiKit.Top, new Vector2(0f, 690f),
            new Vector2(720f, 170f), P.Orange, P.OrangeDark, menu.ReStart);
        AfterCrashKit.IconLabelButton(card, "Home", "HOME", UiTextures.Home, UiKit.Top, new Vector2(0f, 880f),
            new Vector2(720f, 170f), P.PanelBlue, P.PanelBlueDark, menu.HomeCallBack);
        UiKit.Body(card, "Hint", "P or Esc to resume", 40f, UiKit.Bottom, new Vector2(0f, -50f), new Vector2(700f, 60f), color: P.InkSoft);

        menu.Loading = AfterCrashKit.LoadingScreen(root);
        // Both answers end in OnNoButtonClicked, which hides the offer but keeps Loading up for
        // LeaveSeconds before the coins are banked.
        menu.popup2xLoading = AfterCrashKit.NextRunOffer(root, menu.OnRewarded2xButtonClicked, menu.OnNoButtonClicked);
        return menu;
    }
}
