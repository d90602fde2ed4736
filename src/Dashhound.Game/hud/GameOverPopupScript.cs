/*
 * Shows the score as it stands when the card starts, and answers either button by loading the
 * active scene again.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Hud;

/// <summary>A bare score card with restart and menu buttons; both start the scene afresh.</summary>
public sealed class GameOverPopupScript : Behaviour
{
    public static GameOverPopupScript? instance;

    static GameOverPopupScript() => ProcessStatics.Register(static () => instance = null);

    public Vector3 displayPosition;
    public Text? scoreText;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Only the current holder clears the reference, so a card destroyed after a newer one woke
        // leaves that one registered.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        displayPosition = new Vector3(-50f, 0f, 0f);
        transform.Position = displayPosition;
        // Read once, so later score changes don't show; without a GamePlayGUI it reads 0.
        if (scoreText != null) scoreText.text = "Score\n" + (GamePlayGUI.instance?.score ?? 0);
    }

    public void RestartButtonClicked() => ReloadScene();

    public void MainMenuButtonClicked() => ReloadScene();

    void ReloadScene() => World.Scenes.LoadScene(World.Scenes.ActiveSceneIndex);
}
