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
    /// <summary>Where the celebration's content starts: under the banner of the game-over panel.</summary>
    const float Top = GameOverPanelLayout.BannerZone;

    public static ExitPopUp BuildExit()
    {
        var root = AfterCrashKit.MenuCanvas("ExitPopUp", ExitOrder);
        var popup = root.AddComponent<ExitPopUp>();
        popup.state = GameManager.GameState.ExitPopup;
        popup.isPopup = true;
        var question = AfterCrashKit.Question(root, "Question", "LEAVE?", "Leave Dashhound now? Your coins and progress are saved.",
            "YES", "NO", popup.YesButton, popup.NoButton, UiTextures.Paw, P.Red, P.RedDark, P.Green, P.GreenDark);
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

        // Below the medium-rectangle banner the game-over panel leaves up.
        var ribbon = UiKit.Plate(root, "Ribbon", UiKit.Top, new Vector2(0f, Top + 90f), new Vector2(860f, 180f), P.Gold, 50f);
        ribbon.outline = 10f;
        ribbon.outlineColor = P.GoldDark;
        ribbon.shadow = 24f;
        UiKit.Label(ribbon.gameObject, "Title", "NEW BEST!", 116f, UiKit.Centre, new Vector2(0f, -4f), new Vector2(820f, 170f));
        AfterCrashKit.Stars(root, new Vector2(0f, Top + 260f), 110f);

        panel.bestScoreShow = UiKit.Label(root, "BestScore", "0", 200f, UiKit.Top, new Vector2(0f, Top + 470f), new Vector2(1000f, 240f));
        panel.characters = BuildCharacters(root);
        UiKit.Label(root, "Hint", "The best run yet!", 56f, UiKit.Bottom, new Vector2(0f, -90f), new Vector2(900f, 80f));

        panel.rateUsPop = AfterCrashKit.RatePrompt(root, "RateUsPop", panel.rateUsYesCallBack, panel.rateUsNoCallBackOnComplete);
        return panel;
    }

    /// <summary>One medallion per dog with its picture; the panel shows the dog that ran.</summary>
    static GameObject[] BuildCharacters(GameObject root)
    {
        var all = new GameObject[CharacterColors.Count];
        for (int i = 0; i < all.Length; i++)
        {
            var holder = UiKit.Node(root, "Character" + i, UiKit.Top, new Vector2(0f, Top + 890f), new Vector2(600f, 440f), active: false);
            UiKit.Picture(holder, "Rim", AfterCrashKit.Disc, UiKit.Top, new Vector2(0f, 150f), new Vector2(300f, 300f), P.White);
            // A pale sky behind the dog, so a coat of any colour stands out on it.
            UiKit.Picture(holder, "Sky", AfterCrashKit.Disc, UiKit.Top, new Vector2(0f, 150f), new Vector2(266f, 266f), Engine.Rendering.Color.Rgb(214, 236, 255));
            UiKit.Picture(holder, "Dog", DogPortraits.For(i), UiKit.Top, new Vector2(10f, 150f), new Vector2(250f, 250f));
            UiKit.Label(holder, "Name", CharacterColors.Names[i], 76f, UiKit.Top, new Vector2(0f, 370f), new Vector2(600f, 100f));
            all[i] = holder;
        }
        return all;
    }
}
