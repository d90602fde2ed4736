using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Hud.SaveMe;
using Dashhound.Game.Runner.Models;
using Dashhound.Game.Ui;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Menus.Popups;

/// <summary>The exit question and the new-best celebration as the scene holds them.</summary>
public static class PopupLayouts
{
    public const int HighScoreOrder = 300;
    public const int ExitOrder = 600;

    public static ExitPopUp BuildExit()
    {
        var root = AfterCrashKit.MenuCanvas("ExitPopUp", ExitOrder);
        var popup = root.AddComponent<ExitPopUp>();
        popup.state = GameManager.GameState.ExitPopup;
        popup.isPopup = true;
        var question = AfterCrashKit.Question(root, "Question", "LEAVE?", "Leave Dashhound now? Your coins and progress are saved.",
            "YES", "NO", popup.YesButton, popup.NoButton, UiTextures.Paw, P.Red, P.RedDark);
        question.SetActive(true);
        return popup;
    }

    public static HighScorePanelScript BuildHighScore()
    {
        var root = AfterCrashKit.MenuCanvas("HighScorePanel", HighScoreOrder);
        var panel = root.AddComponent<HighScorePanelScript>();
        panel.state = GameManager.GameState.HighScorePanel;
        // Over the game-over panel, which stays in its place for the moment the celebration ends.
        panel.isPopup = true;
        var back = root.AddComponent<Image>();
        back.color = P.PanelBlue;
        UiKit.Picture(root, "Glow", UiTextures.Glow, UiKit.Centre, new Vector2(0f, -80f), new Vector2(1300f, 1300f), P.GoldLight.WithAlpha(0.55f));

        var ribbon = UiKit.Plate(root, "Ribbon", UiKit.Top, new Vector2(0f, 300f), new Vector2(860f, 190f), P.Gold, 50f);
        ribbon.outline = 10f;
        ribbon.outlineColor = P.GoldDark;
        ribbon.shadow = 24f;
        UiKit.Label(ribbon.gameObject, "Title", "NEW BEST!", 120f, UiKit.Centre, new Vector2(0f, -4f), new Vector2(820f, 180f));
        AfterCrashKit.Stars(root, new Vector2(0f, 520f), 130f);

        panel.bestScoreShow = UiKit.Label(root, "BestScore", "0", 220f, UiKit.Top, new Vector2(0f, 760f), new Vector2(1000f, 260f));
        panel.characters = BuildCharacters(root);
        UiKit.Label(root, "Hint", "The best run yet!", 60f, UiKit.Bottom, new Vector2(0f, -200f), new Vector2(900f, 90f));

        panel.rateUsPop = AfterCrashKit.RatePrompt(root, "RateUsPop", panel.rateUsYesCallBack, panel.rateUsNoCallBackOnComplete);
        return panel;
    }

    /// <summary>One medallion per dog in its coat colour; the panel shows the dog that ran.</summary>
    static GameObject[] BuildCharacters(GameObject root)
    {
        var all = new GameObject[CharacterColors.Count];
        for (int i = 0; i < all.Length; i++)
        {
            var holder = UiKit.Node(root, "Character" + i, UiKit.Top, new Vector2(0f, 1230f), new Vector2(600f, 520f), active: false);
            UiKit.Picture(holder, "Rim", AfterCrashKit.Disc, UiKit.Top, new Vector2(0f, 180f), new Vector2(360f, 360f), P.White);
            UiKit.Picture(holder, "Coat", AfterCrashKit.Disc, UiKit.Top, new Vector2(0f, 180f), new Vector2(320f, 320f), CharacterColors.CoatColor(i));
            UiKit.Picture(holder, "Paw", UiTextures.Paw, UiKit.Top, new Vector2(0f, 180f), new Vector2(200f, 200f), CharacterColors.MarkingsColor(i));
            UiKit.Label(holder, "Name", CharacterColors.Names[i], 80f, UiKit.Top, new Vector2(0f, 430f), new Vector2(600f, 110f));
            all[i] = holder;
        }
        return all;
    }
}
