using Dashhound.Engine.Core;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;
using Dashhound.Game.Hud.SaveMe;

namespace Dashhound.Game.Menus.Popups;

/// <summary>
/// A short celebration of a new best score between the end of a run and the final game-over panel:
/// the score, the dog that ran it, and a rate-us prompt the scene may show.
/// </summary>
public sealed class HighScorePanelScript : BaseMenu
{
    public const int InterfaceLayer = 5;

    public Text? bestScoreShow;
    public GameObject[] characters = Array.Empty<GameObject>();
    public GameObject? rateUsPop;

    bool shownOnce;

    protected override void OnEnable()
    {
        if (!AfterCrashLinks.IsVisited(this)) return;
        SoundManager.Instance?.BGM.Stop();
        var stats = GameManager.Instance?.gameStats;
        // Every visit shows the best score of now: a run can set a new one more than once.
        if (bestScoreShow != null && stats != null) bestScoreShow.text = stats.HighScore.ToString();
        ShowCharacter(stats?.PlayerSelect ?? 0);
        if (shownOnce) return;
        shownOnce = true;
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound.HighScoreSound);
        GamePlayManager.Instance?.InterfaceOnly(InterfaceLayer);
    }

    void ShowCharacter(int selected)
    {
        for (int i = 0; i < characters.Length; i++) characters[i]?.SetActive(i == selected);
    }

    public void rateUsYesCallBack()
    {
        Engine.Time.timeScale = 1f;
        MenuLinks.Open(MenuLinks.GamePage);
        rateUsPop?.SetActive(false);
        GameOverPannel.Instance?.gameOverPannelFunc();
    }

    public void rateUsNoCallBackOnComplete()
    {
        Engine.Time.timeScale = 1f;
        rateUsPop?.SetActive(false);
        GameOverPannel.Instance?.gameOverPannelFunc();
    }
}
